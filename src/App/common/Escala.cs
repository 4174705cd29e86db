using System.Numerics;
using Engine.Tweening;

namespace App.Common;

/// <summary>Settings of a scale animation.</summary>
public sealed class Escala
{
    public bool ativo;
    /// <summary>Start from the current scale; when false the scale first jumps to <see cref="inicio"/>.</summary>
    public bool doEstadoAtual = true;
    public Vector3 inicio;
    public Vector3 destino;
    public float tempo;
    public float espera;
    public Ease tipo;
    /// <summary>The curve of easing 31; without one that easing is linear.</summary>
    public AnimationCurve? curva;
}
