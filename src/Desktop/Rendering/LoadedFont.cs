using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>One font at one pixel size, with its advances for measuring and for placing letters.</summary>
public sealed class LoadedFont
{
    private readonly Dictionary<int, int> _glyph = new();
    private readonly float[] _measure;
    private readonly float[] _draw;
    private readonly float _fallbackMeasure;
    private readonly int _fallbackGlyph;
    private readonly bool _owned;

    internal unsafe LoadedFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        int count = Math.Max(0, font.GlyphCount);
        _measure = new float[count];
        _draw = new float[count];
        for (int i = 0; i < count; i++)
        {
            var g = font.Glyphs[i];
            _glyph.TryAdd(g.Value, i);
            _measure[i] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
            // Raylib moves the pen by the glyph's own width when it has no advance.
            _draw[i] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        }
        // A letter the font lacks is drawn as its '?' (or its first glyph, as Raylib does).
        _fallbackGlyph = _glyph.TryGetValue('?', out var q) ? q : 0;
        _fallbackMeasure = _glyph.ContainsKey('?') ? _measure[q] : font.BaseSize * 0.5f;
    }

    public Font Font { get; }
    public int BaseSize => Math.Max(1, Font.BaseSize);

    /// <summary>A letter's advance in this font's own pixels, as Raylib lays text out (no extra spacing).</summary>
    public float Advance(int codepoint) => _glyph.TryGetValue(codepoint, out var i) ? _measure[i] : _fallbackMeasure;

    /// <summary>How far Raylib moves its pen past a letter when it draws it, in this font's own pixels.</summary>
    public float DrawAdvance(int codepoint) =>
        _glyph.TryGetValue(codepoint, out var i) ? _draw[i] : _draw.Length > 0 ? _draw[_fallbackGlyph] : 0;

    /// <summary>The advances of this font drawn at a size (in the caller's units).</summary>
    public GlyphWidths At(float size) => new(Advance, size, BaseSize);

    internal void Unload()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
