/*
 * Plays the listen-and-tap games of the Red park by ear: the caption of the last question decides
 * which object is tapped. Partida opens one game through EmJogoVermelho and turns the heard
 * captions and the visible buttons into the asked word, the right button and a wrong one. The
 * theories run over the table Jogos and follow one rhythm: wait until the blocker is down, note
 * how many clips were heard, tap, then check the captions heard since. The other tests cover
 * details of single games and the check made on a scene's clips.
 */
using App.Games.Red;
using Engine;
using Engine.UI;

namespace App.Tests.Games.Red;

/// <summary>
/// The Red listen-and-tap games, played as a child plays them: listen to the clip (its caption), tap
/// the object that shows the word it names (in Dictation 6, the animal that answers the question),
/// wait for the praise or the "try again".
/// </summary>
public class JogosDeToqueRedTests
{
    /// <summary>A listen-and-tap game: its station, controller, lesson, rounds and who answers each clip.</summary>
    public sealed record Toque(int Estacao, string Controle, string Tipo, int Licao, int Rodadas)
    {
        /// <summary>
        /// Labels each theory case with the controller's name.
        /// </summary>
        public override string ToString() => Controle;
    }

    /// <summary>
    /// Both maps are keyed by the question's caption, so two questions with the same wording would
    /// make ToDictionary throw before any test runs.
    /// </summary>
    private static readonly Dictionary<string, string> AnimalDaPergunta =
        CenaDitado6.Questoes.ToDictionary(q => q.Pergunta, q => q.Animal.Palavra);

    /// <summary>
    /// The sentence Dictation 6 speaks after a right tap, looked up by the question that was asked.
    /// </summary>
    private static readonly Dictionary<string, string> RespostaDaPergunta =
        CenaDitado6.Questoes.ToDictionary(q => q.Pergunta, q => q.Resposta);

    /// <summary>
    /// Station, type and lesson must agree, since the win is checked against type and lesson. The
    /// last number is the count of right taps that ends the game, from 5 up to 11.
    /// </summary>
    public static TheoryData<Toque> Jogos => new()
    {
        new Toque(5, nameof(Game3DicRed), "DICTATION", 3, 5),
        new Toque(4, nameof(Game2ChaRed), "CHALLENGE", 2, 5),
        new Toque(7, nameof(Game4DicRed), "DICTATION", 4, 5),
        new Toque(11, nameof(Game6DicRed), "DICTATION", 6, 10),
        new Toque(13, nameof(Game7DicRed), "DICTATION", 7, 5),
        new Toque(19, nameof(Game10DicRed), "DICTATION", 10, 11),
    };

    /// <summary>
    /// Opens the game on construction and closes it on Dispose. Its properties are worked out anew
    /// at each reading, so they follow the round being played.
    /// </summary>
    private sealed class Partida(Toque t) : IDisposable
    {
        public EmJogoVermelho P { get; } = new(t.Estacao, t.Controle, CenaDeToqueRedNomes.Bloqueio);
        public Toque T { get; } = t;
        public JogoDeToqueRed Jogo => P.Jogo<JogoDeToqueRed>();

        /// <summary>The question clips heard, in order.</summary>
        public IEnumerable<string> Perguntas => P.Legendas.Where(EhPergunta);

        /// <summary>
        /// Dictation 6 also speaks answers, so there only the known questions count. In the other
        /// games every caption counts except the praise, the error and Dictation 4's "yes"; a new
        /// spoken line in one of them would be taken for a question and upset the counts.
        /// </summary>
        public bool EhPergunta(string legenda) => T.Controle == nameof(Game6DicRed)
            ? AnimalDaPergunta.ContainsKey(legenda)
            : legenda is not (EmJogoVermelho.Acerto or EmJogoVermelho.Erro or CenaDitado4.Sim);

        /// <summary>
        /// The latest question heard; it throws if none has been said yet.
        /// </summary>
        public string Pedida => Perguntas.Last();

        /// <summary>The word the child looks for on the screen for a clip.</summary>
        public string Palavra(string pergunta) => T.Controle == nameof(Game6DicRed) ? AnimalDaPergunta[pergunta] : pergunta;

