/*
 * Tests the checks that stand between the account form, the avatar panel and the last step of the
 * sign-up. NoFormulario opens the sign-up and passes the gate; a test then fills the fields,
 * presses a confirm button through Confere and reads the alert and the panel now shown. The alerts
 * share an array by index: 0 for the user name, 2 for the password, 3 for the e-mail and 4 for the
 * code. Some checks are made on the device alone and others ask the service, so the logged
 * requests are compared too.
 */
using StandInService;

namespace App.Tests.Main.Login.Registration;

/// <summary>The checks of the account form and of the avatar, each with its alert.</summary>
public sealed class CadastroChecagemTests
{
    private static TestGame NoFormulario()
    {
        var game = CadastroJogo.AbreCadastro();
        game.PassaPortao();
        return game;
    }

    /// <summary>
    /// The limit is five characters: "abcd" has four and is refused without a request, "abcde" has
    /// five and is asked about. A taken name passes the length check, so it is refused only after
    /// the service has answered.
    /// </summary>
    [Theory]
    [InlineData("", "Insira um nome de usuário.", false)]
    [InlineData("abcd", "Nome muito curto.", false)]
    [InlineData("coord.demo", "Este nome de usuário já existe.", true)]
    [InlineData("abcde", "", true)]
    public void The_user_name_is_refused_on_the_device_below_five_characters_and_by_the_service_when_taken(
        string usuario, string alerta, bool perguntado)
    {
        using var game = NoFormulario();
        game.PreencheFormulario(DemoAccounts.FreeStudentCode, usuario, "segredo1");
        game.Confere("cadastrar");

        Assert.Equal(alerta, game.Acoes().alertasCadastro[0].Text);
        // Looks for a request with this very user name and not for any existe request, so a
        // question about another name does not count.
        Assert.Equal(perguntado, game.Pedidos("existe").Any(r => r.Value("usuario") == usuario));
        Assert.Equal(alerta.Length == 0, game.IsActive("pnlCriarConta3"));
        if (alerta.Length > 0) Assert.True(game.Game.Log.Contains("ALGUNS CAMPOS NÃO ESTÃO CORRETOS"));
    }

    /// <summary>
    /// An empty pair, a missing half and two different halves each have their own text. The last
    /// row accepts a single character, so no minimum length applies.
    /// </summary>
    [Theory]
    [InlineData("", "", "Preencha os dois campos com sua senha.")]
    [InlineData("", "segredo1", "Insira uma senha.")]
    [InlineData("segredo1", "", "Reescreva sua senha.")]
    [InlineData("segredo1", "segredo2", "O campo Confirmar Senha está diferente do campo Senha")]
    [InlineData("1", "1", "")]
    public void The_password_and_its_repetition_must_both_be_given_and_equal_with_no_length_rule(
        string senha, string confirma, string alerta)
    {
        using var game = NoFormulario();
        game.PreencheFormulario(DemoAccounts.FreeStudentCode, "lucas.silva", senha, confirma);
        game.Confere("cadastrar");

        Assert.Equal(alerta, game.Acoes().alertasCadastro[2].Text);
        Assert.Equal(alerta.Length == 0, game.IsActive("pnlCriarConta3"));
        // The password goes to the protected store only once the pair is accepted; after a refusal
        // reading the key gives an empty string. The next check makes sure that it does not land
        // in the plain preferences.
        Assert.Equal(alerta.Length == 0 ? senha : "", game.Protected.Get("senhaCadastro"));
        Assert.False(game.Prefs.HasKey("senhaCadastro"));
    }

    /// <summary>
    /// Only the second password field is marked. The first one and the user name keep the valid
    /// colour, so the user sees which field to correct.
    /// </summary>
    [Fact]
    public void A_repetition_that_differs_paints_only_the_repetition_invalid()
    {
        using var game = NoFormulario();
        game.PreencheFormulario(DemoAccounts.FreeStudentCode, "lucas.silva", "segredo1", "segredo2");
        game.Confere("cadastrar");

        var acoes = game.Acoes();
        Assert.Equal(acoes.corCadastroInvalido, acoes.senhaConfirmCadastro.TargetGraphic!.Color);
        Assert.Equal(acoes.corCadastroValido, acoes.senhaCadastro.TargetGraphic!.Color);
        Assert.Equal(acoes.corCadastroValido, acoes.nomeCadastro.TargetGraphic!.Color);
    }

