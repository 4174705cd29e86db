using System.Numerics;
using Engine;
using Raylib_cs;
using Color = Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>The small conversions and flat shapes every pass draws with.</summary>
public static class Paint
{
    /// <summary>A rectangle of an object's space (y up) as Raylib draws it there (y down).</summary>
    public static Rectangle Down(RectF r) => new(r.X, -r.YMax, r.Width, r.Height);

    /// <summary>The rectangle mirrored about its space's axes.</summary>
    public static RectF Mirror(RectF r, bool x, bool y) =>
        new(x ? -r.XMax : r.X, y ? -r.YMax : r.Y, r.Width, r.Height);

    /// <summary>Raylib's roundness (a share of the shorter side) for a corner radius.</summary>
    public static float Roundness(Rectangle d, float radius)
    {
        float m = Math.Min(d.Width, d.Height);
        return m <= 0 ? 0 : Math.Clamp(2 * radius / m, 0, 1);
    }

    /// <summary>How many window pixels one unit of a space spans under its matrix.</summary>
    public static float PixelScale(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    public static RlColor ToRl(Color c) => new(
        (byte)MathF.Round(Math.Clamp(c.R, 0, 1) * 255), (byte)MathF.Round(Math.Clamp(c.G, 0, 1) * 255),
        (byte)MathF.Round(Math.Clamp(c.B, 0, 1) * 255), (byte)MathF.Round(Math.Clamp(c.A, 0, 1) * 255));

    /// <summary>A placeholder's flat shape filling a rectangle of the current space (y up).</summary>
    public static void Shape(RectF r, PlaceholderShape shape, Color color, float radius)
    {
        var d = Down(r);
        switch (shape)
        {
            case PlaceholderShape.Box:
                Raylib.DrawRectangleRec(d, ToRl(color));
                break;
            case PlaceholderShape.Circle:
                Raylib.DrawRectangleRounded(d, 1f, 36, ToRl(color));
                break;
            default:
                Raylib.DrawRectangleRounded(d, Roundness(d, radius), 8, ToRl(color));
                break;
        }
    }
}
