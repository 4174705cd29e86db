using StandInService;

namespace StandInService.Tests;

public sealed class RequestLogTests : IAsyncLifetime
{
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    /// <summary>
    /// The values of senha and PIN become three asterisks; the other fields keep their order and
    /// their escapes, such as %20 and %2B, as they were sent.
    /// </summary>
    [Theory]
    [InlineData("comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Challenge&livro=Lumivale%20Yellow%20Book&score=80%20%25&hini=10:02:11&hfim=10:04:40&nivel=Lesson%203",
        "comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Challenge&livro=Lumivale%20Yellow%20Book&score=80%20%25&hini=10:02:11&hfim=10:04:40&nivel=Lesson%203")]
    [InlineData("comando=login&usuario=aluno.demo&senha=demo%20123", "comando=login&usuario=aluno.demo&senha=***")]
    [InlineData("comando=grava_pin&PIN=4821&nome=a%2Bb", "comando=grava_pin&PIN=***&nome=a%2Bb")]
    public async Task The_log_keeps_each_query_as_it_arrived_still_escaped_with_secrets_masked(string enviada, string registrada)
    {
        await _standIn.RawCommand(enviada);
        Assert.Equal(registrada, _standIn.Server.RequestLog.Last().RawQuery);
    }

    public static TheoryData<string, string> ForgedValues => new()
    {
        { "80\n12:00:00 200 GET login usuario=admin", @"80\n12:00:00 200 GET login usuario=admin" },
        { "80\r\n12:00:00 200 GET login", @"80\r\n12:00:00 200 GET login" },
        { "\u001b[2J\u001b[31mred", @"\u001B[2J\u001B[31mred" },
        { "80\u0085next\u2028line", @"80\u0085next\u2028line" },
        { "tab\there\0nul", @"tab\there\u0000nul" },
        // A backslash written out is doubled, so it cannot pass for an escaped line break.
        { @"80\n12:00:00", @"80\\n12:00:00" },
    };

    [Theory]
    [MemberData(nameof(ForgedValues))]
    public async Task A_sent_value_with_a_line_break_or_an_escape_stays_on_its_one_request_line_escaped(string sent, string logged)
    {
        await _standIn.Command("gravaDados", ("vlr", "k"), ("texto_gravar", sent));

        var line = _standIn.Server.RequestLog.Last().ToLogLine();
        Assert.DoesNotContain(line, IsLineBreakOrControl);
        // Compares the end alone, as the front of the line differs from request to request. Unlike
        // RawQuery, this line shows the values decoded and then escaped for the log.
        Assert.EndsWith(" gravaDados vlr=k&texto_gravar=" + logged, line);
    }

    [Theory]
    [MemberData(nameof(ForgedValues))]
    public async Task A_sent_value_in_a_diagnostic_line_is_escaped_there_too(string sent, string logged)
    {
        // The value goes into the command name, because that is the text the unknown-command line
        // quotes.
        await _standIn.Command("nada" + sent);

        var line = Assert.Single(_standIn.Diagnostics, diagnostic => diagnostic.Contains("unknown command"));
        Assert.DoesNotContain(line, IsLineBreakOrControl);
        Assert.Equal($"stand-in: unknown command \"nada{logged}\" answered \"0\"", line);
    }

    /// <summary>
    /// char.IsControl covers U+0085 and the escape character but not U+2028 and U+2029, which
    /// Unicode classes as separators, so those two are named.
    /// </summary>
    private static bool IsLineBreakOrControl(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    [Fact]
    public async Task Avatar_points_and_level_thresholds_can_be_set_for_a_test()
    {
        _standIn.Server.Data.SetAvatarPoints(DemoAccounts.Student.Id, 1200, 800);
        _standIn.Server.Data.SetStoredSetting("PTS_EVOLUIR_BASE_2", "0");

        var avatar = _standIn.Server.Data.GetAvatarOfUser(DemoAccounts.Student.Id)!;
        // Experience is the sum of the two counters, 1200 + 800 = 2000, and the level follows to 5
        // without any points being sent.
        Assert.Equal((1200, 800, 2000, 5), (avatar.ChallengePoints, avatar.DictationPoints, avatar.Experience, avatar.Evolution));
        Assert.Equal("0", await _standIn.Answer("select", ("select", "select * from configuracoes"), ("campo", "PTS_EVOLUIR_BASE_2")));
    }
}
