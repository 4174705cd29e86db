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
}
