using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// A 2D collision shape on an object (world or interface). Switching it off removes it from every
/// overlap, and an area it was inside reports the exit at the next fixed step. Its geometry follows
/// its object's transform (position, rotation and scale) wherever the object is moved from.
/// </summary>
public abstract class Collider2D : Component
{
    private static int _nextId;
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;

    // Shapes in the space's own frame (space units, identity transform), rebuilt when the object's
    // matrix or the collider's settings change; used for overlaps, queries and pointer hits.
    private readonly List<Shape> _spaceShapes = new();
    private Matrix3x2 _spaceMatrix;
    private int _spaceVersion = -1;
    private int _reportedVersion = -1;

    /// <summary>Areas report enter, stay and exit instead of pushing bodies apart.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Changed(); } }
    }

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; Changed(); } }
    }

    public float Friction
    {
        get => _friction;
        set { if (_friction != value) { _friction = value; Changed(); } }
    }

    /// <summary>0 no bounce, 1 a full bounce.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { if (_bounciness != value) { _bounciness = value; Changed(); } }
    }

    public PhysicsSpace Space => Owner.IsInterface ? PhysicsSpace.Interface : PhysicsSpace.World;

    /// <summary>The enabled body on this object or its nearest ancestor with one, in the same space.</summary>
    public Rigidbody2D? AttachedRigidbody => PhysicsWorld2D.FindAttachedBody(this);

    /// <summary>Axis-aligned bounds in the space's units (world units or screen pixels); empty when it has no shape.</summary>
    public RectF Bounds
    {
        get
        {
            var world = PhysicsWorld2D.For(Game);
            var shapes = SpaceShapes(world.ScaleOf(Space));
            if (shapes.Count == 0) return new RectF(Owner.Position.X, Owner.Position.Y, 0, 0);
            var box = SpaceBounds;
            float s = world.ScaleOf(Space);
            return RectF.FromMinMax(new Vector2(box.LowerBound.X / s, box.LowerBound.Y / s), new Vector2(box.UpperBound.X / s, box.UpperBound.Y / s));
        }
    }

    /// <summary>True when a point of this collider's space lies inside its shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var world = PhysicsWorld2D.For(Game);
        return ContainsSpacePoint(world.ScaleOf(Space), point);
    }

    /// <summary>True when this collider overlapped (trigger) or touched (contact) the other one at the last fixed step.</summary>
    public bool IsTouching(Collider2D other) => PhysicsWorld2D.For(Game).IsTouching(this, other);

    // ---- For the physics world ----

    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>Bumped by every setting that changes the shape or its contact behaviour.</summary>
    internal int Version { get; private set; }

    protected void Changed()
    {
        Version++;
        HitSettingChanged();
    }

    internal AABB SpaceBounds { get; private set; }

    // Fixture bookkeeping kept by the physics world.
    internal List<Fixture> Fixtures { get; } = new();
    internal Body? FixtureHost { get; set; }
    internal Body? OwnStaticBody { get; set; }
    internal Matrix3x2 FixtureMatrix { get; set; }
    internal int FixtureVersion { get; set; } = -1;
    internal Vector2 StaticSyncedPosition { get; set; }
    internal Rigidbody2D? AttachedBody { get; set; }
    internal long AttachedBodyAt { get; set; } = -1;
    internal float StaticSyncedRotation { get; set; }

    /// <summary>
    /// Adds this collider's convex pieces to a list, its local points mapped by the matrix into the
    /// target frame. Returns a note for the log when it made no shape or only a fallback, else null.
    /// </summary>
    internal abstract string? BuildShapes(Matrix3x2 toTarget, List<Shape> into);

    internal IReadOnlyList<Shape> SpaceShapes(float spaceScale)
    {
        var m = Owner.WorldMatrix;
        if (m == _spaceMatrix && Version == _spaceVersion) return _spaceShapes;
        _spaceMatrix = m;
        _spaceVersion = Version;
        _spaceShapes.Clear();
        var problem = BuildShapes(m * Matrix3x2.CreateScale(spaceScale), _spaceShapes);
        if (problem != null) ReportProblem(problem, _spaceShapes.Count == 0);
        // The library pads polygons with a thin skin for its solver; overlaps, hits and bounds here
        // follow the exact outline, so a piece one pixel beside an area is not inside it.
        foreach (var shape in _spaceShapes)
            if (shape is PolygonShape) shape.Radius = 0;
        var box = new AABB();
        bool first = true;
        var identity = ATransform.Identity;
        foreach (var shape in _spaceShapes)
            for (int child = 0; child < shape.ChildCount; child++)
            {
                shape.ComputeAABB(out var part, ref identity, child);
                if (first) { box = part; first = false; }
                else box.Combine(ref part);
            }
        SpaceBounds = box;
        return _spaceShapes;
    }

    internal bool ContainsSpacePoint(float spaceScale, Vector2 point)
    {
        var shapes = SpaceShapes(spaceScale);
        var p = new AVector2(point.X * spaceScale, point.Y * spaceScale);
        var identity = ATransform.Identity;
        foreach (var shape in shapes)
            if (shape.TestPoint(ref identity, ref p)) return true;
        return false;
    }

    internal void ReportProblem(string problem, bool noShape)
    {
        if (_reportedVersion == Version) return;
        _reportedVersion = Version;
        Game.Log.Info($"{GetType().Name} on '{Owner.Name}': {problem}{(noShape ? "; it touches nothing" : "")}");
    }

    protected override void OnEnable() => PhysicsWorld2D.For(Game).Register(this);

    protected override void OnDisable() => PhysicsWorld2D.For(Game).Unregister(this);
}
