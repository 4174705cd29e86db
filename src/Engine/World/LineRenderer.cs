using System.Numerics;
using Engine.UI;

namespace Engine;

/// <summary>
/// Draws a line through two or more points in the world: its width and colour run from the start
/// values to the end values along its length, and it sorts among the sprites by layer and order.
/// Points are world positions, or positions relative to the object when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Component
{
    /// <summary>Joints sharper than this keep their miter at this many half-widths.</summary>
    private const float MiterLimit = 3f;

    private readonly List<Vector3> _positions = new();
    private readonly MeshBuilder _mesh = new();

    public bool UseWorldSpace { get; set => SetLook(ref field, value); } = true;
    public Color StartColor { get; set => SetLook(ref field, value); } = Color.White;
    public Color EndColor { get; set => SetLook(ref field, value); } = Color.White;
    /// <summary>Width in world units at the first point.</summary>
    public float StartWidth { get; set => SetLook(ref field, value); } = 0.1f;
    /// <summary>Width in world units at the last point.</summary>
    public float EndWidth { get; set => SetLook(ref field, value); } = 0.1f;
    public float WidthMultiplier { get; set => SetLook(ref field, value); } = 1f;
    /// <summary>Drawn along the line (u from start to end, v across); none draws the colours alone.</summary>
    public Texture? Texture { get; set => SetLook(ref field, value); }
    public string SortingLayer { get; set => SetLook(ref field, value); } = "Default";
    public int SortingOrder { get; set => SetLook(ref field, value); }

    public int SortingLayerIndex => Math.Max(0, Game.SortingLayers.IndexOf(SortingLayer));

    /// <summary>Both colours at once.</summary>
    public Color Color
    {
        get => StartColor;
        set { StartColor = value; EndColor = value; }
    }

    /// <summary>Both widths at once.</summary>
    public float Width
    {
        get => StartWidth;
        set { StartWidth = value; EndWidth = value; }
    }

    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>How many points the line has; growing adds points at the origin.</summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < _positions.Count) _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
            LooksChanged();
        }
    }

    /// <summary>Moves one point; an index past the end is ignored with a log line.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_positions.Count)
        {
            Log.Info($"LineRenderer on {Name}: point {index} set, but the line has {_positions.Count} points");
            return;
        }
        _positions[index] = position;
        LooksChanged();
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_positions.Count ? _positions[index] : Vector3.Zero;

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        _positions.Clear();
        _positions.AddRange(positions);
        LooksChanged();
    }

    /// <summary>The points in world space.</summary>
    public IEnumerable<Vector2> WorldPoints()
    {
        var m = UseWorldSpace ? Matrix3x2.Identity : Owner.WorldMatrix;
        foreach (var p in _positions) yield return Vector2.Transform(new Vector2(p.X, p.Y), m);
    }

    /// <summary>
    /// The line as triangles in world units: one strip through the points with mitred joints, its
    /// width and colour interpolated by the distance along it. A line of fewer than two distinct
    /// points has no triangles.
    /// </summary>
    public MeshBuilder BuildMesh()
    {
        _mesh.Clear();
        var pts = new List<Vector2>();
        foreach (var p in WorldPoints())
            if (pts.Count == 0 || Vector2.DistanceSquared(pts[^1], p) > 1e-12f) pts.Add(p);
        if (pts.Count < 2) return _mesh;

        var along = new float[pts.Count];
        for (int i = 1; i < pts.Count; i++) along[i] = along[i - 1] + Vector2.Distance(pts[i - 1], pts[i]);
        float total = along[^1];

        for (int i = 0; i < pts.Count; i++)
        {
            float t = total > 0 ? along[i] / total : 0;
            float half = 0.5f * WidthMultiplier * (StartWidth + (EndWidth - StartWidth) * t);
            var offset = JointOffset(pts, i) * half;
            var c = Color.Lerp(StartColor, EndColor, t);
            _mesh.AddVert(pts[i] + offset, c, new Vector2(t, 1));
            _mesh.AddVert(pts[i] - offset, c, new Vector2(t, 0));
            if (i == 0) continue;
            int a = 2 * (i - 1);
            _mesh.AddTriangle(a, a + 1, a + 3);
            _mesh.AddTriangle(a + 3, a + 2, a);
        }
        return _mesh;
    }

    /// <summary>The left-hand offset of a point for a half-width of 1: the normal, lengthened at joints.</summary>
    private static Vector2 JointOffset(List<Vector2> pts, int i)
    {
        static Vector2 Normal(Vector2 from, Vector2 to)
        {
            var d = Vector2.Normalize(to - from);
            return new Vector2(-d.Y, d.X);
        }
        if (i == 0) return Normal(pts[0], pts[1]);
        if (i == pts.Count - 1) return Normal(pts[i - 1], pts[i]);
        var n1 = Normal(pts[i - 1], pts[i]);
        var n2 = Normal(pts[i], pts[i + 1]);
        var sum = n1 + n2;
        if (sum.LengthSquared() < 1e-8f) return n1; // the line turns straight back
        var miter = Vector2.Normalize(sum);
        float scale = 1f / MathF.Max(Vector2.Dot(miter, n1), 1f / MiterLimit);
        return miter * scale;
    }

    /// <summary>World bounds of the points, widened by the larger width.</summary>
    public RectF Bounds
    {
        get
        {
            var pts = WorldPoints().ToList();
            if (pts.Count == 0) return new RectF(Owner.Position.X, Owner.Position.Y, 0, 0);
            var min = pts.Aggregate(Vector2.Min);
            var max = pts.Aggregate(Vector2.Max);
            float pad = 0.5f * WidthMultiplier * MathF.Max(StartWidth, EndWidth) * MiterLimit;
            return RectF.FromMinMax(min - new Vector2(pad), max + new Vector2(pad));
        }
    }
}
