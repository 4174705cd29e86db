/*
 * Joins questions to answers with lines between their dots, by dragging or by two taps, and has
 * them judged by the check button. A connection takes one of the line slots in ListaLinhas and is
 * listed with its slot number in listaObjJaSelecionados. A failed check frees the wrong
 * connections and keeps the right ones, whereas a new turn clears them all. The helpers look the
 * controller up in the scene again at each call, so they work only while the activity is open.
 */
using App.YoungChildren.Activities;
using Engine;
using Engine.UI;

namespace App.Tests.YoungChildren.Activities;

public class LigarCtrlTests
{
    private static AtividadeMontadaDeTeste Ligar(int quant, int turnos = 1, int linhas = 0, Action<AtividadeMontada>? depois = null) =>
        new((s, v, p) => CenaDeAtividade.Ligar(s, v, p, numeroCha: 4, linhas: linhas), quant, turnos, depois: depois);

    private static LigarCtrl Linhas(AtividadeMontadaDeTeste a) => a.Controle.Get<LigarCtrl>()!;

    private static Color CorDoPonto(AtividadeMontadaDeTeste a, string item) =>
        a.P.Game.Find(LigarCtrl.NomeDoPonto(item))!.Get<Image>()!.Color;

    /// <summary>
    /// Looks up each answer when its line is drawn, because the shuffled answers have to be found
    /// by the number they share with the question.
    /// </summary>
    private static void LigaTodasCertas(AtividadeMontadaDeTeste a, int quant)
    {
        for (int i = 0; i < quant; i++) a.Liga("Pergunta" + i, a.RespostaDe("Pergunta" + i));
    }

    [Fact]
    public void A_child_joins_every_pair_by_dragging_lines_checks_and_reaches_the_album_with_the_sticker()
    {
        var a = Ligar(3);
        Assert.False(a.P.Game.Find("BtnChecar")!.Get<Button>()!.Interactable);
        LigaTodasCertas(a, 3);
        // Three distinct slot numbers mean that no connection took over another one's line.
        Assert.Equal(3, Linhas(a).listaObjJaSelecionados.Select(l => l.posicao).Distinct().Count());
        var linha = Linhas(a).ListaLinhas[0];
        // An unused line has both its points in the same place, so two different points show that
        // it was drawn.
        Assert.NotEqual(linha.Points![0], linha.Points[1]);
        Assert.True(a.P.Game.Find("BtnChecar")!.Get<Button>()!.Interactable);
        a.Checa();

        Assert.False(a.Aberta);
        Assert.Equal(1, a.AlbumAberto);
        Assert.Equal(4, a.P.Game.Prefs.GetInt(BaseCtrl.ChaveFigurinha));
        Assert.Equal(10, a.Melhores);
    }

    [Fact]
    public void Tapping_one_dot_then_another_joins_them_too_and_the_line_follows_the_finger_in_between()
    {
        var a = Ligar(2);
        a.D.Tap(LigarCtrl.NomeDoPonto("Pergunta0"));
        // The pointer moves with its button up: after a first tap the loose end must follow
        // without being dragged.
        a.P.Game.Input.SetPointer(new System.Numerics.Vector2(640, 100), false);
        a.D.Step(3);
        // Read while the end is still loose and compared with the end fixed by the second tap;
        // were they equal, the line would not have moved to the dot.
        var seguindo = Linhas(a).ListaLinhas[0].Points![1];
        a.D.Tap(LigarCtrl.NomeDoPonto(a.RespostaDe("Pergunta0")));
        a.D.Wait(0.2f);
        var presa = Linhas(a).ListaLinhas[0].Points![1];
        Assert.Single(Linhas(a).listaObjJaSelecionados);
        Assert.NotEqual(seguindo, presa);
    }

    [Fact]
    public void A_wrong_connection_fails_the_check_keeps_the_right_ones_frees_the_wrong_and_counts_one_error()
    {
        var a = Ligar(3);
        a.Liga("Pergunta0", a.RespostaDe("Pergunta0"));
        a.Liga("Pergunta1", "Pergunta2"); // two questions joined: allowed, and wrong
        var livre = a.RespostaDe("Pergunta1");
        var outra = a.RespostaDe("Pergunta2");
        a.Liga(livre, outra);
        // Joins the two answers left over, so that all six dots are used and the check can be
        // pressed. Two connections are now wrong, yet the check adds a single error.
        a.Checa();

        Assert.True(a.Aberta);
        Assert.Equal((1, 0, 0), (a.Ctrl.Erros, a.Ctrl.Acertos, a.Ctrl.NumQuestaoRespondida));
        Assert.Single(Linhas(a).listaObjJaSelecionados);
        Assert.Equal(LigarCtrl.Certo, CorDoPonto(a, "Pergunta0"));
        Assert.Equal(LigarCtrl.Errado, CorDoPonto(a, "Pergunta1"));
        // The freed slots are found again from the first; the kept connection's slot is skipped.
        a.Liga("Pergunta1", livre);
        a.Liga("Pergunta2", outra);
        // Sorted because the kept connection and the new ones may be listed in any slot order;
        // what matters is that slots 0, 1 and 2 are each taken once.
        Assert.Equal([0, 1, 2], Linhas(a).listaObjJaSelecionados.Select(l => l.posicao).Order());
        a.Checa();
        Assert.False(a.Aberta);
        Assert.Equal(1, a.AlbumAberto);
    }

