using System.Numerics;
using Engine.Tweening;

namespace App.Common;

/// <summary>Settings of a position animation.</summary>
public sealed class Posicao
{
    public bool ativo;
    public bool doEstadoAtual = true;
    public Vector3 inicio;
    public Vector3 destino;
    public float tempo;
    public float espera;
    public Ease tipo;
    /// <summary>Animate the anchored position of a screen rectangle (X and Y) instead of the local position.</summary>
    public bool eRect;
    /// <summary>The curve of easing 31; without one that easing is linear.</summary>
    public AnimationCurve? curva;
}
