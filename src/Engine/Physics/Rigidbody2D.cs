using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Puts its object (and the colliders on it and its children) under the 2D simulation. The body and
/// the object's transform are synchronised at each fixed step in both directions: a position or
/// rotation set by code between steps moves the body there (a teleport), and the simulated pose is
/// written back to the object after the step. Units are those of the object's space: world units on
/// world objects, screen pixels on interface objects; angles are in degrees.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private bool _isSimulated = true;
    private RigidbodyConstraints2D _constraints;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set { if (_bodyType != value) { _bodyType = value; MassDirty = true; } }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats, negative rises.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Mass in kilograms, independent of the colliders' sizes; must be above 0.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
            {
                Owner?.Game.Log.Info($"Rigidbody2D on '{Owner.Name}': mass {value} ignored, it must be above 0");
                return;
            }
            _mass = value;
            MassDirty = true;
        }
    }

    /// <summary>Damping of the linear velocity per second (0: none).</summary>
    public float LinearDrag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Off: the body and its colliders take no part in the simulation, overlaps or queries.</summary>
    public bool IsSimulated
    {
        get => _isSimulated;
        set { if (_isSimulated != value) { _isSimulated = value; HitSettingChanged(); } }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set { if (_constraints != value) { _constraints = value; MassDirty = true; } }
    }

    /// <summary>The object's world position in the body's space.</summary>
    public Vector2 Position
    {
        get { var p = Owner.Position; return new Vector2(p.X, p.Y); }
    }

    public float Rotation => Owner.EulerZ;

    /// <summary>
    /// A force acts during the next fixed step (accumulating until then); an impulse changes the
    /// velocity at once. Only dynamic bodies respond.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y))
        {
            Game.Log.Info($"Rigidbody2D on '{Owner.Name}': force {force} ignored");
            return;
        }
        if (mode == ForceMode2D.Impulse) Velocity += force / _mass;
        else PendingForce += force;
    }

    /// <summary>Moves the body to a position over the next fixed step, pushing what it meets on the way.</summary>
    public void MovePosition(Vector2 position) => PendingMove = position;

    /// <summary>Turns the body to an angle (degrees) over the next fixed step.</summary>
    public void MoveRotation(float degrees) => PendingRotation = degrees;

    // ---- For the physics world ----

    internal Body? Body { get; set; }
    internal bool MassDirty { get; set; } = true;
    internal Vector2 PendingForce { get; set; }
    internal Vector2? PendingMove { get; set; }
    internal float? PendingRotation { get; set; }
    internal Vector2 SyncedPosition { get; set; }
    internal float SyncedRotation { get; set; }
    internal Vector2 VelocityBeforeStep { get; set; }
    internal Vector2 RestoreVelocity { get; set; }
    internal float RestoreAngularVelocity { get; set; }

    protected override void OnEnable() => PhysicsWorld2D.For(Game).Register(this);

    protected override void OnDisable() => PhysicsWorld2D.For(Game).Unregister(this);
}
