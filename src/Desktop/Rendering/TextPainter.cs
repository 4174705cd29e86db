using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Color;
using static Desktop.Rendering.Paint;

namespace Desktop.Rendering;

/// <summary>
/// Draws texts: the interface's labels with a field's caret, blocks laid out in a rectangle, and
/// the word on a placeholder. Layouts are kept while their text, box, pixel scale and fonts stay
/// the same; a label keeps its own, so a long text is not even looked up again each frame. Only
/// the lines that meet their box are drawn, and of a line longer than its box only the letters in it.
/// </summary>
public sealed class TextPainter
{
    private const int LayoutCacheLimit = 4000;
    private static readonly Color DarkText = new(0.1f, 0.1f, 0.14f);

    private readonly RenderFrame _frame;
    private readonly Dictionary<LayoutKey, TextBlock> _layouts = new();
    private readonly ConditionalWeakTable<Label, LabelLayout> _labels = new();
    private readonly ConditionalWeakTable<TextBlock, Dictionary<int, (LoadedFont Font, LineGlyphs Glyphs)>> _longLines = new();

    /// <param name="Pixels">
    /// Without best fit a layout depends on the pixel scale only through the font it measures
    /// with, so this is that font's pixel size, and a label that grows or shrinks in an animation
    /// keeps its layout while the font stays; best fit steps by pixels, so there it is the scale
    /// in hundredths.
    /// </param>
    private readonly record struct LayoutKey(string Text, float Size, float Width, float Height, bool Wrap, bool BestFit, float Min, bool Bold, int Pixels, int Fonts);

    /// <summary>A label's last layout, with what it was made from.</summary>
    private sealed class LabelLayout
    {
        public LayoutKey Key;
        public TextBlock? Block;
    }

    public TextPainter(RenderFrame frame, FontSet fonts)
    {
        _frame = frame;
        Fonts = fonts;
    }

    public FontSet Fonts { get; }

    /// <summary>Called once a frame before drawing.</summary>
    public void BeginFrame()
    {
        Fonts.BeginFrame();
        if (_layouts.Count > LayoutCacheLimit) _layouts.Clear();
    }

    public void Clear()
    {
        _layouts.Clear();
        _labels.Clear();
        _longLines.Clear();
    }

    /// <summary>A label in its rectangle, with the caret of the field it shows when that field has the focus.</summary>
    public void Label(Label l, float alpha)
    {
        var o = l.Owner;
        var r = o.LocalRect;
        var field = o.Parent?.Get<InputField>() is { } f && f.TextComponent == l ? f : null;
        bool caret = field is { CaretShown: true };
        if (l.Text.Length == 0 && !caret) return;
        var m = o.WorldMatrix;
        float scale = PixelScale(m);
        if (scale <= 0) return;
        bool bold = l.Style is FontStyle.Bold or FontStyle.BoldAndItalic;
        bool italic = l.Style is FontStyle.Italic or FontStyle.BoldAndItalic;
        var block = LabelBlock(l, r, scale, bold);
        var color = l.Color.WithAlpha(l.Color.A * alpha);
        var box = Down(r);
        var align = l.Alignment;
        var outerClip = _frame.Scissor;
        bool scrolls = field is { LineType: InputLineType.SingleLine } && block.Width > r.Width;
        if (scrolls)
        {
            align = SingleLineScroll.Anchor(align, overflows: true, field!.IsFocused);
            if (field.IsFocused) box.Width -= SingleLineScroll.CaretRoom / scale;
            var own = o.WorldRect;
            _frame.SetScissor(outerClip is { } outer ? outer.Intersect(own) : own);
        }

        if (italic)
        {
            // A slant about the block's middle stands in for an oblique face.
            var shear = new Matrix3x2(1, 0, 0.2f, 1, -0.2f * r.Center.Y, 0);
            _frame.Push(shear * m);
        }
        else _frame.Push(m);
        // What shows is what meets the label's own rectangle; a slant moves letters sideways by up to a fifth of their height.
        var clip = Down(r);
        if (italic)
        {
            float lean = 0.2f * (r.Height / 2 + block.FontSize);
            clip = new Rectangle(clip.X - lean, clip.Y, clip.Width + 2 * lean, clip.Height);
        }
        var end = Block(block, box, align, color, bold, scale, clip);
        if (caret)
        {
            float h = block.FontSize * 1.05f;
            Raylib.DrawRectangleRec(new Rectangle(end.X + 1, end.Y - h * 0.5f, Math.Max(1.5f, 2 / scale), h), ToRl(color.WithAlpha(alpha)));
        }
        _frame.Pop();
        if (scrolls) _frame.SetScissor(outerClip);
    }

    /// <summary>A label's layout: its own while its text (the same string), box, scale and fonts are; else laid out again.</summary>
    private TextBlock LabelBlock(Label l, RectF r, float scale, bool bold)
    {
        var text = l.Text;
        var key = Key(text, l.FontSize, r.Width, r.Height, l.Wrap, l.BestFit, l.MinFontSize, scale, bold);
        var kept = _labels.GetOrCreateValue(l);
        // The same string, not an equal one: hashing a long text each frame is what this saves.
        if (kept.Block != null && ReferenceEquals(kept.Key.Text, text) && kept.Key == key) return kept.Block;
        kept.Block = Layout(key, r.Width, r.Height, scale);
        kept.Key = key;
        return kept.Block;
    }

    /// <summary>A text laid out in a box of local units drawn at a pixel scale.</summary>
    public TextBlock Layout(string text, float size, float width, float height, bool wrap, bool bestFit, float min, float scale, bool bold) =>
        Layout(Key(text, size, width, height, wrap, bestFit, min, scale, bold), width, height, scale);

