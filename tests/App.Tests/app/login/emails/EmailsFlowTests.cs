using StandInService;
using App.Tests.Main.Login.Registration;

namespace App.Tests.Main.Login.Emails;

/// <summary>The password-recovery panel and the registration-code panel.</summary>
public sealed class EmailsFlowTests
{
    /// <summary>
    /// Runs antes after the game has started but before the login panel is awaited, so faults and
    /// sibling accounts are in place before any address is sent. The 0.7 s wait lets the panel
    /// finish sliding in; without it a tap could land while the panels still move.
    /// </summary>
    private static TestGame NaRecuperacao(Action<TestGame>? antes = null)
    {
        var game = TestGame.Start();
        antes?.Invoke(game);
        game.WaitForLoginPanel();
        game.Tap("BtnEsqueceuSenha");
        game.Wait(0.7f);
        return game;
    }

    /// <summary>
    /// The loading screen TelaLoad covers the exchange, so its disappearance marks the end of the
    /// request, with a limit of 10 s. The further 0.1 s gives the screen time to show the result
    /// before a test reads it.
    /// </summary>
    private static void PedeSenha(TestGame game, string email)
    {
        game.Escreve("inputEmailRecuperaSenha", email);
        game.Tap("EnviarSenha");
        game.WaitUntil(() => !game.IsActive("TelaLoad"), 10, "the recovery answer");
        game.Wait(0.1f);
    }

    [Fact]
    public void A_registered_student_address_gets_the_recovery_email_and_the_notice_leads_back_to_the_login()
    {
        using var game = NaRecuperacao();
        Assert.False(game.IsActive("PnlLogin"));
        PedeSenha(game, DemoAccounts.Student.Email);

        Assert.True(game.IsActive("PnlAviso"));
        Assert.False(game.IsActive("PnlRecuperarSenha"));
        var email = Assert.Single(game.Service.Emails);
        Assert.Equal((DemoAccounts.Student.Email, RecordedEmail.PasswordRecovery), (email.To, email.Kind));
        // The keys are compared in order, so adding, dropping or reordering a request parameter
        // fails here.
        Assert.Equal(["eAluno", "email"], Assert.Single(game.Pedidos("envia_email")).Keys);
        Assert.Equal("S", Assert.Single(game.Pedidos("envia_email")).Value("eAluno"));

        game.Wait(0.4f);
        game.Tap("BtnEnviarSenhaOK");
        game.WaitForLoginPanel();
        Assert.False(game.IsActive("PnlAviso"));
        // The login panel was slid away for the recovery, so being active is not enough: it must
        // also be back at its resting position.
        Assert.Equal(System.Numerics.Vector3.Zero, game.Game.Find("PnlLogin")!.LocalPosition);
        game.LogIn(DemoAccounts.Student.UserName, DemoAccounts.Student.Password);
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");
        // The count of one belongs to the login just typed, which shows that asking for the
        // recovery mail sent no login request of its own.
        Assert.Equal(1, game.LoginRequests);
    }

    /// <summary>
    /// Each row holds a case name, a preparation, the address typed and the alert expected. A page
    /// without the answer gives the same text as an unknown address, while a dropped connection has
    /// its own. In the last row two accounts are registered with FamilyEmail, the second by a
    /// direct cadastra command, so the address no longer points to one student and the user is sent
    /// to the school office.
    /// </summary>
    public static TheoryData<string, Action<TestGame>, string, string> Recusas => new()
    {
        { "unknown address, refused with 400", _ => { }, "ninguem@escola-demo.test", "E-mail não cadastrado." },
        { "page without the answer", g => g.Service.Faults.Set("envia_email", Fault.NoMarker()), DemoAccounts.Student.Email, "E-mail não cadastrado." },
        { "dropped connection", g => g.Service.Faults.Set("envia_email", Fault.Drop()), DemoAccounts.Student.Email, "Sem conexão com a internet." },
        {
            "two siblings share the address",
            g => { g.IrmaoSeCadastra("irmao.um"); g.Comando("cadastra", ("cpf", "01/01/2001"), ("codigo", DemoAccounts.FreeStudentCode),
                ("usuario", "irmao.dois"), ("senha", "x"), ("email", DemoAccounts.FamilyEmail), ("compartilhar", "1"), ("nivel", "0"), ("sexo", "1")); },
            DemoAccounts.FamilyEmail,
            "Solicite na secretaria da sua escola a atualização do seu e-mail."
        },
    };

    [Theory]
    [MemberData(nameof(Recusas))]
    public void A_recovery_that_is_not_sent_shows_its_text_in_Portuguese_and_the_panel_stays(
        string caso, Action<TestGame> prepara, string email, string texto)
    {
        using var game = NaRecuperacao(prepara);
        // Language 1 gives English in the code panel below, yet the expected texts here stay
        // Portuguese, so the setting must not affect this alert.
        game.Prefs.SetInt("Vandrel_idiomaSel", 1);
        PedeSenha(game, email);

        Assert.Equal(texto, game.TextOf("AlertaRecuperaSenha"));
        Assert.True(game.IsActive("PnlRecuperarSenha"), caso);
        Assert.False(game.IsActive("PnlAviso"));
        Assert.DoesNotContain(game.Service.Emails, e => e.Kind == RecordedEmail.PasswordRecovery);
    }

