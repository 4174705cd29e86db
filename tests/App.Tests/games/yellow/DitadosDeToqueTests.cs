/*
 * Plays six listen-and-tap dictations from their stations, and checks that badly built content is
 * refused. The nested Ditado opens a dictation and reads the audio log: Ouviu gives the last word
 * spoken, BotaoDe finds the button that shows it and Toca taps it. A round goes from
 * EsperaPergunta to the tap, then to EsperaAcertoOuErro, then to the next question or the end; the
 * order matters because Ouviu changes as soon as another word is spoken. The tests of Confere
 * instead build dormant content in a Playground and expect an exception.
 */
using System.Numerics;
using App.Common.SceneKit;
using App.Games.Shared;
using App.Games.Yellow;
using App.Tests.Common;
using App.Tests.Worlds.Yellow;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.Games.Yellow;

/// <summary>
/// The listen-and-tap dictations, played the way a child plays them: listen to the word (its caption),
/// tap the button that shows it, wait for the praise or the "try again".
/// </summary>
public class DitadosDeToqueTests
{
    /// <summary>Dictation, its words, and what a right tap leaves on the screen.</summary>
    public static TheoryData<int, int, Marca> Ditados => new()
    {
        { 4, 9, Marca.BotaoSome },
        { 5, 8, Marca.Circulo },
        { 7, 5, Marca.Check },
        { 8, 5, Marca.Check },
        { 9, 5, Marca.CirculoCopiado },
        { 10, 5, Marca.Nenhuma },
    };

    /// <summary>
    /// The trace a right answer leaves: Check and Circulo switch on a child of the button,
    /// CirculoCopiado adds a separate object numbered by the button's index, BotaoSome hides the
    /// button, and Nenhuma changes nothing. AssertMarcadas has one case for each and no default, so
    /// a new value without a case there would be checked for nothing.
    /// </summary>
    public enum Marca { Check, Circulo, CirculoCopiado, BotaoSome, Nenhuma }

    [Theory, MemberData(nameof(Ditados))]
    public void A_child_wins_by_tapping_the_word_each_clip_says_and_each_right_word_is_marked(int ditado, int palavras, Marca marca)
    {
        using var d = new Ditado(ditado);
        var certas = new List<SceneObject>();
        for (int i = 0; i < palavras; i++)
        {
            d.EsperaPergunta();
            // Asked at every question, so a game that finishes before its last word fails here.
            Assert.Equal(0, d.Conclusoes);
            var botao = d.BotaoDe(d.Ouviu);
            d.Toca(botao);
            certas.Add(botao);
            d.EsperaAcertoOuErro();
            Assert.Equal("Very good!", d.UltimaLegenda);
            Assert.False(d.Teste.EstacaoFeita(d.Estacao));
            // The last answer brings no further question, so the marks are compared only while the
            // game goes on; its end is awaited after the loop.
            if (i == palavras - 1) break;
            d.EsperaFimDaResposta();
            AssertMarcadas(d, certas, marca);
        }
        d.Driver.WaitUntil(() => d.Ganhou, 3, "the station done and the world back");
        // Leaves time for a second completion to show before exactly one is demanded.
        d.Driver.Wait(3);
        Assert.Equal(1, d.Conclusoes);
        Assert.Equal(100, d.Teste.Prefs.GetInt("totalJogo"));
        Assert.True(d.Teste.MarcaVisivel(d.Estacao));
        // An equal total and distinct count means that, with no misses, each word was asked
        // exactly once.
        Assert.Equal(palavras, d.PalavrasOuvidas.Count());
        Assert.Equal(palavras, d.PalavrasOuvidas.Distinct().Count());
    }

    [Theory, MemberData(nameof(Ditados))]
    public void A_wrong_tap_sounds_the_error_leaves_no_mark_and_wins_nothing(int ditado, int _, Marca marca)
    {
        using var d = new Ditado(ditado);
        d.EsperaPergunta();
        var pedida = d.Ouviu;
        for (int vez = 0; vez < 3; vez++)
        {
            d.Erra();
            // Erra returns after the next word has been said, so the last clip is that word.
            // Leaving out the word clips gives the verdict that came before it.
            Assert.Equal("Oops! Try again.", d.Ouvidos.Last(p => !p.Clip.StartsWith("jogos/ditado", StringComparison.Ordinal)).Caption);
            AssertMarcadas(d, [], marca);
        }
        Assert.Equal(0, d.Conclusoes);
        // The queue game asks the next word of its queue each time; the others the same word again.
        if (ditado == 4) Assert.Equal(4, d.PalavrasOuvidas.Distinct().Count());
        else Assert.All(d.PalavrasOuvidas, p => Assert.Equal(pedida, p));
        // The opening question plus one more after each of the three misses.
        Assert.Equal(4, d.PalavrasOuvidas.Count());
        Assert.Equal(0, d.Acertos);
    }

