using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A rectangle centred on the object's pivot plus <see cref="Collider2D.Offset"/>. Its size is in the
/// object's local units and scales with its transform (on an interface object: its rectangle's units).
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; Changed(); } }
    }

    /// <summary>Makes the box cover the object's interface rectangle (or its sprite's drawn size).</summary>
    public BoxCollider2D FitToRect()
    {
        if (Owner.Rect != null)
        {
            var r = Owner.LocalRect;
            Size = new Vector2(r.Width, r.Height);
            Offset = r.Center;
        }
        else if (Owner.Get<SpriteRenderer>() is { } sr)
        {
            var s = sr.DrawSize;
            var pivot = sr.Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            Size = s;
            Offset = new Vector2((0.5f - pivot.X) * s.X, (0.5f - pivot.Y) * s.Y);
        }
        return this;
    }

    internal override string? BuildShapes(Matrix3x2 toTarget, List<Shape> into)
    {
        var h = _size / 2;
        var o = Offset;
        return ShapeBuilder.AddPolygon(new[]
        {
            Vector2.Transform(o + new Vector2(-h.X, -h.Y), toTarget),
            Vector2.Transform(o + new Vector2(h.X, -h.Y), toTarget),
            Vector2.Transform(o + new Vector2(h.X, h.Y), toTarget),
            Vector2.Transform(o + new Vector2(-h.X, h.Y), toTarget),
        }, into);
    }
}
