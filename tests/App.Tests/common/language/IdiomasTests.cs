/*
 * Pins how language numbers turn into texts and into the label language kept in the static
 * DLgs.idioma. The two sides fall back differently: the text choice gives Spanish for numbers
 * other than 0 and 1, while SetaIdioma stores Portuguese for a number it doesn't know. The last
 * theory covers the way back, from label language to number.
 */
using App.Common;
using App.Common.Language;

namespace App.Tests.Common.Language;

public sealed class IdiomasTests
{
    [Theory]
    [InlineData(0, "pt")]
    [InlineData(1, "en")]
    [InlineData(2, "es")]
    [InlineData(5, "es")]
    [InlineData(7, "es")]
    [InlineData(-1, "es")]
    public void The_three_way_choice_gives_Spanish_for_any_number_but_0_and_1(int language, string text)
    {
        Assert.Equal(text, Idiomas.Escolher(language, "pt", "en", "es"));
        Assert.Equal(text, Idiomas.Escolher(language, ["pt", "en", "es"]));
        Assert.Equal(text, new Texto3("pt", "en", "es").Em(language));
    }

    /// <summary>
    /// An index past the end is held to the last text, so 9 on two texts gives "en"; an empty array
    /// has no last text and gives "".
    /// </summary>
    [Theory]
    [InlineData(9, new[] { "pt", "en" }, "en")]
    [InlineData(0, new string[0], "")]
    public void A_short_array_is_never_read_past_its_end(int language, string[] texts, string text) =>
        Assert.Equal(text, Idiomas.Escolher(language, texts));

    [Theory]
    [InlineData(0, DLgs.IDIOMA.PORTUGUES, DLgs.IDIOMA.PORTUGUES)]
    [InlineData(1, DLgs.IDIOMA.INGLES, DLgs.IDIOMA.INGLES)]
    [InlineData(2, DLgs.IDIOMA.ESPANHOL, DLgs.IDIOMA.ESPANHOL)]
    [InlineData(7, DLgs.IDIOMA.PORTUGUES, DLgs.IDIOMA.PADRAO)]
    [InlineData(-3, DLgs.IDIOMA.PORTUGUES, DLgs.IDIOMA.PADRAO)]
    public void The_label_language_follows_its_own_rules(int number, DLgs.IDIOMA set, DLgs.IDIOMA mapped)
    {
        // For 7 the stored language is PORTUGUES but the mapped one is PADRAO, so the setter and
        // the mapping need separate expectations.
        DLgs.SetaIdioma(number);
        Assert.Equal(set, DLgs.idioma);
        Assert.Equal(mapped, DLgs.IntToIdioma(number));
    }

    [Theory]
    [InlineData(DLgs.IDIOMA.ESPANHOL, 2)]
    [InlineData(DLgs.IDIOMA.INGLES, 1)]
    [InlineData(DLgs.IDIOMA.PORTUGUES, 0)]
    [InlineData(DLgs.IDIOMA.PADRAO, 0)]
    public void A_label_language_has_a_number(DLgs.IDIOMA language, int number) =>
        Assert.Equal(number, DLgs.IdiomaToInt(language));
}
