using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray first met a collider, in the units of the space it was cast in.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public SceneObject Object => Collider.Owner;
}
