using Engine;
using Engine.Physics;

namespace Bench.HeadlessFrames;

/// <summary>A station of the world: counts the taps on it and the walker's visits.</summary>
public sealed class Station : Component
{
    public int Taps, Visits;

    protected override void OnMouseUpAsButton() => Taps++;

    protected override void OnTriggerEnter2D(Collider2D other) => Visits++;
}