        /// <summary>
        /// Only visible buttons count, so objects hidden in this round cannot be chosen. Once the
        /// scene has gone the list is empty.
        /// </summary>
        public IEnumerable<SceneObject> Botoes =>
            (P.Game.Scenes.GetByName(P.Cena)?.AllObjects() ?? []).Where(o => o.ActiveInHierarchy && o.Name.StartsWith("chamaClickObjeto_", StringComparison.Ordinal));

        public static string PalavraDe(SceneObject botao) => botao.Find("Palavra")!.Get<Label>()!.Text;

        /// <summary>
        /// Single makes the test fail when two visible buttons show the same word, because then the
        /// right answer would be unclear.
        /// </summary>
        public SceneObject BotaoDe(string palavra) => Botoes.Single(b => PalavraDe(b) == palavra);

        public SceneObject Certo => BotaoDe(Palavra(Pedida));
        /// <summary>
        /// The first visible button with another word; it needs at least two different words on the
        /// screen.
        /// </summary>
        public SceneObject Errado => Botoes.First(b => PalavraDe(b) != Palavra(Pedida));

        /// <summary>Until the question (and what follows it) has been said and the child may tap.</summary>
        public void EsperaPergunta() => P.EsperaLivre();

        public void Dispose() => P.Dispose();
    }

    [Theory, MemberData(nameof(Jogos))]
    public void A_child_wins_by_tapping_what_each_clip_names_and_the_park_keeps_the_win(Toque t)
    {
        using var d = new Partida(t);
        for (int i = 0; i < t.Rodadas; i++)
        {
            d.EsperaPergunta();
            // One question per round, no more: in round i = 2 exactly three must have been heard,
            // so a repeat without a tap would be noticed.
            Assert.Equal(i + 1, d.Perguntas.Count());
            // Kept before the tap, because Pedida moves on as soon as the next question is said.
            var pedida = d.Pedida;
            int antes = d.P.Jogadas;
            d.P.Toca(d.Certo.Name);
            d.P.EsperaOuvir(antes, EmJogoVermelho.Acerto);
            // Dictation 6 says the answer before the praise.
            var ouvidas = d.P.LegendasDesde(antes).ToList();
            if (t.Controle == nameof(Game6DicRed)) Assert.Equal([RespostaDaPergunta[pedida], EmJogoVermelho.Acerto], ouvidas);
            else Assert.Equal([EmJogoVermelho.Acerto], ouvidas);
            // Checked after every right tap, the last included: the mark comes with the end of the
            // game and not with the last answer.
            Assert.False(d.P.Teste.EstacaoFeita(t.Estacao));
        }
        d.P.ConfereVitoria(t.Tipo, t.Licao);
        // As many questions as rounds and all of them different, so no word is asked twice in a
        // game.
        Assert.Equal(t.Rodadas, d.Perguntas.Count());
        Assert.Equal(t.Rodadas, d.Perguntas.Distinct().Count());
    }

    [Theory, MemberData(nameof(Jogos))]
    public void A_wrong_tap_sounds_the_error_keeps_the_round_and_does_not_ask_again(Toque t)
    {
        using var d = new Partida(t);
        d.EsperaPergunta();
        var pedida = d.Pedida;
        // Three errors in a row show that no number of them moves the round on or ends the game.
        for (int vez = 0; vez < 3; vez++)
        {
            int antes = d.P.Jogadas;
            d.P.Toca(d.Errado.Name);
            d.P.EsperaOuvir(antes, EmJogoVermelho.Erro);
            d.EsperaPergunta();
            // Further time after the blocker has dropped, so that a late repeat of the question
            // would still be caught by the exact list below.
            d.P.Driver.Wait(2);
            Assert.Equal([EmJogoVermelho.Erro], d.P.LegendasDesde(antes));
            Assert.Equal(0, d.Jogo.contRodada);
        }
        Assert.Equal([pedida], d.Perguntas);

        // The same object is still the answer.
        int agora = d.P.Jogadas;
        d.P.Toca(d.Certo.Name);
        d.P.EsperaOuvir(agora, EmJogoVermelho.Acerto);
        d.EsperaPergunta();
        Assert.Equal(1, d.Jogo.contRodada);
        // The second question arrives only after the right tap, so the errors before it did not
        // use up a round.
        Assert.Equal(2, d.Perguntas.Count());
        Assert.Equal(0, d.P.Conclusoes);
    }

