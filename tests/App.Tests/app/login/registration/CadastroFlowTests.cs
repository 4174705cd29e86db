/*
 * Follows the whole sign-up from the gate to the saved account, with the save as its centre. A
 * save sends up to three requests in order: cadastra creates the account, login fetches its id,
 * and cadastra_avatar stores the avatar under that id. If one fails the user can save again, and
 * steps already done are not repeated. AteOPasso4 brings a test to the last panel, Salva presses
 * the save button and Mensagem reads the title and text shown. The tests compare these with the
 * logged requests and the stored values.
 */
using App.Main;
using Engine.UI;
using StandInService;

namespace App.Tests.Main.Login.Registration;

public sealed class CadastroFlowTests
{
    private const string Falha = "FALHA NO CADASTRO";

    /// <summary>
    /// The password has a space and an ampersand, so it must survive both the registration request
    /// and the later login. Logging in at the end proves that the service stored it just as it was
    /// typed.
    /// </summary>
    [Fact]
    public void A_new_student_registers_with_a_free_code_through_the_gate_and_then_logs_in()
    {
        using var game = CadastroJogo.AbreCadastro();
        game.PassaPortao();
        Assert.True(game.IsActive("pnlCriarConta2"));
        Assert.False(game.IsActive("pnlCriarConta1"));

        game.PreencheFormulario(DemoAccounts.FreeStudentCode, "lucas.silva", "segredo 1&x");
        Assert.Equal(DemoAccounts.FamilyEmail, game.TextOf("eMailCadastro"));
        game.Confere("cadastrar");
        Assert.True(game.IsActive("pnlCriarConta3"));
        Assert.Equal("01/01/2001", game.Prefs.GetString("dataAniCadastro"));

        game.EscolheAvatar("Foguete", "1", 3);
        game.Confere("cadastrar2");
        Assert.True(game.IsActive("pnlCriarConta4"));
        game.Tap("clickCompartilhar_false");
        game.Tap("clickNivel_2");
        game.Salva();

        Assert.Equal(("PARABÉNS!", "Dados gravados com sucesso."), game.Mensagem());
        var cadastra = Assert.Single(game.Pedidos("cadastra"));
        // The order of the keys is part of the check. In the values below, compartilhar is "2"
        // because the sharing choice was set to no, and sexo is the "1" of the chosen figure set.
        Assert.Equal(["cpf", "codigo", "usuario", "senha", "email", "compartilhar", "nivel", "sexo"], cadastra.Keys);
        Assert.Equal(["01/01/2001", DemoAccounts.FreeStudentCode, "lucas.silva", LoggedRequest.Masked, DemoAccounts.FamilyEmail, "2", "2", "1"],
            cadastra.Values.Select(v => v.Value));
        // The id comes from the service's own data, which shows that the avatar was stored under
        // the new account.
        var id = game.Service.Data.FindUserId("lucas.silva")!.Value;
        var avatar = Assert.Single(game.Pedidos("cadastra_avatar"));
        Assert.Equal([("id_aluno", id.ToString()), ("nome", "Foguete"), ("classe", "3"), ("evolucao", "0")],
            avatar.Values.Select(v => (v.Key, v.Value)));
        Assert.Equal("Foguete", game.Prefs.GetString("nomeAvatar"));
        Assert.Equal(3, game.Prefs.GetInt("classeAvatar"));
        Assert.Equal("1", game.Prefs.GetString("generoAvatar"));
        Assert.Equal("2", game.Prefs.GetString("podeCompartilhar"));
        Assert.Equal("2", game.Prefs.GetString("nivel"));
        // The password is needed only until the save succeeds; after that it must be gone from the
        // protected store, and the plain preferences and the logs must not hold it either.
        Assert.False(game.Protected.Has("senhaCadastro"));
        Assert.False(game.Prefs.HasKey("senhaCadastro"));
        Assert.DoesNotContain("segredo", game.AllLogText);

        game.Tap("fechaMensagemCadastro");
        game.WaitForLoginPanel();
        Assert.False(game.IsActive("pnlCriarConta4"));
        Assert.Equal(System.Numerics.Vector3.Zero, game.Game.Find("PnlLogin")!.LocalPosition);
        Assert.True(game.Game.Log.Contains("Cadastro finalizado. Voltando para o Login"));

        game.LogIn("lucas.silva", "segredo 1&x");
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado with the new account");
        Assert.Equal("69|71", game.Prefs.GetString("IdLivrosCadastrados"));
        Assert.Equal(("Foguete", 3), (game.Service.Data.GetAvatarOfUser(id)!.Name, game.Service.Data.GetAvatarOfUser(id)!.Class));
    }

