/*
 * Holds the wording for the rankings screen as fixed data, with no logic of its own. Each Texto3
 * is built in the order Portuguese, English, Spanish, and retornaInfo picks one by the stored
 * language when it relabels its dropdowns, headers and notice.
 */
using App.Common.Language;

namespace App.MessagesReports.Rankings;

/// <summary>The rankings screen's texts; the Portuguese ones are the template's own.</summary>
public static class TextosRank
{
    public static readonly Texto3 Titulo = new("RANKING", "RANKING", "CLASIFICACIÓN");
    public static readonly Texto3 Nacional = new("Ranking Nacional", "National Ranking", "Clasificación Nacional");
    public static readonly Texto3 MinhaEscola = new("Minha Escola", "My School", "Mi escuela");
    public static readonly Texto3 Classe = new("Selecione a Turma", "Select the Class", "Selecciona la clase");
    public static readonly Texto3 Livro = new("Selecione o Livro", "Select the Book", "Selecciona el libro");
    public static readonly Texto3 RotuloNacional = new("Ranking Nacional", "National Ranking", "Clasificación nacional");
    /// <summary>Spanish keeps the template's headers.</summary>
    public static readonly Texto3 Nome = new("Nome", "Name", "Nome");
    /// <summary>
    /// The retornaInfo screen reads just the English form of this header and of the name header.
    /// </summary>
    public static readonly Texto3 Escola = new("Escola", "School", "Escola");
    public static readonly Texto3 Posicao = new("Pos.", "Pos.", "Pos.");
    public static readonly Texto3 Pontos = new("Pontos", "Points", "Puntos");
    public static readonly Texto3 SemRanking = new("Não foi possível pedir este ranking: os dados da conta estão incompletos.",
        "This ranking cannot be requested: the account's data are incomplete.",
        "No se puede pedir esta clasificación: los datos de la cuenta están incompletos.");
    /// <summary>
    /// Plain strings, the same in each language. Index 0 means all books and 1 to 4 are single
    /// books, the range that retornaInfo.defineIDLivro accepts.
    /// </summary>
    public static readonly string[] Livros = ["Todos os livros", "Lumivale Yellow Book", "Lumivale Blue Book", "Lumivale Red Book", "Lumivale Green Book"];
}