    [Theory, MemberData(nameof(Jogos))]
    public void A_tap_while_the_question_sounds_is_swallowed_and_the_repeat_control_asks_the_same_again(Toque t)
    {
        using var d = new Partida(t);
        // The game opens with its question sounding and the blocker up, which is the state this
        // test needs; there is no wait before it.
        Assert.True(d.P.Bloqueado);
        var pedida = d.Pedida;
        int antes = d.P.Jogadas;
        // The tap is aimed at the right button, but the driver reports the object that received
        // it, and that must be the blocker.
        Assert.Equal(CenaDeToqueRedNomes.Bloqueio, d.P.Driver.Tap(d.Certo.Name)?.Name);
        d.EsperaPergunta();
        Assert.DoesNotContain(EmJogoVermelho.Acerto, d.P.LegendasDesde(antes));
        Assert.Equal(0, d.Jogo.contRodada);

        int ouvidas = d.P.Jogadas;
        d.P.Toca(CenaDeToqueRedNomes.Repete);
        Assert.True(d.P.Bloqueado);
        d.EsperaPergunta();
        // Dictation 4 follows the question with its "yes" on a repeat too.
        Assert.Equal(t.Controle == nameof(Game4DicRed) ? [pedida, CenaDitado4.Sim] : [pedida], d.P.LegendasDesde(ouvidas));
        Assert.Equal(0, d.Jogo.contRodada);
    }

    [Theory, MemberData(nameof(Jogos))]
    public void The_last_right_tap_ends_the_game_once_after_the_praise_with_the_blocker_up(Toque t)
    {
        using var d = new Partida(t);
        // Plays all rounds but the last, four of five for instance, so that the final tap can be
        // timed by itself.
        for (int i = 0; i < t.Rodadas - 1; i++)
        {
            d.EsperaPergunta();
            int antes = d.P.Jogadas;
            d.P.Toca(d.Certo.Name);
            d.P.EsperaOuvir(antes, EmJogoVermelho.Acerto);
        }
        d.EsperaPergunta();
        // The name is taken before the tap, while the question and its button are certain to be
        // there.
        var ultima = d.Certo.Name;
        int jogadas = d.P.Jogadas;
        d.P.Toca(ultima);
        d.P.Driver.WaitUntil(() => d.P.LegendasDesde(jogadas).Contains(EmJogoVermelho.Acerto), 5, "the praise");
        // The game clock at the praise. The end must follow between 0.8 and 1.2 later, so the
        // child hears the praise before the game goes, and the blocker stays up to stop further
        // taps.
        float praise = d.P.Game.Clock.Time;
        Assert.True(d.P.Bloqueado);
        Assert.Equal(0, d.P.Conclusoes);
        d.P.Driver.WaitUntil(() => d.P.Conclusoes > 0, 5, "the hook");
        Assert.InRange(d.P.Game.Clock.Time - praise, 0.8f, 1.2f);
        Assert.Equal(1, d.P.Conclusoes);
        // No new question may start between the last praise and the end.
        Assert.Equal(t.Rodadas, d.Perguntas.Count());
    }

    [Fact]
    public void Closing_a_listen_and_tap_game_midway_leaves_no_mark_and_no_record()
    {
        using var d = new Partida(new Toque(19, nameof(Game10DicRed), "DICTATION", 10, 11));
        // One round is won first, so there is progress that closing must throw away.
        d.EsperaPergunta();
        int antes = d.P.Jogadas;
        d.P.Toca(d.Certo.Name);
        d.P.EsperaOuvir(antes, EmJogoVermelho.Acerto);
        d.P.FechaSemNada();
    }

