using System.Numerics;
using Desktop.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Lines;

/// <summary>
/// Draws triangles made by code (line components, mesh graphics) straight through rlgl, each
/// vertex with its own colour and texture coordinate.
/// </summary>
public static class MeshDrawing
{
    private const int TrianglesPerBatch = 256;

    /// <summary>Triangles given three vertices each, their positions mapped to window pixels (y down).</summary>
    public static void DrawTriangles(IReadOnlyList<MeshVertex> triangles, Texture2D? texture, Func<Vector2, Vector2> toWindow)
    {
        int count = triangles.Count - triangles.Count % 3;
        if (count == 0) return;
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        for (int start = 0; start < count; start += TrianglesPerBatch * 3)
        {
            int end = Math.Min(count, start + TrianglesPerBatch * 3);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < end; i += 3)
            {
                var a = toWindow(triangles[i].Position);
                var b = toWindow(triangles[i + 1].Position);
                var c = toWindow(triangles[i + 2].Position);
                // Raylib culls back faces whenever culling is on: send every triangle counter-clockwise
                // as the window shows it, whichever way its maker wound it.
                if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0)
                {
                    Vertex(triangles[i], a);
                    Vertex(triangles[i + 2], c);
                    Vertex(triangles[i + 1], b);
                }
                else
                {
                    Vertex(triangles[i], a);
                    Vertex(triangles[i + 1], b);
                    Vertex(triangles[i + 2], c);
                }
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A mesh graphic of an interface, in its place among the other graphics; <paramref name="alpha"/>
    /// is the product of the canvas groups above it.
    /// </summary>
    public static void DrawGraphic(MeshGraphic graphic, float alpha, TextureCache textures, long frame, int windowHeight)
    {
        var triangles = new List<MeshVertex>();
        graphic.Mesh.AppendTriangles(graphic.Owner.WorldMatrix, triangles, alpha);
        var texture = graphic.Texture is { } t ? textures.Get(t, frame) : null;
        DrawTriangles(triangles, texture, p => new Vector2(p.X, windowHeight - p.Y));
    }

    private static void Vertex(MeshVertex v, Vector2 window)
    {
        var c = v.Color;
        Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
        // The layer's texture coordinates grow upwards, Raylib's downwards.
        Rlgl.TexCoord2f(v.Uv.X, 1 - v.Uv.Y);
        Rlgl.Vertex2f(window.X, window.Y);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
