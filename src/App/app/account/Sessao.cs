using Engine;
using static App.Main.Account.AccountKeys;

namespace App.Main.Account;

/// <summary>
/// The one writer of the account keys: what a login stores from its record, the saved login for
/// the silent re-login, the user type at each enter, and what a logout clears. The saved password
/// lives only in the protected store.
/// </summary>
public static class Sessao
{
    public static bool TemLoginSalvo(Game game) => game.Prefs.GetString(loginSalvo) == Sim;

    /// <summary>The whole record and its id and school unit, as every later screen reads them.</summary>
    public static void GravaRegistro(Game game, LoginRecord record)
    {
        game.Prefs.SetString(AlunoLogado, record.Whole);
        game.Prefs.SetString(CodAluno, record.Id);
        game.Prefs.SetString(IdUnidade, record.UnitId);
    }

    /// <summary>
    /// The registered-book check: writes the book lists when the record has entries and tells
    /// whether one of them is a course book; a record without entries writes nothing.
    /// </summary>
    public static bool seLivroCadastrado(Game game, LoginRecord record) => GravaListasDeLivros(game, record) && record.HoldsCourseBook;

    /// <summary>Writes the ids and names of the record's book entries; false (nothing written) when there are none.</summary>
    public static bool GravaListasDeLivros(Game game, LoginRecord record)
    {
        var books = record.Books;
        if (books.Count == 0) return false;
        game.Prefs.SetString(IdLivrosCadastrados, string.Join("|", books.Select(b => b.Id)));
        game.Prefs.SetString(NomeLivrosCadastrados, string.Join("|", books.Select(b => b.Name)));
        return true;
    }

    /// <summary>
    /// Saves the login for the next start: the user name in the preferences, the password in the
    /// protected store. The only place that marks a login saved.
    /// </summary>
    public static void SalvarLogin(Game game, LoginRecord record, string user, string password)
    {
        var prefs = game.Prefs;
        prefs.SetString(usuarioKids, user);
        game.Protected.Set(senhaKids, password);
        prefs.SetString(loginSalvo, Sim);
        prefs.SetInt(Cod_Nuvex, record.IdNumber);
        prefs.SetString(Nome, record.Name);
        prefs.SetString(sexo, record.Sex);
        prefs.SetString(email, record.Email);
        prefs.SetInt(logado, 1);
    }

    /// <summary>No saved login any more; the saved password goes with it.</summary>
    public static void EsqueceLogin(Game game)
    {
        game.Prefs.SetString(loginSalvo, Nao);
        game.Protected.Delete(senhaKids);
    }

    public static string UsuarioSalvo(Game game) => game.Prefs.GetString(usuarioKids);

    public static string SenhaSalva(Game game) => game.Protected.Get(senhaKids);

    /// <summary>The user type of the stored record (field 1), which a saved login enters with.</summary>
    public static string TipoGuardado(Game game) => LoginRecord.Field(game.Prefs.GetString(AlunoLogado), 1);

    /// <summary>True when the stored record belongs to a teacher or staff (types S, O, C).</summary>
    public static bool SeForProfessor(Game game) => LoginRecord.IsStaffType(TipoGuardado(game));

    /// <summary>The type the user enters with, written at every enter.</summary>
    public static void GravaTipoUsuario(Game game, string tipo) => game.Prefs.SetString(tipoUsuario, tipo);

    /// <summary>
    /// Logs out: no saved login, and the walking world's progress of the chosen book and the saved
    /// character position are reset. The caller then loads the login scene.
    /// </summary>
    public static void Logout(Game game)
    {
        var prefs = game.Prefs;
        EsqueceLogin(game);
        var b = prefs.GetInt(livroEscolhido).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var c = prefs.GetString(CodAluno);
        foreach (var key in new[] { "PassouPlanta", "PassouExplosao", "PassouBoi", "PassouPonte", "viuAnimacao" })
            prefs.SetString(b + c + key, "");
        prefs.SetFloat(c + "X", 0f);
        prefs.SetFloat(c + "Y", 0f);
        prefs.SetFloat(c + "Z", 0f);
        prefs.SetInt(b + c + "atual", 0);
    }
}
