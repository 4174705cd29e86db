/*
 * Checks the arithmetic behind the report's charts: reading a score, the share of lessons
 * completed, the best score per lesson and the kind of a record. Input is the service's record
 * text, five fields split by "|", and no screen is involved.
 */
using App.MessagesReports.Report;

namespace App.Tests.MessagesReports.Report;

public sealed class DadosGraficosTests
{
    /// <summary>
    /// A leading space is allowed and reading stops at the first character that isn't a digit. A
    /// number too large for an int still gives 100 instead of failing, and a negative one gives 0.
    /// </summary>
    [Theory]
    [InlineData("80", 80)]
    [InlineData("80 %", 80)]
    [InlineData("80%", 80)]
    [InlineData(" 100%", 100)]
    [InlineData("250", 100)]
    [InlineData("99999999999999", 100)]
    [InlineData("-", 0)]
    [InlineData("-5", 0)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void A_score_reads_as_its_leading_whole_number_clamped_to_100(string? texto, int pontos)
    {
        Assert.Equal(pontos, DadosGraficos.Pontos(texto));
    }

    private static string R(string tipo, string licao, string pontos) => $"1|01/03/2025|{tipo}|{licao}|{pontos}";

    [Fact]
    public void Completion_counts_each_passed_lesson_once_and_never_passes_100()
    {
        // Lessons 1 to 7 pass at exactly 70, the second pass of lesson 1 adds nothing and 69
        // fails: 7 of 10 is 70%. With only 3 lessons the same records would give 233%, hence the
        // cap.
        var cha = Enumerable.Range(1, 7).Select(i => R("Nuvex Challenge", "Lesson " + i, "70"))
            .Append(R("Nuvex Challenge", "Lesson 1", "100")).Append(R("Nuvex Challenge", "Lesson 8", "69")).ToList();
        Assert.Equal(70f, DadosGraficos.Conclusao(cha, 10));
        Assert.Equal(100f, DadosGraficos.Conclusao(cha, 3));
        Assert.Equal("70%", DadosGraficos.RotuloBarra(DadosGraficos.Conclusao(cha, 10)));
        Assert.Equal("33.3%", DadosGraficos.RotuloBarra(DadosGraficos.Conclusao(cha.Take(1), 3)));

        // A Lab visit counts when its score is "-", so lesson 3 with 80 is left out and 2 of 10
        // gives 20%. A total of 0 lessons gives 0 rather than a division by zero.
        var lab = new[] { R("Nuvex Lab", "Lesson 1", "-"), R("Nuvex Lab", "Lesson 1", "-"), R("Nuvex Lab", "Lesson 2", "-"), R("Nuvex Lab", "Lesson 3", "80") };
        Assert.Equal(20f, DadosGraficos.ConclusaoLab(lab, 10));
        Assert.Equal(0f, DadosGraficos.ConclusaoLab(lab, 0));
    }

    [Fact]
    public void Each_lesson_shows_its_best_score_and_labels_outside_the_ten_are_ignored()
    {
        // The result follows the order of the labels, not of the records. Lesson 3 keeps 90
        // although 60 comes later, and lessons without a record read "0".
        var rotulos = DadosGraficos.RotulosLicoes.Split('|');
        var registros = new[]
        {
            R("Nuvex Dictation", "Lesson 3", "90"), R("Nuvex Dictation", "Lesson 1", "40 %"), R("Nuvex Dictation", "Lesson 3", "60"),
            R("Nuvex Dictation", "Lesson 11", "100"), "broken",
        };
        Assert.Equal(["40", "0", "90", "0", "0", "0", "0", "0", "0", "0"], DadosGraficos.MelhoresPontos(registros, rotulos));
    }

    [Theory]
    [InlineData("1|x|Nuvex Lab|Lesson 1|-", DadosGraficos.Tipo.Lab)]
    [InlineData("1|x|Nuvex Dictation|Lesson 1|80", DadosGraficos.Tipo.Dictation)]
    [InlineData("1|x|Nuvex Challenge|Lesson 1|80", DadosGraficos.Tipo.Challenge)]
    [InlineData("1|x|Nuvex Lab Nuvex Challenge|Lesson 1|80", DadosGraficos.Tipo.Lab)]
    [InlineData("1|x|Outro|Lesson 1|80", DadosGraficos.Tipo.Nenhum)]
    public void A_records_kind_is_found_by_what_it_holds_lab_first(string registro, DadosGraficos.Tipo tipo)
    {
        Assert.Equal(tipo, DadosGraficos.TipoDe(registro));
    }
}
