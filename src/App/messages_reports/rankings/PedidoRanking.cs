using System.Globalization;

namespace App.MessagesReports.Rankings;

/// <summary>
/// Which ranking command the three dropdowns ask for and its values in order. Every id placed in a
/// request must be a decimal number; otherwise there is no request. A chosen class overrides the scope.
/// </summary>
public static class PedidoRanking
{
    /// <summary>Book options 1 to 4: the Yellow, Blue, Red and Green Books.</summary>
    public static readonly int[] LivrosDasOpcoes = [69, 71, 74, 76];

    public const string ComandoTurmas = "select_lista";

    /// <summary>The command and its values, or null when an id it needs is not a decimal number.</summary>
    public static (string Comando, (string, string)[] Valores)? Escolhe(int escopo, int livro, int classe,
        string idPais, string idEscola, string idGrupo, string idAluno, int idLivro)
    {
        string l = "'" + idLivro.ToString(CultureInfo.InvariantCulture) + "'";
        if (classe > 0)
        {
            if (!Decimal(idGrupo)) return null;
            return livro == 0
                ? ("ranking_grupo", [("idGrupo", idGrupo)])
                : ("ranking_grupo_livro", [("idGrupo", idGrupo), ("idLivro", l)]);
        }
        if (!Decimal(idAluno)) return null;
        if (escopo == 0)
        {
            if (!Decimal(idPais)) return null;
            return livro == 0
                ? ("ranking_nacional", [("categoria", idPais), ("categoria2", idPais), ("idAluno", idAluno)])
                : ("ranking_nacional_livro", [("categoria", idPais), ("idLivro", l), ("categoria2", idPais), ("idAluno", idAluno)]);
        }
        if (!Decimal(idEscola)) return null;
        return livro == 0
            ? ("ranking_escola", [("idEscola", idEscola), ("idAluno", idAluno), ("idEscola2", idEscola)])
            : ("ranking_escola_livro", [("idLivro", l), ("idEscola", idEscola), ("idAluno", idAluno), ("idEscola2", idEscola), ("idLivro2", l)]);
    }

    /// <summary>The class-list query: the distinct group and teacher pairs of one student id (A) or one teacher id (B).</summary>
    public static (string, string)[] Turmas(string id, bool porProfessor) =>
    [
        ("select", $"select GRUPO, ID_PROF from alunos_modulo_grupo where {(porProfessor ? "ID_PROF" : "ID_ALUNO")} = {id} group by GRUPO, ID_PROF"),
        ("qtdColumn", "2"), ("nome_column1", "GRUPO"), ("nome_column2", "ID_PROF"),
    ];

    /// <summary>Digits only, at least one: nothing else is ever placed into a query or a ranking request.</summary>
    public static bool Decimal(string? texto) => !string.IsNullOrEmpty(texto) && texto.All(char.IsAsciiDigit);

    /// <summary>The rows of a ranking reply: position, name, school and points, by the list's layout; short records are skipped.</summary>
    public static List<(string Posicao, string Nome, string Escola, string Pontos)> Linhas(string? resposta, bool turma)
    {
        var linhas = new List<(string, string, string, string)>();
        if (string.IsNullOrEmpty(resposta) || resposta == "0") return linhas;
        var registros = resposta.Split('*');
        foreach (var r in registros.Take(registros.Length - 1))
        {
            var c = r.Split('|');
            if (turma && c.Length >= 6) linhas.Add((c[5], c[1], c[3], c[4].Length == 0 ? "0" : c[4]));
            else if (!turma && c.Length >= 5) linhas.Add((c[4], c[1], c[2], c[3]));
        }
        return linhas;
    }

    /// <summary>The class list: the first character dropped, then one "name|id" per piece.</summary>
    public static List<(string Nome, string Id)> Classes(string? resposta)
    {
        var classes = new List<(string, string)>();
        if (string.IsNullOrEmpty(resposta) || resposta.Length <= 1) return classes;
        foreach (var r in resposta[1..].Split('*'))
        {
            var c = r.Split('|');
            if (c.Length >= 2 && c[0].Trim().Length > 0) classes.Add((c[0].Trim(), c[1].Trim()));
        }
        return classes;
    }
}
