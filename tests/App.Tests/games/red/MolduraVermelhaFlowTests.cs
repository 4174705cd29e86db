namespace App.Tests.Games.Red;

/// <summary>What every Red game scene has from the kit's frame and the Red conventions, whatever its play.</summary>
public sealed class MolduraVermelhaFlowTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_game_notes_its_start_and_its_close_control_leaves_with_no_mark_and_no_record(int estacao)
    {
        using var game = JogoVermelho.NaEstacao(estacao);
        Assert.True(game.IsActive("FundoJogo"));
        Assert.Matches(@"^\d\d:\d\d:\d\d$", game.Prefs.GetString("HoraInicioAtv"));

        game.Tap("fecharAtividade");

        game.WaitUntil(game.DeVoltaAoParque, 3, "the park");
        Assert.False(game.EstacaoFeita(estacao));
        Assert.Equal("", game.Filas());
    }
}
