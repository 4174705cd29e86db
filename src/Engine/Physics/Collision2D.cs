using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// What a collision callback is told: the collider of the other object it touches, its own
/// collider, the contact points and normal (pointing from the other object towards this one) and
/// the velocity of the other relative to this one just before the step that made the contact.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D self, Collider2D other, Vector2 relativeVelocity, Vector2 normal, IReadOnlyList<Vector2> contacts)
    {
        Self = self;
        Other = other;
        RelativeVelocity = relativeVelocity;
        Normal = normal;
        Contacts = contacts;
    }

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D Self { get; }
    /// <summary>The collider it touches.</summary>
    public Collider2D Other { get; }
    public SceneObject OtherObject => Other.Owner;
    public Rigidbody2D? OtherRigidbody => Other.AttachedRigidbody;
    public Vector2 RelativeVelocity { get; }
    public Vector2 Normal { get; }
    /// <summary>Contact points in the space's units; empty on exit.</summary>
    public IReadOnlyList<Vector2> Contacts { get; }
}