    /// <summary>
    /// The sharing buttons and their title are hidden for a teacher code, so the user cannot
    /// choose. The request still carries compartilhar, with "2", the same value a student sends
    /// after choosing no.
    /// </summary>
    [Fact]
    public void A_teacher_code_hides_the_sharing_choice_and_the_account_is_saved_without_sharing()
    {
        using var game = CadastroJogo.AteOPasso4(usuario: "nova.prof", codigo: DemoAccounts.FreeTeacherCode);

        Assert.False(game.IsActive("btCompartilhar"));
        Assert.False(game.IsActive("titulocompartilhar"));
        game.Salva();

        Assert.Equal("PARABÉNS!", game.Mensagem().Titulo);
        Assert.Equal("2", Assert.Single(game.Pedidos("cadastra")).Value("compartilhar"));
        Assert.Equal(DemoAccounts.FreeTeacherEmail, Assert.Single(game.Pedidos("cadastra")).Value("email"));
    }

    /// <summary>
    /// Nothing is tapped on the last panel, so this fixes the starting values: sharing on yes is
    /// sent as "1" and the level as "0".
    /// </summary>
    [Fact]
    public void A_student_code_keeps_the_sharing_choice_which_starts_on_yes()
    {
        using var game = CadastroJogo.AteOPasso4();

        Assert.True(game.IsActive("btCompartilhar"));
        Assert.True(game.IsActive("BtnSimOn"));
        Assert.False(game.IsActive("BtnNaoOn"));
        game.Salva();

        Assert.Equal("1", Assert.Single(game.Pedidos("cadastra")).Value("compartilhar"));
        Assert.Equal("0", Assert.Single(game.Pedidos("cadastra")).Value("nivel"));
    }

    /// <summary>
    /// The name was free when the avatar panel checked it; the sibling takes it before the save.
    /// The account is therefore created and only the avatar is refused, which is why the retry must
    /// not register again.
    /// </summary>
    [Fact]
    public void A_taken_avatar_name_at_the_save_goes_back_to_the_avatar_and_the_retry_creates_only_the_avatar()
    {
        using var game = CadastroJogo.AteOPasso4(avatar: "Estrela");
        game.IrmaoSeCadastra("irma.silva", avatar: "Estrela");
        game.Salva();

        Assert.Equal((Falha, "Este nome de avatar já esta sendo usado."), game.Mensagem());
        game.Tap("fechaMensagemCadastro");
        Assert.True(game.IsActive("pnlCriarConta3"));
        Assert.False(game.IsActive("pnlCriarConta4"));
        var acoes = game.Acoes();
        // The old choice is cleared completely, with no class, no set and no validated name, so
        // the user has to choose and confirm again before the next save.
        Assert.Equal((0, "", false), (acoes.classeAvatarSelecionada, acoes.generoAvatar, acoes.avatarValidado));
        Assert.DoesNotContain(acoes.avataresM.Concat(acoes.avataresF), o => o.ActiveSelf);

        game.EscolheAvatar("Estrela Nova", "2", 2);
        game.Confere("cadastrar2");
        game.Salva();

        Assert.Equal(("PARABÉNS!", "Dados gravados com sucesso."), game.Mensagem());
        // The filter is needed because the sibling's own registration is a cadastra request as
        // well. The avatar requests below are narrowed by the new user's id for the same reason.
        Assert.Single(game.Pedidos("cadastra"), r => r.Value("usuario") == "lucas.silva");
        Assert.Single(game.Pedidos("login"));
        var id = game.Service.Data.FindUserId("lucas.silva")!.Value.ToString();
        var avatares = game.Pedidos("cadastra_avatar").Where(r => r.Value("id_aluno") == id).ToList();
        Assert.Equal(["Estrela", "Estrela Nova"], avatares.Select(r => r.Value("nome")));
        Assert.Equal("2", avatares[1].Value("classe"));
    }

