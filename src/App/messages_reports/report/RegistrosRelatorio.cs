namespace App.MessagesReports.Report;

/// <summary>
/// The period's work records as the report reads them: records ended by "*$", seven fields split by
/// "|", only those of the listed books, newest first; and which course language a book title is in.
/// </summary>
public static class RegistrosRelatorio
{
    public const string FimDeRegistro = "*$";
    public const int LinhasPorPagina = 50;
    public const int Ingles = 0, Espanhol = 1, Portugues = 2;

    /// <summary>
    /// The rows of a reply, last record first. Only a real trailing "*$" is cut, so a reply that lost
    /// its end keeps its last record whole; a record with fewer than seven fields is skipped.
    /// </summary>
    public static List<InfoLinhaRelatorio> Linhas(string? resposta, IEnumerable<string> livros)
    {
        var linhas = new List<InfoLinhaRelatorio>();
        if (string.IsNullOrEmpty(resposta) || resposta == "0") return linhas;
        var aceitos = livros.Where(l => l.Length > 0).ToHashSet(StringComparer.Ordinal);
        var texto = resposta.EndsWith(FimDeRegistro, StringComparison.Ordinal) ? resposta[..^FimDeRegistro.Length] : resposta;
        foreach (var registro in texto.Replace(FimDeRegistro, "\n", StringComparison.Ordinal).Split('\n'))
        {
            var c = registro.Split('|');
            if (c.Length < 7 || !aceitos.Contains(c[4])) continue;
            linhas.Add(new InfoLinhaRelatorio { Data = c[0], Hora = c[1], Modalidade = c[2], Saida = c[3], Livro = c[4], Acertos = c[5], Licao = c[6] });
        }
        linhas.Reverse();
        return linhas;
    }

    /// <summary>The course language of a title: Portuguese, then Spanish by any of its fragments, else English.</summary>
    public static int IdiomaDoLivro(string titulo, IEnumerable<string> fragmentosEspanhol)
    {
        if (titulo.Contains("Portu", StringComparison.Ordinal)) return Portugues;
        return fragmentosEspanhol.Any(f => f.Length > 0 && titulo.Contains(f, StringComparison.Ordinal)) ? Espanhol : Ingles;
    }

    /// <summary>
    /// The lines shown page by page: a page is full after fifty lines and the next one starts then,
    /// also when no line follows (so a hundred lines make a third, empty page).
    /// </summary>
    public static List<List<InfoLinhaRelatorio>> Paginas(IEnumerable<InfoLinhaRelatorio> mostradas)
    {
        var paginas = new List<List<InfoLinhaRelatorio>> { new() };
        foreach (var linha in mostradas)
        {
            paginas[^1].Add(linha);
            if (paginas[^1].Count == LinhasPorPagina) paginas.Add(new());
        }
        return paginas;
    }
}
