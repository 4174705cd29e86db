/*
 * Checks the commands that save a student's progress and give it back: stored values, points,
 * completion lists and work reports. Tests send a command through the harness, then read the
 * effect through another command or straight from Server.Data. Answer escapes each value it is
 * given, while RawCommand takes a query that is already escaped. Points travel as an extra field
 * of gravaDados, whose key ties them to a student, a book and a lesson; from there they reach both
 * the avatar's counters and a completion list stored under a key of its own.
 */
using StandInService;

namespace StandInService.Tests;

public sealed class ProgressContractTests : IAsyncLifetime
{
    /// <summary>
    /// The raw queries and keys below write this student's id out as 1001, so they break if the
    /// demo id changes.
    /// </summary>
    private static readonly DemoAccount Student = DemoAccounts.Student;
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    [Theory]
    [InlineData("lab_41_1001_L3", "S|N|S")]
    [InlineData("quotes", "it's \"quoted\"")]
    [InlineData("amp", "a&b=c&comando=login")]
    [InlineData("sql", "x'); DROP TABLE dados; --")]
    [InlineData("x'); DROP TABLE dados; --", "key with SQL")]
    [InlineData("blanks", "two  blanks and %20 written out")]
    [InlineData("accents", "lição ação ñ")]
    [InlineData("empty", "")]
    public async Task GravaDados_then_pegaDados_returns_the_value_unchanged(string key, string value)
    {
        Assert.Equal("1", await _standIn.Answer("gravaDados", ("vlr", key), ("texto_gravar", value)));

        // The empty value must come back empty, not as the 0 that an unknown key gets.
        Assert.Equal(value, await _standIn.Answer("pegaDados", ("vlr", key)));
        // Reads the store directly, so a value changed on saving and changed back on answering
        // would still be caught.
        Assert.Equal(value, _standIn.Server.Data.GetStoredValue(key));
        // A login after the save shows that a value holding comando=login or SQL was taken as
        // plain text. Field 1 of the record is N for a student and S for a teacher.
        Assert.Equal("N", (await _standIn.Answer("login", ("usuario", Student.UserName), ("senha", Student.Password))).Split('*')[1]);
    }

    [Fact]
    public async Task A_second_gravaDados_replaces_the_value()
    {
        await _standIn.Answer("gravaDados", ("vlr", "k"), ("texto_gravar", "first"));
        await _standIn.Answer("gravaDados", ("vlr", "k"), ("texto_gravar", "second"));

        Assert.Equal("second", await _standIn.Answer("pegaDados", ("vlr", "k")));
    }

    [Fact]
    public async Task A_value_holding_a_less_than_sign_is_kept_and_answered_as_an_entity_so_the_answer_is_not_cut()
    {
        await _standIn.Answer("gravaDados", ("vlr", "lt"), ("texto_gravar", "1<2"));

        Assert.Equal("1&lt;2", await _standIn.Answer("pegaDados", ("vlr", "lt")));
        // The escape belongs to the answer and not to the store: three characters are kept, six
        // are sent.
        Assert.Equal("1<2", _standIn.Server.Data.GetStoredValue("lt"));
    }

    [Theory]
    [InlineData("never.stored")]
    [InlineData("")]
    public async Task PegaDados_of_an_unknown_key_answers_0(string key)
    {
        // A stored value of 0 would read the same as a key that was never stored.
        Assert.Equal("0", await _standIn.Answer("pegaDados", ("vlr", key)));
    }

    [Fact]
    public async Task GravaDados_without_a_key_stores_nothing_and_answers_0()
    {
        Assert.Equal("0", await _standIn.Answer("gravaDados", ("texto_gravar", "orphan")));
    }

    [Fact]
    public async Task A_queued_Challenge_result_sent_with_the_whole_address_escaped_adds_points_completion_and_a_report()
    {
        // Taken before any points are sent, so the checks compare differences and do not depend on
        // the demo avatar's starting counters.
        var before = _standIn.Server.Data.GetAvatarOfUser(Student.Id)!;

        // The key reads as prefix, student 1001, book 69, lesson 3. The 80 points therefore go to
        // the list 691001CHALLENGE_Comp, which puts the book before the student.
        await _standIn.RawCommand("comando=gravaDados&vlr=cha_1001_69_3&texto_gravar=S&pontosRankCha=80");
        await _standIn.RawCommand(
            "comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Challenge&livro=Lumivale%20Yellow%20Book&score=80%20%25&hini=10:02:11&hfim=10:04:40&nivel=Lesson%203");

        Assert.Equal("S", await _standIn.Answer("pegaDados", ("vlr", "cha_1001_69_3")));
        // The list has eleven slots counted from 0, each closed by a comma, so lesson 3 fills the
        // fourth.
        Assert.Equal("0,0,0,80,0,0,0,0,0,0,0,", await _standIn.Answer("pegaDados", ("vlr", "691001CHALLENGE_Comp")));
        var points = (await _standIn.Answer("pega_rank", ("id_avatar", before.Id.ToString()))).Split('|');
        // pega_rank answers challenge points, dictation points and experience. Challenge points
        // raise the first and the last by the same 80 and leave the middle one alone.
        Assert.Equal([(before.ChallengePoints + 80).ToString(), before.DictationPoints.ToString(), (before.Experience + 80).ToString()], points);
        var report = Assert.Single(_standIn.Server.Data.GetWorkReports(Student.Id));
        Assert.Equal(("Nuvex Challenge", "Lumivale Yellow Book", "80 %", "10:02:11", "10:04:40", "Lesson 3"),
            (report.Work, report.Book, report.Score, report.StartTime, report.EndTime, report.Level));
    }

