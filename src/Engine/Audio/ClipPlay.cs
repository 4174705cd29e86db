namespace Engine.Audio;

/// <summary>A clip played: what, on which object, at what game time.</summary>
public sealed record ClipPlay(string Clip, string Caption, string Source, float Time);
