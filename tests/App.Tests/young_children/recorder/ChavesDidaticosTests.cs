/*
 * Pins the exact text of the preference keys and of the queued records, which are joined from
 * their parts. The tests compare whole strings, so a change in order, separator or date format
 * fails here.
 */
using App.YoungChildren;
using Engine.Storage;
using App.YoungChildren.Recorder;

namespace App.Tests.YoungChildren.Recorder;

public sealed class ChavesDidaticosTests
{
    [Theory]
    [InlineData(69, "123", TipoGame.CHALLENGE, "69123CHALLENGE_Rel", "69123CHALLENGE_Comp", "69123CHALLENGE_Comp3")]
    [InlineData(4, "1001", TipoGame.DICTATION, "41001DICTATION_Rel", "41001DICTATION_Comp", "41001DICTATION_Comp3")]
    [InlineData(74, "0042", TipoGame.DICTATION, "740042DICTATION_Rel", "740042DICTATION_Comp", "740042DICTATION_Comp3")]
    public void Queue_and_completion_keys_are_book_then_student_then_kind(int livro, string cod, TipoGame tipo, string fila, string lista, string licao3)
    {
        // Nothing separates book from student: 4 and "1001" give 41001. The student code is text,
        // so "0042" keeps its zeros.
        Assert.Equal(fila, ChavesDidaticos.Fila(livro, cod, tipo));
        Assert.Equal(lista, ChavesDidaticos.ListaConclusao(livro, cod, tipo));
        Assert.Equal(licao3, ChavesDidaticos.Conclusao(livro, cod, tipo, 3));
    }

    [Fact]
    public void A_record_is_appended_after_the_ones_already_queued()
    {
        var prefs = new MemoryPreferenceStore();
        var fila = ChavesDidaticos.Fila(69, "123", TipoGame.CHALLENGE);
        var fim = new DateTime(2019, 11, 5, 10, 4, 40);

        ChavesDidaticos.Anexa(prefs, fila, ChavesDidaticos.Registro(69, 3, 80, fim, "10:02:11"));
        ChavesDidaticos.Anexa(prefs, fila, ChavesDidaticos.Registro(69, 4, 100, fim.AddMinutes(3), "10:05:00"));

        // Each record brings its own leading star, even the first. The start time is passed in as
        // text, while the date and end time come from the DateTime: 10:04:40 plus three minutes
        // gives 10:07:40.
        Assert.Equal("*69|3|80|05/11/2019|10:02:11|10:04:40*69|4|100|05/11/2019|10:05:00|10:07:40", prefs.GetString(fila));
    }
}
