using System.Numerics;
using App.Worlds.Frolim;
using Engine.Characters;

namespace App.Tests.Worlds.Frolim;

/// <summary>A child's way through the stages: running and jumping to the stones, their games, the portal.</summary>
public sealed class FaseFlowTests
{
    private const string Nenhuma = "N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N";

    [Fact]
    public void A_child_runs_and_jumps_to_the_stones_passes_both_Dictations_and_the_portal_leads_to_stage_2_which_the_next_visit_opens()
    {
        using var game = MundoFrolimJogo.NoMundo(51);
        var l = MundoFrolimJogo.L(51);
        Assert.Equal(["menuLogado", "advFrolFase1"], game.Cenas());
        Assert.Equal("STAGE: 1", game.TextOf("Leveltxt"));
        Assert.Equal(Nenhuma, game.Prefs.GetString("dicsCompletos" + l));
        Assert.Equal(Nenhuma, game.Prefs.GetString("chasCompletos" + l));
        // Entering from the menu is no return from a game, so the flag is N and the character
        // begins at the start of the stage.
        Assert.Equal("N", game.Prefs.GetString("retornouDoDidatico" + l));
        Assert.Equal(FaseFrolimScene.XInicio, game.X(), 1);
        Assert.Equal("▲\nPULAR", game.Game.Find("BT_Pulo")!.Get<Engine.UI.Image>()!.Sprite!.Label);

        // In sight but short of the stones, a tap opens nothing and the child is told to walk up.
        game.CorreAte(FaseFrolimScene.XCheckpoint + 4);
        // The activity area is still ahead, so the tap reaches the stone but the closed gate turns
        // it into a hint.
        game.TocaFigura("PedraA");
        Assert.Equal(["menuLogado", "advFrolFase1"], game.Cenas());
        Assert.True(game.IsActive(FaseFrolimScene.DicaArea));
        Assert.Contains("Personagem fora da área para chamar a atividade", game.AllLogText);

        game.CorreAte(FaseFrolimScene.XAtividades);
        Assert.True(principalAdventure.liberaAtv);

        Joga(game, "PedraA", "DICTATION_51_1");
        Assert.Equal("S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", game.Prefs.GetString("dicsCompletos" + l));
        Assert.Equal(FaseFrolimScene.XAtividades, game.X(), 1);
        Assert.Equal("Dictation 1 ✓", game.SpriteDe("PedraA")!.Label);
        Assert.Equal("Dictation 2", game.SpriteDe("PedraB")!.Label);
        Assert.False(game.IsActive(FaseFrolimScene.Portal));
        // Winning set this flag to S; the stage has used it to place the child at the stones and
        // put it back to N, so a later entry is not taken for a return.
        Assert.Equal("N", game.Prefs.GetString("retornouDoDidatico" + l));

        Joga(game, "PedraB", "DICTATION_51_2");
        Assert.Equal("Dictation 2 ✓", game.SpriteDe("PedraB")!.Label);
        Assert.True(game.IsActive(FaseFrolimScene.Portal));
        // The portal shows at once but needs time to reach its released place, so its open state
        // and position are checked only after this wait.
        game.Wait(3.1f);
        Assert.True(game.Controle().portalAberto);
        Assert.Equal(game.Game.Find("posiPortalLiberado")!.Position, game.Game.Find(FaseFrolimScene.Portal)!.Position);

        // The run ends by itself when the portal unloads the stage, because CorreAte stops once
        // the character is no longer alive.
        game.CorreAte(FaseFrolimScene.XPortal);
        Assert.Equal(["menuLogado", "advFrolFase2"], game.Cenas());
        Assert.Equal(2, game.Prefs.GetInt("faseAtual" + l));
        Assert.Equal("STAGE: 2", game.TextOf("Leveltxt"));
        Assert.Equal(FaseFrolimScene.XInicio, game.X(), 1);
        Assert.Equal("Challenge 1", game.SpriteDe("PedraA")!.Label);

        // The child leaves for the shelf and comes back another time: the stage reached opens.
        game.Game.Scenes.Load("menuLogado");
        // Loading the menu without the additive mode clears the stage away, so only the saved
        // faseAtual can bring stage 2 back.
        game.AbreAventura(51);
        Assert.Equal(["menuLogado", "advFrolFase2"], game.Cenas());
    }

