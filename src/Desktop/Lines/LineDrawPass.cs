using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.UI;

namespace Desktop.Lines;

/// <summary>The line components of the world, drawn among the sprites by sorting layer and order.</summary>
public sealed class LineDrawPass : IWorldDrawPass
{
    private readonly TextureCache? _textures;
    private readonly Func<long> _frame;
    private readonly List<MeshVertex> _triangles = new();

    /// <param name="textures">The renderer's texture copies, for lines that carry a texture.</param>
    /// <param name="frame">The renderer's frame number (the texture copies' clock).</param>
    public LineDrawPass(TextureCache? textures = null, Func<long>? frame = null)
    {
        _textures = textures;
        _frame = frame ?? (() => 0);
    }

    public IEnumerable<WorldDrawItem> Collect(Game game, Camera camera)
    {
        var visible = camera.WorldView;
        var items = new List<WorldDrawItem>();
        foreach (var line in game.FindComponents<LineRenderer>())
        {
            if (!line.IsActiveAndEnabled || line.PositionCount < 2) continue;
            var b = line.Bounds;
            if (b.XMax < visible.X || b.X > visible.XMax || b.YMax < visible.Y || b.Y > visible.YMax) continue;
            var l = line;
            items.Add(new WorldDrawItem(l.SortingLayerIndex, l.SortingOrder, l.Owner.Position.Z, view => Draw(l, view)));
        }
        return items;
    }

    private void Draw(LineRenderer line, WorldView view)
    {
        _triangles.Clear();
        line.BuildMesh().AppendTriangles(Matrix3x2.Identity, _triangles);
        var texture = line.Texture is { } t && _textures != null ? _textures.Get(t, _frame()) : null;
        MeshDrawing.DrawTriangles(_triangles, texture, view.ToWindow);
    }
}
