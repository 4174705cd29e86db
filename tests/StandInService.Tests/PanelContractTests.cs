/*
 * Checks the commands that fill the menu panel: the avatar and its points, the school ranking, the
 * level thresholds and the received messages. Answers are split at "*" into records and at "|"
 * into fields, and compared by position; "0" means nothing to show. Some tests chain commands,
 * since the avatar id from pega_avatar is the key for pega_rank. The last test writes odd values
 * straight into the database file and then asks the same commands again. Each test case has a
 * harness of its own.
 */
using StandInService;

namespace StandInService.Tests;

public sealed class PanelContractTests : IAsyncLifetime
{
    /// <summary>
    /// The threshold query is recognised by its text; a constant, so that the theory rows can use
    /// it.
    /// </summary>
    private const string ThresholdQuery = "select * from configuracoes";
    private StandInHarness _standIn = null!;

    public Task InitializeAsync()
    {
        _standIn = StandInHarness.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _standIn.DisposeAsync();

    [Fact]
    public async Task The_avatar_and_its_points_come_in_the_menu_panel_form()
    {
        var avatar = (await _standIn.Answer("pega_avatar", ("id_aluno", DemoAccounts.Student.Id.ToString()))).Split('|');

        Assert.Equal(4, avatar.Length);
        Assert.Equal(DemoAccounts.Student.AvatarName, avatar[1]);
        Assert.All([avatar[0], avatar[2], avatar[3]], field => Assert.Matches(@"^\d+$", field));

        // Field 0 of the avatar answer is the id that pega_rank asks for.
        var points = (await _standIn.Answer("pega_rank", ("id_avatar", avatar[0]))).Split('|');
        Assert.Equal(3, points.Length);
        // The third number is the total of the first two.
        Assert.Equal(int.Parse(points[2]), int.Parse(points[0]) + int.Parse(points[1]));
    }

    /// <summary>
    /// Mixes ids that have nothing to show with text that is no number; both give a plain "0"
    /// instead of an error.
    /// </summary>
    [Theory]
    [InlineData("pega_avatar", "id_aluno", "1004")]
    [InlineData("pega_avatar", "id_aluno", "abc")]
    [InlineData("pega_rank", "id_avatar", "99999")]
    [InlineData("dados_rank", "id_unidade", "77")]
    [InlineData("pega_mensagens_recebidas", "codigo", "1005")]
    [InlineData("pega_mensagens_recebidas", "codigo", "1 OR 1=1")]
    public async Task A_panel_command_with_nothing_to_show_answers_0(string command, string key, string value)
    {
        Assert.Equal("0", await _standIn.Answer(command, (key, value)));
    }

    [Fact]
    public async Task The_school_ranking_lists_its_students_best_first_with_name_in_field_3_and_sex_in_field_7()
    {
        // No "*" ends this list, unlike the messages, so no empty piece has to be dropped.
        var records = (await _standIn.Answer("dados_rank", ("id_unidade", DemoAccounts.SchoolUnitId.ToString())))
            .Split('*').Select(record => record.Split('|')).ToArray();

        Assert.All(records, fields => Assert.Equal(8, fields.Length));
        Assert.All(records, fields => Assert.Contains(fields[7], new[] { "1", "2" }));
        var experience = records.Select(fields => int.Parse(fields[6])).ToArray();
        // Field 6 is the experience that sets the order; equal values may stand side by side.
        Assert.Equal(experience.OrderByDescending(points => points), experience);
        var names = records.Select(fields => fields[3]).ToList();
        Assert.Contains(DemoAccounts.Student.AvatarName, names);
        // Teachers have avatars too, but the ranking is for students only.
        Assert.DoesNotContain(DemoAccounts.Teacher.AvatarName, names);
        // The demo student is outside the top four, so the panel's own row differs from the top rows.
        Assert.True(names.IndexOf(DemoAccounts.Student.AvatarName!) >= 4);
    }

    /// <summary>
    /// Levels 1 to 5 have a threshold; level 6 lies past the last one and gives "0".
    /// </summary>
    [Theory]
    [InlineData(1, "100")]
    [InlineData(2, "250")]
    [InlineData(5, "1500")]
    [InlineData(6, "0")]
    public async Task The_level_threshold_select_answers_the_experience_of_the_next_level(int level, string expected)
    {
        // The column name is built from the level: 2 asks for PTS_EVOLUIR_BASE_2 and gets "250".
        Assert.Equal(expected, await _standIn.Answer("select", ("select", ThresholdQuery), ("campo", "PTS_EVOLUIR_BASE_" + level)));
    }

    [Theory]
    [InlineData("select valor from configuracoes", "PTS_EVOLUIR_BASE_1")]
    [InlineData(ThresholdQuery, "PTS_EVOLUIR_BASE_1; drop table configuracoes")]
    [InlineData(ThresholdQuery, "campo")]
    [InlineData("select * from configuracoes where 1=1", "PTS_EVOLUIR_BASE_1")]
    public async Task A_threshold_select_of_another_shape_answers_0(string query, string campo)
    {
        Assert.Equal("0", await _standIn.Answer("select", ("select", query), ("campo", campo)));
        // A well-formed request still answers afterwards, so the refused one left the table as it
        // was.
        Assert.Equal("100", await _standIn.Answer("select", ("select", ThresholdQuery), ("campo", "PTS_EVOLUIR_BASE_1")));
    }

    [Fact]
    public async Task Received_messages_end_each_record_with_a_star_and_carry_the_read_flag_last()
    {
        var answer = await _standIn.Answer("pega_mensagens_recebidas", ("codigo", DemoAccounts.Student.Id.ToString()));

        Assert.EndsWith("*", answer);
        // SkipLast drops the empty piece behind the final star.
        var records = answer.Split('*').SkipLast(1).Select(record => record.Split('|')).ToArray();
        Assert.All(records, fields => Assert.Equal(7, fields.Length));
        Assert.All(records, fields => Assert.Equal(DemoAccounts.Student.Id.ToString(), fields[4]));
        Assert.All(records, fields => Assert.Matches(@"^\d\d/\d\d/\d{4} \d\d:\d\d:\d\d$", fields[1]));
        Assert.Contains(records, fields => fields[3] == DemoAccounts.Teacher.DisplayName);
        // The menu's badge counts the pieces whose last field is "N".
        Assert.Equal(2, answer.Split('*').Count(piece => piece.Split('|')[^1] == "N"));
    }

    /// <summary>What an older stand-in or a hand edit may have left in an avatar's numbers: SQLite keeps any value in any column.</summary>
    public static TheoryData<string, string> StoredOddities
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var column in new[] { "pontos_cha", "pontos_dic", "experiencia", "evolucao", "classe" })
            {
                // One past the largest int, the largest long, a real beyond the range of long, a
                // negative number, a text and a blob. With five columns this makes 30 cases.
                foreach (var stored in new[] { "2147483648", "9223372036854775807", "1.5e19", "-40", "'lots'", "X'00FF'" })
                {
                    data.Add(column, stored);
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(StoredOddities))]
    public async Task The_panel_and_the_ranking_answer_whatever_an_avatar_row_holds(string column, string stored)
    {
        var student = DemoAccounts.Student;
        // The value goes in as an SQL literal, which is why the text row carries its own quotes.
        _standIn.OnDatabaseFile($"UPDATE avatares SET {column} = {stored} WHERE id_usuario = {student.Id}");

        var avatar = await _standIn.Answer("pega_avatar", ("id_aluno", student.Id.ToString()));
        // The pattern allows no minus sign, fraction or text, so a stored -40 must not come
        // through as it is. The last field stays within 0 to 5.
        Assert.Matches($@"^\d+\|{student.AvatarName}\|\d+\|[0-5]$", avatar);
        var avatarId = avatar.Split('|')[0];
        Assert.Matches(@"^\d+\|\d+\|\d+$", await _standIn.Answer("pega_rank", ("id_avatar", avatarId)));
        var records = (await _standIn.Answer("dados_rank", ("id_unidade", DemoAccounts.SchoolUnitId.ToString())))
            .Split('*').Select(record => record.Split('|')).ToArray();
        Assert.Contains(records, fields => fields[3] == student.AvatarName);
        // In the ranking, field 5 runs from 1 to 6, one higher than the range allowed in the
        // avatar answer.
        Assert.All(records, fields => Assert.Matches(@"^\d+\|\d+\|\d+\|[^|]+\|\d+\|[1-6]\|\d+\|[12]$", string.Join('|', fields)));

        // Adding points must work on top of the odd value too: 9223372036854775807 plus 10 does
        // not fit a long.
        Assert.Equal("1", await _standIn.Answer("gravaDados", ("vlr", "cha_1001_69_1"), ("texto_gravar", "S"), ("pontosRankCha", "10")));
        Assert.Matches(@"^\d+\|\d+\|\d+$", await _standIn.Answer("pega_rank", ("id_avatar", avatarId)));
    }
}