    /// <summary>
    /// The third address has an @ but no dot after it and is refused, so the pattern wants a full
    /// domain and not just text on both sides of the @.
    /// </summary>
    [Theory]
    [InlineData("", "Insira seu E-mail.")]
    [InlineData("ana@", "Insira um E-mail válido.")]
    [InlineData("ana.demo@escola", "Insira um E-mail válido.")]
    [InlineData("ana.demo@escola-demo.test", "")]
    public void The_email_alert_follows_the_pattern_check(string email, string alerta)
    {
        using var game = NoFormulario();
        // Without a code the code check leaves the typed address alone.
        game.PreencheFormulario("", "lucas.silva", "segredo1", email: email);
        game.Confere("cadastrar");

        Assert.Equal(alerta, game.Acoes().alertasCadastro[3].Text);
        // The missing code is reported but does not hold the form back: in the last row the alert
        // is there and the next panel opens all the same.
        Assert.Equal("Insira o código.", game.Acoes().alertasCadastro[4].Text);
        Assert.Equal(alerta.Length == 0, game.IsActive("pnlCriarConta3"));
    }

    /// <summary>
    /// An address is typed first to show that the code check overwrites it. A free code puts the
    /// school's address there, while a used or unknown code leaves the field empty.
    /// </summary>
    [Theory]
    [InlineData(DemoAccounts.FreeStudentCode, "", DemoAccounts.FamilyEmail)]
    [InlineData(DemoAccounts.UsedCode, "Código já usado.", "")]
    [InlineData("NVX-NADA-0000", "Código não encontrado.", "")]
    public void Leaving_the_code_field_checks_the_code_and_a_free_code_fills_in_the_school_address(
        string codigo, string alerta, string email)
    {
        using var game = NoFormulario();
        game.Escreve("eMailCadastro", "typed@escola-demo.test");
        game.Escreve("codigoCadastro", codigo);
        // Tapping another field takes the focus off the code, and that starts the check. The
        // single veja_codigo request at the end shows that leaving the field asks once.
        game.Tap("nomeCadastro");
        game.EsperaRede();

        Assert.Equal(alerta, game.Acoes().alertasCadastro[4].Text);
        Assert.Equal(email, game.TextOf("eMailCadastro"));
        Assert.Equal(alerta.Length == 0, game.Acoes().cadastrarCamposOK[4]);
        Assert.Single(game.Pedidos("veja_codigo"));
    }

    public static TheoryData<string, Fault> PaginasDeErro => new()
    {
        { "server error", Fault.Status(500) },
        { "page without the answer", Fault.NoMarker() },
        { "dropped connection", Fault.Drop() },
    };

    /// <summary>
    /// A failed exchange is told apart from a refused code. The code counts as not valid and the
    /// form stays, but the typed address is kept and no alert appears, because the service gave no
    /// verdict about the code.
    /// </summary>
    [Theory]
    [MemberData(nameof(PaginasDeErro))]
    public void An_error_page_is_no_valid_code_and_the_form_does_not_go_on(string caso, Fault falha)
    {
        using var game = NoFormulario();
        game.Service.Faults.Set("veja_codigo", falha);
        game.PreencheFormulario(DemoAccounts.FreeStudentCode, "lucas.silva", "segredo1", email: "typed@escola-demo.test");
        game.Confere("cadastrar");

        Assert.False(game.Acoes().cadastrarCamposOK[4], caso);
        Assert.Equal("typed@escola-demo.test", game.TextOf("eMailCadastro"));
        Assert.Equal("", game.Acoes().alertasCadastro[4].Text);
        Assert.True(game.IsActive("pnlCriarConta2"));
        Assert.False(game.IsActive("pnlCriarConta3"));
    }

