using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Engine.Physics;

/// <summary>
/// The 2D physics of one game, on the Aether physics library. It is made the first time a collider
/// or body of the game is enabled, and runs at the end of every fixed step, after the components'
/// fixed updates:
/// 1. bodies and colliders are brought in line with the objects (a transform set by code is a teleport);
/// 2. the library simulates the step (gravity applied per body, scaled);
/// 3. simulated poses are written back to the objects;
/// 4. trigger overlaps are computed afresh from every enabled collider's current geometry, and
///    collisions are read from the library's touching contacts;
/// 5. exits, enters and stays are sent to the components of both objects.
///
/// Why triggers are computed here and not by the library: the library reports sensor contacts only
/// when a dynamic body is involved and only from its own broad phase, which a teleport within a
/// frame or a collider switched off can skip. The games put trigger areas on plain interface pieces
/// without bodies, judge drops on the exit a piece makes when it jumps home, and judge leaving on a
/// piece switched off inside an area. Comparing the complete set of overlapping pairs with the set of
/// the step before gives exactly one enter and one exit per pair in all these cases.
///
/// World objects and interface objects are separate spaces that never touch. Interface units are
/// screen pixels; the library is fed pixels scaled by 0.01, because it caps the distance a body may
/// travel per step at 2 of its units and tunes its tolerances for shapes about a unit large.
/// </summary>
public sealed class PhysicsWorld2D
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    private readonly PhysicsSpaceState _world = new(PhysicsSpace.World, 1f);
    private readonly PhysicsSpaceState _interface = new(PhysicsSpace.Interface, 0.01f);
    private readonly MouseDispatcher _mouse;
    private int _enableSequence;

    private PhysicsWorld2D(Game game)
    {
        Game = game;
        _mouse = new MouseDispatcher(this);
        game.FixedStepped += Step;
        game.PointerProcessed += _mouse.Process;
        game.Events.AddRaycaster(new ColliderRaycaster(this));
    }

    /// <summary>The physics of a game (made on first use).</summary>
    public static PhysicsWorld2D For(Game game) => game.Services.GetOrAdd(g => new PhysicsWorld2D(g));

    public Game Game { get; }

    /// <summary>Acceleration of gravity in each space's own units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Whether point, circle and ray queries and pointer hits also find trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Enabled colliders of a space, in the order they were enabled (for debug drawing).</summary>
    public IReadOnlyList<Collider2D> Colliders(PhysicsSpace space) => State(space).Colliders;

    internal float ScaleOf(PhysicsSpace space) => State(space).Scale;

    private PhysicsSpaceState State(PhysicsSpace space) => space == PhysicsSpace.Interface ? _interface : _world;

    private PhysicsSpaceState StateOf(Component c) => c.Owner.IsInterface ? _interface : _world;

    // ---- Registration (from the components' enable and disable) ----

    private readonly Dictionary<Collider2D, int> _enabledAt = new();

    internal void Register(Collider2D c)
    {
        var s = StateOf(c);
        if (!s.Colliders.Contains(c)) s.Colliders.Add(c);
        _enabledAt[c] = ++_enableSequence;
    }

    internal void Unregister(Collider2D c)
    {
        StateOf(c).Colliders.Remove(c);
        _enabledAt.Remove(c);
    }

    internal void Register(Rigidbody2D b)
    {
        var s = StateOf(b);
        if (!s.Bodies.Contains(b)) s.Bodies.Add(b);
    }

    internal void Unregister(Rigidbody2D b) => StateOf(b).Bodies.Remove(b);

    /// <summary>The enabled body on the collider's object or its nearest ancestor that has one, if it is in the same space.</summary>
    internal static Rigidbody2D? FindAttachedBody(Collider2D c)
    {
        for (var o = c.Owner; o != null; o = o.Parent)
            foreach (var comp in o.Components)
                if (comp is Rigidbody2D rb && rb.IsActiveAndEnabled)
                    return rb.Owner.IsInterface == c.Owner.IsInterface ? rb : null;
        return null;
    }

    private static bool Participates(Collider2D c, out Rigidbody2D? body)
    {
        body = null;
        if (!c.IsActiveAndEnabled) return false;
        body = FindAttachedBody(c);
        return body is null || body.IsSimulated;
    }

    // ---- The fixed step ----

    private void Step()
    {
        float dt = Game.Clock.FixedDeltaTime;
        if (!(dt > 0)) return;
        foreach (var s in new[] { _world, _interface })
        {
            Reconcile(s);
            PushBodies(s, dt);
            s.World.Step(dt);
            PullBodies(s);
        }
        var triggerChanges = new[] { _world, _interface }.Select(s => s.Triggers.Advance(FindTriggerPairs(s))).ToList();
        var collisionChanges = new[] { _world, _interface }.Select(s => s.Collisions.Advance(FindCollisionPairs(s))).ToList();

        foreach (var (ended, began, stayed) in triggerChanges)
        {
            foreach (var p in ended) SendTrigger(p, ContactPhase.Exit);
            foreach (var p in began) SendTrigger(p, ContactPhase.Enter);
            foreach (var p in stayed) SendTrigger(p, ContactPhase.Stay);
        }
        foreach (var (ended, began, stayed) in collisionChanges)
        {
            foreach (var p in ended) SendCollision(p, ContactPhase.Exit);
            foreach (var p in began) SendCollision(p, ContactPhase.Enter);
            foreach (var p in stayed) SendCollision(p, ContactPhase.Stay);
        }
    }

    // 1. Library bodies and fixtures follow the enabled components and their settings.
    private void Reconcile(PhysicsSpaceState s)
    {
        foreach (var rb in s.BodyHolders.ToArray())
            if (!s.Bodies.Contains(rb) || !rb.IsAlive) RemoveBody(s, rb);
        foreach (var rb in s.Bodies.ToArray()) EnsureBody(s, rb);

        foreach (var c in s.FixtureHolders.ToArray())
            if (!s.Colliders.Contains(c) || !c.IsAlive) RemoveFixtures(s, c, keepStaticBody: false);
        foreach (var c in s.Colliders.ToArray())
        {
            if (!c.IsAlive) continue;
            // Triggers never push anything, so the library does not need them.
            if (c.IsTrigger) RemoveFixtures(s, c, keepStaticBody: false);
            else EnsureFixtures(s, c, FindAttachedBody(c));
        }

        foreach (var rb in s.Bodies)
            if (rb.Body != null && rb.MassDirty) ApplyMass(rb);
    }

    private void EnsureBody(PhysicsSpaceState s, Rigidbody2D rb)
    {
        var p = XY(rb.Owner.Position);
        float rot = rb.Owner.EulerZ;
        if (rb.Body is null)
        {
            var body = s.World.CreateBody(ToLib(p, s.Scale), rot * Deg2Rad, MapType(rb.BodyType));
            body.Tag = rb;
            body.IgnoreGravity = true;
            // Forces are added every step and poses may be set at any time, so bodies never sleep.
            body.SleepingAllowed = false;
            rb.Body = body;
            rb.SyncedPosition = p;
            rb.SyncedRotation = rot;
            rb.MassDirty = true;
            s.BodyHolders.Add(rb);
        }
        var b = rb.Body;
        var type = MapType(rb.BodyType);
        if (b.BodyType != type) { b.BodyType = type; rb.MassDirty = true; }
        if (b.FixedRotation != rb.FreezeRotation) { b.FixedRotation = rb.FreezeRotation; rb.MassDirty = true; }
        if (b.Enabled != rb.IsSimulated) b.Enabled = rb.IsSimulated;
        b.LinearDamping = MathF.Max(0, rb.LinearDrag);
        b.AngularDamping = MathF.Max(0, rb.AngularDrag);
    }

    private static void RemoveBody(PhysicsSpaceState s, Rigidbody2D rb)
    {
        if (rb.Body is { } b)
        {
            // Fixtures leave with the body; their colliders rebuild on their next host.
            foreach (var c in s.FixtureHolders)
                if (c.FixtureHost == b) { c.Fixtures.Clear(); c.FixtureHost = null; c.FixtureVersion = -1; }
            s.World.Remove(b);
        }
        rb.Body = null;
        s.BodyHolders.Remove(rb);
    }

    private void EnsureFixtures(PhysicsSpaceState s, Collider2D c, Rigidbody2D? rb)
    {
        Body host;
        SceneObject hostObject;
        if (rb?.Body is { } body)
        {
            if (c.OwnStaticBody != null) RemoveFixtures(s, c, keepStaticBody: false);
            host = body;
            hostObject = rb.Owner;
        }
        else
        {
            // A collider without a body stands still in the simulation, wherever code puts it.
            hostObject = c.Owner;
            var p = XY(c.Owner.Position);
            float rot = c.Owner.EulerZ;
            if (c.OwnStaticBody is null)
            {
                if (c.FixtureHost != null) RemoveFixtures(s, c, keepStaticBody: false);
                c.OwnStaticBody = s.World.CreateBody(ToLib(p, s.Scale), rot * Deg2Rad, BodyType.Static);
                c.StaticSyncedPosition = p;
                c.StaticSyncedRotation = rot;
            }
            else if (p != c.StaticSyncedPosition || rot != c.StaticSyncedRotation)
            {
                c.OwnStaticBody.SetTransform(ToLib(p, s.Scale), rot * Deg2Rad);
                c.StaticSyncedPosition = p;
                c.StaticSyncedRotation = rot;
            }
            host = c.OwnStaticBody;
        }

        Matrix3x2.Invert(PoseMatrix(hostObject), out var inverse);
        var relative = c.Owner.WorldMatrix * inverse;
        if (c.FixtureHost == host && c.FixtureVersion == c.Version && NearlyEqual(relative, c.FixtureMatrix)) return;

        foreach (var f in c.Fixtures) f.Body?.Remove(f);
        c.Fixtures.Clear();
        var shapes = new List<Shape>();
        c.BuildShapes(relative * Matrix3x2.CreateScale(s.Scale), shapes);
        foreach (var shape in shapes)
        {
            var f = host.CreateFixture(shape);
            f.Tag = c;
            f.Friction = MathF.Max(0, c.Friction);
            f.Restitution = Math.Clamp(c.Bounciness, 0, 1);
            c.Fixtures.Add(f);
        }
        c.FixtureHost = host;
        c.FixtureMatrix = relative;
        c.FixtureVersion = c.Version;
        if (rb != null) rb.MassDirty = true;
        s.FixtureHolders.Add(c);
    }

    private static void RemoveFixtures(PhysicsSpaceState s, Collider2D c, bool keepStaticBody)
    {
        if (c.FixtureHost?.Tag is Rigidbody2D owner) owner.MassDirty = true;
        foreach (var f in c.Fixtures) f.Body?.Remove(f);
        c.Fixtures.Clear();
        c.FixtureHost = null;
        c.FixtureVersion = -1;
        if (!keepStaticBody && c.OwnStaticBody != null)
        {
            s.World.Remove(c.OwnStaticBody);
            c.OwnStaticBody = null;
        }
        if (c.OwnStaticBody is null) s.FixtureHolders.Remove(c);
    }

    // The library derives mass from fixture areas; bodies here carry the mass they are given, so
    // the computed mass is replaced and the rotational inertia scaled to match.
    private static void ApplyMass(Rigidbody2D rb)
    {
        var b = rb.Body!;
        rb.MassDirty = false;
        if (b.BodyType != BodyType.Dynamic) return;
        b.ResetMassData();
        float m1 = b.Mass, i1 = b.Inertia;
        b.Mass = rb.Mass;
        if (!b.FixedRotation && m1 > 0 && i1 > 0) b.Inertia = i1 * rb.Mass / m1;
    }

    // 2. Object poses, velocities, gravity and forces go into the library.
    private void PushBodies(PhysicsSpaceState s, float dt)
    {
        foreach (var rb in s.Bodies)
        {
            var b = rb.Body;
            if (b is null) continue;
            var p = XY(rb.Owner.Position);
            float rot = rb.Owner.EulerZ;
            if (p != rb.SyncedPosition || rot != rb.SyncedRotation)
            {
                b.SetTransform(ToLib(p, s.Scale), rot * Deg2Rad);
                rb.SyncedPosition = p;
                rb.SyncedRotation = rot;
            }
            if (!float.IsFinite(rb.Velocity.X) || !float.IsFinite(rb.Velocity.Y))
            {
                Game.Log.Info($"Rigidbody2D on '{rb.Owner.Name}': velocity {rb.Velocity} reset to zero");
                rb.Velocity = Vector2.Zero;
            }
            if (!float.IsFinite(rb.AngularVelocity)) rb.AngularVelocity = 0;
            rb.VelocityBeforeStep = rb.BodyType == RigidbodyType2D.Static ? Vector2.Zero : rb.Velocity;
            if (!rb.IsSimulated || rb.BodyType == RigidbodyType2D.Static)
            {
                b.LinearVelocity = AVector2.Zero;
                b.AngularVelocity = 0;
                continue;
            }

            var v = rb.Velocity;
            float w = rb.AngularVelocity;
            rb.RestoreVelocity = v;
            rb.RestoreAngularVelocity = w;
            if (rb.PendingMove is { } target) v = (target - p) / dt;
            if (rb.PendingRotation is { } angle) w = (angle - rot) / dt;
            if ((rb.Constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
            if ((rb.Constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
            if (rb.FreezeRotation) w = 0;
            b.LinearVelocity = ToLib(v, s.Scale);
            b.AngularVelocity = w * Deg2Rad;

            if (rb.BodyType == RigidbodyType2D.Dynamic)
            {
                // The library has no gravity scale: its gravity stays off and each body gets its own.
                var force = Gravity * rb.GravityScale * b.Mass + rb.PendingForce;
                if (force != Vector2.Zero) b.ApplyForce(ToLib(force, s.Scale));
            }
        }
    }

    // 3. Simulated poses and velocities come back to the objects.
    private static void PullBodies(PhysicsSpaceState s)
    {
        foreach (var rb in s.Bodies)
        {
            var b = rb.Body;
            if (b is null) continue;
            bool moved = rb.PendingMove.HasValue || rb.PendingRotation.HasValue;
            rb.PendingForce = Vector2.Zero;
            if (!rb.IsSimulated || rb.BodyType == RigidbodyType2D.Static)
            {
                rb.PendingMove = null;
                rb.PendingRotation = null;
                continue;
            }

            var p = FromLib(b.Position, s.Scale);
            var before = rb.SyncedPosition;
            if ((rb.Constraints & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = before.X;
            if ((rb.Constraints & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = before.Y;
            float rot = rb.FreezeRotation ? rb.SyncedRotation : b.Rotation * Rad2Deg;

            var v = FromLib(b.LinearVelocity, s.Scale);
            float w = b.AngularVelocity * Rad2Deg;
            if (moved)
            {
                // A scripted move lasts one step; the body keeps the velocity it had before it.
                v = rb.RestoreVelocity;
                w = rb.RestoreAngularVelocity;
                // A kinematic body arrives exactly, even where the library capped the step's travel.
                if (rb.BodyType == RigidbodyType2D.Kinematic)
                {
                    if (rb.PendingMove is { } target) p = target;
                    if (rb.PendingRotation is { } angle) rot = angle;
                    b.SetTransform(ToLib(p, s.Scale), rot * Deg2Rad);
                }
                rb.PendingMove = null;
                rb.PendingRotation = null;
            }
            bool frozen = (rb.Constraints & RigidbodyConstraints2D.FreezePosition) != 0;
            if ((rb.Constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
            if ((rb.Constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
            rb.Velocity = v;
            rb.AngularVelocity = rb.FreezeRotation ? 0 : w;

            if (p != before || rot != rb.SyncedRotation)
            {
                var z = rb.Owner.Position.Z;
                rb.Owner.Position = new Vector3(p, z);
                if (rot != rb.SyncedRotation) rb.Owner.EulerZ = rot;
                // What the object reads back is the reference for spotting a later teleport.
                rb.SyncedPosition = XY(rb.Owner.Position);
                rb.SyncedRotation = rb.Owner.EulerZ;
            }
            // A frozen axis may have been pushed by a contact: the library's body goes back in line.
            if (frozen) b.SetTransform(ToLib(p, s.Scale), b.Rotation);
        }
    }

    // 4. Overlaps of every enabled collider pair in which at least one is a trigger.
    private List<TouchPair> FindTriggerPairs(PhysicsSpaceState s)
    {
        var parts = new List<(Collider2D c, Rigidbody2D? body, IReadOnlyList<Shape> shapes, AABB box)>();
        foreach (var c in s.Colliders)
        {
            if (!Participates(c, out var body)) continue;
            var shapes = c.SpaceShapes(s.Scale);
            if (shapes.Count > 0) parts.Add((c, body, shapes, c.SpaceBounds));
        }
        var pairs = new List<TouchPair>();
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
            {
                var a = parts[i];
                var b = parts[j];
                if (!a.c.IsTrigger && !b.c.IsTrigger) continue;
                if (a.c.Owner == b.c.Owner) continue;
                if (a.body != null && a.body == b.body) continue;
                var boxA = a.box;
                var boxB = b.box;
                if (!AABB.TestOverlap(ref boxA, ref boxB)) continue;
                if (ShapesOverlap(a.shapes, b.shapes)) pairs.Add(new TouchPair(a.c, a.body, b.c, b.body));
            }
        return pairs;
    }

    private static bool ShapesOverlap(IReadOnlyList<Shape> a, IReadOnlyList<Shape> b)
    {
        var identity = ATransform.Identity;
        foreach (var sa in a)
            foreach (var sb in b)
                for (int ia = 0; ia < sa.ChildCount; ia++)
                    for (int ib = 0; ib < sb.ChildCount; ib++)
                        if (Collision.TestOverlap(sa, ia, sb, ib, ref identity, ref identity)) return true;
        return false;
    }

    // Solid pairs are the library's touching contacts.
    private static List<TouchPair> FindCollisionPairs(PhysicsSpaceState s)
    {
        var pairs = new List<TouchPair>();
        foreach (var contact in s.World.ContactList)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b || a == b) continue;
            if (!Participates(a, out var bodyA) || !Participates(b, out var bodyB)) continue;
            contact.GetWorldManifold(out var normal, out var points);
            int count = Math.Min(contact.Manifold.PointCount, 2);
            var list = new Vector2[count];
            for (int i = 0; i < count; i++) list[i] = FromLib(points[i], s.Scale);
            pairs.Add(new TouchPair(a, bodyA, b, bodyB) { Normal = new Vector2(normal.X, normal.Y), Points = list });
        }
        return pairs;
    }

    // 5. Both sides hear about it.
    private void SendTrigger(TouchPair p, ContactPhase phase)
    {
        Deliver(p.A, p.BodyA, c => c.RunTriggerCallback(phase, p.B), phase);
        Deliver(p.B, p.BodyB, c => c.RunTriggerCallback(phase, p.A), phase);
    }

    private void SendCollision(TouchPair p, ContactPhase phase)
    {
        var va = p.BodyA?.VelocityBeforeStep ?? Vector2.Zero;
        var vb = p.BodyB?.VelocityBeforeStep ?? Vector2.Zero;
        var points = phase == ContactPhase.Exit ? Array.Empty<Vector2>() : p.Points;
        var forA = new Collision2D(p.A, p.B, vb - va, -p.Normal, points);
        var forB = new Collision2D(p.B, p.A, va - vb, p.Normal, points);
        Deliver(p.A, p.BodyA, c => c.RunCollisionCallback(phase, forA), phase, collision: true);
        Deliver(p.B, p.BodyB, c => c.RunCollisionCallback(phase, forB), phase, collision: true);
    }

    // The collider's object and, when different, its body's object. Components that are switched
    // off are told too; objects that are inactive or destroyed are not.
    private void Deliver(Collider2D collider, Rigidbody2D? body, Action<Component> call, ContactPhase phase, bool collision = false)
    {
        string what = (collision ? "collision " : "trigger ") + phase.ToString().ToLowerInvariant();
        DeliverTo(collider.Owner, call, what);
        if (body != null && body.Owner != collider.Owner) DeliverTo(body.Owner, call, what);
    }

    private void DeliverTo(SceneObject o, Action<Component> call, string what)
    {
        if (!o.IsAlive || !o.ActiveInHierarchy) return;
        foreach (var c in o.Components.ToArray())
            if (c.IsAlive && c.Created) Game.Call(c, () => call(c), what);
    }

    internal bool IsTouching(Collider2D a, Collider2D b)
    {
        if (a.Owner.IsInterface != b.Owner.IsInterface) return false;
        var s = StateOf(a);
        long key = TouchPair.KeyOf(a, b);
        return s.Triggers.Contains(key) || s.Collisions.Contains(key);
    }

    // ---- Queries ----

    /// <summary>Colliders of a space that contain a point, front-most first (sorting layer, order, then nearer z).</summary>
    public IReadOnlyList<Collider2D> OverlapPointAll(Vector2 point, PhysicsSpace space = PhysicsSpace.World)
    {
        var s = State(space);
        var hits = Queryable(s).Where(c => c.ContainsSpacePoint(s.Scale, point)).ToList();
        hits.Sort(CompareFrontToBack);
        return hits;
    }

    public Collider2D? OverlapPoint(Vector2 point, PhysicsSpace space = PhysicsSpace.World) =>
        OverlapPointAll(point, space).FirstOrDefault();

    /// <summary>Colliders of a space that overlap a circle, front-most first.</summary>
    public IReadOnlyList<Collider2D> OverlapCircleAll(Vector2 centre, float radius, PhysicsSpace space = PhysicsSpace.World)
    {
        var s = State(space);
        var probe = new List<Shape>();
        if (ShapeBuilder.AddCircle(centre * s.Scale, radius * s.Scale, probe) != null) return Array.Empty<Collider2D>();
        var hits = Queryable(s).Where(c => ShapesOverlap(c.SpaceShapes(s.Scale), probe)).ToList();
        hits.Sort(CompareFrontToBack);
        return hits;
    }

    public Collider2D? OverlapCircle(Vector2 centre, float radius, PhysicsSpace space = PhysicsSpace.World) =>
        OverlapCircleAll(centre, radius, space).FirstOrDefault();

    /// <summary>
    /// The nearest collider a ray meets within a distance, or null. A ray that starts inside a
    /// collider does not hit that collider. The filter can leave colliders out (the caster's own).
    /// </summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance, PhysicsSpace space = PhysicsSpace.World, Func<Collider2D, bool>? filter = null)
    {
        if (direction == Vector2.Zero || !(distance > 0) || !float.IsFinite(distance)) return null;
        var s = State(space);
        var dir = Vector2.Normalize(direction);
        var input = new RayCastInput
        {
            Point1 = ToLib(origin, s.Scale),
            Point2 = ToLib(origin + dir * distance, s.Scale),
            MaxFraction = 1f,
        };
        var identity = ATransform.Identity;
        RaycastHit2D? best = null;
        float bestFraction = float.MaxValue;
        foreach (var c in Queryable(s))
        {
            if (filter != null && !filter(c)) continue;
            foreach (var shape in c.SpaceShapes(s.Scale))
                for (int child = 0; child < shape.ChildCount; child++)
                {
                    if (!shape.RayCast(out var output, ref input, ref identity, child)) continue;
                    if (output.Fraction >= bestFraction) continue;
                    bestFraction = output.Fraction;
                    best = new RaycastHit2D(c, origin + dir * (distance * output.Fraction), new Vector2(output.Normal.X, output.Normal.Y), distance * output.Fraction);
                }
        }
        return best;
    }

    /// <summary>
    /// The front-most world collider under a screen point: cameras from the highest depth down,
    /// inside a camera the collider whose object's sprite is on the highest sorting layer, then the
    /// highest order, then the smallest z. Interface objects are not seen through cameras.
    /// </summary>
    public Collider2D? PointerHit(Vector2 screenPoint)
    {
        float w = Game.Device.ScreenWidth, h = Game.Device.ScreenHeight;
        var cameras = Game.FindComponents<Camera>().Where(c => c.IsActiveAndEnabled).OrderByDescending(c => c.Depth).ToList();
        foreach (var cam in cameras)
        {
            var v = cam.Viewport;
            var rect = new RectF(v.X * w, v.Y * h, v.Width * w, v.Height * h);
            if (!rect.Contains(screenPoint)) continue;
            var hit = OverlapPoint(cam.ScreenToWorld(screenPoint), PhysicsSpace.World);
            if (hit != null) return hit;
        }
        return null;
    }

    private IEnumerable<Collider2D> Queryable(PhysicsSpaceState s)
    {
        foreach (var c in s.Colliders.ToArray())
        {
            if (!Participates(c, out _)) continue;
            if (c.IsTrigger && !QueriesHitTriggers) continue;
            yield return c;
        }
    }

    private int CompareFrontToBack(Collider2D a, Collider2D b)
    {
        var (layerA, orderA) = SortingOf(a);
        var (layerB, orderB) = SortingOf(b);
        if (layerA != layerB) return layerB.CompareTo(layerA);
        if (orderA != orderB) return orderB.CompareTo(orderA);
        float za = a.Owner.Position.Z, zb = b.Owner.Position.Z;
        if (za != zb) return za.CompareTo(zb);
        // Equal in every way: the one enabled last is taken as lying on top.
        return _enabledAt.GetValueOrDefault(b).CompareTo(_enabledAt.GetValueOrDefault(a));
    }

    private (int layer, int order) SortingOf(Collider2D c)
    {
        var sr = c.Owner.Get<SpriteRenderer>();
        if (sr != null) return (sr.SortingLayerIndex, sr.SortingOrder);
        return (Math.Max(0, Game.SortingLayers.IndexOf("Default")), 0);
    }

    // ---- Helpers ----

    private static BodyType MapType(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    private static AVector2 ToLib(Vector2 v, float scale) => new(v.X * scale, v.Y * scale);

    private static Vector2 FromLib(AVector2 v, float scale) => new(v.X / scale, v.Y / scale);

    private static Matrix3x2 PoseMatrix(SceneObject o) =>
        Matrix3x2.CreateRotation(o.EulerZ * Deg2Rad) * Matrix3x2.CreateTranslation(XY(o.Position));

    // Moving a body recomputes its colliders' relative matrices with rounding noise; only a real
    // change (a collider moved, turned or scaled relative to its body) rebuilds the fixtures.
    private static bool NearlyEqual(Matrix3x2 a, Matrix3x2 b)
    {
        const float eps = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps
            && MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps
            && MathF.Abs(a.M31 - b.M31) < eps * (1 + MathF.Abs(b.M31))
            && MathF.Abs(a.M32 - b.M32) < eps * (1 + MathF.Abs(b.M32));
    }
}
