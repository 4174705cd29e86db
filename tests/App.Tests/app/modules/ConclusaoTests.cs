/*
 * Tests the score sync and the queue format without going through login or menu. Mescla merges a
 * downloaded score list into a preference store in memory; the upload side runs as a component in
 * a Playground, where the sent address is inspected; Trechos splits a queue into its records.
 */
using App.Main;
using App.YoungChildren;
using Engine.Storage;
using App.YoungChildren.Recorder;
using App.Main.MainMenu;
using App.Main.Modules;

namespace App.Tests.Main.Modules;

public sealed class ConclusaoTests
{
    /// <summary>Scores of lessons 0 to 4 of the Yellow Book's Challenges of student 7, as stored.</summary>
    private static int[] Notas(IPreferenceStore prefs) =>
        Enumerable.Range(0, 5).Select(n => prefs.GetInt(ChavesDidaticos.Conclusao(69, "7", TipoGame.CHALLENGE, n))).ToArray();

    /// <summary>
    /// Position in the list is the lesson number, and the higher score wins: local 100 stays
    /// against 80. An entry counts when a comma closes it, so "0,80,100" sets lesson 1 and leaves
    /// lesson 2 at 0. The unreadable x is skipped but keeps its place, so the 100 after it still
    /// lands on lesson 2.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "0,80,100,0,", new[] { 0, 80, 100, 0, 0 })]
    [InlineData(new[] { 0, 100, 0, 0, 0 }, "0,80,100,0,", new[] { 0, 100, 100, 0, 0 })]
    [InlineData(new[] { 0, 0, 90, 0, 70 }, "0,80,100,0,", new[] { 0, 80, 100, 0, 70 })]
    [InlineData(new[] { 0, 50, 0, 0, 0 }, "0", new[] { 0, 50, 0, 0, 0 })]
    [InlineData(new[] { 0, 50, 0, 0, 0 }, "0,x,100,", new[] { 0, 50, 100, 0, 0 })]
    [InlineData(new[] { 0, 50, 0, 0, 0 }, "", new[] { 0, 50, 0, 0, 0 })]
    [InlineData(new int[0], "0,80,100", new[] { 0, 80, 0, 0, 0 })]
    public void Downloaded_scores_only_ever_raise_a_lesson(int[] locais, string resposta, int[] depois)
    {
        var prefs = new MemoryPreferenceStore();
        for (int n = 0; n < locais.Length; n++) prefs.SetInt(ChavesDidaticos.Conclusao(69, "7", TipoGame.CHALLENGE, n), locais[n]);

        SincronizaBanco.Mescla(prefs, 69, "7", TipoGame.CHALLENGE, resposta);

        Assert.Equal(depois, Notas(prefs));
        Assert.DoesNotContain(prefs.Keys, k => k.Contains("DICTATION"));
    }

    [Fact]
    public void Set_to_upload_the_sync_sends_the_local_scores_of_lessons_0_to_32_of_its_kind()
    {
        var p = new App.Tests.Common.Playground();
        p.Game.Prefs.SetInt("livroEscolhido", 71);
        p.Game.Prefs.SetString("CodAluno", "7");
        p.Game.Prefs.SetInt("717DICTATION_Comp2", 80);
        p.Game.Prefs.SetInt("717DICTATION_Comp32", 100);
        // Lesson 33 lies just past the range, so its 55 must not appear in the list.
        p.Game.Prefs.SetInt("717DICTATION_Comp33", 55);
        p.Game.Instantiate("controleSincronia", o =>
        {
            var s = o.Add<SincronizaBanco>();
            // Makes the component upload instead of download.
            s.Inicio = false;
            s.TIPO = "Dictation";
        });
        p.Host.Step(3);

        var envio = Uri.UnescapeDataString(p.Game.Http.Sent.Single().Url);
        // Lessons 0 and 1 are 0, lesson 2 is 80, 29 zeros cover lessons 3 to 31, and lesson 32 is
        // 100: 33 entries, each closed by a comma.
        var lista = "0,0,80," + string.Concat(Enumerable.Repeat("0,", 29)) + "100,";
        Assert.EndsWith("comando=gravaDados&vlr=717DICTATION_Comp&texto_gravar=" + lista, envio);
    }

    /// <summary>
    /// A new piece starts at each star. Text before the first star becomes a piece of its own, so
    /// no character of a damaged queue is lost, and an empty queue gives no pieces.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("*69|3|80|05/11/2019|10:02:11|10:04:40", new[] { "*69|3|80|05/11/2019|10:02:11|10:04:40" })]
    [InlineData("*a*b", new[] { "*a", "*b" })]
    [InlineData("lixo*a", new[] { "lixo", "*a" })]
    [InlineData("**a", new[] { "*", "*a" })]
    public void A_queue_reads_as_its_records_each_from_its_star(string fila, string[] trechos)
    {
        Assert.Equal(trechos, EnvioDeResultados.Trechos(fila));
    }
}