    /// <summary>
    /// Without an answer the name is neither free nor taken, so the form must not go on, and the
    /// alert for a taken name would be wrong.
    /// </summary>
    [Fact]
    public void A_dropped_user_name_check_keeps_the_form_without_a_message()
    {
        using var game = NoFormulario();
        game.Service.Faults.Set("existe", Fault.Drop());
        game.PreencheFormulario(DemoAccounts.FreeStudentCode, "lucas.silva", "segredo1");
        game.Confere("cadastrar");

        Assert.Equal("", game.Acoes().alertasCadastro[0].Text);
        Assert.True(game.IsActive("pnlCriarConta2"));
    }

    /// <summary>
    /// The form is first filled with wrong values and confirmed, which leaves text, alerts and an
    /// invalid colour behind. Going back and passing the gate again has to remove all three.
    /// </summary>
    [Fact]
    public void Entering_the_form_from_the_entry_panel_empties_it()
    {
        using var game = NoFormulario();
        game.PreencheFormulario("NVX-NADA-0000", "abc", "x", "y");
        game.Confere("cadastrar");
        game.Tap("AbrirOuFecharPnlCriarConta2_false");
        game.PassaPortao();

        foreach (var campo in new[] { "codigoCadastro", "nomeCadastro", "dataNasciCadastro", "senhaCadastro", "senhaConfirmCadastro", "eMailCadastro" })
            Assert.Equal("", game.TextOf(campo));
        for (int i = 0; i < 5; i++) Assert.Equal("", game.TextOf("alertasCadastro_" + i));
        var acoes = game.Acoes();
        Assert.Equal(acoes.corCadastroValido, acoes.nomeCadastro.TargetGraphic!.Color);
    }

    /// <summary>
    /// The first three rows choose a figure so that only the name can fail; the last has a good
    /// name and no figure. "Fog" has three characters and is stopped by its length, "anastar" has
    /// seven and is found taken.
    /// </summary>
    [Theory]
    [InlineData("", true, "Insira um nome para o avatar.", "")]
    [InlineData("Fog", true, "O nome do avatar está muito curto", "")]
    [InlineData("anastar", true, "Este nome de avatar já existe.", "")]
    [InlineData("Foguete", false, "", "Escolha um avatar.")]
    public void The_avatar_needs_a_free_name_of_five_characters_and_a_chosen_figure(
        string nome, bool escolhe, string alertaNome, string alertaEscolha)
    {
        using var game = NoFormulario();
        game.PreencheFormulario(DemoAccounts.FreeStudentCode, "lucas.silva", "segredo1");
        game.Confere("cadastrar");
        game.Escreve("nomeAvatarCadastro", nome);
        if (escolhe)
        {
            game.Tap("clickMeninoOuMenina_2");
            game.Tap("defineAvatar_4");
        }
        game.Confere("cadastrar2");

        Assert.Equal(alertaNome, game.TextOf("alertaNomeAvatar"));
        Assert.Equal(alertaEscolha, game.TextOf("alertaEscolhaAvatar"));
        Assert.True(game.IsActive("pnlCriarConta3"));
        Assert.False(game.IsActive("pnlCriarConta4"));
        // Names under five characters are not sent to the service. "Foguete" is sent even though
        // no figure was chosen, so the missing figure does not stop the name check.
        Assert.Equal(nome.Length >= 5, game.Pedidos("select").Count == 1);
    }

    /// <summary>
    /// The first name was accepted on the way to step 4. Going back and typing a shorter one must
    /// not pass on the strength of that earlier result.
    /// </summary>
    [Fact]
    public void An_accepted_avatar_name_shortened_to_three_characters_is_refused()
    {
        using var game = CadastroJogo.AteOPasso4();
        game.Tap("AbrirOuFecharPnlCriarConta4_false");
        game.EscolheAvatar("Fog", "1", 1);
        game.Confere("cadastrar2");

        Assert.Equal("O nome do avatar está muito curto", game.TextOf("alertaNomeAvatar"));
        Assert.False(game.IsActive("pnlCriarConta4"));
    }