    /// <summary>At the stones: taps one, wins its stand-in game, closes it, and waits for the stage to stand again.</summary>
    private static void Joga(TestGame game, string pedra, string cena)
    {
        game.TocaFigura(pedra);
        // The stage stays loaded beneath its game, which gives three scenes: base, stage and game.
        Assert.Equal(["menuLogado", game.Fase()!, cena], game.Cenas());
        // The game covers the stage: the arrows move nobody meanwhile.
        Assert.False(game.Jogador().Get<PlatformerController2D>()!.InputEnabled);
        game.Tap("BtnGanhar");
        Assert.Equal(100, game.Prefs.GetInt("totalJogo"));
        // Winning stores the score and marks the station but leaves the game open; only the close
        // control takes it away.
        Assert.Contains(cena, game.Cenas());
        game.Tap("BtnFechar");
        Assert.Equal(2, game.Cenas().Length);
        // Gives the returned stage time to start and place the character before the caller reads
        // its position or the stones.
        game.Wait(0.3f);
    }

    [Fact]
    public void On_stage_2_the_Challenge_stone_opens_its_Challenge_and_the_Dictation_stone_Dictation_3()
    {
        // A saved stage 2 skips stage 1. Its stones are Challenge 1 and Dictation 3, since stage 1
        // holds Dictations 1 and 2, and the two kinds are numbered apart.
        using var game = MundoFrolimJogo.NoMundo(52, prefs => prefs.SetInt("faseAtual" + MundoFrolimJogo.L(52), 2));
        var l = MundoFrolimJogo.L(52);
        Assert.Equal(["menuLogado", "advFrolFase2"], game.Cenas());
        game.CorreAte(FaseFrolimScene.XAtividades);

        Joga(game, "PedraA", "CHALLENGE_52_1");
        Assert.Equal("S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", game.Prefs.GetString("chasCompletos" + l));
        Assert.Equal(Nenhuma, game.Prefs.GetString("dicsCompletos" + l));
        Assert.Equal("Challenge 1 ✓", game.SpriteDe("PedraA")!.Label);

        Joga(game, "PedraB", "DICTATION_52_3");
        Assert.Equal("N|N|S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", game.Prefs.GetString("dicsCompletos" + l));
        // One station of each kind is enough here: the portal looks at this stage's own two
        // stones, although Dictations 1 and 2 are still N.
        Assert.True(game.IsActive(FaseFrolimScene.Portal));
    }

    [Fact]
    public void Closing_a_game_without_passing_it_brings_the_child_back_to_the_stones_with_nothing_marked()
    {
        using var game = MundoFrolimJogo.NoMundo();
        game.CorreAte(FaseFrolimScene.XAtividades);
        game.TocaFigura("PedraA");
        // Closed without BtnGanhar, so the end hook never runs and no flag changes.
        game.Tap("BtnFechar");

        Assert.Equal(["menuLogado", "advFrolFase1"], game.Cenas());
        Assert.Equal(Nenhuma, game.Prefs.GetString("dicsCompletos" + MundoFrolimJogo.L()));
        Assert.Equal("Dictation 1", game.SpriteDe("PedraA")!.Label);
        Assert.Equal(FaseFrolimScene.XAtividades, game.X(), 1);
    }

    [Fact]
    public void The_activity_area_opens_the_stones_only_while_the_child_stands_in_it_and_a_new_stage_starts_it_closed()
    {
        using var game = MundoFrolimJogo.NoMundo();
        game.CorreAte(FaseFrolimScene.XAtividades);
        Assert.True(principalAdventure.liberaAtv);

        game.Driver.Hold(FaseFrolimScene.SetaEsquerda, 1.2f);
        Assert.True(game.X() < FaseFrolimScene.AreaDe);
        Assert.False(principalAdventure.liberaAtv);
        // Called directly, not by a tap, to show that the method itself refuses while the gate is
        // closed.
        game.Controle().chamaGameDic(1);
        Assert.Equal(["menuLogado", "advFrolFase1"], game.Cenas());

        // A gate left open (say by a stage that went while the child stood at the stones) is shut when a stage starts.
        principalAdventure.liberaAtv = true;
        // Opening the stage afresh must reset the static gate; otherwise the call below would open
        // a game from the starting point.
        MundoFrolim.Do(game.Game).Abre("advFrolFase1");
        game.Wait(0.2f);
        Assert.False(principalAdventure.liberaAtv);
        game.Controle().chamaGameDic(1);
        Assert.Equal(["menuLogado", "advFrolFase1"], game.Cenas());
    }

    [Fact]
    public void Two_taps_on_the_stones_in_one_go_open_one_game()
    {
        using var game = MundoFrolimJogo.NoMundo();
        game.CorreAte(FaseFrolimScene.XAtividades);
        var controle = game.Controle();

        // No frame passes between the two calls, so the first must block the second at once. The
        // saved station stays 1; were it overwritten with 2, winning Dictation 1 would mark the
        // wrong flag.
        controle.chamaGameDic(1);
        controle.chamaGameDic(2);
        Assert.Equal(["menuLogado", "advFrolFase1", "DICTATION_51_1"], game.Cenas());
        Assert.Equal(1, game.Prefs.GetInt("atvJogadaFrol" + MundoFrolimJogo.L()));
    }

