/*
 * Checks how GB_Infos.LoadSave treats a stored progress record: a readable one is repaired to ten
 * entries of each kind, an unreadable one is set aside and replaced. Each test stores its text
 * through the Playground helper, loads it, then reads both the static StrSave and the preferences,
 * because a repair has to reach both.
 */
using App.GreenAdventure.Progress;
using App.Main.Account;
using App.Tests.Common;

namespace App.Tests.GreenAdventure;

public sealed class GB_InfosTests
{
    /// <summary>
    /// Starts with the student code that the Playground helper stores; the two must agree or
    /// LoadSave would look under another key.
    /// </summary>
    private const string Chave = "1001_Save";

    /// <summary>
    /// A null flag writes a literal null slot into the list, and every other flag gets the same
    /// pair of times.
    /// </summary>
    private static string Entradas(params string?[] flags) =>
        string.Join(",", flags.Select(f => f is null ? "null" : "{\"StrCompletou\":\"" + f + "\",\"HoraInicial\":\"10:00:00\",\"HoraFinal\":\"10:05:00\"}"));

    /// <summary>
    /// Each list argument brings its own leading comma, so an empty one leaves that list out of the
    /// record altogether.
    /// </summary>
    private static string Registro(string challenge, string dictation) =>
        "{\"Usuario\":\"1001\",\"IDLivro\":\"76\",\"NomeLivro\":\"Lumivale%20Green%20Book\"" + challenge + dictation + "}";

    /// <summary>
    /// In the third case the null is the fifth of ten slots. Dropping it moves the later entries
    /// one place left, so the S in slot eight ends as the seventh flag, and one open game is added
    /// at the end.
    /// </summary>
    public static TheoryData<string, string, string> Danificados => new()
    {
        // Short lists are padded with open games.
        { Registro(",\"ListaChallenge\":[" + Entradas("S", "N", "S") + "]", ",\"ListaDictation\":[]"), "S|N|S|N|N|N|N|N|N|N", "N|N|N|N|N|N|N|N|N|N" },
        // Entries past the tenth go.
        { Registro(",\"ListaChallenge\":[" + Entradas("N", "N", "N", "N", "N", "N", "N", "N", "N", "S", "S", "S") + "]",
            ",\"ListaDictation\":[" + Entradas("S", "S", "S", "S", "S", "S", "S", "S", "S", "S", "S") + "]"), "N|N|N|N|N|N|N|N|N|S", "S|S|S|S|S|S|S|S|S|S" },
        // "S" stays; any other flag reads "N"; an empty slot goes before the list is padded.
        { Registro(",\"ListaChallenge\":[" + Entradas("s", "", "X", "S", null, "N", "SS", "S", "n", "S") + "]",
            ",\"ListaDictation\":[" + Entradas(null, "S") + "]"), "N|N|N|S|N|N|S|N|S|N", "S|N|N|N|N|N|N|N|N|N" },
        // Missing or null lists become ten open games.
        { Registro("", ",\"ListaDictation\":null"), "N|N|N|N|N|N|N|N|N|N", "N|N|N|N|N|N|N|N|N|N" },
    };

    [Theory]
    [MemberData(nameof(Danificados))]
    public void A_stored_record_with_lists_of_other_lengths_or_flags_is_repaired_to_ten_of_each_kind_and_saved(string guardado, string challenge, string dictation)
    {
        var p = Playground(guardado);

        GB_Infos.LoadSave(p.Game);

        Assert.Equal((challenge, dictation), (GB_Infos.StrSave.Flags(GB_Infos.Challenge), GB_Infos.StrSave.Flags(GB_Infos.Dictation)));
        var salvo = p.Game.Prefs.GetString(Chave);
        // The static record is emptied and loaded again from what was saved: the text must stay
        // the same, so a repaired record needs no second repair.
        GB_Infos.StrSave = new GB_Infos.Save();
        GB_Infos.LoadSave(p.Game);
        Assert.Equal(salvo, p.Game.Prefs.GetString(Chave));
        Assert.Equal(challenge, GB_Infos.StrSave.Flags(GB_Infos.Challenge));
        // A repair is not treated as an unreadable record, so no copy is set aside.
        Assert.False(p.Game.Prefs.HasKey(Chave + GB_Infos.SufixoIlegivel));
    }

    [Fact]
    public void A_kept_S_keeps_its_times_through_the_repair()
    {
        var p = Playground(Registro(",\"ListaChallenge\":[" + Entradas("S") + "]", ""));

        GB_Infos.LoadSave(p.Game);

        Assert.Equal(("10:00:00", "10:05:00"), (GB_Infos.StrSave.ListaChallenge[0].HoraInicial, GB_Infos.StrSave.ListaChallenge[0].HoraFinal));
        Assert.Equal("", GB_Infos.StrSave.ListaChallenge[1].HoraInicial);
    }

    /// <summary>
    /// The rows are a text cut short, one that is no JSON at all, and valid JSON with a number
    /// where the flag should be a string.
    /// </summary>
    [Theory]
    [InlineData("{\"Usuario\":\"1001\",\"ListaChallenge\":[")]
    [InlineData("not a record")]
    [InlineData("{\"Usuario\":\"1001\",\"ListaChallenge\":[{\"StrCompletou\":1}]}")]
    public void An_unreadable_stored_record_is_kept_aside_and_a_fresh_one_begins(string guardado)
    {
        var p = Playground(guardado);

        GB_Infos.LoadSave(p.Game);

        Assert.Equal(guardado, p.Game.Prefs.GetString(Chave + GB_Infos.SufixoIlegivel));
        Assert.Equal("N|N|N|N|N|N|N|N|N|N", GB_Infos.StrSave.Flags(GB_Infos.Challenge));
        // The stored text gives nothing usable here, so student and book come from the account
        // preferences.
        Assert.Equal(("1001", "76"), (GB_Infos.StrSave.Usuario, GB_Infos.StrSave.IDLivro));
        Assert.StartsWith("{\"Usuario\":\"1001\",\"IDLivro\":\"76\"", p.Game.Prefs.GetString(Chave));
    }

    /// <summary>
    /// Sets the student, the book and the stored text before the caller runs LoadSave, which
    /// depends on all three.
    /// </summary>
    private static Playground Playground(string guardado)
    {
        var p = new Playground();
        p.Game.Prefs.SetString(AccountKeys.CodAluno, "1001");
        p.Game.Prefs.SetInt(AccountKeys.livroEscolhido, 76);
        p.Game.Prefs.SetString(Chave, guardado);
        return p;
    }
}