    [Theory]
    [InlineData(4, "BtSom")]
    [InlineData(5, "BtnRepete")]
    [InlineData(7, "BtnRepete")]
    [InlineData(8, "BtnRepete")]
    [InlineData(9, "BtnRepete")]
    [InlineData(10, "BtnRepete")]
    public void The_repeat_control_says_the_word_again_but_only_once_it_has_been_said(int ditado, string repete)
    {
        using var d = new Ditado(ditado);
        Assert.Equal(["chamaRodada"], d.Driver.Object(repete).Get<Button>()!.OnClick.BoundNames);
        // This tap comes while the opening word is still being said and must add no clip. The same
        // tap after EsperaPergunta adds exactly one, with the same word.
        d.Driver.Tap(repete);
        Assert.Single(d.PalavrasOuvidas);
        d.EsperaPergunta();
        var pedida = d.Ouviu;
        d.Driver.Tap(repete);
        Assert.Equal([pedida, pedida], d.PalavrasOuvidas);
        // The control is off while the word is repeated and comes back once the buttons can be
        // tapped again.
        Assert.False(d.Driver.Object(repete).Get<Button>()!.Interactable);
        d.EsperaPergunta();
        Assert.True(d.Driver.Object(repete).Get<Button>()!.Interactable);
    }

    [Theory, MemberData(nameof(Ditados))]
    public void Each_word_button_is_named_after_its_operation_and_value_and_shows_its_word(int ditado, int palavras, Marca _)
    {
        using var d = new Ditado(ditado);
        // Dictation 4 numbers its buttons from 1 and the others from 0, so bts[2] is testaAcerto_3
        // there and testaAcerto_2 elsewhere. The bound call carries the same number as the name,
        // while the clip in sons is matched by plain array index.
        int primeiro = ditado == 4 ? 1 : 0;
        for (int i = 0; i < palavras; i++)
        {
            var botao = d.Jogo.bts[i];
            Assert.Equal($"testaAcerto_{primeiro + i}", botao.Name);
            Assert.Equal([$"testaAcerto({primeiro + i})"], botao.Get<Button>()!.OnClick.BoundNames);
            Assert.Equal(d.PalavraDe(botao), d.Jogo.sons[i].Caption);
            Assert.NotNull(botao.Find("Figura"));
        }
        Assert.DoesNotContain("builder failed", d.Game.Log.AllText);
    }

    [Fact]
    public void The_fifth_right_word_of_dictation_7_ends_it_after_the_right_clip_and_half_a_second_asking_no_more()
    {
        using var d = new Ditado(7);
        for (int i = 0; i < 4; i++)
        {
            d.EsperaPergunta();
            d.Toca(d.BotaoDe(d.Ouviu));
        }
        d.EsperaPergunta();
        d.Toca(d.BotaoDe(d.Ouviu));
        float tocou = d.Game.Clock.Time;
        var acerto = d.Jogo.acertoErro[DitadoDeToque.Acerto];
        d.Driver.WaitUntil(() => d.Conclusoes > 0, 5, "the game to end");
        // The end is timed from the fifth tap: the whole right clip plus Folga, give or take a
        // tenth of a second. The wait that follows would let a sixth word sound, and the count of
        // five shows that none did.
        Assert.InRange(d.Game.Clock.Time - tocou, acerto.Length + DitadoDeToque.Folga - 0.1f, acerto.Length + DitadoDeToque.Folga + 0.1f);
        d.Driver.Wait(3);
        Assert.Equal(5, d.PalavrasOuvidas.Count());
    }

