namespace Engine.Video;

/// <summary>
/// What decodes a video for a <see cref="VideoPlayer"/>. A backend may work on threads of its own,
/// but it reports only through <see cref="Update"/>, which the player calls once a frame on the
/// game's thread: there it hands over what happened since the last call and writes the newest
/// picture into the player's texture.
/// </summary>
public interface IVideoBackend : IDisposable
{
    /// <summary>Starts opening a local path, a "file://" or an "http(s)://" address; a Prepared or an Error event follows.</summary>
    void Prepare(string url);
    void Play();
    void Pause();
    /// <summary>Stops and rewinds to the start; the source stays open.</summary>
    void Stop();
    bool IsPlaying { get; }
    /// <summary>Seconds into the video.</summary>
    double Time { get; }
    void Seek(double seconds);
    /// <summary>Seconds; 0 until known.</summary>
    double Length { get; }
    /// <summary>Frames a second; 0 until known.</summary>
    double FrameRate { get; }
    /// <summary>Sound volume, 0 to 1.</summary>
    float Volume { get; set; }
    /// <summary>Starts again from the beginning on reaching the end.</summary>
    bool Looping { get; set; }
    /// <summary>Called once a frame on the game's thread with the unscaled seconds since the last call.</summary>
    void Update(float deltaSeconds, Texture target, ICollection<VideoEvent> events);
}