    [Fact]
    public void Dictation_4s_animals_change_places_along_the_hill_each_keeping_its_height()
    {
        using var d = new Partida(new Toque(7, nameof(Game4DicRed), "DICTATION", 4, 5));
        var jogo = d.P.Jogo<Game4DicRed>();
        // The places are given relative to the middle of the content area, so its centre is
        // subtracted from each animal's centre.
        var centro = d.P.Game.Find(CenaDeToqueRedNomes.Conteudo)!.WorldRect.Center;
        var lugares = CenaDitado4.Lugares;
        // Both lists are sorted, so the animals may stand in any order as long as they fill the
        // same set of places. Rounding removes small layout differences.
        Assert.Equal(lugares.Select(l => l.X).Order(), jogo.bts.Select(b => MathF.Round(b.WorldRect.Center.X - centro.X)).Order());
        // Heights are compared by index without sorting: animal i keeps the height of place i
        // wherever it stands along the hill.
        for (int i = 0; i < jogo.bts.Count; i++)
            Assert.Equal(lugares[i].Y, MathF.Round(jogo.bts[i].WorldRect.Center.Y - centro.Y));
    }

    [Theory]
    [InlineData(4, nameof(Game2ChaRed), new[] { "mother", "father", "sister", "brother", "baby" }, 0.1f)]
    [InlineData(13, nameof(Game7DicRed), new[] { "hose" }, 0.5f)]
    [InlineData(19, nameof(Game10DicRed), new[] { "bed" }, 0.1f)]
    public void Cut_out_pictures_let_taps_on_their_clear_parts_through_from_the_start(int estacao, string controle, string[] palavras, float limiar)
    {
        // Type, lesson and rounds are left blank because no round is played or win checked here.
        using var d = new Partida(new Toque(estacao, controle, "", 0, 0));
        foreach (var b in d.Botoes)
        {
            // Listed words expect the given threshold and all others 0. In Dictation 7, for
            // instance, only the hose expects 0.5.
            float esperado = palavras.Contains(Partida.PalavraDe(b)) ? limiar : 0f;
            Assert.Equal(esperado, b.Get<Image>()!.AlphaHitThreshold);
        }
    }

    [Fact]
    public void In_dictation_6_an_object_whose_name_carries_no_question_is_a_logged_miss()
    {
        using var d = new Partida(new Toque(11, nameof(Game6DicRed), "DICTATION", 6, 10));
        d.EsperaPergunta();
        var jogo = d.P.Jogo<Game6DicRed>();
        int antes = d.P.Jogadas;
        // The handler is called directly, since no object on the screen has such a name. A name
        // without a digit must end as an ordinary wrong tap with a log line, not as an exception.
        jogo.chamaClickObjeto(d.P.Game.CreateObject("bird"));
        d.P.EsperaOuvir(antes, EmJogoVermelho.Erro);
        Assert.Contains("\"bird\" não traz um algarismo na posição 3", d.P.Game.Log.AllText);
        Assert.Equal(0, jogo.contRodada);
    }

    [Fact]
    public void A_scene_with_a_question_clip_missing_fails_when_it_is_built()
    {
        var p = new App.Tests.Common.Playground();
        // The object is created dormant and Confere is called by hand, so the check is tested
        // without the game being played.
        var jogo = p.Game.CreateObjectDormant("Game3DicRed").Add<Game3DicRed>();
        // Four clips against the five rounds of Dictation 3. The other sounds and the blocker are
        // filled in, so the missing clip is what the check complains about.
        jogo.audios = Enumerable.Range(0, 4).Select(i => Engine.Audio.AudioClip.Placeholder("w" + i, 1f, "w" + i)).ToList();
        jogo.somAcerto = jogo.somErro = Engine.Audio.AudioClip.Placeholder("a", 1f, "a");
        jogo.telaBloqueio = p.Game.CreateObjectDormant("x");
        var e = Assert.Throws<InvalidOperationException>(jogo.Confere);
        Assert.Contains("4 question clips for 5 rounds", e.Message, StringComparison.Ordinal);
    }
}

/// <summary>The names the Red listen-and-tap scenes give their shared controls.</summary>
internal static class CenaDeToqueRedNomes
{
    /// <summary>
    /// Objects are looked up by these strings, so they must match the names in the built scenes
    /// exactly.
    /// </summary>
    public const string Bloqueio = "telaBloqueio";
    public const string Repete = "repetir";
    public const string Conteudo = "Conteudo";
}