    /// <summary>
    /// The name holds characters with a meaning in a web address or in the query. The single quote
    /// arrives doubled, O''Neil, so that it stays part of the quoted text; the ampersand, #, + and
    /// % must arrive unchanged.
    /// </summary>
    [Fact]
    public void A_free_avatar_name_with_quotes_and_marks_reaches_the_service_as_typed_with_its_quotes_doubled()
    {
        using var game = NoFormulario();
        game.PreencheFormulario(DemoAccounts.FreeStudentCode, "lucas.silva", "segredo1");
        game.Confere("cadastrar");
        game.EscolheAvatar("O'Neil & Co #1+50%", "1", 2);
        game.Confere("cadastrar2");

        var select = Assert.Single(game.Pedidos("select"));
        Assert.Equal(["select", "campo"], select.Keys);
        Assert.Equal("select count(*) as total from avatares where nome = 'O''Neil & Co #1+50%'", select.Value("select"));
        Assert.Equal("total", select.Value("campo"));
        Assert.True(game.IsActive("pnlCriarConta4"));
    }

    /// <summary>
    /// Each name breaks in its own way if it is not encoded for the request: an ampersand would cut
    /// the value short, # would end the address, and + or %20 would turn into a space. The search
    /// would then look for another name and report a taken one as free.
    /// </summary>
    [Theory]
    [InlineData("Ana Star")]
    [InlineData("Tom&Jerry")]
    [InlineData("Star#1")]
    [InlineData("Star+1")]
    [InlineData("100%Star")]
    [InlineData("%20Lucas")]
    [InlineData("O'Neil")]
    public void A_taken_avatar_name_is_found_taken_whatever_marks_it_holds(string nome)
    {
        using var game = NoFormulario();
        // The sibling registers with the same avatar name first, so the name is really stored when
        // the form asks for it.
        game.IrmaoSeCadastra("irma.silva", avatar: nome);
        game.PreencheFormulario(DemoAccounts.FreeStudentCode, "lucas.silva", "segredo1");
        game.Confere("cadastrar");
        game.EscolheAvatar(nome, "1", 2);
        game.Confere("cadastrar2");

        Assert.Equal("Este nome de avatar já existe.", game.TextOf("alertaNomeAvatar"));
        Assert.False(game.IsActive("pnlCriarConta4"));
        Assert.Equal("select count(*) as total from avatares where nome = '" + nome.Replace("'", "''") + "'",
            Assert.Single(game.Pedidos("select")).Value("select"));
    }

    [Fact]
    public void Choosing_a_set_takes_its_first_figure_and_a_class_marks_only_that_figure()
    {
        using var game = NoFormulario();
        game.PreencheFormulario(DemoAccounts.FreeStudentCode, "lucas.silva", "segredo1");
        game.Confere("cadastrar");
        var acoes = game.Acoes();

        // Choosing a set also chooses its first figure, so the class is already 1 before any
        // defineAvatar tap. Set 1 shows avataresM and set 2 avataresF.
        game.Tap("clickMeninoOuMenina_1");
        Assert.Equal(("1", 1), (acoes.generoAvatar, acoes.classeAvatarSelecionada));
        Assert.True(acoes.avataresM[0].ActiveSelf);
        Assert.False(acoes.avataresF[0].ActiveSelf);

        game.Tap("clickMeninoOuMenina_2");
        Assert.Equal(System.Numerics.Vector3.One, acoes.avataresF[0].LocalScale);
        // The set not chosen is shrunk to scale zero, so the check looks at its size and not at
        // whether it is active.
        Assert.Equal(System.Numerics.Vector3.Zero, acoes.avataresM[0].LocalScale);
        game.Tap("defineAvatar_3");

        Assert.Equal(("2", 3), (acoes.generoAvatar, acoes.classeAvatarSelecionada));
        var cores = acoes.avataresF.Take(4).Select(o => o.Get<Engine.UI.Image>()!.Color).ToArray();
        // Class 3 is the third figure, index 2 in the array. Only that one has the valid colour,
        // and the vagas follow the same position.
        Assert.Equal([acoes.corAvatarDesativado, acoes.corAvatarDesativado, acoes.corCadastroValido, acoes.corAvatarDesativado], cores);
        Assert.Equal([acoes.corVaga, acoes.corVaga, acoes.corVagaEscolhida, acoes.corVaga], acoes.vagasAvatar.Select(v => v.Color));
    }
}
