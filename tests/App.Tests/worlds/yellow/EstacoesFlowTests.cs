using App.Tests.Main.MainMenu;
using App.Worlds.Yellow;
using Engine.Audio;

namespace App.Tests.Worlds.Yellow;

public sealed class EstacoesFlowTests
{
    [Fact]
    public void A_tapped_station_opens_its_game_once_and_winning_it_marks_the_station_and_gives_the_world_back()
    {
        using var game = MundoAmareloJogo.NoMundo();
        var fundo = game.Game.Find("audio-Fundo")!.Get<AudioSource>()!;
        Assert.True(fundo.Enabled && fundo.IsPlaying);

        game.Tap("cliqueAtv_3");
        Assert.Equal(["menuLogado", "adventure_Lumivale", "atv3_livro69"], game.Cenas());
        Assert.Equal(3, game.Prefs.GetInt("atvJogadaLV" + MundoAmareloJogo.L));
        Assert.False(game.IsActive("AreaClick"));
        Assert.False(fundo.Enabled);
        Assert.Equal("Yellow Dictation 2", game.TextOf("TituloJogo"));

        game.Tap("BtnGanhar");

        Assert.Equal(["menuLogado", "adventure_Lumivale"], game.Cenas());
        // Station n is entry n of a list of twenty, divided by bars: winning station 3 turns the
        // third N into S and leaves the others alone.
        Assert.Equal("N|N|S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", game.Prefs.GetString("atvCompletasLV" + MundoAmareloJogo.L));
        Assert.Equal(1, game.Prefs.GetInt("totalAtvCompletasLV" + MundoAmareloJogo.L));
        Assert.Equal(100, game.Prefs.GetInt("totalJogo"));
        Assert.Equal("S", game.Prefs.GetString("retornouDoDidatico" + MundoAmareloJogo.L));
        Assert.True(game.MarcaVisivel(3));
        Assert.False(game.MarcaVisivel(2));
        Assert.True(game.IsActive("AreaClick"));
        Assert.True(fundo.Enabled && fundo.IsPlaying);
        // The Yellow hook records and sends nothing; the menu's pass after the game finds nothing to send.
        game.Wait(1);
        Assert.DoesNotContain(game.Requests, r => r.Command is "gravaDados" or "trabalho_aluno");
        // The two stored reports are joined, so the result is empty only if neither of them was
        // written.
        Assert.Equal("", game.Prefs.GetString("691001CHALLENGE_Rel") + game.Prefs.GetString("691001DICTATION_Rel"));
    }

    [Fact]
    public void Two_station_taps_in_one_frame_open_exactly_one_game_and_a_tap_while_it_runs_opens_nothing()
    {
        using var game = MundoAmareloJogo.NoMundo();
        var oito = game.Game.Find("cliqueAtv_8")!.Get<cliqueAtv>()!;
        var nove = game.Game.Find("cliqueAtv_9")!.Get<cliqueAtv>()!;

        // Both launches are called directly with no frame between them, because two taps through
        // the driver might fall in different frames. The first one wins: station 8 opens, and its
        // number stays stored.
        oito.Lanca();
        nove.Lanca();
        game.Wait(0.5f);
        nove.Lanca();

        Assert.Equal(["menuLogado", "adventure_Lumivale", "atv8_livro69"], game.Cenas());
        Assert.Equal(8, game.Prefs.GetInt("atvJogadaLV" + MundoAmareloJogo.L));
        Assert.Equal("Yellow Challenge 4", game.TextOf("TituloJogo"));
        Assert.Contains("Jogo Didatico Já aberto", game.AllLogText);
    }

    [Fact]
    public void Closing_a_game_returns_to_the_world_without_a_mark_and_the_station_can_be_played_again()
    {
        // Station 1 starts as done, so the test can tell that closing keeps older progress as well
        // as adding none.
        using var game = MundoAmareloJogo.NoMundo(prefs => prefs.SetString("atvCompletasLV" + MundoAmareloJogo.L, "S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N"));
        Assert.True(game.MarcaVisivel(1));
        var fundo = game.Game.Find("audio-Fundo")!.Get<AudioSource>()!;

        game.Tap("cliqueAtv_2");
        game.Tap("BtnFechar");

        Assert.Equal(["menuLogado", "adventure_Lumivale"], game.Cenas());
        Assert.Equal("S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", game.Prefs.GetString("atvCompletasLV" + MundoAmareloJogo.L));
        // The key is written when a game is won, so its absence shows that closing did not pass
        // for a win.
        Assert.False(game.Prefs.HasKey("retornouDoDidatico" + MundoAmareloJogo.L));
        Assert.False(game.MarcaVisivel(2));
        Assert.True(game.IsActive("AreaClick"));
        Assert.True(fundo.Enabled && fundo.IsPlaying);

        // The menu refreshes its panel once the game has gone; the child waits for its loading overlay.
        game.TocaQuandoPronto("cliqueAtv_2");
        Assert.Equal(["menuLogado", "adventure_Lumivale", "atv2_livro69"], game.Cenas());
    }
}