    [Fact]
    public void A_fall_into_the_gap_puts_the_child_back_at_the_flag_passed_last_or_at_the_start()
    {
        using var game = MundoFrolimJogo.NoMundo();
        var jogador = game.Jogador();

        // Dropped straight into the gap before reaching the flag: back at the start.
        jogador.Position = new Vector3((FaseFrolimScene.BuracoDe + FaseFrolimScene.BuracoAte) / 2, -4f, 0);
        game.Wait(1f);
        Assert.Equal(FaseFrolimScene.XInicio, game.X(), 1);

        // CorreAte may stop up to 0.3 short of its target, so aiming 0.6 past the flag leaves the
        // character at least 0.3 beyond it.
        game.CorreAte(FaseFrolimScene.XCheckpoint + 0.6f);
        Assert.True(game.Controle().checkpoint);
        // The arrow is held without a jump, because CorreAte would leap over the gap.
        game.Driver.Hold(FaseFrolimScene.SetaDireita, 1.5f);
        game.Wait(1f);
        Assert.Equal(FaseFrolimScene.XCheckpoint, game.X(), 1);
    }

    [Fact]
    public void Falling_out_of_the_world_starts_the_stage_again_over_the_base()
    {
        using var game = MundoFrolimJogo.NoMundo();
        var antes = game.Game.Scenes.GetByName("advFrolFase1");
        // Far below the -4 used for the gap: here the whole stage is loaded again instead of the
        // character being moved back, hence the check for a different scene object.
        game.Jogador().Position = new Vector3(0, -13.5f, 0);
        game.Wait(0.5f);

        var depois = game.Game.Scenes.GetByName("advFrolFase1");
        Assert.Equal(["menuLogado", "advFrolFase1"], game.Cenas());
        Assert.NotSame(antes, depois);
        Assert.Equal(FaseFrolimScene.XInicio, game.X(), 1);
        // The base must remain the active scene, as the stage is only laid over it.
        Assert.True(game.Game.Scenes.Active!.Name == "menuLogado");
    }

    [Fact]
    public void Coming_back_from_a_later_stage_puts_the_child_at_the_portal()
    {
        using var game = MundoFrolimJogo.NoMundo();
        // Set after entering, so that opening stage 4 finds a higher saved stage. That puts the
        // child at the portal end, and the saved stage drops from 6 to 4.
        game.Prefs.SetInt("faseAtual" + MundoFrolimJogo.L(), 6);

        MundoFrolim.Do(game.Game).Abre("advFrolFase4");
        game.Wait(0.2f);

        Assert.Equal(["menuLogado", "advFrolFase4"], game.Cenas());
        Assert.Equal(FaseFrolimScene.XPosiPortal, game.X(), 1);
        Assert.Equal(4, game.Prefs.GetInt("faseAtual" + MundoFrolimJogo.L()));
        Assert.Contains("Voltando de outra fase e a ultima fase jogada é maior que a atual", game.AllLogText);
    }

    [Fact]
    public void The_portal_of_the_last_stage_leads_back_to_the_logged_in_menu()
    {
        var l = MundoFrolimJogo.L(5);
        using var game = MundoFrolimJogo.NoMundo(5, prefs =>
        {
            prefs.SetInt("faseAtual" + l, 12);
            // Six Challenges and eighteen Dictations are done, which covers the last stage's
            // stones, Challenge 6 and Dictation 18. The remaining Challenge flags have no station
            // in these stages and may stay N.
            prefs.SetString("chasCompletos" + l, "S|S|S|S|S|S|N|N|N|N|N|N|N|N|N|N|N|N");
            prefs.SetString("dicsCompletos" + l, "S|S|S|S|S|S|S|S|S|S|S|S|S|S|S|S|S|S");
        });
        Assert.Equal(["menuLogado", "advFrolFase12"], game.Cenas());
        Assert.Equal("Challenge 6 ✓", game.SpriteDe("PedraA")!.Label);
        Assert.Equal("Dictation 18 ✓", game.SpriteDe("PedraB")!.Label);
        // With both stones already marked the portal opens without a game being played; the wait
        // lets it finish.
        game.Wait(3.1f);

        game.CorreAte(FaseFrolimScene.XPortal);
        // After stage 12 there is no next stage, so only the base is left.
        Assert.Equal(["menuLogado"], game.Cenas());
    }
}
