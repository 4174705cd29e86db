using System.Numerics;

namespace Engine.Paths;

/// <summary>
/// A named line of waypoints in world space, living with its scene: the world positions of
/// <see cref="Points"/> when any are given, else of the object's children in their order.
/// Followers find it by <see cref="PathName"/> (the object's name unless set) while it is enabled.
/// </summary>
public sealed class WaypointPath : Component
{
    private string? _pathName;

    public string PathName
    {
        get => _pathName ?? Owner.Name;
        set => _pathName = value;
    }

    /// <summary>Waypoints given directly, in world units.</summary>
    public List<Vector2> Points { get; } = new();

    public IReadOnlyList<Vector2> Waypoints
    {
        get
        {
            if (Points.Count > 0) return Points;
            return Owner.Children.Where(c => c.IsAlive).Select(c => new Vector2(c.Position.X, c.Position.Y)).ToList();
        }
    }

    /// <summary>Length of the line through all waypoints.</summary>
    public float Length
    {
        get
        {
            var pts = Waypoints;
            float sum = 0;
            for (int i = 1; i < pts.Count; i++) sum += Vector2.Distance(pts[i - 1], pts[i]);
            return sum;
        }
    }

    /// <summary>The point of the line nearest to a point (on a segment, not only a waypoint).</summary>
    public Vector2 NearestPoint(Vector2 point) => Project(Waypoints, point).point;

    /// <summary>
    /// Nearest point on a polyline: the segment it lies on (0 for a single point), the point, and
    /// its distance along the line. The first of equally near segments wins.
    /// </summary>
    internal static (int segment, Vector2 point, float along) Project(IReadOnlyList<Vector2> pts, Vector2 p)
    {
        if (pts.Count == 0) return (0, p, 0);
        if (pts.Count == 1) return (0, pts[0], 0);
        int bestSeg = 0;
        Vector2 best = pts[0];
        float bestDist = float.MaxValue, bestAlong = 0, walked = 0;
        for (int i = 0; i < pts.Count - 1; i++)
        {
            var a = pts[i];
            var ab = pts[i + 1] - a;
            float len2 = ab.LengthSquared();
            float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1) : 0;
            var q = a + ab * t;
            float d = Vector2.DistanceSquared(p, q);
            if (d < bestDist)
            {
                bestDist = d;
                bestSeg = i;
                best = q;
                bestAlong = walked + MathF.Sqrt(len2) * t;
            }
            walked += MathF.Sqrt(len2);
        }
        return (bestSeg, best, bestAlong);
    }
}
