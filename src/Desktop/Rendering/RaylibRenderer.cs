using System.Numerics;
using Engine;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Color;
using Image = Engine.UI.Image;
using RlColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// Draws every loaded scene of a game into the window: each camera (its background, then the
/// sprites and the extra passes' items by sorting layer, order and depth), then the interface
/// canvases by sort order, each hierarchy parent before children, then the caption strip.
/// </summary>
/// <remarks>
/// The layer's coordinates grow upwards and Raylib's downwards. Each object is drawn in its own
/// space with its y flipped, under a matrix that flips again on the way to the window, so text and
/// pictures stay upright under any rotation and scale of the hierarchy.
/// </remarks>
public sealed class RaylibRenderer : IDisposable
{
    private const int LayoutCacheLimit = 4000;
    private static readonly Color CaptionBackground = new(0.07f, 0.08f, 0.12f, 0.88f);
    private static readonly Color DarkText = new(0.1f, 0.1f, 0.14f);

    private readonly Dictionary<LayoutKey, TextBlock> _layouts = new();
    private readonly HashSet<string> _reportedFailures = new();
    private int _width;
    private int _height;
    private long _frame;

    /// <summary>Frames drawn so far (texture caches age their entries by it).</summary>
    public long Frame => _frame;
    private RectF? _scissor;

    private readonly record struct LayoutKey(string Text, float Size, float Width, float Height, bool Wrap, bool BestFit, float Min, bool Bold, int Bucket);

    public RaylibRenderer(Game game, FontSet fonts, TextureCache textures)
    {
        Game = game;
        Fonts = fonts;
        Textures = textures;
    }

    public Game Game { get; }
    public FontSet Fonts { get; }
    public TextureCache Textures { get; }

    /// <summary>Extra world drawing (line components, meshes), merged with the sprites.</summary>
    public List<IWorldDrawPass> WorldPasses { get; } = new();

    public bool ShowCaptions { get; set; } = true;

    /// <summary>Colour of the window where no camera draws.</summary>
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Height in pixels of the caption strip at the bottom of the window.</summary>
    public static float CaptionHeight(int windowHeight) => Math.Clamp(windowHeight * 0.08f, 36f, 80f);

