using System.Numerics;
using Engine;
using Engine.Physics;

namespace Bench.HeadlessFrames;

/// <summary>A character on a kinematic body that walks a closed loop of points at a steady speed, through the stations' trigger areas.</summary>
public sealed class Walker : Component
{
    public Vector2[] Points = [];
    public float Speed = 3f;
    public int Enters;
    private int _next;

    protected override void OnFixedUpdate()
    {
        var body = Owner.Get<Rigidbody2D>();
        if (body is null || Points.Length == 0) return;
        var at = body.Position;
        var to = Points[_next];
        float step = Speed * Game.Clock.FixedDeltaTime;
        if (Vector2.Distance(at, to) <= step)
        {
            body.MovePosition(to);
            _next = (_next + 1) % Points.Length;
        }
        else body.MovePosition(at + Vector2.Normalize(to - at) * step);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Enters++;
}
