/*
 * Plays three choose-the-picture games through the real map, each described by a Jogo row, so one
 * set of theories covers them. Comeca opens the station, taps the start control and waits out the
 * first word. From there a test picks a button with Escolhe, which compares the pictures shown
 * with the last word in the audio log, and then waits PorAcerto before choosing again.
 * RecebeFigurinha or FechaSemNada closes the run by checking the saved progress.
 */
using App.Games.Shared;
using App.YoungChildren.LessonGames;
using static App.Tests.YoungChildren.LessonGames.LicaoNoMapa;

namespace App.Tests.YoungChildren.LessonGames;

/// <summary>The three lesson games in which the child hears a word and taps the picture named, played from their stations.</summary>
public sealed class EscolhaFlowTests
{
    /// <summary>A game as a child meets it: its station, its start control, its pictures, how many right taps win it, its sticker, and how long one right answer takes.</summary>
    public sealed record Jogo(int Livro, int Licao, string Inicio, string[] Botoes, int Rodadas, int Figurinha, float PorAcerto)
    {
        public override string ToString() => JogosDaLicao.Cena(Livro, Licao);
    }

    /// <summary>
    /// PorAcerto has to last until the next word is logged, since Escolhe goes by the last word
    /// heard; a shorter wait would pick the picture of the round just answered.
    /// </summary>
    public static TheoryData<Jogo> Jogos => new()
    {
        new Jogo(CenaTu1L12.Livro, CenaTu1L12.Licao, CenaTu1L12.BotaoInicio, CenaTu1L12.Botoes, CenaTu1L12.Turnos.Length, tu1_l12.Figurinha, 3.5f),
        new Jogo(CenaTu2Cha7.Livro, CenaTu2Cha7.Licao, CenaTu2Cha7.Inicio, CenaTu2Cha7.Itens, tu2_cha_ScriptPrincipal_g7.Rodadas,
            tu2_cha_ScriptPrincipal_g7.Figurinha, 2.5f),
        new Jogo(CenaLicao5.Livro, CenaLicao5.Licao, CenaLicao5.Inicio, Botoes5, Licao5.Quantos, Licao5.Figurinha, 5.5f),
    };

    /// <summary>
    /// Jogos builds its rows when it is read, so this field is already set by then. As an
    /// initialised static field declared above this one, it would see null here.
    /// </summary>
    private static readonly string[] Botoes5 = Enumerable.Range(0, Licao5.Quantos).Select(k => CenaDaLicao.Numerado(Licao5.Botao, k)).ToArray();

    private static TestGame Comeca(Jogo j)
    {
        var game = Abre(j.Livro, j.Licao);
        game.Tap(j.Inicio);
        Assert.False(game.Driver.IsActive(j.Inicio));
        game.Wait(CenaDaLicao.DuracaoDaPalavra + 0.6f);
        return game;
    }

    [Theory, MemberData(nameof(Jogos))]
    public void A_child_hears_each_word_taps_its_picture_wins_the_lessons_sticker_in_the_album_and_is_back_on_the_map(Jogo j)
    {
        using var game = Comeca(j);
        // Listening starts once the game is open, so the scenes that led here are not in the list.
        var carregadas = Carregadas(game);
        var ouvidas = new List<string?>();

        for (int r = 0; r < j.Rodadas; r++)
        {
            ouvidas.Add(Ouvida(game));
            Assert.Empty(carregadas);
            game.Tap(Escolhe(game, j.Botoes));
            game.Wait(j.PorAcerto);
        }

        // Every round named a picture on the screen, and never the same one twice.
        Assert.Equal(ouvidas.Distinct(), ouvidas);
        RecebeFigurinha(game, j.Livro, j.Licao, j.Figurinha);
    }

    [Theory, MemberData(nameof(Jogos))]
    public void A_wrong_tap_sounds_the_error_and_the_game_still_needs_every_right_answer(Jogo j)
    {
        using var game = Comeca(j);
        var carregadas = Carregadas(game);
        var palavra = Ouvida(game);
        // Marks the log's length, so the checks below see only clips played after the wrong tap.
        int antes = Tocados(game);

        game.Tap(Escolhe(game, j.Botoes, certa: false));
        game.Wait(j.PorAcerto);

        Assert.True(Tocou(game, MolduraDeJogo.SomErro, antes));
        Assert.False(Tocou(game, MolduraDeJogo.SomAcerto, antes));
        Assert.Equal(palavra, Ouvida(game));
        // The full number of right answers is still played: had the wrong tap counted, a scene
        // would load early and the empty check would fail.
        for (int r = 0; r < j.Rodadas; r++)
        {
            Assert.Empty(carregadas);
            game.Tap(Escolhe(game, j.Botoes));
            game.Wait(j.PorAcerto);
        }
        RecebeFigurinha(game, j.Livro, j.Licao, j.Figurinha);
    }

    [Theory, MemberData(nameof(Jogos))]
    public void The_close_control_in_the_middle_of_a_game_leaves_for_the_map_with_nothing_recorded_and_no_sticker(Jogo j)
    {
        using var game = Comeca(j);
        game.Tap(Escolhe(game, j.Botoes));
        game.Wait(j.PorAcerto);
        FechaSemNada(game, j.Livro, j.Licao);
    }

    [Theory, MemberData(nameof(Jogos))]
    public void The_close_control_during_the_last_praise_leaves_with_nothing_recorded_and_no_sticker(Jogo j)
    {
        using var game = Comeca(j);
        // Stops one round short, so that the close control can be tapped 0.3 s after the winning
        // tap.
        for (int r = 0; r < j.Rodadas - 1; r++)
        {
            game.Tap(Escolhe(game, j.Botoes));
            game.Wait(j.PorAcerto);
        }
        game.Tap(Escolhe(game, j.Botoes));
        game.Wait(0.3f);
        FechaSemNada(game, j.Livro, j.Licao);
        // Waits out the time a right answer takes, so an award still pending after the close would
        // show itself.
        game.Wait(j.PorAcerto);
        Assert.False(game.Game.Scenes.IsLoaded("GameScore") || game.Game.Scenes.IsLoaded("GameScore2"));
    }
}
