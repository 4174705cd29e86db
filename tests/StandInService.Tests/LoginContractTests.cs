/*
 * Checks the login command against the demo accounts: the record it answers, the refusals and what
 * the request log keeps. A record is eleven fields joined by "*", then one "#id|title" entry per
 * book. Answer is used where the text matters and Command where the status or reason does. Each
 * test case has its own harness, whose server also exposes the log in memory.
 */
using System.Net;
using StandInService;

namespace StandInService.Tests;

public sealed class LoginContractTests : IAsyncLifetime
{
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    /// <summary>
    /// Only the user name goes into the theory data; the test finds the account again by it, and
    /// Single fails if two accounts share a name.
    /// </summary>
    public static TheoryData<string> DemoLogins => new(DemoAccounts.All.Select(account => account.UserName));

    [Theory]
    [MemberData(nameof(DemoLogins))]
    public async Task Login_of_a_demo_account_answers_its_record_with_eleven_fields_and_one_entry_per_book(string userName)
    {
        var account = DemoAccounts.All.Single(candidate => candidate.UserName == userName);

        var record = await _standIn.Answer("login", ("usuario", account.UserName), ("senha", account.Password));

        // Splitting at "#" first sets the eleven fields apart from the book entries.
        var pieces = record.Split('#');
        var fields = pieces[0].Split('*');
        Assert.Equal(11, fields.Length);
        Assert.Equal(account.Id.ToString(), fields[0]);
        Assert.Equal(account.Type, fields[1]);
        Assert.Equal(account.DisplayName, fields[2]);
        Assert.Equal(DemoAccounts.SchoolUnitId.ToString(), fields[3]);
        Assert.Matches(@"^\d+$", fields[5]);
        Assert.Matches(@"^\d\d/\d\d/\d{4}$", fields[6]);
        Assert.Equal(account.Sex, fields[7]);
        Assert.Equal(account.Email, fields[10]);
        var books = pieces.Skip(1).Select(entry => entry.Split('|')).ToArray();
        Assert.All(books, entry => Assert.Equal(2, entry.Length));
        // Compares in order as well, so the entries must follow the account's own book order.
        Assert.Equal(account.Books.Select(book => book.ToString()), books.Select(entry => entry[0]));
    }

    [Fact]
    public async Task The_demo_student_holds_the_colour_books_a_Tollivo_volume_and_the_Frolim_volumes_by_their_names()
    {
        var record = await _standIn.Answer("login", ("usuario", DemoAccounts.Student.UserName), ("senha", DemoAccounts.Student.Password));

        // Book ids do not rise along the list (76 is followed by 47, and 52 by 4), so sorting by
        // id would break this.
        Assert.EndsWith(
            "#69|Lumivale Yellow Book#71|Lumivale Blue Book#74|Lumivale Red Book#76|Lumivale Green Book#47|Tollivo 1#51|Frolim 1#52|Frolim 2#4|Frolim 3#5|Frolim 4",
            record);
        // Split at "*", field 10 runs on into the entries.
        Assert.StartsWith(DemoAccounts.Student.Email + "#69|", record.Split('*')[10]);
    }

    /// <summary>
    /// Covers a wrong, an empty and a differently cased password, unknown and empty users, and
    /// quotes that would alter an SQL statement if joined into it.
    /// </summary>
    [Theory]
    [InlineData("aluno.demo", "wrong")]
    [InlineData("aluno.demo", "")]
    [InlineData("aluno.demo", "DEMO123")]
    [InlineData("nobody", "demo123")]
    [InlineData("", "")]
    [InlineData("aluno.demo' --", "demo123")]
    [InlineData("' OR '1'='1", "' OR '1'='1")]
    public async Task A_refused_login_answers_400_Bad_Request(string userName, string password)
    {
        var reply = await _standIn.Command("login", ("usuario", userName), ("senha", password));

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("Bad Request", reply.Reason);
    }

    [Fact]
    public async Task A_login_without_a_password_key_is_refused()
    {
        // Here the key is absent altogether, not merely empty as in a row above.
        var reply = await _standIn.Command("login", ("usuario", DemoAccounts.Student.UserName));

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
    }

    [Fact]
    public async Task The_user_name_is_matched_ignoring_case_but_the_password_is_not()
    {
        // Covers the user name's half of the rule; the "DEMO123" row above covers the password's.
        var record = await _standIn.Answer("login", ("usuario", "ALUNO.Demo"), ("senha", DemoAccounts.Student.Password));

        Assert.StartsWith(DemoAccounts.Student.Id + "*", record);
    }

    [Fact]
    public async Task A_password_is_masked_in_the_request_log_and_the_keys_keep_their_order()
    {
        await _standIn.Command("login", ("usuario", DemoAccounts.Teacher.UserName), ("senha", DemoAccounts.Teacher.Password));

        // Takes the newest login entry, since the log keeps requests in order.
        var entry = _standIn.Server.RequestLog.Last(logged => logged.Command == "login");
        Assert.Equal(["usuario", "senha"], entry.Keys);
        Assert.Equal(DemoAccounts.Teacher.UserName, entry.Value("usuario"));
        Assert.Equal(LoggedRequest.Masked, entry.Value("senha"));
        Assert.Equal(200, entry.StatusCode);
        // Searches every value of the whole log, so the password may not appear under another key
        // either.
        Assert.DoesNotContain(_standIn.Server.RequestLog, logged => logged.Values.Any(pair => pair.Value == DemoAccounts.Teacher.Password));
    }
}
