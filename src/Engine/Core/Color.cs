/*
 * Holds a colour as four floats in an immutable value, so a change such as WithAlpha returns a
 * copy. Nothing here clamps the channels; callers keep them in range. Text becomes a colour by two
 * paths: FromHex unpacks bytes through FromBytes, while FromName hashes to a hue and goes through
 * FromHsv.
 */
namespace Engine;

/// <summary>An RGBA colour with channels 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// t is not clamped: outside 0..1 it extrapolates, and channels may leave their range.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; white when the text is not a colour.</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if ((h.Length != 6 && h.Length != 8) || !uint.TryParse(h, System.Globalization.NumberStyles.HexNumber, null, out var v))
            return White;
        // Six digits gain an opaque alpha byte, so both lengths unpack alike: "FF8000" becomes
        // 0xFF8000FF.
        if (h.Length == 6) v = (v << 8) | 0xFF;
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>
    /// A stable, pleasant colour derived from a name, so placeholder art of one thing always looks
    /// the same and different things look different.
    /// </summary>
    public static Color FromName(string name)
    {
        uint hash = 2166136261;
        // A null name hashes like an empty one. string.GetHashCode would not do here, as it
        // differs between runs.
        foreach (var c in name ?? "") hash = (hash ^ c) * 16777619;
        float hue = hash % 360 / 360f;
        return FromHsv(hue, 0.45f, 0.85f);
    }

    public static Color FromHsv(float h, float s, float v)
    {
        float r = v, g = v, b = v;
        if (s > 0)
        {
            // Whole turns drop out, so hue 1.25 acts as 0.25: h becomes 1.5, sector 1 with f 0.5,
            // giving (q, v, p).
            h = (h - MathF.Floor(h)) * 6f;
            int i = (int)h;
            float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
            (r, g, b) = i switch { 0 => (v, t, p), 1 => (q, v, p), 2 => (p, v, t), 3 => (p, q, v), 4 => (t, p, v), _ => (v, p, q) };
        }
        return new Color(r, g, b);
    }

    public float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;
}
