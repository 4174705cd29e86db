using System.Numerics;
using Engine;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Color;
using Image = Engine.UI.Image;
using static Desktop.Rendering.Paint;

namespace Desktop.Rendering;

/// <summary>Draws the textured pictures of sprites and images: whole, nine-sliced or partly filled.</summary>
public sealed class PicturePainter
{
    private readonly RenderFrame _frame;
    private readonly TextureCache _textures;

    public PicturePainter(RenderFrame frame, TextureCache textures)
    {
        _frame = frame;
        _textures = textures;
    }

    /// <summary>
    /// A sprite's picture in a rectangle of the current space (y up), scrolled by an offset in parts
    /// of its size; a flat box when its texture is unusable.
    /// </summary>
    public void Textured(Sprite sprite, RectF r, Color tint, bool preserveAspect, bool sliced = false, Vector2 offset = default)
    {
        var gpu = _textures.Get(sprite.Texture!, _frame.Number);
        if (gpu is not { } tex)
        {
            Shape(r, PlaceholderShape.Box, Multiply(sprite.Color, tint), 0);
            return;
        }
        var region = sprite.Region;
        var src = new Rectangle(region.X, tex.Height - region.Y - region.Height, region.Width, region.Height);
        if (offset != Vector2.Zero)
        {
            // The texture repeats beyond its edges, so the picture wraps round as it scrolls.
            _textures.SetWrap(sprite.Texture!, TextureWrap.Repeat);
            src.X += offset.X * region.Width;
            src.Y -= offset.Y * region.Height;
        }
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

    /// <summary>The filled part of an image's textured sprite.</summary>
    public void FilledTexture(Image img, Sprite sprite, RectF r, Color tint)
    {
        var gpu = _textures.Get(sprite.Texture!, _frame.Number);
        if (gpu is not { } tex) return;
        var reg = sprite.Region;
        var uv = new RectF(reg.X / tex.Width, reg.Y / tex.Height, reg.Width / tex.Width, reg.Height / tex.Height);
        Fan(ImageFill.Polygon(img, r), r, tint, tex, uv);
    }

    /// <summary>A fan of triangles around the first point, flat or textured (uv: the sprite's region in 0..1, y up).</summary>
    public static void Fan(List<Vector2> pts, RectF r, Color color, Texture2D? texture, RectF uv)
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
}
