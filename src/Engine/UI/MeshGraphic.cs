using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An interface graphic whose geometry its code supplies: <see cref="PopulateMesh"/> fills the mesh
/// in the rectangle's local units (the pivot is the origin) whenever the geometry is out of date:
/// after <see cref="SetVerticesDirty"/>, on being enabled, and when the colour or the rectangle's
/// size changed. Without an override it fills the rectangle with the colour.
/// </summary>
public class MeshGraphic : Graphic
{
    private readonly MeshBuilder _mesh = new();
    private bool _dirty = true;
    private Color _builtColor;
    private Vector2 _builtSize;
    private Texture? _texture;

    /// <summary>The texture the mesh is drawn with; none draws the vertex colours alone.</summary>
    public Texture? Texture
    {
        get => _texture;
        set
        {
            if (ReferenceEquals(_texture, value)) return;
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Marks the geometry out of date; it is rebuilt before it is next drawn or read.</summary>
    public void SetVerticesDirty()
    {
        _dirty = true;
        LooksChanged();
    }

    /// <summary>The current geometry, rebuilt first when out of date.</summary>
    public MeshBuilder Mesh
    {
        get
        {
            var size = Owner?.Size ?? Vector2.Zero;
            if (_dirty || _builtColor != Color || _builtSize != size)
            {
                _dirty = false;
                _builtColor = Color;
                _builtSize = size;
                _mesh.Clear();
                try { PopulateMesh(_mesh); }
                catch (Exception e)
                {
                    _mesh.Clear();
                    Owner?.Game.Log.Info($"{GetType().Name} on {Owner.Name}: building the mesh failed: {e.Message}");
                }
            }
            return _mesh;
        }
    }

    /// <summary>The product of the alphas of the canvas groups above it (the colours already hold the graphic's own).</summary>
    public float GroupAlpha
    {
        get
        {
            float a = 1f;
            for (var o = Owner; o != null; o = o.Parent)
                foreach (var g in o.GetAll<CanvasGroup>()) a *= g.Alpha;
            return a;
        }
    }

    /// <summary>The mesh's triangles in screen pixels (y up from the bottom-left), three vertices each.</summary>
    public void GetScreenTriangles(List<MeshVertex> into) => Mesh.AppendTriangles(Owner.WorldMatrix, into, GroupAlpha);

    /// <summary>Fills the mesh; the default is one quad over the rectangle in the graphic's colour.</summary>
    protected virtual void PopulateMesh(MeshBuilder mesh)
    {
        var r = Owner.LocalRect;
        var c = Color;
        mesh.AddQuad(
            new MeshVertex(new Vector2(r.X, r.Y), c, new Vector2(0, 0)),
            new MeshVertex(new Vector2(r.X, r.YMax), c, new Vector2(0, 1)),
            new MeshVertex(new Vector2(r.XMax, r.YMax), c, new Vector2(1, 1)),
            new MeshVertex(new Vector2(r.XMax, r.Y), c, new Vector2(1, 0)));
    }

    protected override void OnEnable() => SetVerticesDirty();
}
