/*
 * Checks that station numbers and games convert into each other both ways: in these rows the odd
 * station is a dictation and the even one after it the challenge of the same lesson, so 19 and 20
 * both belong to lesson 10.
 */
using App.Worlds.Yellow;
using App.YoungChildren.Recorder;

namespace App.Tests.Worlds.Yellow;

public sealed class JogoDaEstacaoTests
{
    [Theory]
    [InlineData(1, TipoGame.DICTATION, 1)]
    [InlineData(2, TipoGame.CHALLENGE, 1)]
    [InlineData(19, TipoGame.DICTATION, 10)]
    [InlineData(20, TipoGame.CHALLENGE, 10)]
    public void A_station_holds_one_game_and_that_game_lies_at_that_station(int estacao, TipoGame tipo, int licao)
    {
        Assert.Equal((tipo, licao), cliqueAtv.JogoDaEstacao(estacao));
        Assert.Equal(estacao, cliqueAtv.EstacaoDoJogo(tipo, licao));
    }
}
