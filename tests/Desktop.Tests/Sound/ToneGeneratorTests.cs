/*
 * Checks the samples ToneGenerator makes for a clip name and length, and the file type
 * RaylibAudioOutput picks for encoded bytes. The tone tests look at the samples alone, so no sound
 * device is played.
 */
using Desktop.Sound;
using Engine.Audio;
using Xunit;

namespace Desktop.Tests.Sound;

public class ToneGeneratorTests
{
    [Theory]
    [InlineData(1.5f)]
    [InlineData(0.25f)]
    [InlineData(0.01f)]
    public void A_placeholder_tone_lasts_the_clip_length_starts_and_ends_softly(float seconds)
    {
        var s = ToneGenerator.Tone("hello", seconds);
        Assert.Equal((int)Math.Round(seconds * ToneGenerator.SampleRate), s.Length);
        // The cast to int matters: Math.Abs on a short throws for -32768.
        Assert.True(Math.Abs((int)s[0]) < 50 && Math.Abs((int)s[^1]) < 200);
        // The lower bound of 1 rules out silence.
        Assert.InRange(s.Max(v => Math.Abs((int)v)), 1, (int)(ToneGenerator.Peak * short.MaxValue) + 1);
    }

    [Fact]
    public void The_tone_is_at_the_pitch_chosen_for_its_name()
    {
        var s = ToneGenerator.Tone("hello", 1f);
        // A wave crosses zero twice a cycle, so over one second half the crossings is the pitch in
        // hertz, here within 3%.
        int crossings = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0 != s[i] < 0 && s[i] != 0) crossings++;
        Assert.InRange(crossings / 2f, ToneGenerator.FrequencyFor("hello") * 0.97f, ToneGenerator.FrequencyFor("hello") * 1.03f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_clip_without_length_has_no_samples(float seconds) => Assert.Empty(ToneGenerator.Tone("x", seconds));

    /// <summary>
    /// A format of Wav or Mp3 decides by itself, even over bytes that say "RIFF". In the None and
    /// Pcm16 rows the leading bytes decide, and unknown or empty ones give null.
    /// </summary>
    [Theory]
    [InlineData(AudioFormat.Wav, "", ".wav")]
    [InlineData(AudioFormat.Mp3, "RIFF", ".mp3")]
    [InlineData(AudioFormat.None, "RIFF....WAVE", ".wav")]
    [InlineData(AudioFormat.None, "OggS", ".ogg")]
    [InlineData(AudioFormat.None, "ID3\u0003", ".mp3")]
    [InlineData(AudioFormat.Pcm16, "\u00ff\u00fb\u0090", ".mp3")]
    [InlineData(AudioFormat.None, "<html>", null)]
    [InlineData(AudioFormat.None, "", null)]
    public void Encoded_bytes_are_handed_to_raylib_with_their_file_type(AudioFormat format, string start, string? type)
    {
        var bytes = start.Select(c => (byte)c).ToArray();
        Assert.Equal(type, RaylibAudioOutput.FileType(format, bytes));
    }
}
