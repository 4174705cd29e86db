using System.Globalization;
using StandInService;

namespace StandInService.Tests;

public sealed class MessagesReportsContractTests : IAsyncLifetime
{
    /// <summary>
    /// Commands take and answer ids as text, so they are converted once here, independent of the
    /// machine's culture.
    /// </summary>
    private static readonly string Student = DemoAccounts.Student.Id.ToString(CultureInfo.InvariantCulture);
    private static readonly string Teacher = DemoAccounts.Teacher.Id.ToString(CultureInfo.InvariantCulture);
    private static readonly string Coordinator = DemoAccounts.Coordinator.Id.ToString(CultureInfo.InvariantCulture);
    private static readonly string School = DemoAccounts.SchoolUnitId.ToString(CultureInfo.InvariantCulture);
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    /// <summary>
    /// Month first, the form in which grava_mensagem takes its date; the inbox gives dates back day
    /// first.
    /// </summary>
    private static string Today => DateTime.Now.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);

    [Fact]
    public async Task A_stored_message_arrives_in_the_inbox_unread_and_in_the_sent_box_with_the_recipients_name()
    {
        // Mixes accents, line breaks and characters with a meaning in addresses, forms or SQL. It
        // holds no "*" or "|", because the test splits the answers at those.
        const string text = "Olá & até # amanhã + 'sim'\n--------------------------------------------------\nfim";
        Assert.Equal("1", await _standIn.Answer("grava_mensagem", ("data", Today), ("todos", "0"), ("dequem", Teacher),
            ("dequemnome", "Carla Professora"), ("paraquem", Student), ("mensagem", text)));

        var inbox = (await _standIn.Answer("pega_mensagens_recebidas", ("codigo", Student))).Split('*');
        // Every record ends with "*", which leaves an empty last piece.
        Assert.Equal("", inbox[^1]);
        var newest = inbox[0].Split('|');
        // Fields 2 to 6 are the sender's id and name, the recipient's id, the text and the read
        // flag. The newest message comes first, so piece 0 is the one just stored.
        Assert.Equal([Teacher, "Carla Professora", Student, text, "N"], newest[2..]);
        Assert.Equal(DateTime.Now.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture), newest[1][..10]);

        var sent = (await _standIn.Answer("pega_mensagens_enviadas", ("codigo", Teacher))).Split('*')[0].Split('|');
        Assert.Equal(8, sent.Length);
        // The request carried only the recipient's id, so the service must have looked this name
        // up.
        Assert.Equal(DemoAccounts.Student.DisplayName, sent[7]);

        // Field 0 is the message id. Marking it read turns the flag from "N" to "S".
        Assert.Equal("1", await _standIn.Answer("mensagem_lida", ("codigo", newest[0])));
        Assert.Equal("S", (await _standIn.Answer("pega_mensagens_recebidas", ("codigo", Student))).Split('*')[0].Split('|')[6]);
    }

    [Fact]
    public async Task Staff_of_type_O_send_their_text_html_encoded_and_it_is_kept_as_typed()
    {
        Assert.Equal("1", await _standIn.Answer("grava_mensagem", ("data", Today), ("todos", "3"), ("dequem", Coordinator),
            ("dequemnome", "Diego"), ("paraquem", Teacher), ("mensagem", "a &amp; b &lt;c&gt; &#39;d&#39;")));

        // Reads the store itself to see the text as kept: "&amp;" has become "&" and "&#39;" a
        // plain quote. New messages are added at the end.
        Assert.Equal("a & b <c> 'd'", _standIn.Server.Data.GetMessages(DemoAccounts.Teacher.Id)[^1].Text);
    }

    [Fact]
    public async Task A_broadcast_reaches_each_named_teacher_of_the_school_and_no_one_else()
    {
        // With prof "S" the command lists teachers, and the first field of a record is the id.
        var teachers = (await _standIn.Answer("pegaalunos", ("prof", "S"), ("id_unidade", School)))
            .Split('*', StringSplitOptions.RemoveEmptyEntries).Select(r => r.Split('|')[0]).ToArray();
        Assert.Equal(3, teachers.Length);
        var before = _standIn.Server.Data.GetMessages().Count;

        // The student's id is slipped in among the three teachers' ids and must be left out; "T"
        // as recipient marks the broadcast.
        Assert.Equal("1", await _standIn.Answer("grava_mensagem", ("data", Today), ("todos", string.Join('|', teachers.Append(Student))),
            ("dequem", Coordinator), ("dequemnome", "Diego"), ("paraquem", "T"), ("mensagem", "Para todos")));

        // Messages stored before the broadcast are skipped, so only its own copies are compared.
        // Both sides are sorted because the order of delivery does not matter.
        var added = _standIn.Server.Data.GetMessages().Skip(before).ToList();
        Assert.Equal(teachers.Select(int.Parse).Order(), added.Select(m => m.ToId).Order());
    }

    /// <summary>
    /// In turn: an unknown sender, an unknown recipient, a date whose month would be 31, and "T"
    /// with no list of teachers to send to.
    /// </summary>
    [Theory]
    [InlineData("99999", "1001", "01/02/2025")]
    [InlineData("1003", "99999", "01/02/2025")]
    [InlineData("1003", "1001", "31/01/2025")]
    [InlineData("1003", "T", "01/02/2025")]
    public async Task A_message_of_an_unknown_sender_recipient_or_date_is_refused(string from, string to, string date)
    {
        Assert.Equal("0", await _standIn.Answer("grava_mensagem", ("data", date), ("todos", "0"), ("dequem", from),
            ("dequemnome", "x"), ("paraquem", to), ("mensagem", "x")));
    }

    [Fact]
    public async Task A_teacher_has_groups_whose_students_come_by_the_group_name()
    {
        var groups = (await _standIn.Answer("pegagrupos_prof", ("id_prof", Teacher))).Split('*').Select(r => r.Split('|')).ToArray();
        Assert.Equal(["Lumivale 1A Manhã", "Lumivale 2B Tarde"], groups.Select(g => g[1]));
        Assert.All(groups, g => Assert.Equal(Teacher, g[3]));

        // Students are asked for by the name of the group, not an id, and here the "*" stands
        // before each record, hence the Skip(1) below.
        var students = await _standIn.Answer("alunos_grupo", ("grupo", groups[0][1]), ("id_unidade", School));
        Assert.StartsWith("*", students);
        // The pattern demands exactly seven fields. Student is not a constant, so the id is
        // captured and compared outside it.
        Assert.Contains(students.Split('*').Skip(1), r => r.Split('|') is [var id, "Ana Demo", _, _, _, _, "S"] && id == Student);
        Assert.Equal("0", await _standIn.Answer("pegagrupos_prof", ("id_prof", Student)));
    }

    /// <summary>
    /// The client sends the whole query text, but only two shapes get an answer: by one student's
    /// number or by one teacher's. Anything added to them gives "0".
    /// </summary>
    [Theory]
    [InlineData("select GRUPO, ID_PROF from alunos_modulo_grupo where ID_ALUNO = 1001 group by GRUPO, ID_PROF", "*Lumivale 1A Manhã|1003")]
    [InlineData("select GRUPO, ID_PROF from alunos_modulo_grupo where ID_PROF = 1003 group by GRUPO, ID_PROF", "*Lumivale 1A Manhã|1003*Lumivale 2B Tarde|1003")]
    [InlineData("select GRUPO, ID_PROF from alunos_modulo_grupo where ID_ALUNO = 1001 or 1=1 group by GRUPO, ID_PROF", "0")]
    [InlineData("select * from usuarios", "0")]
    [InlineData("select GRUPO, ID_PROF from alunos_modulo_grupo where ID_ALUNO = 1001; DROP TABLE grupos group by GRUPO, ID_PROF", "0")]
    public async Task The_class_list_answers_only_its_fixed_shapes(string query, string expected)
    {
        Assert.Equal(expected, await _standIn.Answer("select_lista", ("select", query), ("qtdColumn", "2"),
            ("nome_column1", "GRUPO"), ("nome_column2", "ID_PROF")));
        // Looks in the database file to show that the table outlives the DROP TABLE row as well.
        Assert.Equal("1", _standIn.OnDatabaseFile("SELECT count(*) FROM sqlite_master WHERE name = 'grupos'")!.ToString());
    }

    [Theory]
    [InlineData("ranking_nacional", 9)]
    [InlineData("ranking_escola", 7)]
    public async Task National_and_school_rankings_list_students_best_first_with_their_positions(string command, int count)
    {
        // The two commands take different keys; the school one wants the school's id twice.
        var values = command == "ranking_nacional"
            ? new[] { ("categoria", "1"), ("categoria2", "1"), ("idAluno", Student) }
            : new[] { ("idEscola", School), ("idAluno", Student), ("idEscola2", School) };
        var records = (await _standIn.Answer(command, values)).Split('*');

        Assert.Equal("", records[^1]);
        var rows = records[..^1].Select(r => r.Split('|')).ToArray();
        Assert.Equal(count, rows.Length);
        Assert.All(rows, r => Assert.Equal(5, r.Length));
        // Positions run from 1 to the count without gaps, even where points are equal.
        Assert.Equal(Enumerable.Range(1, count).Select(i => i.ToString(CultureInfo.InvariantCulture)), rows.Select(r => r[4]));
        var points = rows.Select(r => long.Parse(r[3], CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(points.OrderDescending(), points);
        Assert.Contains(rows, r => r[1] == "Ana Demo" && r[2] == DemoAccounts.SchoolName);
    }

    [Fact]
    public async Task A_book_ranking_counts_the_scores_of_that_books_work_records()
    {
        var data = _standIn.Server.Data;
        // Scores are stored as text: "80 %" counts 80, "100" counts 100 and "-" adds nothing,
        // which makes the 180 expected below.
        foreach (var score in new[] { "80 %", "100", "-" })
        {
            data.AddWorkReport(DemoAccounts.Student.Id, "Nuvex Challenge", "Lumivale Yellow Book", score, "10:00:00", "10:01:00", "Lesson 1", DateTimeOffset.Now);
        }
        // Must stay out of the Yellow Book total and appear as 60 in the Blue Book ranking.
        data.AddWorkReport(DemoAccounts.Student.Id, "Nuvex Challenge", "Lumivale Blue Book", "60%", "10:00:00", "10:01:00", "Lesson 1", DateTimeOffset.Now);
        data.AddWorkReport(1101, "Nuvex Dictation", "Lumivale Blue Book", "90", "10:00:00", "10:01:00", "Lesson 1", DateTimeOffset.Now);

        // The client sends the book id wrapped in single quotes.
        var rows = (await _standIn.Answer("ranking_escola_livro", ("idLivro", "'69'"), ("idEscola", School), ("idAluno", Student),
            ("idEscola2", School), ("idLivro2", "'69'"))).Split('*', StringSplitOptions.RemoveEmptyEntries).Select(r => r.Split('|')).ToArray();
        Assert.Equal(["Ana Demo", "180", "1"], new[] { rows[0][1], rows[0][3], rows[0][4] });

        var group = (await _standIn.Answer("ranking_grupo_livro", ("idGrupo", Teacher), ("idLivro", "'71'")))
            .Split('*', StringSplitOptions.RemoveEmptyEntries).Select(r => r.Split('|')).ToArray();
        // Only two scores were added for this book, yet six rows come back, so students without
        // points are listed too.
        Assert.Equal(6, group.Length);
        // A group record also names the group, which moves the points to field 4 and the position
        // to field 5.
        Assert.Equal(["Lia Ranking", "Lumivale 1A Manhã", DemoAccounts.SchoolName, "90", "1"], group[0][1..]);
        Assert.Equal(["Ana Demo", "Lumivale 1A Manhã", DemoAccounts.SchoolName, "60", "2"], group[1][1..]);
    }

    [Fact]
    public async Task The_report_lists_the_records_of_the_period_and_the_charts_those_of_one_book()
    {
        var data = _standIn.Server.Data;
        // Starts from an empty slate, so the two records added below are the only ones.
        data.ClearWorkReports(DemoAccounts.Student.Id);
        // Converted to local time because the expected date text is taken from it and must match
        // in any time zone.
        var day = new DateTimeOffset(2025, 3, 10, 10, 0, 0, TimeSpan.Zero).ToLocalTime();
        data.AddWorkReport(DemoAccounts.Student.Id, "Nuvex Challenge", "Lumivale Red Book", "80 %", "10:00:00", "10:04:00", "Lesson 2", day);
        data.AddWorkReport(DemoAccounts.Student.Id, "Nuvex Lab", "Lumivale Red Book", "-", "11:00:00", "11:10:00", "Lesson 1", day.AddDays(5));
        var d = day.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);

        var period = await _standIn.Answer("trabalhos_aluno", ("usuario", Student), ("data1", d), ("data2", d));
        // The period is inclusive, so a single day finds its record, while the one five days later
        // stays out. Each record ends with "*$".
        Assert.Equal($"{d}|10:00:00|Nuvex Challenge|10:04:00|Lumivale Red Book|80 %|Lesson 2*$", period);
        // 31 February is no date, and the command answers "0" instead of failing.
        Assert.Equal("0", await _standIn.Answer("trabalhos_aluno", ("usuario", Student), ("data1", "31/02/2025"), ("data2", d)));

        // The charts ignore any period: both records of book 74 come back, joined by ";".
        var charts = (await _standIn.Answer("pega_dados_trabalho_aluno", ("id_aluno", Student), ("id_livro", "74"))).Split(';');
        Assert.Equal(2, charts.Length);
        Assert.Equal(["Nuvex Lab", "Lesson 1", "-"], charts[1].Split('|')[2..]);
        // Book 69 is listed although its work was cleared, so the list does not depend on work
        // records.
        Assert.StartsWith("69|Lumivale Yellow Book*71|", await _standIn.Answer("LivroAlunoRelatorio", ("id_aluno", Student)));
        Assert.Equal("0", await _standIn.Answer("LivroAlunoRelatorio", ("id_aluno", Coordinator)));
    }

    [Fact]
    public async Task With_demo_work_records_the_demo_student_has_records_of_the_last_weeks_once()
    {
        var folder = _standIn.DataFolder;
        // The harness's server is stopped first, so that only one server at a time works on the
        // folder.
        await _standIn.Server.DisposeAsync();
        // Two starts over the same folder must leave 15 records, not 30.
        for (var start = 0; start < 2; start++)
        {
            await using var demo = StandInServer.Start(new StandInOptions { DataFolder = folder, DemoWorkRecords = true, Log = _ => { } });
            Assert.Equal(15, demo.Data.GetWorkReports(DemoAccounts.Student.Id).Count);
        }
        // Answer needs a running server again, and DisposeAsync will end this one.
        _standIn.Restart();
        var today = DateTime.Now.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        var monthAgo = DateTime.Now.AddMonths(-1).ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);

        var records = (await _standIn.Answer("trabalhos_aluno", ("usuario", Student), ("data1", monthAgo), ("data2", today)))
            .Split("*$", StringSplitOptions.RemoveEmptyEntries);

        Assert.True(records.Count(r => r.Contains("|Lumivale Yellow Book|", StringComparison.Ordinal)) >= 10);
        Assert.Contains(records, r => r.Contains("Nuvex Lab", StringComparison.Ordinal));
    }
}
