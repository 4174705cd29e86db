using Desktop.Sound;
using Engine;
using Xunit;

namespace Desktop.Tests;

/// <summary>What a player sees and what the log holds of the developers' traces.</summary>
public class DeveloperTraceWindowTests
{
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_intros_tap_blocker_is_framed_and_named_only_with_the_developer_tools_on(bool tools)
    {
        var program = DesktopProcess.ForWindowTest();
        using var dir = new TempFolder();
        program.Play(dir, $"""
            wait 1
            expect-active PnlAbertura
            shot {dir.File("intro.png")}
            """, $"--Developer:Tools={tools}");

        var shot = Screenshots.Load(dir.File("intro.png"));
        // The frame runs 4 px inside the window's edges; the name tag sits in its top right corner,
        // over the sky, above the language flags.
        int frame = Screenshots.Count(shot, 4, 6, 4, 76, (r, g, b) => r > g + 30 && r > b + 20);
        int ink = Screenshots.Count(shot, 1150, 1276, 6, 17, (r, g, b) => r > 100 && g < 80 && b < 80);
        if (tools)
        {
            Assert.True(frame > 40, $"no frame round the blocker ({frame} red pixels)");
            Assert.True(ink > 5, $"no name tag on the blocker ({ink} pixels of its ink)");
        }
        else Assert.Equal((0, 0), (frame, ink));
    }

    [SkippableFact]
    public void Without_a_sound_device_the_window_says_so_in_one_line_and_ALSA_says_nothing()
    {
        var program = DesktopProcess.ForWindowTest();
        using var dir = new TempFolder();
        // The demo's video starts at once: its player must not look for a sound card either.
        var (output, errors) = program.Play(dir, "wait 1", "--scene", "demo");

        Skip.IfNot(output.Contains(RaylibAudioOutput.NoDevice), "this machine has a sound device");
        var all = output + errors;
        Assert.Single(all.Split('\n'), line => line.Contains(RaylibAudioOutput.NoDevice));
        Assert.DoesNotContain("ALSA", all);
    }
}
