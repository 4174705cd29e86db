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
            DrawNode(canvas.Owner, 1f, null);
        }
    }

    private void DrawNode(SceneObject o, float alpha, RectF? clip)
    {
        if (!o.IsAlive || !o.ActiveSelf) return;
        foreach (var g in o.GetAll<CanvasGroup>()) alpha *= Math.Clamp(g.Alpha, 0, 1);
        if (alpha <= 0.002f) return;

        var mask = o.Get<Mask>();
        bool masking = mask is { IsActiveAndEnabled: true } && o.Rect != null;
        if (o.Rect != null && (!masking || mask!.ShowMaskGraphic))
        {
            foreach (var c in o.Components.ToArray())
                if (c is Graphic g && g.IsActiveAndEnabled) DrawGraphic(g, alpha);
        }

        var childClip = clip;
        if (masking)
        {
            var r = o.WorldRect;
            childClip = clip is { } outer ? outer.Intersect(r) : r;
            _frame.SetScissor(childClip);
        }
        foreach (var child in o.Children.ToArray()) DrawNode(child, alpha, childClip);
        if (masking) _frame.SetScissor(clip);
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
