using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using static Engine.Physics.LibraryUnits;

namespace Engine.Physics;

/// <summary>
/// The touching pairs of one world after each step and what the components hear of them: trigger
/// overlaps computed afresh from every enabled collider's geometry, collisions read from the
/// library's touching contacts, then exits, enters and stays sent to both sides.
/// </summary>
internal sealed class PhysicsContacts
{
    private readonly Game _game;

    public PhysicsContacts(Game game) => _game = game;

    /// <summary>Books every space's pairs of this step, then tells what changed: all trigger news first, then the collisions.</summary>
    public void Advance(IReadOnlyList<PhysicsSpaceState> spaces)
    {
        var triggerChanges = spaces.Select(s => s.Triggers.Advance(FindTriggerPairs(s))).ToList();
        var collisionChanges = spaces.Select(s => s.Collisions.Advance(FindCollisionPairs(s))).ToList();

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

    public static bool IsTouching(PhysicsSpaceState s, Collider2D a, Collider2D b)
    {
        long key = TouchPair.KeyOf(a, b);
        return s.Triggers.Contains(key) || s.Collisions.Contains(key);
    }

    // 4. Overlaps of every enabled collider pair in which at least one is a trigger. A sweep along
    // x finds the pairs whose bounds can overlap; they are then judged in the order of the colliders'
    // enabling, as every pair was before the sweep, so enters, stays and exits keep their order.
    private static List<TouchPair> FindTriggerPairs(PhysicsSpaceState s)
    {
        var parts = new List<(Collider2D c, Rigidbody2D? body, IReadOnlyList<Shape> shapes, AABB box)>();
        bool anyTrigger = false;
        foreach (var c in s.Colliders)
        {
            if (!PhysicsWorld2D.Participates(c, out var body)) continue;
            var shapes = c.SpaceShapes(s.Scale);
            if (shapes.Count == 0) continue;
            parts.Add((c, body, shapes, c.SpaceBounds));
            anyTrigger |= c.IsTrigger;
        }
        var pairs = new List<TouchPair>();
        if (!anyTrigger) return pairs;
        foreach (var (i, j) in CandidatePairs(parts.ConvertAll(p => p.box), i => parts[i].c.IsTrigger))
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

    /// <summary>
    /// The index pairs (i below j) whose boxes meet along x, touching included, and of which at
    /// least one box counts, in the order of i then j. Sorted by their left edges, a box can meet
    /// only the boxes whose left edge comes before its right edge. Boxes that are not finite cannot
    /// be sorted, so every pair with a counted box is given then.
    /// </summary>
    internal static List<(int i, int j)> CandidatePairs(IReadOnlyList<AABB> boxes, Func<int, bool> counts)
    {
        var pairs = new List<(int i, int j)>();
        int n = boxes.Count;
        bool finite = true;
        foreach (var b in boxes)
            finite &= float.IsFinite(b.LowerBound.X) && float.IsFinite(b.UpperBound.X);
        if (!finite)
        {
            for (int i = 0; i < n; i++)
                for (int j = i + 1; j < n; j++)
                    if (counts(i) || counts(j)) pairs.Add((i, j));
            return pairs;
        }
        var byLeft = new int[n];
        var counted = new bool[n];
        for (int i = 0; i < n; i++)
        {
            byLeft[i] = i;
            counted[i] = counts(i);
        }
        Array.Sort(byLeft, (a, b) => boxes[a].LowerBound.X.CompareTo(boxes[b].LowerBound.X));
        for (int k = 0; k < n; k++)
        {
            int a = byLeft[k];
            float right = boxes[a].UpperBound.X;
            for (int m = k + 1; m < n && boxes[byLeft[m]].LowerBound.X <= right; m++)
            {
                int b = byLeft[m];
                if (counted[a] || counted[b]) pairs.Add(a < b ? (a, b) : (b, a));
            }
        }
        pairs.Sort();
        return pairs;
    }

    /// <summary>True when any piece of one shape list overlaps any piece of the other (both in the same frame).</summary>
    public static bool ShapesOverlap(IReadOnlyList<Shape> a, IReadOnlyList<Shape> b)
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
            if (!PhysicsWorld2D.Participates(a, out var bodyA) || !PhysicsWorld2D.Participates(b, out var bodyB)) continue;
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
            if (c.IsAlive && c.Created) _game.Call(c, () => call(c), what);
    }
}
