using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using StandInService;

namespace StandInService.Tests;

public sealed class ServerBehaviourTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which the framework awaits before the test body, so tests may use
    /// it without a null check.
    /// </summary>
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Stops the server, then deletes the data folder with everything below it. A test that stopped
    /// the server itself gets a second disposal here, so disposing the server must be repeatable.
    /// </summary>
    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    [Fact]
    public async Task The_server_listens_on_a_loopback_port_it_picked_and_names_the_service_base()
    {
        var server = _standIn.Server;

        Assert.Equal("127.0.0.1", server.BaseAddress.Host);
        Assert.NotEqual(0, server.Port);
        Assert.Equal($"http://127.0.0.1:{server.Port}", server.ServiceBase);
        Assert.Equal(HttpStatusCode.OK, (await _standIn.Get("/alive")).Status);
        Assert.Equal(server.ServiceBase + "/alive", server.ReachabilityAddress);
    }

    [Fact]
    public async Task A_port_from_the_settings_is_used()
    {
        int port;
        // Port 0 lets the system pick a free port. The listener must be disposed before the server
        // starts, as the two cannot listen on the same port together.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        // Below the harness's folder, so its recursive delete cleans this up too, yet apart from
        // the database the harness's own server has open.
        var folder = Path.Combine(_standIn.DataFolder, "fixed-port");

        await using var server = StandInServer.Start(new StandInOptions { DataFolder = folder, Port = port, Log = _ => { } });

        Assert.Equal(port, server.Port);
    }

    [Fact]
    public async Task A_stopped_server_leaves_the_reachability_address_unanswered()
    {
        using var http = new HttpClient();
        var address = _standIn.Server.ReachabilityAddress;
        // Proves the address answers while the server runs; without this, the failure asserted
        // below could have another cause.
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(address)).StatusCode);

        await _standIn.Server.DisposeAsync();

        // With nothing listening, the client throws instead of returning a status.
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(address));
    }

    [Theory]
    [InlineData(500, "Internal Server Error")]
    [InlineData(503, "Service Unavailable")]
    [InlineData(404, "Not Found")]
    public async Task A_status_fault_answers_that_status_with_its_reason_and_no_answer(int status, string reason)
    {
        _standIn.Server.Faults.Set("pega_avatar", Fault.Status(status));

        var reply = await _standIn.Command("pega_avatar", ("id_aluno", "1001"));

        Assert.Equal((HttpStatusCode)status, reply.Status);
        Assert.Equal(reason, reply.Reason);
        Assert.Null(reply.Answer);
        // Faults are keyed by command, so another command still works; "0" is the reply for a key
        // that was never stored.
        Assert.Equal("0", await _standIn.Answer("pegaDados", ("vlr", "other.command.is.unaffected")));
    }

    [Fact]
    public async Task A_no_marker_fault_answers_a_page_without_the_answer_element()
    {
        _standIn.Server.Faults.Set("login", Fault.NoMarker());

        var reply = await _standIn.Command("login", ("usuario", DemoAccounts.Student.UserName), ("senha", DemoAccounts.Student.Password));

        Assert.Equal(HttpStatusCode.OK, reply.Status);
        // Looks for the same marker text that the harness splits the page on to find an answer.
        Assert.DoesNotContain("\"Label1\">", reply.Page);
    }

    [Fact]
    public async Task A_delay_fault_answers_normally_after_the_delay()
    {
        _standIn.Server.Faults.Set("pegaDados", Fault.After(TimeSpan.FromMilliseconds(400)));
        var clock = Stopwatch.StartNew();

        var answer = await _standIn.Answer("pegaDados", ("vlr", "slow"));

        // The clock starts before the request is sent, so it covers the whole round trip. The
        // bound sits 20 ms under the 400 ms delay to tolerate timer imprecision.
        Assert.True(clock.Elapsed >= TimeSpan.FromMilliseconds(380), $"answered after {clock.Elapsed}");
        Assert.Equal("0", answer);
    }

    [Fact]
    public async Task A_drop_fault_closes_the_connection_without_an_answer_and_is_logged()
    {
        _standIn.Server.Faults.Set("dados_rank", Fault.Drop());

        await Assert.ThrowsAsync<HttpRequestException>(() => _standIn.Command("dados_rank", ("id_unidade", "10")));

        // No status reached the client, so the entry holds 0. Last throws when nothing matches, so
        // this also proves that the request was logged.
        Assert.Equal(0, _standIn.Server.RequestLog.Last(entry => entry.Command == "dados_rank").StatusCode);
    }

    [Fact]
    public async Task A_fault_limited_in_times_applies_that_often_and_a_cleared_fault_not_at_all()
    {
        var faults = _standIn.Server.Faults;
        // With Times = 2, the first two requests get 500 and the third gets 200.
        faults.Set("existe", Fault.Status(500) with { Times = 2 });

        Assert.Equal(HttpStatusCode.InternalServerError, (await _standIn.Command("existe", ("usuario", "a"))).Status);
        Assert.Equal(HttpStatusCode.InternalServerError, (await _standIn.Command("existe", ("usuario", "a"))).Status);
        Assert.Equal(HttpStatusCode.OK, (await _standIn.Command("existe", ("usuario", "a"))).Status);

        faults.Set("existe", Fault.Status(500));
        // No request comes between Set and Clear, so the OK below cannot come from a used-up
        // count.
        faults.Clear("existe");
        Assert.Equal(HttpStatusCode.OK, (await _standIn.Command("existe", ("usuario", "a"))).Status);
    }

    [Fact]
    public async Task A_path_fault_applies_to_static_files_and_the_reachability_page()
    {
        var faults = _standIn.Server.Faults;
        // A key may be a request path instead of a command name. It covers that path alone:
        // modulo71 still answers 200 while modulo69 gets 503.
        faults.Set("/nuvexzorlannew/videos/modulo69/lista.txt", Fault.Status(503));
        faults.Set(StandInServer.ReachabilityPath, Fault.Status(500));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await _standIn.Get("/nuvexzorlannew/videos/modulo69/lista.txt")).Status);
        Assert.Equal(HttpStatusCode.OK, (await _standIn.Get("/nuvexzorlannew/videos/modulo71/lista.txt")).Status);
        Assert.Equal(HttpStatusCode.InternalServerError, (await _standIn.Get("/alive")).Status);

        faults.ClearAll();
        Assert.Equal(HttpStatusCode.OK, (await _standIn.Get("/alive")).Status);
    }

    /// <summary>
    /// Masking ignores case and finds "pin" as a word within a key, as in codigoPin and pin_pais. A
    /// plain prefix or substring check would wrongly mask pintura.
    /// </summary>
    [Theory]
    [InlineData("senha", true)]
    [InlineData("senhaCadastro", true)]
    [InlineData("pin", true)]
    [InlineData("PIN", true)]
    [InlineData("codigoPin", true)]
    [InlineData("pin_pais", true)]
    [InlineData("pintura", false)]
    [InlineData("texto_gravar", false)]
    public async Task Passwords_and_PINs_are_masked_in_the_request_log(string key, bool masked)
    {
        await _standIn.Command("gravaDados", ("vlr", "k"), (key, "1234"));

        var entry = _standIn.Server.RequestLog.Last(logged => logged.Command == "gravaDados");
        Assert.Equal(masked ? LoggedRequest.Masked : "1234", entry.Value(key));
    }

    [Fact]
    public async Task Static_file_requests_are_logged_by_path()
    {
        await _standIn.Get("/nuvexzorlannew/videos/modulo69/lista.txt");

        // Needs no filter, because this test's server has received just this one request.
        var entry = _standIn.Server.RequestLog.Last();
        Assert.Null(entry.Command);
        Assert.Equal("/nuvexzorlannew/videos/modulo69/lista.txt", entry.Path);
        Assert.Equal(200, entry.StatusCode);
    }

    /// <summary>
    /// Command names are case-sensitive, so LOGIN counts as unknown. The last two cases have no
    /// comando at all, the final one being an empty query.
    /// </summary>
    [Theory]
    [InlineData("comando=no_such_command&x=1")]
    [InlineData("comando=LOGIN&usuario=aluno.demo&senha=demo123")]
    [InlineData("x=1")]
    [InlineData("")]
    public async Task An_unknown_or_missing_command_answers_0(string query)
    {
        Assert.Equal("0", (await _standIn.RawCommand(query)).Answer);
    }

    [Fact]
    public async Task Stored_data_survive_a_restart_and_the_seed_is_not_written_again()
    {
        await _standIn.Answer("gravaDados", ("vlr", "kept"), ("texto_gravar", "across restarts"));
        await _standIn.RawCommand("comando=gravaDados&vlr=cha_1001_69_2&texto_gravar=S&pontosRankCha=30");
        // Read before the restart and compared afterwards, so the test does not depend on the
        // seeded point total.
        var points = _standIn.Server.Data.GetAvatarOfUser(DemoAccounts.Student.Id)!.ChallengePoints;

        _standIn.Restart();

        Assert.Equal("across restarts", await _standIn.Answer("pegaDados", ("vlr", "kept")));
        Assert.Equal(points, _standIn.Server.Data.GetAvatarOfUser(DemoAccounts.Student.Id)!.ChallengePoints);
        Assert.StartsWith("1001*", await _standIn.Answer("login", ("usuario", DemoAccounts.Student.UserName), ("senha", DemoAccounts.Student.Password)));
    }

    [Fact]
    public void A_web_root_that_does_not_exist_is_refused_with_a_clear_message()
    {
        // Start throws before returning a server, so there is nothing to dispose.
        var failure = Assert.Throws<ArgumentException>(() => StandInServer.Start(new StandInOptions
        {
            DataFolder = Path.Combine(_standIn.DataFolder, "other"),
            WebRoot = Path.Combine(_standIn.DataFolder, "no-such-root"),
        }));

        Assert.Contains("no-such-root", failure.Message);
    }

    /// <summary>
    /// Equals octal 0700; a folder needs the execute bit to be entered. The file mode below is
    /// 0600.
    /// </summary>
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_data_folder_and_the_database_file_are_the_owner_s_alone_when_new_and_when_left_open()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows keeps no Unix file modes");
        var database = Path.Combine(_standIn.DataFolder, "standin.db");
        Assert.Equal((OwnerOnlyFolder, OwnerOnlyFile), (File.GetUnixFileMode(_standIn.DataFolder), File.GetUnixFileMode(database)));

        // Widens the folder to 0755 and the file to 0644, so the restart has to tighten existing
        // items, not just create new ones correctly. The tuples are compared exactly, so one extra
        // permission bit fails the test.
        File.SetUnixFileMode(_standIn.DataFolder, OwnerOnlyFolder | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        File.SetUnixFileMode(database, OwnerOnlyFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        _standIn.Restart();

        Assert.Equal((OwnerOnlyFolder, OwnerOnlyFile), (File.GetUnixFileMode(_standIn.DataFolder), File.GetUnixFileMode(database)));
    }
}
