using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Engine.Physics;

/// <summary>Between the layer's units (degrees, space units) and the physics library's (radians, scaled units).</summary>
internal static class LibraryUnits
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    public static AVector2 ToLib(Vector2 v, float scale) => new(v.X * scale, v.Y * scale);

    public static Vector2 FromLib(AVector2 v, float scale) => new(v.X / scale, v.Y / scale);
}
