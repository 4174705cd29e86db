using System.Numerics;

namespace Engine.Physics;

/// <summary>A 2D collision shape on an object (world or interface). Switching it off removes it from every overlap.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
    public Vector2 Offset { get; set; }
}
