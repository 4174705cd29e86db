using Engine;
using Engine.UI;
using Image = Engine.UI.Image;

namespace Desktop.Rendering;

/// <summary>
/// Draws the interface canvases by sort order, each hierarchy parent before its children, under
/// the canvas groups' alpha and clipped by the masks above.
/// </summary>
public sealed class InterfacePass
{
    private readonly Game _game;
    private readonly RenderFrame _frame;
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;
    private readonly TextureCache _textures;

    public InterfacePass(Game game, RenderFrame frame, ImagePainter images, TextPainter texts, TextureCache textures)
    {
        _game = game;
        _frame = frame;
        _images = images;
        _texts = texts;
        _textures = textures;
    }

    public void Draw()
    {
        foreach (var canvas in CanvasRaycast.CanvasesFrontToBack(_game).Reverse().ToList())
        {
            canvas.Refresh();
            DrawNode(canvas.Owner, 1f, new Masks(null, null, null));
        }
    }

    /// <summary>
    /// The clip of the masks above a node (screen pixels, y up; null: none), and the nearest mask's
    /// own rectangle with the clip it sits in, for the graphics drawn only outside it.
    /// </summary>
    private readonly record struct Masks(RectF? Clip, RectF? Nearest, RectF? AroundNearest);

    private void DrawNode(SceneObject o, float alpha, Masks masks)
    {
        if (!o.IsAlive || !o.ActiveSelf) return;
        foreach (var g in o.GetAll<CanvasGroup>()) alpha *= Math.Clamp(g.Alpha, 0, 1);
        if (alpha <= 0.002f) return;

        var mask = o.Get<Mask>();
        bool masking = mask is { IsActiveAndEnabled: true } && o.Rect != null;
        if (o.Rect != null && (!masking || mask!.ShowMaskGraphic))
        {
            foreach (var c in o.Components.ToArray())
                if (c is Graphic g && g.IsActiveAndEnabled) DrawMasked(g, alpha, masks);
        }

        var inner = masks;
        if (masking)
        {
            var r = o.WorldRect;
            inner = new Masks(masks.Clip is { } outer ? outer.Intersect(r) : r, r, masks.Clip);
            _frame.SetScissor(inner.Clip);
        }
        foreach (var child in o.Children.ToArray()) DrawNode(child, alpha, inner);
        if (masking) _frame.SetScissor(masks.Clip);
    }

    /// <summary>A graphic where its stencil comparison lets it be: inside the masks, outside the nearest one, or anywhere.</summary>
    private void DrawMasked(Graphic g, float alpha, Masks masks)
    {
        switch (g.StencilComparison)
        {
            case StencilComparison.Always:
                _frame.SetScissor(null);
                DrawGraphic(g, alpha);
                _frame.SetScissor(masks.Clip);
                break;
            case StencilComparison.NotEqual when masks.Nearest is { } hole:
                var around = masks.AroundNearest ?? new RectF(0, 0, _frame.Width, _frame.Height);
                foreach (var band in Outside(around, hole))
                {
                    _frame.SetScissor(band);
                    DrawGraphic(g, alpha);
                }
                _frame.SetScissor(masks.Clip);
                break;
            default:
                DrawGraphic(g, alpha);
                break;
        }
    }

    /// <summary>The part of an area outside a hole, as up to four bands: below, above, left and right of it.</summary>
    public static IEnumerable<RectF> Outside(RectF area, RectF hole)
    {
        float bottom = Math.Clamp(hole.Y, area.Y, area.YMax), top = Math.Clamp(hole.YMax, area.Y, area.YMax);
        float left = Math.Clamp(hole.X, area.X, area.XMax), right = Math.Clamp(hole.XMax, area.X, area.XMax);
        var bands = new[]
        {
            new RectF(area.X, area.Y, area.Width, bottom - area.Y),
            new RectF(area.X, top, area.Width, area.YMax - top),
            new RectF(area.X, bottom, left - area.X, top - bottom),
            new RectF(right, bottom, area.XMax - right, top - bottom),
        };
        return bands.Where(b => b.Width > 0 && b.Height > 0);
    }

    private void DrawGraphic(Graphic g, float alpha)
    {
        try
        {
            switch (g)
            {
                case Image img: _images.Image(img, alpha); break;
                case RawImage raw: _images.RawImage(raw, alpha); break;
                case Label label: _texts.Label(label, alpha); break;
                case MeshGraphic mesh: Desktop.Lines.MeshDrawing.DrawGraphic(mesh, alpha, _textures, _frame.Number, _frame.Height); break;
            }
        }
        catch (Exception e)
        {
            // The rest of the screen still draws; the broken graphic is named once.
            _frame.ReportOnce($"{g.GetType().Name}:{g.Owner.Name}:{e.GetType().Name}",
                $"Drawing {g.GetType().Name} of '{g.Owner.Name}' failed: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            _frame.PopAll();
        }
    }
}
