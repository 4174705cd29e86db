using System.Numerics;

namespace Engine;

/// <summary>
/// A picture to draw: a region of a texture, or, for art the app does not ship, a generated
/// placeholder (a flat shape in a colour derived from its name, with a label drawn on it).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture? texture = null, RectF? region = null, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Region = region ?? (texture is null ? new RectF(0, 0, 100, 100) : new RectF(0, 0, texture.Width, texture.Height));
        PixelsPerUnit = pixelsPerUnit;
        Color = Color.FromName(name);
        Label = name;
    }

    public string Name { get; }
    public Texture? Texture { get; }
    /// <summary>The region in texture pixels; the native size of a placeholder.</summary>
    public RectF Region { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    /// <summary>Left, bottom, right, top border for sliced drawing, in pixels.</summary>
    public Vector4 Border { get; init; }

    public bool IsPlaceholder => Texture is null;
    /// <summary>Placeholder colour.</summary>
    public Color Color { get; init; }
    /// <summary>Text drawn on a placeholder (the word or the picture's name).</summary>
    public string Label { get; init; }
    public PlaceholderShape Shape { get; init; } = PlaceholderShape.RoundedBox;

    /// <summary>Size in world units when drawn by a sprite renderer.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public static Sprite Placeholder(string name, float width = 100, float height = 100, string? label = null, Color? color = null, PlaceholderShape shape = PlaceholderShape.RoundedBox) =>
        new(name, null, new RectF(0, 0, width, height))
        {
            Label = label ?? name,
            Color = color ?? Color.FromName(name),
            Shape = shape,
        };

    /// <summary>Alpha of the sprite at a point given in 0..1 of its region (placeholders are opaque).</summary>
    public float AlphaAt(float u, float v)
    {
        if (Texture is null) return 1f;
        int x = (int)(Region.X + Math.Clamp(u, 0, 1) * (Region.Width - 1));
        int yFromBottom = (int)(Region.Y + Math.Clamp(v, 0, 1) * (Region.Height - 1));
        return Texture.GetPixel(x, Texture.Height - 1 - yFromBottom).A;
    }
}

public enum PlaceholderShape { RoundedBox, Box, Circle }
