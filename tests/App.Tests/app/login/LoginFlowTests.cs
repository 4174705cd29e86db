using App.Main;
using StandInService;
using App.Main.Login;

namespace App.Tests.Main.Login;

public sealed class LoginFlowTests
{
    private static DemoAccount Student => DemoAccounts.Student;

    [Fact]
    public void A_demo_student_logs_in_and_the_logged_in_menu_is_the_only_scene_a_second_after_the_enter_transition()
    {
        using var game = TestGame.Start();
        game.WaitForLoginPanel();

        game.LogIn(Student.UserName, Student.Password);
        // This log line marks the moment the answer was handled, so the time measured next covers
        // the scene transition and not the network exchange.
        game.WaitUntil(() => game.Game.Log.Contains("SALVAR LOGIN"), 10, "the login to be answered");
        float enterStarted = game.Time;
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 5, "menuLogado to be the only scene");

        // The lower bound shows that the transition is played out, the upper one that nothing
        // holds the old scene longer.
        Assert.InRange(game.Time - enterStarted, 0.95f, 1.1f);
        var record = game.Prefs.GetString("AlunoLogado");
        Assert.StartsWith("1001*N*Ana Demo*10*", record);
        // The record ends in one #id|name group for each book. The two list preferences checked
        // below hold the same books in the same order, split into ids and names and joined with
        // bars.
        Assert.EndsWith("#69|Lumivale Yellow Book#71|Lumivale Blue Book#74|Lumivale Red Book#76|Lumivale Green Book#47|Tollivo 1#51|Frolim 1#52|Frolim 2#4|Frolim 3#5|Frolim 4", record);
        Assert.Equal("1001", game.Prefs.GetString("CodAluno"));
        Assert.Equal("10", game.Prefs.GetString("IdUnidade"));
        Assert.Equal("69|71|74|76|47|51|52|4|5", game.Prefs.GetString("IdLivrosCadastrados"));
        Assert.Equal("Lumivale Yellow Book|Lumivale Blue Book|Lumivale Red Book|Lumivale Green Book|Tollivo 1|Frolim 1|Frolim 2|Frolim 3|Frolim 4",
            game.Prefs.GetString("NomeLivrosCadastrados"));
        Assert.Equal(Student.UserName, game.Prefs.GetString("usuarioKids"));
        Assert.Equal("sim", game.Prefs.GetString("loginSalvo"));
        Assert.Equal(1001, game.Prefs.GetInt("Cod_Nuvex"));
        Assert.Equal("Ana Demo", game.Prefs.GetString("Nome"));
        Assert.Equal("2", game.Prefs.GetString("sexo"));
        Assert.Equal(Student.Email, game.Prefs.GetString("email"));
        Assert.Equal(1, game.Prefs.GetInt("logado"));
        Assert.Equal("N", game.Prefs.GetString("tipoUsuario"));
        // The password is expected in the protected store; the checks below make sure it reaches
        // neither the preferences nor the log.
        Assert.Equal(Student.Password, game.Protected.Get("senhaKids"));

