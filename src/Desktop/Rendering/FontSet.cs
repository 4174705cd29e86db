using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The bundled DejaVu Sans (regular and bold), rasterised on demand at a few pixel sizes with an
/// explicit list of characters. Text is drawn from the nearest size at or above the pixels it
/// needs, so small and large labels both stay sharp. A character met in a text that the list lacks
/// is added, and the sizes are made again on the next frame.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    private static readonly int[] Sizes = [14, 18, 24, 32, 40, 48, 64, 80, 96, 128];
    private const int MaxExtraCodepoints = 2048;

    private readonly Log _log;
    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly Dictionary<(int Size, bool Bold), LoadedFont> _fonts = new();
    private readonly SortedSet<int> _codepoints = new(GlyphSet.Codepoints);
    private readonly HashSet<int> _pending = new();
    private static readonly object Seen = new();
    private readonly ConditionalWeakTable<string, object> _required = new();
    private bool _reportedFull;

    public FontSet(string folder, Log log)
    {
        _log = log;
        _regularPath = Existing(Path.Combine(folder, RegularFile));
        _boldPath = Existing(Path.Combine(folder, BoldFile)) ?? _regularPath;
        if (_regularPath is null)
            _log.Error($"Font: {RegularFile} not found in '{folder}'; using Raylib's built-in font (ASCII only)");
    }

    /// <summary>The characters the fonts are (or will next be) made with.</summary>
    public IReadOnlyCollection<int> Codepoints => _codepoints;

    /// <summary>The font to draw text of this many pixels with.</summary>
    public LoadedFont Get(float pixelSize, bool bold)
    {
        int size = SizeFor(pixelSize);
        if (_fonts.TryGetValue((size, bold), out var f)) return f;
        f = Load(size, bold);
        _fonts[(size, bold)] = f;
        return f;
    }

    /// <summary>The pixel size of the font that text of this many pixels is drawn with.</summary>
    public static int SizeFor(float pixelSize)
    {
        foreach (var s in Sizes) if (s >= pixelSize) return s;
        return Sizes[^1];
    }

    /// <summary>
    /// Counts the times the fonts were made again (a character was added): a layout measured
    /// before then may have measured a new letter as the stand-in '?'.
    /// </summary>
    public int Generation { get; private set; }

    /// <summary>The advances at a font size in local units: those of the font drawn at that size times the pixel scale.</summary>
    public GlyphWidths WidthsAt(float size, float pixelScale, bool bold) => Get(size * pixelScale, bold).At(size);

    /// <summary>Width of a text at a font size in local units.</summary>
    public float Measure(string text, float size, float pixelScale, bool bold) => WidthsAt(size, pixelScale, bold).Of(text);

    /// <summary>Notes the characters of a text the fonts lack; they are added on the next frame.</summary>
    public void Require(string text)
    {
        // The same string again has nothing new: its letters are in the fonts, on their way, or past the limit.
        if (_required.TryGetValue(text, out _)) return;
        _required.AddOrUpdate(text, Seen);
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c < 0x20 || _codepoints.Contains(c)) continue;
            if (_codepoints.Count + _pending.Count >= GlyphSet.Codepoints.Length + MaxExtraCodepoints)
            {
                if (!_reportedFull) _log.Info("Font: too many extra characters; the rest show as '?'");
                _reportedFull = true;
                return;
            }
            _pending.Add(c);
        }
    }

    /// <summary>Called once a frame before drawing: makes the fonts again when characters were added.</summary>
    public void BeginFrame()
    {
        if (_pending.Count == 0) return;
        foreach (var c in _pending) _codepoints.Add(c);
        _pending.Clear();
        UnloadAll();
        Generation++;
    }

    public void Dispose() => UnloadAll();

    private void UnloadAll()
    {
        foreach (var f in _fonts.Values) f.Unload();
        _fonts.Clear();
    }

    private unsafe LoadedFont Load(int size, bool bold)
    {
        var path = bold ? _boldPath : _regularPath;
        if (path is null) return new LoadedFont(Raylib.GetFontDefault(), owned: false);
        var codepoints = _codepoints.ToArray();
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            _log.Error($"Font: '{path}' could not be loaded at {size} px; using Raylib's built-in font");
            return new LoadedFont(Raylib.GetFontDefault(), owned: false);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new LoadedFont(font, owned: true);
    }

    private static string? Existing(string path) => File.Exists(path) ? path : null;
}
