/*
 * Checks which e-mail texts EmailValido accepts and that a long near-match is still refused. Both
 * tests call the rule directly, with no game started.
 */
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
        // About 12,000 characters that look like an address until the final "!", which must make
        // the match fail. The test sets no time limit, so runaway backtracking would show as a run
        // that does not end.
        var quase = new string('a', 5000) + "@" + string.Concat(Enumerable.Repeat("ab-", 2000)) + "!";
        Assert.False(RegrasCadastro.EmailValido(quase));
    }
}
