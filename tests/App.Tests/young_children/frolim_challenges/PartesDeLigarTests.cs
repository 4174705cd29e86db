/*
 * Plays a four-word matching part inside a one-part chain and checks how its drags are judged,
 * drawn and counted. Abre builds the chain from a seed, which sets the word order, and hands back
 * both the chain and the part; Liga then drags a word's handle to an answer through the chain's
 * input. The tests read results from two sides: Acertos and Erros on the part, and Contas on the
 * chain, whose first number rises on a pass and whose second rises on a failure. Four right joins
 * pass the part and three wrong ones fail it.
 */
using System.Numerics;
using App.Games.Shared;
using App.MessagesReports.Lines;
using App.YoungChildren.FrolimChallenges;
using Engine;
using Engine.UI;

namespace App.Tests.YoungChildren.FrolimChallenges;

/// <summary>The line-matching word part, played in a chain it opens.</summary>
public sealed class PartesDeLigarTests
{
    /// <summary>
    /// Release point clear of the answers; the silent-return test depends on nothing lying here.
    /// </summary>
    private static readonly Vector2 Vazio = new(640, 80);

    /// <summary>
    /// The seed decides which row shows which word, so a test that relies on a row must fix its own
    /// seed.
    /// </summary>
    private static (CadeiaDeUmaParte c, ValidaJogo6 p) Abre(int semente = 7)
    {
        var c = new CadeiaDeUmaParte(PartesDeLigar.ValidaJogo6(), semente);
        return (c, c.Parte<ValidaJogo6>());
    }

    private static SceneObject Alca(CadeiaDeUmaParte c, int k) => c.Objeto(ValidaJogo6.PrefixoDoBotao + k);

    /// <summary>
    /// Index 1 is the end that follows the handle, in the handle's local coordinates; both points
    /// are zero while the handle is at home.
    /// </summary>
    private static Vector2[] Linha(CadeiaDeUmaParte c, int k) => c.Objeto(ValidaJogo6.PrefixoDaLinha + k).Get<UILineRenderer_Personal>()!.Points!;

    /// <summary>
    /// Both numbers are word indices, not rows, so the join is right exactly when k equals
    /// resposta, wherever the shuffle put the word.
    /// </summary>
    private static void Liga(CadeiaDeUmaParte c, int k, int resposta) => c.Solta(Alca(c, k), c.Ponto(ValidaJogo6.PrefixoDaResposta + resposta));

    [Fact]
    public void Every_word_joined_to_its_pet_keeps_its_line_shows_the_pet_and_passes_the_chain_s_opening_part_once()
    {
        var (c, p) = Abre();
        // It opens its chain: what the last chain left is gone.
        Assert.Equal((0, 0), c.Contas);
        for (int k = 0; k < 4; k++)
        {
            var alca = Alca(c, k);
            Liga(c, k, k);
            var resposta = c.Objeto(ValidaJogo6.PrefixoDaResposta + k);
            Assert.Equal(resposta.Position, alca.Position);
            Assert.Equal(new Vector2(alca.LocalPosition.X, alca.LocalPosition.Y), Linha(c, k)[1]);
            // Without this, the comparison above would also pass if handle and line had both
            // stayed at the origin.
            Assert.NotEqual(Vector2.Zero, Linha(c, k)[1]);
            Assert.Equal(p.Imagens[k], c.Objeto(ValidaJogo6.PrefixoDaImagem + k).Get<Image>()!.Sprite);
            Assert.False(alca.Get<Image>()!.Enabled);
            Assert.False(alca.Get<DragBaloes6>()!.Enabled);
        }
        Assert.Equal(4, c.Toques(MolduraDeJogo.SomAcerto));
        Assert.Equal((1, 0), c.Contas);
        Assert.False(c.Objeto(PartesDeLigar.Nome).ActiveSelf);
        Assert.True(c.Ativo(CadeiaDeUmaParte.Fim));
        Assert.False(c.Bloqueado);
        // Reports a failure after the pass; the counts must stay at (1, 0), since a finished part
        // may not be counted again.
        p.FimJogo(ValidaJogo6.Errou);
        Assert.Equal((1, 0), c.Contas);
    }

    [Fact]
    public void A_placed_handle_is_locked_and_three_wrong_joins_fail_the_part_once()
    {
        var (c, p) = Abre();
        Liga(c, 0, 0);
        var posta = Alca(c, 0).Position;
        // A locked handle takes no drag.
        c.Solta(c.Ponto(ValidaJogo6.PrefixoDaResposta + 0), c.Ponto(ValidaJogo6.PrefixoDaResposta + 1));
        Assert.Equal(posta, Alca(c, 0).Position);
        Assert.Equal((1, 0), (p.Acertos, p.Erros));

        var alca = Alca(c, 1);
        var casa = alca.Position;
        for (int e = 1; e <= 3; e++)
        {
            // Word 1 goes to answer 2, so the join is wrong each time, while word 0 stays placed
            // and Acertos stays 1.
            Liga(c, 1, 2);
            // The third error closes the part, so the checks for a handle back home and ready for
            // another try no longer apply.
            if (e == 3) break;
            Assert.Equal((1, e), (p.Acertos, p.Erros));
            Assert.Equal(casa, alca.Position);
            Assert.Equal([Vector2.Zero, Vector2.Zero], Linha(c, 1));
            Assert.False(c.Bloqueado);
        }
        Assert.Equal(3, c.Erros);
        Assert.Equal((0, 1), c.Contas);
        Assert.False(c.Objeto(PartesDeLigar.Nome).ActiveSelf);
        Assert.True(c.Ativo(CadeiaDeUmaParte.Fim));
    }

