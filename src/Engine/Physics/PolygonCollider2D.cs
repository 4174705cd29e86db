using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A polygon of local points (plus offset), convex or not; a concave outline is split into convex
/// pieces, a self-crossing one falls back to its convex hull with a log line.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>The outline's points; assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get => _points;
        set { _points = value ?? Array.Empty<Vector2>(); Changed(); }
    }

    internal override string? BuildShapes(Matrix3x2 toTarget, List<Shape> into)
    {
        var o = Offset;
        var pts = new Vector2[_points.Length];
        for (int i = 0; i < pts.Length; i++) pts[i] = Vector2.Transform(_points[i] + o, toTarget);
        return ShapeBuilder.AddPolygon(pts, into);
    }
}
