using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>
/// Drops its body from a starting point — again every few seconds, or at once when it is tapped —
/// and tells on a label whether it is still falling or has come down on the ground.
/// </summary>
public sealed class DemoFallingBody : Component
{
    public const string FallingText = "Falling…";
    public const string LandedText = "Landed · tap the box";

    private float _droppedAt;

    /// <summary>Where each fall starts, in world units.</summary>
    public Vector2 From { get; set; }

    public float RestartSeconds { get; set; } = 5f;

    /// <summary>The most the box is tilted at the start of a fall, in degrees either way, so no two landings look alike.</summary>
    public float MaxTilt { get; set; } = 30f;

    public Collider2D? Ground { get; set; }
    public Label? Status { get; set; }

    /// <summary>True from the body's first touch of the ground until the next drop.</summary>
    public bool Landed { get; private set; }

    public void Drop()
    {
        Owner.Position = new Vector3(From, Owner.Position.Z);
        Owner.EulerZ = Game.Random.Range(-MaxTilt, MaxTilt);
        if (Owner.Get<Rigidbody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0;
        }
        _droppedAt = Clock.Time;
        Landed = false;
        if (Status != null) Status.Text = FallingText;
    }

    protected override void OnStart() => Drop();

    protected override void OnUpdate()
    {
        if (Clock.Time - _droppedAt >= RestartSeconds) Drop();
    }

    protected override void OnMouseUpAsButton() => Drop();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Landed || Ground is null || collision.Other != Ground) return;
        Landed = true;
        if (Status != null) Status.Text = LandedText;
    }
}