    [Fact]
    public void A_handle_that_touched_no_answer_goes_home_silently_and_one_that_crossed_its_own_answer_counts_right()
    {
        var (c, p) = Abre();
        var alca = Alca(c, 3);
        var casa = alca.Position;
        c.Solta(alca, Vazio);
        Assert.Equal(casa, alca.Position);
        Assert.Equal([Vector2.Zero, Vector2.Zero], Linha(c, 3));
        Assert.Equal((0, 0), (p.Acertos, p.Erros));
        // Neither verdict sound may be in the log: a drop on nothing is no attempt, so it is
        // neither counted nor heard.
        Assert.Equal(0, c.Game.Audio.PlayLog.Count(x => x.Clip is MolduraDeJogo.SomErro or MolduraDeJogo.SomAcerto));

        // Over its own answer, then let go in empty space: the answer entered last is the drop.
        c.Solta(alca, c.Ponto(ValidaJogo6.PrefixoDaResposta + 3), Vazio);
        Assert.Equal((1, 0), (p.Acertos, p.Erros));
        Assert.Equal(c.Objeto(ValidaJogo6.PrefixoDaResposta + 3).Position, alca.Position);
    }

    [Fact]
    public void A_handle_let_go_on_its_answer_is_right_though_it_brushed_the_next_answer_last_on_its_way()
    {
        // Word 0 stands in the bottom row: its handle climbs to the top answer across the second one,
        // entering both in one step.
        var (c, p) = Abre(semente: 0);
        // Guards the set-up: seed 0 must put word 0 in row 3. If the shuffle changed, the drag
        // would no longer cross the second answer and the test would prove nothing.
        Assert.Equal(3, Array.IndexOf(p.PosicoesPalavras, 0));
        Liga(c, 0, 0);
        Assert.Equal((1, 0), (p.Acertos, p.Erros));
        Assert.Equal(c.Objeto(ValidaJogo6.PrefixoDaResposta + 0).Position, Alca(c, 0).Position);
    }

    [Fact]
    public void The_line_follows_the_handle_while_it_is_dragged()
    {
        var (c, _) = Abre();
        var alca = Alca(c, 2);
        var de = c.Driver.TapPointOf(alca);
        // The pointer is driven by hand because the line has to be read before the release: one
        // step hovering, one pressing at the same spot, one moving while held.
        c.Game.Input.SetPointer(de, false);
        c.Host.Step();
        c.Game.Input.SetPointer(de, true);
        c.Host.Step();
        c.Game.Input.SetPointer(de + new Vector2(150, -40), true);
        c.Host.Step();
        // The line starts at the origin, so its far end equals the pointer's travel since the
        // press, here 150 across and -40 down the other axis.
        Assert.Equal(new Vector2(150, -40), Linha(c, 2)[1]);
        c.Game.Input.SetPointer(de + new Vector2(150, -40), false);
        c.Host.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_start_puts_the_words_in_a_new_order_while_answers_and_pictures_keep_their_places(int semente)
    {
        var (c, p) = Abre(semente);
        // A second chain with the next seed serves as the comparison, so seed 1 is checked against
        // 2, 2 against 3 and 3 against 4.
        var (_, antes) = Abre(semente + 1);
        Assert.NotEqual(p.PosicoesPalavras, antes.PosicoesPalavras);
        for (int i = 0; i < 4; i++)
        {
            // PosicoesPalavras maps row to word. If it holds 2 at index 0, row 0 shows Palavras[2]
            // and its line object carries the suffix 2, while the row itself keeps its place.
            int k = p.PosicoesPalavras[i];
            Assert.Equal(p.Palavras[k], p.FundoPerguntas[i]!.GetInChildren<Label>()!.Text);
            Assert.Equal(ValidaJogo6.PrefixoDaLinha + k, p.PontosPergunta[i]!.Name);
            Assert.Equal(p.FundoPerguntas[i]!.Position.Y, p.PontosPergunta[i]!.Position.Y);
            Assert.Equal(antes.FundoPerguntas[i]!.Position, p.FundoPerguntas[i]!.Position);
            // Answers and pictures stand in word order, the same on every start.
            Assert.Equal(antes.Owner.FindDeep(ValidaJogo6.PrefixoDaResposta + i)!.Position, c.Objeto(ValidaJogo6.PrefixoDaResposta + i).Position);
            Assert.Equal(antes.Owner.FindDeep(ValidaJogo6.PrefixoDaImagem + i)!.Position, c.Objeto(ValidaJogo6.PrefixoDaImagem + i).Position);
        }
        // The handle of the row showing a word answers that word's pet.
        int linha = Array.IndexOf(p.PosicoesPalavras, 2);
        Assert.Equal(p.PontosPergunta[linha], Alca(c, 2).Parent);
        Liga(c, 2, 2);
        Assert.Equal(1, p.Acertos);
    }

    [Fact]
    public void The_cover_of_the_listen_control_goes_when_its_clip_ends()
    {
        var (c, p) = Abre();
        c.Driver.Tap("ChamaTocaSom_" + PartesDeLigar.SomDaPergunta);
        Assert.True(c.Bloqueado);
        Assert.Contains(c.Game.Audio.PlayLog, x => x.Caption.Contains("bird, ferret, iguana, hamster"));
        var clipe = p.Sons[PartesDeLigar.SomDaPergunta]!.Length;
        // Brackets the end of the clip: still covered 0.2 seconds before it, uncovered 0.1 seconds
        // after it. The join that follows shows that input works again.
        c.Driver.Wait(clipe - 0.2f);
        Assert.True(c.Bloqueado);
        c.Driver.Wait(0.3f);
        Assert.False(c.Bloqueado);
        Liga(c, 0, 0);
        Assert.Equal(1, p.Acertos);
    }
}
