namespace Engine.Audio;

public enum AudioFormat { None, Pcm16, Wav, Ogg, Mp3 }

/// <summary>
/// A sound: a name, a length in seconds and a caption (the word or phrase it stands for, shown
/// while it plays). It holds either PCM samples, encoded file bytes, or nothing (a placeholder,
/// which the window plays as a soft tone of the clip's length).
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float lengthSeconds, string? caption = null)
    {
        Name = name;
        Length = Math.Max(0, lengthSeconds);
        Caption = caption ?? name;
    }

    public string Name { get; }
    public float Length { get; private set; }
    public string Caption { get; set; }
    public int Frequency { get; init; } = 44100;
    public int Channels { get; init; } = 1;
    /// <summary>16-bit samples, interleaved, when the clip was built from PCM.</summary>
    public short[]? Samples { get; private set; }
    /// <summary>Encoded file bytes (WAV, OGG, MP3) when the clip came from a file or a download.</summary>
    public byte[]? EncodedBytes { get; init; }
    public AudioFormat Format { get; init; } = AudioFormat.None;
    public bool IsPlaceholder => Samples is null && EncodedBytes is null;
    /// <summary>Set by the window: its own handle for the loaded sound.</summary>
    public object? NativeHandle { get; set; }

    public static AudioClip Placeholder(string name, float seconds, string? caption = null) => new(name, seconds, caption);

    public static AudioClip FromSamples(string name, short[] samples, int channels, int frequency, string? caption = null)
    {
        channels = Math.Max(1, channels);
        frequency = Math.Max(1, frequency);
        var c = new AudioClip(name, samples.Length / (float)(channels * frequency), caption)
        {
            Frequency = frequency,
            Channels = channels,
        };
        c.Samples = samples;
        return c;
    }

    /// <summary>Replaces the samples (a clip filled from a recording).</summary>
    public void SetSamples(short[] samples)
    {
        Samples = samples;
        Length = samples.Length / (float)(Channels * Frequency);
        NativeHandle = null;
    }

    public override string ToString() => Name;
}
