namespace Engine;

/// <summary>
/// A picture in memory: RGBA pixels, top row first. The window uploads it when its version changes.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[]? rgba = null, string name = "")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = rgba ?? new byte[Width * Height * 4];
        Name = name;
    }

    public string Name { get; set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[] Pixels { get; private set; }
    /// <summary>Bumped on every change so the window knows to upload again.</summary>
    public int Version { get; private set; }
    /// <summary>Set by the window: its own handle for the uploaded copy.</summary>
    public object? NativeHandle { get; set; }

    public void Replace(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Pixels = rgba;
        Version++;
    }

    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return Color.Clear;
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Decodes PNG or JPEG bytes; null when they are not a picture.</summary>
    public static Texture? Decode(byte[] bytes, string name = "")
    {
        try
        {
            var img = StbImageSharp.ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new Texture(img.Width, img.Height, img.Data, name);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
