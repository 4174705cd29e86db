using System.Numerics;
using Engine;
using Engine.Tweening;

namespace App.Common.TweenHelper;

/// <summary>
/// The animation helper of a screen's controller. Each call animates one object once, after a
/// delay, with a settings record of its own, so overlapping calls never disturb each other. The
/// routines run on this component: deactivating its object stops those still waiting.
/// </summary>
public sealed class IQormTween : Component
{
    /// <summary>The settings made by the most recent call.</summary>
    public QormTween? qormTween;

    public void IniciarTweenEscala(SceneObject? go, float tempo, float espera, Vector3 destino, Ease tipo, AnimationCurve? curva = null)
    {
        var q = Novo(go);
        q.escala = new Escala { ativo = true, doEstadoAtual = true, destino = destino, tempo = tempo, espera = espera, tipo = tipo, curva = curva };
        StartRoutine(q.RotinaEscala());
    }

    public void IniciarTweenRotacao(SceneObject? go, float tempo, float espera, Vector3 destino, Ease tipo, AnimationCurve? curva = null)
    {
        var q = Novo(go);
        q.rotacao = new Rotacao { ativo = true, doEstadoAtual = true, destino = destino, tempo = tempo, espera = espera, tipo = tipo, curva = curva };
        StartRoutine(q.RotinaRotacao());
    }

    public void IniciarTweenPosition(SceneObject? go, float tempo, float espera, Vector3 destino, Ease tipo, AnimationCurve? curva = null)
    {
        var q = Novo(go);
        q.posicao = new Posicao { ativo = true, doEstadoAtual = true, eRect = false, destino = destino, tempo = tempo, espera = espera, tipo = tipo, curva = curva };
        q.Loop = false;
        StartRoutine(q.RotinaPosicao());
    }

    public void IniciarTweenAlpha(SceneObject? go, float tempo, float espera, float destino, bool doEstadoAtual, float valorInicio,
        bool ocultarObj, bool ehRawImage)
    {
        var q = Novo(go);
        q.varAlpha = new Alphapublic
        {
            ativo = true, doEstadoAtual = doEstadoAtual, inicio = valorInicio, destino = destino,
            tempo = tempo, espera = espera, imagemRaw = ehRawImage,
        };
        StartRoutine(q.RotinaAlpha(ocultarObj));
    }

    public void IniciarTweenFill(SceneObject? go, float tempo, float espera, float destino)
    {
        var q = Novo(go);
        q.preencherFill = new Fill { ativo = true, doEstadoAtual = false, inicio = 0, destino = destino, tempo = tempo, espera = espera };
        StartRoutine(q.RotinaFill());
    }

    private QormTween Novo(SceneObject? go)
    {
        var q = new QormTween { go = go };
        qormTween = q;
        return q;
    }
}
