namespace Engine.Physics;

/// <summary>
/// How a body moves: dynamic bodies feel gravity, forces and contacts; kinematic ones move only by
/// their velocity; static ones stay where their object is put.
/// </summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }
