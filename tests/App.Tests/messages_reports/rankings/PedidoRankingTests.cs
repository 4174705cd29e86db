/*
 * Checks how the ranking screen's dropdowns become a service command with ordered values, and how
 * the replies become rows and class options. Everything runs on plain strings and indexes, without
 * opening the screen.
 */
using App.MessagesReports.Rankings;

namespace App.Tests.MessagesReports.Rankings;

public sealed class PedidoRankingTests
{
    /// <summary>
    /// A class above 0 wins over the scope, and a book above 0 selects the "_livro" variant with
    /// its id in quotes. Scope 1 with class 2 and book 4 therefore gives ranking_grupo_livro with
    /// '76'. Index 0 means no choice, so 69 never shows up in the values.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "ranking_nacional", "categoria=1&categoria2=1&idAluno=1001")]
    [InlineData(0, 2, 0, "ranking_nacional_livro", "categoria=1&idLivro='71'&categoria2=1&idAluno=1001")]
    [InlineData(1, 0, 0, "ranking_escola", "idEscola=10&idAluno=1001&idEscola2=10")]
    [InlineData(1, 3, 0, "ranking_escola_livro", "idLivro='74'&idEscola=10&idAluno=1001&idEscola2=10&idLivro2='74'")]
    [InlineData(0, 0, 1, "ranking_grupo", "idGrupo=1003")]
    [InlineData(1, 4, 2, "ranking_grupo_livro", "idGrupo=1003&idLivro='76'")]
    public void The_dropdowns_choose_the_command_and_its_values_in_order(int escopo, int livro, int classe, string comando, string valores)
    {
        int idLivro = livro == 0 ? 69 : PedidoRanking.LivrosDasOpcoes[livro - 1];
        var e = PedidoRanking.Escolhe(escopo, livro, classe, "1", "10", "1003", "1001", idLivro)!.Value;
        Assert.Equal(comando, e.Comando);
        Assert.Equal(valores, string.Join('&', e.Valores.Select(v => v.Item1 + "=" + v.Item2)));
    }

    /// <summary>
    /// Each row spoils an id that its own ranking would send. Digits at the start are not enough,
    /// and an empty or signed id also gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "x1", "10", "1003", "1001")]
    [InlineData(1, 0, "1", "10 OR 1=1", "1003", "1001")]
    [InlineData(0, 1, "1", "10", "", "1001")]
    [InlineData(0, 0, "1", "10", "1003", "-1001")]
    public void An_id_that_is_not_decimal_asks_for_no_ranking(int escopo, int classe, string pais, string escola, string grupo, string aluno)
    {
        Assert.Null(PedidoRanking.Escolhe(escopo, 0, classe, pais, escola, grupo, aluno, 69));
    }

    [Fact]
    public void Rows_follow_each_lists_layout_and_an_empty_class_points_field_shows_0()
    {
        // The position is the last field of the record but the first of the row. A class record
        // has one field more, the class name before the school.
        Assert.Equal([("1", "Lia", "Escola", "900"), ("2", "Ana", "Escola", "750")],
            PedidoRanking.Linhas("11|Lia|Escola|900|1*1001|Ana|Escola|750|2*short|row*", turma: false));
        Assert.Equal([("3", "Theo", "Escola", "0")], PedidoRanking.Linhas("1102|Theo|1A|Escola||3*", turma: true));
        Assert.Empty(PedidoRanking.Linhas("0", turma: false));
    }

    /// <summary>
    /// The last pair needs no closing star, unlike a ranking record.
    /// </summary>
    [Theory]
    [InlineData("*1A|1003*2B|1003", 2)]
    [InlineData("*", 0)]
    [InlineData("", 0)]
    [InlineData("0", 0)]
    [InlineData("*1A", 0)]
    public void The_class_list_drops_its_first_character_and_keeps_whole_pairs(string resposta, int quantas)
    {
        Assert.Equal(quantas, PedidoRanking.Classes(resposta).Count);
    }
}
