/*
 * Walks through the parents' PIN in the running app: creating it, getting it wrong, and recovering
 * it. Whether the protected store holds "senha" at the start decides if the first four digits set
 * the PIN or are checked against it. Each test opens the pad through AbreAreaDosPais after the
 * panel has filled, then types with Digita.
 */
using StandInService;

namespace App.Tests.Main.MainMenu;

public sealed class SenhaFlowTests
{
    /// <summary>
    /// Needs a filled menu with the pad closed. It ends on the empty pad's prompt, so digits typed
    /// next start a fresh entry.
    /// </summary>
    private static void AbreAreaDosPais(TestGame game)
    {
        game.TocaQuandoPronto("BtnMenu");
        game.TocaQuandoPronto("AbrePainelSenha");
        Assert.True(game.IsActive("PainelSenha"));
        Assert.Equal("Digite a Senha", game.TextOf("campoSenha"));
    }

    private static void Digita(TestGame game, string digitos)
    {
        foreach (var d in digitos) game.Tap("ClicouSenha_" + d);
    }

    [Fact]
    public void The_first_PIN_typed_becomes_the_PIN_and_the_logout_returns_to_the_login_with_nothing_saved()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, livro: 71);
        game.EsperaPainel();
        // Planted so that the empty value read after the logout shows that it was cleared, not
        // that it had never been set.
        game.Prefs.SetString("711001PassouPonte", "S");
        AbreAreaDosPais(game);

        Digita(game, "4821");
        Assert.Equal("Senha Criada", game.TextOf("campoSenha"));
        Assert.Equal("4821", game.Protected.Get("senha"));
        // The pad keeps the confirmation up for about 3 s before it gives way to the parents'
        // panel; a shorter wait would find it still open.
        game.Wait(3.1f);
        Assert.False(game.IsActive("PainelSenha"));
        Assert.True(game.IsActive("PnlPais"));

        game.Tap("Logout");
        Assert.True(game.IsOnlyScene("menu"));
        Assert.Equal("nao", game.Prefs.GetString("loginSalvo"));
        Assert.Equal("", game.Protected.Get("senhaKids"));
        Assert.Equal("", game.Prefs.GetString("711001PassouPonte"));
        // The PIN may be kept in the protected store only, so neither the log nor a plain
        // preference may contain its digits.
        Assert.DoesNotContain("4821", game.AllLogText);
        Assert.DoesNotContain(game.Prefs.Keys, k => game.Prefs.GetString(k).Contains("4821"));
    }

    [Fact]
    public void A_wrong_PIN_is_told_for_3_s_and_a_digit_typed_meanwhile_starts_the_next_try()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, prepara: (_, secrets) => secrets.Set("senha", "4821"));
        game.EsperaPainel();
        AbreAreaDosPais(game);

        Digita(game, "1111");
        Assert.Equal("Senha Incorreta", game.TextOf("campoSenha"));
        Assert.True(game.IsActive("btRecuperar"));
        game.Wait(3.1f);
        Assert.Equal("Digite a Senha", game.TextOf("campoSenha"));

        Digita(game, "0000");
        game.Wait(1);
        Digita(game, "4");
        // 1 s + 2.5 s passes the 3 s after which the error message is cleared. That clearing must
        // not wipe the "4" typed meanwhile, so one dot remains and "821" completes 4821.
        game.Wait(2.5f);
        Assert.Equal("•", game.TextOf("campoSenha"));
        Assert.False(game.IsActive("btRecuperar"));

        Digita(game, "821");
        Assert.False(game.IsActive("PainelSenha"));
        Assert.True(game.IsActive("PnlPais"));
        Assert.Equal("4821", game.Protected.Get("senha"));
    }

    /// <summary>
    /// Recovery forgets the PIN as well as the login, unlike a plain logout test, which checks only
    /// the login's values. With "senha" empty, the pad is back in its creating state.
    /// </summary>
    [Fact]
    public void Recovering_the_PIN_logs_out_and_forgets_it_so_the_next_login_sets_a_new_one()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, prepara: (_, secrets) => secrets.Set("senha", "4821"));
        game.EsperaPainel();
        AbreAreaDosPais(game);
        Digita(game, "9999");

        game.Tap("btRecuperar");
        Assert.True(game.IsActive("PainelRecuperar"));
        game.Tap("RecuperaSenha_2");

        Assert.True(game.IsOnlyScene("menu"));
        Assert.Equal("", game.Protected.Get("senha"));
        Assert.Equal("nao", game.Prefs.GetString("loginSalvo"));
        Assert.Equal("", game.Protected.Get("senhaKids"));
    }
}
