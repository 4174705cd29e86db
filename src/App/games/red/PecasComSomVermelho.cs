using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>
/// The Red Challenges whose pieces say their word when tapped and stay in their slot once placed
/// right: the pieces trade places at the start; a tap on a piece that is not being dragged says
/// its word under the blocker; a right drop settles the piece in its slot, then the right clip and
/// 1 s. Each Challenge says which clip a piece has, whether a placed piece says it, its own rule
/// and when it is won.
/// </summary>
public abstract class PecasComSomVermelho : EncaixeVermelho
{
    public const float EscalaNoEncaixe = 0.7f;
    public const float EsperaDoAcerto = 1f;

    /// <summary>The pieces.</summary>
    public List<SceneObject> bts = new();

    protected override void OnStart() => Randomizar.randomizaList(bts);

    /// <summary>Bound to each piece's play-sound event, with the piece.</summary>
    public void ChamaTocaSom(SceneObject bt) => StartRoutine(TocaSom(bt));

    private IEnumerator<Wait> TocaSom(SceneObject bt)
    {
        if (bt.Get<DragAndDrop2>() is { arrastando: true }) yield break;
        Bloqueia(true);
        yield return TocaEEspera(ClipeDaPeca(bt));
        // A tap as the game ends must not free the screen the finish keeps blocked.
        if (!Kit.Terminou(this)) Bloqueia(false);
    }

    /// <summary>The piece's own word.</summary>
    protected abstract AudioClip? ClipeDaPeca(SceneObject bt);

    /// <summary>A placed piece says its word before the right clip.</summary>
    protected virtual bool FalaAoEncaixar => false;

    protected abstract bool Venceu { get; }

    protected override IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa)
    {
        Encaixa(bt, arrasto, casa, EscalaNoEncaixe);
        if (FalaAoEncaixar)
        {
            Log.Info($"{GetType().Name}: {Digito(bt, 3)}");
            yield return TocaEEspera(ClipeDaPeca(bt));
        }
        Kit.Toca(Fonte, Som(0));
        yield return Wait.Seconds(EsperaDoAcerto);
        encaixadas += 1;
        if (Venceu) Termina();
        else Bloqueia(false);
    }
}
