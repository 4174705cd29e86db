/*
 * Plays tap activities from start to finish and then reads the controller's counters, the open
 * scenes and the stored preferences. A test builds an AtividadeDeTeste, lets time run with Espera,
 * answers with Toca and lets time run again, because judging, clips and turn changes take time.
 * Whether the activity scene is still open, together with how often the album opened, tells a
 * finished game from one that was left. The tests cover scoring and checking, the record queued
 * for a lesson, sound, and restarting or ending at once.
 */
using App.YoungChildren.Activities;

namespace App.Tests.YoungChildren.Activities;

public class BaseCtrlTests
{
    [Fact]
    public void A_tap_activity_of_two_turns_is_played_to_the_album_with_the_best_score_and_sticker_kept()
    {
        // A pool of 4 is exactly 2 turns of 2 questions, so the second turn can be filled only if
        // the first one's questions are not drawn again.
        var a = new AtividadeDeTeste(quant: 2, turnos: 2, pool: 4);
        Assert.Equal(5, a.P.Game.Prefs.GetInt(BaseCtrl.ChaveFigurinha));
        a.Espera();
        // Copied, because the controller's list is read again after the turn changes, and a list
        // compared with itself would prove nothing.
        var primeiroTurno = a.Ctrl.ListaPergEmJogo.ToList();
        for (int i = 0; i < 2; i++) { a.Toca(a.RespostaCerta()); a.Espera(); }
        Assert.Equal(2, a.Ctrl.turno);
        Assert.Empty(a.Ctrl.ListaPergEmJogo.Intersect(primeiroTurno));
        Assert.All(primeiroTurno, q => Assert.DoesNotContain(q, a.Ctrl.configPerguntas.ListaPerguntas));
        for (int i = 0; i < 2; i++) { a.Toca(a.RespostaCerta()); a.Espera(); }

        Assert.False(a.Aberta);
        Assert.Equal(1, a.AlbumAberto);
        // Four right answers over two turns give a best score of 20, while the note kept for the
        // album starts with the 4 right answers and 0 errors.
        Assert.Equal(20, a.P.Game.Prefs.GetInt("melhor_teste"));
        Assert.Equal("4|0|2", a.P.Game.Prefs.GetString(BaseCtrl.ChavePontosGuardados));
    }

    [Fact]
    public void A_wrong_tap_keeps_the_same_question_current_and_the_answer_tappable_again()
    {
        var a = new AtividadeDeTeste(quant: 3, turnos: 1, pool: 3);
        a.Espera();
        // Held in a variable so that the second tap lands on the very object already judged wrong;
        // a second error shows that it still takes taps.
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
        // The two-second final animation keeps the scene open after the end, which leaves a window
        // for the late tap below.
        var a = new AtividadeDeTeste(quant: 3, turnos: 1, pool: 3, errosPermitidos: 1,
            ajusta: (v, _) => { v.ExisteAnimFinal = true; v.TempoAnimFinal = 2; });
        a.Espera();
        var certa = a.RespostaCerta();
        a.Toca(a.RespostaErrada());
        // Long enough for the wrong answer to be judged, yet well inside the two seconds of
        // animation, so Acabou and Aberta are both true.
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
        // With the check button in use, answers are collected instead of judged: two wrong taps
        // move NumQuestao from 0 to 2 and add no error until the check.
        var a = new AtividadeDeTeste(quant: 2, turnos: 1, pool: 2, checar: true);
        a.Espera();
        a.Toca(a.RespostaErrada());
        a.Espera();
        a.Toca(a.RespostaErrada());
        a.Espera();
        // NumQuestao equal to the number of questions means that all are answered, and the check
        // button can then be pressed.
        Assert.Equal(2, a.Ctrl.NumQuestao);
        Assert.True(a.P.Game.Find("BtnChecar")!.Get<Engine.UI.Button>()!.Interactable);
        a.Ctrl.BtnChecarResp();
        a.Espera();
        // The failed check costs one error for the whole turn, not one for each of the two wrong
        // answers.
        Assert.Equal((0, 0, 0, 1), (a.Ctrl.NumQuestao, a.Ctrl.NumQuestaoRespondida, a.Ctrl.Acertos, a.Ctrl.Erros));
        Assert.True(a.Aberta);
    }

    [Fact]
    public void Back_leaves_without_a_score_and_the_best_score_stays()
    {
        var a = new AtividadeDeTeste(quant: 2, turnos: 1, pool: 2);
        // Planted before leaving, so that a best score cleared or overwritten on the way out would
        // show.
        a.P.Game.Prefs.SetInt("melhor_teste", 8);
        a.Ctrl.VoltarCena();
        a.Espera();
        Assert.False(a.Aberta);
        Assert.Equal(0, a.AlbumAberto);
        Assert.Equal(8, a.P.Game.Prefs.GetInt("melhor_teste"));
    }
}

public class BaseCtrlRecordTests
{
    /// <summary>
    /// Both keys begin with the book (47) and the student code (777) that Tollivo stores. Change
    /// them together: under a mismatched key the test that expects no record would still pass,
    /// since it would read an empty entry.
    /// </summary>
    private const string Fila = "47777CHALLENGE_Rel";
    private const string Conclusao = "47777CHALLENGE_Comp3";

    /// <summary>
    /// Builds a recording activity for book 47 and student 777. The two preferences are written
    /// after the build and before the first wait, so they are in place by the time an answer is
    /// given.
    /// </summary>
    private static AtividadeDeTeste Tollivo(int errosPermitidos = 99)
    {
        var a = new AtividadeDeTeste(quant: 2, turnos: 1, pool: 2, errosPermitidos: errosPermitidos, gravar: true);
        a.P.Game.Prefs.SetInt(App.Main.Account.AccountKeys.livroEscolhido, 47);
        a.P.Game.Prefs.SetString(App.Main.Account.AccountKeys.CodAluno, "777");
        a.Espera();
        return a;
    }

