/*
 * Plays faults on the wire against a running game: replies that trickle in, a connection closed
 * without an answer, and a very large page. A LoopbackServer takes the place of the service, or of
 * the reachability page alone, by way of the game's settings. The trickling tests run with a
 * one-second time-out, measure in game time how long the loading overlay stays up, then check the
 * error of the last matching exchange and what the player sees. The other two count the requests
 * sent and the log text written.
 */
using Engine.Config;
using Engine.Net;
using Engine.Storage;
using Engine.Tests.Net;
using StandInService;
using App.Main.Account;
using App.Tests.Main.MainMenu;

namespace App.Tests.Main.Service;

/// <summary>The service misbehaving on the wire, played by a bare server on loopback.</summary>
public sealed class ExchangeFaultsFlowTests
{
    /// <summary>
    /// Short enough to keep the tests quick, yet several trickled bytes arrive within it. A
    /// time-out that started afresh with each byte would therefore never fire, and the overlay
    /// tests would fail.
    /// </summary>
    private const int TimeoutSeconds = 1;

    /// <summary>
    /// The record that a saved login falls back on; it is also what the menu tests find stored for
    /// the student.
    /// </summary>
    private const string OldStudentRecord = "1001*N*Ana Antiga*10*aluno.demo*1*12/03/2015*2*S*1*ana.demo@escola-demo.test#69|Lumivale Yellow Book";

    /// <summary>Headers, then a byte every quarter of a second, each well within the time-out, for as long as the client listens.</summary>
    private static LoopbackServer Trickling() => new(async (_, stream, token) =>
    {
        // The promised 100000 bytes would take about 25000 seconds at four a second, so the reply
        // cannot complete during a test and only the client can end the exchange.
        await LoopbackServer.WriteAsync(stream, "HTTP/1.1 200 OK\r\nContent-Type: text/html\r\nContent-Length: 100000\r\n\r\n", token);
        while (!token.IsCancellationRequested)
        {
            await LoopbackServer.WriteAsync(stream, "<", token);
            await stream.FlushAsync(token);
            await Task.Delay(250, token);
        }
    });

    /// <summary>
    /// Passed to TestGame.Start, so the login is already stored when the game begins and nobody has
    /// to type it.
    /// </summary>
    private static Action<IPreferenceStore, IProtectedStore> SavedLogin => (prefs, secrets) =>
    {
        prefs.SetString("loginSalvo", "sim");
        prefs.SetString(AccountKeys.AlunoLogado, OldStudentRecord);
        prefs.SetString(AccountKeys.usuarioKids, "aluno.demo");
        secrets.Set("senhaKids", "demo123");
    };

    /// <summary>Game seconds from the overlay going up to its going down, failing when it stays up well past the time-out.</summary>
    private static float TimeUnderOverlay(TestGame game, string overlay, float reachIn)
    {
        game.WaitUntilActive(overlay, reachIn);
        // The clock is read once the overlay is up, so the time spent waiting for it to appear is
        // not counted.
        float up = game.Time;
        // Waits up to 4 seconds with a time-out of 1, while the callers accept at most 2. An
        // overlay that goes down somewhat late thus fails on its measured time, and one that stays
        // up fails here.
        game.WaitUntil(() => !game.IsActive(overlay), TimeoutSeconds + 3, $"{overlay} to go down");
        return game.Time - up;
    }

    private static void WaitForTheLoginToFail(TestGame game)
    {
        // A hidden panel alone is not enough: the request must also have left the in-flight count,
        // or the next tap could overlap with it.
        game.WaitUntil(() => !game.IsActive("TelaLoad") && game.Game.Http.InFlight == 0, 5, "the login to fail");
        Assert.Equal("Sem conexão com a internet.", game.TextOf("Alerta"));
    }

    /// <summary>
    /// Takes the latest match, since the same command may have been sent before, and throws when
    /// none was sent.
    /// </summary>
    private static WebExchange LastSent(TestGame game, string what) =>
        game.Game.Http.Sent.Last(x => x.Url.Contains(what, StringComparison.Ordinal));

    [Fact]
    public async Task A_login_whose_reply_trickles_fails_within_the_time_out_and_the_loading_panel_goes_down()
    {
        await using var service = Trickling();
        using var game = TestGame.Start(timeoutSeconds: TimeoutSeconds,
            settings: new Dictionary<string, string?> { [SettingKeys.ProductionBase] = service.BaseUrl });
        game.WaitForLoginPanel();

        game.LogIn(DemoAccounts.Student.UserName, DemoAccounts.Student.Password);

        Assert.InRange(TimeUnderOverlay(game, "TelaLoad", 1), 0, TimeoutSeconds + 1);
        Assert.Equal(HttpService.TimeoutMessage, LastSent(game, "comando=login").Error);
        Assert.Equal("Sem conexão com a internet.", game.TextOf("Alerta"));
        Assert.True(game.IsOnlyScene("menu"));
    }

