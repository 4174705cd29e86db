/*
 * Plays a letter dictation from its first spoken words to the score panel, and checks the
 * developer's finish key, the naming of letter boxes and the word lists. Each round has two steps:
 * the blanks of three words are written and checked, then each word is dragged onto its picture.
 * JogaDitado does the writing, while the tests read the running AbstrataDictation for its round,
 * counts and boxes. Waits between steps matter, as the game moves on by timers.
 */
using App.Main.Account;
using App.Worlds.Shared;
using App.YoungChildren.FrolimChallenges;
using Engine;
using Engine.Config;
using Engine.Input;
using Engine.UI;

namespace App.Tests.YoungChildren.FrolimChallenges;

public sealed class DitadoDeLetrasFlowTests
{
    private const string Cena = "DICTATION_51_1";

    /// <summary>
    /// With ferramentas false no settings are passed, so the game runs with its default for
    /// developer tools.
    /// </summary>
    private static TestGame Abre(bool ferramentas = false)
    {
        var game = TestGame.Start((prefs, _) => prefs.SetInt(AccountKeys.livroEscolhido, 51),
            settings: ferramentas ? new Dictionary<string, string?> { [SettingKeys.DeveloperTools] = "true" } : null);
        game.Wait(0.5f);
        game.Game.Scenes.Load(Cena, LoadMode.Additive);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(Cena), 3, "the Dictation");
        game.Wait(0.2f);
        return game;
    }

    private static AbstrataDictation Jogo(TestGame game) => JogaDitado.Jogo(game.Driver);

    private static void Escreve(TestGame game, int i, bool erra = false) => JogaDitado.Escreve(game.Driver, i, erra);

    /// <summary>
    /// Counts from the start of the game, so callers compare with an earlier count.
    /// </summary>
    private static int Erros(TestGame game) => game.Game.Audio.PlayLog.Count(p => p.Clip == "jogos/erro");

    [Fact]
    public void A_letter_dictation_is_written_checked_dragged_and_won_over_its_five_rounds()
    {
        using var game = Abre();
        var jogo = Jogo(game);
        // Gives the three words of the first round time to be spoken before the clips are counted.
        game.Wait(4.5f);
        Assert.Equal(3, game.Game.Audio.PlayLog.Count(p => jogo.GuardaAudios.Any(a => a!.Name == p.Clip)));

        for (int r = 0; r < PalavrasDosDitados.RodadasPorDitado; r++)
        {
            Assert.Equal(r, jogo.rodada);
            // The check button stays hidden until the words have been written.
            Assert.False(game.IsActive(AbstrataDictation.NomeDoCheck));
            for (int i = 0; i < 3; i++)
            {
                // Every letter but the blanks is shown and locked.
                var w = jogo.PalavraDaCaixa(i, r);
                var letras = AbstrataDictation.Letras(jogo.Box[i]!).Select(l => l.Get<InputField>()!).ToArray();
                Assert.Equal(w.RespCerta.Length, letras.Length);
                // Lacunas counts letters from 1, hence the m - 1 when indexing the array: a letter
                // can be typed in exactly when its position is a blank.
                for (int m = 1; m <= letras.Length; m++) Assert.Equal(!w.Lacunas.Contains(m), !letras[m - 1].Interactable);
                // Only the middle word of the first round is written wrong, which sets up the
                // retry below.
                Escreve(game, i, erra: r == 0 && i == 1);
            }
            game.Wait(0.1f);
            game.Tap(AbstrataDictation.NomeDoCheck);
            if (r == 0)
            {
                // Two right and one wrong: marked, counted, no pictures, and fresh boxes for another try.
                Assert.Equal(2, jogo.AcertoRodada);
                // Words found right are held and the wrong one is left open for the retry.
                Assert.Equal([true, false, true], jogo.Bloqueia);
                Assert.Same(jogo.Erro, jogo.Box[1]!.Get<Image>()!.Sprite);
                Assert.All(jogo.Box, b => Assert.False(b!.Get<DragAndDropDictation>()!.Enabled));
                Assert.False(game.IsActive("Resposta1"));
                Assert.Equal((2, 1), (jogo.acertou, jogo.errou));
                game.Wait(4f);
                // The last character of a letter's name is its position, so "12" is letter 2 of
                // box 1. Each blank must accept typing again after the wait.
                Assert.All(Enumerable.Range(0, 3), i => Assert.All(AbstrataDictation.Letras(jogo.Box[i]!),
                    l => Assert.True(l.Get<InputField>()!.Interactable || !jogo.PalavraDaCaixa(i, 0).Lacunas.Contains(int.Parse(l.Name[^1..])))));
                for (int i = 0; i < 3; i++) Escreve(game, i);
                game.Wait(0.1f);
                game.Tap(AbstrataDictation.NomeDoCheck);
                // The words already right are not counted again.
                Assert.Equal((3, 1), (jogo.acertou, jogo.errou));
            }
            // Reached in every round, by way of the retry in the first; from here the words can be
            // dragged.
            Assert.Equal(3, jogo.AcertoRodada);
            game.Wait(1.5f);

            if (r == 0)
            {
                // A word let go on another word's picture flies back with the wrong clip.
                int erros = Erros(game);
                // The box's place before the drag, to which it must return exactly.
                var casa = jogo.Box[0]!.Position;
                game.Driver.Drag("Fundo1", "Resposta2");
                game.Wait(0.1f);
                Assert.Equal(erros + 1, Erros(game));
                Assert.Equal(casa, jogo.Box[0]!.Position);
            }
            for (int j = 1; j <= 3; j++)
            {
                game.Driver.Drag("Fundo" + j, "Resposta" + j);
                game.Wait(0.2f);
                var alvo = game.Game.FindIncludingInactive("Resposta" + j)!;
                // Compared to one decimal place, on the horizontal axis only.
                Assert.Equal(alvo.Position.X, jogo.Box[j - 1]!.Position.X, 1);
                // A word placed rightly hides the picture's image and can no longer be dragged.
                Assert.False(alvo.Get<Image>()!.Enabled);
                Assert.False(jogo.Box[j - 1]!.Get<DragAndDropDictation>()!.Enabled);
            }
            // The wait after rounds one to four covers the start of the next; after the fifth only
            // the score panel has to appear.
            game.Wait(r < 4 ? 4f : 2f);
        }

        Assert.True(game.IsActive("painelScore"));
        Assert.Equal((15, 1), (jogo.acertou, jogo.errou));
        // Fifteen right and one wrong is 15 of 16, or 93.75, which rounds to 94.
        Assert.Equal("94%", game.TextOf("pcent"));
        Assert.Equal(94, game.Prefs.GetInt(ChavesDosMundos.totalJogo));
        Assert.True(game.IsActive("congrat"));
        // After the end nothing is asked or counted.
        game.Wait(3);
        Assert.Equal((15, 1), (jogo.acertou, jogo.errou));
        Assert.False(game.IsActive(AbstrataDictation.NomeDoCheck));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_finish_key_ends_a_dictation_at_full_marks_only_for_the_developer_and_only_once(bool ferramentas, bool termina)
    {
        using var game = Abre(ferramentas);
        game.Driver.Key(Key.F1);
        game.Wait(0.1f);
        Assert.Equal(termina, game.IsActive("painelScore"));
        if (!termina) return;
        Assert.Equal("100%", game.TextOf("pcent"));
        // Makes a second scoring visible: if F1 ended the dictation again, the three errors would
        // pull the label below "100%".
        Jogo(game).errou = 3;
        game.Driver.Key(Key.F1);
        game.Wait(0.1f);
        Assert.Equal("100%", game.TextOf("pcent"));
    }

    /// <summary>
    /// For the first word the box number is left out when the word is short, giving "1", but
    /// written when it is long, giving "01". Otherwise letter 12 of the first word would be "12",
    /// the same as letter 2 of the second.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, "1")]
    [InlineData(0, 3, 5, "3")]
    [InlineData(1, 2, 3, "12")]
    [InlineData(2, 1, 4, "21")]
    [InlineData(0, 11, 12, "011")]
    [InlineData(0, 1, 12, "01")]
    public void Letter_boxes_are_named_by_word_box_and_letter_and_never_alike(int caixa, int m, int letras, string nome) =>
        Assert.Equal(nome, AbstrataDictation.NomeDaLetra(caixa, m, letras));

    [Fact]
    public void Every_dictation_of_every_volume_has_its_own_fifteen_words_each_with_a_blank()
    {
        var todos = new HashSet<string>();
        for (int v = 0; v < 4; v++)
            for (int n = 1; n <= PalavrasDosDitados.Ditados; n++)
            {
                var palavras = PalavrasDosDitados.Do(v, n);
                // Fifteen different words fill five rounds of three boxes.
                Assert.Equal(15, palavras.Distinct().Count());
                Assert.All(palavras, p => Assert.NotEmpty(PalavrasDosDitados.Lacunas(p)));
                // The words are joined in order, so the set holds one entry for each distinct
                // sequence.
                todos.Add(string.Join(",", palavras));
            }
        // The bound is on distinct lists over all volumes together, so it tolerates some repeats
        // as long as more than 18 differ.
        Assert.True(todos.Count > 18, "the Dictations repeat one another's words");
    }
}
