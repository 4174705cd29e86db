using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// One space's simulation: its own physics-library world, the colliders and bodies enabled in it,
/// and the pairs that touched at the last step.
/// </summary>
internal sealed class PhysicsSpaceState
{
    public PhysicsSpaceState(PhysicsSpace space, float scale)
    {
        Space = space;
        Scale = scale;
        // Gravity is applied per body (scaled by its gravity scale), so the library's stays zero.
        World = new World(AVector2.Zero);
    }

    public PhysicsSpace Space { get; }

    /// <summary>Library units per space unit.</summary>
    public float Scale { get; }

    public World World { get; }

    /// <summary>Enabled colliders, in the order they were enabled.</summary>
    public List<Collider2D> Colliders { get; } = new();

    /// <summary>The same colliders, for asking whether one is enabled.</summary>
    public HashSet<Collider2D> Enabled { get; } = new();

    public List<Rigidbody2D> Bodies { get; } = new();

    /// <summary>Colliders that still own fixtures or a static body, enabled or not.</summary>
    public HashSet<Collider2D> FixtureHolders { get; } = new();

    /// <summary>Bodies that still own a library body, enabled or not.</summary>
    public HashSet<Rigidbody2D> BodyHolders { get; } = new();

    public TouchBook Triggers { get; } = new();
    public TouchBook Collisions { get; } = new();
}
