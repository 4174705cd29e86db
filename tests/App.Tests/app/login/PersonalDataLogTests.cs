/*
 * Reads the log after a login, a password recovery, a code email and the parents' gate, and checks
 * that the lines keep their shape while the personal parts are masked. Most tests pair two
 * assertions: one finds the expected masked line, the other searches the whole log for the raw
 * value. The first matters because a log with no lines at all would pass the second.
 */
using StandInService;
using App.Tests.Main.Login.Registration;

namespace App.Tests.Main.Login;

/// <summary>What the login scene's screens leave in the log: the shape of each line, nothing personal.</summary>
public sealed class PersonalDataLogTests
{
    private static DemoAccount Student => DemoAccounts.Student;

    [Fact]
    public void A_login_logs_the_record_s_id_and_type_and_nothing_personal()
    {
        using var game = TestGame.Start();
        game.WaitForLoginPanel();
        game.LogIn(Student.UserName, Student.Password);
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");

        // The id and type stay readable and the fields after them are replaced by an ellipsis. The
        // next check expects the same mask inside the logged page, where the record follows the
        // Label1 tag.
        Assert.Contains(game.Game.Log.Lines, l => l.StartsWith("1001*N*…*", StringComparison.Ordinal));
        Assert.Contains(game.Game.Log.Lines, l => l.Contains("\"Label1\">1001*N*…*", StringComparison.Ordinal));
        Assert.DoesNotContain(Student.DisplayName, game.AllLogText);
        Assert.DoesNotContain(Student.Email, game.AllLogText);
        Assert.DoesNotContain("12/03/2015", game.AllLogText);
    }

    /// <summary>
    /// The last case has no @ sign, so the masking cannot depend on the text looking like an
    /// address.
    /// </summary>
    [Theory]
    [InlineData("ana.demo@escola-demo.test")]
    [InlineData("ninguem@escola-demo.test")]
    [InlineData("sem arroba")]
    public void The_recovery_logs_no_typed_address(string email)
    {
        using var game = TestGame.Start();
        game.WaitForLoginPanel();
        game.Tap("BtnEsqueceuSenha");
        // The wait gives the recovery panel time to open before its field is filled in.
        game.Wait(0.7f);
        game.Escreve("inputEmailRecuperaSenha", email);
        game.Tap("EnviarSenha");
        game.WaitUntil(() => !game.IsActive("TelaLoad"), 10, "the recovery answer");

        Assert.True(game.Game.Log.Contains("Enviar E-mail para ***"));
        Assert.DoesNotContain(email, game.AllLogText);
    }

    [Fact]
    public void The_code_email_s_reply_line_keeps_its_shape_without_the_address()
    {
        using var game = CadastroJogo.AbreCadastro();
        game.Tap("AbrirOuFecharTelaEnviarCodigo_true");
        game.Escreve("emailInput", DemoAccounts.FamilyEmail);
        game.Tap("btnEnviar");
        game.EsperaRede();

        Assert.Contains(game.Game.Log.Lines,
            l => l.StartsWith("executa.aspx?comando=cadastro_validaEmail&email=***:\nReceived: ", StringComparison.Ordinal));
        Assert.DoesNotContain(DemoAccounts.FamilyEmail, game.AllLogText);
        // The address travels in a query, where its @ becomes %40, so the escaped form has to be
        // searched for as well as the plain one.
        Assert.DoesNotContain(Uri.EscapeDataString(DemoAccounts.FamilyEmail), game.AllLogText);
    }

    [Fact]
    public void The_parents_gate_logs_how_many_digits_were_tapped_but_not_which()
    {
        using var game = CadastroJogo.AbreCadastro();
        game.AbrePortao();
        // The gate draws its digits, so the right answer is read from the component before any key
        // is tapped.
        var sorteados = game.Portao().numSorteados;
        foreach (var d in "000") game.Tap("clicaNumeros_" + d);
        // The pause lets the gate clear the three wrong digits; the log then counts from one star
        // again.
        game.Wait(0.8f);
        foreach (var d in sorteados) game.Tap("clicaNumeros_" + d);

        var linhas = game.Game.Log.Lines.Where(l => l.StartsWith("numCert", StringComparison.Ordinal)).ToList();
        // The number of stars after numDigit grows with each tap, while numCert is masked at full
        // length throughout. Six lines stand for two tries of three digits, the wrong one and then
        // the right one.
        Assert.Equal(
            ["numCert -***- numDigit -*", "numCert -***- numDigit -**", "numCert -***- numDigit -***",
             "numCert -***- numDigit -*", "numCert -***- numDigit -**", "numCert -***- numDigit -***"],
            linhas);
        Assert.True(game.IsActive("pnlCriarConta2"));
    }
}
