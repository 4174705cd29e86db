using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using static Engine.Physics.LibraryUnits;

namespace Engine.Physics;

/// <summary>
/// Point, circle and ray queries of one world and the pointer's hit on world objects, on the
/// colliders' current geometry (not the library's last step), front-most first.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld2D _world;

    public PhysicsQueries(PhysicsWorld2D world) => _world = world;

    private Game Game => _world.Game;

    /// <summary>Colliders of a space that contain a point, front-most first (sorting layer, order, then nearer z).</summary>
    public IReadOnlyList<Collider2D> OverlapPointAll(Vector2 point, PhysicsSpace space = PhysicsSpace.World)
    {
        var s = _world.State(space);
        var hits = Queryable(s).Where(c => c.ContainsSpacePoint(s.Scale, point)).ToList();
        hits.Sort(CompareFrontToBack);
        return hits;
    }

    public Collider2D? OverlapPoint(Vector2 point, PhysicsSpace space = PhysicsSpace.World) =>
        OverlapPointAll(point, space).FirstOrDefault();

    /// <summary>Colliders of a space that overlap a circle, front-most first.</summary>
    public IReadOnlyList<Collider2D> OverlapCircleAll(Vector2 centre, float radius, PhysicsSpace space = PhysicsSpace.World)
    {
        var s = _world.State(space);
        var probe = new List<Shape>();
        if (ShapeBuilder.AddCircle(centre * s.Scale, radius * s.Scale, probe) != null) return Array.Empty<Collider2D>();
        var hits = Queryable(s).Where(c => PhysicsContacts.ShapesOverlap(c.SpaceShapes(s.Scale), probe)).ToList();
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
        var s = _world.State(space);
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
        var cameras = Camera.AllEnabled(Game).OrderByDescending(c => c.Depth).ToList();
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
            if (!PhysicsWorld2D.Participates(c, out _)) continue;
            if (c.IsTrigger && !_world.QueriesHitTriggers) continue;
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
        return _world.EnableOrder(b).CompareTo(_world.EnableOrder(a));
    }

    private (int layer, int order) SortingOf(Collider2D c)
    {
        var sr = c.Owner.Get<SpriteRenderer>();
        if (sr != null) return (sr.SortingLayerIndex, sr.SortingOrder);
        return (Math.Max(0, Game.SortingLayers.IndexOf("Default")), 0);
    }
}
