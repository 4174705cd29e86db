namespace Desktop.Sound;

/// <summary>
/// The sound of a placeholder clip: a soft sine tone exactly as long as the clip, its pitch picked
/// from the clip's name so different clips are told apart by ear.
/// </summary>
public static class ToneGenerator
{
    public const int SampleRate = 44100;
    public const float Peak = 0.18f;
    private static readonly float[] Notes = [523.25f, 587.33f, 659.26f, 783.99f, 880.00f]; // C D E G A

    public static float FrequencyFor(string name)
    {
        uint hash = 2166136261;
        foreach (var c in name ?? "") hash = (hash ^ c) * 16777619;
        return Notes[hash % (uint)Notes.Length];
    }

    /// <summary>Mono 16-bit samples of the tone; none for a length of zero or less.</summary>
    public static short[] Tone(string name, float seconds, int sampleRate = SampleRate)
    {
        if (!(seconds > 0) || sampleRate <= 0) return [];
        int frames = (int)Math.Round(Math.Min(seconds, 600) * sampleRate);
        var samples = new short[frames];
        double freq = FrequencyFor(name);
        double attack = Math.Min(0.02, seconds / 4), release = Math.Min(0.08, seconds / 3);
        for (int i = 0; i < frames; i++)
        {
            double t = i / (double)sampleRate;
            double envelope = Math.Min(1, t / attack) * Math.Clamp((seconds - t) / release, 0, 1) * (0.35 + 0.65 * Math.Exp(-3 * t));
            double v = Math.Sin(2 * Math.PI * freq * t) * envelope * Peak;
            samples[i] = (short)Math.Round(v * short.MaxValue);
        }
        return samples;
    }
}
