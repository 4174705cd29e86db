/*
 * Covers the shared helpers of the activities: scoring, the time text, shuffling, drawing
 * questions, filling answer objects and handing over to the score scene. The pure helpers are
 * called with plain values. The others get a question pool from Pool, answer objects from
 * RespostaObjs or a Playground with registered scenes. Random steps take a seeded Rng, so a
 * failure repeats, except in the list shuffle, whose result is sorted before it is compared.
 */
using App.Tests.Common;
using App.Worlds.Shared;
using App.YoungChildren.Activities;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;
using static App.YoungChildren.Activities.IPerguntasPadrao;

namespace App.Tests.YoungChildren.Recorder;

public class UteisTests
{
    /// <summary>
    /// The score is ten times the right answers divided by the questions of one turn, rounded down:
    /// 20 / 3 gives 6. Only a 7 with exactly four errors drops to 6; three or five errors leave it
    /// at 7. Zero questions give 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 4, 6)]   // 30 / 4 = 7, held to 6 by exactly four errors
    [InlineData(3, 3, 4, 7)]
    [InlineData(3, 5, 4, 7)]
    [InlineData(2, 0, 3, 6)]
    [InlineData(5, 0, 5, 10)]
    [InlineData(10, 0, 5, 20)] // two perfect turns
    [InlineData(4, 4, 5, 8)]   // 8 with four errors stays 8
    [InlineData(3, 0, 0, 0)]   // no questions set up
    public void The_standard_score_is_tenths_of_the_turn_with_seven_held_at_six_by_four_errors(int acertos, int erros, int quant, int esperado) =>
        Assert.Equal(esperado, Uteis.PontosPadrao(acertos, erros, quant));

    /// <summary>
    /// The target is questions times turns, and the result is 10 or 0 with nothing between: 3 × 2
    /// needs 6, so 5 scores 0. With nothing set up the target is zero, and zero right answers meet
    /// it.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 2, 10)]
    [InlineData(5, 3, 2, 0)]
    [InlineData(3, 3, 2, 0)] // one turn of two is not a win
    [InlineData(0, 0, 0, 10)]
    public void Win_or_lose_needs_every_question_of_every_turn_set_up(int acertos, int quant, int turnos, int esperado) =>
        Assert.Equal(esperado, Uteis.PontosVitOuDerr(acertos, quant, turnos));

    [Theory]
    [InlineData(9, 5, 7, "9:5:7")]
    [InlineData(23, 59, 59, "23:59:59")]
    [InlineData(0, 0, 5, "0:0:5")]
    public void The_time_of_day_has_no_leading_zeros(int h, int m, int s, string esperado) =>
        Assert.Equal(esperado, Uteis.pegaHora(new DateTime(2026, 1, 2, h, m, s)));

    [Fact]
    public void The_shuffle_of_an_empty_or_single_list_and_the_argument_left_empty()
    {
        Assert.Empty(Uteis.RandomizeInt(new List<int>()));
        Assert.Equal(new[] { 7 }, Uteis.RandomizeInt(new List<int> { 7 }));
        var lista = new List<int> { 1, 2, 3, 4 };
        var copia = Uteis.RandomizeInt(lista);
        // The shuffle empties the list it is given, so a caller must go on with the returned one.
        Assert.Empty(lista);
        Assert.Equal(new[] { 1, 2, 3, 4 }, copia.Order());
    }

    [Fact]
    public void The_index_shuffle_is_a_permutation_that_reaches_every_order()
    {
        var rng = new Rng(5);
        var vistas = new HashSet<string>();
        // Three items have 3! = 6 orders. With 300 draws from one generator, an order that never
        // turns up points to a biased shuffle, not to chance.
        for (int i = 0; i < 300; i++)
        {
            var o = Uteis.RandomizaArrayInt(3, rng);
            Assert.Equal(new[] { 0, 1, 2 }, o.Order());
            vistas.Add(string.Join(",", o));
        }
        Assert.Equal(6, vistas.Count);
    }

