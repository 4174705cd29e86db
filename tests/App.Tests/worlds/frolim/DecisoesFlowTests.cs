using App.Worlds.Frolim;
using App.Worlds.Yellow;
using Engine.Hosting;

namespace App.Tests.Worlds.Frolim;

/// <summary>The stage world's rules at their edges: the way in, the end hook's bad inputs, the finish key, the return.</summary>
public sealed class DecisoesFlowTests
{
    [Theory]
    [InlineData(51, null, "advFrolFase1")]
    [InlineData(52, 5, "advFrolFase5")]
    [InlineData(4, 13, "advFrolFase12")]
    [InlineData(5, -3, "advFrolFase1")]
    public void The_adventure_opens_the_stage_entered_last_kept_between_1_and_12(int livro, int? guardada, string fase)
    {
        using var game = MundoFrolimJogo.NoMundo(livro, prefs =>
        {
            // With null the key stays unset, so that row covers a child with no saved stage, who
            // starts at 1. A saved 13 comes down to 12 and -3 goes up to 1.
            if (guardada is { } g) prefs.SetInt("faseAtual" + MundoFrolimJogo.L(livro), g);
        });
        Assert.Equal(["menuLogado", fase], game.Cenas());
    }

    /// <summary>
    /// Stations count from 1, so "D" with 5 sets the fifth flag. Three flags "S|S|S" are too few to
    /// keep: the list restarts as eighteen N and station 2 gives "N|S|N...". With both lists null,
    /// "C" with 3 still creates the Dictation list, all N. Stations 0 and 19 leave good lists as
    /// they were.
    /// </summary>
    public static TheoryData<string, int, string?, string?, string, string> Marcas => new()
    {
        // kind, station played, Dictation flags, Challenge flags before -> Dictation flags, Challenge flags after
        { "D", 5, Nenhuma, Nenhuma, "N|N|N|N|S|N|N|N|N|N|N|N|N|N|N|N|N|N", Nenhuma },
        { "C", 18, Nenhuma, Nenhuma, Nenhuma, "N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|S" },
        { "D", 0, "S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", Nenhuma, "S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", Nenhuma },
        { "C", 19, Nenhuma, "N|S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", Nenhuma, "N|S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N" },
        { "D", 2, "S|S|S", Nenhuma, "N|S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", Nenhuma },
        { "C", 3, null, null, Nenhuma, "N|N|S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N" },
        { "D", 4, "", Nenhuma, "N|N|N|S|N|N|N|N|N|N|N|N|N|N|N|N|N|N", Nenhuma },
    };

    private const string Nenhuma = "N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N";

    [Theory, MemberData(nameof(Marcas))]
    public void The_end_hook_marks_only_a_station_of_1_to_18_and_starts_missing_or_short_flags_afresh(string tipo, int estacao,
        string? dics, string? chas, string dicsDepois, string chasDepois)
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        var prefs = host.Game.Prefs;
        prefs.SetString("usuarioKids", "aluno.demo");
        prefs.SetInt("livroEscolhido", 4);
        prefs.SetInt("atvJogadaFrol" + "aluno.demo4", estacao);
        if (dics != null) prefs.SetString("dicsCompletos" + "aluno.demo4", dics);
        if (chas != null) prefs.SetString("chasCompletos" + "aluno.demo4", chas);

        principalAdventure.completouAtv(tipo);

        Assert.Equal(dicsDepois, prefs.GetString("dicsCompletos" + "aluno.demo4"));
        Assert.Equal(chasDepois, prefs.GetString("chasCompletos" + "aluno.demo4"));
        // The return flag is set in every row, even for stations 0 and 19, which mark nothing.
        Assert.Equal("S", prefs.GetString("retornouDoDidatico" + "aluno.demo4"));
    }

    [Theory]
    [InlineData(true, 1, "S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", Nenhuma)]
    [InlineData(false, 1, Nenhuma, Nenhuma)]
    [InlineData(true, 2, Nenhuma, "S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N")]
    public void F1_passes_a_game_only_with_the_developer_tools_on_and_marks_its_scenes_own_kind(bool ferramentas, int fase, string dics, string chas)
    {
        var l = MundoFrolimJogo.L();
        using var game = MundoFrolimJogo.NoMundo(51, prefs => prefs.SetInt("faseAtual" + l, fase),
            settings: new Dictionary<string, string?> { ["Developer:Tools"] = ferramentas ? "true" : "false" });
        game.CorreAte(FaseFrolimScene.XAtividades);
        game.TocaFigura("PedraA");
        Assert.Equal(3, game.Cenas().Length);
        Assert.Equal(ferramentas, game.Game.FindComponent<pf77>() != null);

        // Pressed twice to show that a repeat adds no further mark and does not close the game.
        game.Driver.Key(Engine.Input.Key.F1);
        game.Driver.Key(Engine.Input.Key.F1);

        Assert.Equal(dics, game.Prefs.GetString("dicsCompletos" + l));
        Assert.Equal(chas, game.Prefs.GetString("chasCompletos" + l));
        Assert.Equal(3, game.Cenas().Length);
    }

    [Fact]
    public void The_close_control_removes_only_what_the_stage_opened_and_still_returns_when_the_game_is_already_gone()
    {
        using var game = MundoFrolimJogo.NoMundo();
        game.CorreAte(FaseFrolimScene.XAtividades);
        game.TocaFigura("PedraB");
        Assert.Equal(["menuLogado", "advFrolFase1", "DICTATION_51_2"], game.Cenas());
        // Fetched while the game still stands, since its scene is unloaded before the control is
        // used.
        var fechar = game.Game.FindComponent<tiraEleMesmo>()!;

        // The game went by itself; a scene the stage did not open lies on top instead.
        game.Game.Scenes.Unload("DICTATION_51_2");
        game.Game.Scenes.Load("DICTATION_51_5", Engine.LoadMode.Additive);
        fechar.cenaSeFecha();

        // The stage now comes after the other scene, so it was loaded anew rather than left
        // standing.
        Assert.Equal(["menuLogado", "DICTATION_51_5", "advFrolFase1"], game.Cenas());
        Assert.Contains("tira Jogo Didatico: no game is open", game.AllLogText);
        game.Wait(0.2f);
        Assert.Equal(FaseFrolimScene.XAtividades, game.X(), 1);
    }
}
