namespace Desktop.Rendering;

/// <summary>
/// The characters the window's font is rasterised with. Raylib loads only ASCII unless told
/// otherwise, so every letter of Portuguese and Spanish, the typographic punctuation and the
/// arrows, shapes and box pieces the screens draw are listed here.
/// </summary>
public static class GlyphSet
{
    private static readonly (int From, int To)[] Ranges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1: á ã â à ç é ê í ó õ ô ú ü ñ ¿ ¡ º ª « » × ÷
        (0x0100, 0x017F), // Latin Extended-A (names from other languages)
        (0x2010, 0x2027), // dashes, curly quotes, bullet, ellipsis
        (0x2030, 0x203A), // per mille, primes, angle quotes
        (0x20AC, 0x20AC), // euro
        (0x2122, 0x2122), // trade mark
        (0x2190, 0x21FF), // arrows ← ↑ → ↓ ↔ ⇐ ⇒
        (0x2212, 0x2212), // minus
        (0x2260, 0x2265), // ≠ ≤ ≥
        (0x2500, 0x257F), // box drawing └ ┘ ┌ ┐ ─ │
        (0x2580, 0x259F), // blocks
        (0x25A0, 0x25FF), // geometric shapes ► ◄ ▲ ▼ ● ○ ■ □
        (0x2605, 0x2606), // ★ ☆
        (0x2610, 0x2612), // ☐ ☑ ☒
        (0x2630, 0x2630), // ☰ (the menu button)
        (0x263A, 0x263B), // ☺ ☻
        (0x2660, 0x266B), // card suits, ♪ ♫
        (0x2713, 0x2718), // ✓ ✔ ✕ ✖ ✗ ✘
    ];

    /// <summary>Every codepoint of the set, ascending, without repeats.</summary>
    public static int[] Codepoints { get; } = Build();

    public static bool Contains(int codepoint) => Array.BinarySearch(Codepoints, codepoint) >= 0;

    private static int[] Build()
    {
        var set = new SortedSet<int>();
        foreach (var (from, to) in Ranges)
            for (int c = from; c <= to; c++) set.Add(c);
        return set.ToArray();
    }
}
