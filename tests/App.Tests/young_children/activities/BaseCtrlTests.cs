using App.YoungChildren.Activities;

namespace App.Tests.YoungChildren.Activities;

public class BaseCtrlTests
{
    [Fact]
    public void A_tap_activity_of_two_turns_is_played_to_the_album_with_the_best_score_and_sticker_kept()
    {
        var a = new AtividadeDeTeste(quant: 2, turnos: 2, pool: 4);
        Assert.Equal(5, a.P.Game.Prefs.GetInt(BaseCtrl.ChaveFigurinha));
        a.Espera();
        var primeiroTurno = a.Ctrl.ListaPergEmJogo.ToList();
        for (int i = 0; i < 2; i++) { a.Toca(a.RespostaCerta()); a.Espera(); }
        Assert.Equal(2, a.Ctrl.turno);
        Assert.Empty(a.Ctrl.ListaPergEmJogo.Intersect(primeiroTurno));
        Assert.All(primeiroTurno, q => Assert.DoesNotContain(q, a.Ctrl.configPerguntas.ListaPerguntas));
        for (int i = 0; i < 2; i++) { a.Toca(a.RespostaCerta()); a.Espera(); }

        Assert.False(a.Aberta);
        Assert.Equal(1, a.AlbumAberto);
        Assert.Equal(20, a.P.Game.Prefs.GetInt("melhor_teste"));
        Assert.Equal("4|0|2", a.P.Game.Prefs.GetString(BaseCtrl.ChavePontosGuardados));
    }

    [Fact]
    public void A_wrong_tap_keeps_the_same_question_current_and_the_answer_tappable_again()
    {
        var a = new AtividadeDeTeste(quant: 3, turnos: 1, pool: 3);
        a.Espera();
        var errada = a.RespostaErrada();
        a.Toca(errada);
        a.Espera();
        Assert.Equal((0, 0, 1), (a.Ctrl.NumQuestao, a.Ctrl.NumQuestaoRespondida, a.Ctrl.Erros));
        a.Toca(errada);
        a.Espera();
        Assert.Equal(2, a.Ctrl.Erros);
        Assert.True(a.Aberta);
    }

    [Fact]
    public void Reaching_the_allowed_errors_ends_the_activity_mid_turn_and_later_taps_change_nothing()
    {
        var a = new AtividadeDeTeste(quant: 3, turnos: 1, pool: 3, errosPermitidos: 1,
            ajusta: (v, _) => { v.ExisteAnimFinal = true; v.TempoAnimFinal = 2; });
        a.Espera();
        var certa = a.RespostaCerta();
        a.Toca(a.RespostaErrada());
        a.Espera(0.6f);
        var ctrl = a.Ctrl;
        Assert.True(ctrl.Acabou);
        Assert.True(a.Aberta);
        ctrl.StartRoutine(ctrl.RespostaToque(a.P.Game.Find(certa)!)); // a tap slipping past the panel
        Assert.Equal(0, ctrl.Acertos);
        a.Espera();
        Assert.Equal(1, a.AlbumAberto);
        Assert.Equal(0, a.P.Game.Prefs.GetInt("melhor_teste"));
    }

    [Fact]
    public void A_failed_check_goes_back_to_the_first_question_with_the_turn_discarded_and_one_more_error()
    {
        var a = new AtividadeDeTeste(quant: 2, turnos: 1, pool: 2, checar: true);
        a.Espera();
        a.Toca(a.RespostaErrada());
        a.Espera();
        a.Toca(a.RespostaErrada());
        a.Espera();
        Assert.Equal(2, a.Ctrl.NumQuestao);
        Assert.True(a.P.Game.Find("BtnChecar")!.Get<Engine.UI.Button>()!.Interactable);
        a.Ctrl.BtnChecarResp();
        a.Espera();
        Assert.Equal((0, 0, 0, 1), (a.Ctrl.NumQuestao, a.Ctrl.NumQuestaoRespondida, a.Ctrl.Acertos, a.Ctrl.Erros));
        Assert.True(a.Aberta);
    }

    [Fact]
    public void Back_leaves_without_a_score_and_the_best_score_stays()
    {
        var a = new AtividadeDeTeste(quant: 2, turnos: 1, pool: 2);
        a.P.Game.Prefs.SetInt("melhor_teste", 8);
        a.Ctrl.VoltarCena();
        a.Espera();
        Assert.False(a.Aberta);
        Assert.Equal(0, a.AlbumAberto);
        Assert.Equal(8, a.P.Game.Prefs.GetInt("melhor_teste"));
    }
}
