using Engine;

namespace App.Common.Language;

/// <summary>
/// The one way every screen picks a message in the user's language: 1 English, 0 Portuguese,
/// any other stored value Spanish. Arrays of texts are ordered Portuguese, English, Spanish.
/// </summary>
public static class Idiomas
{
    /// <summary>Preference holding the chosen language (int); unset reads as Portuguese.</summary>
    public const string Chave = "Vandrel_idiomaSel";

    public const int Portugues = 0;
    public const int Ingles = 1;
    public const int Espanhol = 2;

    /// <summary>The stored language number as it stands (it may be outside 0 to 2 in an old store).</summary>
    public static int Atual => Game.Current?.Prefs.GetInt(Chave) ?? Portugues;

    /// <summary>The position in a Portuguese-English-Spanish array for a language number; out of range is Spanish.</summary>
    public static int Indice(int numero) => numero is Portugues or Ingles ? numero : Espanhol;

    public static string Escolher(int numero, string portugues, string ingles, string espanhol) => Indice(numero) switch
    {
        Portugues => portugues,
        Ingles => ingles,
        _ => espanhol,
    };

    /// <summary>The text of the stored language.</summary>
    public static string Escolher(string portugues, string ingles, string espanhol) =>
        Escolher(Atual, portugues, ingles, espanhol);

    /// <summary>
    /// The entry of a Portuguese-English-Spanish array for a language number; a shorter array
    /// gives its last entry, an empty one "".
    /// </summary>
    public static string Escolher(int numero, IReadOnlyList<string>? textos)
    {
        if (textos is null || textos.Count == 0) return "";
        return textos[Math.Min(Indice(numero), textos.Count - 1)] ?? "";
    }
}
