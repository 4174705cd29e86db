using System.Numerics;
using Engine;
using Raylib_cs;
using static Desktop.Rendering.Paint;

namespace Desktop.Rendering;

/// <summary>
/// Draws the world through each active camera by depth: its background, then the sprites and the
/// extra world passes' items by sorting layer, order and depth.
/// </summary>
public sealed class WorldSpritePass
{
    private readonly Game _game;
    private readonly RenderFrame _frame;
    private readonly PicturePainter _pictures;
    private readonly TextPainter _texts;

    public WorldSpritePass(Game game, RenderFrame frame, PicturePainter pictures, TextPainter texts)
    {
        _game = game;
        _frame = frame;
        _pictures = pictures;
        _texts = texts;
    }

    /// <summary>Extra world drawing (line components, meshes), merged with the sprites.</summary>
    public List<IWorldDrawPass> Extra { get; } = new();

    public void Draw()
    {
        var cameras = Camera.AllEnabled(_game).OrderBy(c => c.Depth).ToList();
        if (cameras.Count == 0) return;
        var sprites = SpriteRenderer.AllEnabled(_game).Where(r => r.Sprite != null).ToList();
        int width = _frame.Width, height = _frame.Height;

        foreach (var cam in cameras)
        {
            var vp = cam.Viewport;
            var px = new RectF(vp.X * width, vp.Y * height, vp.Width * width, vp.Height * height);
            bool full = px.X <= 0 && px.Y <= 0 && px.XMax >= width && px.YMax >= height;
            if (!full) _frame.SetScissor(px);
            if (cam.ClearBackground)
                Raylib.DrawRectangleRec(new Rectangle(px.X, height - px.YMax, px.Width, px.Height), ToRl(cam.BackgroundColor));

            float upp = cam.UnitsPerPixel;
            if (upp > 0)
            {
                var c = cam.Owner.Position;
                var worldToScreen = Matrix3x2.CreateTranslation(-c.X, -c.Y) * Matrix3x2.CreateScale(1 / upp)
                                    * Matrix3x2.CreateTranslation(px.Center.X, px.Center.Y);
                var view = new WorldView(cam, worldToScreen, 1 / upp, height);
                DrawItems(view, sprites);
            }
            if (!full) _frame.SetScissor(null);
        }
    }

    private void DrawItems(WorldView view, List<SpriteRenderer> sprites)
    {
        var items = new List<(int Layer, int Order, float Z, int Seq, Action<WorldView> Draw)>();
        int seq = 0;
        var visible = view.Camera.WorldView;
        foreach (var sr in sprites)
        {
            var b = sr.Bounds;
            if (b.XMax < visible.X || b.X > visible.XMax || b.YMax < visible.Y || b.Y > visible.YMax) { seq++; continue; }
            var r = sr;
            items.Add((sr.SortingLayerIndex, sr.SortingOrder, sr.Owner.Position.Z, seq++, v => DrawSprite(r, v)));
        }
        foreach (var pass in Extra)
        {
            IEnumerable<WorldDrawItem> extra;
            try { extra = pass.Collect(_game, view.Camera).ToList(); }
            catch (Exception e)
            {
                _frame.ReportOnce("pass" + pass.GetType().Name, $"Draw pass {pass.GetType().Name} failed: {e.Message}");
                continue;
            }
            foreach (var it in extra) items.Add((it.SortingLayerIndex, it.SortingOrder, it.Z, seq++, it.Draw));
        }
        foreach (var it in items.OrderBy(i => i.Layer).ThenBy(i => i.Order).ThenByDescending(i => i.Z).ThenBy(i => i.Seq))
            it.Draw(view);
    }

    private void DrawSprite(SpriteRenderer sr, WorldView view)
    {
        var sprite = sr.Sprite!;
        var size = sr.DrawSize;
        var pivot = sprite.Pivot;
        var rect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var local = Matrix3x2.CreateScale(sr.FlipX ? -1 : 1, sr.FlipY ? -1 : 1);
        var m = local * sr.Owner.WorldMatrix * view.WorldToScreen;
        var offset = sr.TextureOffset;
        if (!sprite.IsPlaceholder)
        {
            _frame.Push(m);
            _pictures.Textured(sprite, rect, sr.Color, preserveAspect: false, offset: offset);
            _frame.Pop();
            return;
        }
        if (offset == Vector2.Zero)
        {
            DrawPlaceholder(sr, rect, m, view);
            return;
        }
        // A placeholder has no texture to repeat: its picture is drawn at the two places (four,
        // when it scrolls both ways) a scrolled texture would show it, clipped to the renderer.
        var outer = _frame.Scissor;
        var own = ScreenBounds(sr.Bounds, view.WorldToScreen);
        _frame.SetScissor(outer is { } o ? o.Intersect(own) : own);
        foreach (float dx in Copies(offset.X))
            foreach (float dy in Copies(offset.Y))
                DrawPlaceholder(sr, new RectF(rect.X + dx * rect.Width, rect.Y + dy * rect.Height, rect.Width, rect.Height), m, view);
        _frame.SetScissor(outer);
    }

    /// <summary>Where a picture scrolled by an offset (in parts of its size) lies, and its wrapped-round copy.</summary>
    private static float[] Copies(float offset)
    {
        float f = offset - MathF.Floor(offset);
        return f == 0 ? [0] : [-f, 1 - f];
    }

    private static RectF ScreenBounds(RectF world, Matrix3x2 worldToScreen)
    {
        var a = Vector2.Transform(world.Min, worldToScreen);
        var b = Vector2.Transform(world.Max, worldToScreen);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private void DrawPlaceholder(SpriteRenderer sr, RectF rect, Matrix3x2 m, WorldView view)
    {
        var sprite = sr.Sprite!;
        float scale = PixelScale(m);
        var tint = Multiply(sprite.Color, sr.Color);
        // Raylib rounds no corner of a rectangle under one unit, and world sprites are a few
        // units across: draw the shape a hundred times larger in a space a hundred times smaller.
        const float k = 100f;
        _frame.Push(Matrix3x2.CreateScale(1 / k) * m);
        var big = new RectF(rect.X * k, rect.Y * k, rect.Width * k, rect.Height * k);
        Shape(big, sprite.Shape, tint, Math.Min(big.Width, big.Height) * 0.18f);
        _frame.Pop();
        // The label reads the right way round even on a flipped sprite.
        _frame.Push(sr.Owner.WorldMatrix * view.WorldToScreen);
        var labelRect = Mirror(rect, sr.FlipX, sr.FlipY);
        _texts.PlaceholderLabel(sprite.Label, labelRect, tint, scale);
        _frame.Pop();
    }
}
