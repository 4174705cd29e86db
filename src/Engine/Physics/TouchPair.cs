using System.Numerics;

namespace Engine.Physics;

/// <summary>Two colliders found touching at one fixed step, with the body each was attached to then.</summary>
internal sealed class TouchPair
{
    public TouchPair(Collider2D a, Rigidbody2D? bodyA, Collider2D b, Rigidbody2D? bodyB)
    {
        A = a; BodyA = bodyA; B = b; BodyB = bodyB;
        Key = KeyOf(a, b);
    }

    public long Key { get; }
    public Collider2D A { get; }
    public Rigidbody2D? BodyA { get; }
    public Collider2D B { get; }
    public Rigidbody2D? BodyB { get; }
    /// <summary>Contact normal from A towards B (collisions only).</summary>
    public Vector2 Normal { get; init; }
    public IReadOnlyList<Vector2> Points { get; init; } = Array.Empty<Vector2>();

    public static long KeyOf(Collider2D a, Collider2D b)
    {
        long lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return (lo << 32) | (uint)hi;
    }
}
