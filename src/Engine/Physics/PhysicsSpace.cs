namespace Engine.Physics;

/// <summary>
/// Colliders on world objects (world units) and on interface objects (screen pixels) live apart:
/// they never touch each other, and queries name the space they look in.
/// </summary>
public enum PhysicsSpace { World, Interface }