    [Fact]
    public void In_dictation_4_a_missed_word_comes_back_after_every_other_word_still_to_win_and_the_last_one_at_once()
    {
        using var d = new Ditado(4);
        var jogo = (Game4Dic_Principal)d.Jogo;
        d.EsperaPergunta();
        var errada = d.Ouviu;
        int vezes = 0;
        // With nine words the passes shrink as 8, 4, 2. In the first two, odd answers are right
        // and even ones wrong, so 4 and then 2 words are won; in the third both remaining words
        // are won. That makes 8 right answers after 3 misses of the chosen word, and only that
        // word is left.
        while (jogo.acerto < Game4Dic_Principal.Palavras - 1)
        {
            // Words still to win, less the missed one. Taken before the answers below, because
            // each right one raises acerto.
            int outras = Game4Dic_Principal.Palavras - 1 - jogo.acerto;
            d.Erra();
            vezes++;
            // Every other word still to win is asked once before the missed one; some won, some missed.
            var entre = new List<string>();
            // Acerta and Erra return only after the next word has been spoken, so Ouviu is fresh
            // at each turn and the loop stops when the missed word comes round again.
            while (d.Ouviu != errada)
            {
                entre.Add(d.Ouviu);
                if (entre.Count % 2 == 1 || vezes >= 3) d.Acerta(); else d.Erra();
            }
            Assert.Equal(outras, entre.Count);
            Assert.Equal(outras, entre.Distinct().Count());
        }
        Assert.Equal(3, vezes);
        var vivos = d.Jogo.bts.Where(b => b.ActiveSelf).ToList();
        Assert.Equal([errada], vivos.Select(d.PalavraDe));

        // No other button is left to tap, so this miss comes as a tap bound to a button already gone.
        int ouvidas = d.PalavrasOuvidas.Count();
        // testaAcerto takes the button's number, one above its index. If the last live button has
        // index 0, its number is 1 and 2 is passed; for any other index 1 is passed. Either way
        // the number belongs to a word already won.
        jogo.testaAcerto(Array.IndexOf(d.Jogo.bts, vivos[0]) == 0 ? 2 : 1);
        d.EsperaAcertoOuErro();
        d.EsperaPergunta();
        Assert.Equal(ouvidas + 1, d.PalavrasOuvidas.Count());
        Assert.Equal(errada, d.Ouviu);

        // Uses Toca and not Acerta, which would go on to wait for another question, and none
        // follows the last word.
        d.Toca(vivos[0]);
        d.Driver.WaitUntil(() => d.Conclusoes > 0, 3, "the game to end");
        Assert.All(d.Jogo.bts, b => Assert.False(b.ActiveSelf));
        Assert.Equal(0, jogo.contRodada);
        Assert.Empty(jogo.sortRodada);
    }

    [Fact]
    public void Dictation_4_judges_a_tap_by_the_word_at_the_head_of_its_queue_even_when_a_clip_name_carries_no_digit()
    {
        // The clips are swapped after the scene is open. TrimEnd cuts digits only from the end, so
        // "jogos/ditado4/banana2" becomes "jogos/ditado4/banana": the prefix that PalavrasOuvidas
        // looks for survives, and the caption is carried over, so the test can still tell which
        // word was said.
        using var d = new Ditado(4);
        var jogo = (Game4Dic_Principal)d.Jogo;
        // A scene whose clips lost the digits at the end of their names.
        jogo.sons = jogo.sons.Select(s => AudioClip.Placeholder(s.Name.TrimEnd("0123456789".ToCharArray()), s.Length, s.Caption)).ToList();
        for (int i = 0; i < Game4Dic_Principal.Palavras; i++)
        {
            d.EsperaPergunta();
            d.Toca(d.BotaoDe(d.Ouviu));
            d.EsperaAcertoOuErro();
            Assert.Equal("Very good!", d.UltimaLegenda);
        }
        d.Driver.WaitUntil(() => d.Conclusoes > 0, 3, "the game to end");
        // Confere refuses clip names like these, but in play the game logs the mismatch and can
        // still be won.
        Assert.Contains("não termina num algarismo", d.Game.Log.AllText);
    }

