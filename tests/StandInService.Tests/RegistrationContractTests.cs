/*
 * Checks the way from a registration code to a playing account, and the emails around it. existe
 * and veja_codigo only look things up; cadastra creates the account and uses up its code; login
 * then gives the id that cadastra_avatar needs. The select command takes query text but answers
 * just the forms it knows, and AvatarCountQuery builds one of them. Refusals are mostly short
 * texts such as 0, 2 or -1, so the tests compare exact answers. Emails are read from
 * Server.Emails.
 */
using System.Net;
using StandInService;

namespace StandInService.Tests;

public sealed class RegistrationContractTests : IAsyncLifetime
{
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    /// <summary>The wizard's query: the name as typed, its quotes doubled inside the quoted text.</summary>
    private static string AvatarCountQuery(string typedName) =>
        "select count(*) as total from avatares where nome = '" + typedName.Replace("'", "''") + "'";

    /// <summary>
    /// 1 means taken, and letter case does not make a name free. The SQL text is looked up as a
    /// name like any other.
    /// </summary>
    [Theory]
    [InlineData("aluno.demo", "1")]
    [InlineData("ALUNO.DEMO", "1")]
    [InlineData("someone.new", "0")]
    [InlineData("x'; DROP TABLE usuarios; --", "0")]
    public async Task Existe_answers_0_only_for_a_free_user_name(string userName, string expected)
    {
        Assert.Equal(expected, await _standIn.Answer("existe", ("usuario", userName)));
    }

    /// <summary>
    /// A free code answers its email and N for a student or S for a teacher. A used code answers
    /// 0*usado and an unknown or empty one a bare 0, so a caller can tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(DemoAccounts.FreeStudentCode, DemoAccounts.FamilyEmail + "*N")]
    [InlineData(DemoAccounts.FreeTeacherCode, DemoAccounts.FreeTeacherEmail + "*S")]
    [InlineData(DemoAccounts.UsedCode, "0*usado")]
    [InlineData("NO-SUCH-CODE", "0")]
    [InlineData("", "0")]
    public async Task Veja_codigo_answers_the_school_email_and_kind_of_a_free_code(string code, string expected)
    {
        Assert.Equal(expected, await _standIn.Answer("veja_codigo", ("codigo", code)));
    }

    /// <summary>
    /// The count ignores letter case. In O'Brien the doubled quote has to be read back as one
    /// quote, not as the end of the name.
    /// </summary>
    [Theory]
    [InlineData("AnaStar", "1")]
    [InlineData("anastar", "1")]
    [InlineData("Brand New", "0")]
    [InlineData("O'Brien", "0")]
    public async Task The_avatar_name_count_counts_avatars_of_that_name(string typedName, string expected)
    {
        Assert.Equal(expected, await _standIn.Answer("select", ("select", AvatarCountQuery(typedName)), ("campo", "total")));
    }

