namespace Desktop.Rendering;

/// <summary>Text broken into lines at one font size, ready to place in a rectangle.</summary>
public sealed record TextBlock(float FontSize, IReadOnlyList<TextBlock.Line> Lines, float LineHeight)
{
    public readonly record struct Line(string Text, float Width);

    /// <summary>True when a word longer than a line had to be cut between letters.</summary>
    public bool WordsBroken { get; init; }

    public float Height => Lines.Count * LineHeight;

    /// <summary>The widest line's width (found once: a block is drawn every frame).</summary>
    public float Width { get; } = Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);

    /// <summary>
    /// The lines whose height, with the first line's top at <paramref name="top"/> (y down), meets
    /// the band from <paramref name="from"/> to <paramref name="to"/>: found by arithmetic, so a
    /// block of many lines costs only the lines in the band.
    /// </summary>
    public Range LinesWithin(float top, float from, float to)
    {
        if (Lines.Count == 0 || !(LineHeight > 0) || !(to >= from)) return 0..0;
        double first = Math.Floor((from - (double)top) / LineHeight);
        double last = Math.Ceiling((to - (double)top) / LineHeight);
        if (double.IsNaN(first) || double.IsNaN(last)) return 0..0;
        int a = (int)Math.Clamp(first, 0, Lines.Count), b = (int)Math.Clamp(last, 0, Lines.Count);
        return a..Math.Max(a, b);
    }
}
