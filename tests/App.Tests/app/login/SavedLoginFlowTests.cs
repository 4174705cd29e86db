/*
 * Starts the game with a login already saved and checks whether it enters the logged-in menu, goes
 * back to the login panel or shows the missing-book notice. SavedLogin fills both stores before
 * the game starts, and the game acts on them by itself once the intro ends. A student login is
 * sent to the service again, while a staff login enters without a request. A refusal forgets the
 * saved login, but an unreachable service or an unusable answer lets the student in with the old
 * record.
 */
using Engine.Storage;
using StandInService;

namespace App.Tests.Main.Login;

public sealed class SavedLoginFlowTests
{
    /// <summary>
    /// The name here differs from the one the service returns for this student, and there is only
    /// one book, so a rewritten record would be noticed.
    /// </summary>
    private const string OldStudentRecord = "1001*N*Ana Antiga*10*aluno.demo*1*12/03/2015*2*S*1*ana.demo@escola-demo.test#69|Lumivale Yellow Book";

    /// <summary>
    /// All four values are needed for a saved login: the flag, the record, the user name, and the
    /// password from the protected store. The result is passed to TestGame.Start, which runs it on
    /// the two stores.
    /// </summary>
    private static Action<IPreferenceStore, IProtectedStore> SavedLogin(string record, string user, string password) => (prefs, secrets) =>
    {
        prefs.SetString("loginSalvo", "sim");
        prefs.SetString("AlunoLogado", record);
        prefs.SetString("usuarioKids", user);
        secrets.Set("senhaKids", password);
    };

