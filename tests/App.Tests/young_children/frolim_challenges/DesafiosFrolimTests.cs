/*
 * Plays the real Challenge scenes from start to score panel through the JogaCadeia player. Abre
 * starts the game with a chosen volume, leaves old counts in the preferences and loads one
 * Challenge on top of the running scenes. One test passes every part and compares the classes
 * played with Cadeias, another fails every part it can, and the last opens each Challenge of four
 * volumes to compare their first parts.
 */
using App.Main.Account;
using App.Worlds.Shared;
using App.YoungChildren.FrolimChallenges;

namespace App.Tests.YoungChildren.FrolimChallenges;

/// <summary>The six Challenge chains as each volume registers them, played on screen from their first part to the score panel.</summary>
public sealed class DesafiosFrolimTests
{
    /// <summary>
    /// The volume has to be in the preferences before the game starts, while the old counts are
    /// written after start-up and before the chain loads.
    /// </summary>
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

    /// <summary>
    /// Names are those JogaCadeia.Nome returns, so a dialogue appears under the class of its first
    /// balloon, such as "DragBaloes2".
    /// </summary>
    public static TheoryData<int, string[]> Cadeias => new()
    {
        { 1, ["DragBaloes", "DragBaloes2", "CHA_3_3_2", "Game5_part10"] },
        { 2, ["ValidaJogo6", "ValidaJogo4", "DragBaloes3", "Game6_pt10"] },
        { 3, ["Game5_CHA_P1", "ValidaJogo5", "Cha5_part9", "Game5_part10"] },
        { 4, ["Game6_pt1", "ValidaJogo4", "ValidaJogo5", "Game6_pt7", "Game6_pt10"] },
        { 5, ["Game5_CHA_P1", "Game5_part7", "Cha5_part9", "Game5_part10"] },
        { 6, ["Game6_pt1", "Game6_pt7", "Game6_pt9", "Game6_pt11", "Game6_pt10"] },
    };

    [Theory, MemberData(nameof(Cadeias))]
    public void Each_Challenge_is_its_chain_of_parts_played_in_turn_to_full_marks(int n, string[] partes)
    {
        using var game = Abre(52, n);
        // Passa plays until the score panel shows, so this checks both the order of the parts and
        // that none is missing or extra.
        Assert.Equal(partes, JogaCadeia.Passa(game.Driver));
        Assert.True(game.IsActive("congrat"));
        Assert.Equal("100%", game.TextOf("pcent"));
        Assert.Equal(100, game.Prefs.GetInt(ChavesDosMundos.totalJogo));
    }

    [Theory]
    [InlineData(1, "0%")]
    [InlineData(2, "0%")]
    [InlineData(3, "0%")]
    [InlineData(4, "0%")]
    [InlineData(5, "0%")]
    // The ordering part cannot be failed: it is the one right result.
    [InlineData(6, "20%")]
    public void Each_Challenge_with_every_part_failed_runs_to_its_end_and_asks_to_try_again(int n, string pcent)
    {
        using var game = Abre(4, n);
        // In Challenge 6 the ordering part still counts as right, giving 1 of 5 parts and so
        // "20%".
        JogaCadeia.Joga(game.Driver, _ => false);
        Assert.True(game.IsActive("tryagain"));
        Assert.False(game.IsActive("congrat"));
        Assert.Equal(pcent, game.TextOf("pcent"));
    }

    [Fact]
    public void Every_volume_s_six_Challenges_open_at_their_first_part_and_no_two_volumes_ask_the_same_pictures()
    {
        using var game = TestGame.Start();
        game.Wait(0.5f);
        var perguntas = new List<string>();
        foreach (var livro in new[] { 51, 52, 4, 5 })
            for (int n = 1; n <= DesafiosFrolim.Desafios; n++)
            {
                var cena = DesafiosFrolim.Cena(livro, n);
                game.Game.Scenes.Load(cena, Engine.LoadMode.Additive);
                game.Wait(0.1f);
                var primeira = JogaCadeia.Ativa(game.Driver);
                Assert.True(primeira != null, $"{cena} has no part in play");
                // Challenges 3 and 5 open with the same class, and so do 4 and 6.
                Assert.Equal(n switch { 1 => "DragBaloes", 2 => "ValidaJogo6", 3 or 5 => "Game5_CHA_P1", _ => "Game6_pt1" }, JogaCadeia.Nome(primeira));
                if (primeira is ParteDeOuvirETocar ouvir)
                    perguntas.Add(string.Join(",", ouvir.imgResp.Select(i => i!.Get<Engine.UI.Image>()!.Sprite!.Label)));
                // Unloaded before the next one opens, because Ativa takes the first part in play
                // across all loaded scenes.
                game.Game.Scenes.Unload(cena);
                game.Wait(0.1f);
            }
        Assert.DoesNotContain("Exception", game.AllLogText);
        // Each entry joins one opening part's picture labels in order, so two volumes fail only if
        // they show the same pictures in the same sequence.
        Assert.Distinct(perguntas);
    }
}
