namespace Desktop.Rendering;

/// <summary>
/// Breaks text into lines for a rectangle: at newlines, and between words where it wraps (a word
/// longer than the line is broken between letters); with best fit the size drops until the text
/// fits the rectangle or reaches the minimum. Widths come from a measure function, so the rules
/// do not depend on the window.
/// </summary>
public static class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;
    // Rounding of measured widths must not push a text that fits onto two lines.
    private const float SlackPerSize = 0.02f;

    /// <param name="measure">Width of a text at a font size, in the same units as the box.</param>
    /// <param name="step">How much best fit lowers the size each try (one pixel, in the box's units).</param>
    public static TextBlock Layout(string text, float fontSize, float boxWidth, float boxHeight, bool wrap,
        bool bestFit, float minFontSize, Func<string, float, float> measure, float step = 1f)
    {
        text ??= "";
        if (!(fontSize > 0)) fontSize = 1;
        float slack = fontSize * SlackPerSize;
        if (!bestFit) return Break(text, fontSize, boxWidth, wrap, measure, slack);

        float min = Math.Clamp(minFontSize, fontSize / 64, fontSize);
        step = Math.Max(step, fontSize / 64);
        for (float size = fontSize; size > min; size -= step)
        {
            var block = Break(text, size, boxWidth, wrap, measure, slack);
            // A size that must cut a word in two does not fit while a smaller one may keep it whole.
            if (!block.WordsBroken && block.Height <= boxHeight + slack && block.Width <= boxWidth + slack) return block;
        }
        return Break(text, min, boxWidth, wrap, measure, slack);
    }

    private static TextBlock Break(string text, float size, float boxWidth, bool wrap, Func<string, float, float> measure, float slack)
    {
        var lines = new List<TextBlock.Line>();
        bool broken = false;
        float limit = wrap && boxWidth > 0 ? boxWidth + slack : float.PositiveInfinity;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsPositiveInfinity(limit))
            {
                lines.Add(new(paragraph, measure(paragraph, size)));
                continue;
            }
            string current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (measure(candidate, size) <= limit)
                {
                    current = candidate;
                    continue;
                }
                if (current.Length > 0) lines.Add(new(current, measure(current, size)));
                int before = lines.Count;
                current = BreakLongWord(word, size, limit, measure, lines);
                broken |= lines.Count > before;
            }
            lines.Add(new(current, measure(current, size)));
        }
        return new TextBlock(size, lines, size * LineSpacing) { WordsBroken = broken };
    }

    /// <summary>Emits the full lines of a word too long for one line; returns what is left of it.</summary>
    private static string BreakLongWord(string word, float size, float limit, Func<string, float, float> measure, List<TextBlock.Line> lines)
    {
        while (word.Length > 1 && measure(word, size) > limit)
        {
            int fit = 1;
            while (fit < word.Length && measure(word[..(fit + 1)], size) <= limit) fit++;
            // Keep a letter and its surrogate half together.
            if (fit < word.Length && char.IsLowSurrogate(word[fit]) && fit > 1) fit--;
            lines.Add(new(word[..fit], measure(word[..fit], size)));
            word = word[fit..];
        }
        return word;
    }
}
