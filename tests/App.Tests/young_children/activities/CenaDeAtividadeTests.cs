/*
 * Checks that the scene builder refuses content that cannot be played, and that a checked tap
 * activity it does accept can be played to the album. The refusals are table-driven: each row
 * pairs a builder call with a faulty pool and a part of the message expected from it.
 */
using App.Tests.Common;
using App.YoungChildren.Activities;
using Engine;
using static App.YoungChildren.Activities.IPerguntasPadrao;

namespace App.Tests.YoungChildren.Activities;

public class CenaDeAtividadeTests
{
    public delegate void Monta(SceneBuilder s, IVarPadrao v, IPerguntasPadrao p);

    /// <summary>
    /// Each row breaks one rule. "The _ is _=cat" has two gaps and one answer; the row of 101 gaps
    /// also has 101 answers, so it passes that comparison and meets the limit of 100; three
    /// questions fall short of the four that 2 turns of 2 need.
    /// </summary>
    public static TheoryData<string, Monta, int, int, string[], string> Conteudos => new()
    {
        { "line slots", (s, v, p) => CenaDeAtividade.Ligar(s, v, p, linhas: 2), 3, 1, ["a=b", "c=d", "e=f"], "2 line slots for 3 questions" },
        { "gaps and answers", (s, v, p) => CenaDeAtividade.Digitar(s, v, p), 1, 1, ["The _ is _=cat"], "2 gaps for 1 answers" },
        { "too many gaps", (s, v, p) => CenaDeAtividade.Digitar(s, v, p), 1, 1,
            [string.Join(' ', Enumerable.Repeat("_", 101)) + "=" + string.Join('|', Enumerable.Repeat("a", 101))], "at most 100" },
        { "typing a turn", (s, v, p) => CenaDeAtividade.Digitar(s, v, p), 2, 1, ["A _=b", "C _=d"], "one sentence a turn" },
        { "pool for the turns", (s, v, p) => CenaDeAtividade.Arrastar(s, v, p), 2, 2, ["a=b", "c=d", "e=f"], "3 questions in the pool for 2 turns of 2" },
        { "sticker", (s, v, p) => CenaDeAtividade.Toque(s, v, p, numeroCha: 13), 1, 1, ["a=b"], "sticker 13" },
    };

    [Theory, MemberData(nameof(Conteudos))]
    public void Content_an_activity_cannot_be_played_with_fails_as_the_scene_is_built(string caso, Monta monta, int quant, int turnos, string[] pool, string motivo)
    {
        var p = new Playground();
        Exception? erro = null;
        p.Game.Scenes.Register("ruim_" + caso, s =>
        {
            var perguntas = new IPerguntasPadrao { QuantDePerguntas = quant, QuantTurno = turnos };
            foreach (var q in pool) perguntas.ListaPerguntas.Add(new DeParaPerguntas { Pergunta = q.Split('=')[0], Resposta = q.Split('=')[1] });
            // Caught inside the scene callback and kept for the assertions after the load. If
            // nothing is thrown, erro stays null and the type check fails.
            erro = Record.Exception(() => monta(s, new IVarPadrao(), perguntas));
        });
        p.Game.Scenes.Load("ruim_" + caso, LoadMode.Additive);
        Assert.Contains(motivo, Assert.IsType<InvalidOperationException>(erro).Message);
    }
}

public class CenaDeAtividadeToqueTests
{
    [Fact]
    public void A_child_chooses_every_answer_of_a_checked_tap_activity_presses_OK_and_reaches_the_album()
    {
        var a = new AtividadeMontadaDeTeste((s, v, p) => CenaDeAtividade.Toque(s, v, p, numeroCha: 3), 2,
            ajusta: (v, _) => v.ExisteBtnChecar = true);
        // Choosing answers does not finish this activity; the scene stays open until Checa presses
        // the button.
        for (int i = 0; i < 2; i++) { a.D.Tap(a.RespostaAtual()); a.Espera(); }
        a.Checa();
        Assert.False(a.Aberta);
        Assert.Equal(1, a.AlbumAberto);
        Assert.Equal("2|0|2", a.P.Game.Prefs.GetString(BaseCtrl.ChavePontosGuardados));
    }
}
