/*
 * Checks how the panel's answer texts are read, calling RespostasDoPainel directly with literal
 * replies. Fields are split by "|" and records by "*"; the cases cover good, empty and malformed
 * answers.
 */
using App.Main;
using App.Main.MainMenu;

namespace App.Tests.Main.MainMenu;

public sealed class RespostasDoPainelTests
{
    /// <summary>
    /// The last field is found from the record's end: the fifth case has one field fewer and still
    /// counts. The "*" that closes an answer adds no record, and "0" stands for no messages.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("1|d|3|Ana|9|texto|N*", 1)]
    [InlineData("1|d|3|Ana|9|texto|S*2|d|3|Ana|9|outro|N*3|d|4|Bia|9|mais|N*", 2)]
    [InlineData("1|d|3|Ana|9|texto|S*", 0)]
    [InlineData("1|d|3|Ana|9|N*", 1)]
    public void Unread_messages_are_the_records_whose_last_field_is_N(string resposta, int naoLidas)
    {
        Assert.Equal(naoLidas, RespostasDoPainel.ContaNaoLidas(resposta));
    }

    [Theory]
    [InlineData("250", 250L)]
    [InlineData("3000000000", 3000000000L)]
    [InlineData("0", null)]
    [InlineData("-5", null)]
    [InlineData("mil", null)]
    [InlineData("", null)]
    public void A_level_threshold_counts_only_as_a_number_above_zero(string resposta, long? limite)
    {
        Assert.Equal(limite, RespostasDoPainel.LeLimite(resposta));
    }

    [Theory]
    [InlineData("120|90|210", true, 120L, 90L, 210L)]
    [InlineData("2147483648|9223372036854775807|3000000000", true, 2147483648L, 9223372036854775807L, 3000000000L)]
    [InlineData("120|90", false, 0L, 0L, 0L)]
    [InlineData("120|noventa|210", false, 0L, 0L, 0L)]
    public void Points_read_past_the_32_bit_range(string resposta, bool lido, long cha, long dic, long xp)
    {
        Assert.Equal(lido, RespostasDoPainel.LePontos(resposta, out var p));
        // A refused answer leaves zeros in the whole result, even where the first field, 120,
        // could be read.
        Assert.Equal(new RespostasDoPainel.PontosLidos(cha, dic, xp), p);
    }

    /// <summary>
    /// Field numbers count from zero: in "1|1101|591|LiaComet|3|4|900|2" field 3 is LiaComet and
    /// field 7 is 2. "0" is a valid empty ranking, while a record cut short makes the reading fail
    /// with no rows.
    /// </summary>
    [Theory]
    [InlineData("0", true, "")]
    [InlineData("1|1101|591|LiaComet|3|4|900|2*2|1001|501|AnaStar|2|2|210|1", true, "LiaComet:2,AnaStar:1")]
    [InlineData("1|1101|591|LiaComet|3", false, "")]
    public void The_school_ranking_reads_the_avatar_name_in_field_3_and_the_sex_in_field_7(string resposta, bool lido, string linhas)
    {
        Assert.Equal(lido, RespostasDoPainel.LeRanking(resposta, out var r));
        Assert.Equal(linhas, string.Join(",", r.Select(l => l.Nome + ":" + l.Sexo)));
    }
}