    [Fact]
    public void Dictation_9_leaves_a_circle_named_after_the_button_150_right_of_and_130_above_its_position()
    {
        using var d = new Ditado(9);
        d.EsperaPergunta();
        var botao = d.BotaoDe(d.Ouviu);
        // The index in bts is also the number at the end of the circle's name.
        int id = Array.IndexOf(d.Jogo.bts, botao);
        d.Toca(botao);
        d.EsperaAcertoOuErro();
        d.EsperaFimDaResposta();
        var circulo = d.Driver.Object("circulo" + id);
        // X and Y are compared with this sum to two decimals, to allow for float rounding; Z is
        // checked against 0 by itself.
        var esperado = botao.Position + new Vector3(150, 130, 0);
        Assert.Equal(esperado.X, circulo.Position.X, 2);
        Assert.Equal(esperado.Y, circulo.Position.Y, 2);
        Assert.Equal(0, circulo.Position.Z, 3);
        Assert.Same(circulo, ((Game9Dic_Principal)d.Jogo).novoCirculo);
        // That spot is the middle of the button, so the circle rings the word it marks.
        Assert.True(Vector2.Distance(botao.WorldRect.Center, new Vector2(circulo.Position.X, circulo.Position.Y)) < 1);
    }

    [Fact]
    public void Closing_a_dictation_midway_leaves_without_finishing_it()
    {
        using var d = new Ditado(7);
        d.EsperaPergunta();
        d.Toca(d.BotaoDe(d.Ouviu));
        d.EsperaAcertoOuErro();
        // One right answer is already in, so the checks below show that partial progress finishes
        // nothing. The wait after reaching the world gives a late ending time to appear.
        d.Driver.Tap(YellowGames.Jogos.NomeDoFechar);
        d.Driver.WaitUntil(d.Teste.DeVoltaAoMundo, 3, "the world");
        d.Driver.Wait(3);
        Assert.False(d.Teste.EstacaoFeita(d.Estacao));
        Assert.Equal(0, d.Conclusoes);
    }

    /// <summary>
    /// Each row holds a label for the failure text, an action that spoils one thing in right
    /// content, and a fragment the exception must contain. Index and number differ by one: the clip
    /// at index 2 has to end in 3. Writing 2 at the head of the queue 1 to 9 gives 2 twice and
    /// loses 1, so its length stays right and only its contents are wrong.
    /// </summary>
    public static TheoryData<string, Action<DitadoDeToque>, string> ConteudosRuins => new()
    {
        { "one word clip missing", j => j.sons.RemoveAt(0), "word clips for" },
        { "a clip without a caption", j => j.sons[1] = AudioClip.Placeholder("jogos/ditado4/banana2", 1f), "clip 1 shows \"jogos/ditado4/banana2\" but its button shows \"banana\"" },
        { "a clip that says another button's word", j => j.sons[1] = AudioClip.Placeholder("jogos/ditado4/banana2", 1f, "apple"), "but its button shows \"banana\"" },
        { "one button missing", j => j.bts = j.bts[1..], "word buttons for" },
        { "no wrong clip", j => j.acertoErro = j.acertoErro[..1], "right and the wrong clip" },
        { "a clip whose name does not end in its number", j => j.sons[2] = AudioClip.Placeholder("jogos/ditado4/grapes", 1f, "grapes"), "does not end in 3" },
        { "a queue that misses a clip number", j => ((Game4Dic_Principal)j).sortRodada[0] = 2, "not the clip numbers 1 to 9" },
    };

    [Theory, MemberData(nameof(ConteudosRuins))]
    public void A_scene_that_could_not_be_won_fails_when_it_is_built(string caso, Action<DitadoDeToque> estraga, string falha)
    {
        var p = new Playground();
        var jogo = Game4Preparado(p);
        // The untouched content has to pass first; otherwise the exception below could come from
        // the setup and not from the spoiled item.
        jogo.Confere();
        estraga(jogo);
        var e = Assert.Throws<InvalidOperationException>(jogo.Confere);
        Assert.True(e.Message.Contains(falha, StringComparison.Ordinal), $"{caso}: {e.Message}");
    }

    [Fact]
    public void Check_marks_one_short_of_the_words_fail_when_the_scene_is_built()
    {
        var p = new Playground();
        var jogo = p.Game.CreateObjectDormant("Game7Dic_Principal").Add<Game7Dic_Principal>();
        jogo.sons = Enumerable.Range(0, 5).Select(i => AudioClip.Placeholder("w" + i, 1f, "w" + i)).ToList();
        jogo.bts = BotoesDormentes(p, Enumerable.Range(0, 5).Select(i => ("testaAcerto_" + i, "w" + i)));
        jogo.acertoErro = [AudioClip.Placeholder("a", 1f, "a"), AudioClip.Placeholder("e", 1f, "e")];
        jogo.telaBloqueio = jogo.BtnRepete = p.Game.CreateObjectDormant("x");
        // Only the number of marks matters here, four against five words, so the first four
        // buttons stand in as marks.
        jogo.Check = jogo.bts[..4];
        var e = Assert.Throws<InvalidOperationException>(jogo.Confere);
        Assert.Contains("Check holds 4 marks for 5 words", e.Message);
    }

