using System.Numerics;
using Engine;

namespace Bench.HeadlessFrames;

/// <summary>A cloud that drifts left at the fixed step and comes back in on the right, as the menus' clouds do.</summary>
public sealed class Drift : Component
{
    public float Speed = 0.02f;

    protected override void OnFixedUpdate()
    {
        var p = Owner.LocalPosition;
        Owner.LocalPosition = p.X < -10 ? new Vector3(10, p.Y, p.Z) : new Vector3(p.X - Speed, p.Y, p.Z);
    }
}
