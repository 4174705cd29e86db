/*
 * Turns one Image or RawImage into draw calls in its object's own space. Both entry points skip an
 * empty rectangle, push the object's world matrix on the shared RenderFrame, draw, and pop before
 * each return; InterfacePass calls PopAll afterwards, which covers a draw that throws in between.
 * Image looks up the control whose state the picture shows, then takes the first branch that fits,
 * so the order of its tests decides the look. Lengths divided by the pixel scale keep their size
 * on screen, because the matrix scales them up again.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Color;
using Image = Engine.UI.Image;
using static Desktop.Rendering.Paint;

namespace Desktop.Rendering;

/// <summary>
/// Draws the interface's images and raw images. An image with art shows it; a placeholder image
/// is drawn as what it stands for: a button, a field, a control in its state, a tap blocker, or a
/// flat shape with its word.
/// </summary>
public sealed class ImagePainter
{
    private readonly RenderFrame _frame;
    private readonly TextureCache _textures;
    private readonly PicturePainter _pictures;
    private readonly TextPainter _texts;
    private readonly BlockerOverlay _blockers;

    public ImagePainter(RenderFrame frame, TextureCache textures, PicturePainter pictures, TextPainter texts, BlockerOverlay blockers)
    {
        _frame = frame;
        _textures = textures;
        _pictures = pictures;
        _texts = texts;
        _blockers = blockers;
    }

    public void Image(Image img, float alpha)
    {
        var o = img.Owner;
        var r = o.LocalRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var m = o.WorldMatrix;
        float scale = PixelScale(m);
        var control = ControlOf(img);
        var sprite = img.Sprite;
        var color = img.Color.WithAlpha(img.Color.A * alpha);

        _frame.Push(m);
        if (sprite is { IsPlaceholder: false })
        {
            var tint = control is null ? color : StateTint(control, color);
            if (img.Type == ImageType.Filled && img.FillAmount < 1) _pictures.FilledTexture(img, sprite, r, tint);
            else _pictures.Textured(sprite, r, tint, img.PreserveAspect, img.Type == ImageType.Sliced);
            _frame.Pop();
            return;
        }

        var baseColor = sprite is null ? color : Multiply(sprite.Color, color);
        // A fill of 1 falls through, so a full image still gets its control's look or its shape.
        if (img.Type == ImageType.Filled && img.FillAmount < 1)
        {
            PicturePainter.Fan(ImageFill.Polygon(img, r), r, baseColor, null, default);
        }
        else if (sprite is null && color.A < 0.05f && img.RaycastTarget && CoversScreen(o))
        {
            // Tested before the control branches, so a nearly clear full-screen image with a
            // button on it is drawn as a blocker, not as a button.
            Raylib.DrawRectangleRec(Down(r), ToRl(baseColor));
            _blockers.Mark(o, r, alpha, scale);
        }
        else if (control is Button button)
        {
            DrawButton(button, r, baseColor, scale);
        }
        else if (control is InputField or Dropdown or Toggle)
        {
            // Takes the untinted colour: DrawField greys a disabled control itself and shows
            // neither hover nor press.
            DrawField(control, r, baseColor);
        }
        else if (control is not null)
        {
            var tint = StateTint(control, baseColor);
            Shape(r, sprite?.Shape ?? PlaceholderShape.RoundedBox, tint, Math.Min(6, Math.Min(r.Width, r.Height) / 2));
        }
        else if (sprite is null)
        {
            Raylib.DrawRectangleRec(Down(r), ToRl(baseColor));
        }
        else
        {
            // The last argument grows with the shorter side: 200 by 50 gives 6.
            Shape(r, sprite.Shape, baseColor, Math.Min(r.Width, r.Height) * 0.12f);
        }

        // Sizes are compared in screen pixels: 10 units at scale 1.5 make 15, wide enough for the
        // word.
        if (sprite is { IsPlaceholder: true } && !HasOwnText(o) && r.Width * scale >= 14 && r.Height * scale >= 12)
            _texts.PlaceholderLabel(sprite.Label, r, baseColor, scale);
        _frame.Pop();
    }

    public void RawImage(RawImage raw, float alpha)
    {
        var o = raw.Owner;
        var r = o.LocalRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var color = raw.Color.WithAlpha(raw.Color.A * alpha);
        _frame.Push(o.WorldMatrix);
        var gpu = raw.Texture is null ? null : _textures.Get(raw.Texture, _frame.Number);
        // No texture, or none from the cache, leaves a flat rectangle in the image's colour.
        if (gpu is not { } tex)
        {
            Raylib.DrawRectangleRec(Down(r), ToRl(color));
            _frame.Pop();
            return;
        }
        var uv = raw.UvRect;
        bool repeats = uv.X < 0 || uv.Y < 0 || uv.XMax > 1 || uv.YMax > 1;
        // Wrap belongs to the texture, which another raw image may share with a different UV
        // rectangle, so it is set before each draw.
        _textures.SetWrap(raw.Texture!, repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        // UVs run upwards and source rows downwards: Y 0 with height 0.25 on a 100-pixel texture
        // starts at row 75, the bottom quarter.
        var src = new Rectangle(uv.X * tex.Width, (1 - uv.Y - uv.Height) * tex.Height, uv.Width * tex.Width, uv.Height * tex.Height);
        Raylib.DrawTexturePro(tex, src, Down(r), Vector2.Zero, 0, ToRl(color));
        _frame.Pop();
    }

    /// <summary>
    /// The control an image shows the state of: one on its object that targets it (or targets
    /// nothing), or one a few levels up that targets it (a toggle's box, a slider's handle).
    /// </summary>
    private static Selectable? ControlOf(Graphic g)
    {
        foreach (var c in g.Owner.Components)
            if (c is Selectable s && (s.TargetGraphic == g || s.TargetGraphic is null)) return s;
        var p = g.Owner.Parent;
        // Up to three ancestors, nearest first. Here a null target doesn't count, or a control
        // without one would claim graphics of its descendants.
        for (int depth = 0; depth < 3 && p != null; depth++, p = p.Parent)
            foreach (var c in p.Components)
                if (c is Selectable s && s.TargetGraphic == g) return s;
        return null;
    }

    /// <summary>
    /// Looks at direct children only; an inactive child, a disabled label or an empty text doesn't
    /// hide the placeholder's word.
    /// </summary>
    private static bool HasOwnText(SceneObject o) =>
        o.Children.Any(c => c.ActiveSelf && c.Get<Label>() is { Enabled: true } l && l.Text.Length > 0);

    private bool CoversScreen(SceneObject o)
    {
        var w = o.WorldRect;
        // Compares areas: a 1000 by 800 window needs at least 680,000 square pixels.
        return w.Width * w.Height >= 0.85f * _frame.Width * _frame.Height;
    }

    private static void DrawButton(Button b, RectF r, Color baseColor, float scale)
    {
        bool enabled = b.IsInteractable();
        var body = StateTint(b, baseColor);
        float radius = Math.Min(14, Math.Min(r.Width, r.Height) / 2);
        var d = Down(r);
        // A pressed button loses its shadow and its face drops two pixels, so it looks pushed in.
        if (enabled && !b.IsPressed && body.A > 0.05f)
        {
            var shadow = new Rectangle(d.X + 1 / scale, d.Y + 3 / scale, d.Width, d.Height);
            Raylib.DrawRectangleRounded(shadow, Roundness(shadow, radius), 8, ToRl(new Color(0, 0, 0, 0.22f * body.A)));
        }
        var face = b.IsPressed ? new Rectangle(d.X, d.Y + 2 / scale, d.Width, d.Height) : d;
        Raylib.DrawRectangleRounded(face, Roundness(face, radius), 8, ToRl(body));
        var edge = Scale(body, 0.75f).WithAlpha(body.A);
        Raylib.DrawRectangleRoundedLinesEx(face, Roundness(face, radius), 8, 1.5f / scale, ToRl(edge));
    }

    private static void DrawField(Selectable s, RectF r, Color baseColor)
    {
        var d = Down(r);
        float radius = Math.Min(8, Math.Min(r.Width, r.Height) / 2);
        // The grey carries the base colour's alpha, so a faded field stays faded when disabled.
        var fill = s.IsInteractable() ? baseColor : Color.Lerp(baseColor, new Color(0.85f, 0.85f, 0.85f, baseColor.A), 0.6f);
        Raylib.DrawRectangleRounded(d, Roundness(d, radius), 6, ToRl(fill));
        bool active = s is InputField { IsFocused: true } || s is Dropdown { IsExpanded: true };
        var edge = active ? new Color(0.2f, 0.45f, 0.9f, baseColor.A) : new Color(0.55f, 0.57f, 0.63f, baseColor.A);
        Raylib.DrawRectangleRoundedLinesEx(d, Roundness(d, radius), 6, active ? 2.5f : 1.5f, ToRl(edge));
    }

    /// <summary>
    /// Disabled wins over pressed, and pressed over hovered.
    /// </summary>
    private static Color StateTint(Selectable s, Color c)
    {
        if (!s.IsInteractable())
        {
            var grey = new Color(0.62f, 0.63f, 0.66f, c.A);
            // An opaque red of 1 becomes 1 - 0.7 * 0.38 = 0.734, at alpha 0.8.
            return Color.Lerp(c, grey, 0.7f).WithAlpha(c.A * 0.8f);
        }
        if (s.IsPressed) return Scale(c, 0.78f).WithAlpha(c.A);
        if (s.IsHovered) return Color.Lerp(c, Color.White.WithAlpha(c.A), 0.12f);
        return c;
    }
}
