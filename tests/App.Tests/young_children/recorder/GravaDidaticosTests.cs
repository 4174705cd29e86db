/*
 * Checks what a lesson game leaves in the preferences when it is won, closed, restarted or left.
 * Most tests open a lesson through TollivoDeTeste, end it in one way, let time pass, then read the
 * record queue, the best score and the open scenes. Two look closer at single components: a
 * recorder called before its start step, and a reward counter that counts when it starts. The
 * order matters throughout, because scores and choices are handed over through shared preferences.
 */
using System.Text.RegularExpressions;
using App.Tests.Common;
using App.Tests.YoungChildren.Albums;
using App.Worlds.Shared;
using App.YoungChildren.Albums;
using App.YoungChildren.Recorder;
using Engine;

namespace App.Tests.YoungChildren.Recorder;

public class GravaDidaticosTests
{
    /// <summary>
    /// Six fields behind one star: book, lesson, points, date, start and end. The anchors make a
    /// queue of two records fail to match, so a match also proves that only one was written.
    /// </summary>
    private static readonly Regex Registro = new(@"^\*(\d+)\|(\d+)\|(\d+)\|(\d\d/\d\d/\d{4})\|(\d\d:\d\d:\d\d)\|(\d\d:\d\d:\d\d)$");

    [Theory]
    [InlineData(TipoGame.CHALLENGE)]
    [InlineData(TipoGame.DICTATION)]
    public void A_won_tollivo_lesson_game_queues_one_record_of_100_points_and_marks_its_lesson(TipoGame tipo)
    {
        var t = new TollivoDeTeste(livro: 47);
        t.AbreLicao(licao: 3, tipo);
        Assert.Equal(3, t.Prefs.GetInt(gravaDidaticos.JogoSelecionado(47, TollivoDeTeste.Cod, "TU")));
        // The running total must be zero on opening, or points from an earlier game could reach
        // this record.
        Assert.Equal(0, t.Prefs.GetInt(ChavesDosMundos.totalJogo));
        t.Espera(2);
        t.Licao!.Vence(4);

        var m = Registro.Match(t.Fila(tipo));
        Assert.True(m.Success, t.Fila(tipo));
        Assert.Equal(("47", "3", "100"), (m.Groups[1].Value, m.Groups[2].Value, m.Groups[3].Value));
        Assert.True(DateTime.TryParseExact(m.Groups[4].Value, "dd/MM/yyyy", null, System.Globalization.DateTimeStyles.None, out _));
        Assert.Equal(100, t.Melhor(3, tipo));
        // The world scene stays loaded and the score scene joins it, while the lesson's own scene
        // is gone.
        Assert.Equal(["playground", TollivoDeTeste.Mundo, "GameScore"], t.Cenas);
    }

    [Fact]
    public void A_tollivo_lesson_game_left_by_its_close_control_queues_nothing_and_marks_nothing()
    {
        var t = new TollivoDeTeste(livro: 48);
        t.AbreLicao(licao: 5).Fecha();
        t.Espera(0.5f);

        Assert.Equal("", t.Fila());
        Assert.Equal(0, t.Melhor(5));
        Assert.False(t.Aberta("CHALLENGE_48_5"));
        Assert.True(t.Aberta(TollivoDeTeste.Mundo));
        // Closing must not lead to the score scene, which would treat the game as finished.
        Assert.DoesNotContain("GameScore2", t.Carregadas);
    }