    [Fact]
    public void A_won_tollivo_activity_queues_one_record_of_100_points_and_marks_its_lesson()
    {
        var a = Tollivo();
        for (int i = 0; i < 2; i++) { a.Toca(a.RespostaCerta()); a.Espera(); }
        Assert.False(a.Aberta);
        var fila = a.P.Game.Prefs.GetString(Fila);
        // Each record starts with '*', so splitting leaves an empty first piece that has to be
        // dropped before counting.
        Assert.Single(fila.Split('*', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("*47|3|100|", fila);
        Assert.Equal(100, a.P.Game.Prefs.GetInt(Conclusao));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tollivo_activity_lost_on_errors_or_left_early_records_nothing(bool perdida)
    {
        // One allowed error makes a single wrong tap lose the game; the other case answers one of
        // the two questions and goes back, so neither run is won.
        var a = Tollivo(errosPermitidos: 1);
        if (perdida) { a.Toca(a.RespostaErrada()); a.Espera(); }
        else { a.Toca(a.RespostaCerta()); a.Espera(); a.Ctrl.VoltarCena(); a.Espera(); }
        Assert.False(a.Aberta);
        Assert.Equal("", a.P.Game.Prefs.GetString(Fila));
        Assert.Equal(0, a.P.Game.Prefs.GetInt(Conclusao));
    }
}

public class BaseCtrlSoundTests
{
    [Fact]
    public void The_sound_button_with_its_own_clip_plays_it_even_when_every_question_is_answered()
    {
        var proprio = new Engine.Audio.AudioClip("proprio", 1f);
        // The check button keeps the activity open once its one question is answered. NumQuestao
        // is then 1, past the end of a one-question list, so the button has to find its clip
        // without a current question.
        var a = new AtividadeDeTeste(quant: 1, turnos: 1, pool: 1, checar: true, ajusta: (v, _) => v.SomBtn = proprio);
        a.Espera();
        a.Toca(a.RespostaCerta());
        a.Espera();
        Assert.Equal(1, a.Ctrl.NumQuestao);
        // Cleared first, so that the clip found afterwards can only come from this press.
        a.Ctrl.som = null;
        a.Ctrl.BtnTocarSom(a.P.Game.Instantiate("BtnSom", _ => { }));
        Assert.Same(proprio, a.Ctrl.som);
    }

    [Fact]
    public void The_start_cover_keeps_the_first_clip_silent_and_lifts_the_wait_once_the_clip_has_played()
    {
        var a = new AtividadeDeTeste(quant: 1, turnos: 1, pool: 1);
        var tocador = a.P.Game.Instantiate("tocador", _ => { }).Add<Engine.Audio.AudioSource>();
        var fundo = a.P.Game.Instantiate(App.YoungChildren.Activities.UteisMono.FundoEspera, _ => { });
        a.P.Game.Instantiate("BtnSom", _ => { });
        var capa = a.P.Game.Instantiate("capa", _ => { });
        var mono = capa.Add<App.YoungChildren.Activities.UteisMono>();
        // The step lets the newly added cover start and mute the player; before it, the volume
        // would not yet show the cover's effect.
        a.P.Host.Step();
        Assert.Equal(0, tocador.Volume);
        mono.FecharTelaBtnInicio(capa);
        Assert.Equal(1, tocador.Volume);
        Assert.False(capa.ActiveSelf);
        // Half a second is inside the one-second clip and the next wait reaches 1.5 seconds, so
        // the two checks stand on either side of its end.
        a.Espera(0.5f);
        Assert.True(fundo.ActiveSelf); // the question's clip lasts a second
        a.Espera(1f);
        Assert.False(fundo.ActiveSelf);
    }
}

public class BaseCtrlRestartTests
{
    [Fact]
    public void Restart_reloads_the_activity_with_its_authored_turns_and_pool_and_keeps_the_best_score()
    {
        var a = new AtividadeDeTeste(quant: 1, turnos: 2, pool: 3);
        a.P.Game.Prefs.SetInt("melhor_teste", 7);
        a.Espera();
        a.Toca(a.RespostaCerta());
        a.Espera();
        // Playing uses up the live set-up: after one turn, 2 turns have become 1 and 3 questions
        // have become 2. A restart that kept this object would begin short, so the authored 2 and
        // 3 must come back.
        Assert.Equal((1, 2), (a.Ctrl.configPerguntas.QuantTurno, a.Ctrl.configPerguntas.ListaPerguntas.Count));
        a.Ctrl.ReiniciarJogo();
        a.Espera();
        Assert.True(a.Aberta);
        Assert.Equal((2, 3, 1, 0), (a.Ctrl.configPerguntas.QuantTurno, a.Ctrl.configPerguntas.ListaPerguntas.Count, a.Ctrl.turno, a.Ctrl.Acertos));
        Assert.Equal(7, a.P.Game.Prefs.GetInt("melhor_teste"));
    }

    [Theory]
    [InlineData(0, 1)] // no errors allowed: the first judged answer ends it
    [InlineData(99, 0)] // no turns set up: the same
    public void An_activity_set_up_to_be_over_ends_at_the_first_judged_answer(int errosPermitidos, int turnos)
    {
        var a = new AtividadeDeTeste(quant: 2, turnos: turnos, pool: 2, errosPermitidos: errosPermitidos);
        a.Espera();
        // A right answer, and the first of two questions, so neither an error nor a completed turn
        // can be what ends the activity.
        a.Toca(a.RespostaCerta());
        a.Espera();
        Assert.False(a.Aberta);
        Assert.Equal(1, a.AlbumAberto);
    }
}