    /// <summary>
    /// The failed request comes first on purpose: it leaves both a typed address and a visible
    /// alert, so the second opening has something to clear.
    /// </summary>
    [Fact]
    public void The_recovery_panel_slides_out_again_and_opens_emptied()
    {
        using var game = NaRecuperacao();
        PedeSenha(game, "ninguem@escola-demo.test");
        game.Tap("AbrirOuFecharPnlRecuperarSenha_false");
        game.Wait(0.7f);
        Assert.True(game.IsActive("PnlLogin"));
        Assert.False(game.IsActive("PnlRecuperarSenha"));

        game.Tap("BtnEsqueceuSenha");
        game.Wait(0.7f);
        Assert.Equal("", game.TextOf("inputEmailRecuperaSenha"));
        Assert.False(game.IsActive("AlertaRecuperaSenha"));
    }

    /// <summary>
    /// The language is written to the preferences before the sign-up screen is opened, so the
    /// screen is built with it already set.
    /// </summary>
    private static TestGame NoEnvioDeCodigo(int idioma)
    {
        var game = CadastroJogo.AbreCadastro((prefs, _) => prefs.SetInt("Vandrel_idiomaSel", idioma));
        game.Tap("AbrirOuFecharTelaEnviarCodigo_true");
        return game;
    }

    private static void PedeCodigo(TestGame game, string email)
    {
        game.Escreve("emailInput", email);
        game.Tap("btnEnviar");
        game.EsperaRede();
    }

    /// <summary>
    /// The rows cross three addresses with the languages. An empty address is answered on the
    /// device, FamilyEmail is sent, and an unknown address is refused. Language 5 expects the same
    /// Spanish as 2, so a number outside the known ones falls to Spanish and not to Portuguese.
    /// </summary>
    [Theory]
    [InlineData(0, "", "Digite o seu e-mail cadastrado.")]
    [InlineData(1, "", "Enter your registered email.")]
    [InlineData(2, "", "Ingrese su correo electrónico registrado.")]
    [InlineData(0, DemoAccounts.FamilyEmail, "E-mail enviado com sucesso!")]
    [InlineData(1, DemoAccounts.FamilyEmail, "Email successfully sent!")]
    [InlineData(2, DemoAccounts.FamilyEmail, "¡Email enviado con éxito!")]
    [InlineData(0, "ninguem@escola-demo.test",
        "Não foi possível enviar o e-mail. Verifique se o e-mail está correto ou entre em contato com sua escola.")]
    [InlineData(1, "ninguem@escola-demo.test",
        "It was not possible to send the email. Check that the email is correct or contact your school.")]
    [InlineData(5, "ninguem@escola-demo.test",
        "No fue posible enviar el correo electrónico. Verifique que el correo electrónico sea correcto o comuníquese con su escuela.")]
    public void The_registration_code_email_answers_in_the_interface_language(int idioma, string email, string texto)
    {
        using var game = NoEnvioDeCodigo(idioma);
        PedeCodigo(game, email);

        Assert.Equal(texto, game.TextOf("AlertaEnviaCodigo"));
        // An empty address must cost no request, and any other exactly one. For "" the length is 0
        // and the expected count 0; for FamilyEmail it is 1.
        Assert.Equal(email.Length > 0 ? 1 : 0, game.Pedidos("cadastro_validaEmail").Count);
        Assert.Equal(email == DemoAccounts.FamilyEmail, game.Service.Emails.Any(e => e.Kind == RecordedEmail.RegistrationCode));
        Assert.False(game.IsActive("TelaLoad"));
    }

    /// <summary>
    /// Each fault is paired with a different language, so three rows cover the three texts. These
    /// differ from the refusal texts above: without an answer nothing is known about the address,
    /// so the user is not told to check it.
    /// </summary>
    public static TheoryData<string, Fault, int, string> EnviosFalhos => new()
    {
        { "dropped connection", Fault.Drop(), 0, "Não foi possível enviar o e-mail. Entre em contato com sua escola" },
        { "page without the answer", Fault.NoMarker(), 1, "It was not possible to send the email. Contact your school." },
        { "server error page", Fault.Status(500), 2, "No fue posible enviar el correo electrónico. Contacta a tu escuela." },
    };

    [Theory]
    [MemberData(nameof(EnviosFalhos))]
    public void A_code_email_without_an_answer_is_told_as_not_sent(string caso, Fault falha, int idioma, string texto)
    {
        using var game = NoEnvioDeCodigo(idioma);
        game.Service.Faults.Set("cadastro_validaEmail", falha);
        PedeCodigo(game, DemoAccounts.FamilyEmail);

        Assert.Equal(texto, game.TextOf("AlertaEnviaCodigo"));
        // The request address has to be in the log even when the exchange failed. The text after
        // email= is left out of the comparison.
        Assert.True(game.Game.Log.Contains("executa.aspx?comando=cadastro_validaEmail&email=") , caso);
        Assert.False(game.IsActive("TelaLoad"));
    }

    /// <summary>
    /// An unknown address is sent first so that alert and field both hold text; otherwise the two
    /// empty checks at the end would pass without any clearing.
    /// </summary>
    [Fact]
    public void Reopening_the_code_panel_empties_its_alert_and_field()
    {
        using var game = NoEnvioDeCodigo(0);
        PedeCodigo(game, "ninguem@escola-demo.test");
        game.Tap("AbrirOuFecharTelaEnviarCodigo_false");
        Assert.False(game.IsActive("TelaEnviarCodigo"));

        game.Tap("AbrirOuFecharTelaEnviarCodigo_true");
        Assert.Equal("", game.TextOf("AlertaEnviaCodigo"));
        Assert.Equal("", game.TextOf("emailInput"));
    }
}
