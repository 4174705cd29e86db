/*
 * Tests the module menu that opens for a picked book, and where its four choices lead. NoModulo
 * brings a game there by way of login and shelf. Choice 1 loads the Sincronia scene, which
 * downloads the Challenge and Dictation scores, merges them and opens the book's world; 2 and 4
 * open the songs and videos, and 3 returns to the shelf. Scene lists are compared whole, so a
 * scene left behind or loaded twice fails the test.
 */
using App.Main;
using StandInService;
using App.Main.Modules;
using App.Tests.Main.MainMenu;

namespace App.Tests.Main.Modules;

public sealed class ModulosFlowTests
{
    /// <summary>From the shelf into the book's module menu, as a child goes.</summary>
    private static TestGame NoModulo(int livro, Action<Engine.Storage.IPreferenceStore, Engine.Storage.IProtectedStore>? prepara = null,
        Action<TestGame>? antesDoLogin = null, StandInService.DemoAccount? conta = null, IReadOnlyDictionary<string, string?>? settings = null)
    {
        // The login starts with book 69 whatever livro says; the tap on the shelf below makes the
        // real choice. prepara can seed preferences, and antesDoLogin can change the service's
        // data before anyone logs in.
        var game = MenuLogadoJogo.EntraComo(conta ?? DemoAccounts.Student, livro: 69, prepara: prepara, antesDoLogin: antesDoLogin, settings: settings);
        game.EsperaPainel();
        game.TocaLivro(livro);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("Modulos"), 6, "the module menu");
        game.Wait(0.1f);
        return game;
    }

    /// <summary>
    /// Book 74 comes twice because its opening video plays once: without the stored "S" the sync
    /// leads to aberturaRedBook, with it straight to the world. That key ends in user name and book
    /// id, so another student still gets the video.
    /// </summary>
    [Theory]
    [InlineData(69, false, "adventure_Lumivale")]
    [InlineData(71, false, "Adventure")]
    [InlineData(74, false, "aberturaRedBook")]
    [InlineData(74, true, "adventure_Lumivale_RedBook")]
    [InlineData(76, false, "GB_CenaVideo")]
    public void The_adventure_runs_the_sync_which_downloads_both_kinds_then_opens_the_books_world_and_leaves(int livro, bool viuVideo, string mundo)
    {
        using var game = NoModulo(livro, (prefs, _) =>
        {
            if (viuVideo) prefs.SetString("JavioVideoAberturaRedBookaluno.demo74", "S");
        });
        var login = game.Prefs.GetString("CodAluno");

        game.Tap("Escolhe_1");
        // The tap replaces Modulos with Sincronia at once; menuLogado stays loaded underneath as
        // the base.
        Assert.Equal(["menuLogado", "Sincronia"], game.Game.Scenes.Loaded.Select(s => s.Name));
        Assert.True(game.IsActive("pnlHUD"));

        game.WaitUntil(() => game.Game.Scenes.IsLoaded(mundo), 8, mundo);
        Assert.Equal([$"{livro}{login}CHALLENGE_Comp", $"{livro}{login}DICTATION_Comp"],
            game.Requests.Where(r => r.Command == "pegaDados").Select(r => r.Value("vlr")));
        // Sincronia may outlast the opening of the world a little, so the final scene list is read
        // after more than a second.
        game.Wait(1.1f);
        Assert.Equal(["menuLogado", mundo], game.Game.Scenes.Loaded.Select(s => s.Name));
    }

    /// <summary>
    /// Lesson 1 keeps its local 100 against the downloaded 80, and lesson 2 rises from 50 to 100.
    /// The 90 in Dictation has no counterpart set at the service and must survive that download.
    /// </summary>
    [Fact]
    public void The_sync_raises_lessons_the_service_knows_better_and_keeps_those_won_here()
    {
        using var game = NoModulo(69, (prefs, _) =>
        {
            prefs.SetInt("691001CHALLENGE_Comp1", 100);
            prefs.SetInt("691001CHALLENGE_Comp2", 50);
            prefs.SetInt("691001DICTATION_Comp4", 90);
        }, g => g.Service.Data.SetStoredValue("691001CHALLENGE_Comp", "0,80,100,0,"));

        game.Tap("Escolhe_1");
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("adventure_Lumivale"), 8, "the Yellow world");

        Assert.Equal([0, 100, 100, 0], Enumerable.Range(0, 4).Select(n => game.Prefs.GetInt("691001CHALLENGE_Comp" + n)));
        Assert.Equal(90, game.Prefs.GetInt("691001DICTATION_Comp4"));
    }

    [Fact]
    public void A_failed_download_leaves_the_scores_and_still_opens_the_world()
    {
        using var game = NoModulo(69, (prefs, _) => prefs.SetInt("691001CHALLENGE_Comp1", 70));
        // The service holds a better score than the local 70, so a download that got through in
        // spite of the fault would be noticed.
        game.Service.Data.SetStoredValue("691001CHALLENGE_Comp", "0,100,100,");
        game.Service.Faults.Set("pegaDados", Fault.Drop());

        game.Tap("Escolhe_1");
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("adventure_Lumivale"), 8, "the Yellow world");
        game.Wait(1.1f);

        Assert.Equal(70, game.Prefs.GetInt("691001CHALLENGE_Comp1"));
        Assert.False(game.Game.Scenes.IsLoaded("Sincronia"));
    }

    [Theory]
    [InlineData(69, true)]
    [InlineData(76, true)]
    [InlineData(47, false)]
    [InlineData(51, false)]
    public void Only_the_colour_books_offer_video_lessons(int livro, bool video)
    {
        using var game = NoModulo(livro);
        Assert.Equal(video, game.IsActive("Escolhe_4"));
    }

    /// <summary>
    /// The settings list book 74 under Tollivo instead of Lumivale. Its title stays the same, but
    /// the choices follow the family, so the video lesson is missing just as it is for book 47.
    /// </summary>
    [Fact]
    public void A_book_the_settings_move_to_another_family_offers_that_familys_choices()
    {
        using var game = NoModulo(74, settings: new Dictionary<string, string?>
        {
            ["Books:Lumivale"] = "69,71",
            ["Books:Tollivo"] = "47,74",
        });

        Assert.Equal("Lumivale Red Book", game.TextOf("TituloModulos"));
        Assert.True(game.IsActive("Escolhe_1"));
        Assert.False(game.IsActive("Escolhe_4"));
    }

    [Theory]
    [InlineData("Escolhe_2", "player")]
    [InlineData("Escolhe_4", "VideoPlayer")]
    public void The_songs_and_videos_open_over_the_base_without_the_head_up_panel(string botao, string cena)
    {
        using var game = NoModulo(71);
        game.Tap(botao);
        Assert.Equal(["menuLogado", cena], game.Game.Scenes.Loaded.Select(s => s.Name));
        // The lookup has to include inactive objects because the panel is switched off, not
        // removed.
        Assert.False(game.Game.FindIncludingInactive("pnlHUD")!.ActiveSelf);
    }

    [Fact]
    public void Back_reloads_the_shelf_and_a_second_choice_in_the_same_visit_does_nothing()
    {
        using var game = NoModulo(69);
        // The component is called directly because the first choice unloads the module menu,
        // leaving no button for a second tap. The first choice must win: a second 1 would load
        // Sincronia twice, and the 3 would go back to the shelf.
        var modulo = game.Game.FindComponent<modulos>()!;
        modulo.Escolhe(1);
        modulo.Escolhe(1);
        modulo.Escolhe(3);
        Assert.Equal(["menuLogado", "Sincronia"], game.Game.Scenes.Loaded.Select(s => s.Name));
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("adventure_Lumivale"), 8, "the Yellow world");
        game.Wait(1.2f);
        Assert.Equal(["menuLogado", "adventure_Lumivale"], game.Game.Scenes.Loaded.Select(s => s.Name));

        using var outro = NoModulo(71);
        outro.Tap("Escolhe_3");
        Assert.True(outro.IsOnlyScene("menuLogado"));
        // Gives the reloaded menu time to fill its shelf again before a book is looked for.
        outro.Wait(2.5f);
        Assert.True(outro.IsActive("Livro71"));
    }
}
