/*
 * Checks how queued game results leave the device when the menu starts. Each record of the chosen
 * book's queues goes out as two requests, gravaDados for the points and then trabalho_aluno for
 * the work report, and leaves its queue when the report is answered or the service refuses it.
 * Tests seed the queues in the preferences before the login, because the pass runs on entering the
 * menu, and provoke a second pass by opening a book and coming back. Two side keys matter:
 * _gravado holds a record whose points are in but whose report is not, _recusados the records put
 * aside.
 */
using App.Main;
using Engine;
using StandInService;

namespace App.Tests.Main.MainMenu;

public sealed class UploadFlowTests
{
    /// <summary>
    /// A record is a star and six fields split by bars: book, lesson, score, date, start and end.
    /// This one becomes vlr=cha_1001_69_3 with 80 points, then a report for Lesson 3 from 10:02:11
    /// to 10:04:40; the date travels in neither address. Records are joined without a separator, so
    /// Cha3 + Cha4 is a queue of two.
    /// </summary>
    private const string Cha3 = "*69|3|80|05/11/2019|10:02:11|10:04:40";
    private const string Cha4 = "*69|4|100|05/11/2019|10:10:00|10:12:30";
    private const string Dic2 = "*69|2|90|06/11/2019|09:00:00|09:03:15";
    /// <summary>
    /// The key is book 69, student number 1001, the kind and _Rel. It has to agree with both
    /// livroEscolhido and the account that logs in, or the pass does not touch the queue.
    /// </summary>
    private const string FilaCha = "691001CHALLENGE_Rel";
    private const string FilaDic = "691001DICTATION_Rel";