    /// <summary>A Dictation 4 controller with right content, not started, to spoil one thing of.</summary>
    private static Game4Dic_Principal Game4Preparado(Playground p)
    {
        // Clips, buttons and queue share the numbers 1 to 9, as Confere demands: the word at index
        // 2 gets a clip name ending in 3 and the button testaAcerto_3. The object is dormant, so
        // the content can be filled in and spoiled before the controller runs.
        var jogo = p.Game.CreateObjectDormant("Game4Dic_Principal").Add<Game4Dic_Principal>();
        jogo.sons = CenaDitado4.Palavras.Select((w, i) => AudioClip.Placeholder($"jogos/ditado4/{w.Palavra}{i + 1}", 1f, w.Palavra)).ToList();
        jogo.bts = BotoesDormentes(p, CenaDitado4.Palavras.Select((w, i) => ("testaAcerto_" + (i + 1), w.Palavra)));
        jogo.acertoErro = [AudioClip.Placeholder("a", 1f, "a"), AudioClip.Placeholder("e", 1f, "e")];
        jogo.telaBloqueio = jogo.BtSom = p.Game.CreateObjectDormant("x");
        jogo.sortRodada = Enumerable.Range(1, 9).ToList();
        return jogo;
    }

    /// <summary>Word buttons that show their words, in a tree that never comes alive.</summary>
    private static SceneObject[] BotoesDormentes(Playground p, IEnumerable<(string Nome, string Palavra)> botoes)
    {
        // Confere compares the text a button shows with the caption of its clip, so these have to
        // be real buttons with their words and not bare objects.
        var raiz = p.Game.CreateObjectDormant("Conteudo", p.Canvas, isInterface: true);
        return botoes.Select(b => raiz.Button(b.Nome, b.Palavra).Owner).ToArray();
    }

    /// <summary>
    /// Checks both directions for every button: those in certas carry the mark and the others do
    /// not. An empty list therefore demands that nothing is marked.
    /// </summary>
    private static void AssertMarcadas(Ditado d, List<SceneObject> certas, Marca marca)
    {
        for (int i = 0; i < d.Jogo.bts.Length; i++)
        {
            var botao = d.Jogo.bts[i];
            bool certa = certas.Contains(botao);
            switch (marca)
            {
                case Marca.Check:
                    Assert.Equal(certa, botao.Find("Check")!.ActiveSelf);
                    break;
                case Marca.Circulo:
                    Assert.Equal(certa, botao.Find("Circulos_" + i)!.ActiveSelf);
                    break;
                case Marca.CirculoCopiado:
                    // The copied circle is looked up in the whole game by name, as it is not
                    // searched for under the button; its absence means the word is not yet won.
                    Assert.Equal(certa, d.Game.Find("circulo" + i) != null);
                    break;
                case Marca.BotaoSome:
                    // Reversed against the other cases: here a right answer is shown by the button
                    // being gone.
                    Assert.Equal(!certa, botao.ActiveSelf);
                    break;
                case Marca.Nenhuma:
                    Assert.True(botao.ActiveSelf);
                    Assert.Null(d.Game.FindByNamePart("circulo").FirstOrDefault());
                    break;
            }
        }
    }

    /// <summary>
    /// One dictation opened from its station of the sea world by the demo student, and a child's ears
    /// and fingers in it.
    /// </summary>
    private sealed class Ditado : IDisposable
    {
        /// <summary>
        /// Teste has to be set before Jogo, because Game reads through it. A scene without a
        /// DitadoDeToque stops here with its name in the message, before any test step can fail
        /// less clearly.
        /// </summary>
        public Ditado(int numero)
        {
            Estacao = YellowGames.EstacaoDoDitado(numero);
            Cena = YellowGames.Cena(Estacao);
            Teste = JogoAmarelo.NoDitado(numero);
            Jogo = Game.FindComponent<DitadoDeToque>() ?? throw new InvalidOperationException(Cena + " has no dictation");
            _nome = Jogo.Name;
        }

