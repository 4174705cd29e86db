/*
 * Checks that asking for an asset or template that does not exist still gives a usable object, on
 * a headless host with its console echo turned off.
 */
using Engine;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Core;

public class ResourceTests
{
    [Fact]
    public void A_missing_resource_gives_a_placeholder_and_one_log_line()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        var res = host.Game.Resources;

        var sprite = res.LoadSprite("Imagens/fundo_azul");
        var again = res.LoadSprite("Imagens/fundo_azul");
        var clip = res.LoadClip("Sons/acerto");

        Assert.True(sprite.IsPlaceholder);
        Assert.Equal("fundo_azul", sprite.Label);
        Assert.Same(sprite, again);
        Assert.True(clip.IsPlaceholder);
        Assert.Equal(res.PlaceholderClipSeconds, clip.Length);
        // Two loads of the same path leave one matching line, because the second load returns the
        // sprite made by the first. The clip's line names another path and does not count here.
        Assert.Single(host.Game.Log.Lines, l => l.Contains("Imagens/fundo_azul"));
    }

    [Fact]
    public void A_missing_template_gives_a_placeholder_screen_that_closes()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        host.Game.Scenes.Register("s", _ => { });
        host.Game.Scenes.Load("s");
        var screen = host.Game.Resources.Instantiate("Rank");
        host.Step();
        var driver = new GameDriver(host);
        driver.Tap("Fechar");
        Assert.False(screen.IsAlive);
    }
}
