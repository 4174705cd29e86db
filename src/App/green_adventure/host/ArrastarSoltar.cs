using System.Numerics;
using App.Games.Shared;
using Engine;
using Engine.Input;
using Engine.Physics;

namespace App.GreenAdventure.Host;

/// <summary>
/// The drag behaviour of the Green Book's pictures, on the shared drag core: a drop is told through
/// the host's channel, target first, before <see cref="ArrastoComSoltura.EventoSoltar"/>. Pieces may
/// shrink or grow while held, keep to their column, be held still, or stay where they are let go.
/// With <see cref="VerificaColisaoArrastando"/> every target left while still dragging counts too,
/// also one the finger swept clean across between two frames, in the order the piece left them.
/// </summary>
public sealed class ArrastarSoltar : ArrastoComSoltura
{
    public bool BloqueiaArrastar;
    public bool FicaPosicao;
    public bool VerificaColisaoArrastando;
    public bool Diminuir;
    public float ValorDiminuir;
    public bool Aumentar;
    public float ValorAumentar;
    /// <summary>The scale an enlarging piece rests at between drags.</summary>
    public const float EscalaDeRepouso = 0.5f;

    // Without a way home a piece is never judged at its release: it stays where it was let go.
    protected override void OnStart()
    {
        if (!FicaPosicao) Volta = Owner;
    }

    // The targets of this drag, gathered once at its start rather than at every step.
    private readonly List<SceneObject> _alvos = new();

    public override void OnBeginDrag(PointerEvent e)
    {
        base.OnBeginDrag(e);
        _alvos.Clear();
        if (VerificaColisaoArrastando && Owner.Scene is { } cena)
            _alvos.AddRange(cena.AllObjects().Where(o => o != Owner && o.Tag == TagDoColisor && o.Rect != null));
    }

    public override void OnDrag(PointerEvent e)
    {
        if (BloqueiaArrastar) return;
        arrastando = true;
        if (Diminuir) Owner.LocalScale = new Vector3(ValorDiminuir);
        if (Aumentar) Owner.LocalScale = new Vector3(ValorAumentar);
        var antes = Owner.Rect != null ? Owner.WorldRect : (RectF?)null;
        Move(e);
        if (VerificaColisaoArrastando && antes is { } a) Deixadas(a, Owner.WorldRect);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (Diminuir) Owner.LocalScale = Vector3.One;
        if (Aumentar) Owner.LocalScale = new Vector3(EscalaDeRepouso);
        base.OnEndDrag(e);
    }

    protected override void Reporta(SceneObject casa)
    {
        GB_InfosDidaticos.Colidiu(casa, Owner);
        EventoSoltar.Invoke(Log);
    }

    // The exits while dragging are all taken from the piece's own moves, not from the trigger: the
    // trigger hears an exit only at the fixed step after the move, later than a target swept over
    // in that same move, and a path judged in order would see its segments out of order.
    private void Deixadas(RectF de, RectF para)
    {
        var meio = de.Size / 2;
        var deixadas = new List<(float T, SceneObject Casa)>();
        foreach (var o in _alvos)
        {
            if (!o.IsAlive || !o.ActiveInHierarchy) continue;
            if (o.Get<Collider2D>() is not { Enabled: true }) continue;
            var alvo = o.WorldRect;
            if (Sobrepoe(alvo, para)) continue;
            // A fast finger can carry the piece over a whole target between two frames, so it was
            // never in there: it is left all the same, where the path leaves it.
            var grande = RectF.FromMinMax(alvo.Min - meio, alvo.Max + meio);
            if (Cruza(de.Center, para.Center, grande) is { } t) deixadas.Add((t, o));
            else if (Sobrepoe(alvo, de)) deixadas.Add((0, o));
        }
        foreach (var (_, casa) in deixadas.OrderBy(c => c.T)) Reporta(casa);
    }

    private static bool Sobrepoe(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>Where along the segment from p to q it last leaves the box, 0 to 1; null when it misses.</summary>
    private static float? Cruza(Vector2 p, Vector2 q, RectF caixa)
    {
        float t0 = 0, t1 = 1;
        var d = q - p;
        for (int eixo = 0; eixo < 2; eixo++)
        {
            float origem = eixo == 0 ? p.X : p.Y, passo = eixo == 0 ? d.X : d.Y;
            float min = eixo == 0 ? caixa.X : caixa.Y, max = eixo == 0 ? caixa.XMax : caixa.YMax;
            if (MathF.Abs(passo) < 1e-6f)
            {
                if (origem < min || origem > max) return null;
                continue;
            }
            float a = (min - origem) / passo, b = (max - origem) / passo;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return null;
        }
        return t1;
    }
}
