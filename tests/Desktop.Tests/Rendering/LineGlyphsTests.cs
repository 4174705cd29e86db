/*
 * Checks that LineGlyphs gives each letter the offset it has in the whole line, and that asking
 * for a stretch of a long line measures only the letters near it.
 */
using Desktop.Rendering;
using Xunit;

namespace Desktop.Tests.Rendering;

public class LineGlyphsTests
{
    // Advances that do not add up exactly in single precision, as a real font's scaled ones.
    private static float Advance(int c) => 7 + c % 5;
    private const float Scale = 26f / 18f;

    [Fact]
    public void A_letter_drawn_alone_stands_where_the_whole_line_puts_it()
    {
        const string text = "Escolha o seu livro, AnaStar: Lumivale Yellow Book e Lumivale Red Book!";
        var glyphs = new LineGlyphs(text, Advance, Scale);
        float pen = 0;
        var expected = new List<(int, float)>();
        foreach (var c in text)
        {
            expected.Add((c, pen));
            // The offsets are compared exactly, so the sum is built letter by letter from the
            // start of the line.
            pen += Advance(c) * Scale;
        }
        Assert.Equal(expected, glyphs.Within(0, float.MaxValue));
        Assert.Equal(pen, glyphs.Width);
    }

    [Fact]
    public void Of_a_100000_letter_line_only_the_letters_in_view_are_walked()
    {
        var text = string.Concat(Enumerable.Repeat("AnaStar", 100_000 / 7));
        int measured = 0;
        var glyphs = new LineGlyphs(text, c => { measured++; return Advance(c); }, Scale);
        // Building the line has already measured letters; from here only the work of Within
        // counts.
        measured = 0;
        // A 260-wide box near the line's end, as a single-line field shows it while typing.
        float left = glyphs.Width - 300, right = glyphs.Width - 40;
        var shown = glyphs.Within(left, right).ToList();
        // The widest advance is 7 + 4 = 11. A letter cut by the left edge may start up to that far
        // before it.
        float widest = 11 * Scale;
        Assert.All(shown, g => Assert.InRange(g.Offset, left - widest, right));
        // With advances of 7 to 11, about 16 to 27 letters fit.
        Assert.InRange(shown.Count, (int)(260 / widest), (int)(260 / (7 * Scale)) + 2);
        Assert.InRange(measured, shown.Count, shown.Count + LineGlyphs.MarkEvery + 1);
    }

    [Fact]
    public void A_letter_beyond_the_first_plane_is_one_letter()
    {
        // The face is two UTF-16 halves but advances once, so b stands at 2.
        var glyphs = new LineGlyphs("a😀b", _ => 1, 1);
        Assert.Equal(new (int, float)[] { ('a', 0), (0x1F600, 1), ('b', 2) }, glyphs.Within(0, 10));
    }
}