        // The full key list is compared, so a login that writes a new preference fails here until
        // the key is added. Ordinal sorting puts capitals before small letters, which is why email
        // follows NomeLivrosCadastrados.
        Assert.Equal(
            ["AlunoLogado", "CodAluno", "Cod_Nuvex", "IdLivrosCadastrados", "IdUnidade", "Nome", "NomeLivrosCadastrados",
             "email", "logado", "loginSalvo", "sexo", "tipoUsuario", "usuarioKids"],
            game.Prefs.Keys.OrderBy(k => k, StringComparer.Ordinal));
        // The values are searched under every key, so a password saved under an unexpected name is
        // found too.
        Assert.DoesNotContain(game.Prefs.Keys, k => game.Prefs.GetString(k).Contains(Student.Password));
        Assert.DoesNotContain(Student.Password, game.AllLogText);
        Assert.Equal(1, game.LoginRequests);
        game.WaitUntilActive("controleBase");
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("aluno.demo", "")]
    [InlineData("", "demo123")]
    public void Empty_fields_send_nothing_and_show_the_refused_text(string user, string password)
    {
        using var game = TestGame.Start();
        game.WaitForLoginPanel();

        game.LogIn(user, password);
        // Half a second gives a request that should not exist time to go out before the count is
        // read.
        game.Wait(0.5f);

        Assert.Equal("Senha ou usuário incorreto.", game.TextOf("Alerta"));
        Assert.Equal(0, game.LoginRequests);
        Assert.True(game.Game.Log.Contains("PREENCHA TODOS OS CAMPOS"));
    }

    /// <summary>
    /// Language 0 is Portuguese, 1 English and 2 Spanish. The stored value 5 also gives Spanish, so
    /// a number beyond the three flags still has a text.
    /// </summary>
    [Theory]
    [InlineData(0, "Senha ou usuário incorreto.")]
    [InlineData(1, "Incorrect username or password.")]
    [InlineData(2, "Nombre de usuario o contraseña incorrectos.")]
    [InlineData(5, "Nombre de usuario o contraseña incorrectos.")]
    public void A_wrong_password_shows_the_refused_text_in_the_stored_language_and_stores_nothing(int language, string text)
    {
        // The preference is set in the start callback because the language has to be stored before
        // the menu reads it.
        using var game = TestGame.Start((prefs, _) => prefs.SetInt("Vandrel_idiomaSel", language));
        game.WaitForLoginPanel();

        game.LogIn(Student.UserName, "wrong-password");
        game.WaitUntil(() => game.IsActive("Alerta"), 10, "the alert");
        game.Wait(0.2f);

        Assert.Equal(text, game.TextOf("Alerta"));
        Assert.False(game.IsActive("TelaLoad"));
        Assert.False(game.Prefs.HasKey("AlunoLogado"));
        Assert.False(game.Prefs.HasKey("loginSalvo"));
        // The menu must still be loaded, as a refused login leaves the player where they can try
        // again.
        Assert.True(game.Driver.Game.Scenes.IsLoaded("menu"));
        Assert.DoesNotContain("wrong-password", game.AllLogText);
    }

    /// <summary>
    /// The texts fall into two groups: 400 means the service refused the user, while a lost, late,
    /// failed or unreadable answer is shown as a missing connection.
    /// </summary>
    public static TheoryData<string, Fault, string> BrokenExchanges => new()
    {
        { "dropped connection", Fault.Drop(), "Sem conexão com a internet." },
        { "server error", Fault.Status(500), "Sem conexão com a internet." },
        { "page without the answer", Fault.NoMarker(), "Sem conexão com a internet." },
        { "no reply within the time-out", Fault.After(TimeSpan.FromSeconds(3)), "Sem conexão com a internet." },
        { "refused with 400", Fault.Status(400), "Senha ou usuário incorreto." },
    };

    [Theory]
    [MemberData(nameof(BrokenExchanges))]
    public void A_failed_login_exchange_shows_its_text_and_takes_the_loading_panel_down(string what, Fault fault, string text)
    {
        // With a one-second limit, the fault that answers after three seconds runs into the
        // time-out, and the test need not wait for a longer one.
        using var game = TestGame.Start(timeoutSeconds: 1);
        game.Service.Faults.Set("login", fault);
        game.WaitForLoginPanel();

        game.LogIn(Student.UserName, Student.Password);
        // Both conditions are awaited together because the alert alone would not show that the
        // loading panel has gone.
        game.WaitUntil(() => game.IsActive("Alerta") && !game.IsActive("TelaLoad"), 10, what);

        Assert.Equal(text, game.TextOf("Alerta"));
        Assert.False(game.Prefs.HasKey("AlunoLogado"));
        Assert.DoesNotContain(Student.Password, game.AllLogText);
    }

    [Fact]
    public void A_student_holding_only_the_green_book_is_told_the_book_is_not_registered_with_the_record_written()
    {
        var green = DemoAccounts.GreenBookStudent;
        using var game = TestGame.Start();
        game.WaitForLoginPanel();

        game.LogIn(green.UserName, green.Password);
        game.WaitUntil(() => game.IsActive("Alerta") && !game.IsActive("TelaLoad"), 10, "the alert");
        // An accepted login reaches menuLogado in about a second, so a wait of 1.5 seconds would
        // reveal a transition started by mistake.
        game.Wait(1.5f);

        Assert.Equal("Livro não cadastrado.", game.TextOf("Alerta"));
        Assert.StartsWith("1002*N*Bruno Verde*", game.Prefs.GetString("AlunoLogado"));
        Assert.Equal("1002", game.Prefs.GetString("CodAluno"));
        Assert.Equal("10", game.Prefs.GetString("IdUnidade"));
        Assert.Equal("76", game.Prefs.GetString("IdLivrosCadastrados"));
        Assert.Equal("Lumivale Green Book", game.Prefs.GetString("NomeLivrosCadastrados"));
        // The record and book lists are written although entry is refused, but loginSalvo is not,
        // so this login is not marked as saved.
        Assert.False(game.Prefs.HasKey("loginSalvo"));
        Assert.True(game.IsOnlyScene("menu"));
    }

    [Fact]
    public void Staff_without_books_log_in_and_leave_the_book_lists_as_they_were()
    {
        var coordinator = DemoAccounts.Coordinator;
        // The old list is planted first, so the test can tell a list left alone from one
        // overwritten with an empty value.
        using var game = TestGame.Start((prefs, _) => prefs.SetString("IdLivrosCadastrados", "69"));
        game.WaitForLoginPanel();

        game.LogIn(coordinator.UserName, coordinator.Password);
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");

        Assert.Equal("69", game.Prefs.GetString("IdLivrosCadastrados"));
        Assert.False(game.Prefs.HasKey("NomeLivrosCadastrados"));
        Assert.Equal("O", game.Prefs.GetString("tipoUsuario"));
        Assert.Equal(coordinator.Email, game.Prefs.GetString("email"));
    }

    [Fact]
    public void Typed_marks_travel_as_text_and_cannot_change_the_command()
    {
        using var game = TestGame.Start();
        game.WaitForLoginPanel();

        // The user name carries the marks that separate and end query values. Sent unescaped, the
        // & would start a second senha and the # would cut the rest off.
        game.LogIn("aluno.demo&senha=demo123#x", "a b+c");
        game.WaitUntil(() => game.IsActive("Alerta"), 10, "the alert");

        var login = Assert.Single(game.Requests, r => r.Command == "login");
        // Exactly two keys must arrive, which shows that the typed &senha= made no parameter of
        // its own.
        Assert.Equal(["usuario", "senha"], login.Keys);
        Assert.Equal("aluno.demo&senha=demo123#x", login.Value("usuario"));
        Assert.Equal("Senha ou usuário incorreto.", game.TextOf("Alerta"));
    }

    [Fact]
    public void A_second_tap_while_the_login_runs_sends_no_second_request()
    {
        using var game = TestGame.Start();
        // The delay keeps the first request unanswered while the second tap lands; with an instant
        // answer the tap might come too late to test anything.
        game.Service.Faults.Set("login", Fault.After(TimeSpan.FromSeconds(0.5)) with { Times = 1 });
        game.WaitForLoginPanel();

        game.LogIn(Student.UserName, Student.Password);
        game.Tap("BtnEntrar");
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");

        Assert.Equal(1, game.LoginRequests);
    }

    [Fact]
    public void The_intro_holds_the_login_panel_back_for_five_seconds()
    {
        using var game = TestGame.Start();

        // The two waits sit on either side of the five-second mark, at 4.9 and 5.1 seconds, and
        // the two panels must have changed places between them.
        game.Wait(4.9f);
        Assert.False(game.IsActive("PnlLogin"));
        Assert.True(game.IsActive("PnlAbertura"));

        game.Wait(0.2f);
        Assert.True(game.IsActive("PnlLogin"));
        Assert.False(game.IsActive("PnlAbertura"));
    }

    [Fact]
    public void The_English_flag_changes_the_labels_and_the_next_message()
    {
        using var game = TestGame.Start();
        game.WaitForLoginPanel();
        Assert.Equal("Entrar", game.TextOf("BtnEntrar"));

        game.Tap("clicaBandeiras_1");
        game.Wait(0.1f);
        Assert.Equal("Log in", game.TextOf("BtnEntrar"));
        Assert.Equal(1, game.Prefs.GetInt("Vandrel_idiomaSel"));

        // The fields are still empty, so this tap brings the refused text without a request, and
        // the text must already be in the new language.
        game.Tap("BtnEntrar");
        Assert.Equal("Incorrect username or password.", game.TextOf("Alerta"));
    }

    /// <summary>
    /// Each row gives the alert's texts in language order, so the index is also the number on the
    /// flag: 0 Portuguese, 1 English, 2 Spanish. The rows cover a refused password, a lost
    /// connection and an unregistered book.
    /// </summary>
    public static TheoryData<string, string, Fault?, string[]> Alerts => new()
    {
        { "aluno.demo", "wrong-password", null,
            ["Senha ou usuário incorreto.", "Incorrect username or password.", "Nombre de usuario o contraseña incorrectos."] },
        { "aluno.demo", "demo123", Fault.Drop(), ["Sem conexão com a internet.", "No internet connection.", "No hay conexión a internet."] },
        { "aluno.verde", "verde123", null, ["Livro não cadastrado.", "Book not registered.", "Libro no registrado."] },
    };

    [Theory]
    [MemberData(nameof(Alerts))]
    public void A_shown_alert_follows_each_flag_switch(string user, string password, Fault? fault, string[] texts)
    {
        // Starting from 5 shows the Spanish text, so the first alert is compared with index 2.
        using var game = TestGame.Start((prefs, _) => prefs.SetInt("Vandrel_idiomaSel", 5));
        if (fault is not null) game.Service.Faults.Set("login", fault);
        game.WaitForLoginPanel();
        game.LogIn(user, password);
        game.WaitUntil(() => game.IsActive("Alerta") && !game.IsActive("TelaLoad"), 10, "the alert");
        Assert.Equal(texts[2], game.TextOf("Alerta"));

        // Each flag differs from the language shown before it, so no tap can pass by leaving the
        // text as it was. Portuguese is reached from both English and Spanish.
        foreach (var language in new[] { 1, 0, 2, 0 })
        {
            game.Tap("clicaBandeiras_" + language);
            game.Wait(0.1f);
            Assert.Equal(texts[language], game.TextOf("Alerta"));
        }
    }

    [Fact]
    public void A_refused_saved_login_s_alert_follows_the_flags_too()
    {
        // The saved password no longer matches the account, so the game's own login at start is
        // refused and the alert appears without any typing.
        using var game = TestGame.Start((prefs, secrets) =>
        {
            prefs.SetString("loginSalvo", "sim");
            prefs.SetString("AlunoLogado", "1001*N*Ana*10*aluno.demo*1*12/03/2015*2*S*1*a@x.test");
            prefs.SetString("usuarioKids", "aluno.demo");
            secrets.Set("senhaKids", "changed-since");
        });
        game.WaitUntil(() => game.IsActive("Alerta"), 10, "the alert");

        game.Tap("clicaBandeiras_1");
        game.Wait(0.1f);

        Assert.Equal("Incorrect username or password.", game.TextOf("Alerta"));
    }

    [Fact]
    public void A_login_panel_shown_again_still_sends_one_request_a_tap()
    {
        using var game = TestGame.Start();
        game.WaitForLoginPanel();
        var scene = game.Driver.Object("controle").Get<AnimacaoMenu>()!;

        // Showing the panel a second time would double the requests if its button were hooked up
        // again on each showing.
        scene.ResetarTelaLogin();
        scene.TelaLogin();
        game.Wait(1);
        game.LogIn(Student.UserName, Student.Password);
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");

        Assert.Equal(1, game.LoginRequests);
    }
}
