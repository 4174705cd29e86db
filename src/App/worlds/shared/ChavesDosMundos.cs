using System.Globalization;
using App.Main.Account;
using Engine.Storage;

namespace App.Worlds.Shared;

/// <summary>
/// The preference keys the series worlds keep per player and book, the hand-over keys between a
/// world and its games, and the completion flags' text: twenty "N"/"S" entries joined by "|".
/// </summary>
public static class ChavesDosMundos
{
    public const string atvCompletasLV = "atvCompletasLV";
    public const string totalAtvCompletasLV = "totalAtvCompletasLV";
    public const string atvJogadaLV = "atvJogadaLV";
    public const string retornouDoDidatico = "retornouDoDidatico";
    public const string caminhoLiberadoLV = "caminhoLiberadoLV";
    /// <summary>The game or score scene currently on top.</summary>
    public const string CenaChamada = "CenaChamada";
    /// <summary>The score of the last game, 0 to 100.</summary>
    public const string totalJogo = "totalJogo";

    public const int Estacoes = 20;
    public const string Feita = "S";
    public const string NaoFeita = "N";

    /// <summary>Twenty stations, none done.</summary>
    public static readonly string FlagsIniciais = string.Join("|", Enumerable.Repeat(NaoFeita, Estacoes));

    /// <summary>The player suffix: the saved login name followed by the chosen book's id, nothing between.</summary>
    public static string Jogador(IPreferenceStore prefs) =>
        prefs.GetString(AccountKeys.usuarioKids) + prefs.GetInt(AccountKeys.livroEscolhido).ToString(CultureInfo.InvariantCulture);

    /// <summary>Any entry other than "N" counts as done.</summary>
    public static bool EstaFeita(string entrada) => entrada != NaoFeita;

    /// <summary>The flags with station <paramref name="estacao"/> (from 1) done; a number outside the entries changes none.</summary>
    public static string Marca(string flags, int estacao)
    {
        var entradas = flags.Split('|');
        if (estacao >= 1 && estacao <= entradas.Length) entradas[estacao - 1] = Feita;
        return string.Join("|", entradas);
    }
}
