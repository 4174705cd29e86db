/*
 * Runs a simulated microphone inside a headless host, where time advances only by the host's fixed
 * frame length, so sample counts can be worked out from the game clock. A private helper builds
 * the pair, each test starts a capture and lets frames pass, and the clip is then compared with
 * the microphone's own signal function at the same sample index. Long frames are tried beside
 * short ones, because one step may then deliver thousands of samples.
 */
using Engine.Audio;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Audio;

/// <summary>The microphone of headless runs: what it hears is the known signal, at the pace of the game's clock.</summary>
public sealed class SimulatedMicrophoneTests
{
    private const int Hz = 44100;

    private static (HeadlessHost Host, SimulatedMicrophone Mic) Start(float frameSeconds)
    {
        var host = new HeadlessHost(new GameServices { Log = TestMedia.QuietLog() }) { FrameSeconds = frameSeconds };
        return (host, new SimulatedMicrophone(host.Game));
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 7)]
    [InlineData(0.5f)]
    public void A_capture_ended_early_holds_the_signal_for_the_game_time_it_ran_and_silence_after(float frameSeconds)
    {
        // The clip has room for 5 s, or 220500 samples, so the run ends far short of its end and
        // leaves a tail that must stay zero.
        var (host, mic) = Start(frameSeconds);
        var clip = mic.Start(null, false, 5, Hz)!;
        float t0 = host.Game.Clock.Time;
        host.RunFor(1.2f);
        mic.End(null);
        // Elapsed time is measured, not taken as 1.2 s: frames are whole, so with 0.5 s frames the
        // clock cannot stop at 1.2.
        double ran = host.Game.Clock.Time - t0;

        var samples = clip.Samples!;
        int heard = Array.FindLastIndex(samples, s => s != 0) + 1;
        Assert.InRange(heard, ran * Hz - 1, ran * Hz + 1);
        for (int i = 0; i < heard; i++) Assert.Equal(SimulatedMicrophone.SampleAt(i, Hz), samples[i]);
        Assert.False(mic.IsRecording(null));
    }

    [Fact]
    public void A_capture_without_loop_stops_by_itself_when_its_clip_is_full()
    {
        var (host, mic) = Start(0.25f);
        var clip = mic.Start(null, false, 1, Hz)!;
        host.RunFor(1.6f);

        Assert.False(mic.IsRecording(null));
        // A full clip reports its length, 44100, as the position; it does not go back to 0.
        Assert.Equal(Hz, mic.GetPosition(null));
        Assert.Equal(SimulatedMicrophone.SampleAt(Hz - 1, Hz), clip.Samples![Hz - 1]);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f / 60)]
    public void A_looping_capture_read_as_it_goes_loses_no_sample_at_the_wrap(float frameSeconds)
    {
        var (host, mic) = Start(frameSeconds);
        var clip = mic.Start(null, true, 1, Hz)!;
        float t0 = host.Game.Clock.Time;
        var read = new List<short>();
        int last = 0;
        while (host.Game.Clock.Time - t0 < 3.2f)
        {
            host.Step();
            int pos = mic.GetPosition(null);
            var buffer = clip.Samples!;
            // Walks the ring from the last position read up to the current one. It needs a
            // position below the buffer length to end, and frames shorter than the 1 s clip, since
            // a whole lap between two reads would look like no progress.
            for (int i = last; i != pos; i = (i + 1) % buffer.Length) read.Add(buffer[i]);
            last = pos;
        }

        Assert.True(mic.IsRecording(null));
        Assert.InRange(read.Count, (host.Game.Clock.Time - t0) * Hz - 1, (host.Game.Clock.Time - t0) * Hz + 1);
        // The index counts from the start of the capture, not within the clip, so one sample lost
        // or read twice at a wrap would shift all that follow.
        for (int i = 0; i < read.Count; i++)
            if (read[i] != SimulatedMicrophone.SampleAt(i, Hz)) Assert.Fail($"sample {i} of the looping capture is not the signal's");
    }

    public static TheoryData<string, Action<SimulatedMicrophone>, int> Refusals => new()
    {
        { "no device", m => m.HasDevice = false, 5 },
        { "refused", m => m.RefuseWith = "permission refused", 5 },
        { "no length", _ => { }, 0 },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void A_capture_that_cannot_start_gives_no_clip_and_says_why(string caso, Action<SimulatedMicrophone> prepara, int seconds)
    {
        var (host, mic) = Start(1f / 60);
        prepara(mic);

        Assert.Null(mic.Start(null, false, seconds, Hz));
        host.RunFor(0.5f);
        Assert.False(mic.IsRecording(null), caso);
        Assert.False(string.IsNullOrEmpty(mic.LastError), caso);
        Assert.Equal(0, mic.Starts);
    }

    [Fact]
    public void A_silent_microphone_records_exact_zeros()
    {
        var (host, mic) = Start(1f / 60);
        mic.Silent = true;
        var clip = mic.Start(null, false, 1, Hz)!;
        host.RunFor(0.5f);
        mic.End(null);

        // Half a second should give about 22050 samples; being past 14700 shows that the capture
        // did run, so the zeros are recorded silence.
        Assert.True(mic.GetPosition(null) > Hz / 3);
        Assert.All(clip.Samples!, s => Assert.Equal(0, s));
    }
}
