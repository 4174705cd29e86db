using System.Numerics;
using Engine;
using Engine.Physics;

namespace HeadlessFixture;

/// <summary>A world station: counts what the pointer and the walker do to it.</summary>
public sealed class Station : Component
{
    public int Overs, Touches;
    protected override void OnMouseOver() => Overs++;
    protected override void OnTriggerEnter2D(Collider2D other) => Touches++;
}

/// <summary>Walks its object to and fro along the path, a little each frame.</summary>
public sealed class Walker : Component
{
    private float _t;
    protected override void OnUpdate()
    {
        _t += Clock.DeltaTime;
        Owner.LocalPosition = new Vector3(-9 + 9 * (1 + MathF.Sin(_t * 0.5f)), -3, 0);
    }
}

/// <summary>Breathes its object's scale, as the games' highlighted stars do.</summary>
public sealed class Pulse : Component
{
    private float _t;
    protected override void OnUpdate()
    {
        _t += Clock.DeltaTime;
        float s = 1 + 0.1f * MathF.Sin(_t * 4);
        Owner.LocalScale = new Vector3(s, s, 1);
    }
}

/// <summary>Reads the game's state every frame, as game controllers do.</summary>
public sealed class GameController : Component
{
    public int Frames;
    protected override void OnUpdate() => Frames++;
}
