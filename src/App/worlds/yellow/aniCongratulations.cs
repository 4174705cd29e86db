using System.Numerics;
using Engine;

namespace App.Worlds.Yellow;

/// <summary>Puts the ending's title at its starting place when the scene opens.</summary>
public sealed class aniCongratulations : Component
{
    public Vector3 posInicial;
    public Vector3 posFinal;

    protected override void OnStart() => Owner.LocalPosition = posInicial;
}
