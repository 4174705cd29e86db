using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A circle around the object's pivot plus offset; its radius scales with the larger axis of the transform's scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; Changed(); } }
    }

    internal override string? BuildShapes(Matrix3x2 toTarget, List<Shape> into)
    {
        var centre = Vector2.Transform(Offset, toTarget);
        float scale = MathF.Max(new Vector2(toTarget.M11, toTarget.M12).Length(), new Vector2(toTarget.M21, toTarget.M22).Length());
        return ShapeBuilder.AddCircle(centre, _radius * scale, into);
    }
}
