using System.Text;

namespace Desktop.Rendering;

/// <summary>
/// Where the letters of one line stand when the window draws it, so that a line far longer than
/// its box draws only the letters in view. Letters are placed as Raylib places them (each
/// advance scaled, then added), so a letter drawn alone stands where drawing the whole line would
/// put it. Every <see cref="MarkEvery"/> letters a mark keeps the position reached: finding the
/// first letter in view costs a search of the marks and a few letters, not the whole line.
/// </summary>
public sealed class LineGlyphs
{
    public const int MarkEvery = 64;

    private readonly string _text;
    private readonly Func<int, float> _advance;
    private readonly float _scale;
    private readonly List<int> _markIndex = new();
    private readonly List<float> _markOffset = new();

    /// <param name="advance">A letter's advance in the font's own pixels, as the window draws it.</param>
    /// <param name="scale">The font size over the font's own pixel size.</param>
    public LineGlyphs(string text, Func<int, float> advance, float scale)
    {
        _text = text;
        _advance = advance;
        _scale = scale;
        float offset = 0;
        int letters = 0;
        for (int i = 0; i < text.Length; letters++)
        {
            if (letters % MarkEvery == 0)
            {
                _markIndex.Add(i);
                _markOffset.Add(offset);
            }
            offset += Step(Letter(i, out int used));
            i += used;
        }
        Width = offset;
    }

    /// <summary>How far the pen has gone after the last letter.</summary>
    public float Width { get; }

    /// <summary>
    /// The letters that meet the span from <paramref name="left"/> to <paramref name="right"/>
    /// (from the line's start), with where each starts, in order.
    /// </summary>
    public IEnumerable<(int Letter, float Offset)> Within(float left, float right)
    {
        if (_markIndex.Count == 0 || !(right >= left)) yield break;
        // The last mark before the span's left edge: the letters before it end before the span.
        int lo = 0, hi = _markOffset.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (_markOffset[mid] < left) lo = mid + 1; else hi = mid;
        }
        int m = Math.Max(0, lo - 1);
        int i = _markIndex[m];
        float offset = _markOffset[m];
        while (i < _text.Length && offset <= right)
        {
            int letter = Letter(i, out int used);
            float next = offset + Step(letter);
            if (next >= left) yield return (letter, offset);
            offset = next;
            i += used;
        }
    }

    private float Step(int letter) => _advance(letter) * _scale;

    private int Letter(int i, out int used)
    {
        Rune.DecodeFromUtf16(_text.AsSpan(i), out var rune, out used);
        return rune.Value;
    }
}
