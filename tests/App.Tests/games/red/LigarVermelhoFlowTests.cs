/*
 * Plays Challenge 10, the game of joining opposites, from its station to the return to the park.
 * NoQuadro opens the board and waits for its items, and LigaTudoCerto joins every pair while
 * watching that OK only wakes up with the last one. A win takes two rounds of joining and OK,
 * first with words and then with pictures, and only the second marks the station and sends a
 * result. The small finders at the end look the objects up anew at each call, which matters
 * because the second part draws new lines.
 */
using App.Games.Red;
using App.Games.Shared.LineMatching;
using App.Tests.Games.Yellow;
using Engine;
using Engine.UI;

namespace App.Tests.Games.Red;

/// <summary>
/// Challenge 10 opened from its station of the park: the child joins each word to its opposite and
/// presses OK, then joins the same pairs again as pictures, and is back in the park with the
/// station done.
/// </summary>
public sealed class LigarVermelhoFlowTests
{
    private const int Estacao = 20;
    /// <summary>
    /// Taken from the scene's own table, so the loops follow it if pairs are added or removed.
    /// </summary>
    private static int Pares => CenaDesafio10.Pares.Length;

    private static TestGame NoQuadro()
    {
        var game = JogoVermelho.NaEstacao(Estacao);
        // The game's scene is loaded before the board is ready, so the first item is waited for
        // before anything is dragged.
        game.WaitUntilActive("Esquerda1", 2);
        return game;
    }

    private static void LigaTudoCerto(TestGame game)
    {
        // Needs a board without joins. OK is checked before each drag, so it must still be off
        // with all pairs but one joined, and on after the last.
        for (int n = 1; n <= Pares; n++)
        {
            Assert.False(Ok(game).Interactable);
            game.Driver.Drag("Esquerda" + n, "Direita" + n);
        }
        Assert.True(Ok(game).Interactable);
    }

    [Fact]
    public void A_child_wins_both_parts_and_the_station_is_marked_and_its_result_sent_once()
    {
        using var game = NoQuadro();
        // ToList fixes the first part's line objects now. A lazy query would look them up again
        // later and find the second part's lines instead.
        var primeiras = Enumerable.Range(1, Pares).Select(n => Linha(game, "Esquerda" + n)).ToList();
        LigaTudoCerto(game);
        int antes = game.Ouvidos();
        game.Tap(CenaDeLigar.NomeOk);

        Assert.True(game.IsActive(CenaDeLigar.NomeFim));
        Assert.True(game.Ouviu(antes, "Well done! Now join the pictures."));
        Assert.All(primeiras, l => Assert.Equal(QuadroDeLigar.CorCerta, l.Color));

        // The flag alone is not enough: the items must be visible again before they can be checked
        // or dragged.
        game.WaitUntil(() => Jogo(game).SegundaParte && game.IsActive("Esquerda1"), 4, "the second part");
        Assert.False(game.IsActive(CenaDeLigar.NomeFim));
        // The first part's win is only half of the game, so the station stays unmarked here.
        Assert.False(game.EstacaoFeita(Estacao));
        Assert.False(Ok(game).Interactable);
        for (int n = 1; n <= Pares; n++)
        {
            // Items are numbered from 1 and the table from 0, so item 1 shows the pictures of
            // entry 0.
            var (_, _, figura, contrario, _) = CenaDesafio10.Pares[n - 1];
            Assert.Equal(figura, Figura(game, "Esquerda" + n));
            Assert.Equal(contrario, Figura(game, "Direita" + n));
            Assert.False(Item(game, "Esquerda" + n).Grudou);
            // Every line of the first part is gone: the second part draws new grey lines from its items.
            Assert.DoesNotContain(Linha(game, "Esquerda" + n), primeiras);
            Assert.Equal(QuadroDeLigar.CorDaLinha, Linha(game, "Esquerda" + n).Color);
            // One line per item: the first part's line must not remain beside the new one.
            Assert.Single(game.Driver.Object("Esquerda" + n).GetAll<LineRenderer>());
        }
        Assert.Equal(0, Jogo(game).contaGrude);

        LigaTudoCerto(game);
        antes = game.Ouvidos();
        game.Tap(CenaDeLigar.NomeOk);
        Assert.True(game.IsActive(CenaDeLigar.NomeFim));
        Assert.True(game.Ouviu(antes, "Great! You know your opposites."));
        for (int n = 1; n <= Pares; n++)
        {
            // The closing panel shows one completed picture per pair, in the order of the pairs.
            var imagem = game.Driver.Object("imagemFim" + n).Get<RawImage>()!;
            Assert.Equal(Jogo(game).imagensSegundaParte[n - 1].imagemCompleta, imagem.Texture);
        }
        // The closing panel stays for at least 2 before the park returns, which gives the child
        // time to look; the wait after it allows 3 more.
        game.Wait(2f);
        Assert.False(game.DeVoltaAoParque());

        game.WaitUntil(game.DeVoltaAoParque, 3, "the park");
        Assert.True(game.EstacaoFeita(Estacao));
        game.Wait(3);
        Assert.Single(game.Requests, r => r.Command == "gravaDados");
        Assert.Single(game.Service.Data.GetWorkReports(1001));
        Assert.Equal("", game.Filas());
    }