    // Boxes a tenth of a unit apart share a layout.
    private LayoutKey Key(string text, float size, float width, float height, bool wrap, bool bestFit, float min, float scale, bool bold) =>
        new(text, size, MathF.Round(width, 1), MathF.Round(height, 1), wrap, bestFit, min, bold,
            bestFit ? (int)MathF.Round(scale * 100) : FontSet.SizeFor(size * scale), Fonts.Generation);

    private TextBlock Layout(LayoutKey key, float width, float height, float scale)
    {
        if (_layouts.TryGetValue(key, out var block)) return block;
        Fonts.Require(key.Text);
        bool bold = key.Bold;
        block = TextLayout.Layout(key.Text, key.Size, width, height, key.Wrap, key.BestFit, key.Min,
            size => Fonts.WidthsAt(size, scale, bold), 1 / scale);
        _layouts[key] = block;
        return block;
    }

    /// <summary>
    /// Draws a block in a rectangle given y-down, only what meets the clip rectangle (the box when
    /// none is given); returns the middle of the point after its last letter.
    /// </summary>
    public Vector2 Block(TextBlock block, Rectangle box, TextAnchor align, Color color, bool bold, float scale, Rectangle? clip = null)
    {
        int col = (int)align % 3, row = (int)align / 3;
        float top = box.Y + (box.Height - block.Height) * row * 0.5f;
        if (block.Lines.Count == 0) return new Vector2(box.X + box.Width * col * 0.5f, top + block.LineHeight / 2);
        var c = clip ?? box;
        var (first, count) = block.LinesWithin(top, c.Y, c.Y + c.Height).GetOffsetAndLength(block.Lines.Count);
        // A letter's ink may reach a little past its advance, so letters within half a size of the clip still draw.
        float margin = block.FontSize / 2;
        for (int i = first; i < first + count; i++)
        {
            var line = block.Lines[i];
            if (line.Text.Length > 0)
                Line(block, i, LineStart(block, i, box, top, col), c.X - margin, c.X + c.Width + margin, scale, bold, color);
        }
        int last = block.Lines.Count - 1;
        var after = LineStart(block, last, box, top, col);
        return new Vector2(after.X + block.Lines[last].Width, after.Y + block.FontSize / 2);
    }

    /// <summary>The top-left corner of a line's letters.</summary>
    private static Vector2 LineStart(TextBlock block, int i, Rectangle box, float top, int col) => new(
        box.X + (box.Width - block.Lines[i].Width) * col * 0.5f,
        top + i * block.LineHeight + (block.LineHeight - block.FontSize) / 2);

    /// <summary>A line of a block: whole when it lies between left and right, else only its letters there.</summary>
    private void Line(TextBlock block, int i, Vector2 at, float left, float right, float scale, bool bold, Color color)
    {
        var line = block.Lines[i];
        if (at.X >= left && at.X + line.Width <= right)
        {
            Line(line.Text, at, block.FontSize, scale, bold, color);
            return;
        }
        if (at.X > right || at.X + line.Width < left) return;
        var font = Fonts.Get(block.FontSize * scale, bold);
        var glyphs = LongLine(block, i, font);
        var tint = ToRl(color);
        foreach (var (letter, offset) in glyphs.Within(left - at.X, right - at.X))
        {
            // Raylib leaves blanks and tabs undrawn and only moves past them.
            if (letter is ' ' or '\t') continue;
            Raylib.DrawTextCodepoint(font.Font, letter, new Vector2(at.X + offset, at.Y), block.FontSize, tint);
        }
    }

    /// <summary>Where the letters of a long line stand in a font, found once while the block is kept.</summary>
    private LineGlyphs LongLine(TextBlock block, int i, LoadedFont font)
    {
        var lines = _longLines.GetOrCreateValue(block);
        if (lines.TryGetValue(i, out var kept) && kept.Font == font) return kept.Glyphs;
        // Raylib scales each advance by the size over the font's own, in single precision.
        var glyphs = new LineGlyphs(block.Lines[i].Text, font.DrawAdvance, block.FontSize / font.Font.BaseSize);
        lines[i] = (font, glyphs);
        return glyphs;
    }

    /// <summary>One line of text from its top-left corner (y down).</summary>
    public void Line(string text, Vector2 topLeft, float size, float scale, bool bold, Color color)
    {
        var font = Fonts.Get(size * scale, bold);
        Raylib.DrawTextEx(font.Font, text, topLeft, size, 0, ToRl(color));
    }

    /// <summary>A placeholder's word, centred in a colour that reads on the placeholder's own.</summary>
    public void PlaceholderLabel(string text, RectF r, Color background, float scale)
    {
        if (string.IsNullOrEmpty(text) || scale <= 0) return;
        float pad = Math.Min(r.Width, r.Height) * 0.08f;
        var inner = new RectF(r.X + pad, r.Y + pad, r.Width - 2 * pad, r.Height - 2 * pad);
        // A mark of a letter or two (a tick, an arrow) fills its box; a word keeps to a readable size.
        float share = text.Length <= 2 ? 0.8f : 0.45f;
        float size = Math.Min(inner.Height * share, (text.Length <= 2 ? 64 : 40) / scale);
        float min = Math.Min(size, 9 / scale);
        var block = Layout(text, size, inner.Width, inner.Height, true, true, min, scale, true);
        var ink = background.Luminance > 0.6f ? DarkText : Color.White;
        Block(block, Down(inner), TextAnchor.MiddleCenter, ink.WithAlpha(Math.Min(1, background.A * 1.2f)), true, scale);
    }
}
