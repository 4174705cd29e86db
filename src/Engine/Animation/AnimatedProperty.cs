namespace Engine.Animation;

/// <summary>What a tween step of a clip moves: local position, local scale, rotation about z (degrees) or alpha.</summary>
public enum AnimatedProperty { LocalPosition, LocalScale, Rotation, Alpha }
