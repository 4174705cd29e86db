using Engine;
using Xunit;

namespace Desktop.Tests;

/// <summary>Reading back the pictures a window run wrote.</summary>
internal static class Screenshots
{
    public static Texture Load(string path)
    {
        Assert.True(File.Exists(path), $"{path} was not written");
        return Texture.Decode(File.ReadAllBytes(path)) ?? throw new Xunit.Sdk.XunitException($"{path} is not a picture");
    }

    /// <summary>How many distinct colours (at 4 bits a channel, every 4th pixel) a picture holds; a blank one has a few.</summary>
    public static int DistinctColours(Texture t)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < t.Height; y += 4)
            for (int x = 0; x < t.Width; x += 4)
            {
                int i = (y * t.Width + x) * 4;
                seen.Add((t.Pixels[i] >> 4) << 8 | (t.Pixels[i + 1] >> 4) << 4 | t.Pixels[i + 2] >> 4);
            }
        return seen.Count;
    }

    /// <summary>How many pixels of an area (x and y from the top-left corner, ends excluded) have a colour.</summary>
    public static int Count(Texture t, int x0, int x1, int y0, int y1, Func<int, int, int, bool> colour)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * t.Width + x) * 4;
                if (colour(t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2])) n++;
            }
        return n;
    }
}
