using App.Main;
using App.Main.Login.Registration;

namespace App.Tests.Main.Login.Registration;

public sealed class RegrasCadastroTests
{
    [Theory]
    [InlineData("ana@escola.com", true)]
    [InlineData("ana.demo@escola-demo.test", true)]
    [InlineData("a@escola.br", true)]
    [InlineData("ana_1-x@mail.escola.org", true)]
    [InlineData("ana@192.168.0.10", true)]
    [InlineData("ana@escola.museum", false)]
    [InlineData("ana@escola", false)]
    [InlineData("ana@", false)]
    [InlineData("@escola.com", false)]
    [InlineData("ana escola@escola.com", false)]
    [InlineData("ana@@escola.com", false)]
    [InlineData("ana.@escola.com", false)]
    [InlineData("", false)]
    public void The_email_pattern_accepts_the_whole_address_only(string email, bool valido)
    {
        Assert.Equal(valido, RegrasCadastro.EmailValido(email));
    }

    [Fact]
    public void A_long_text_that_almost_matches_is_refused_without_hanging()
    {
        var quase = new string('a', 5000) + "@" + string.Concat(Enumerable.Repeat("ab-", 2000)) + "!";
        Assert.False(RegrasCadastro.EmailValido(quase));
    }

    [Theory]
    [InlineData("Foguete", "Foguete")]
    [InlineData("O'Neil", "O''Neil")]
    [InlineData("Ana Star", "Ana%20Star")]
    [InlineData("a&b=c", "a%26b=c")]
    [InlineData("#1+2", "%231%2B2")]
    [InlineData("50%", "50%25")]
    [InlineData("%20", "%2520")]
    public void The_avatar_name_in_the_query_has_its_quotes_doubled_and_its_blanks_and_marks_escaped(string nome, string escapado)
    {
        Assert.Equal(escapado, RegrasCadastro.EscapaNomeAvatar(nome));
        Assert.Equal($"select count(*) as total from avatares where nome = '{escapado}'", RegrasCadastro.ConsultaNomeAvatar(nome));
    }
}
