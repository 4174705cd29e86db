/*
 * Drives a countdown component in a headless playground and checks what its label shows and when
 * its end event runs. Monta builds the scene and returns a record of its parts; the tests then
 * advance the game clock and read the label text and the list of end times. Counting depends on
 * the back button, so that button's state is varied as well as the clock.
 */
using App.Common;
using Engine;
using Engine.UI;
using App.Common.OneJob;

namespace App.Tests.Common.OneJob;

public sealed class CronometroTests
{
    private sealed record Relogio(Playground P, Extra_Cronometro Cronometro, Label Texto, Button Voltar, List<float> Fim);

    private static Relogio Monta(int tempo, bool comVoltar = true)
    {
        var p = new Playground();
        var voltar = p.Game.Spawn(p.Canvas.Button(Extra_Cronometro.BotaoVoltar, "Voltar").Owner).Get<Button>()!;
        // The button still exists here but is inactive, and that is enough for the countdown to
        // stay at its first number.
        if (!comVoltar) voltar.Owner.SetActive(false);
        var texto = p.Game.Spawn(p.Canvas.Label("Tempo", "").Owner).Get<Label>()!;
        var fim = new List<float>();
        var c = p.Game.Instantiate("relogio", o =>
        {
            var cr = o.Add<Extra_Cronometro>();
            cr.Tempo = tempo;
            cr.campoTexto = texto;
            cr.IniciaAutomaticamente = true;
            // The listener records the clock time, so the list shows both how often the event ran
            // and when.
            cr.executaQuandoAcaba.AddListener(() => fim.Add(p.Game.Clock.Time), "fim");
        }).Get<Extra_Cronometro>()!;
        return new Relogio(p, c, texto, voltar, fim);
    }

    [Fact]
    public void A_countdown_of_3_shows_3_2_1_0_and_ends_4_running_seconds_after_its_start()
    {
        var r = Monta(3);
        var vistos = new List<string>();
        while (r.P.Game.Clock.Time < 6)
        {
            r.P.Host.Step();
            // Only changes are kept, so the many frames that show one number count once.
            if (vistos.Count == 0 || vistos[^1] != r.Texto.Text) vistos.Add(r.Texto.Text);
        }
        Assert.Equal(["3", "2", "1", "0"], vistos);
        Assert.Single(r.Fim);
        // Each of 3, 2, 1 and 0 stays up for a second, which puts the end near 4 rather than 3.
        Assert.InRange(r.Fim[0], 3.95f, 4.1f);
        Assert.True(r.Cronometro.acabou);
    }

    [Fact]
    public void The_countdown_holds_while_the_back_button_takes_no_input_and_goes_on_after()
    {
        var r = Monta(3);
        r.Voltar.Interactable = false;
        r.P.RunUntilTime(3.5f);
        Assert.Equal("3", r.Texto.Text);
        Assert.True(r.Cronometro.Pausa);

        r.Voltar.Interactable = true;
        // Held until 3.5, it has run for only 2 seconds by 5.5: 3, 2, then 1.
        r.P.RunUntilTime(5.5f);
        Assert.Equal("1", r.Texto.Text);
        Assert.Empty(r.Fim);
    }

    [Fact]
    public void Without_a_back_button_the_countdown_never_counts()
    {
        var r = Monta(2, comVoltar: false);
        r.P.RunUntilTime(5);
        Assert.Equal("2", r.Texto.Text);
        Assert.Empty(r.Fim);
    }

    [Fact]
    public void Stopped_before_the_end_it_never_runs_its_end_event_and_a_new_start_counts_afresh()
    {
        var r = Monta(2);
        r.P.RunUntilTime(1.5f);
        r.Cronometro.Para();
        r.P.RunUntilTime(5);
        Assert.Empty(r.Fim);
        Assert.Equal("1", r.Texto.Text);

        r.Cronometro.Inicia();
        Assert.Equal("2", r.Texto.Text);
        // Restarted at 5, a count of 2 needs 3 seconds and ends near 8.
        r.P.RunUntilTime(8.2f);
        Assert.Single(r.Fim);
    }
}
