/*
 * Plays lesson 12, where a turn shows two pictures and names one of them. Comeca can run a hook
 * before the adventure opens, which lets a test register the scene again with its own turns.
 * TocaCerta taps the picture of the last word heard and waits until the next turn can be played,
 * so it must follow a word that has already been said. The last tests call the left-right draw and
 * the turn table's checks directly, without a game.
 */
using App.Games.Shared;
using App.YoungChildren.LessonGames;
using static App.Tests.YoungChildren.LessonGames.LicaoNoMapa;

namespace App.Tests.YoungChildren.LessonGames;

public sealed class Tu1L12FlowTests
{
    private const int Livro = CenaTu1L12.Livro, Licao = CenaTu1L12.Licao;

    /// <summary>
    /// The hook is handed on to Abre and runs before the adventure, while the lesson's scene has
    /// yet to be built.
    /// </summary>
    private static TestGame Comeca(Action<TestGame>? antes = null)
    {
        var game = Abre(Livro, Licao, antes);
        Assert.True(game.Driver.IsActive(CenaTu1L12.PainelInicio));
        game.Tap(CenaTu1L12.BotaoInicio);
        Assert.False(game.Driver.IsActive(CenaTu1L12.PainelInicio));
        game.Wait(CenaDaLicao.DuracaoDaPalavra + 0.1f);
        return game;
    }

    private static tu1_l12 Jogo(TestGame game) => game.Game.Find("controle")!.Get<tu1_l12>()!;

    private static void TocaCerta(TestGame game)
    {
        game.Tap(Escolhe(game, CenaTu1L12.Botoes));
        game.Wait(3.5f);
    }

    [Fact]
    public void A_child_taps_each_named_picture_wins_sticker_twelve_in_the_album_and_is_back_on_the_map()
    {
        using var game = Comeca();
        Assert.Equal(CenaTu1L12.Turnos[0].Certa, Ouvida(game));

        for (int turno = 0; turno < CenaTu1L12.Turnos.Length; turno++)
        {
            Assert.Equal(CenaTu1L12.Turnos[turno].Certa, Ouvida(game));
            // Compared in sorted order, because the draw decides which side the right picture
            // takes.
            Assert.Equal(new[] { CenaTu1L12.Turnos[turno].Certa, CenaTu1L12.Turnos[turno].Errada }.Order(),
                CenaTu1L12.Botoes.Select(b => FiguraDe(game, b)).Order());
            TocaCerta(game);
        }

        RecebeFigurinha(game, Livro, Licao, tu1_l12.Figurinha);
    }

    [Fact]
    public void A_wrong_tap_shows_its_mark_sounds_the_error_and_keeps_the_turn()
    {
        using var game = Comeca();
        var errada = Escolhe(game, CenaTu1L12.Botoes, certa: false);
        int antes = Tocados(game);

        game.Tap(errada);

        // A button's mark is found by its own name with Erro added.
        Assert.True(game.Driver.IsActive(errada + "Erro"));
        Assert.True(Tocou(game, MolduraDeJogo.SomErro, antes));
        game.Wait(1f);
        Assert.False(game.Driver.IsActive(errada + "Erro"));
        // The waiting panel has to be gone too, or it would swallow the child's next tap.
        Assert.False(game.Driver.IsActive(CenaTu1L12.Espera));
        Assert.Equal(0, Jogo(game).turnoAtual);
        Assert.Equal(CenaTu1L12.Turnos[0].Certa, Ouvida(game));
        // The word is heard again only when the child asks for it.
        Assert.False(Tocou(game, "jogos/tollivo/CHALLENGE_47_12/" + CenaTu1L12.Turnos[0].Certa, antes));
        game.Tap(CenaTu1L12.Repete);
        Assert.True(Tocou(game, "jogos/tollivo/CHALLENGE_47_12/" + CenaTu1L12.Turnos[0].Certa, antes));
    }