    /// <summary>
    /// Returns as soon as menuLogado is the only scene, which may be before the panel or the
    /// uploads are done, so callers wait for what they need. depoisDoLogin runs after the login was
    /// answered and before the menu is awaited: a fault set there spares the login but meets the
    /// upload pass. The caller owns the returned game and must dispose it.
    /// </summary>
    private static TestGame ComResultadosNaFila(Action<TestGame>? depoisDoLogin = null, params (string Fila, string Registros)[] filas)
    {
        var game = TestGame.Start((prefs, _) =>
        {
            prefs.SetInt("livroEscolhido", 69);
            foreach (var (fila, registros) in filas) prefs.SetString(fila, registros);
        });
        game.WaitForLoginPanel();
        game.LogIn(DemoAccounts.Student.UserName, DemoAccounts.Student.Password);
        game.WaitUntil(() => game.Game.Log.Contains("SALVAR LOGIN"), 10, "the login to be answered");
        depoisDoLogin?.Invoke(game);
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 5, "menuLogado");
        return game;
    }

    /// <summary>
    /// Lists the upload requests in the order they were recorded, unescaped, so the tests can
    /// compare the escaping too. The "or" belongs to the pattern, so the status condition holds for
    /// both commands. Pass null to see failed attempts as well; the default keeps those answered
    /// with 200.
    /// </summary>
    private static string[] Envios(TestGame game, int? status = 200) => game.Requests
        .Where(r => r.Command is "gravaDados" or "trabalho_aluno" && (status is null || r.StatusCode == status))
        .Select(r => r.RawQuery).ToArray();

    /// <summary>The child opens the Yellow Book and comes back from its module menu: the menu starts again and uploads.</summary>
    private static void AbreOLivroEVolta(TestGame game)
    {
        // Taken before leaving, so the wait at the end can tell the restarted menu's count from
        // the earlier one.
        int contagens = game.Contagens();
        game.TocaLivro(69);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("Modulos"), 6, "the module menu");
        game.Wait(0.2f);
        game.Tap("Escolhe_3");
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 2, "the menu again");
        game.EsperaPainel(contagens);
    }

    /// <summary>
    /// Fixes the order of a pass: the Challenge queue before the Dictation one, records as queued,
    /// points before report. The score format differs by kind: the Challenge report says "80 %"
    /// with a blank, the Dictation one "90%" without.
    /// </summary>
    [Fact]
    public void Entering_the_menu_uploads_each_queued_record_in_order_with_its_two_exact_addresses_and_empties_the_queues()
    {
        using var game = ComResultadosNaFila(null, (FilaCha, Cha3 + Cha4), (FilaDic, Dic2));
        game.EsperaPainel();

        // With status null a failed or repeated attempt would show up in the list too.
        Assert.Equal(
        [
            "comando=gravaDados&vlr=cha_1001_69_3&texto_gravar=S&pontosRankCha=80",
            "comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Challenge&livro=Lumivale%20Yellow%20Book&score=80%20%25&hini=10:02:11&hfim=10:04:40&nivel=Lesson%203",
            "comando=gravaDados&vlr=cha_1001_69_4&texto_gravar=S&pontosRankCha=100",
            "comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Challenge&livro=Lumivale%20Yellow%20Book&score=100%20%25&hini=10:10:00&hfim=10:12:30&nivel=Lesson%204",
            "comando=gravaDados&vlr=dic_1001_69_2&texto_gravar=S&pontosRankDic=90",
            "comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Dictation&livro=Lumivale%20Yellow%20Book&score=90%25&hini=09:00:00&hfim=09:03:15&nivel=Lesson%202",
        ], Envios(game, status: null));
        Assert.Equal("", game.Prefs.GetString(FilaCha));
        Assert.Equal("", game.Prefs.GetString(FilaDic));
        Assert.Equal(["80 %", "100 %", "90%"], game.Service.Data.GetWorkReports(1001).Select(w => w.Score));

        // The panel comes after the pass, so it shows the new points: 120 + 80 + 100, 90 + 90, a level up to 3 of 500.
        Assert.Equal("300", game.TextOf("Desafio"));
        Assert.Equal("180", game.TextOf("Dictation"));
        Assert.Equal("3", game.TextOf("TxtLevel"));
        Assert.Equal("480/500", game.TextOf("ValorXP"));
        // IndexOf gives -1 when pega_avatar was never requested, so a missing panel request fails
        // the comparison as well.
        var comandos = game.Requests.Select(r => r.Command).ToList();
        Assert.True(comandos.LastIndexOf("trabalho_aluno") < comandos.IndexOf("pega_avatar"), "the panel was asked for before the pass ended");
    }

    /// <summary>
    /// The first case puts a record of book 74 into book 69's queue: its report goes out with an
    /// empty livro and not with the title of the queue's book. The last one crosses midnight,
    /// 23:59:59 to 00:00:01, and both times travel as they stand.
    /// </summary>
    [Theory]
    [InlineData("*74|5|70|01/02/2024|08:00:00|08:01:00", "691001CHALLENGE_Rel", 69,
        "comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Challenge&livro=&score=70%20%25&hini=08:00:00&hfim=08:01:00&nivel=Lesson%205")]
    [InlineData("*47|1|100|01/02/2024|08:00:00|08:01:00", "471001DICTATION_Rel", 47,
        "comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Dictation&livro=Tollivo%201&score=100%25&hini=08:00:00&hfim=08:01:00&nivel=Lesson%201")]
    [InlineData("*51|10|5|01/02/2024|23:59:59|00:00:01", "511001DICTATION_Rel", 51,
        "comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Dictation&livro=Frolim%201&score=5%25&hini=23:59:59&hfim=00:00:01&nivel=Lesson%2010")]
    public void A_work_report_travels_whole_address_escaped_with_the_title_of_the_records_book(string registro, string fila, int livro, string esperado)
    {
        var game = TestGame.Start((prefs, _) =>
        {
            prefs.SetInt("livroEscolhido", livro);
            prefs.SetString(fila, registro);
        });
        using (game)
        {
            game.WaitForLoginPanel();
            game.LogIn(DemoAccounts.Student.UserName, DemoAccounts.Student.Password);
            game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");
            game.EsperaPainel();

            Assert.Equal(esperado, Envios(game).Single(q => q.StartsWith("comando=trabalho_aluno", StringComparison.Ordinal)));
            Assert.Equal("", game.Prefs.GetString(fila));
        }
    }

    /// <summary>
    /// Both queues belong to student 1001, but livroEscolhido is 69, so the key starting with 71 is
    /// left exactly as it was.
    /// </summary>
    [Fact]
    public void Queues_of_other_books_wait_for_their_book()
    {
        using var game = ComResultadosNaFila(null, (FilaCha, Cha3), ("711001CHALLENGE_Rel", "*71|1|60|01/02/2024|08:00:00|08:01:00"));
        game.EsperaPainel();

        Assert.Equal("", game.Prefs.GetString(FilaCha));
        Assert.Equal("*71|1|60|01/02/2024|08:00:00|08:01:00", game.Prefs.GetString("711001CHALLENGE_Rel"));
    }

    [Fact]
    public void With_the_service_down_the_queues_stay_and_once_it_is_back_the_next_pass_sends_each_record_once()
    {
        // The fault covers the path that the uploads and the panel's request share, so all of them
        // fail while the login has already been answered.
        using var game = ComResultadosNaFila(g => g.Service.Faults.Set("/nuvexzorlannew/ws", Fault.Drop()),
            (FilaCha, Cha3 + Cha4), (FilaDic, Dic2));
        // No avatar can arrive here, so the wait is for its request to have been made, which comes
        // after the upload pass, and for the loading sign to go.
        game.WaitUntil(() => !game.IsActive("loadInternet") && game.Requests.Any(r => r.Command == "pega_avatar"), 10, "the panel to give up");
        game.Wait(0.5f);

        Assert.Equal(Cha3 + Cha4, game.Prefs.GetString(FilaCha));
        Assert.Equal(Dic2, game.Prefs.GetString(FilaDic));
        Assert.Empty(Envios(game));
        // Without an avatar the panel falls back to the user name; after the recovery the same
        // field reads AnaStar.
        Assert.Equal("aluno.demo", game.TextOf("Nome"));
        Assert.False(game.IsActive("infoXP"));

        game.Service.Faults.ClearAll();
        AbreOLivroEVolta(game);

        Assert.Equal(["cha_1001_69_3", "cha_1001_69_4", "dic_1001_69_2"],
            game.Requests.Where(r => r.Command == "gravaDados" && r.StatusCode == 200).Select(r => r.Value("vlr")));
        Assert.Equal(["Lesson 3", "Lesson 4", "Lesson 2"], game.Service.Data.GetWorkReports(1001).Select(w => w.Level));
        Assert.Equal("", game.Prefs.GetString(FilaCha));
        Assert.Equal("", game.Prefs.GetString(FilaDic));
        Assert.Equal("AnaStar", game.TextOf("Nome"));
    }

    /// <summary>
    /// The first pass stores Lesson 3's points, then its report fails. That ends the Challenge
    /// queue with Lesson 4 untried, while the Dictation queue still goes. The second pass starts
    /// with Lesson 3's report alone and then sends Lesson 4 in full. Repeating the points would
    /// count 80 twice and give 380 instead of 300.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(503)]
    [InlineData(408)]
    [InlineData(429)]
    [InlineData(403)]
    [InlineData(404)]
    public void A_record_whose_report_failed_sends_only_its_report_next_time_so_its_points_count_once(int status)
    {
        // Times = 1 spends the fault on the first report, so the Dictation report of the same pass
        // already succeeds.
        using var game = ComResultadosNaFila(g => g.Service.Faults.Set("trabalho_aluno", Fault.Status(status) with { Times = 1 }),
            (FilaCha, Cha3 + Cha4), (FilaDic, Dic2));
        game.EsperaPainel();

        Assert.Equal(Cha3 + Cha4, game.Prefs.GetString(FilaCha));
        Assert.Equal("", game.Prefs.GetString(FilaDic));

        AbreOLivroEVolta(game);

        // Points requests carry vlr and reports carry nivel, so this names each request by the one
        // it has and keeps both kinds in a single ordered list.
        var enviados = game.Requests.Where(r => r.Command is "gravaDados" or "trabalho_aluno").Select(r => (r.Value("vlr") ?? r.Value("nivel"), r.StatusCode));
        Assert.Equal(
        [
            ("cha_1001_69_3", 200), ("Lesson 3", status),
            ("dic_1001_69_2", 200), ("Lesson 2", 200),
            ("Lesson 3", 200),
            ("cha_1001_69_4", 200), ("Lesson 4", 200),
        ], enviados);
        Assert.Equal("", game.Prefs.GetString(FilaCha));
        Assert.Equal(120 + 80 + 100, game.Service.Data.GetAvatarOfUser(1001)!.ChallengePoints);
    }

    /// <summary>
    /// Here the first of the two requests fails, so nothing has been stored and no report may
    /// follow. The queue keeps both records in order, and the next pass sends each of them whole:
    /// 120 + 80 + 100 points.
    /// </summary>
    [Theory]
    [InlineData(408)]
    [InlineData(429)]
    [InlineData(403)]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(503)]
    public void A_record_answered_with_a_status_that_is_no_refusal_of_it_stays_queued_and_goes_with_the_next_pass(int status)
    {
        using var game = ComResultadosNaFila(g => g.Service.Faults.Set("gravaDados", Fault.Status(status) with { Times = 1 }),
            (FilaCha, Cha3 + Cha4));
        game.EsperaPainel();

        Assert.Equal(Cha3 + Cha4, game.Prefs.GetString(FilaCha));
        // Putting the record aside on such a status would take it out of every later pass.
        Assert.False(game.Prefs.HasKey(FilaCha + "_recusados"));
        Assert.Empty(game.Service.Data.GetWorkReports(1001));

        AbreOLivroEVolta(game);

        Assert.Equal("", game.Prefs.GetString(FilaCha));
        Assert.Equal(["Lesson 3", "Lesson 4"], game.Service.Data.GetWorkReports(1001).Select(w => w.Level));
        Assert.Equal(120 + 80 + 100, game.Service.Data.GetAvatarOfUser(1001)!.ChallengePoints);
    }

    /// <summary>
    /// A delivery is judged by the reply's content as well as its status. Taking the bare success
    /// status at its word would drop Cha3 from the queue with no points and no report stored.
    /// </summary>
    [Fact]
    public void A_success_status_without_a_reply_page_is_no_delivery_and_the_record_stays()
    {
        using var game = ComResultadosNaFila(g => g.Service.Faults.Set("gravaDados", Fault.NoMarker()), (FilaCha, Cha3));
        game.EsperaPainel();

        Assert.Equal(Cha3, game.Prefs.GetString(FilaCha));
        Assert.Empty(game.Service.Data.GetWorkReports(1001));
    }

    /// <summary>
    /// A refused record must leave the queue, because a record that stays at the head holds back
    /// those behind it. Refusal of either request is enough: in the trabalho_aluno cases the points
    /// were already stored, so the _gravado mark has to go as well.
    /// </summary>
    [Theory]
    [InlineData("gravaDados", 400)]
    [InlineData("gravaDados", 413)]
    [InlineData("gravaDados", 414)]
    [InlineData("gravaDados", 422)]
    [InlineData("trabalho_aluno", 400)]
    [InlineData("trabalho_aluno", 422)]
    public void A_record_the_service_refuses_is_put_aside_under_recusados_with_a_log_line_and_the_others_still_go(string comando, int status)
    {
        using var game = ComResultadosNaFila(g => g.Service.Faults.Set(comando, Fault.Status(status) with { Times = 1 }),
            (FilaCha, Cha3 + Cha4));
        game.EsperaPainel();

        Assert.Equal("", game.Prefs.GetString(FilaCha));
        Assert.Equal(Cha3, game.Prefs.GetString(FilaCha + "_recusados"));
        Assert.False(game.Prefs.HasKey(FilaCha + "_gravado"));
        Assert.Equal(["Lesson 4"], game.Service.Data.GetWorkReports(1001).Select(w => w.Level));
        Assert.Contains(game.Game.Log.Lines, l => l.Contains("refused") && l.Contains(Cha3) && l.Contains(FilaCha + "_recusados"));

        // Put aside, it is sent no more.
        AbreOLivroEVolta(game);
        // A single points request over both passes, whether that request was refused or the report
        // after it.
        Assert.Single(game.Requests, r => r.Value("vlr") == "cha_1001_69_3");
        Assert.Equal(Cha3, game.Prefs.GetString(FilaCha + "_recusados"));
    }

    /// <summary>
    /// The points answer writes Cha3 under _gravado while the queue still holds it; the report
    /// answer empties the queue and removes the mark. A kill between the two thus leaves enough to
    /// resume with the report alone.
    /// </summary>
    [Fact]
    public void Each_answer_of_an_upload_is_written_down_in_the_step_that_reads_it_so_a_kill_can_re_send_only_the_request_in_flight()
    {
        // Both semaphores start at zero, so an upload stops in the intercept until Release lets it
        // through. The ten-second limit there keeps a failing test from blocking for good.
        using var gravaDados = new SemaphoreSlim(0);
        using var relatorio = new SemaphoreSlim(0);
        using var game = TestGame.Start((prefs, _) =>
        {
            prefs.SetInt("livroEscolhido", 69);
            prefs.SetString(FilaCha, Cha3);
        }, intercept: pedido =>
        {
            // Each upload is held on its way until the test lets it go on to the service.
            var consulta = pedido.RequestUri!.Query;
            if (consulta.Contains("comando=gravaDados", StringComparison.Ordinal)) gravaDados.Wait(TimeSpan.FromSeconds(10));
            if (consulta.Contains("comando=trabalho_aluno", StringComparison.Ordinal)) relatorio.Wait(TimeSpan.FromSeconds(10));
            return null;
        });
        game.WaitForLoginPanel();
        game.LogIn(DemoAccounts.Student.UserName, DemoAccounts.Student.Password);

        var a = EmCaminho(game, "gravaDados");
        // The points request is still on its way, so there must be no mark yet: it would claim
        // points the service may never have received.
        Assert.False(game.Prefs.HasKey(FilaCha + "_gravado"));
        gravaDados.Release();
        UmPassoDepoisDaResposta(game, a);
        Assert.Equal(Cha3, game.Prefs.GetString(FilaCha + "_gravado"));

        var b = EmCaminho(game, "trabalho_aluno");
        Assert.Equal(Cha3, game.Prefs.GetString(FilaCha));
        relatorio.Release();
        UmPassoDepoisDaResposta(game, b);
        Assert.Equal("", game.Prefs.GetString(FilaCha));
        Assert.False(game.Prefs.HasKey(FilaCha + "_gravado"));
    }

    /// <summary>
    /// Steps the game until the command's request has been sent and returns that exchange, still
    /// unanswered. Single throws if the command went out twice, so a repeated upload fails here.
    /// </summary>
    private static Engine.Net.WebExchange EmCaminho(TestGame game, string comando)
    {
        game.WaitUntil(() => game.Game.Http.Sent.Any(x => x.Url.Contains("comando=" + comando, StringComparison.Ordinal)), 10, comando + " to be sent");
        return game.Game.Http.Sent.Single(x => x.Url.Contains("comando=" + comando, StringComparison.Ordinal));
    }

    /// <summary>The service's answer is in; the game then gets exactly one step to act on it.</summary>
    private static void UmPassoDepoisDaResposta(TestGame game, Engine.Net.WebExchange x)
    {
        // SpinUntil waits in real time without stepping the game, so the answer cannot be acted on
        // before the one step below. Waiting with game.WaitUntil would lose that guarantee.
        Assert.True(SpinWait.SpinUntil(() => x.IsDone, TimeSpan.FromSeconds(10)), "the service did not answer");
        Assert.Null(x.Error);
        game.Driver.Step();
    }

    [Fact]
    public void A_record_added_during_a_pass_and_a_game_ending_meanwhile_make_one_more_pass_that_sends_it_once()
    {
        // The delay of 1.5 seconds keeps the first upload open past the two short waits below, so
        // the new record and the end of the game both fall into the running pass.
        using var game = ComResultadosNaFila(g => g.Service.Faults.Set("gravaDados", Fault.After(TimeSpan.FromSeconds(1.5)) with { Times = 1 }),
            (FilaCha, Cha3));
        game.WaitUntil(() => game.Game.Http.Sent.Any(x => x.Url.Contains("gravaDados")), 5, "the first upload");

        // A world and a game open and the game ends while the first record is still on its way.
        const string Novo = "*69|7|60|05/11/2019|11:00:00|11:02:00";
        // Appended to what is stored, since Cha3 is still queued. The pass must therefore remove
        // just the record it delivered; blanking the whole key would lose Novo.
        game.Prefs.SetString(FilaCha, game.Prefs.GetString(FilaCha) + Novo);
        game.Game.Scenes.Load("adventure_Lumivale", LoadMode.Additive);
        game.Game.Scenes.Load("player", LoadMode.Additive);
        game.Wait(0.2f);
        // Unloading the player scene is what ends the game and calls for another pass while one is
        // running.
        game.Game.Scenes.Unload("player");
        game.Wait(0.2f);

        game.WaitUntil(() => game.Prefs.GetString(FilaCha) == "" && game.Service.Data.GetWorkReports(1001).Count == 2, 10, "both records to arrive");
        // Gives a surplus pass the time to show itself in the request list.
        game.Wait(1);
        Assert.Equal(["cha_1001_69_3", "cha_1001_69_7"], game.Requests.Where(r => r.Command == "gravaDados").Select(r => r.Value("vlr")));
        Assert.Equal(["Lesson 3", "Lesson 7"], game.Service.Data.GetWorkReports(1001).Select(w => w.Level));
    }

    /// <summary>
    /// The login record starts with x1001, which is no number. The pass then sends nothing at all,
    /// even though CodAluno holds a usable 1001, and the queue is kept for a later login.
    /// </summary>
    [Fact]
    public void A_login_record_without_a_user_number_keeps_the_queues_and_says_why()
    {
        using var game = TestGame.Start((prefs, _) =>
        {
            prefs.SetInt("livroEscolhido", 69);
            prefs.SetString("CodAluno", "1001");
            prefs.SetString("AlunoLogado", "x1001*N*Ana Demo*dez*aluno.demo*um*12/03/2015*dois*1*0*ana.demo@escola-demo.test#69|Lumivale Yellow Book");
            prefs.SetString(FilaCha, Cha3);
        });
        // Loaded directly, without a login, so the menu reads the seeded AlunoLogado.
        game.Game.Scenes.Load("menuLogado");
        game.Wait(1);

        Assert.Equal(Cha3, game.Prefs.GetString(FilaCha));
        Assert.Empty(Envios(game, status: null));
        Assert.True(game.Game.Log.Contains("no user id"));
        Assert.Equal(0, game.Prefs.GetInt("idPais"));
    }

    [Fact]
    public void A_game_left_marked_running_before_the_menu_started_keeps_no_later_result_back()
    {
        // As a game that was still open when the child logged out leaves it.
        App.Main.MainMenu.ControleMenu.EmDidatico = true;
        // No queues are seeded, so the pass on entering has nothing to send and the later delivery
        // must come from the game's end.
        using var game = ComResultadosNaFila();
        game.EsperaPainel();

        // A world with a game over it; the game ends with its record queued.
        game.Game.Scenes.Load("adventure_Lumivale", LoadMode.Additive);
        game.Game.Scenes.Load("player", LoadMode.Additive);
        game.Wait(0.2f);
        // Stored while the player scene is still open, so the pass that follows its unloading
        // finds the record.
        game.Prefs.SetString(FilaCha, Cha3);
        game.Game.Scenes.Unload("player");

        game.WaitUntil(() => game.Prefs.GetString(FilaCha) == "", 10, "the record to go once the game has gone");
        Assert.Equal(["Lesson 3"], game.Service.Data.GetWorkReports(1001).Select(w => w.Level));
    }
}