    /// <summary>
    /// Nothing is tapped here: the game logs in by itself from the stored values, hence the longer
    /// wait of 8 seconds for the overlay. The time-out does not refuse the login but lets the
    /// stored record through, unchanged.
    /// </summary>
    [Fact]
    public async Task A_saved_login_whose_reply_trickles_enters_with_the_stored_record_within_the_time_out()
    {
        await using var service = Trickling();
        using var game = TestGame.Start(SavedLogin, timeoutSeconds: TimeoutSeconds,
            settings: new Dictionary<string, string?> { [SettingKeys.ProductionBase] = service.BaseUrl });

        Assert.InRange(TimeUnderOverlay(game, "TelaLoad", 8), 0, TimeoutSeconds + 1);
        Assert.Equal(HttpService.TimeoutMessage, LastSent(game, "comando=login").Error);
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 3, "menuLogado");
        Assert.Equal(OldStudentRecord, game.Prefs.GetString(AccountKeys.AlunoLogado));
    }

    [Fact]
    public async Task The_menu_panel_whose_reply_trickles_gives_up_within_the_time_out_and_its_overlay_goes_down()
    {
        await using var service = Trickling();
        // Seeds what a login would have left behind, so that menuLogado can be loaded directly and
        // its avatar request is the one that trickles.
        using var game = TestGame.Start((prefs, _) =>
        {
            prefs.SetInt(AccountKeys.livroEscolhido, 69);
            prefs.SetString(AccountKeys.CodAluno, "1001");
            prefs.SetString(AccountKeys.AlunoLogado, OldStudentRecord);
            prefs.SetString(AccountKeys.usuarioKids, "aluno.demo");
        }, timeoutSeconds: TimeoutSeconds, settings: new Dictionary<string, string?> { [SettingKeys.ProductionBase] = service.BaseUrl });
        game.Game.Scenes.Load("menuLogado");

        Assert.InRange(TimeUnderOverlay(game, "loadInternet", 1), 0, TimeoutSeconds + 1);
        Assert.Equal(HttpService.TimeoutMessage, LastSent(game, "comando=pega_avatar").Error);
        // The server never completes an answer, so this name can only come from the stored values.
        Assert.Equal("aluno.demo", game.TextOf("Nome"));
    }

    [Fact]
    public async Task A_probe_whose_page_trickles_says_offline_within_the_time_out_and_its_overlay_goes_down()
    {
        await using var probe = Trickling();
        // Only the probe's address is pointed at the trickling server, so the failure comes from
        // the probe and not from the login.
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student,
            settings: new Dictionary<string, string?> { [SettingKeys.ReachabilityAddress] = probe.BaseUrl + "/alive" }, timeoutSeconds: TimeoutSeconds);
        game.EsperaPainel();

        game.TocaQuandoPronto("VaiDoRank");

        Assert.InRange(TimeUnderOverlay(game, "loadInternet", 1), 0, TimeoutSeconds + 1);
        Assert.Equal(HttpService.TimeoutMessage, LastSent(game, "/alive").Error);
        Assert.True(game.IsActive("TelaSemInternet"));
        // Inactive objects are searched too, so null means the ranking was not even built, rather
        // than just hidden.
        Assert.Null(game.Game.FindIncludingInactive("Rank"));
    }

    [Fact]
    public async Task A_login_whose_connection_closes_before_the_answer_reaches_the_service_once_a_tap()
    {
        // The handler returns without writing a byte, so the connection ends with no answer. The
        // failure comes from that and not from a time-out, which is why none is set.
        await using var service = new LoopbackServer((_, _, _) => Task.CompletedTask);
        using var game = TestGame.Start(settings: new Dictionary<string, string?> { [SettingKeys.ProductionBase] = service.BaseUrl });
        game.WaitForLoginPanel();

        game.LogIn(DemoAccounts.Student.UserName, DemoAccounts.Student.Password);
        WaitForTheLoginToFail(game);
        game.Tap("BtnEntrar");
        WaitForTheLoginToFail(game);

        // One request for LogIn and one for the tap on BtnEntrar. A silent resend after the closed
        // connection would raise the count above two.
        Assert.Equal(2, service.Requests.Count);
    }

    [Fact]
    public async Task A_login_answered_with_a_megabyte_page_adds_a_few_hundred_characters_to_the_log()
    {
        // The page is plain ASCII, so page.Length, a count of characters, is also the number of
        // bytes that Content-Length has to state.
        var page = "<html><span id=\"Label1\">" + new string('9', 1_000_000) + "</span></html>";
        await using var service = new LoopbackServer((_, stream, token) =>
            LoopbackServer.WriteAsync(stream, $"HTTP/1.1 200 OK\r\nContent-Type: text/html\r\nContent-Length: {page.Length}\r\n\r\n{page}", token));
        using var game = TestGame.Start(settings: new Dictionary<string, string?> { [SettingKeys.ProductionBase] = service.BaseUrl });
        game.WaitForLoginPanel();
        // Measured after the login panel is up, so that start-up lines do not count towards the
        // growth.
        int before = game.AllLogText.Length;

        game.LogIn(DemoAccounts.Student.UserName, DemoAccounts.Student.Password);
        game.WaitUntil(() => game.IsActive("Alerta") && !game.IsActive("TelaLoad"), 5, "the login to be refused");

        // The lower bound shows that the exchange was logged at all, the upper one that the
        // million characters were cut.
        Assert.InRange(game.AllLogText.Length - before, 1, 2_000);
        Assert.Equal("Senha ou usuário incorreto.", game.TextOf("Alerta"));
    }
}
