namespace Engine.Physics;

/// <summary>Which moment of a touch between two colliders a callback reports.</summary>
internal enum ContactPhase { Enter, Stay, Exit }
