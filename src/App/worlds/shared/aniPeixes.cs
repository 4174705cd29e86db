using System.Numerics;
using Engine;
using Engine.Tweening;

namespace App.Worlds.Shared;

/// <summary>A fish that swims for ever between where it starts and <see cref="posFinal"/>, turning at each end: 8 s the first leg, 10 s every later one.</summary>
public sealed class aniPeixes : Component
{
    public const float PrimeiraVolta = 8f, Volta = 10f;

    public Vector3 posInicial;
    public Vector3 posFinal;

    protected override void OnStart()
    {
        posInicial = Owner.LocalPosition;
        Owner.TweenLocalPosition(posFinal, PrimeiraVolta).OnComplete(mudaEscala);
    }

    public void mudaEscala()
    {
        Log.Info("Muda");
        Owner.LocalScale = Owner.LocalScale.X == -1 ? Vector3.One : new Vector3(-1, 1, 1);
        ani();
    }

    public void ani()
    {
        var x = Owner.LocalScale.X;
        if (x == -1) Owner.TweenLocalPosition(posInicial, Volta).OnComplete(mudaEscala);
        else if (x == 1) Owner.TweenLocalPosition(posFinal, Volta).OnComplete(mudaEscala);
    }
}