        /// <summary>
        /// Name of the controller's object, taken once at the start, because Ouvidos still filters
        /// the log by it after the game has ended and its scene has been left.
        /// </summary>
        private readonly string _nome;

        public TestGame Teste { get; }
        public Game Game => Teste.Game;
        public GameDriver Driver => Teste.Driver;
        public DitadoDeToque Jogo { get; }
        public int Estacao { get; }
        public string Cena { get; }

        /// <summary>Right taps so far, whatever the game calls its count.</summary>
        public int Acertos => Jogo is Game4Dic_Principal g4 ? g4.acerto : (int)Jogo.GetType().GetProperty("contRodada")!.GetValue(Jogo)!;

        /// <summary>
        /// Keeps only the clips played by the dictation's own object, so other sounds in the log do
        /// not disturb the counts. The log is read again at each call, so the result grows as the
        /// game plays.
        /// </summary>
        public IEnumerable<ClipPlay> Ouvidos => Game.Audio.PlayLog.Where(p => p.Source == _nome);
        /// <summary>
        /// Word clips are told from the praise and the "try again" by their path prefix. What comes
        /// out is the caption, the same text that the buttons show.
        /// </summary>
        public IEnumerable<string> PalavrasOuvidas => Ouvidos.Where(p => p.Clip.StartsWith("jogos/ditado", StringComparison.Ordinal)).Select(p => p.Caption);
        /// <summary>The word heard last.</summary>
        public string Ouviu => PalavrasOuvidas.Last();
        public string UltimaLegenda => Ouvidos.Last().Caption;
        /// <summary>How many times the world's completion hook ran.</summary>
        public int Conclusoes => Game.Log.Lines.Count(l => l.Contains("atvCompletasLV: ", StringComparison.Ordinal));
        /// <summary>The station reads done and the world stands alone again.</summary>
        public bool Ganhou => Teste.EstacaoFeita(Estacao) && Teste.DeVoltaAoMundo();

        public string PalavraDe(SceneObject botao) => Botoes.TextoDe(botao.Get<Button>()!).Text;
        /// <summary>
        /// Single demands exactly one button for the word, hidden ones included; none or two would
        /// throw, which also guards against duplicate words.
        /// </summary>
        public SceneObject BotaoDe(string palavra) => Jogo.bts.Single(b => PalavraDe(b) == palavra);
        /// <summary>
        /// Taps by object name, so the name must lead to this button.
        /// </summary>
        public void Toca(SceneObject botao) => Driver.Tap(botao.Name);

        /// <summary>Taps the word heard, then waits for the praise and the next word.</summary>
        public void Acerta() => Responde(BotaoDe(Ouviu));

        /// <summary>Taps another word still on the screen, then waits for the "try again" and the word asked next.</summary>
        public void Erra() => Responde(Jogo.bts.First(b => b.ActiveSelf && PalavraDe(b) != Ouviu));

        /// <summary>
        /// Waits for the verdict first and the question second, so on return Ouviu is the word to
        /// answer next. It does not suit the last right answer, after which no question comes.
        /// </summary>
        private void Responde(SceneObject botao)
        {
            Toca(botao);
            EsperaAcertoOuErro();
            EsperaPergunta();
        }

        /// <summary>Until the word has been said and the buttons can be tapped.</summary>
        public void EsperaPergunta() => Teste.EsperaLiberar(CenaDitadoDeToque.NomeDoBloqueio, 10);

        /// <summary>Until the game has taken in the answer: the next word is said, or the game is over.</summary>
        public void EsperaFimDaResposta() =>
            Driver.WaitUntil(() => Ouvidos.Last().Clip.StartsWith("jogos/ditado", StringComparison.Ordinal) || Conclusoes > 0, 5, "the answer to be taken in");

        /// <summary>Until the praise or the "try again" is heard.</summary>
        public void EsperaAcertoOuErro() =>
            Driver.WaitUntil(() => Ouvidos.LastOrDefault()?.Clip is MolduraDeJogo.SomAcerto or MolduraDeJogo.SomErro, 5, "the right or the wrong clip");

        public void Dispose() => Teste.Dispose();
    }
}