    [Fact]
    public void A_wrong_check_sounds_the_error_and_keeps_the_part_and_clearing_gives_every_line_its_own_colour_back()
    {
        using var game = NoQuadro();
        // Pairs 1 and 2 are crossed while 3 and 4 are right, and half of the drags start on the
        // right side, so both directions are judged.
        game.Driver.Drag("Esquerda1", "Direita2");
        game.Driver.Drag("Direita1", "Esquerda2");
        game.Driver.Drag("Esquerda3", "Direita3");
        game.Driver.Drag("Direita4", "Esquerda4");
        int antes = game.Ouvidos();

        game.Tap(CenaDeLigar.NomeOk);

        Assert.True(game.Ouviu(antes, "Oops! Try again."));
        Assert.False(game.IsActive(CenaDeLigar.NomeFim));
        Assert.False(Jogo(game).SegundaParte);
        // Only the two right pairs count. The lines checked next belong to the items where those
        // drags began, Esquerda3 and Direita4.
        Assert.Equal(2, Jogo(game).contaGrude);
        Assert.Equal(QuadroDeLigar.CorCerta, Linha(game, "Esquerda3").Color);
        Assert.Equal(QuadroDeLigar.CorCerta, Linha(game, "Direita4").Color);

        // Clearing undoes the right pairs too: a grey line is a join still to make.
        game.Tap(CenaDeLigar.NomeLimpa);
        Assert.Equal(0, Jogo(game).contaGrude);
        foreach (var nome in new[] { "Esquerda3", "Direita3", "Esquerda4", "Direita4" })
        {
            Assert.False(Item(game, nome).Grudou);
            Assert.Equal(QuadroDeLigar.CorDaLinha, Linha(game, nome).Color);
            // A cleared line has both ends at the same point, so it has no length to be seen.
            Assert.Equal(Linha(game, nome).GetPosition(0), Linha(game, nome).GetPosition(1));
        }

        // Joining everything again from here shows that the clearing was complete: OK has to be
        // off at the first step, and a new check must pass.
        LigaTudoCerto(game);
        antes = game.Ouvidos();
        game.Tap(CenaDeLigar.NomeOk);
        Assert.True(game.Ouviu(antes, "Well done! Now join the pictures."));
        game.WaitUntil(() => Jogo(game).SegundaParte, 4, "the second part");
        Assert.False(game.EstacaoFeita(Estacao));
    }

    [Fact]
    public void The_close_control_in_the_second_part_leaves_no_mark_and_no_record()
    {
        using var game = NoQuadro();
        LigaTudoCerto(game);
        game.Tap(CenaDeLigar.NomeOk);
        game.WaitUntil(() => Jogo(game).SegundaParte && game.IsActive("Esquerda1"), 4, "the second part");
        // One join is made and left unfinished, so the game closes in the middle of the second
        // part with the first already won.
        game.Driver.Drag("Esquerda1", "Direita1");

        game.Tap("fecharAtividade");

        game.WaitUntil(game.DeVoltaAoParque, 3, "the park");
        game.Wait(5);
        Assert.False(game.EstacaoFeita(Estacao));
        Assert.Equal("", game.Filas());
        Assert.Empty(game.Service.Data.GetWorkReports(1001));
        // The active game is held in a static member, so it would outlive the scene and reach the
        // next game if closing did not empty it.
        Assert.Null(JogoLigar.Ativo);
    }

    private static Button Ok(TestGame game) => game.Driver.Object(CenaDeLigar.NomeOk).Get<Button>()!;
    private static Game10ChaRed Jogo(TestGame game) => game.Game.FindComponent<Game10ChaRed>()!;
    private static ItemLigar Item(TestGame game, string nome) => game.Driver.Object(nome).Get<ItemLigar>()!;
    /// <summary>
    /// Finds the line the item carries at this moment; a line kept from before the second part is a
    /// different object.
    /// </summary>
    private static LineRenderer Linha(TestGame game, string nome) => game.Driver.Object(nome).Get<LineRenderer>()!;
    /// <summary>
    /// The sprite's label serves as the picture's name when items are compared with the table of
    /// pairs.
    /// </summary>
    private static string Figura(TestGame game, string nome) => game.Driver.Object(nome).Get<SpriteRenderer>()!.Sprite!.Label;
}
