/*
 * Plays the food game through the driver, round by round, and checks the counting, the change of
 * round, wrong drops and the stored result. In each round the food to drag is "bt0", and each
 * right drop speaks the next entry of the round's Falas and fills the next shadow picture. The
 * blocker "telaBloqueio" is up between drops, so tests call EsperaLivre before dragging. The last
 * test opens no game: it hands round data straight to CenaDesafio3.Confere.
 */
using App.Games.Red;
using App.Games.Shared;
using App.Tests.Games.Yellow;
using Engine;
using Engine.UI;

namespace App.Tests.Games.Red;

/// <summary>
/// Challenge 3 opened from its station of the park: in each of three rounds the child drags the
/// pieces of the outlined food onto the plate and hears them counted, leaving the other foods.
/// </summary>
public sealed class ComidasNosContornosFlowTests
{
    private const int Estacao = 6;
    /// <summary>
    /// One drop area serves all the outlines: a drag aims at the plate, and the game picks the
    /// shadow to fill.
    /// </summary>
    private const string Prato = CenaDesafio3.AreaDosContornos;

    private static Game3ChaRed Jogo(TestGame g) => g.Game.FindComponent<Game3ChaRed>()!;
    private static void EsperaLivre(TestGame g) => g.EsperaLiberar("telaBloqueio", 10);

    [Fact]
    public void A_child_wins_three_rounds_by_dragging_the_outlined_food_and_the_station_is_marked_and_its_result_sent_once()
    {
        using var game = JogoVermelho.NaEstacao(Estacao);
        for (int r = 0; r < CenaDesafio3.Rodadas.Length; r++)
        {
            var rodada = CenaDesafio3.Rodadas[r];
            EsperaLivre(game);
            Assert.Equal(r, Jogo(game).RodadaAtual);
            Assert.Equal(rodada.Quantidades.Sum(), Jogo(game).Pecas.Count);
            // Falas holds one spoken count for each piece to place, so its length is also the
            // number of drops that finish the round.
            for (int k = 0; k < rodada.Falas.Length; k++)
            {
                EsperaLivre(game);
                int desde = game.Ouvidos();
                game.Arrasta("bt0", Prato);
                game.WaitUntil(() => game.Ouviu(desde, rodada.Falas[k]), 3, rodada.Falas[k]);
                // Shadow names count from 1 while r and k count from 0: the second piece of the
                // first round fills "sombra1_2".
                var sombra = game.Driver.Object($"sombra{r + 1}_{k + 1}").Get<Image>()!;
                Assert.Equal("comida_" + rodada.Comidas[0].Comida, sombra.Sprite!.Name);
            }
        }
        game.WaitUntil(game.DeVoltaAoParque, 5, "the park");
        Assert.True(game.EstacaoFeita(Estacao));
        game.Wait(3);
        Assert.Single(game.Requests, r => r.Command == "gravaDados");
        Assert.Single(game.Service.Data.GetWorkReports(1001));
        Assert.Equal("", game.Filas());
    }

    [Fact]
    public void The_pieces_left_over_go_with_the_round_and_the_next_round_is_built_in_its_rows()
    {
        using var game = JogoVermelho.NaEstacao(Estacao);
        var primeira = CenaDesafio3.Rodadas[0];
        for (int k = 0; k < primeira.Falas.Length; k++)
        {
            EsperaLivre(game);
            game.Arrasta("bt0", Prato);
            // Gives the drop a moment to be taken up before the loop asks again whether the screen
            // is free.
            game.Wait(0.1f);
        }
        // A copy, so the leftover pieces stay at hand once the game's list holds those of the next
        // round.
        var sobras = Jogo(game).Pecas.ToList();
        // The round number alone is not enough: the new pieces must be there too before the old
        // ones are checked.
        game.WaitUntil(() => Jogo(game).RodadaAtual == 1 && Jogo(game).Pecas.Count > 0, 5, "the second round");
        Assert.All(sobras, p => Assert.False(p.IsAlive));
        Assert.False(game.IsActive("sombras1"));
        Assert.True(game.IsActive("sombras2"));
        // The new round begins blocked; its count and number of pieces are read after the blocker
        // drops.
        Assert.True(game.IsActive("telaBloqueio"));
        EsperaLivre(game);
        Assert.Equal(0, Jogo(game).Encaixadas);
        Assert.Equal(CenaDesafio3.Rodadas[1].Quantidades.Sum(), Jogo(game).Pecas.Count);
    }