    /// <summary>Draws one frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        _frame++;
        _width = Math.Max(1, Raylib.GetScreenWidth());
        _height = Math.Max(1, Raylib.GetScreenHeight());
        Fonts.BeginFrame();
        if (_layouts.Count > LayoutCacheLimit) _layouts.Clear();

        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(ToRl(Background));
        SafeDraw("world", DrawWorld);
        SafeDraw("interface", DrawInterface);
        SetScissor(null);
        if (ShowCaptions) SafeDraw("caption", DrawCaption);
        // Flush what is still queued before culling comes back on, or its triangles would be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Textures.Sweep(_frame);
    }

    public void Dispose() => _layouts.Clear();

    private void SafeDraw(string what, Action draw)
    {
        try { draw(); }
        catch (Exception e)
        {
            // One broken object must not take the window down; say it once.
            if (_reportedFailures.Add(what + e.GetType().Name + e.Message))
                Game.Log.Error($"Drawing the {what} failed: {e.GetType().Name}: {e.Message}");
        }
        while (_pushed > 0) Pop();
    }

    // ---- World ----

    private void DrawWorld()
    {
        var cameras = Game.FindComponents<Camera>().Where(c => c.IsActiveAndEnabled).OrderBy(c => c.Depth).ToList();
        if (cameras.Count == 0) return;
        var sprites = Game.FindComponents<SpriteRenderer>().Where(r => r.IsActiveAndEnabled && r.Sprite != null).ToList();

        foreach (var cam in cameras)
        {
            var vp = cam.Viewport;
            var px = new RectF(vp.X * _width, vp.Y * _height, vp.Width * _width, vp.Height * _height);
            bool full = px.X <= 0 && px.Y <= 0 && px.XMax >= _width && px.YMax >= _height;
            if (!full) SetScissor(px);
            if (cam.ClearBackground)
                Raylib.DrawRectangleRec(new Rectangle(px.X, _height - px.YMax, px.Width, px.Height), ToRl(cam.BackgroundColor));

            float upp = cam.UnitsPerPixel;
            if (upp > 0)
            {
                var c = cam.Owner.Position;
                var worldToScreen = Matrix3x2.CreateTranslation(-c.X, -c.Y) * Matrix3x2.CreateScale(1 / upp)
                                    * Matrix3x2.CreateTranslation(px.Center.X, px.Center.Y);
                var view = new WorldView(cam, worldToScreen, 1 / upp, _height);
                DrawWorldItems(view, sprites);
            }
            if (!full) SetScissor(null);
        }
    }

    private void DrawWorldItems(WorldView view, List<SpriteRenderer> sprites)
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
        foreach (var pass in WorldPasses)
        {
            IEnumerable<WorldDrawItem> extra;
            try { extra = pass.Collect(Game, view.Camera).ToList(); }
            catch (Exception e)
            {
                if (_reportedFailures.Add("pass" + pass.GetType().Name))
                    Game.Log.Error($"Draw pass {pass.GetType().Name} failed: {e.Message}");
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
        float scale = PixelScale(m);
        if (sprite.IsPlaceholder)
        {
            var tint = Multiply(sprite.Color, sr.Color);
            // Raylib rounds no corner of a rectangle under one unit, and world sprites are a few
            // units across: draw the shape a hundred times larger in a space a hundred times smaller.
            const float k = 100f;
            Push(Matrix3x2.CreateScale(1 / k) * m);
            var big = new RectF(rect.X * k, rect.Y * k, rect.Width * k, rect.Height * k);
            DrawShape(big, sprite.Shape, tint, Math.Min(big.Width, big.Height) * 0.18f);
            // The label reads the right way round even on a flipped sprite.
            Pop();
            Push(sr.Owner.WorldMatrix * view.WorldToScreen);
            var labelRect = Mirror(rect, sr.FlipX, sr.FlipY);
            DrawPlaceholderLabel(sprite.Label, labelRect, tint, scale);
        }
        else
        {
            Push(m);
            DrawTextured(sprite, rect, sr.Color, preserveAspect: false);
        }
        Pop();
    }

    private static RectF Mirror(RectF r, bool x, bool y) =>
        new(x ? -r.XMax : r.X, y ? -r.YMax : r.Y, r.Width, r.Height);

    // ---- Interface ----

    private void DrawInterface()
    {
        foreach (var canvas in CanvasRaycast.CanvasesFrontToBack(Game).Reverse().ToList())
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
            SetScissor(childClip);
        }
        foreach (var child in o.Children.ToArray()) DrawNode(child, alpha, childClip);
        if (masking) SetScissor(clip);
    }

    private void DrawGraphic(Graphic g, float alpha)
    {
        try
        {
            switch (g)
            {
                case Image img: DrawImage(img, alpha); break;
                case RawImage raw: DrawRawImage(raw, alpha); break;
                case Label label: DrawLabel(label, alpha); break;
                case MeshGraphic mesh: Desktop.Lines.MeshDrawing.DrawGraphic(mesh, alpha, Textures, _frame, _height); break;
            }
        }
        catch (Exception e)
        {
            // The rest of the screen still draws; the broken graphic is named once.
            if (_reportedFailures.Add($"{g.GetType().Name}:{g.Owner.Name}:{e.GetType().Name}"))
                Game.Log.Error($"Drawing {g.GetType().Name} of '{g.Owner.Name}' failed: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            while (_pushed > 0) Pop();
        }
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
        for (int depth = 0; depth < 3 && p != null; depth++, p = p.Parent)
            foreach (var c in p.Components)
                if (c is Selectable s && s.TargetGraphic == g) return s;
        return null;
    }

    private void DrawImage(Image img, float alpha)
    {
        var o = img.Owner;
        var r = o.LocalRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var m = o.WorldMatrix;
        float scale = PixelScale(m);
        var control = ControlOf(img);
        var sprite = img.Sprite;
        var color = img.Color.WithAlpha(img.Color.A * alpha);

        Push(m);
        if (sprite is { IsPlaceholder: false })
        {
            var tint = control is null ? color : StateTint(control, color);
            if (img.Type == ImageType.Filled && img.FillAmount < 1) DrawFilledTexture(img, sprite, r, tint);
            else DrawTextured(sprite, r, tint, img.PreserveAspect, img.Type == ImageType.Sliced);
            Pop();
            return;
        }

        var baseColor = sprite is null ? color : Multiply(sprite.Color, color);
        if (img.Type == ImageType.Filled && img.FillAmount < 1)
        {
            DrawFan(FillPolygon(img, r), r, baseColor, null, default);
        }
        else if (sprite is null && color.A < 0.05f && img.RaycastTarget && CoversScreen(o))
        {
            Raylib.DrawRectangleRec(Down(r), ToRl(baseColor));
            DrawBlockerMark(o, r, alpha, scale);
        }
        else if (control is Button button)
        {
            DrawButton(button, r, baseColor, scale);
        }
        else if (control is InputField or Dropdown or Toggle)
        {
            DrawField(control, r, baseColor);
        }
        else if (control is not null)
        {
            var tint = StateTint(control, baseColor);
            DrawShape(r, sprite?.Shape ?? PlaceholderShape.RoundedBox, tint, Math.Min(6, Math.Min(r.Width, r.Height) / 2));
        }
        else if (sprite is null)
        {
            Raylib.DrawRectangleRec(Down(r), ToRl(baseColor));
        }
        else
        {
            DrawShape(r, sprite.Shape, baseColor, Math.Min(r.Width, r.Height) * 0.12f);
        }

        if (sprite is { IsPlaceholder: true } && !HasOwnText(o) && r.Width * scale >= 14 && r.Height * scale >= 12)
            DrawPlaceholderLabel(sprite.Label, r, baseColor, scale);
        Pop();
    }

    private static bool HasOwnText(SceneObject o) =>
        o.Children.Any(c => c.ActiveSelf && c.Get<Label>() is { Enabled: true } l && l.Text.Length > 0);

    private bool CoversScreen(SceneObject o)
    {
        var w = o.WorldRect;
        return w.Width * w.Height >= 0.85f * _width * _height;
    }

    /// <summary>A near-transparent full-screen catcher of taps: framed and named so a tester sees it is there.</summary>
    private void DrawBlockerMark(SceneObject o, RectF r, float alpha, float scale)
    {
        var d = Down(r);
        float inset = 4 / scale;
        var frame = new Rectangle(d.X + inset, d.Y + inset, d.Width - 2 * inset, d.Height - 2 * inset);
        Raylib.DrawRectangleRec(d, ToRl(new Color(0, 0, 0, 0.05f * alpha)));
        Raylib.DrawRectangleLinesEx(frame, 2 / scale, ToRl(new Color(0.8f, 0.2f, 0.2f, 0.55f * alpha)));
        float fs = 14 / scale;
        var text = $"[{o.Name}]";
        float tw = Fonts.Measure(text, fs, scale, false);
        var tag = new Rectangle(frame.X + frame.Width - tw - 12 / scale, frame.Y + 2 / scale, tw + 10 / scale, fs * 1.3f);
        Raylib.DrawRectangleRec(tag, ToRl(new Color(1, 1, 1, 0.7f * alpha)));
        DrawTextLine(text, new Vector2(tag.X + 5 / scale, tag.Y + fs * 0.15f), fs, scale, false, new Color(0.6f, 0.1f, 0.1f, alpha));
    }

    private void DrawButton(Button b, RectF r, Color baseColor, float scale)
    {
        bool enabled = b.IsInteractable();
        var body = StateTint(b, baseColor);
        float radius = Math.Min(14, Math.Min(r.Width, r.Height) / 2);
        var d = Down(r);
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

    private void DrawField(Selectable s, RectF r, Color baseColor)
    {
        var d = Down(r);
        float radius = Math.Min(8, Math.Min(r.Width, r.Height) / 2);
        var fill = s.IsInteractable() ? baseColor : Color.Lerp(baseColor, new Color(0.85f, 0.85f, 0.85f, baseColor.A), 0.6f);
        Raylib.DrawRectangleRounded(d, Roundness(d, radius), 6, ToRl(fill));
        bool active = s is InputField { IsFocused: true } || s is Dropdown { IsExpanded: true };
        var edge = active ? new Color(0.2f, 0.45f, 0.9f, baseColor.A) : new Color(0.55f, 0.57f, 0.63f, baseColor.A);
        Raylib.DrawRectangleRoundedLinesEx(d, Roundness(d, radius), 6, active ? 2.5f : 1.5f, ToRl(edge));
    }

    private static Color StateTint(Selectable s, Color c)
    {
        if (!s.IsInteractable())
        {
            var grey = new Color(0.62f, 0.63f, 0.66f, c.A);
            return Color.Lerp(c, grey, 0.7f).WithAlpha(c.A * 0.8f);
        }
        if (s.IsPressed) return Scale(c, 0.78f).WithAlpha(c.A);
        if (s.IsHovered) return Color.Lerp(c, Color.White.WithAlpha(c.A), 0.12f);
        return c;
    }

    private void DrawRawImage(RawImage raw, float alpha)
    {
        var o = raw.Owner;
        var r = o.LocalRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var color = raw.Color.WithAlpha(raw.Color.A * alpha);
        Push(o.WorldMatrix);
        var gpu = raw.Texture is null ? null : Textures.Get(raw.Texture, _frame);
        if (gpu is not { } tex)
        {
            Raylib.DrawRectangleRec(Down(r), ToRl(color));
            Pop();
            return;
        }
        var uv = raw.UvRect;
        bool repeats = uv.X < 0 || uv.Y < 0 || uv.XMax > 1 || uv.YMax > 1;
        Raylib.SetTextureWrap(tex, repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        var src = new Rectangle(uv.X * tex.Width, (1 - uv.Y - uv.Height) * tex.Height, uv.Width * tex.Width, uv.Height * tex.Height);
        Raylib.DrawTexturePro(tex, src, Down(r), Vector2.Zero, 0, ToRl(color));
        Pop();
    }

    // ---- Pictures ----

    private void DrawTextured(Sprite sprite, RectF r, Color tint, bool preserveAspect, bool sliced = false)
    {
        var gpu = Textures.Get(sprite.Texture!, _frame);
        if (gpu is not { } tex)
        {
            DrawShape(r, PlaceholderShape.Box, Multiply(sprite.Color, tint), 0);
            return;
        }
        var region = sprite.Region;
        var src = new Rectangle(region.X, tex.Height - region.Y - region.Height, region.Width, region.Height);
        if (preserveAspect && region.Width > 0 && region.Height > 0)
        {
            float s = Math.Min(r.Width / region.Width, r.Height / region.Height);
            var size = new Vector2(region.Width * s, region.Height * s);
            r = new RectF(r.Center.X - size.X / 2, r.Center.Y - size.Y / 2, size.X, size.Y);
        }
        var b = sprite.Border;
        if (sliced && b != Vector4.Zero)
        {
            var info = new NPatchInfo
            {
                Source = src, Left = (int)b.X, Bottom = (int)b.Y, Right = (int)b.Z, Top = (int)b.W, Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(tex, info, Down(r), Vector2.Zero, 0, ToRl(tint));
            return;
        }
        Raylib.DrawTexturePro(tex, src, Down(r), Vector2.Zero, 0, ToRl(tint));
    }

    private void DrawFilledTexture(Image img, Sprite sprite, RectF r, Color tint)
    {
        var gpu = Textures.Get(sprite.Texture!, _frame);
        if (gpu is not { } tex) return;
        var reg = sprite.Region;
        var uv = new RectF(reg.X / tex.Width, reg.Y / tex.Height, reg.Width / tex.Width, reg.Height / tex.Height);
        DrawFan(FillPolygon(img, r), r, tint, tex, uv);
    }

    /// <summary>
    /// The filled part of an image as a fan around its first point, in the image's space (y up):
    /// a band for horizontal and vertical fills, a wedge swept from the origin for radial ones.
    /// </summary>
    public static List<Vector2> FillPolygon(Image img, RectF r)
    {
        bool round = img.Sprite is { IsPlaceholder: true, Shape: PlaceholderShape.Circle };
        float f = img.FillAmount;
        var pts = new List<Vector2>();
        switch (img.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * f;
                float x0 = img.FillOrigin == 1 ? r.XMax - w : r.X;
                pts.AddRange([new(x0 + w / 2, r.Center.Y), new(x0, r.Y), new(x0 + w, r.Y), new(x0 + w, r.YMax), new(x0, r.YMax), new(x0, r.Y)]);
                return pts;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * f;
                float y0 = img.FillOrigin == 1 ? r.YMax - h : r.Y;
                pts.AddRange([new(r.Center.X, y0 + h / 2), new(r.X, y0), new(r.XMax, y0), new(r.XMax, y0 + h), new(r.X, y0 + h), new(r.X, y0)]);
                return pts;
            }
        }

        // Radial: a centre (corner, edge middle or centre), the angles the full image spans, and the start.
        Vector2 centre;
        float span, start;
        int origin = ((img.FillOrigin % 4) + 4) % 4;
        switch (img.FillMethod)
        {
            case FillMethod.Radial90:
                centre = origin switch { 0 => r.Min, 1 => new(r.X, r.YMax), 2 => r.Max, _ => new(r.XMax, r.Y) };
                span = 90;
                start = origin switch { 0 => 0, 1 => 270, 2 => 180, _ => 90 };
                break;
            case FillMethod.Radial180:
                centre = origin switch { 0 => new(r.Center.X, r.Y), 1 => new(r.X, r.Center.Y), 2 => new(r.Center.X, r.YMax), _ => new(r.XMax, r.Center.Y) };
                span = 180;
                start = origin switch { 0 => 0, 1 => 270, 2 => 180, _ => 90 };
                break;
            default:
                centre = r.Center;
                span = 360;
                start = origin switch { 0 => 270, 1 => 0, 2 => 90, _ => 180 };
                break;
        }
        // Clockwise runs towards smaller angles (y up), from the far end of the span's range.
        float from = img.FillClockwise ? start + span : start;
        if (img.FillMethod == FillMethod.Radial360) from = start;
        float sweep = span * f * (img.FillClockwise ? -1 : 1);
        pts.Add(centre);
        int steps = Math.Max(2, (int)MathF.Ceiling(64 * Math.Abs(sweep) / 360f));
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + sweep * i / steps) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pts.Add(round ? RayToEllipse(centre, dir, r) : RayToRect(centre, dir, r));
        }
        return pts;
    }

    /// <summary>Where a ray from inside (or on) the rectangle's inscribed ellipse leaves it.</summary>
    private static Vector2 RayToEllipse(Vector2 p, Vector2 dir, RectF r)
    {
        float rx = r.Width / 2, ry = r.Height / 2;
        if (rx <= 0 || ry <= 0) return p;
        var q = p - r.Center;
        // Solve |(q + t d) / (rx, ry)| = 1 for the larger t.
        float a = dir.X * dir.X / (rx * rx) + dir.Y * dir.Y / (ry * ry);
        float b = 2 * (q.X * dir.X / (rx * rx) + q.Y * dir.Y / (ry * ry));
        float c = q.X * q.X / (rx * rx) + q.Y * q.Y / (ry * ry) - 1;
        float disc = b * b - 4 * a * c;
        if (a <= 0 || disc < 0) return p;
        float t = (-b + MathF.Sqrt(disc)) / (2 * a);
        return p + dir * Math.Max(0, t);
    }

    private static Vector2 RayToRect(Vector2 p, Vector2 dir, RectF r)
    {
        float t = float.PositiveInfinity;
        if (dir.X > 1e-6f) t = Math.Min(t, (r.XMax - p.X) / dir.X);
        if (dir.X < -1e-6f) t = Math.Min(t, (r.X - p.X) / dir.X);
        if (dir.Y > 1e-6f) t = Math.Min(t, (r.YMax - p.Y) / dir.Y);
        if (dir.Y < -1e-6f) t = Math.Min(t, (r.Y - p.Y) / dir.Y);
        if (float.IsInfinity(t) || t < 0) t = 0;
        return p + dir * t;
    }

    /// <summary>A fan of triangles around the first point, flat or textured (uv: the sprite's region in 0..1, y up).</summary>
    private void DrawFan(List<Vector2> pts, RectF r, Color color, Texture2D? texture, RectF uv)
    {
        if (pts.Count < 3) return;
        var c = ToRl(color);
        // Quads with a repeated corner, as Raylib draws its own textured shapes: a change of draw
        // mode would drop the texture.
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 1; i < pts.Count - 1; i++)
        {
            Vertex(pts[0]);
            Vertex(pts[i]);
            Vertex(pts[i + 1]);
            Vertex(pts[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 p)
        {
            float s = r.Width <= 0 ? 0 : (p.X - r.X) / r.Width;
            float t = r.Height <= 0 ? 0 : (p.Y - r.Y) / r.Height;
            float u = uv.X + s * uv.Width;
            float v = 1 - (uv.Y + t * uv.Height);
            Rlgl.TexCoord2f(texture is null ? 0 : u, texture is null ? 0 : v);
            Rlgl.Vertex2f(p.X, -p.Y);
        }
    }

    private static void DrawShape(RectF r, PlaceholderShape shape, Color color, float radius)
    {
        var d = Down(r);
        switch (shape)
        {
            case PlaceholderShape.Box:
                Raylib.DrawRectangleRec(d, ToRl(color));
                break;
            case PlaceholderShape.Circle:
                Raylib.DrawRectangleRounded(d, 1f, 36, ToRl(color));
                break;
            default:
                Raylib.DrawRectangleRounded(d, Roundness(d, radius), 8, ToRl(color));
                break;
        }
    }

    // ---- Text ----

    private void DrawLabel(Label l, float alpha)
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

        if (italic)
        {
            // A slant about the block's middle stands in for an oblique face.
            var shear = new Matrix3x2(1, 0, 0.2f, 1, -0.2f * r.Center.Y, 0);
            Push(shear * m);
        }
        else Push(m);
        var end = DrawBlock(block, Down(r), l.Alignment, color, bold, scale);
        if (caret)
        {
            float h = block.FontSize * 1.05f;
            Raylib.DrawRectangleRec(new Rectangle(end.X + 1, end.Y - h * 0.5f, Math.Max(1.5f, 2 / scale), h), ToRl(color.WithAlpha(alpha)));
        }
        Pop();
    }

    private TextBlock Layout(string text, float size, float width, float height, bool wrap, bool bestFit, float min, float scale, bool bold)
    {
        Fonts.Require(text);
        int bucket = (int)MathF.Round(scale * 100);
        var key = new LayoutKey(text, size, MathF.Round(width, 1), MathF.Round(height, 1), wrap, bestFit, min, bold, bucket);
        if (_layouts.TryGetValue(key, out var block)) return block;
        block = TextLayout.Layout(text, size, width, height, wrap, bestFit, min, (s, sz) => Fonts.Measure(s, sz, scale, bold), 1 / scale);
        _layouts[key] = block;
        return block;
    }

    /// <summary>Draws a block in a rectangle given y-down; returns the middle of the point after its last letter.</summary>
    private Vector2 DrawBlock(TextBlock block, Rectangle box, TextAnchor align, Color color, bool bold, float scale)
    {
        int col = (int)align % 3, row = (int)align / 3;
        float top = box.Y + (box.Height - block.Height) * row * 0.5f;
        var end = new Vector2(box.X + box.Width * col * 0.5f, top + block.LineHeight / 2);
        for (int i = 0; i < block.Lines.Count; i++)
        {
            var line = block.Lines[i];
            float x = box.X + (box.Width - line.Width) * col * 0.5f;
            float y = top + i * block.LineHeight + (block.LineHeight - block.FontSize) / 2;
            if (line.Text.Length > 0) DrawTextLine(line.Text, new Vector2(x, y), block.FontSize, scale, bold, color);
            end = new Vector2(x + line.Width, y + block.FontSize / 2);
        }
        return end;
    }

    private void DrawTextLine(string text, Vector2 topLeft, float size, float scale, bool bold, Color color)
    {
        var font = Fonts.Get(size * scale, bold);
        Raylib.DrawTextEx(font.Font, text, topLeft, size, 0, ToRl(color));
    }

    /// <summary>A placeholder's word, centred in a colour that reads on the placeholder's own.</summary>
    private void DrawPlaceholderLabel(string text, RectF r, Color background, float scale)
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
        DrawBlock(block, Down(inner), TextAnchor.MiddleCenter, ink.WithAlpha(Math.Min(1, background.A * 1.2f)), true, scale);
    }

    // ---- Caption ----

    private void DrawCaption()
    {
        var caption = Game.Audio.CurrentCaption;
        if (string.IsNullOrWhiteSpace(caption)) return;
        float h = CaptionHeight(_height);
        var box = new Rectangle(0, _height - h, _width, h);
        Raylib.DrawRectangleRec(box, ToRl(CaptionBackground));
        Raylib.DrawRectangleRec(new Rectangle(0, _height - h, _width, 2), ToRl(new Color(1, 0.8f, 0.25f, 0.9f)));
        var text = "♪ " + caption.Replace('\n', ' ');
        var block = Layout(text, h * 0.5f, _width - 40, h - 8, false, true, 12, 1, true);
        DrawBlock(block, new Rectangle(20, _height - h + 2, _width - 40, h - 4), TextAnchor.MiddleCenter, Color.White, true, 1);
    }

    // ---- Plumbing ----

    private int _pushed;

    /// <summary>Draws under an object's matrix (its space, y up, to window pixels, y up), in its space with y down.</summary>
    private void Push(Matrix3x2 localToScreen)
    {
        var flipLocal = Matrix3x2.CreateScale(1, -1);
        var toWindow = new Matrix3x2(1, 0, 0, -1, 0, _height);
        var m = flipLocal * localToScreen * toWindow;
        var m4 = new Matrix4x4(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1);
        Rlgl.PushMatrix();
        // Raylib's matrices are the transpose of System.Numerics' row-vector ones.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(m4));
        _pushed++;
    }

    private void Pop()
    {
        if (_pushed == 0) return;
        Rlgl.PopMatrix();
        _pushed--;
    }

    /// <summary>Clips to a rectangle in screen pixels (y up), or stops clipping.</summary>
    private void SetScissor(RectF? r)
    {
        if (_scissor == r) return;
        _scissor = r;
        if (r is not { } c) { Raylib.EndScissorMode(); return; }
        int x = (int)MathF.Floor(c.X), y = (int)MathF.Floor(_height - c.YMax);
        int w = (int)MathF.Ceiling(c.XMax) - x, h = (int)MathF.Ceiling(_height - c.Y) - y;
        Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    /// <summary>A rectangle of an object's space (y up) as Raylib draws it there (y down).</summary>
    private static Rectangle Down(RectF r) => new(r.X, -r.YMax, r.Width, r.Height);

    private static float Roundness(Rectangle d, float radius)
    {
        float m = Math.Min(d.Width, d.Height);
        return m <= 0 ? 0 : Math.Clamp(2 * radius / m, 0, 1);
    }

    private static float PixelScale(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    internal static RlColor ToRl(Color c) => new(
        (byte)MathF.Round(Math.Clamp(c.R, 0, 1) * 255), (byte)MathF.Round(Math.Clamp(c.G, 0, 1) * 255),
        (byte)MathF.Round(Math.Clamp(c.B, 0, 1) * 255), (byte)MathF.Round(Math.Clamp(c.A, 0, 1) * 255));
}
