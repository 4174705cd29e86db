using System.Numerics;
using Engine.Input;

namespace Engine.Physics;

/// <summary>
/// Lets the interface's pointer events (down, click, drag, drop...) reach world objects with
/// colliders, so a drag behaviour written with the interface's handlers works on sprites too.
/// The event system asks it only where no interface graphic lies under the pointer.
/// </summary>
internal sealed class ColliderRaycaster : ISceneDrivenRaycaster
{
    private readonly PhysicsWorld2D _world;

    public ColliderRaycaster(PhysicsWorld2D world) => _world = world;

    public int Order => 0;

    public SceneObject? Raycast(Vector2 screenPoint) => _world.PointerHit(screenPoint)?.Owner;
}
