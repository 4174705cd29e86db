using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using static Engine.Physics.LibraryUnits;

namespace Engine.Physics;

/// <summary>
/// Keeps the physics library's bodies and fixtures of one world in line with the components:
/// before the library's step, bodies and fixtures follow the enabled components and their settings
/// and the objects' poses, velocities, gravity and forces go in; after it, the simulated poses and
/// velocities come back to the objects.
/// </summary>
internal sealed class PhysicsSync
{
    private readonly PhysicsWorld2D _world;

    public PhysicsSync(PhysicsWorld2D world) => _world = world;

    // 1. Library bodies and fixtures follow the enabled components and their settings.
    public void Reconcile(PhysicsSpaceState s)
    {
        foreach (var rb in s.BodyHolders.ToArray())
            if (!s.Bodies.Contains(rb) || !rb.IsAlive) RemoveBody(s, rb);
        foreach (var rb in s.Bodies.ToArray()) EnsureBody(s, rb);

        foreach (var c in s.FixtureHolders.ToArray())
            if (!s.Enabled.Contains(c) || !c.IsAlive) RemoveFixtures(s, c, keepStaticBody: false);
        foreach (var c in s.Colliders.ToArray())
        {
            if (!c.IsAlive) continue;
            // Triggers never push anything, so the library does not need them.
            if (c.IsTrigger)
            {
                if (c.FixtureHost != null || c.OwnStaticBody != null || s.FixtureHolders.Contains(c)) RemoveFixtures(s, c, keepStaticBody: false);
            }
            else EnsureFixtures(s, c, PhysicsWorld2D.FindAttachedBody(c));
        }

        foreach (var rb in s.Bodies)
            if (rb.Body != null && rb.MassDirty) ApplyMass(rb);
    }

    private static void EnsureBody(PhysicsSpaceState s, Rigidbody2D rb)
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

    private static void EnsureFixtures(PhysicsSpaceState s, Collider2D c, Rigidbody2D? rb)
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
    public void PushBodies(PhysicsSpaceState s, float dt)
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
                _world.Game.Log.Info($"Rigidbody2D on '{rb.Owner.Name}': velocity {rb.Velocity} reset to zero");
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
                var force = _world.Gravity * rb.GravityScale * b.Mass + rb.PendingForce;
                if (force != Vector2.Zero) b.ApplyForce(ToLib(force, s.Scale));
            }
        }
    }

    // 3. Simulated poses and velocities come back to the objects.
    public void PullBodies(PhysicsSpaceState s)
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

    private static BodyType MapType(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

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
