/*
 * Tests the book shelf of the logged-in menu: which books an account sees, what picking one sets
 * off, how the side menu affects the green world, and the offline notice of the avatar panel. Each
 * test logs in through MenuLogadoJogo and then acts by taps, reading scenes, panels and
 * preferences afterwards. The green world's flags are static, so the test that uses them sets them
 * first.
 */
using App.Main;
using StandInService;
using App.GreenAdventure.World;
using App.Main.MainMenu;

namespace App.Tests.Main.MainMenu.Shelf;

public sealed class EstanteFlowTests
{
    /// <summary>
    /// Order counts: the lists are compared with the shelf's children one by one, from first to
    /// last.
    /// </summary>
    private static readonly string[] Todos =
        ["Livro69", "Livro71", "Livro74", "Livro76", "Livro47", "Livro48", "Livro49", "Livro51", "Livro52", "Livro4", "Livro5",
         "Livro10", "Livro11", "Livro12", "Livro13", "Livro14", "Livro15", "Livro38", "Livro39", "Livro41", "Livro43", "Livro44", "Livro46"];

    /// <summary>
    /// The two staff accounts get all 23 books; the two students get their own selection, in the
    /// same shelf order.
    /// </summary>
    public static TheoryData<string, string[]> Contas => new()
    {
        { "aluno.demo", ["Livro69", "Livro71", "Livro74", "Livro76", "Livro47", "Livro51", "Livro52", "Livro4", "Livro5"] },
        { "prof.demo", Todos },
        { "coord.demo", Todos },
        { "aluno.lab", ["Livro71", "Livro10", "Livro11", "Livro41"] },
    };

    [Theory]
    [MemberData(nameof(Contas))]
    public void The_shelf_shows_exactly_the_accounts_books_and_every_book_to_staff(string usuario, string[] livros)
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.All.Single(a => a.UserName == usuario));
        game.Wait(2.5f);

        var conteudo = game.Game.Find("scvLivros")!.FindDeep("Content")!;
        Assert.Equal(livros, conteudo.Children.Select(c => c.Name));
        // Up to id 68 the smaller template, from 69 the larger one.
        Assert.All(conteudo.Children, c => Assert.Equal(int.Parse(c.Name[5..]) <= 68 ? 156 : 172, c.Size.X));
    }

    [Fact]
    public void Picking_a_book_stores_it_shows_the_wait_and_loading_panels_and_opens_the_module_menu_over_the_base_once()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, livro: 69);
        game.EsperaPainel();

        game.TocaLivro(74);
        // A second tap on the same book must not start a second opening; the scene list further
        // down would then hold Modulos twice.
        game.Tap("Livro74");
        float escolhido = game.Time;
        Assert.Equal(74, game.Prefs.GetInt("livroEscolhido"));
        Assert.True(game.IsActive("pnlAguarde"));
        Assert.False(game.IsActive("pnlHUD"));

        game.WaitUntilActive("PnlLoading", 1);
        // Both times count from the pick: the wait panel gives way to the loading panel after
        // about 0.5 seconds, and the module menu is there after about 4.5.
        Assert.InRange(game.Time - escolhido, 0.4f, 0.6f);
        Assert.False(game.IsActive("pnlAguarde"));

        game.WaitUntil(() => game.Game.Scenes.IsLoaded("Modulos"), 5, "the module menu");
        Assert.InRange(game.Time - escolhido, 4.3f, 4.7f);
        // Leaves time for a duplicate load to appear before the scenes are listed.
        game.Wait(1);
        Assert.Equal(["menuLogado", "Modulos"], game.Game.Scenes.Loaded.Select(s => s.Name));
        Assert.False(game.IsActive("CanvasMenu"));
        Assert.False(game.IsActive("PnlLoading"));
        Assert.Null(game.Game.FindIncludingInactive("cameraMenuLogado"));
    }

    /// <summary>
    /// Book 76 belongs to the green world, so opening the menu turns LiberarLesson off and
    /// BloquearPlayer on, and closing reverses both. With book 69 neither flag may move.
    /// </summary>
    [Theory]
    [InlineData(76, true)]
    [InlineData(69, false)]
    public void The_side_menu_pauses_the_green_world_while_it_is_open_and_frees_it_on_closing(int livro, bool verde)
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, livro: livro);
        game.EsperaPainel();
        // Static fields may still hold another test's values; starting from the free state makes
        // the pause visible as a change.
        GB_ControlePrincipal.LiberarLesson = true;
        GB_ControlePrincipal.BloquearPlayer = false;

        game.TocaQuandoPronto("BtnMenu");
        Assert.True(ControleMenu.inMenu);
        Assert.True(game.IsActive("PnlFundo"));
        Assert.Equal(!verde, GB_ControlePrincipal.LiberarLesson);
        Assert.Equal(verde, GB_ControlePrincipal.BloquearPlayer);

        game.TocaQuandoPronto("BtnFecharMenu");
        Assert.False(ControleMenu.inMenu);
        Assert.True(GB_ControlePrincipal.LiberarLesson);
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
        // The flags are expected to change at once, while the panel gets half a second to
        // disappear.
        game.Wait(0.5f);
        Assert.False(game.IsActive("PnlFundo"));
    }

    /// <summary>
    /// Number 7 stands for any unlisted language: it gets the Spanish text, like 2.
    /// </summary>
    [Theory]
    [InlineData(0, "Para visualizar as informações o dispositivo deve estar conectado à internet.")]
    [InlineData(1, "To view the information the device must be connected to the internet.")]
    [InlineData(2, "Para ver la información, el dispositivo debe estar conectado a Internet.")]
    [InlineData(7, "Para ver la información, el dispositivo debe estar conectado a Internet.")]
    public void Offline_the_avatar_panel_stays_closed_and_the_notice_says_why_in_the_chosen_language(int idioma, string aviso)
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, prepara: (prefs, _) => prefs.SetInt("Vandrel_idiomaSel", idioma));
        game.EsperaPainel();
        // The service does answer here, but with 503, and that has to count as offline just as a
        // dropped connection does.
        game.Service.Faults.Set("/alive", Fault.Status(503));

        game.TocaQuandoPronto("AbrirPainel_pnlAvatar");
        game.WaitUntilActive("TelaSemInternet", 5);

        Assert.Equal(aviso, game.TextOf("mensagemInternet"));
        Assert.False(game.IsActive("pnlAvatar"));
        Assert.False(game.IsActive("loadInternet"));
        game.Tap("FechaSemInternet");
        Assert.False(game.IsActive("TelaSemInternet"));
    }
}
