using System.Text.RegularExpressions;

namespace App.Main.Login.Registration;

/// <summary>The registration wizard's checks that need no screen: the e-mail pattern and the avatar-name query.</summary>
public static partial class RegrasCadastro
{
    /// <summary>The birth date every account is created with.</summary>
    public const string DataPadrao = "01/01/2001";

    /// <summary>Shortest user name and avatar name the service is asked about.</summary>
    public const int TamanhoMinimo = 5;

    /// <summary>The count column of the avatar-name query.</summary>
    public const string CampoContagem = "total";

    /// <summary>The whole text is an e-mail address of the accepted form; a pathological text is refused, not waited on.</summary>
    public static bool EmailValido(string? email)
    {
        if (string.IsNullOrEmpty(email)) return false;
        try { return Email().IsMatch(email); }
        catch (RegexMatchTimeoutException) { return false; }
    }

    /// <summary>
    /// The query text that counts the avatars of this name. The service places the name inside a
    /// quoted text of its own query, so its quotes are doubled; the service client escapes the
    /// whole value for the address, once, like every other value.
    /// </summary>
    public static string ConsultaNomeAvatar(string nome) =>
        "select count(*) as " + CampoContagem + " from avatares where nome = '" + nome.Replace("'", "''", StringComparison.Ordinal) + "'";

    [GeneratedRegex(
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$",
        RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 250)]
    private static partial Regex Email();
}
