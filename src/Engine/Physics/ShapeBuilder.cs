using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.ConvexHull;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// Turns outlines already mapped into a target frame into the physics library's convex shapes.
/// Each method returns a note for the log (why nothing or only a fallback was made), or null.
/// </summary>
internal static class ShapeBuilder
{
    // Shapes carry density 1; a body's mass is set from its own Mass afterwards.
    private const float Density = 1f;
    private const float MinArea = 1e-8f;

    public static string? AddCircle(Vector2 centre, float radius, List<Shape> into)
    {
        if (!(radius > 0) || float.IsInfinity(radius)) return $"radius {radius} makes no circle";
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y)) return "its position is not a number";
        into.Add(new CircleShape(radius, Density) { Position = new AVector2(centre.X, centre.Y) });
        return null;
    }

    public static string? AddPolygon(IReadOnlyList<Vector2> points, List<Shape> into)
    {
        if (points.Count < 3) return $"{points.Count} points make no polygon";
        var v = new Vertices(points.Count);
        foreach (var p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return "a point is not a number";
            v.Add(new AVector2(p.X, p.Y));
        }
        if (MathF.Abs(v.GetSignedArea()) < MinArea) return "its outline has no area";
        v.ForceCounterClockWise();

        if (v.Count <= Settings.MaxPolygonVertices && v.IsConvex())
        {
            into.Add(new PolygonShape(v, Density));
            return null;
        }

        string? note = null;
        if (!v.IsSimple())
        {
            // A crossing outline cannot be split; its hull is the nearest usable shape.
            v = GiftWrap.GetConvexHull(v);
            note = "its outline crosses itself, so its convex hull is used";
            if (v.Count <= Settings.MaxPolygonVertices)
            {
                into.Add(new PolygonShape(v, Density));
                return note;
            }
        }

        List<Vertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(v, v.IsConvex() ? TriangulationAlgorithm.Earclip : TriangulationAlgorithm.Bayazit);
        }
        catch (Exception e)
        {
            // The decomposers throw on outlines they cannot handle; the hull keeps the collider usable.
            parts = new List<Vertices>();
            var hull = GiftWrap.GetConvexHull(v);
            if (hull.Count <= Settings.MaxPolygonVertices) parts.Add(hull);
            else parts.AddRange(Triangulate.ConvexPartition(hull, TriangulationAlgorithm.Earclip));
            note = $"its outline could not be split ({e.Message}), so its convex hull is used";
        }
        foreach (var part in parts)
        {
            if (part.Count < 3 || MathF.Abs(part.GetSignedArea()) < MinArea) continue;
            part.ForceCounterClockWise();
            into.Add(new PolygonShape(part, Density));
        }
        return note;
    }
}
