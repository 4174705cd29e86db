using Desktop.Rendering;
using Xunit;

namespace Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // Every character is half the font size wide.
    private static float Mono(string s, float size) => s.Length * size * 0.5f;

    private static string[] Lines(TextBlock b) => b.Lines.Select(l => l.Text).ToArray();

    [Theory]
    [InlineData("one two three", 40, true, new[] { "one two", "three" })]
    [InlineData("one two three", 40, false, new[] { "one two three" })]
    [InlineData("first\nsecond line", 200, true, new[] { "first", "second line" })]
    [InlineData("abcdefghij", 20, true, new[] { "abcd", "efgh", "ij" })]
    [InlineData("", 40, true, new[] { "" })]
    public void Text_breaks_at_newlines_and_between_words_where_it_wraps(string text, float width, bool wrap, string[] expected)
    {
        var block = TextLayout.Layout(text, 10, width, 100, wrap, false, 10, Mono);
        Assert.Equal(expected, Lines(block));
        Assert.Equal(10, block.FontSize);
    }

    [Fact]
    public void Lines_carry_their_widths_and_the_block_its_height()
    {
        var block = TextLayout.Layout("ab cdef", 10, 20, 100, true, false, 10, Mono);
        Assert.Equal(new[] { 10f, 20f }, block.Lines.Select(l => l.Width));
        Assert.Equal(2 * 10 * TextLayout.LineSpacing, block.Height, 3);
    }

    [Fact]
    public void Best_fit_lowers_the_size_until_the_text_fits_and_keeps_words_whole()
    {
        // "hello" is 5 letters: whole on one 20-wide line only at size 8 or less.
        var block = TextLayout.Layout("hello", 10, 20, 100, true, true, 2, Mono);
        Assert.Equal(8, block.FontSize);
        Assert.Equal(new[] { "hello" }, Lines(block));
        Assert.False(block.WordsBroken);
    }

    [Fact]
    public void Best_fit_keeps_the_full_size_when_it_fits_and_stops_at_the_minimum()
    {
        Assert.Equal(10, TextLayout.Layout("hi", 10, 100, 100, true, true, 2, Mono).FontSize);
        var tooLong = TextLayout.Layout("a very long text indeed", 10, 20, 5, true, true, 6, Mono);
        Assert.Equal(6, tooLong.FontSize);
    }

    [Fact]
    public void Best_fit_steps_in_the_units_it_is_given()
    {
        // A world label: a font size of 0.5 units shrinks in steps of a pixel (1/100 of a unit here).
        var block = TextLayout.Layout("ball", 0.5f, 1f, 1f, true, true, 0.05f, Mono, step: 0.01f);
        Assert.InRange(block.FontSize, 0.49f, 0.5f);
        Assert.Equal(new[] { "ball" }, Lines(block));
    }
}
