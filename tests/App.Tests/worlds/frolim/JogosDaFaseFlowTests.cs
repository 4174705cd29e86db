using App.Tests.YoungChildren.FrolimChallenges;
using App.Worlds.Frolim;
using App.Worlds.Shared;

namespace App.Tests.Worlds.Frolim;

/// <summary>The stages with their real games: the letter Dictations and the Challenge chains opened from the stones and played there.</summary>
public sealed class JogosDaFaseFlowTests
{
    private const string Nenhuma = "N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N";

    /// <summary>Taps a stone and waits for its game over the stage.</summary>
    private static void Abre(TestGame game, string pedra, string cena)
    {
        game.TocaFigura(pedra);
        // Polls for up to three seconds, because the scene need not be there right after the tap.
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(cena), 3, cena);
        Assert.Equal(["menuLogado", game.Fase()!, cena], game.Cenas());
        game.Wait(0.2f);
    }

    /// <summary>The game's close control, and the stage standing alone again.</summary>
    private static void Fecha(TestGame game)
    {
        game.Tap("cenaSeFecha");
        // Both conditions count: two scenes could also be the base and a game, with the stage
        // still missing.
        game.WaitUntil(() => game.Cenas().Length == 2 && game.Fase() != null, 3, "the stage again");
        game.Wait(0.3f);
    }

    private static void PassaDitado(TestGame game, string pedra, string cena)
    {
        Abre(game, pedra, cena);
        JogaDitado.Passa(game.Driver);
        // The praise has to show before closing, which proves the Dictation was passed and not
        // merely ended.
        Assert.True(game.IsActive("congrat"));
        Fecha(game);
    }

    [Fact]
    public void A_child_passes_the_Dictations_of_stage_1_and_the_Challenge_and_Dictation_of_stage_2_from_their_stones_and_the_portals_lead_on()
    {
        using var game = MundoFrolimJogo.NoMundo(51, substitutos: false);
        var l = MundoFrolimJogo.L(51);
        Assert.Equal(["menuLogado", "advFrolFase1"], game.Cenas());
        game.CorreAte(FaseFrolimScene.XAtividades);

        PassaDitado(game, "PedraA", "DICTATION_51_1");
        Assert.Equal("S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", game.Prefs.GetString("dicsCompletos" + l));
        Assert.Equal("Dictation 1 ✓", game.SpriteDe("PedraA")!.Label);
        Assert.Equal(FaseFrolimScene.XAtividades, game.X(), 1);
        PassaDitado(game, "PedraB", "DICTATION_51_2");
        Assert.Equal("Dictation 2 ✓", game.SpriteDe("PedraB")!.Label);
        // Both Dictations are marked, so the portal is released; the wait lets it open before the
        // run.
        game.Wait(3.1f);
        game.CorreAte(FaseFrolimScene.XPortal);
        Assert.Equal(["menuLogado", "advFrolFase2"], game.Cenas());

        game.CorreAte(FaseFrolimScene.XAtividades);
        Abre(game, "PedraA", "CHALLENGE_51_1");
        // One Challenge station is a chain of four games, and the returned names confirm that they
        // were played in this order.
        Assert.Equal(["DragBaloes", "DragBaloes2", "CHA_3_3_2", "Game5_part10"], JogaCadeia.Passa(game.Driver));
        Assert.True(game.IsActive("congrat"));
        Assert.Equal("100%", game.TextOf("pcent"));
        Assert.Equal("S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", game.Prefs.GetString("chasCompletos" + l));
        Fecha(game);
        Assert.Equal("Challenge 1 ✓", game.SpriteDe("PedraA")!.Label);
        Assert.Equal(FaseFrolimScene.XAtividades, game.X(), 1);
        // Challenge 1 alone does not release the portal, since Dictation 3, the other stone, is
        // still unmarked.
        Assert.False(game.IsActive(FaseFrolimScene.Portal));

        PassaDitado(game, "PedraB", "DICTATION_51_3");
        Assert.Equal("S|S|S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", game.Prefs.GetString("dicsCompletos" + l));
        Assert.True(game.IsActive(FaseFrolimScene.Portal));
        game.Wait(3.1f);
        game.CorreAte(FaseFrolimScene.XPortal);
        Assert.Equal(["menuLogado", "advFrolFase3"], game.Cenas());
        Assert.Equal("STAGE: 3", game.TextOf("Leveltxt"));
    }

    [Fact]
    public void A_Challenge_closed_midway_or_ended_below_70_percent_marks_nothing_and_played_again_from_its_start_it_passes()
    {
        var l = MundoFrolimJogo.L(51);
        using var game = MundoFrolimJogo.NoMundo(51, prefs => prefs.SetInt("faseAtual" + l, 2), substitutos: false);
        game.CorreAte(FaseFrolimScene.XAtividades);

        // Closed in the middle of the second dialogue: back at the stones.
        Abre(game, "PedraA", "CHALLENGE_51_1");
        // Passes just the game now active, the first of the chain, and leaves the rest unplayed.
        JogaCadeia.Joga(game.Driver, JogaCadeia.Ativa(game.Driver)!, passa: true);
        game.Wait(0.5f);
        Assert.Equal("DragBaloes2", JogaCadeia.Nome(JogaCadeia.Ativa(game.Driver)!));
        Fecha(game);
        // A passed first game earns nothing by itself: the mark comes at the end of the whole
        // chain.
        Assert.Equal(Nenhuma, game.Prefs.GetString("chasCompletos" + l));
        Assert.Equal(FaseFrolimScene.XAtividades, game.X(), 1);

        // Only the first dialogue's two balloons right, of five results: 40 %, try again.
        Abre(game, "PedraA", "CHALLENGE_51_1");
        Assert.Equal("DragBaloes", JogaCadeia.Nome(JogaCadeia.Ativa(game.Driver)!));
        // The test on the index lets only the first game, number 0, be played right: 2 of 5
        // results give 40 %, under the 70 % needed.
        JogaCadeia.Joga(game.Driver, i => i == 0);
        Assert.Equal("40%", game.TextOf("pcent"));
        // The score is stored even for a failed chain, so a saved total does not mean the station
        // is done.
        Assert.Equal(40, game.Prefs.GetInt(ChavesDosMundos.totalJogo));
        Assert.True(game.IsActive("tryagain"));
        Assert.False(game.IsActive("congrat"));
        Assert.Equal(Nenhuma, game.Prefs.GetString("chasCompletos" + l));
        Fecha(game);
        Assert.Equal("Challenge 1", game.SpriteDe("PedraA")!.Label);

        // Played again, the chain counts from nothing: everything right is 100 %, and the stone is done.
        Abre(game, "PedraA", "CHALLENGE_51_1");
        // Neither the abandoned run nor the 40 % one may carry over; leftover results would pull
        // the total below 100 %.
        JogaCadeia.Passa(game.Driver);
        Assert.Equal("100%", game.TextOf("pcent"));
        Assert.Equal("S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", game.Prefs.GetString("chasCompletos" + l));
        Fecha(game);
        Assert.Equal("Challenge 1 ✓", game.SpriteDe("PedraA")!.Label);
        Assert.Equal(["menuLogado", "advFrolFase2"], game.Cenas());
    }
}
