namespace Desktop.Rendering;

/// <summary>
/// The advances of one font at one size. A text is as wide as its letters' advances added up in
/// order, then scaled from the font's own pixels to the size: adding letter by letter gives the
/// same width as measuring the whole text, so a layout can widen a line without measuring it again.
/// </summary>
/// <param name="Advance">A letter's advance in the font's own pixels (never negative).</param>
/// <param name="Size">The font size the widths are for, in the caller's units.</param>
/// <param name="Units">The font's own pixel size.</param>
public readonly record struct GlyphWidths(Func<int, float> Advance, float Size, float Units)
{
    /// <summary>The width of letters whose advances add up to this much.</summary>
    public float Width(float advances) => advances * Size / Units;

    /// <summary>The advances of a text added up in order.</summary>
    public float Advances(ReadOnlySpan<char> text)
    {
        float sum = 0;
        foreach (var rune in text.EnumerateRunes()) sum += Advance(rune.Value);
        return sum;
    }

    public float Of(ReadOnlySpan<char> text) => Width(Advances(text));
}
