using App.Common.Language;
using Engine.UI;

namespace App.MessagesReports;

/// <summary>
/// The side screens pick their texts only for the languages 0, 1 and 2; for any other stored
/// value a label keeps the text its template gave it, and a text set by code is left empty.
/// </summary>
public static class TextosLaterais
{
    /// <summary>The text for the language, or null outside 0 to 2.</summary>
    public static string? Escolhe(int idioma, Texto3 texto) => idioma switch
    {
        Idiomas.Portugues => texto.Portugues,
        Idiomas.Ingles => texto.Ingles,
        Idiomas.Espanhol => texto.Espanhol,
        _ => null,
    };

    /// <summary>The text for the language, or "" outside 0 to 2.</summary>
    public static string OuVazio(int idioma, Texto3 texto) => Escolhe(idioma, texto) ?? "";

    /// <summary>Gives the label the text of the language; outside 0 to 2 the label keeps its own.</summary>
    public static void Define(Label? label, int idioma, Texto3 texto)
    {
        if (label is { IsAlive: true } && Escolhe(idioma, texto) is { } t) label.Text = t;
    }
}