    [Theory]
    [InlineData(47, 100)]
    [InlineData(71, 10)]
    public void Restart_and_back_keep_the_best_score_and_queue_nothing(int livro, int melhor)
    {
        var t = new TollivoDeTeste(livro);
        // The best score is planted before the lesson opens, so the final check shows that neither
        // restart nor back overwrites it.
        t.Prefs.SetInt(ChavesDidaticos.Conclusao(livro, TollivoDeTeste.Cod, TipoGame.CHALLENGE, 3), melhor);
        t.AbreLicao(licao: 3);

        Uteis.ReiniciarJogo(t.Game);
        t.Espera(0.5f);
        Assert.True(t.Aberta("CHALLENGE_" + livro + "_3"));
        // Restart must bring the lesson back, not just keep its scene name open; going back is
        // tried on that reopened lesson.
        Assert.NotNull(t.Licao);
        Uteis.VoltarCena(t.Game);
        t.Espera(0.5f);

        Assert.False(t.Aberta("CHALLENGE_" + livro + "_3"));
        Assert.True(t.Aberta(TollivoDeTeste.Mundo));
        Assert.Equal(melhor, t.Melhor(3));
        Assert.Equal("", t.Fila());
    }

    [Fact]
    public void Games_of_another_book_queue_what_the_end_hook_left_in_order_and_a_worse_result_keeps_the_best()
    {
        var t = new TollivoDeTeste(livro: 71);
        t.AbreLicao(licao: 2);
        // The test writes the total itself, in place of a finished game, and then closes the
        // lesson; the record takes its points from this value.
        t.Prefs.SetInt(ChavesDosMundos.totalJogo, 100);
        t.Licao!.Fecha();
        t.Espera(0.2f);
        t.AbreLicao(licao: 2);
        t.Prefs.SetInt(ChavesDosMundos.totalJogo, 60);
        t.Licao!.Fecha();
        t.Espera(0.2f);

        // Each record starts with a star, so splitting two records gives three parts, the first of
        // them empty.
        var registros = t.Fila().Split('*');
        Assert.Equal("", registros[0]);
        Assert.StartsWith("71|2|100|", registros[1]);
        Assert.StartsWith("71|2|60|", registros[2]);
        Assert.Equal(3, registros.Length);
        // The queue holds both results, 100 and then 60, but the stored best does not drop to the
        // later one.
        Assert.Equal(100, t.Melhor(2));
    }

    [Fact]
    public void A_record_written_before_the_start_step_has_an_empty_start_time_and_still_six_fields()
    {
        var p = new Playground();
        p.Game.Prefs.SetInt(App.Main.Account.AccountKeys.livroEscolhido, 47);
        p.Game.Prefs.SetString(App.Main.Account.AccountKeys.CodAluno, "9");
        var gravador = p.Controller.Add<gravaDidaticos>();
        gravador.Game = 7;
        gravador.Pontos = 100;
        // Called straight after Add with no game step between, so the recorder has not started and
        // has no start time to write.
        gravador.gravaDadosRel();

        // The key is book 47, student 9 and CHALLENGE, the kind a recorder has when none is set.
        // An empty start time still leaves its separators, so the split gives six fields with
        // index 4 empty.
        var campos = p.Game.Prefs.GetString("479CHALLENGE_Rel").Split('|');
        Assert.Equal(6, campos.Length);
        Assert.Equal("", campos[4]);
    }

    [Theory]
    [InlineData(true, "47" + TollivoDeTeste.Cod + "TU_premiacao_dinheiro")]
    [InlineData(false, "47" + TollivoDeTeste.Cod + "TU_premiacao_moeda")]
    public void A_reward_counter_raises_its_own_count_by_one_when_its_game_starts(bool dinheiro, string chave)
    {
        var t = new TollivoDeTeste(livro: 47);
        t.Prefs.SetInt(chave, 4);
        t.AbreLicao();
        var premio = t.Game.Instantiate("Moeda", _ => { }).Add<gravaPremiacao>();
        // Set before time passes, because the counter picks its key when it starts.
        premio.dinheiro = dinheiro;
        t.Espera(0.1f);
        Assert.Equal(5, t.Prefs.GetInt(chave));
        // The counter of the other kind must stay untouched at zero.
        Assert.Equal(0, t.Prefs.GetInt(gravaPremiacao.Chave("47" + TollivoDeTeste.Cod, "TU", !dinheiro)));
    }
}