    [Fact]
    public async Task A_title_written_with_percent_20_and_escaped_per_value_is_kept_with_blanks()
    {
        // Answer escapes the percent sign again, so the book arrives with %20 still written out
        // and the service has to turn it into a blank. The lone percent sign in the score must
        // survive that step. gravaDados, by contrast, keeps a written %20 as it is.
        Assert.Equal("1", await _standIn.Answer("trabalho_aluno",
            ("id_aluno", "1001"), ("trabalho", "Nuvex Dictation"), ("livro", "Lumivale%20Blue%20Book"), ("score", "90%"),
            ("hini", "09:00:00"), ("hfim", "09:03:10"), ("nivel", "Lesson 2")));

        var report = Assert.Single(_standIn.Server.Data.GetWorkReports(Student.Id));
        Assert.Equal("Lumivale Blue Book", report.Book);
        Assert.Equal("90%", report.Score);
    }

    [Fact]
    public async Task A_work_report_without_a_student_id_is_refused()
    {
        Assert.Equal("0", await _standIn.Answer("trabalho_aluno", ("trabalho", "Nuvex Challenge"), ("score", "10 %")));
        Assert.Empty(_standIn.Server.Data.GetWorkReports());
    }

    [Fact]
    public async Task A_lower_result_adds_its_points_but_keeps_the_lesson_best_score()
    {
        // A short list with 70 for lesson 1. Writing it directly adds no points to the avatar.
        _standIn.Server.Data.SetStoredValue("741001DICTATION_Comp", "0,70,0,");

        await _standIn.RawCommand("comando=gravaDados&vlr=dic_1001_74_1&texto_gravar=S&pontosRankDic=40");
        await _standIn.RawCommand("comando=gravaDados&vlr=dic_1001_74_2&texto_gravar=S&pontosRankDic=100");

        // For lesson 1 the 40 loses to the stored 70; for lesson 2 the 100 beats 0. The three
        // slots sent in have been filled up to eleven.
        Assert.Equal("0,70,100,0,0,0,0,0,0,0,0,", await _standIn.Answer("pegaDados", ("vlr", "741001DICTATION_Comp")));
        // The demo avatar starts at 90, and both results count in full: 40 + 100 = 140, even
        // though the 40 did not improve its lesson.
        Assert.Equal(90 + 140, _standIn.Server.Data.GetAvatarOfUser(Student.Id)!.DictationPoints);
    }

    [Fact]
    public async Task The_completion_list_the_sync_uploads_comes_back_as_it_was_sent()
    {
        // Gives 0,40,80, eleven times over. With 33 slots the list is longer than the eleven the
        // service builds itself, so cutting it to that length would show.
        var list = string.Concat(Enumerable.Range(0, 33).Select(lesson => (lesson % 3 * 40) + ","));

        await _standIn.Answer("gravaDados", ("vlr", "711001CHALLENGE_Comp"), ("texto_gravar", list));

        Assert.Equal(list, await _standIn.Answer("pegaDados", ("vlr", "711001CHALLENGE_Comp")));
    }

    [Fact]
    public async Task Points_that_pass_the_threshold_raise_the_avatar_level()
    {
        var avatar = await _standIn.Answer("pega_avatar", ("id_aluno", Student.Id.ToString()));
        // pega_avatar answers id, name, class and level, so index 3 is the level.
        Assert.Equal("1", avatar.Split('|')[3]);

        // Works because the demo avatar starts no more than 50 points short of level 2; other
        // starting points or thresholds would need another number here.
        await _standIn.RawCommand("comando=gravaDados&vlr=cha_1001_69_1&texto_gravar=S&pontosRankCha=50");

        Assert.Equal("2", (await _standIn.Answer("pega_avatar", ("id_aluno", Student.Id.ToString()))).Split('|')[3]);
    }