    [Fact]
    public void Three_turns_award_sticker_twelve_after_the_third_right_tap_and_never_after_a_wrong_one()
    {
        (string, string)[] tres = [("cake", "ball"), ("gift", "shoe"), ("candle", "tree")];
        // Registers under the lesson's own scene name, so the station opens this three-turn table
        // in place of the usual one.
        using var game = Comeca(g => g.Game.Scenes.Register(JogosDaLicao.Cena(Livro, Licao), s => CenaTu1L12.Build(s, tres)));
        var carregadas = Carregadas(game);

        for (int turno = 0; turno < tres.Length; turno++)
        {
            game.Tap(Escolhe(game, CenaTu1L12.Botoes, certa: false));
            game.Wait(1f);
            Assert.Empty(carregadas);
            TocaCerta(game);
            // The last right tap is left out, since the score scene has loaded by the end of its
            // wait.
            if (turno < tres.Length - 1) Assert.Empty(carregadas);
        }

        // An exact list: the score scene comes first, once, and the album has not followed yet.
        Assert.Equal(["GameScore"], carregadas);
        RecebeFigurinha(game, Livro, Licao, tu1_l12.Figurinha);
    }

    [Fact]
    public void Taps_while_the_last_praise_sounds_hand_over_once_and_change_nothing()
    {
        using var game = Comeca();
        var jogo = Jogo(game);
        // Plays all turns but one, so the next right tap is the winning one.
        for (int turno = 0; turno < CenaTu1L12.Turnos.Length - 1; turno++) TocaCerta(game);
        var carregadas = Carregadas(game);
        var certa = Escolhe(game, CenaTu1L12.Botoes);
        var outra = CenaTu1L12.Botoes.Single(b => b != certa);

        game.Tap(certa);
        // Taps through the waiting panel reach nothing; an answer that races past it is refused.
        game.Tap(outra);
        game.Tap(certa);
        // Calls the handler directly to get round the panel, which stops ordinary taps; the
        // refusal must then come from the game itself.
        jogo.CliqueBtn(game.Game.Find(certa)!);
        jogo.CliqueBtn(game.Game.Find(outra)!);
        Assert.False(game.Driver.IsActive(outra + "Erro"));
        game.Wait(3.5f);

        Assert.Equal(["GameScore"], carregadas);
        // The turn count equals the number of turns, so none of the extra answers moved it on.
        Assert.Equal(CenaTu1L12.Turnos.Length, jogo.turnoAtual);
        RecebeFigurinha(game, Livro, Licao, tu1_l12.Figurinha);
    }

    [Fact]
    public void The_close_control_leaves_for_the_map_with_nothing_recorded_and_no_sticker()
    {
        using var game = Comeca();
        TocaCerta(game);
        FechaSemNada(game, Livro, Licao);
    }

    [Theory]
    [InlineData(0, "cake")]
    [InlineData(49, "cake")]
    [InlineData(50, "ball")]
    [InlineData(99, "ball")]
    public void The_named_picture_is_left_for_half_the_draws_from_0_to_99_and_right_for_the_other_half(int sorteio, string esquerda)
    {
        // Draws 0 to 49 put the named picture first and 50 to 99 the other one; 49 and 50 test
        // both sides of the boundary.
        Assert.Equal(esquerda, tu1_l12.NaPrimeira(sorteio, "cake", "ball"));
    }

    [Theory]
    [InlineData(new string[0], new string[0], "there is no turn to play")]
    [InlineData(new[] { "cake" }, new[] { "cake" }, "turn 1 shows \"cake\" twice")]
    [InlineData(new[] { "cake", "" }, new[] { "ball", "shoe" }, "turn 2 lacks a picture")]
    public void A_turn_table_that_cannot_be_played_through_is_refused_as_the_scene_is_built(string[] certas, string[] erradas, string falha)
    {
        // Pairs the two lists by position: in the last row the second pair is an empty name with
        // shoe, reported as turn 2 because turns count from 1. Empty lists give no turns.
        var turnos = certas.Zip(erradas).ToList();
        // Only the beginning is compared, so a message may go on with further detail.
        Assert.Contains(CenaTu1L12.Falhas(turnos), f => f.StartsWith(falha, StringComparison.Ordinal));
    }
}
