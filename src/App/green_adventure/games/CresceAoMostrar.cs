using System.Numerics;
using Engine;
using Engine.Tweening;

namespace App.GreenAdventure.Games;

/// <summary>Brings an object shown at no size up to its own size, the way a found letter pops onto its chest.</summary>
public sealed class CresceAoMostrar : Component
{
    public float Segundos = 0.35f;

    protected override void OnEnable() => Owner.TweenLocalScale(Vector3.One, Segundos);
}