    /// <summary>
    /// The two foods that are not outlined in the first round.
    /// </summary>
    [Theory]
    [InlineData("bt1")]
    [InlineData("bt2")]
    public void Another_food_sounds_the_error_goes_home_counts_nothing_and_the_screen_is_free_half_a_second_after_the_clip(string peca)
    {
        using var game = JogoVermelho.NaEstacao(Estacao);
        EsperaLivre(game);
        var errada = game.Driver.Object(peca);
        var casa = errada.Position;
        int desde = game.Ouvidos();

        game.Arrasta(peca, Prato);

        game.WaitUntil(() => game.Ouviu(desde, "Oops! Try again."), 2, "the wrong clip");
        Assert.True(game.IsActive("telaBloqueio"));
        // With a clip of 0.8 s the screen should be freed near 1.3 s; at 1.1 s the half second
        // after the clip is still running, so it must be blocked.
        game.Wait(0.8f + 0.3f);
        Assert.True(game.IsActive("telaBloqueio"));
        EsperaLivre(game);
        Assert.Equal(casa, errada.Position);
        Assert.True(errada.ActiveInHierarchy);
        Assert.Equal(0, Jogo(game).Encaixadas);

        // The right food must now start at the first spoken count, so the wrong drop did not use
        // one up.
        desde = game.Ouvidos();
        game.Arrasta("bt0", Prato);
        game.WaitUntil(() => game.Ouviu(desde, CenaDesafio3.Rodadas[0].Falas[0]), 3, "the first count");
    }

    [Fact]
    public void The_close_control_in_the_middle_of_a_round_leaves_no_mark_and_no_record()
    {
        using var game = JogoVermelho.NaEstacao(Estacao);
        EsperaLivre(game);
        game.Arrasta("bt0", Prato);
        game.Tap("fecharAtividade");
        game.WaitUntil(game.DeVoltaAoParque, 3, "the park");
        game.Wait(5);
        Assert.False(game.EstacaoFeita(Estacao));
        Assert.Equal("", game.Filas());
        Assert.Empty(game.Service.Data.GetWorkReports(1001));
    }

    /// <summary>
    /// Each row breaks one rule: three counts to say but only two pieces of the first food, no
    /// counts at all, or two foods where the other rows have three. The text only labels a failure.
    /// </summary>
    public static TheoryData<string, CenaDesafio3.Conteudo> RodadasSemFim => new()
    {
        { "too few pieces", new([("apple", Color.White), ("bread", Color.White), ("cheese", Color.White)], [2, 3, 3], ["One.", "Two.", "Three."]) },
        { "no clip", new([("apple", Color.White), ("bread", Color.White), ("cheese", Color.White)], [2, 3, 3], []) },
        { "two foods", new([("apple", Color.White), ("bread", Color.White)], [4, 3], ["One."]) },
    };

    [Theory, MemberData(nameof(RodadasSemFim))]
    public void The_builder_refuses_a_round_that_could_never_be_finished(string caso, CenaDesafio3.Conteudo ruim)
    {
        // The bad round sits between two good ones, so the error has to name round 2 and not
        // merely report a failure.
        var rodadas = new[] { CenaDesafio3.Rodadas[0], ruim, CenaDesafio3.Rodadas[2] };
        var erro = Assert.Throws<InvalidOperationException>(() => CenaDesafio3.Confere("atv6_livro74", rodadas));
        Assert.True(erro.Message.Contains("round 2", StringComparison.Ordinal), $"{caso}: {erro.Message}");
        // The game's own rounds must pass without throwing, which shows that the check does not
        // simply refuse everything.
        CenaDesafio3.Confere("atv6_livro74", CenaDesafio3.Rodadas);
    }
}
