/*
 * Checks that the developer buttons exist in the world only when the setting Developer:Tools is
 * "true". One button finishes the open station's game and marks the station, the other closes the
 * game without a mark, and both leave the world as the top scene.
 */
namespace App.Tests.Worlds.Yellow;

public sealed class DesenvolvedorFlowTests
{
    [Fact]
    public void Without_the_developer_tools_the_world_has_no_developer_buttons()
    {
        using var game = MundoAmareloJogo.NoMundo();
        Assert.Null(game.Game.FindIncludingInactive("atvPF77_completa"));
    }

    [Fact]
    public void With_the_developer_tools_a_button_completes_the_open_station_and_another_closes_it_unmarked()
    {
        using var game = MundoAmareloJogo.NoMundo(settings: new Dictionary<string, string?> { ["Developer:Tools"] = "true" });

        game.Tap("cliqueAtv_5");
        game.Tap("atvPF77_completa");
        Assert.Equal(["menuLogado", "adventure_Lumivale"], game.Cenas());
        Assert.True(game.MarcaVisivel(5));

        game.Wait(1);
        Main.MainMenu.MenuLogadoJogo.TocaQuandoPronto(game, "cliqueAtv_4");
        game.Tap("atvPF77_finaliza");
        Assert.Equal(["menuLogado", "adventure_Lumivale"], game.Cenas());
        Assert.False(game.MarcaVisivel(4));
    }
}
