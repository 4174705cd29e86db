using System.Globalization;
using System.Numerics;
using Engine;

namespace App.Common.ScreenFit;

/// <summary>The screen's shape reduced to small whole numbers, as in 16:9 or 4:3.</summary>
public static class AspectRatio
{
    public static Vector2 GetAspectRatio(int x, int y)
    {
        var r = Calcula(x, y, out _);
        Game.Current?.Log.Info(Texto(r));
        return r;
    }

    public static Vector2 GetAspectRatio(int x, int y, bool debug)
    {
        var r = Calcula(x, y, out var bruto);
        if (debug)
            Game.Current?.Log.Info("Aspect ratio is " + Texto(bruto) + ":" + Texto(r.Y)
                + " (Resolution: " + x.ToString(CultureInfo.InvariantCulture) + "x" + y.ToString(CultureInfo.InvariantCulture) + ")");
        return r;
    }

    public static Vector2 GetAspectRatio(Vector2 xy) => Calcula(xy.X, xy.Y, out _);

    public static Vector2 GetAspectRatio(Vector2 xy, bool debug)
    {
        var r = Calcula(xy.X, xy.Y, out var bruto);
        if (debug)
            Game.Current?.Log.Info("Aspect ratio is " + Texto(bruto) + ":" + Texto(r.Y)
                + " (Resolution: " + Texto(xy.X) + "x" + Texto(xy.Y) + ")");
        return r;
    }

    /// <summary>
    /// The first multiple n of x ÷ y that is whole to two decimals gives (that multiple, n). A zero
    /// side has no shape: (0, 0).
    /// </summary>
    private static Vector2 Calcula(double x, double y, out double bruto)
    {
        bruto = 0;
        if (x == 0 || y == 0 || !double.IsFinite(x) || !double.IsFinite(y)) return Vector2.Zero;
        double r = x / y;
        // Within 0.005 of a whole number is reached by n = 200 at the latest; the bound only guards odd input.
        for (int n = 1; n <= 1000; n++)
        {
            double v = r * n;
            if (Math.Round(v, 2) == Math.Round(v))
            {
                bruto = v;
                return new Vector2((float)Math.Round(v, 2), n);
            }
        }
        return Vector2.Zero;
    }

    private static string Texto(Vector2 v) => "(" + Texto(v.X) + ", " + Texto(v.Y) + ")";

    private static string Texto(double v) => v.ToString(CultureInfo.InvariantCulture);
}
