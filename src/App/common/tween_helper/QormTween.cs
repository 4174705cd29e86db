using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;

namespace App.Common.TweenHelper;

/// <summary>
/// Settings of the animations of one target. Placed on an object, it plays its active
/// animations each time it is enabled; made by <see cref="IQormTween"/>, it is a free record
/// whose routines run on that component.
/// </summary>
public sealed class QormTween : Component
{
    /// <summary>Target of every animation; the component's own object when none is set.</summary>
    public SceneObject? go;
    public Escala escala = new();
    public Posicao posicao = new();
    public Rotacao rotacao = new();
    public Alphapublic varAlpha = new();
    public Fill preencherFill = new();
    /// <summary>The position animation starts again after each run.</summary>
    public bool Loop;
    /// <summary>The position animation switches this object's polygon collider on for each run and off before a restart.</summary>
    public bool PolygonColliderOff;

    protected override void OnEnable()
    {
        go ??= Owner;
        if (escala.ativo) StartRoutine(RotinaEscala());
        if (posicao.ativo) StartRoutine(RotinaPosicao());
        if (rotacao.ativo) StartRoutine(RotinaRotacao());
        if (varAlpha.ativo) StartRoutine(RotinaAlpha(ocultarObj: false));
    }

    internal IEnumerator<Wait> RotinaEscala()
    {
        var e = escala;
        if (!Vivo(go)) yield break;
        if (!e.doEstadoAtual) go!.LocalScale = e.inicio;
        yield return Wait.Seconds(e.espera);
        if (!Vivo(go)) yield break;
        Suaviza(go!.TweenLocalScale(e.destino, e.tempo), e.tipo, e.curva);
    }

    internal IEnumerator<Wait> RotinaRotacao()
    {
        var r = rotacao;
        if (!Vivo(go)) yield break;
        if (!r.doEstadoAtual) go!.LocalEulerAngles = r.inicio;
        yield return Wait.Seconds(r.espera);
        if (!Vivo(go)) yield break;
        Suaviza(go!.TweenRotation(r.destino, r.tempo), r.tipo, r.curva);
    }

    internal IEnumerator<Wait> RotinaPosicao()
    {
        var p = posicao;
        while (true)
        {
            PolygonCollider2D? colisor = null;
            if (PolygonColliderOff)
            {
                colisor = Owner?.Get<PolygonCollider2D>();
                if (colisor is null) yield break;
                colisor.Enabled = true;
            }
            if (!Vivo(go) || (p.eRect && go!.Rect is null)) yield break;
            if (!p.doEstadoAtual)
            {
                if (p.eRect) go!.AnchoredPosition = new Vector2(p.inicio.X, p.inicio.Y);
                else go!.LocalPosition = p.inicio;
            }
            yield return Wait.Seconds(p.espera);
            if (!Vivo(go)) yield break;
            if (p.eRect)
            {
                Suaviza(go!.TweenAnchoredPosition(new Vector2(p.destino.X, p.destino.Y), p.tempo), p.tipo, p.curva);
            }
            else
            {
                Suaviza(go!.TweenLocalPosition(p.destino, p.tempo), p.tipo, p.curva);
                yield return Wait.Seconds(p.tempo);
            }
            if (!Loop) yield break;
            if (PolygonColliderOff && colisor is { IsAlive: true }) colisor.Enabled = false;
        }
    }

    internal IEnumerator<Wait> RotinaAlpha(bool ocultarObj)
    {
        var a = varAlpha;
        var grafico = Grafico(go, a.imagemRaw);
        if (grafico is null) yield break;
        if (!a.doEstadoAtual) grafico.Alpha = a.inicio;
        yield return Wait.Seconds(a.espera);
        if (!Vivo(go) || !grafico.IsAlive) yield break;
        go!.SetActive(true);
        grafico.CrossFadeAlpha(a.destino, a.tempo);
        if (!ocultarObj) yield break;
        yield return Wait.Seconds(a.tempo);
        if (Vivo(go)) go!.SetActive(false);
    }

    internal IEnumerator<Wait> RotinaFill()
    {
        var f = preencherFill;
        var imagem = go is { IsAlive: true } ? go.Get<Image>() : null;
        if (imagem is null) yield break;
        if (!(f.tempo > 0) || !float.IsFinite(f.tempo))
        {
            // A step of zero would never reach a full bar and keep the routine alive for good.
            go!.Game.Log.Info($"QormTween: fill of '{go.Name}' needs a step above 0, not {f.tempo}");
            yield break;
        }
        if (!f.doEstadoAtual) imagem.FillAmount = f.inicio;
        yield return Wait.Seconds(f.espera);
        for (int i = 0; i < 1 / f.tempo; i++)
        {
            yield return Wait.Seconds(f.tempo / 100);
            if (!imagem.IsAlive) yield break;
            imagem.FillAmount += f.tempo;
        }
    }

    /// <summary>The number of steps of a stepped fill: the whole numbers below 1 / step.</summary>
    public static int PassosDoFill(float tempo)
    {
        if (!(tempo > 0) || !float.IsFinite(tempo)) return 0;
        int n = 0;
        for (int i = 0; i < 1 / tempo; i++) n++;
        return n;
    }

    private static bool Vivo(SceneObject? o) => o is { IsAlive: true };

    private static Graphic? Grafico(SceneObject? o, bool raw)
    {
        if (!Vivo(o)) return null;
        return raw ? o!.Get<RawImage>() : o!.Get<Image>();
    }

    /// <summary>Applies an easing number; 31 takes the curve when there is one and stays linear otherwise.</summary>
    internal static Tween Suaviza(Tween tween, Ease tipo, AnimationCurve? curva)
    {
        tween.SetEase(tipo);
        if (tipo == Ease.Custom && curva is not null) tween.SetEase(curva);
        return tween;
    }
}
