using System.Globalization;
using App.Main.Account;
using Engine.Storage;

namespace App.Worlds.Adventure;

/// <summary>
/// The preference keys of the walking world and its games: the hand-over keys a station writes for
/// the launcher, and the progress keys kept per book and student ("&lt;B&gt;&lt;C&gt;" + name).
/// </summary>
public static class ChavesKV
{
    public const string gameTipo = "gameTipo";
    public const string gameAtual = "gameAtual";
    /// <summary>"S": the world may put the character back at its start; "N" after a game.</summary>
    public const string peronagemVaiParaInicio = "peronagemVaiParaInicio";
    public const string PassouPlanta = "PassouPlanta";
    public const string PassouExplosao = "PassouExplosao";
    public const string PassouBoi = "PassouBoi";
    public const string PassouPonte = "PassouPonte";
    public const string atual = "atual";
    public const string viuAnimacao = "viuAnimacao";
    /// <summary>The sticker keys of the young children's albums: "&lt;B&gt;&lt;C&gt;recompensa&lt;n&gt;".</summary>
    public const string recompensa = "recompensa";
    public const string Sim = "S";
    public const string Nao = "N";

    /// <summary>"&lt;B&gt;&lt;C&gt;": the chosen book in decimal and the student code, nothing between.</summary>
    public static string Prefixo(IPreferenceStore prefs) =>
        prefs.GetInt(AccountKeys.livroEscolhido).ToString(CultureInfo.InvariantCulture) + prefs.GetString(AccountKeys.CodAluno);

    /// <summary>A key of the chosen book and the logged-in student.</summary>
    public static string DoAluno(IPreferenceStore prefs, string nome) => Prefixo(prefs) + nome;
}
