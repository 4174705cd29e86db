using System.Numerics;
using Engine.Animation;
using Engine.Physics;

namespace Engine.Characters;

/// <summary>
/// A side-view character: runs with the "Horizontal" axis (keys or the on-screen stick) and jumps
/// with the "Jump" button while it stands on something. It needs a dynamic <see cref="Rigidbody2D"/>
/// on its object (added when missing) and a collider, whose friction it sets to 0. Standing is checked at every fixed step by a
/// short probe down from the bottom of its colliders, or by a contact that holds it up (standing on
/// the very corner of a ledge, where the probes pass beside it); only solid colliders of other objects count.
/// It faces the way it last ran (the sprite's x flip), and tells an animator on its object the
/// floats "Speed" (|horizontal velocity|) and "vSpeed" and the bool "Ground".
/// </summary>
public sealed class PlatformerController2D : Component
{
    private Rigidbody2D? _body;
    private bool _jumpRequested;
    private bool _restingOnSomething;

    /// <summary>Horizontal speed at full axis, in units per second.</summary>
    public float RunSpeed { get; set; } = 5f;

    /// <summary>Upward impulse of a jump: the velocity it adds is this over the body's mass.</summary>
    public float JumpForce { get; set; } = 8f;

    /// <summary>Whether the axis steers the character in the air too.</summary>
    public bool AirControl { get; set; } = true;

    /// <summary>How far below the colliders' bottom the probe looks for ground.</summary>
    public float GroundCheckDistance { get; set; } = 0.1f;

    public string HorizontalAxis { get; set; } = "Horizontal";
    public string JumpButton { get; set; } = "Jump";

    /// <summary>False stops reading input (the character keeps its physics).</summary>
    public bool InputEnabled { get; set; } = true;

    public bool Grounded { get; private set; }
    public bool FacingRight { get; private set; } = true;

    /// <summary>Raised at each jump.</summary>
    public event Action? Jumped;

    protected override void OnStart()
    {
        _body = Owner.Get<Rigidbody2D>() ?? Owner.Add<Rigidbody2D>();
        _body.BodyType = RigidbodyType2D.Dynamic;
        _body.FreezeRotation = true;
        // The controller sets the running speed itself: friction would brake it on the ground and
        // hold it against walls in mid-air.
        foreach (var c in Owner.GetAllInChildren<Collider2D>(includeInactive: true)) c.Friction = 0;
    }

    // Button edges last one frame, fixed steps may not run in every frame: the press is kept until used.
    protected override void OnUpdate()
    {
        if (InputEnabled && Game.Input.GetButtonDown(JumpButton)) _jumpRequested = true;
    }

    protected override void OnFixedUpdate()
    {
        if (_body is not { IsAlive: true } body) return;
        Grounded = CheckGround() || _restingOnSomething;
        _restingOnSomething = false;
        float axis = InputEnabled ? Game.Input.GetAxis(HorizontalAxis) : 0;

        var v = body.Velocity;
        if (Grounded || AirControl) v.X = axis * RunSpeed;
        if (_jumpRequested && Grounded)
        {
            v.Y = 0;
            body.Velocity = v;
            body.AddForce(new Vector2(0, JumpForce), ForceMode2D.Impulse);
            Grounded = false;
            Game.Call(this, () => Jumped?.Invoke(), "jump");
        }
        else body.Velocity = v;
        _jumpRequested = false;

        if (axis > 0 && !FacingRight) Face(true);
        else if (axis < 0 && FacingRight) Face(false);

        if (Owner.Get<Animator>() is { } animator)
        {
            animator.SetFloat("Speed", MathF.Abs(body.Velocity.X));
            animator.SetFloat("vSpeed", body.Velocity.Y);
            animator.SetBool("Ground", Grounded);
        }
    }

    // The contacts of the last step: one whose normal points up carries the character.
    protected override void OnCollisionEnter2D(Collision2D collision) => NoteContact(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => NoteContact(collision);

    private void NoteContact(Collision2D collision)
    {
        if (!collision.Other.IsTrigger && collision.Normal.Y > 0.7f && collision.Contacts.Count > 0) _restingOnSomething = true;
    }

    private void Face(bool right)
    {
        FacingRight = right;
        foreach (var sr in Owner.GetAllInChildren<SpriteRenderer>()) sr.FlipX = !right;
    }

    // Rays down from the bottom corners and centre of the character's solid colliders.
    private bool CheckGround()
    {
        var own = Owner.GetAllInChildren<Collider2D>().Where(c => c.IsActiveAndEnabled && !c.IsTrigger).ToList();
        if (own.Count == 0) return false;
        var bounds = own.Select(c => c.Bounds).Aggregate((a, b) => RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        var world = PhysicsWorld2D.For(Game);
        var space = Owner.IsInterface ? PhysicsSpace.Interface : PhysicsSpace.World;
        float lift = MathF.Min(0.05f, bounds.Height / 2);
        float inset = bounds.Width * 0.05f;
        foreach (var x in new[] { bounds.X + inset, bounds.Center.X, bounds.XMax - inset })
        {
            var hit = world.Raycast(new Vector2(x, bounds.Y + lift), -Vector2.UnitY, lift + GroundCheckDistance, space,
                c => !c.IsTrigger && c.Owner != Owner && !c.Owner.IsDescendantOf(Owner));
            if (hit != null) return true;
        }
        return false;
    }
}
