/*
 * Holds the labels' current language in one static field, which Dialogo compares every frame, and
 * converts between it and the stored numbers.
 */
namespace App.Common.Language;

/// <summary>The language the self-translating labels show.</summary>
public static class DLgs
{
    public enum IDIOMA
    {
        PORTUGUES = 0,
        INGLES = 1,
        ESPANHOL = 2,
        /// <summary>No language chosen yet.</summary>
        PADRAO = 3,
    }

    public static IDIOMA idioma = IDIOMA.PADRAO;

    /// <summary>
    /// Any number but 1 or 2 becomes Portuguese, so PADRAO is never set here.
    /// </summary>
    public static void SetaIdioma(int numero) => idioma = numero switch
    {
        2 => IDIOMA.ESPANHOL,
        1 => IDIOMA.INGLES,
        _ => IDIOMA.PORTUGUES,
    };

    public static IDIOMA IntToIdioma(int numero) => numero switch
    {
        0 => IDIOMA.PORTUGUES,
        1 => IDIOMA.INGLES,
        2 => IDIOMA.ESPANHOL,
        _ => IDIOMA.PADRAO,
    };

    /// <summary>
    /// PADRAO also gives 0, so 3 passed through IntToIdioma comes back as 0.
    /// </summary>
    public static int IdiomaToInt(IDIOMA valor) => valor switch
    {
        IDIOMA.ESPANHOL => 2,
        IDIOMA.INGLES => 1,
        _ => 0,
    };
}
