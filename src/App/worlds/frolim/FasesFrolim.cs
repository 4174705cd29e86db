using System.Globalization;
using App.Worlds.Shared;
using App.YoungChildren.Recorder;
using Engine.Diagnostics;
using Engine.Storage;

namespace App.Worlds.Frolim;

/// <summary>
/// The rules of the Frolim stage world kept in one place: the twelve stage scenes, the two
/// stations of each stage, the per-player keys and the completion flags (18 "N"/"S" entries per
/// kind joined by "|").
/// </summary>
public static class FasesFrolim
{
    public const int Fases = 12;
    public const int Entradas = 18;
    public const string PrefixoCena = "advFrolFase";

    public const string faseAtual = "faseAtual";
    public const string dicsCompletos = "dicsCompletos";
    public const string chasCompletos = "chasCompletos";
    public const string atvJogadaFrol = "atvJogadaFrol";

    /// <summary>Eighteen stations of a kind, none done.</summary>
    public static readonly string FlagsIniciais = string.Join("|", Enumerable.Repeat(ChavesDosMundos.NaoFeita, Entradas));

    /// <summary>The Frolim volumes' book ids.</summary>
    public static bool EhDoFrolim(int livro) => livro is 51 or 52 or 4 or 5;

    public static string Cena(int fase) => PrefixoCena + fase.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The stage the adventure opens: the one entered last, kept between 1 and 12 so a stored 0
    /// (first visit), 13 or any stray value still opens a stage.
    /// </summary>
    public static int FaseDeEntrada(IPreferenceStore prefs) =>
        Math.Clamp(prefs.GetInt(faseAtual + ChavesDosMundos.Jogador(prefs)), 1, Fases);

    /// <summary>
    /// The stations of stage <paramref name="fase"/>: an odd stage holds Dictations 3(n-1)/2 + 1 and + 2,
    /// an even one Challenge n/2 and Dictation 3n/2. Challenges 7 to 18 belong to no stage.
    /// </summary>
    public static (EstacaoDaFase A, EstacaoDaFase B) Estacoes(int fase) =>
        fase % 2 == 1
            ? (new(TipoGame.DICTATION, 3 * (fase - 1) / 2 + 1), new(TipoGame.DICTATION, 3 * (fase - 1) / 2 + 2))
            : (new(TipoGame.CHALLENGE, fase / 2), new(TipoGame.DICTATION, 3 * fase / 2));

    /// <summary>
    /// The flags stored under a key (with the player suffix), as 18 entries: an absent key, or a
    /// text of fewer than 18 entries, reads as (and is stored as) the initial text, so no station
    /// number can reach past the entries.
    /// </summary>
    public static string[] Flags(IPreferenceStore prefs, string chave, Log? log = null)
    {
        var texto = prefs.HasKey(chave) ? prefs.GetString(chave) : null;
        var entradas = texto?.Split('|');
        if (entradas is { Length: >= Entradas }) return entradas;
        if (texto != null) log?.Info($"{chave}: \"{texto}\" holds fewer than {Entradas} flags; it starts again with none done");
        prefs.SetString(chave, FlagsIniciais);
        return FlagsIniciais.Split('|');
    }

    /// <summary>Whether an entry (from 1) of a flag text is done.</summary>
    public static bool Feita(string[] flags, int numero) =>
        numero >= 1 && numero <= flags.Length && flags[numero - 1] == ChavesDosMundos.Feita;
}
