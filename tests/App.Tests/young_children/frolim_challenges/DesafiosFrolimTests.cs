using App.Main.Account;
using App.Worlds.Shared;
using App.YoungChildren.FrolimChallenges;

namespace App.Tests.YoungChildren.FrolimChallenges;

/// <summary>The six Challenge chains as each volume registers them, played on screen from their first part to the score panel.</summary>
public sealed class DesafiosFrolimTests
{
    private static TestGame Abre(int livro, int n)
    {
        var game = TestGame.Start((prefs, _) => prefs.SetInt(AccountKeys.livroEscolhido, livro));
        game.Wait(0.5f);
        // What a previous chain left: the chain starts from nothing all the same.
        game.Prefs.SetInt(PlacarDaCadeia.acertosCalc, 5);
        game.Prefs.SetInt(PlacarDaCadeia.errosCalc, 5);
        var cena = DesafiosFrolim.Cena(livro, n);
        game.Game.Scenes.Load(cena, Engine.LoadMode.Additive);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(cena), 3, cena);
        game.Wait(0.2f);
        return game;
    }

    public static TheoryData<int, string[]> Cadeias => new()
    {
        { 1, ["DragBaloes", "DragBaloes2", "CHA_3_3_2", "Game5_part10"] },
        { 2, ["DragBaloes", "DragBaloes3", "Game6_pt7", "Game6_pt10"] },
        { 3, ["Game5_CHA_P1", "Cha5_part9", "Game5_part10"] },
        { 4, ["Game6_pt1", "Game6_pt7", "Game6_pt10"] },
        { 5, ["Game5_CHA_P1", "Game5_part7", "Cha5_part9", "Game5_part10"] },
        { 6, ["Game6_pt1", "Game6_pt7", "Game6_pt9", "Game6_pt11", "Game6_pt10"] },
    };

    [Theory, MemberData(nameof(Cadeias))]
    public void Each_Challenge_is_its_chain_of_parts_played_in_turn_to_full_marks(int n, string[] partes)
    {
        using var game = Abre(52, n);
        Assert.Equal(partes, JogaCadeia.Passa(game.Driver));
        Assert.True(game.IsActive("congrat"));
        Assert.Equal("100%", game.TextOf("pcent"));
        Assert.Equal(100, game.Prefs.GetInt(ChavesDosMundos.totalJogo));
    }
}
