/*
 * Checks how a report reply, with records separated by "*$", becomes filtered rows, newest last
 * record first, and how rows are split into pages. It also covers how a book's title decides the
 * course language used by the report's filter.
 */
using App.MessagesReports.Report;

namespace App.Tests.MessagesReports.Report;

public sealed class RegistrosRelatorioTests
{
    private static readonly string[] Livros = ["Lumivale Yellow Book", "Lumivale Red Book"];

    /// <summary>
    /// Cutting two characters blindly would turn "Lesson 10" into "Lesson ".
    /// </summary>
    [Theory]
    // Only a real trailing "*$" is cut: a reply that lost it keeps its last record whole.
    [InlineData("01/03/2025|10:00|Nuvex Lab|10:05|Lumivale Red Book|-|Lesson 1*$02/03/2025|11:00|Nuvex Lab|11:05|Lumivale Red Book|-|Lesson 10", "Lesson 10,Lesson 1")]
    [InlineData("01/03/2025|10:00|Nuvex Lab|10:05|Lumivale Red Book|-|Lesson 1*$", "Lesson 1")]
    // Short records and other books are skipped.
    [InlineData("01/03/2025|10:00|Nuvex Lab|10:05*$02/03/2025|11:00|Nuvex Lab|11:05|Tollivo 1|-|Lesson 2*$03/03/2025|11:00|Nuvex Lab|11:05|Lumivale Yellow Book|-|Lesson 3*$", "Lesson 3")]
    [InlineData("0", "")]
    [InlineData("", "")]
    public void A_reply_gives_the_rows_of_the_listed_books_last_record_first(string resposta, string licoes)
    {
        Assert.Equal(licoes, string.Join(',', RegistrosRelatorio.Linhas(resposta, Livros).Select(l => l.Licao)));
    }

    /// <summary>
    /// The page count is lines / 50 + 1: 100 lines give a third, empty page, and no lines give one
    /// empty page.
    /// </summary>
    [Theory]
    [InlineData(120, new[] { 50, 50, 20 })]
    [InlineData(100, new[] { 50, 50, 0 })]
    [InlineData(0, new[] { 0 })]
    public void Lines_fill_pages_of_fifty_and_a_full_page_opens_the_next(int linhas, int[] paginas)
    {
        var mostradas = Enumerable.Range(0, linhas).Select(_ => new InfoLinhaRelatorio());
        Assert.Equal(paginas, RegistrosRelatorio.Paginas(mostradas).Select(p => p.Count));
    }

    /// <summary>
    /// Index 0 is the fallback when the title names neither language. When it holds both "Espa" and
    /// "Portu", Portuguese wins.
    /// </summary>
    [Theory]
    [InlineData("Lumivale Yellow Book", 0)]
    [InlineData("Juvra Português 1", 2)]
    [InlineData("Curso de Español", 1)]
    [InlineData("Frolim Espa Portu", 2)]
    public void A_books_course_language_comes_from_its_title(string titulo, int idioma)
    {
        Assert.Equal(idioma, RegistrosRelatorio.IdiomaDoLivro(titulo, ["Espa"]));
    }
}
