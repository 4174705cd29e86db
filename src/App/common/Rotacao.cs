using System.Numerics;
using Engine.Tweening;

namespace App.Common;

/// <summary>Settings of a rotation animation (Euler angles in degrees).</summary>
public sealed class Rotacao
{
    public bool ativo;
    public bool doEstadoAtual = true;
    public Vector3 inicio;
    public Vector3 destino;
    public float tempo;
    public float espera;
    public Ease tipo;
    /// <summary>The curve of easing 31; without one that easing is linear.</summary>
    public AnimationCurve? curva;
}
