/*
 * Checks how the book catalogue is put together from built-in defaults and optional lists in the
 * settings, and what each book then offers. Com builds a Livros from the given lists, with no
 * arguments for the defaults alone, and the tests read the shelf, the families or single books
 * from it. A list replaces the defaults of its own family and leaves the other families as they
 * are. Entries that cannot be used are reported in the log, which the tests read as well.
 */
using App.Main.Books;
using Engine.Config;
using Engine.Diagnostics;

namespace App.Tests.Main.Books;

public sealed class LivrosTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the lines found here come from that test
    /// alone.
    /// </summary>
    private readonly Log _log = new() { EchoToConsole = false };

    /// <summary>
    /// Settings and catalogue share one log, so a complaint is found whichever of the two writes
    /// it.
    /// </summary>
    private Livros Com(params (string Chave, string Valor)[] listas) =>
        new(new AppSettings(listas.Select(l => new KeyValuePair<string, string?>(l.Chave, l.Valor)), _log), _log);

    /// <summary>
    /// Keeps the order of the books, which is part of what the tests compare.
    /// </summary>
    private static int[] Ids(IEnumerable<Livro> livros) => livros.Select(l => l.Id).ToArray();

    [Fact]
    public void Without_book_lists_the_shelf_holds_the_colour_books_then_Tollivo_then_Frolim_then_the_lab_books()
    {
        var livros = Com();

        Assert.Equal([69, 71, 74, 76, 47, 48, 49, 51, 52, 4, 5, 10, 11, 12, 13, 14, 15, 38, 39, 41, 43, 44, 46], Ids(livros.Estante));
        Assert.Equal([10, 11, 12, 13, 14, 15, 38, 39, 41, 43, 44, 46], Ids(livros.DaFamilia(Familia.Lab)));
        Assert.Equal(EntradasDoModulo.Lab, livros.De(10).Entradas);
        // The lab index counts from zero along the lab list: 10 is at 0, 39 at 7 and 41 at 8.
        // Twelve books make 11 the last valid index, and 12 gives null.
        Assert.Equal((8, "JH1", true), (livros.De(41).IndiceDoLab, livros.De(41).SiglaDoLab, livros.De(41).LicoesSaoUnidades));
        Assert.Equal("Juvra Elementary 2", livros.DoIndiceDoLab(11)!.Titulo);
        Assert.Null(livros.DoIndiceDoLab(12));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// One bad entry rejects the whole list: "41,x" does not leave 41 alone on the shelf but brings
    /// back all twelve defaults. The second case gives the list as a numbered entry, with ":1"
    /// after the key.
    /// </summary>
    [Theory]
    [InlineData(Livros.ChaveLab, "", "41,x", Familia.Lab, new[] { 10, 11, 12, 13, 14, 15, 38, 39, 41, 43, 44, 46 })]
    [InlineData(Livros.ChaveFrolim, ":1", "five", Familia.Frolim, new[] { 51, 52, 4, 5 })]
    public void An_unusable_book_list_keeps_its_familys_defaults_with_a_log_line(string lista, string item, string valor, Familia familia, int[] padrao)
    {
        var livros = Com((lista + item, valor));

        Assert.Equal(padrao, Ids(livros.DaFamilia(familia)));
        Assert.Contains(_log.Lines, l => l.Contains(lista, StringComparison.Ordinal));
    }

    [Fact]
    public void A_book_moved_to_another_list_takes_that_familys_shelf_place_and_module_entries()
    {
        // 74 moves from one list to the other, while 76, 48 and 49 are named in neither and so
        // drop off the shelf.
        var livros = Com((Livros.ChaveLumivale, "69,71"), (Livros.ChaveTollivo, "47,74"));

        Assert.Equal([69, 71, 47, 74, 51, 52, 4, 5, 10, 11, 12, 13, 14, 15, 38, 39, 41, 43, 44, 46], Ids(livros.Estante));
        var vermelho = livros.De(74);
        Assert.Equal(Familia.Tollivo, vermelho.Familia);
        Assert.True(vermelho.Tem(EntradasDoModulo.Aventura | EntradasDoModulo.Musicas));
        Assert.False(vermelho.Tem(EntradasDoModulo.Videos));
        // Its own world and title go with it; what the family decides is only where it stands and what it offers.
        Assert.Equal(Livros.MundoVermelho, vermelho.CenaMundo);
        Assert.Equal("Lumivale Red Book", vermelho.Titulo);

        // A book no list names any more is on no shelf and opens nothing, though its title is still known.
        var verde = livros.De(76);
        Assert.Equal(Familia.Nenhuma, verde.Familia);
        Assert.Equal(EntradasDoModulo.Nenhuma, verde.Entradas);
        Assert.Null(verde.CenaMundo);
        Assert.Equal("Lumivale Green Book", verde.Titulo);
    }

    [Fact]
    public void A_book_in_two_lists_stays_in_the_first_so_the_shelf_shows_it_once()
    {
        var livros = Com((Livros.ChaveTollivo, "47,69,47"));

        // 69 keeps its place in the Lumivale family, which comes first, and the second 47 is
        // dropped. 48 and 49 are gone because the list no longer names them.
        Assert.Equal([69, 71, 74, 76, 47, 51, 52, 4, 5, 10, 11, 12, 13, 14, 15, 38, 39, 41, 43, 44, 46], Ids(livros.Estante));
        Assert.Equal(Familia.Lumivale, livros.De(69).Familia);
        // Each dropped entry gets its own line, naming the book and the list it was dropped from.
        Assert.Contains(_log.Lines, l => l.Contains("69 in " + Livros.ChaveTollivo, StringComparison.Ordinal));
        Assert.Contains(_log.Lines, l => l.Contains("47 in " + Livros.ChaveTollivo, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Livros.ChaveFrolim, "51,52,4,5,6", 6, Livros.PrimeiraFaseFrolim)]
    [InlineData(Livros.ChaveTollivo, "47,48,49,50", 50, "50")]
    public void A_volume_added_by_a_list_gets_a_stand_in_title_no_report_title_and_a_world_to_go_to(string chave, string lista, int id, string mundo)
    {
        // These ids have no built-in details, so the family supplies the world: an added Frolim
        // volume goes to the family's first stage, an added Tollivo volume to a scene named after
        // its own number.
        var novo = Com((chave, lista)).De(id);

        Assert.Equal("Livro " + id, novo.Titulo);
        Assert.Equal("", novo.TituloEnvio);
        Assert.Equal("", novo.TituloNosRelatoriosDoMenu);
        Assert.Equal(mundo, novo.CenaMundo);
    }

    [Theory]
    [InlineData(48, "Tollivo 2")]
    [InlineData(69, "")]
    [InlineData(51, "")]
    public void Only_the_Tollivo_volumes_name_themselves_on_the_audio_player(int id, string titulo)
    {
        // Books of other families answer with an empty title, not null.
        Assert.Equal(titulo, Com().De(id).TituloNoPlayer);
    }

    [Theory]
    [InlineData(76, "Lumivale%20Green%20Book", "")]
    [InlineData(41, "Juvra%20Higher%201", "")]
    [InlineData(4, "Frolim%203", "Frolim%203")]
    [InlineData(99, "", "")]
    public void Books_that_send_their_own_reports_keep_their_upload_title_out_of_the_menus_reports(int id, string envio, string menu)
    {
        var livro = Com().De(id);

        // Upload titles come already escaped, with %20 for a space. The unknown book 99 gives
        // empty titles instead of failing.
        Assert.Equal(envio, livro.TituloEnvio);
        Assert.Equal(menu, livro.TituloNosRelatoriosDoMenu);
    }

    [Fact]
    public void A_placeholder_world_belongs_to_the_chosen_book_when_the_world_is_its_and_to_its_owner_otherwise()
    {
        var livros = Com();

        // Several Frolim books share this world, so the chosen book decides when it is one of
        // them. 69 is not, and the answer falls back to 51, the owner.
        Assert.Equal(52, livros.DoMundo(Livros.PrimeiraFaseFrolim, 52)!.Id);
        Assert.Equal(51, livros.DoMundo(Livros.PrimeiraFaseFrolim, 69)!.Id);
        // No book is chosen here, yet the opening scene still leads to 74, the book it belongs to.
        Assert.Equal(74, livros.DoMundo("aberturaRedBook", 0)!.Id);
        // The menu is no book's world, so even a valid chosen book gives null.
        Assert.Null(livros.DoMundo("menuLogado", 69));
    }
}