    /// <summary>
    /// The numbers are the requests logged after both saves. With login dropped the first save
    /// sends cadastra and login, and the second repeats login and goes on to the avatar, giving 1,
    /// 2, 1. The dropped request appears twice in each row and the others once.
    /// </summary>
    [Theory]
    [InlineData("cadastra", 2, 1, 1)]
    [InlineData("login", 1, 2, 1)]
    [InlineData("cadastra_avatar", 1, 1, 2)]
    public void A_dropped_save_exchange_tells_of_no_connection_and_saving_again_repeats_only_what_is_missing(
        string comando, int cadastras, int logins, int avatares)
    {
        using var game = CadastroJogo.AteOPasso4();
        // The fault strikes only once, so the second save meets a working service.
        game.Service.Faults.Set(comando, Fault.Drop() with { Times = 1 });
        game.Salva();

        Assert.Equal((Falha, "Sem conexão com a internet."), game.Mensagem());
        Assert.True(game.Game.Find("btSalvarCadastro")!.Get<Button>()!.Interactable);
        // The password leaves the protected store after a failed save too, and the second save
        // still succeeds.
        Assert.False(game.Protected.Has("senhaCadastro"));
        Assert.DoesNotContain("segredo1", game.AllLogText);
        game.Tap("fechaMensagemCadastro");
        Assert.True(game.IsActive("pnlCriarConta4"));

        game.Salva();

        Assert.Equal("PARABÉNS!", game.Mensagem().Titulo);
        // The counts are taken before the login below, which adds a login request of its own.
        Assert.Equal((cadastras, logins, avatares),
            (game.Pedidos("cadastra").Count, game.Pedidos("login").Count, game.Pedidos("cadastra_avatar").Count));
        game.Tap("fechaMensagemCadastro");
        game.WaitForLoginPanel();
        game.LogIn("lucas.silva", "segredo1");
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado with the new account");
    }

    /// <summary>
    /// The name is taken after the form has checked it, so the service turns down cadastra without
    /// a verdict the game knows. The user sees the no-connection text, the save button stays
    /// usable, and no login is sent for an account that was not created.
    /// </summary>
    [Fact]
    public void A_user_name_taken_before_the_save_gets_an_answer_without_verdict_and_the_save_can_be_tried_again()
    {
        using var game = CadastroJogo.AteOPasso4();
        game.IrmaoSeCadastra("lucas.silva");
        game.Salva();

        Assert.Equal((Falha, "Sem conexão com a internet."), game.Mensagem());
        Assert.True(game.Game.Find("btSalvarCadastro")!.Get<Button>()!.Interactable);
        Assert.Empty(game.Pedidos("login"));
    }

    /// <summary>
    /// The unknown code does not stop the form, so the refusal comes only with the save. Pressing
    /// save again could not help, so the button stays disabled after the message is closed and is
    /// enabled again by going back a step.
    /// </summary>
    [Fact]
    public void An_unknown_code_lets_the_form_on_and_the_save_refuses_it_until_the_user_goes_back_a_step()
    {
        using var game = CadastroJogo.AbreCadastro();
        game.PassaPortao();
        game.PreencheFormulario("NVX-NADA-0000", "lucas.silva", "segredo1", email: "lucas@escola-demo.test");
        game.Confere("cadastrar");

        Assert.True(game.IsActive("pnlCriarConta3"));
        // An address was typed, yet the stored one is empty: the check of an unknown code clears
        // it.
        Assert.Equal("", game.Prefs.GetString("emailCadastro"));
        game.EscolheAvatar("Foguete", "1", 1);
        game.Confere("cadastrar2");
        game.Salva();

        Assert.Equal((Falha, "Seu código já foi utilizado para o cadastro, tente recuperar a senha."), game.Mensagem());
        game.Tap("fechaMensagemCadastro");
        var salvar = game.Game.Find("btSalvarCadastro")!.Get<Button>()!;
        Assert.False(salvar.Interactable);
        Assert.True(game.IsActive("pnlCriarConta4"));
        Assert.Empty(game.Pedidos("login"));

        game.Tap("AbrirOuFecharPnlCriarConta4_false");
        Assert.True(game.IsActive("pnlCriarConta3"));
        Assert.True(salvar.Interactable);
    }

    /// <summary>
    /// Walks back one panel at a time from step 4 to the login. Leaving the avatar panel for the
    /// form also drops the chosen figure, so the class is 0 again.
    /// </summary>
    [Fact]
    public void Going_back_from_each_step_shows_the_one_before_and_the_entry_panel_closes_back_to_the_login()
    {
        using var game = CadastroJogo.AteOPasso4();

        game.Tap("AbrirOuFecharPnlCriarConta4_false");
        Assert.True(game.IsActive("pnlCriarConta3"));
        game.Tap("AbrirOuFecharPnlCriarConta3_false");
        Assert.True(game.IsActive("pnlCriarConta2"));
        Assert.Equal(0, game.Acoes().classeAvatarSelecionada);
        game.Tap("AbrirOuFecharPnlCriarConta2_false");
        Assert.True(game.IsActive("pnlCriarConta1"));
        game.Tap("AbrirOuFecharPnlCriarConta_false");
        // The entry panel slides out, so the login panel is at its resting position only after the
        // wait.
        game.Wait(0.7f);

        Assert.False(game.IsActive("pnlCriarConta1"));
        Assert.True(game.IsActive("PnlLogin"));
        Assert.Equal(System.Numerics.Vector3.Zero, game.Game.Find("PnlLogin")!.LocalPosition);
    }
}