    [Fact]
    public void A_saved_student_login_enters_offline_with_the_old_record_when_the_service_is_down()
    {
        using var game = TestGame.Start(SavedLogin(OldStudentRecord, "aluno.demo", "demo123"));
        // Setting the fault after the start is early enough, because the saved login is not sent
        // before the intro ends, as the zero count at 4.9 seconds shows.
        game.Service.Faults.Set("login", Fault.Drop());

        game.Wait(4.9f);
        Assert.Equal(0, game.LoginRequests);
        Assert.False(game.IsActive("TelaLoad"));

        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 8, "menuLogado");
        Assert.Equal(OldStudentRecord, game.Prefs.GetString("AlunoLogado"));
        Assert.Equal("N", game.Prefs.GetString("tipoUsuario"));
        Assert.Equal("sim", game.Prefs.GetString("loginSalvo"));
        // A single request shows that the dropped login is not tried again before the offline
        // entry.
        Assert.Equal(1, game.LoginRequests);
    }

    [Fact]
    public void A_saved_student_login_is_repeated_and_rewrites_only_the_book_lists()
    {
        using var game = TestGame.Start(SavedLogin(OldStudentRecord, "aluno.demo", "demo123"));

        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");

        // The record keeps its old name and single book, while the separate id list is renewed
        // with nine books. Code that needs the current books has to read the list and not the
        // record.
        Assert.Equal(OldStudentRecord, game.Prefs.GetString("AlunoLogado"));
        Assert.Equal("69|71|74|76|47|51|52|4|5", game.Prefs.GetString("IdLivrosCadastrados"));
        Assert.Equal(1, game.LoginRequests);
        Assert.DoesNotContain("demo123", game.AllLogText);
    }

    [Theory]
    [InlineData("aluno.demo", "changed-since")]   // the service answers 400 Bad Request
    [InlineData("aluno.encerrado", "whatever")]    // a closed account: the service answers "0"
    public void A_refused_saved_login_brings_the_login_panel_back_and_forgets_the_saved_login(string user, string password)
    {
        using var game = TestGame.Start(SavedLogin(OldStudentRecord, user, password));

        game.WaitUntil(() => game.IsActive("Alerta"), 10, "the alert");
        game.Wait(0.5f);

        Assert.True(game.IsActive("PnlLogin"));
        Assert.False(game.IsActive("TelaLoad"));
        Assert.Equal("Senha ou usuário incorreto.", game.TextOf("Alerta"));
        // The flag is set to nao and not removed, while the password is deleted from its store.
        Assert.Equal("nao", game.Prefs.GetString("loginSalvo"));
        Assert.False(game.Protected.Has("senhaKids"));
        Assert.True(game.IsOnlyScene("menu"));
        Assert.Equal(1, game.LoginRequests);
    }

    /// <summary>
    /// The answers are a lone field, a record cut short and a full record whose id is not a number.
    /// Unlike the refusal "0", they do not count against the saved login.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("1001*N*Ana")]
    [InlineData("abc*N*Ana Demo*10*aluno.demo*1*12/03/2015*2*S*1*ana@x.test#69|Lumivale Yellow Book")]
    public void A_restore_answered_with_no_record_enters_with_the_old_record_as_without_the_service(string answer)
    {
        // Only the login command gets this page; for other requests the function returns null. The
        // answer sits in the Label1 span, so the page is well formed and only its content is
        // unusable.
        using var game = TestGame.Start(SavedLogin(OldStudentRecord, "aluno.demo", "demo123"), intercept: request =>
            request.RequestUri!.Query.Contains("comando=login", StringComparison.Ordinal)
                ? new HttpResponseMessage(System.Net.HttpStatusCode.OK)
                {
                    Content = new StringContent($"<html><span id=\"Label1\">{answer}</span></html>"),
                }
                : null);

        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");

        Assert.Equal(OldStudentRecord, game.Prefs.GetString("AlunoLogado"));
        // The key was absent at the start, so its absence now shows that no part of the bad answer
        // was stored, not even the book that the third case carries.
        Assert.False(game.Prefs.HasKey("IdLivrosCadastrados"));
        Assert.Equal("sim", game.Prefs.GetString("loginSalvo"));
    }

    /// <summary>
    /// The type is the second field of the record, and S, O and C each take the staff path; the N
    /// of a student is what leads to a repeated login.
    /// </summary>
    [Theory]
    [InlineData("S")]
    [InlineData("O")]
    [InlineData("C")]
    public void A_saved_staff_login_enters_without_any_request(string type)
    {
        var record = $"1003*{type}*Carla Professora*10*prof.demo*1*05/11/1988*2*S*1*carla.prof@escola-demo.test";
        using var game = TestGame.Start(SavedLogin(record, "prof.demo", "prof123"));

        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 8, "menuLogado");

        Assert.Empty(game.Requests);
        Assert.Equal(type, game.Prefs.GetString("tipoUsuario"));
        Assert.True(game.Game.Log.Contains("PROFESSOR"));
    }

    [Fact]
    public void A_saved_login_without_books_shows_the_notice_whose_way_back_forgets_the_login()
    {
        var pupil = DemoAccounts.NewStudent;
        // The record still lists a book but the account has none, so the notice must come from the
        // service's answer and not from what was saved.
        using var game = TestGame.Start(SavedLogin(OldStudentRecord, pupil.UserName, pupil.Password));
        game.Prefs.SetString("CodAluno", "1001");
        game.Prefs.SetInt("livroEscolhido", 71);
        // The key joins the chosen book 71, the student id 1001 and a name; the next one starts
        // with the id alone. Both are planted to show that going back also clears the student's
        // progress.
        game.Prefs.SetString("711001PassouPonte", "S");
        game.Prefs.SetFloat("1001X", 4.5f);

        game.WaitUntilActive("mensagemLivroNaoCadastrado", 10);
        Assert.False(game.IsActive("TelaLoad"));
        game.Tap("voltarMenu");

        Assert.True(game.IsOnlyScene("menu"));
        Assert.Equal("nao", game.Prefs.GetString("loginSalvo"));
        Assert.False(game.Protected.Has("senhaKids"));
        // Only the value read back is checked, so this holds whether the key was removed or
        // emptied.
        Assert.Equal("", game.Prefs.GetString("711001PassouPonte"));
        Assert.Equal(0f, game.Prefs.GetFloat("1001X"));
        // The panel has to come up again after the return, which shows that the forgotten login is
        // not restored a second time.
        game.WaitForLoginPanel();
    }
}