    [Fact]
    public async Task Points_of_2147483647_add_nothing_and_the_next_point_still_counts()
    {
        var before = _standIn.Server.Data.GetAvatarOfUser(Student.Id)!;

        // The number fits in 32 bits but lies above 100, so its points are dropped. The answer is
        // still 1, because the value S itself is saved.
        Assert.Equal("1", await _standIn.Answer("gravaDados", ("vlr", "cha_1001_69_1"), ("texto_gravar", "S"), ("pontosRankCha", "2147483647")));
        Assert.Equal("1", await _standIn.Answer("gravaDados", ("vlr", "cha_1001_69_2"), ("texto_gravar", "S"), ("pontosRankCha", "1")));

        var points = (await _standIn.Answer("pega_rank", ("id_avatar", before.Id.ToString()))).Split('|');
        // Only the single point of the second call has arrived, which shows that the refused
        // number left the counters usable.
        Assert.Equal([(before.ChallengePoints + 1).ToString(), before.DictationPoints.ToString(), (before.Experience + 1).ToString()], points);
        Assert.Contains(_standIn.Diagnostics, line => line.Contains("pontosRankCha \"2147483647\""));
    }

    /// <summary>
    /// Covers one above and one below the range, a fraction, exponent and hex forms, letters, no
    /// text, and a number too long for 64 bits.
    /// </summary>
    [Theory]
    [InlineData("101")]
    [InlineData("-1")]
    [InlineData("12.5")]
    [InlineData("1e2")]
    [InlineData("0x10")]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("99999999999999999999")]
    public async Task Points_that_are_not_a_whole_number_from_0_to_100_add_nothing_and_are_logged(string sent)
    {
        var before = _standIn.Server.Data.GetAvatarOfUser(Student.Id);

        Assert.Equal("1", await _standIn.Answer("gravaDados", ("vlr", "dic_1001_74_2"), ("texto_gravar", "S"), ("pontosRankDic", sent)));

        Assert.Equal(before, _standIn.Server.Data.GetAvatarOfUser(Student.Id));
        Assert.Equal("S", await _standIn.Answer("pegaDados", ("vlr", "dic_1001_74_2")));
        // The answer for an unknown key: refused points do not even create a completion list.
        Assert.Equal("0", await _standIn.Answer("pegaDados", ("vlr", "741001DICTATION_Comp")));
        Assert.Single(_standIn.Diagnostics, line => line.Contains($"pontosRankDic \"{sent}\""));
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("100", 100)]
    public async Task Points_at_either_end_of_0_to_100_are_added(string sent, int added)
    {
        var before = _standIn.Server.Data.GetAvatarOfUser(Student.Id)!;

        await _standIn.Answer("gravaDados", ("vlr", "dic_1001_74_2"), ("texto_gravar", "S"), ("pontosRankDic", sent));

        Assert.Equal(before.DictationPoints + added, _standIn.Server.Data.GetAvatarOfUser(Student.Id)!.DictationPoints);
        // Zero points still create the list, here with eleven zeros, which sets an accepted 0
        // apart from a refused value.
        Assert.Equal($"0,0,{added},0,0,0,0,0,0,0,0,", await _standIn.Answer("pegaDados", ("vlr", "741001DICTATION_Comp")));
        Assert.Empty(_standIn.Diagnostics);
    }

    /// <summary>
    /// The first row steps over the 32-bit limit by one. The second lands exactly on the 64-bit
    /// limit: ...800 + 7 = ...807. The third starts at that limit and must stay there instead of
    /// wrapping round to a negative number.
    /// </summary>
    [Theory]
    [InlineData(2147483647L, "1", 2147483648L)]
    [InlineData(9223372036854775800L, "7", 9223372036854775807L)]
    [InlineData(9223372036854775807L, "10", 9223372036854775807L)]
    public async Task A_counter_grows_past_32_bits_and_stops_at_the_64_bit_limit(long stored, string sent, long expected)
    {
        // Sets the counters in the database, since one command can add 100 points at most and
        // would never get near these limits.
        _standIn.OnDatabaseFile($"UPDATE avatares SET pontos_cha = {stored}, experiencia = {stored} WHERE id_usuario = {Student.Id}");
        var avatarId = _standIn.Server.Data.GetAvatarOfUser(Student.Id)!.Id.ToString();

        Assert.Equal("1", await _standIn.Answer("gravaDados", ("vlr", "cha_1001_69_1"), ("texto_gravar", "S"), ("pontosRankCha", sent)));

        var points = (await _standIn.Answer("pega_rank", ("id_avatar", avatarId))).Split('|');
        Assert.Equal((expected.ToString(), expected.ToString()), (points[0], points[2]));
        // dados_rank separates avatars with asterisks and fields with bars. With such a count the
        // student must come first, which also shows that the ranking sorts and prints numbers
        // beyond 32 bits.
        var best = (await _standIn.Answer("dados_rank", ("id_unidade", DemoAccounts.SchoolUnitId.ToString()))).Split('*')[0].Split('|');
        Assert.Equal((Student.AvatarName, expected.ToString()), (best[3], best[6]));
    }
}
