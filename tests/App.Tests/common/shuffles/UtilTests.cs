/*
 * Covers the score arithmetic and the saving of scores to the game's preferences at the end of a
 * game.
 */
using App.Common;
using App.Common.Shuffles;

namespace App.Tests.Common.Shuffles;

public sealed class UtilTests
{
    [Theory]
    [InlineData(8, 2, 10, 6)]
    [InlineData(3, 5, 10, 0)]
    [InlineData(7, 0, 3, 23)]
    [InlineData(5, 1, 0, 0)]
    public void Points_are_right_minus_wrong_times_ten_over_the_questions_in_whole_numbers(int acertos, int erros, int questoes, int pontos)
    {
        // (7 - 0) * 10 / 3 is cut to 23. More wrong than right gives 0, not a negative score, and
        // so does a count of zero questions.
        Assert.Equal(pontos, Util.Pontos(acertos, erros, questoes));
    }

    [Theory]
    [InlineData(8, 6, 8)]
    [InlineData(4, 6, 6)]
    public void Ending_a_game_keeps_the_best_score_and_hands_over_the_last_one(int melhorAntes, int pontos, int melhorDepois)
    {
        var p = new Playground();
        p.Game.Prefs.SetInt("jogoDasCores", melhorAntes);

        Util.AcabouJogoPersonalizado(pontos, "jogoDasCores");

        Assert.Equal(melhorDepois, p.Game.Prefs.GetInt("jogoDasCores"));
        // The last score is stored even when it doesn't beat the best: 6 after a best of 8.
        Assert.Equal(pontos, p.Game.Prefs.GetInt(Util.PontoFinal));
        Assert.True(p.Game.Log.Contains("'score'"));
    }
}
