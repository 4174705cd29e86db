/*
 * Checks sound effects sent through the static uteis.TocarSom, which plays on the AudioSource of
 * the object named uteis.EfeitosAudio, and the click sound of somQuandoClica. Results are read
 * from the game's PlayLog and current caption once frames have been stepped.
 */
using App.Common;
using Engine;
using Engine.Audio;
using App.Common.Shuffles;
using App.Common.ClickBlocker;

namespace App.Tests.Common.ClickBlocker;

public sealed class SoundTests
{
    private static (Playground p, AudioSource source) WithEffects()
    {
        var p = new Playground();
        AudioSource source = null!;
        p.Game.Instantiate(uteis.EfeitosAudio, o => source = o.Add<AudioSource>());
        return (p, source);
    }

    [Fact]
    public void A_new_effect_cuts_off_the_one_playing()
    {
        var (p, source) = WithEffects();
        var first = AudioClip.Placeholder("tambor", 2, "(tambor)");
        var second = AudioClip.Placeholder("sino", 1, "(sino)");

        uteis.TocarSom(first);
        // Three frames are far shorter than the first clip's length of 2, so the second call
        // arrives while the drum is still playing.
        p.Host.Step(3);
        uteis.TocarSom(second);
        p.Host.Step();

        Assert.Same(second, source.Clip);
        Assert.Equal("(sino)", p.Game.Audio.CurrentCaption);
        Assert.Equal(["tambor", "sino"], p.Game.Audio.PlayLog.Select(c => c.Clip));
    }

    [Fact]
    public void Without_the_effects_object_nothing_plays()
    {
        var p = new Playground();
        uteis.TocarSom(AudioClip.Placeholder("sino", 1));
        p.Host.Step();
        Assert.Empty(p.Game.Audio.PlayLog);
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.3f, 2)]
    public void Presses_close_together_make_one_click(float apart, int clicks)
    {
        var (p, _) = WithEffects();
        p.Controller.Add<somQuandoClica>().audio = AudioClip.Placeholder("clique", 0.1f, "(clique)");
        var driver = new Engine.Hosting.GameDriver(p.Host);

        driver.TapAt(10, 10);
        // Three frames at 60 per second, 0.05 s, come off the wait: a spacing of 0.1 waits 0.05 s
        // and gives one click, while 0.3 waits 0.25 s and gives two.
        driver.Wait(apart - 3 / 60f);
        driver.TapAt(10, 10);
        driver.Wait(0.5f);

        Assert.Equal(clicks, p.Game.Audio.PlayLog.Count(c => c.Clip == "clique"));
    }
}
