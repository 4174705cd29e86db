/*
 * Checks microphone capture against a file of known samples that stands for the device.
 * FeedKnownFile writes the samples and points the microphone at them, so it has to run before
 * Start. Capture goes on in real time beside the test, which is why WaitFor polls the position
 * instead of stepping a game. After End the microphone reports nothing, but the clip that Start
 * returned keeps its samples.
 */
using System.Diagnostics;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Audio;

/// <summary>
/// Capture through the sound library's disk driver, which records from a raw file of samples, so
/// the test knows exactly what the "device" heard.
/// </summary>
public sealed class MicrophoneTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "mic-" + Guid.NewGuid().ToString("N"));
    private readonly Engine.Diagnostics.Log _log = TestMedia.QuietLog();
    private readonly Microphone _mic;

    public MicrophoneTests()
    {
        Directory.CreateDirectory(_folder);
        // Microphones are had per game, so each test gets its own along with a log it can read.
        _mic = Microphone.For(new Game(new GameServices { Log = _log }));
    }

    public void Dispose()
    {
        // The driver is let go first, since its input file lies in the folder deleted next.
        _mic.UseDriver(null);
        Directory.Delete(_folder, recursive: true);
    }

    private short[] FeedKnownFile(int count, double timescale = 0.1)
    {
        var samples = new short[count];
        // The fixed seed makes a second call write the same samples again, and a longer file
        // starts with those of a shorter one.
        var rng = new Random(11);
        for (int i = 0; i < count; i++) samples[i] = (short)rng.Next(short.MinValue, short.MaxValue + 1);
        var bytes = new byte[count * 2];
        // BlockCopy counts in bytes, so the length is that of the byte array, twice the sample
        // count.
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        var path = Path.Combine(_folder, "heard.raw");
        File.WriteAllBytes(path, bytes);
        // At 0.1 a second of sound takes a tenth of a second.
        _mic.UseDriver("disk", path, timescale);
        return samples;
    }

    /// <summary>
    /// Polls every 10 milliseconds and throws after 20 seconds, so a capture that never gets there
    /// fails the test instead of hanging it.
    /// </summary>
    private static void WaitFor(Func<bool> condition, string what)
    {
        var sw = Stopwatch.StartNew();
        while (!condition())
        {
            if (sw.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("waited in vain for " + what);
            Thread.Sleep(10);
        }
    }

    [Fact]
    public void The_capture_holds_the_exact_samples_the_device_heard_and_stops_when_its_clip_is_full()
    {
        var heard = FeedKnownFile(30000);
        Assert.Single(_mic.Devices);

        // One second is 44100 samples and the file has 30000, which leaves 14100 of silence to be
        // heard before the clip is full.
        var clip = _mic.Start(null, loop: false, lengthSec: 1, frequency: 44100);

        Assert.NotNull(clip);
        Assert.Equal((1, 44100, 44100), (clip.Channels, clip.Frequency, clip.Samples!.Length));
        Assert.Equal(1f, clip.Length);
        WaitFor(() => _mic.GetPosition(null) >= heard.Length, "the file's samples");
        Assert.Equal(heard, _mic.GetSamples(null)[..heard.Length]);

        // Past the end of its file the disk driver hears silence, until the clip is full.
        WaitFor(() => !_mic.IsRecording(null), "the clip to fill");
        Assert.Equal(44100, _mic.GetPosition(null));
        // The checks on both sides of this call differ: a full clip stops recording but still
        // reports its position, and End is what resets it to 0.
        _mic.End(null);
        Assert.Equal(heard, clip.Samples[..heard.Length]);
        Assert.All(clip.Samples[heard.Length..], s => Assert.Equal(0, s));
        Assert.Equal(0, _mic.GetPosition(null));
        Assert.Empty(_mic.GetSamples(null));
    }

    [Fact]
    public void Ending_early_keeps_what_was_recorded_and_a_looping_capture_wraps_round()
    {
        var heard = FeedKnownFile(100000);

        // Started with an empty name and ended with null: both stand for the same default device.
        var clip = _mic.Start("", loop: false, lengthSec: 5, frequency: 44100)!;
        WaitFor(() => _mic.GetPosition(null) >= 10000, "some samples");
        _mic.End(null);
        Assert.False(_mic.IsRecording(null));
        // Samples after the point of ending stay 0, so the last non-zero one marks how much was
        // kept. The clip has room for 220500, more than the file holds, so it cannot have filled
        // up first.
        int kept = Array.FindLastIndex(clip.Samples!, s => s != 0) + 1;
        Assert.InRange(kept, 10000, heard.Length);
        Assert.Equal(heard[..kept], clip.Samples![..kept]);

        // In real time now, so the test can stop the looping capture within its second turn.
        var looped = FeedKnownFile(100000, timescale: 1.0);
        var looping = _mic.Start(null, loop: true, lengthSec: 2, frequency: 44100)!;
        // A full turn is 2 * 44100 = 88200 samples. From position 20000 the start is sure to be
        // overwritten, and below 80000 the samples from 85000 on are still those of the first
        // turn, with room for what arrives before End.
        WaitFor(() => _mic.GetSamples(null).Length == 88200 && _mic.GetPosition(null) is >= 20000 and < 80000, "the second turn");
        Assert.True(_mic.IsRecording(null));
        _mic.End(null);
        // The second turn wrote the file's tail, then silence, over the first turn's samples.
        Assert.Equal(looped[88200..100000], looping.Samples![..11800]);
        Assert.All(looping.Samples[11800..20000], s => Assert.Equal(0, s));
        // The file's last 100000 - 88200 = 11800 samples went to the start, while this stretch was
        // not reached a second time.
        Assert.Equal(looped[85000..88200], looping.Samples[85000..88200]);
    }

    [Fact]
    public void A_capture_belongs_to_its_own_game()
    {
        FeedKnownFile(100000);
        var other = Microphone.For(new Game(new GameServices { Log = TestMedia.QuietLog() }));

        Assert.NotNull(_mic.Start(null, loop: false, lengthSec: 5, frequency: 44100));
        WaitFor(() => _mic.GetPosition(null) > 0, "some samples");

        Assert.False(other.IsRecording(null));
        Assert.Empty(other.GetSamples(null));
        // Ending a capture through the other game must leave this one running.
        other.End(null);
        Assert.True(_mic.IsRecording(null));
        _mic.End(null);
    }

    [Theory]
    [InlineData(0, 44100)]
    [InlineData(5, 0)]
    [InlineData(-1, 44100)]
    public void A_length_or_rate_out_of_range_records_nothing(int seconds, int frequency)
    {
        // A working device is set up first, so that the refusal can come from the arguments alone.
        FeedKnownFile(10);

        Assert.Null(_mic.Start(null, false, seconds, frequency));
        Assert.False(_mic.IsRecording(null));
        Assert.Contains("no recording length and rate", _mic.LastError);
    }

    [Fact]
    public void Where_no_recording_device_can_be_had_the_capture_says_so()
    {
        _mic.UseDriver("no-such-driver");

        Assert.Empty(_mic.Devices);
        Assert.Null(_mic.Start(null, false, 5, 44100));
        Assert.False(_mic.IsRecording(null));
        Assert.NotNull(_mic.LastError);
        Assert.Contains(_log.Lines, l => l.StartsWith("Microphone: ", StringComparison.Ordinal) && l.Contains("audio", StringComparison.Ordinal));

        // The driver works again here, so the unknown device name is the one thing left to fail
        // on.
        FeedKnownFile(10);
        Assert.Null(_mic.Start("Some Headset", false, 5, 44100));
        Assert.Contains("no recording device named 'Some Headset'", _mic.LastError);
    }
}
