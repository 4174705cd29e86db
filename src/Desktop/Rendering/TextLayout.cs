using System.Text;

namespace Desktop.Rendering;

/// <summary>
/// Breaks text into lines for a rectangle: at newlines, and between words where it wraps (a word
/// longer than the line is broken between letters); with best fit the size drops until the text
/// fits the rectangle or reaches the minimum. Widths come from the fonts' advances, so the rules
/// do not depend on the window.
/// </summary>
/// <remarks>
/// The work is linear in the text's length: a line grows by adding the advances of the letters it
/// takes, never by measuring it again, and each letter is added at most twice (once to try its
/// word on the line, once more when the word starts the next line). A best-fit size that will not
/// fit stops at the first line that shows it, so only the last size is laid out whole.
/// </remarks>
public static class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;
    // Rounding of measured widths must not push a text that fits onto two lines.
    private const float SlackPerSize = 0.02f;

    /// <param name="widthsAt">The advances of the font used at a font size, in the same units as the box.</param>
    /// <param name="step">How much best fit lowers the size each try (one pixel, in the box's units).</param>
    public static TextBlock Layout(string text, float fontSize, float boxWidth, float boxHeight, bool wrap,
        bool bestFit, float minFontSize, Func<float, GlyphWidths> widthsAt, float step = 1f)
    {
        text ??= "";
        if (!(fontSize > 0)) fontSize = 1;
        float slack = fontSize * SlackPerSize;
        if (!bestFit) return Break(text, fontSize, boxWidth, wrap, widthsAt(fontSize), slack, null)!;

        float min = Math.Clamp(minFontSize, fontSize / 64, fontSize);
        step = Math.Max(step, fontSize / 64);
        var box = new Bounds(boxWidth + slack, boxHeight + slack);
        for (float size = fontSize; size > min; size -= step)
        {
            var block = Break(text, size, boxWidth, wrap, widthsAt(size), slack, box);
            // A size that must cut a word in two does not fit while a smaller one may keep it whole.
            if (block != null && !block.WordsBroken && block.Height <= box.Height && block.Width <= box.Width) return block;
        }
        return Break(text, min, boxWidth, wrap, widthsAt(min), slack, null)!;
    }

    /// <summary>The largest block a best-fit try may make before it is known not to fit.</summary>
    private readonly record struct Bounds(float Width, float Height);

    /// <summary>The text broken at one size; null as soon as it shows it cannot fit the bounds, when there are bounds.</summary>
    private static TextBlock? Break(string text, float size, float boxWidth, bool wrap, GlyphWidths widths, float slack, Bounds? fit)
    {
        var lines = new Lines(text, size, widths, fit);
        float limit = wrap && boxWidth > 0 ? boxWidth + slack : float.PositiveInfinity;
        int start = 0;
        while (true)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            // A "\r\n" ends its paragraph as a lone "\n" does; a "\r" anywhere else is a letter.
            int paragraphEnd = newline >= 0 && end > start && text[end - 1] == '\r' ? end - 1 : end;
            bool fits = float.IsPositiveInfinity(limit)
                ? lines.Whole(start, paragraphEnd)
                : lines.Wrapped(start, paragraphEnd, limit);
            if (!fits) return null;
            if (newline < 0) break;
            start = newline + 1;
        }
        return lines.Block();
    }

    /// <summary>The lines of one try at one size, as they are found.</summary>
    private sealed class Lines
    {
        private readonly string _text;
        private readonly float _size;
        private readonly GlyphWidths _widths;
        private readonly Bounds? _fit;
        private readonly float _lineHeight;
        private readonly List<TextBlock.Line> _lines = new();
        private bool _broken;

        public Lines(string text, float size, GlyphWidths widths, Bounds? fit)
        {
            _text = text;
            _size = size;
            _widths = widths;
            _fit = fit;
            _lineHeight = size * LineSpacing;
        }

        public TextBlock Block() => new(_size, _lines, _lineHeight) { WordsBroken = _broken };

        /// <summary>A paragraph on one line however wide; false when it is already too wide to fit.</summary>
        public bool Whole(int start, int end)
        {
            float sum = 0;
            return Add(ref sum, start, end, _fit?.Width ?? float.PositiveInfinity) && Emit(start, end, sum);
        }

        /// <summary>
        /// A paragraph broken between words, each line holding as many as fit the limit. The words
        /// are what lies between single blanks, so a run of blanks stays inside a line; a line
        /// that would start with blanks starts with the next word instead.
        /// </summary>
        public bool Wrapped(int start, int end, float limit)
        {
            int lineStart = start, lineEnd = start;
            float line = 0;
            int word = start;
            while (true)
            {
                int wordEnd = _text.IndexOf(' ', word, end - word);
                if (wordEnd < 0) wordEnd = end;
                bool empty = lineEnd == lineStart;
                // The line with this word: the line's advances, then the blank's and the word's.
                float sum = empty ? 0 : line;
                if (Add(ref sum, empty ? word : lineEnd, wordEnd, limit))
                {
                    if (empty) lineStart = word;
                    lineEnd = wordEnd;
                    line = sum;
                }
                else
                {
                    if (!empty && !Emit(lineStart, lineEnd, line)) return false;
                    if (!BreakLongWord(word, wordEnd, limit, out lineStart, out line)) return false;
                    lineEnd = wordEnd;
                }
                if (wordEnd == end) break;
                word = wordEnd + 1;
            }
            return Emit(lineStart, lineEnd, line);
        }

        /// <summary>
        /// Emits the full lines of a word too long for one line, each as many letters as fit (one
        /// at least, and never half a letter); what is left of it fits and starts the next line.
        /// </summary>
        private bool BreakLongWord(int start, int end, float limit, out int restStart, out float rest)
        {
            restStart = start;
            rest = 0;
            for (int i = start; i < end;)
            {
                float advance = _widths.Advance(Letter(i, end, out int used));
                if (i > restStart && _widths.Width(rest + advance) > limit)
                {
                    _broken = true;
                    if (!Emit(restStart, i, rest)) return false;
                    restStart = i;
                    rest = 0;
                }
                rest += advance;
                i += used;
            }
            return true;
        }

        /// <summary>The letter at a position: a character, or the two halves of one beyond the first plane.</summary>
        private int Letter(int i, int end, out int used)
        {
            char c = _text[i];
            if (!char.IsSurrogate(c))
            {
                used = 1;
                return c;
            }
            Rune.DecodeFromUtf16(_text.AsSpan(i, end - i), out var rune, out used);
            return rune.Value;
        }

        /// <summary>
        /// Adds the advances of the letters from start to end to a sum; false, and stops, at the
        /// letter that takes the width past the limit, as the letters after it could only widen it.
        /// </summary>
        private bool Add(ref float sum, int start, int end, float limit)
        {
            for (int i = start; i < end;)
            {
                sum += _widths.Advance(Letter(i, end, out int used));
                i += used;
                if (_widths.Width(sum) > limit) return false;
            }
            return true;
        }

        /// <summary>Adds a line; false when a best-fit try now cannot fit its bounds.</summary>
        private bool Emit(int start, int end, float advances)
        {
            var line = new TextBlock.Line(_text.Substring(start, end - start), _widths.Width(advances));
            _lines.Add(line);
            if (_fit is not { } fit) return true;
            return !_broken && _lines.Count * _lineHeight <= fit.Height && line.Width <= fit.Width;
        }
    }
}
