/*
 * Checks how a login answer is parsed into a record and what the session code stores, reads and
 * clears around it. The parsing tests work on plain strings. The session tests each create a
 * headless game of their own, without a service, and compare its preferences afterwards.
 */
using App.Main;
using Engine;
using Engine.Hosting;
using App.Main.Account;

namespace App.Tests.Main.Account;

public sealed class LoginRecordTests
{
    /// <summary>
    /// Eleven fields, numbered 0 (the id) to 10 (the e-mail); tests append book entries directly
    /// behind the e-mail.
    /// </summary>
    private const string Fields = "1001*N*Ana Demo*10*aluno.demo*1*12/03/2015*2*S*1*ana@x.test";

    /// <summary>
    /// The fifth row has only ten fields, as its e-mail is missing. The "abc" and "-1" rows have
    /// all eleven and fail on the id alone.
    /// </summary>
    [Theory]
    [InlineData(Fields, true)]
    [InlineData(Fields + "#69|Lumivale Yellow Book", true)]
    [InlineData("0", false)]
    [InlineData("1", false)]
    [InlineData("1001*N*Ana*10*u*1*12/03/2015*2*S*1", false)]
    [InlineData("abc*N*Ana Demo*10*aluno.demo*1*12/03/2015*2*S*1*ana@x.test", false)]
    [InlineData("-1*N*Ana Demo*10*aluno.demo*1*12/03/2015*2*S*1*ana@x.test", false)]
    [InlineData("", false)]
    public void A_record_needs_eleven_fields_and_a_numeric_id(string answer, bool valid) =>
        Assert.Equal(valid, LoginRecord.Parse(answer) is not null);

    [Fact]
    public void The_fields_are_read_from_their_places_and_the_email_stops_at_the_book_entries()
    {
        var record = LoginRecord.Parse(Fields + "#69|Lumivale Yellow Book#76|Lumivale Green Book")!;

        // These are fields 0, 1, 2, 3, 5 and 7.
        Assert.Equal(("1001", "N", "Ana Demo", "10", "1", "2"), (record.Id, record.Type, record.Name, record.UnitId, record.Category, record.Sex));
        Assert.Equal("ana@x.test", record.Email);
        Assert.Equal([new BookEntry("69", "Lumivale Yellow Book"), new BookEntry("76", "Lumivale Green Book")], record.Books);
    }

    private static Game NewGame() => new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } }).Game;

    /// <summary>
    /// The lists are written even when the check fails: 76 or 47 alone is stored but gives false,
    /// while 69, 71 or 74 gives true. An entry without a name leaves an empty name.
    /// </summary>
    [Theory]
    [InlineData("#69|Yellow#76|Green", true, "69|76", "Yellow|Green")]
    [InlineData("#76|Green", false, "76", "Green")]
    [InlineData("#74|Red", true, "74", "Red")]
    [InlineData("#71|Blue#47|Tollivo 1", true, "71|47", "Blue|Tollivo 1")]
    [InlineData("#47", false, "47", "")]
    public void The_registered_book_check_writes_the_lists_and_looks_for_a_course_book(string entries, bool holds, string ids, string names)
    {
        var game = NewGame();

        Assert.Equal(holds, Sessao.seLivroCadastrado(game, LoginRecord.Parse(Fields + entries)!));
        Assert.Equal(ids, game.Prefs.GetString("IdLivrosCadastrados"));
        Assert.Equal(names, game.Prefs.GetString("NomeLivrosCadastrados"));
    }

    [Fact]
    public void An_answer_without_book_entries_writes_no_lists()
    {
        var game = NewGame();
        Assert.False(Sessao.seLivroCadastrado(game, LoginRecord.Parse(Fields)!));
        Assert.False(game.Prefs.HasKey("IdLivrosCadastrados"));
        Assert.False(game.Prefs.HasKey("NomeLivrosCadastrados"));
    }

    [Theory]
    [InlineData("N", false)]
    [InlineData("S", true)]
    [InlineData("O", true)]
    [InlineData("C", true)]
    [InlineData("", false)]
    public void Teachers_and_staff_are_told_by_field_1_of_the_stored_record(string type, bool staff)
    {
        // Only field 1 matters here, so a shortened record such as "1*S*x" is enough.
        var game = NewGame();
        game.Prefs.SetString("AlunoLogado", $"1*{type}*x");
        Assert.Equal(staff, Sessao.SeForProfessor(game));
    }

    [Fact]
    public void Logout_clears_the_saved_login_and_the_walking_world_keys_of_the_chosen_book()
    {
        var game = NewGame();
        // Book 71 and student 1001 form the prefix "711001"; the position keys carry the student's
        // id alone.
        game.Prefs.SetInt("livroEscolhido", 71);
        game.Prefs.SetString("CodAluno", "1001");
        game.Prefs.SetString("loginSalvo", "sim");
        game.Prefs.SetString("711001PassouPonte", "S");
        game.Prefs.SetFloat("1001X", 3.5f);
        game.Prefs.SetInt("711001atual", 2);
        game.Protected.Set("senhaKids", "demo123");

        Sessao.Logout(game);

        Assert.Equal("nao", game.Prefs.GetString("loginSalvo"));
        Assert.False(game.Protected.Has("senhaKids"));
        Assert.Equal("", game.Prefs.GetString("711001PassouPonte"));
        Assert.Equal("", game.Prefs.GetString("711001viuAnimacao"));
        // The fallback of -1 tells a stored zero from a missing key, so Logout has to write zeros,
        // even for "1001Z", which was never set.
        Assert.Equal(0f, game.Prefs.GetFloat("1001X", -1));
        Assert.Equal(0f, game.Prefs.GetFloat("1001Z", -1));
        Assert.Equal(0, game.Prefs.GetInt("711001atual", -1));
    }
}
