using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Triangles made by code: vertices, then triangles naming them by index. Lines and mesh graphics
/// fill one; the window draws it.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<MeshVertex> _vertices = new();
    private readonly List<int> _indices = new();

    public IReadOnlyList<MeshVertex> Vertices => _vertices;
    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;
    public int VertexCount => _vertices.Count;
    public int TriangleCount => _indices.Count / 3;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVert(Vector2 position, Color color, Vector2 uv)
    {
        _vertices.Add(new MeshVertex(position, color, uv));
        return _vertices.Count - 1;
    }

    public int AddVert(MeshVertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    /// <summary>A triangle of three vertices already added; an index out of range is refused.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        int n = _vertices.Count;
        if ((uint)a >= n || (uint)b >= n || (uint)c >= n)
            throw new ArgumentOutOfRangeException(nameof(a), $"triangle ({a}, {b}, {c}) names a vertex past the {n} added");
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Four corners in order round the quad, drawn as the triangles (0, 1, 2) and (2, 3, 0).</summary>
    public void AddQuad(MeshVertex v0, MeshVertex v1, MeshVertex v2, MeshVertex v3)
    {
        int i = _vertices.Count;
        _vertices.Add(v0);
        _vertices.Add(v1);
        _vertices.Add(v2);
        _vertices.Add(v3);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }

    /// <summary>Every triangle's three corners in order, positions moved by a transform, alphas scaled.</summary>
    public void AppendTriangles(Matrix3x2 transform, List<MeshVertex> into, float alpha = 1f)
    {
        foreach (int index in _indices)
        {
            var v = _vertices[index];
            var c = alpha == 1f ? v.Color : v.Color with { A = v.Color.A * alpha };
            into.Add(new MeshVertex(Vector2.Transform(v.Position, transform), c, v.Uv));
        }
    }
}
