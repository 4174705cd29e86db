namespace Engine.Animation;

/// <summary>
/// Something a clip calls at a time: a delegate, or a method looked up by name on the components of
/// the animator's object (with no argument or the one given).
/// </summary>
internal sealed record AnimationEventSpec(float Time, string? MethodName, object? Argument, Action? Action, bool AtEnd);
