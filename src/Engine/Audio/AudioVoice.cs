namespace Engine.Audio;

/// <summary>One clip sounding on one source.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioClip clip, AudioSource? source, float volume, bool loop, bool oneShot)
    {
        Clip = clip;
        Source = source;
        Volume = volume;
        Loop = loop;
        OneShot = oneShot;
    }

    public AudioClip Clip { get; }
    public AudioSource? Source { get; }
    public float Volume { get; internal set; }
    public bool Loop { get; internal set; }
    public bool OneShot { get; }
    public float Time { get; internal set; }
    public bool Paused { get; internal set; }
    public bool Finished { get; internal set; }
    /// <summary>Set by the output: its own handle for the sounding copy.</summary>
    public object? NativeHandle { get; set; }
}