    private static IPerguntasPadrao Pool(int n, int quant)
    {
        var c = new IPerguntasPadrao { QuantDePerguntas = quant };
        // Each question starts with the number 99, which matches no index in these small pools, so
        // a draw that forgot to number its questions would show.
        for (int i = 0; i < n; i++) c.ListaPerguntas.Add(new DeParaPerguntas { Pergunta = "q" + i, Resposta = "r" + i, Posicao = 99 });
        return c;
    }

    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(2, 4, 2)] // a short pool gives all it has
    [InlineData(0, 2, 0)]
    public void The_draw_gives_distinct_questions_numbered_by_their_pool_index(int pool, int quant, int esperado)
    {
        var c = Pool(pool, quant);
        var turno = Uteis.SelecionarPerguntas(c, new Rng(3));
        Assert.Equal(esperado, turno.Distinct().Count());
        // Posicao must be the index in the whole pool, not the place within the turn, since
        // answers are matched to questions by that number.
        Assert.All(turno, q => Assert.Equal(c.ListaPerguntas.IndexOf(q), q.Posicao));
    }

    /// <summary>
    /// Builds n answer objects named Resposta0 upwards, each with a label and a marker. The markers
    /// are returned in the same order so that tests can read the number each answer received.
    /// </summary>
    private static (Playground, List<PosicaoPergResp>) RespostaObjs(int n)
    {
        var p = new Playground();
        var marcas = new List<PosicaoPergResp>();
        for (int i = 0; i < n; i++)
        {
            var o = p.Game.Spawn(p.Canvas.Label("Resposta" + i, "").Owner);
            marcas.Add(o.Add<PosicaoPergResp>());
        }
        return (p, marcas);
    }

    [Fact]
    public void A_distractor_with_a_stale_number_equal_to_the_question_is_renumbered_and_never_right()
    {
        var c = Pool(6, 3);
        var (p, marcas) = RespostaObjs(3);
        var turno = Uteis.SelecionarPerguntas(c, new Rng(1));
        // Every undrawn question gets the number of the one being asked. If the shuffle trusted
        // these old numbers, a wrong answer would count as right.
        foreach (var q in c.ListaPerguntas.Except(turno)) q.Posicao = turno[0].Posicao;
        // Twenty seeds vary which distractors are picked and where they land; exactly one answer
        // may match each time.
        for (int s = 0; s < 20; s++)
        {
            Uteis.EmbaralharPosicoesResp(p.Game, 0, turno, c, new Rng(s));
            Assert.Single(marcas, m => m.posicaoPergResp == turno[0].Posicao);
        }
    }

    [Fact]
    public void The_refill_stops_when_the_pool_runs_out_of_distinct_answers()
    {
        // Two questions must fill four answer objects. Once r0 and r1 are placed nothing distinct
        // is left, so the refill has to stop instead of searching forever.
        var c = Pool(2, 4);
        var (p, marcas) = RespostaObjs(4);
        var turno = Uteis.PrimeirasPerguntas(c);
        Uteis.EmbaralharPosicoesResp(p.Game, 1, turno, c, new Rng(2));
        var textos = Enumerable.Range(0, 4).Select(i => p.Game.Find("Resposta" + i)!.GetInChildren<Label>(true)!.Text).ToList();
        // The two objects left over have empty labels, and neither answer is repeated to fill
        // them.
        Assert.Equal(new[] { "r0", "r1" }, textos.Where(t => t.Length > 0).Order());
        Assert.Contains("only 2 answers", p.Game.Log.AllText);
    }

    /// <summary>
    /// With four questions and one turn, 30 / 4 gives 7, which four errors hold at 6 and three
    /// errors do not. Under the win-or-lose rule, four right of four gives 10.
    /// </summary>
    [Theory]
    [InlineData(IVarPadrao.Calculo.CALCULOPADRAO, 3, 4, 6)]
    [InlineData(IVarPadrao.Calculo.GANHARPERDER, 4, 0, 10)]
    [InlineData((IVarPadrao.Calculo)7, 3, 3, 7)] // an unknown rule scores as the standard one and still hands over
    public void Scoring_keeps_the_best_and_hands_over_to_the_score_scene(IVarPadrao.Calculo regra, int acertos, int erros, int esperado)
    {
        var p = new Playground();
        p.Game.Scenes.Register("atividade", _ => { });
        p.Game.Scenes.Register("album", _ => { });
        p.Game.Scenes.Load("atividade", LoadMode.Additive);
        // Names the activity as the scene in play, which the handover unloads; afterwards the same
        // key must name the score scene.
        p.Game.Prefs.SetString(ChavesDosMundos.CenaChamada, "atividade");
        var padrao = new IVarPadrao { CalculoEscolhido = regra, PlayerPrefPontuacao = "melhor", NomeCenaScore = "album" };
        Assert.Equal(esperado, Uteis.CalcularPontosLicao(p.Game, padrao, new IPerguntasPadrao { QuantDePerguntas = 4 }, acertos, erros, 1));
        Assert.Equal(esperado, p.Game.Prefs.GetInt("melhor"));
        Assert.False(p.Game.Scenes.IsLoaded("atividade"));
        Assert.True(p.Game.Scenes.IsLoaded("album"));
        Assert.Equal("album", p.Game.Prefs.GetString(ChavesDosMundos.CenaChamada));
    }

    [Fact]
    public void A_lower_score_leaves_the_best_as_it_was_and_still_hands_over()
    {
        var p = new Playground();
        p.Game.Scenes.Register("album", _ => { });
        // One right answer of four cannot reach this 9, so the stored value must survive while the
        // score scene still opens.
        p.Game.Prefs.SetInt("melhor", 9);
        var padrao = new IVarPadrao { PlayerPrefPontuacao = "melhor", NomeCenaScore = "album" };
        Uteis.CalcularPontosLicao(p.Game, padrao, new IPerguntasPadrao { QuantDePerguntas = 4 }, 1, 0, 1);
        Assert.Equal(9, p.Game.Prefs.GetInt("melhor"));
        Assert.True(p.Game.Scenes.IsLoaded("album"));
    }
}
