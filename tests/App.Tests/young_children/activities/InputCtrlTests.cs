/*
 * Types words into the gaps of a sentence and checks the text shown, the judging and the change of
 * turn. All gaps share one input field: tapping a gap's button selects it, and what is typed then
 * goes to that gap until another is chosen.
 */
using App.YoungChildren.Activities;
using Engine.UI;

namespace App.Tests.YoungChildren.Activities;

public class InputCtrlTests
{
    /// <summary>
    /// One sentence a turn, with random drawing switched off so that the sentences come in the
    /// order given and a test knows which is on screen.
    /// </summary>
    private static AtividadeMontadaDeTeste Digitar(int turnos, params string[] frases) =>
        new((s, v, p) => CenaDeAtividade.Digitar(s, v, p, numeroCha: 9), 1, turnos, frases: frases,
            ajusta: (_, p) => p.UsarPergRespAleatorio = false);

    private static string Frase(AtividadeMontadaDeTeste a) => a.D.TextOf("Pergunta0");

    private static void Digita(AtividadeMontadaDeTeste a, int lacuna, string palavra)
    {
        a.D.Tap("btnResp" + lacuna);
        a.D.Type(CenaDeAtividade.Campo, palavra);
    }

    [Fact]
    public void A_child_types_each_gap_sees_the_sentence_fill_in_and_after_a_wrong_check_mends_it_to_the_album()
    {
        // The sentence stands before '=' and its answers after it, split by '|' in gap order:
        // "cat" for gap 0 and "red" for gap 1.
        var a = Digitar(2, "The _ is _=cat|red", "I _ apples=like");
        Assert.Equal(["btnResp0", "btnResp1"], a.P.Game.FindByNamePart("btnResp").Select(o => o.Name));
        Digita(a, 1, "red"); // the second gap first: the first still shows its "_"
        Assert.Equal("The _ is red ", Frase(a));
        // Differs from the expected "cat" by its capital alone, so the failed check below shows
        // that case counts.
        Digita(a, 0, "Cat");
        a.Checa();
        Assert.Equal((1, 0, 0), (a.Ctrl.Erros, a.Ctrl.Acertos, a.Ctrl.NumQuestaoRespondida));
        Assert.Equal("The Cat is red ", Frase(a)); // a wrong check keeps what was typed

        a.D.Tap("btnResp0");
        Assert.Equal("Cat", a.P.Game.Find(CenaDeAtividade.Campo)!.Get<InputField>()!.Text);
        a.P.Game.Find(CenaDeAtividade.Campo)!.Get<InputField>()!.Text = "cat";
        a.Checa();
        Assert.Equal(2, a.Ctrl.turno);
        // The second sentence has one gap, so the button for the second gap must no longer be
        // found.
        Assert.Equal(["btnResp0"], a.P.Game.FindByNamePart("btnResp").Select(o => o.Name));
        Digita(a, 0, "like");
        a.Checa();

        Assert.False(a.Aberta);
        Assert.Equal(1, a.AlbumAberto);
        Assert.Equal(9, a.P.Game.Prefs.GetInt(BaseCtrl.ChaveFigurinha));
    }

    [Fact]
    public void Checking_before_anything_is_typed_counts_as_wrong()
    {
        var a = Digitar(1, "A _ dog=big");
        a.Checa();
        Assert.Equal(1, a.Ctrl.Erros);
        Assert.True(a.Aberta);
    }

    /// <summary>
    /// The nearest values outside the valid range, which runs from 0 to MaxLacunas - 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(InputCtrl.MaxLacunas)]
    public void A_gap_number_out_of_range_is_logged_and_types_nothing(int lacuna)
    {
        var a = Digitar(1, "A _ dog=big");
        var digitar = a.Controle.Get<InputCtrl>()!;
        Assert.Equal("A _ dog ", digitar.SelecionouPerg(lacuna, "x"));
        Assert.Contains("out of range", a.P.Game.Log.AllText);
        // Here the gap number comes from the button's name, a second way in for a bad value; the
        // selected gap must stay at 0.
        digitar.MudarSelecaoResp(a.P.Game.Instantiate("btnResp" + lacuna, _ => { }));
        Assert.Equal(0, digitar.Posicao);
    }
}
