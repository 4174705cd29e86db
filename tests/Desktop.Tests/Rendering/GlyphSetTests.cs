/*
 * Guards two tables against gaps: the characters in GlyphSet and the engine keys in KeyMap. Each
 * test collects what is missing and expects nothing, so a failure names the entries to add.
 */
using Desktop.Rendering;
using Xunit;

namespace Desktop.Tests.Rendering;

public class GlyphSetTests
{
    [Theory]
    [InlineData("ÁÀÂÃÉÊÍÓÔÕÚÜÇ áàâãéêíóôõúüç")] // Portuguese
    [InlineData("ÑñÁÉÍÓÚáéíóú¿¡ºª")] // Spanish
    [InlineData("►◄▲▼↑↓←→└┘┌┐─│●○■□☰")] // what the screens draw
    [InlineData("“”‘’–—…•€✓✗★♪")] // typography and marks
    public void The_font_is_made_with_every_character_the_texts_use(string text)
    {
        // Runes are checked instead of chars, so a surrogate pair would count as one character.
        var missing = text.EnumerateRunes().Where(r => r.Value != ' ' && !GlyphSet.Contains(r.Value)).Select(r => r.ToString());
        Assert.Empty(missing);
    }

    [Fact]
    public void Keys_of_the_layer_all_have_a_window_key()
    {
        var mapped = KeyMap.Pairs.Select(p => p.Key).ToHashSet();
        var unmapped = Enum.GetValues<Engine.Input.Key>().Where(k => k != Engine.Input.Key.None && !mapped.Contains(k));
        Assert.Empty(unmapped);
    }
}
