namespace Engine.Video;

public enum VideoEventKind { Prepared, Error, LoopPointReached }

/// <summary>Something a video backend reports; an error carries its message.</summary>
public readonly record struct VideoEvent(VideoEventKind Kind, string Message = "");
