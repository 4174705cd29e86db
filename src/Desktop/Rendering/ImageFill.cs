using System.Numerics;
using Engine;
using Engine.UI;

namespace Desktop.Rendering;

/// <summary>The part of a filled image that its fill amount shows.</summary>
public static class ImageFill
{
    /// <summary>
    /// The filled part of an image as a fan around its first point, in the image's space (y up):
    /// a band for horizontal and vertical fills, a wedge swept from the origin for radial ones.
    /// </summary>
    public static List<Vector2> Polygon(Image img, RectF r)
    {
        bool round = img.Sprite is { IsPlaceholder: true, Shape: PlaceholderShape.Circle };
        float f = img.FillAmount;
        var pts = new List<Vector2>();
        switch (img.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * f;
                float x0 = img.FillOrigin == 1 ? r.XMax - w : r.X;
                pts.AddRange([new(x0 + w / 2, r.Center.Y), new(x0, r.Y), new(x0 + w, r.Y), new(x0 + w, r.YMax), new(x0, r.YMax), new(x0, r.Y)]);
                return pts;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * f;
                float y0 = img.FillOrigin == 1 ? r.YMax - h : r.Y;
                pts.AddRange([new(r.Center.X, y0 + h / 2), new(r.X, y0), new(r.XMax, y0), new(r.XMax, y0 + h), new(r.X, y0 + h), new(r.X, y0)]);
                return pts;
            }
        }

        // Radial: a centre (corner, edge middle or centre), the angles the full image spans, and the start.
        Vector2 centre;
        float span, start;
        int origin = ((img.FillOrigin % 4) + 4) % 4;
        switch (img.FillMethod)
        {
            case FillMethod.Radial90:
                centre = origin switch { 0 => r.Min, 1 => new(r.X, r.YMax), 2 => r.Max, _ => new(r.XMax, r.Y) };
                span = 90;
                start = origin switch { 0 => 0, 1 => 270, 2 => 180, _ => 90 };
                break;
            case FillMethod.Radial180:
                centre = origin switch { 0 => new(r.Center.X, r.Y), 1 => new(r.X, r.Center.Y), 2 => new(r.Center.X, r.YMax), _ => new(r.XMax, r.Center.Y) };
                span = 180;
                start = origin switch { 0 => 0, 1 => 270, 2 => 180, _ => 90 };
                break;
            default:
                centre = r.Center;
                span = 360;
                start = origin switch { 0 => 270, 1 => 0, 2 => 90, _ => 180 };
                break;
        }
        // Clockwise runs towards smaller angles (y up), from the far end of the span's range.
        float from = img.FillClockwise ? start + span : start;
        if (img.FillMethod == FillMethod.Radial360) from = start;
        float sweep = span * f * (img.FillClockwise ? -1 : 1);
        pts.Add(centre);
        int steps = Math.Max(2, (int)MathF.Ceiling(64 * Math.Abs(sweep) / 360f));
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + sweep * i / steps) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pts.Add(round ? RayToEllipse(centre, dir, r) : RayToRect(centre, dir, r));
        }
        return pts;
    }

    /// <summary>Where a ray from inside (or on) the rectangle's inscribed ellipse leaves it.</summary>
    private static Vector2 RayToEllipse(Vector2 p, Vector2 dir, RectF r)
    {
        float rx = r.Width / 2, ry = r.Height / 2;
        if (rx <= 0 || ry <= 0) return p;
        var q = p - r.Center;
        // Solve |(q + t d) / (rx, ry)| = 1 for the larger t.
        float a = dir.X * dir.X / (rx * rx) + dir.Y * dir.Y / (ry * ry);
        float b = 2 * (q.X * dir.X / (rx * rx) + q.Y * dir.Y / (ry * ry));
        float c = q.X * q.X / (rx * rx) + q.Y * q.Y / (ry * ry) - 1;
        float disc = b * b - 4 * a * c;
        if (a <= 0 || disc < 0) return p;
        float t = (-b + MathF.Sqrt(disc)) / (2 * a);
        return p + dir * Math.Max(0, t);
    }

    private static Vector2 RayToRect(Vector2 p, Vector2 dir, RectF r)
    {
        float t = float.PositiveInfinity;
        if (dir.X > 1e-6f) t = Math.Min(t, (r.XMax - p.X) / dir.X);
        if (dir.X < -1e-6f) t = Math.Min(t, (r.X - p.X) / dir.X);
        if (dir.Y > 1e-6f) t = Math.Min(t, (r.YMax - p.Y) / dir.Y);
        if (dir.Y < -1e-6f) t = Math.Min(t, (r.Y - p.Y) / dir.Y);
        if (float.IsInfinity(t) || t < 0) t = 0;
        return p + dir * t;
    }
}