    /// <summary>
    /// These marks mean something in a query string or in SQL: &amp; parts fields, # starts a
    /// fragment, + can be read as a blank, % opens an escape and a quote ends a text. One lost or
    /// changed on the way would make the count miss the name.
    /// </summary>
    [Theory]
    [InlineData("Tom Jerry")]
    [InlineData("Tom&Jerry")]
    [InlineData("Star#1")]
    [InlineData("Star+1")]
    [InlineData("100%Star")]
    [InlineData("%20 Lucas")]
    [InlineData("O'Hara Jr")]
    public async Task A_taken_avatar_name_is_counted_whatever_marks_it_holds(string name)
    {
        // The account has to come first, because an avatar is refused for an unknown user id and
        // for a user who already has one.
        Assert.Equal("1", await _standIn.Answer("cadastra",
            ("cpf", "01/01/2001"), ("codigo", DemoAccounts.FreeStudentCode), ("usuario", "lucas.silva"), ("senha", "pw"),
            ("email", DemoAccounts.FamilyEmail), ("compartilhar", "1"), ("nivel", "0"), ("sexo", "1")));
        var id = _standIn.Server.Data.FindUserId("lucas.silva")!.Value;
        Assert.Equal("1", await _standIn.Answer("cadastra_avatar",
            ("id_aluno", id.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("nome", name), ("classe", "1"), ("evolucao", "0")));
        // Checked apart from the count: a name spoiled the same way on saving and on counting
        // would still be counted as 1.
        Assert.Equal(name, _standIn.Server.Data.GetAvatarOfUser(id)!.Name);

        Assert.Equal("1", await _standIn.Answer("select", ("select", AvatarCountQuery(name)), ("campo", "total")));
        // The same name with an x in front must give 0, so the 1 above cannot come from a loose
        // match or a fixed answer.
        Assert.Equal("0", await _standIn.Answer("select", ("select", AvatarCountQuery("x" + name)), ("campo", "total")));
    }

    /// <summary>
    /// Most rows are near misses of the accepted count query: an added condition, a second
    /// statement, another table, another campo. The configuracoes query is itself an accepted form,
    /// but senha_hash is not a setting it will answer.
    /// </summary>
    [Theory]
    [InlineData("select * from usuarios", "total")]
    [InlineData("select count(*) as total from avatares where nome = 'x' or '1'='1'", "total")]
    [InlineData("select count(*) as total from avatares where nome = 'AnaStar'; delete from avatares", "total")]
    [InlineData("delete from avatares", "total")]
    [InlineData("select count(*) as total from usuarios where nome = 'Ana Demo'", "total")]
    [InlineData("select count(*) as total from avatares where nome = 'AnaStar'", "other")]
    [InlineData("select * from configuracoes", "senha_hash")]
    [InlineData("", "")]
    public async Task Any_other_select_answers_0_and_runs_nothing(string query, string campo)
    {
        Assert.Equal("0", await _standIn.Answer("select", ("select", query), ("campo", campo)));

        // The demo avatar must still be counted, which fails if one of the delete statements above
        // was run.
        Assert.Equal("1", await _standIn.Answer("select", ("select", AvatarCountQuery("AnaStar")), ("campo", "total")));
    }

    [Fact]
    public async Task A_student_registers_with_a_free_code_logs_in_and_creates_an_avatar()
    {
        // The blank in the user name and the & and quotes in the password must reach both cadastra
        // and login unchanged for the login below to work.
        var created = await _standIn.Answer("cadastra",
            ("cpf", "01/01/2001"), ("codigo", DemoAccounts.FreeStudentCode), ("usuario", "lucas silva"), ("senha", "p&ss 'x'"),
            ("email", DemoAccounts.FamilyEmail), ("compartilhar", "1"), ("nivel", "2"), ("sexo", "1"));
        Assert.Equal("1", created);
        Assert.Equal("1", await _standIn.Answer("existe", ("usuario", "lucas silva")));
        // Registration uses up the code, so the same lookup that gave an email before now says it
        // is used.
        Assert.Equal("0*usado", await _standIn.Answer("veja_codigo", ("codigo", DemoAccounts.FreeStudentCode)));

        var record = await _standIn.Answer("login", ("usuario", "lucas silva"), ("senha", "p&ss 'x'"));
        // A login record holds the user's fields, parted by asterisks, and then one # entry for
        // each book with its id and title. Cutting at the first # leaves the eleven user fields.
        var fields = record.Split('#')[0].Split('*');
        Assert.Equal(11, fields.Length);
        Assert.Equal("N", fields[1]);
        Assert.Equal("01/01/2001", fields[6]);
        Assert.Equal("1", fields[7]);
        Assert.EndsWith("#69|Lumivale Yellow Book#71|Lumivale Blue Book", record);

        // Field 0 of the login record is the user id, the way a client learns which id to send
        // here.
        var avatar = await _standIn.Answer("cadastra_avatar", ("id_aluno", fields[0]), ("nome", "Lucas O'Hara"), ("classe", "3"), ("evolucao", "0"));
        Assert.Equal("1", avatar);
        Assert.Equal("1", await _standIn.Answer("select", ("select", AvatarCountQuery("Lucas O'Hara")), ("campo", "total")));
        // The avatar's id is given out by the service, so any number will do; the name, class 3
        // and level 0 must be those just sent.
        Assert.Matches(@"^\d+\|Lucas O'Hara\|3\|0$", await _standIn.Answer("pega_avatar", ("id_aluno", fields[0])));
    }

    [Fact]
    public async Task A_teacher_code_creates_a_teacher_account()
    {
        Assert.Equal("1", await _standIn.Answer("cadastra",
            ("cpf", "01/01/2001"), ("codigo", DemoAccounts.FreeTeacherCode), ("usuario", "novo.prof"), ("senha", "segredo"),
            ("email", DemoAccounts.FreeTeacherEmail), ("compartilhar", "2"), ("nivel", "0"), ("sexo", "2")));

        var record = await _standIn.Answer("login", ("usuario", "novo.prof"), ("senha", "segredo"));
        // The account takes the kind that veja_codigo reports for its code: S here, where a
        // student's record has N.
        Assert.Equal("S", record.Split('*')[1]);
    }

    /// <summary>
    /// 0 refuses the code and 2 refuses the name. Besides a taken or empty name, one with * or # is
    /// refused, as those marks part the login record and would shift its fields.
    /// </summary>
    [Theory]
    [InlineData(DemoAccounts.UsedCode, "new.user", "0")]
    [InlineData("NO-SUCH-CODE", "new.user", "0")]
    [InlineData(DemoAccounts.FreeStudentCode, "aluno.demo", "2")]
    [InlineData(DemoAccounts.FreeStudentCode, "star*name", "2")]
    [InlineData(DemoAccounts.FreeStudentCode, "hash#name", "2")]
    [InlineData(DemoAccounts.FreeStudentCode, "", "2")]
    public async Task Cadastra_refuses_a_used_or_unknown_code_and_an_unusable_name(string code, string userName, string expected)
    {
        Assert.Equal(expected, await _standIn.Answer("cadastra",
            ("cpf", "01/01/2001"), ("codigo", code), ("usuario", userName), ("senha", "pw"),
            ("email", DemoAccounts.FamilyEmail), ("compartilhar", "1"), ("nivel", "0"), ("sexo", "1")));

        // A refused registration must not use up the free code, or the user could not try again
        // with another name.
        Assert.Equal(DemoAccounts.FamilyEmail + "*N", await _standIn.Answer("veja_codigo", ("codigo", DemoAccounts.FreeStudentCode)));
    }

    /// <summary>
    /// The reasons in turn: a name taken, the same name in other letter case, a user who already
    /// has an avatar, an id without an account, a class that is not accepted, and a bar in the
    /// name, which would split the pega_avatar answer.
    /// </summary>
    [Theory]
    [InlineData("1005", "AnaStar", "1")]
    [InlineData("1004", "anastar", "1")]
    [InlineData("1001", "Second Avatar", "1")]
    [InlineData("9999", "Nobody Avatar", "1")]
    [InlineData("1004", "Good Name", "5")]
    [InlineData("1004", "Pipe|Name", "1")]
    public async Task Cadastra_avatar_answers_0_when_the_avatar_cannot_be_created(string userId, string name, string avatarClass)
    {
        Assert.Equal("0", await _standIn.Answer("cadastra_avatar", ("id_aluno", userId), ("nome", name), ("classe", avatarClass), ("evolucao", "0")));
    }

    [Fact]
    public async Task Envia_email_records_a_recovery_email_for_the_student_of_that_address()
    {
        Assert.Equal("1", await _standIn.Answer("envia_email", ("eAluno", "S"), ("email", DemoAccounts.Student.Email)));

        var email = Assert.Single(_standIn.Server.Emails);
        Assert.Equal(DemoAccounts.Student.Email, email.To);
        Assert.Equal(RecordedEmail.PasswordRecovery, email.Kind);
        // The message names the account but must not carry the password.
        Assert.Contains(DemoAccounts.Student.UserName, email.Body);
        Assert.DoesNotContain(DemoAccounts.Student.Password, email.Body);
    }

    [Fact]
    public async Task Envia_email_for_an_unknown_address_answers_400_and_sends_nothing()
    {
        // Command is used here because the status has to be seen: an unknown address is a 400,
        // whereas cadastro_validaEmail answers such an address with a plain 0.
        var reply = await _standIn.Command("envia_email", ("eAluno", "S"), ("email", "nobody@escola-demo.test"));

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Empty(_standIn.Server.Emails);
    }

    [Fact]
    public async Task Envia_email_answers_minus_1_when_several_students_share_the_address()
    {
        // Two codes are needed because each registration uses one up. Both were issued to the
        // family address, which leaves two accounts sharing it.
        foreach (var (code, name) in new[] { (DemoAccounts.FreeStudentCode, "irmao.um"), (DemoAccounts.FreeStudentCode2, "irmao.dois") })
        {
            Assert.Equal("1", await _standIn.Answer("cadastra",
                ("cpf", "01/01/2001"), ("codigo", code), ("usuario", name), ("senha", "pw"),
                ("email", DemoAccounts.FamilyEmail), ("compartilhar", "1"), ("nivel", "0"), ("sexo", "1")));
        }

        // With two matches the service cannot tell which account is meant, so it answers -1 and
        // sends nothing, rather than picking one.
        Assert.Equal("-1", await _standIn.Answer("envia_email", ("eAluno", "S"), ("email", DemoAccounts.FamilyEmail)));
        Assert.Empty(_standIn.Server.Emails);
    }

    [Fact]
    public async Task Cadastro_validaEmail_sends_the_free_codes_issued_to_the_address()
    {
        Assert.Equal("1", await _standIn.Answer("cadastro_validaEmail", ("email", DemoAccounts.FamilyEmail)));

        // One email carries both free codes; there is not one message per code.
        var email = Assert.Single(_standIn.Server.Emails);
        Assert.Equal(RecordedEmail.RegistrationCode, email.Kind);
        Assert.Contains(DemoAccounts.FreeStudentCode, email.Body);
        Assert.Contains(DemoAccounts.FreeStudentCode2, email.Body);
    }

    /// <summary>
    /// An address needs a free code issued to it to get a 1; without one, or when it is empty, the
    /// answer is 0 and no email goes out.
    /// </summary>
    [Theory]
    [InlineData("nobody@escola-demo.test")]
    [InlineData("ana.demo@escola-demo.test")]
    [InlineData("")]
    public async Task Cadastro_validaEmail_answers_0_for_an_address_without_a_free_code(string address)
    {
        Assert.Equal("0", await _standIn.Answer("cadastro_validaEmail", ("email", address)));
        Assert.Empty(_standIn.Server.Emails);
    }
}
