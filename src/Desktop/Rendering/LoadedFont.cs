using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>One font at one pixel size, with its advances for measuring.</summary>
public sealed class LoadedFont
{
    private readonly Dictionary<int, float> _advance = new();
    private readonly Dictionary<string, float> _widths = new(StringComparer.Ordinal);
    private readonly float _fallbackAdvance;
    private readonly bool _owned;

    internal unsafe LoadedFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            _advance[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
        }
        _fallbackAdvance = _advance.TryGetValue('?', out var q) ? q : font.BaseSize * 0.5f;
    }

    public Font Font { get; }
    public int BaseSize => Math.Max(1, Font.BaseSize);

    /// <summary>Width in this font's own pixels, as Raylib lays the text out (no extra spacing).</summary>
    public float Width(string text)
    {
        if (_widths.TryGetValue(text, out var w)) return w;
        w = 0;
        foreach (var rune in text.EnumerateRunes())
            w += _advance.TryGetValue(rune.Value, out var a) ? a : _fallbackAdvance;
        if (_widths.Count > 20000) _widths.Clear();
        _widths[text] = w;
        return w;
    }

    internal void Unload()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
