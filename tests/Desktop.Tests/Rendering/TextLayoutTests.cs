using Desktop.Rendering;
using Xunit;

namespace Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // Every letter is half the font size wide.
    private static GlyphWidths Mono(float size) => new(_ => 0.5f, size, 1);

    private static string[] Lines(TextBlock b) => b.Lines.Select(l => l.Text).ToArray();

    [Theory]
    [InlineData("one two three", 40, true, new[] { "one two", "three" })]
    [InlineData("one two three", 40, false, new[] { "one two three" })]
    [InlineData("first\nsecond line", 200, true, new[] { "first", "second line" })]
    [InlineData("abcdefghij", 20, true, new[] { "abcd", "efgh", "ij" })]
    [InlineData("", 40, true, new[] { "" })]
    // Blanks inside a line stay; a line does not start with the blanks that led to it.
    [InlineData("two  blanks", 200, true, new[] { "two  blanks" })]
    [InlineData("  lead", 200, true, new[] { "lead" })]
    [InlineData("abcd    efgh", 40, true, new[] { "abcd   ", "efgh" })]
    // "\r\n" ends a paragraph as "\n" does.
    [InlineData("one two \r\nthree", 200, true, new[] { "one two ", "three" })]
    // What is left of a cut word shares its line with the next words.
    [InlineData("abcdefghij klm", 40, true, new[] { "abcdefgh", "ij klm" })]
    [InlineData("ab\n\ncd", 200, false, new[] { "ab", "", "cd" })]
    public void Text_breaks_at_newlines_and_between_words_where_it_wraps(string text, float width, bool wrap, string[] expected)
    {
        var block = TextLayout.Layout(text, 10, width, 100, wrap, false, 10, Mono);
        Assert.Equal(expected, Lines(block));
        Assert.Equal(10, block.FontSize);
    }

    [Fact]
    public void A_word_is_cut_between_letters_never_inside_one()
    {
        // Each face is one letter of two UTF-16 halves: two fit a 10-wide line at size 10.
        var block = TextLayout.Layout("😀😀😀", 10, 10, 100, true, false, 10, Mono);
        Assert.Equal(new[] { "😀😀", "😀" }, Lines(block));
        Assert.True(block.WordsBroken);
    }

    [Fact]
    public void Lines_carry_their_widths_and_the_block_its_height()
    {
        var block = TextLayout.Layout("ab cdef", 10, 20, 100, true, false, 10, Mono);
        Assert.Equal(new[] { 10f, 20f }, block.Lines.Select(l => l.Width));
        Assert.Equal(20f, block.Width);
        Assert.Equal(2 * 10 * TextLayout.LineSpacing, block.Height, 3);
    }

    [Fact]
    public void A_line_is_as_wide_as_its_letters_measured_together()
    {
        // Advances that do not add up exactly in single precision: a line widened letter by letter
        // must come out as wide as the window measures it, or it would sit off its alignment.
        static float Advance(int c) => 3f + c % 7 * 0.37f;
        var widths = new GlyphWidths(Advance, 26, 18);
        const string text = "Escolha o seu livro favorito agora mesmo";
        var block = TextLayout.Layout(text, 26, 90, 400, true, false, 10, _ => widths);
        Assert.True(block.Lines.Count > 2);
        Assert.All(block.Lines, l => Assert.Equal(widths.Of(l.Text), l.Width));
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
        // Stopped early or not, the block at the minimum holds the whole text.
        Assert.Equal("averylongtextindeed", string.Concat(Lines(tooLong)).Replace(" ", ""));
    }

    [Fact]
    public void Best_fit_steps_in_the_units_it_is_given()
    {
        // A world label: a font size of 0.5 units shrinks in steps of a pixel (1/100 of a unit here).
        var block = TextLayout.Layout("ball", 0.5f, 1f, 1f, true, true, 0.05f, Mono, step: 0.01f);
        Assert.InRange(block.FontSize, 0.49f, 0.5f);
        Assert.Equal(new[] { "ball" }, Lines(block));
    }

    /// <summary>Half-size letters whose measuring is counted, and stopped well past any linear budget.</summary>
    private sealed class CountedMono(int budget)
    {
        public int Letters { get; private set; }

        public GlyphWidths At(float size) => new(_ =>
        {
            if (++Letters > budget) throw new InvalidOperationException($"more than {budget} letters measured");
            return 0.5f;
        }, size, 1);
    }

    private const int LongName = 100_000;

    public static TheoryData<string, bool, bool> LongTexts => new()
    {
        // The avatar's name as a reply may bring it: one word, words, or one line that does not wrap.
        { "one word", true, true },
        { "words", true, true },
        { "words", true, false },
        { "one word", false, true },
        { "words", false, false },
    };

    private static string Long(string kind) =>
        kind == "one word" ? new string('A', LongName) : string.Concat(Enumerable.Repeat("AnaStar ", LongName / 8));

    [Theory, MemberData(nameof(LongTexts))]
    public void A_100000_letter_name_is_measured_about_once_a_letter(string kind, bool wrap, bool bestFit)
    {
        // The head-up bar's name: 26 px, best fit down to 10, in 260 by 80.
        var text = Long(kind);
        var measure = new CountedMono(budget: 3 * LongName);
        var block = TextLayout.Layout(text, 26, 260, 80, wrap, bestFit, 10, measure.At);
        Assert.InRange(measure.Letters, LongName, 3 * LongName);
        Assert.Equal(text.Replace(" ", ""), string.Concat(Lines(block)).Replace(" ", ""));
        if (bestFit) Assert.Equal(10, block.FontSize);
    }

    [Fact]
    public void Of_a_long_block_only_the_lines_meeting_a_band_are_found()
    {
        var block = TextLayout.Layout(Long("one word"), 10, 100, 80, true, false, 10, Mono);
        Assert.Equal(LongName / 20, block.Lines.Count);
        // Centred on an 80-high box as a middle-aligned label draws it: the band is the box.
        float top = (80 - block.Height) / 2;
        var (first, count) = block.LinesWithin(top, 0, 80).GetOffsetAndLength(block.Lines.Count);
        Assert.InRange(count, 1, (int)(80 / block.LineHeight) + 2);
        Assert.InRange(top + first * block.LineHeight, -block.LineHeight, 0);
        Assert.InRange(top + (first + count) * block.LineHeight, 80, 80 + block.LineHeight);
    }

    [Theory]
    [InlineData(5, 6, 0, 1)]      // a band inside the first line: that line
    [InlineData(0, 15, 0, 2)]     // a band over a line's boundary: both lines
    [InlineData(-50, -20, 0, 0)]  // above the block: none
    [InlineData(200, 300, 0, 0)]  // below it: none
    [InlineData(-5, 500, 0, 10)]  // over all of it: all
    public void A_band_meets_the_lines_that_reach_into_it(float from, float to, int first, int count)
    {
        var lines = Enumerable.Range(0, 10).Select(i => new TextBlock.Line("line", 20)).ToList();
        var block = new TextBlock(10, lines, 11.5f);
        var (a, n) = block.LinesWithin(0, from, to).GetOffsetAndLength(lines.Count);
        if (count == 0) Assert.Equal(0, n);
        else Assert.Equal((first, count), (a, n));
    }
}
