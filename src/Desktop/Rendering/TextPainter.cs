using System.Numerics;
using Engine;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Color;
using static Desktop.Rendering.Paint;

namespace Desktop.Rendering;

/// <summary>
/// Draws texts: the interface's labels with a field's caret, blocks laid out in a rectangle, and
/// the word on a placeholder. Layouts are kept while their text, box and pixel scale stay the same.
/// </summary>
public sealed class TextPainter
{
    private const int LayoutCacheLimit = 4000;
    private static readonly Color DarkText = new(0.1f, 0.1f, 0.14f);

    private readonly RenderFrame _frame;
    private readonly Dictionary<LayoutKey, TextBlock> _layouts = new();

    private readonly record struct LayoutKey(string Text, float Size, float Width, float Height, bool Wrap, bool BestFit, float Min, bool Bold, int Bucket);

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

    public void Clear() => _layouts.Clear();

    /// <summary>A label in its rectangle, with the caret of the field it shows when that field has the focus.</summary>
    public void Label(Label l, float alpha)
    {
        var o = l.Owner;
        var r = o.LocalRect;
        var field = o.Parent?.Get<InputField>() is { } f && f.TextComponent == l ? f : null;
        bool caret = field is { IsFocused: true, ReadOnly: false } && (int)(Raylib.GetTime() * 2) % 2 == 0;
        if (l.Text.Length == 0 && !caret) return;
        var m = o.WorldMatrix;
        float scale = PixelScale(m);
        if (scale <= 0) return;
        bool bold = l.Style is FontStyle.Bold or FontStyle.BoldAndItalic;
        bool italic = l.Style is FontStyle.Italic or FontStyle.BoldAndItalic;
        var block = Layout(l.Text, l.FontSize, r.Width, r.Height, l.Wrap, l.BestFit, l.MinFontSize, scale, bold);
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
        var end = Block(block, box, align, color, bold, scale);
        if (caret)
        {
            float h = block.FontSize * 1.05f;
            Raylib.DrawRectangleRec(new Rectangle(end.X + 1, end.Y - h * 0.5f, Math.Max(1.5f, 2 / scale), h), ToRl(color.WithAlpha(alpha)));
        }
        _frame.Pop();
        if (scrolls) _frame.SetScissor(outerClip);
    }

    /// <summary>A text laid out in a box of local units drawn at a pixel scale.</summary>
    public TextBlock Layout(string text, float size, float width, float height, bool wrap, bool bestFit, float min, float scale, bool bold)
    {
        Fonts.Require(text);
        int bucket = (int)MathF.Round(scale * 100);
        var key = new LayoutKey(text, size, MathF.Round(width, 1), MathF.Round(height, 1), wrap, bestFit, min, bold, bucket);
        if (_layouts.TryGetValue(key, out var block)) return block;
        block = TextLayout.Layout(text, size, width, height, wrap, bestFit, min, size => Fonts.WidthsAt(size, scale, bold), 1 / scale);
        _layouts[key] = block;
        return block;
    }

    /// <summary>Draws a block in a rectangle given y-down; returns the middle of the point after its last letter.</summary>
    public Vector2 Block(TextBlock block, Rectangle box, TextAnchor align, Color color, bool bold, float scale)
    {
        int col = (int)align % 3, row = (int)align / 3;
        float top = box.Y + (box.Height - block.Height) * row * 0.5f;
        var end = new Vector2(box.X + box.Width * col * 0.5f, top + block.LineHeight / 2);
        for (int i = 0; i < block.Lines.Count; i++)
        {
            var line = block.Lines[i];
            float x = box.X + (box.Width - line.Width) * col * 0.5f;
            float y = top + i * block.LineHeight + (block.LineHeight - block.FontSize) / 2;
            if (line.Text.Length > 0) Line(line.Text, new Vector2(x, y), block.FontSize, scale, bold, color);
            end = new Vector2(x + line.Width, y + block.FontSize / 2);
        }
        return end;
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