    [Fact]
    public void A_multi_turn_activity_needs_every_turn_joined_afresh_and_clears_its_lines_when_the_turn_changes()
    {
        var a = Ligar(2, turnos: 2);
        LigaTodasCertas(a, 2);
        a.Checa();
        Assert.Equal(2, a.Ctrl.turno);
        Assert.Empty(Linhas(a).listaObjJaSelecionados);
        Assert.Equal(0, Linhas(a).quantPerg);
        // A cleared line is folded back to a single point instead of being removed, so the slots
        // remain for the next turn.
        Assert.All(Linhas(a).ListaLinhas, l => Assert.Equal(l.Points![0], l.Points[1]));
        Assert.False(a.P.Game.Find("BtnChecar")!.Get<Button>()!.Interactable);

        // The first turn's right answers do not pass the second.
        a.Liga("Pergunta0", "Pergunta1");
        // With the line before it this fills the turn with two wrong pairs, so the check can run
        // and must fail on the second turn's own questions.
        a.Liga("Resposta0", "Resposta1");
        a.Checa();
        Assert.True(a.Aberta);
        Assert.Equal((2, 1), (a.Ctrl.turno, a.Ctrl.Erros));

        LigaTodasCertas(a, 2);
        a.Checa();
        Assert.False(a.Aberta);
        Assert.Equal(1, a.AlbumAberto);
        Assert.Equal(20, a.Melhores);
    }

    [Fact]
    public void A_connection_beyond_the_line_slots_is_logged_and_dropped_without_a_crash()
    {
        // Takes away one of the two slots after the builder has compared slots with questions;
        // asking for a single slot up front would be refused there.
        var a = Ligar(2, depois: m => m.Controle.Get<LigarCtrl>()!.ListaLinhas.RemoveAt(1));
        a.Liga("Pergunta0", a.RespostaDe("Pergunta0"));
        a.Liga("Pergunta1", a.RespostaDe("Pergunta1"));
        Assert.Single(Linhas(a).listaObjJaSelecionados);
        Assert.Contains("no free line slot", a.P.Game.Log.AllText);
        // Repeats the dropped connection to show that its dots can still be used after the
        // refusal.
        a.Liga("Pergunta1", a.RespostaDe("Pergunta1"));
        Assert.True(a.Aberta);
    }

    [Fact]
    public void After_the_end_a_dot_tapped_or_a_check_pressed_changes_nothing_and_the_album_opens_once()
    {
        var a = new AtividadeMontadaDeTeste((s, v, p) => CenaDeAtividade.Ligar(s, v, p), 2, errosPermitidos: 1,
            ajusta: (v, _) => { v.ExisteAnimFinal = true; v.TempoAnimFinal = 3; });
        a.Liga("Pergunta0", "Pergunta1");
        a.Liga("Resposta0", "Resposta1");
        a.D.Tap("BtnChecar");
        // One and a half seconds: enough for the failed check to end the game, and short of the
        // three-second final animation that keeps the scene open.
        a.D.Wait(AtividadeMontadaDeTeste.Clip * 3);
        Assert.True(a.Ctrl.Acabou);
        Assert.True(a.Aberta);
        var ligar = Linhas(a);
        // Calls the controller directly, as a tap that got through would; ponto1 staying null
        // shows that no new line was begun.
        ligar.Clicou(a.P.Game.Find(LigarCtrl.NomeDoPonto("Pergunta0")));
        a.Ctrl.BtnChecarResp();
        Assert.Null(ligar.ponto1);
        a.Espera(4);
        Assert.Equal(1, a.AlbumAberto);
        Assert.Equal(0, a.Melhores);
    }

    /// <summary>
    /// An item that is to be joined by lines needs a name for which this round trip holds, since
    /// the item is found again from its dot's name.
    /// </summary>
    [Theory]
    [InlineData("Pergunta3", true)]
    [InlineData("Resposta12", true)]
    [InlineData("Tabela", false)] // its own "b" is lost on the way back from the dot
    public void A_dot_reads_back_its_item_only_when_the_item_name_holds_no_b(string item, bool legivel) =>
        Assert.Equal(legivel, LigarCtrl.ItemDoPonto(LigarCtrl.NomeDoPonto(item)) == item);
}
