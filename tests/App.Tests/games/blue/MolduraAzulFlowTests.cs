/*
 * Opens one Challenge and one Dictation, closes each with "TiraCena" before any play, and checks
 * that the world returns with no completion, an empty result queue and the menu no longer marked
 * as being in a lesson.
 */
using App.YoungChildren.Recorder;

namespace App.Tests.Games.Blue;

/// <summary>What every Blue game scene has from the kit's frame, whatever its play.</summary>
public sealed class MolduraAzulFlowTests
{
    [Theory]
    [InlineData(TipoGame.CHALLENGE, 1)]
    [InlineData(TipoGame.DICTATION, 10)]
    public void The_close_control_takes_the_child_back_to_the_world_with_no_mark_and_no_record(TipoGame tipo, int licao)
    {
        using var game = JogoAzul.NaLicao(tipo, licao);
        Assert.True(game.IsActive("FundoJogo"));

        game.Tap("TiraCena");

        game.WaitUntil(game.DeVoltaAoMundo, 3, "the walking world");
        Assert.Equal(0, game.Conclusao(tipo, licao));
        Assert.Equal("", game.Fila(tipo));
        Assert.False(App.Main.MainMenu.ControleMenu.EmDidatico);
    }
}
