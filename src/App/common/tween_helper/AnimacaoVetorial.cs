using System.Numerics;
using Engine.Tweening;

namespace App.Common.TweenHelper;

/// <summary>The settings a scale, position and rotation animation share: a vector from a start to a target.</summary>
public abstract class AnimacaoVetorial
{
    public bool ativo;
    /// <summary>Start from the current state; when false the property first jumps to <see cref="inicio"/>.</summary>
    public bool doEstadoAtual = true;
    public Vector3 inicio;
    public Vector3 destino;
    public float tempo;
    public float espera;
    public Ease tipo;
    /// <summary>The curve of easing 31; without one that easing is linear.</summary>
    public AnimationCurve? curva;
}
