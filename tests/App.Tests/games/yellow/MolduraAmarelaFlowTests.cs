/*
 * Opens games from their stations and checks the frame around them: closing gives back an unmarked
 * world whose station opens again, and an open game takes the raycasts across the screen.
 */
using App.Tests.Main.MainMenu;

namespace App.Tests.Games.Yellow;

/// <summary>What every Yellow game scene has from the kit's frame, whatever its play.</summary>
public sealed class MolduraAmarelaFlowTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void The_close_control_leaves_the_game_without_a_mark_and_gives_the_world_back(int estacao)
    {
        using var game = JogoAmarelo.NaEstacao(estacao);
        Assert.True(game.IsActive("FundoJogo"));

        game.Tap("cenaSeFecha");

        game.WaitUntil(game.DeVoltaAoMundo, 3, "the world");
        Assert.False(game.EstacaoFeita(estacao));
        Assert.False(game.Prefs.HasKey("retornouDoDidatico" + JogoAmarelo.L));
        Assert.True(game.IsActive("AreaClick"));
        game.Game.Find("cliqueAtv_" + estacao)!.Get<App.Worlds.Yellow.cliqueAtv>()!.Lanca();
        // Nothing is waited for here, so the game scene must already be listed when Lanca returns.
        Assert.Equal(["menuLogado", "adventure_Lumivale", App.Games.Yellow.YellowGames.Cena(estacao)], game.Game.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void Every_point_of_the_screen_belongs_to_the_game_so_nothing_of_the_world_behind_reacts()
    {
        using var game = JogoAmarelo.NaEstacao(5);
        var cena = game.Game.Scenes.GetByName(App.Games.Yellow.YellowGames.Cena(5))!;
        // Samples 21 by 12 points, x from 20 to 1220 and y from 20 to 680; a point that hits
        // nothing gives null and fails too.
        for (float x = 20; x < 1280; x += 60)
            for (float y = 20; y < 720; y += 60)
                Assert.Same(cena, game.Game.Events.Raycast(new System.Numerics.Vector2(x, y))?.Scene);
    }
}
