using System.Numerics;
using Engine;
using Engine.UI;

namespace App.MessagesReports.Lines;

/// <summary>
/// A thick polyline drawn inside its rectangle by building its own mesh: one quad a segment, from
/// the first point through a start cap, the inner points and an end cap to the last point. The left
/// half of the texture covers the start cap, the right half the end cap, its middle column the body.
/// The cap length is measured in point units (1 for the line-matching game, 24 for the twin), so with
/// a relative size a cap longer than the line folds back over it. A user sets <see cref="Points"/>
/// and then disables and enables the graphic to have it rebuilt.
/// </summary>
public class UILineRenderer_Personal : MeshGraphic
{
    private Rect _uvRect = new(0, 0, 1, 1);

    public float LineThickness = 2;
    public bool UseMargins;
    /// <summary>The margin on x and on y, half on each side.</summary>
    public Vector2 Margin;
    public Vector2[]? Points;
    /// <summary>Points are fractions of the rectangle's size; otherwise local units.</summary>
    public bool relativeSize;
    /// <summary>How far from each end the caps reach.</summary>
    public float CapLength = 1;

    /// <summary>The texture the line is drawn with; none draws the plain colour.</summary>
    public Texture? texture
    {
        get => Texture;
        set => Texture = value;
    }

    /// <summary>Kept for the toolkit; the mesh does not use it.</summary>
    public Rect uvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value) return;
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    public readonly record struct Rect(float X, float Y, float Width, float Height);

    protected override void PopulateMesh(MeshBuilder mesh)
    {
        if (Points is null || Points.Length < 2) Points = [Vector2.Zero, Vector2.One];
        var p = Points;
        var size = Owner.Size;
        var pivot = Owner.Rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        float sx = relativeSize ? size.X : 1, sy = relativeSize ? size.Y : 1;
        float ox = -pivot.X * size.X, oy = -pivot.Y * size.Y;

        var pontos = new List<Vector2>(p.Length + 2) { p[0], p[0] + CapLength * Unit(p[1] - p[0]) };
        for (int i = 1; i < p.Length - 1; i++) pontos.Add(p[i]);
        pontos.Add(p[^1] - CapLength * Unit(p[^1] - p[^2]));
        pontos.Add(p[^1]);

        if (UseMargins)
        {
            sx -= Margin.X;
            sy -= Margin.Y;
            ox += Margin.X / 2;
            oy += Margin.Y / 2;
        }

        int segmentos = pontos.Count - 1;
        for (int k = 1; k <= segmentos; k++)
        {
            var a = new Vector2(ox + sx * pontos[k - 1].X, oy + sy * pontos[k - 1].Y);
            var b = new Vector2(ox + sx * pontos[k].X, oy + sy * pontos[k].Y);
            float angulo = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / 3.1415927f;
            float t = LineThickness / 2;
            var angulos = new Vector3(0, 0, angulo);
            var q1 = RotatePointAroundPivot(new Vector3(a.X, a.Y - t, 0), new Vector3(a, 0), angulos);
            var q2 = RotatePointAroundPivot(new Vector3(a.X, a.Y + t, 0), new Vector3(a, 0), angulos);
            var q3 = RotatePointAroundPivot(new Vector3(b.X, b.Y + t, 0), new Vector3(b, 0), angulos);
            var q4 = RotatePointAroundPivot(new Vector3(b.X, b.Y - t, 0), new Vector3(b, 0), angulos);
            Vector2[] uvs = k == 1 ? [new(0, 0), new(0, 1), new(0.5f, 1), new(0.5f, 0)]
                : k == segmentos ? [new(0.5f, 0), new(0.5f, 1), new(1, 1), new(1, 0)]
                : [new(0.5f, 0), new(0.5f, 1), new(0.5f, 1), new(0.5f, 0)];
            var quad = SetVbo([new(q1.X, q1.Y), new(q2.X, q2.Y), new(q3.X, q3.Y), new(q4.X, q4.Y)], uvs);
            mesh.AddQuad(quad[0], quad[1], quad[2], quad[3]);
        }
    }

    /// <summary>The four corners of one quad in the line's colour with their texture coordinates.</summary>
    public MeshVertex[] SetVbo(Vector2[] vertices, Vector2[] uvs)
    {
        var quad = new MeshVertex[4];
        for (int i = 0; i < 4; i++) quad[i] = new MeshVertex(vertices[i], Color, uvs[i]);
        return quad;
    }

    /// <summary>pivot + the rotation by the Euler angles (degrees) applied to point - pivot.</summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles)
    {
        var q = Quaternion.CreateFromYawPitchRoll(angles.Y * MathF.PI / 180, angles.X * MathF.PI / 180, angles.Z * MathF.PI / 180);
        return pivot + Vector3.Transform(point - pivot, q);
    }

    private static Vector2 Unit(Vector2 v)
    {
        float l = v.Length();
        return l == 0 ? Vector2.Zero : v / l;
    }
}
