namespace Engine.Tweening;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>. Tangents are slopes (value per time unit) on the
/// side leading into the key and the side leaving it; an infinite tangent holds the value until
/// the next key (a step).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
