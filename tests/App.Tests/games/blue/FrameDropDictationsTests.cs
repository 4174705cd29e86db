/*
 * Plays two frame dictations through the real game, mostly as theories run once for lesson 7 and
 * once for lesson 3. The nested Quadros opens a lesson, reads the wanted word from the last clip
 * heard, and finds the pictures and frames on screen by name. A test waits for the blocker
 * "fundoEspera" to go, makes a drag, lets a little game time pass, then checks sounds, log lines,
 * counters and scene objects. The word has to be read after that wait, since it follows the last
 * clip and changes with the round.
 */
using System.Numerics;
using App.Games.Blue;
using App.Worlds.Adventure;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Tests.Games.Blue;

/// <summary>
/// Dictations 7 and 3 from their stations: the child hears a word and drags its picture into the
/// frame; the way back from the release is the drop.
/// </summary>
public sealed class FrameDropDictationsTests
{
    /// <summary>The lesson and the prefix of the clip that names each screen's word.</summary>
    public static TheoryData<int, string> Ditados => new()
    {
        { 7, "jogos/azul/ditado7_" },
        { 3, "jogos/azul/ditado3_" },
    };

    /// <summary>
    /// Owns the running match and disposes of it, so each test holds one in a using. The prefix
    /// must belong to the lesson, because Palavra finds and cuts the word's clip by it.
    /// </summary>
    private sealed class Quadros(int licao, string prefixo) : IDisposable
    {
        public PartidaAzul P { get; } = new(TipoGame.DICTATION, licao);

        public DitadoDeMoldura Jogo => P.Controle<DitadoDeMoldura>();

        public void EsperaLiberar() => P.EsperaLiberar("fundoEspera");

        /// <summary>The word the last clip named.</summary>
        public string Palavra()
        {
            // The word is what follows the prefix: "jogos/azul/ditado7_" plus "abc" gives "abc".
            // With no such clip heard yet it throws, so a test that asks too early fails here and
            // not in a later lookup.
            var clip = P.UltimoOuvido(prefixo) ?? throw new InvalidOperationException("no word heard yet");
            return clip[prefixo.Length..];
        }

        /// <summary>
        /// Queried afresh at each use, so it follows a change of screen. Inactive objects are left
        /// out because those of other screens also exist in the scene.
        /// </summary>
        public IEnumerable<SceneObject> Figuras => P.Todos<FiguraDeMoldura>().Select(f => f.Owner).Where(o => o.ActiveInHierarchy);

        /// <summary>
        /// Frames are found through their colliders; the tag drops colliders that belong to
        /// anything else.
        /// </summary>
        public IEnumerable<SceneObject> Molduras => P.Todos<Engine.Physics.BoxCollider2D>().Select(c => c.Owner)
            .Where(o => o.Tag == FiguraDeMoldura.TagDaMoldura && o.ActiveInHierarchy);

        /// <summary>
        /// Single makes the lookup strict: no visible picture of that name, or two, throws.
        /// </summary>
        public SceneObject Figura(string palavra) => Figuras.Single(o => o.Name == palavra);

        public SceneObject Moldura(string palavra) => Molduras.Single(o => o.Name == palavra);

        /// <summary>A frame and a picture that do not belong together, on the screen now.</summary>
        public (SceneObject Figura, SceneObject Moldura) UmParErrado()
        {
            var palavra = Palavra();
            // With several frames up, the named picture is paired with someone else's frame. With
            // only the word's own frame up, a different picture is paired with that one, so the
            // pair is wrong on either layout.
            var outraMoldura = Molduras.FirstOrDefault(m => m.Name != palavra);
            return outraMoldura != null ? (Figura(palavra), outraMoldura) : (Figuras.First(f => f.Name != palavra), Moldura(palavra));
        }

        public void JogaUma()
        {
            EsperaLiberar();
            var palavra = Palavra();
            P.Arrasta(Figura(palavra), Moldura(palavra));
            // Gives the drop time to be judged and the blocker time to rise. Without it the next
            // EsperaLiberar could pass at once and the old word be read again.
            P.Wait(0.2f);
        }

        public void Dispose() => P.Dispose();
    }

    [Theory, MemberData(nameof(Ditados))]
    public void From_its_station_a_child_wins_by_dragging_each_named_picture_into_its_frame(int licao, string prefixo)
    {
        using var q = new Quadros(licao, prefixo);
        for (int i = 0; i < DitadoDeMoldura.Meta; i++) q.JogaUma();
        q.P.ConfereVitoria();
        // The log gets one "acerto" per right drop, so the count must equal the rounds played.
        Assert.Equal(DitadoDeMoldura.Meta, q.P.Game.Log.Lines.Count(l => l == "acerto"));
        Assert.DoesNotContain("detecta erro", q.P.Game.Log.Lines);
    }

    [Theory, MemberData(nameof(Ditados))]
    public void A_picture_released_over_no_frame_jumps_back_and_judges_nothing(int licao, string prefixo)
    {
        using var q = new Quadros(licao, prefixo);
        q.EsperaLiberar();
        var figura = q.Figura(q.Palavra());
        var casa = q.P.Ponto(figura);
        // Marks how much has been heard so far; Ouviu then looks only at sounds that come after
        // the drag.
        int desde = q.P.Ouvidos;

        // This point lies over no frame, so the release has nothing to be judged against.
        q.P.Arrasta(figura, new Vector2(640, 40));
        q.P.Wait(0.2f);

        Assert.Equal(casa, q.P.Ponto(figura));
        Assert.False(q.P.Ouviu(desde, "Oops! Try again."));
        Assert.False(q.P.Ouviu(desde, "Very good!"));
        Assert.Equal(0, q.Jogo.acertos);
    }

    [Theory, MemberData(nameof(Ditados))]
    public void A_picture_on_a_frame_of_another_name_jumps_back_and_sounds_the_error_with_no_progress(int licao, string prefixo)
    {
        using var q = new Quadros(licao, prefixo);
        q.EsperaLiberar();
        // The pair is chosen once and used for both drags, which works only because a wrong drop
        // leaves the same screen up.
        var (figura, moldura) = q.UmParErrado();
        var casa = q.P.Ponto(figura);
        int desde = q.P.Ouvidos;

        q.P.Arrasta(figura, moldura);
        q.P.Wait(0.2f);

        Assert.True(q.P.Ouviu(desde, "Oops! Try again."));
        Assert.Equal(casa, q.P.Ponto(figura));
        // The blocker is up 0.2 s after the wrong drop and must be gone 2 s later, or the second
        // drag below could not start.
        Assert.True(q.P.Jogo.IsActive("fundoEspera"));
        q.P.Wait(2);
        Assert.False(q.P.Jogo.IsActive("fundoEspera"));
        Assert.Equal(0, q.Jogo.acertos);

        // Moves the mark past the first error, so that only a second one can satisfy the check
        // below.
        desde = q.P.Ouvidos;
        q.P.Arrasta(figura, moldura);
        q.P.Wait(2.2f);
        Assert.True(q.P.Ouviu(desde, "Oops! Try again."));
        Assert.Equal(0, q.Jogo.acertos);
        // Two errors add neither a hit nor a round, and write no completion.
        Assert.Equal(0, q.Jogo.rodadas);
        Assert.Equal(0, q.P.Jogo.Conclusao(TipoGame.DICTATION, licao));
    }

    [Theory, MemberData(nameof(Ditados))]
    public void Leaving_a_frame_while_still_dragging_judges_nothing(int licao, string prefixo)
    {
        using var q = new Quadros(licao, prefixo);
        q.EsperaLiberar();
        // A wrong pair is used because a judgement made on leaving the frame would then be heard
        // as the error.
        var (figura, moldura) = q.UmParErrado();
        int desde = q.P.Ouvidos;

        q.P.ArrastaPor(figura, q.P.Ponto(moldura), new Vector2(640, 40));
        q.P.Wait(0.2f);

        Assert.False(q.P.Ouviu(desde, "Oops! Try again."));
        Assert.False(q.P.Ouviu(desde, "Very good!"));
    }

    [Fact]
    public void A_picture_released_over_two_frames_is_judged_once_by_the_one_nearest_its_centre()
    {
        using var q = new Quadros(7, "jogos/azul/ditado7_");
        q.EsperaLiberar();
        var palavra = q.Palavra();
        var sua = q.Moldura(palavra);
        // The neighbour is the frame closest along X, the one a picture can most easily overlap
        // together with its own.
        var vizinha = q.Molduras.Where(m => m != sua).OrderBy(m => MathF.Abs(m.Position.X - sua.Position.X)).First();
        // At 0.4 of the way the picture is nearer its own frame: with centres 200 apart it lies 80
        // from its own and 120 from the neighbour.
        var meio = Vector2.Lerp(q.P.Ponto(sua), q.P.Ponto(vizinha), 0.4f);
        int desde = q.P.Ouvidos;

        q.P.Arrasta(q.Figura(palavra), meio);
        q.P.Wait(0.2f);

        // A second judgement, by the neighbour, would show as another "acerto" or as "detecta
        // erro".
        Assert.Single(q.P.Game.Log.Lines, l => l == "acerto");
        Assert.DoesNotContain("detecta erro", q.P.Game.Log.Lines);
        q.P.Wait(3);
        Assert.True(q.P.Ouviu(desde, "Very good!"));
        Assert.False(q.P.Ouviu(desde, "Oops! Try again."));
        Assert.Equal(1, q.Jogo.acertos);
    }

    [Fact]
    public void A_picture_the_game_moves_out_of_a_frame_or_hides_over_one_is_no_drop()
    {
        using var q = new Quadros(7, "jogos/azul/ditado7_");
        q.EsperaLiberar();
        var (figura, moldura) = q.UmParErrado();
        // Taken as a scene position, not a screen point, because it is assigned back to the object
        // below.
        var casa = figura.Position;
        int desde = q.P.Ouvidos;

        // No pointer is used here: the picture enters the frame, leaves it, enters again and is
        // hidden there with its parent. Each wait lets the game notice the overlap begin or end,
        // and none of these may count as a release.
        figura.Position = moldura.Position;
        q.P.Wait(0.2f);
        figura.Position = casa;
        q.P.Wait(0.2f);
        figura.Position = moldura.Position;
        q.P.Wait(0.2f);
        figura.Parent!.SetActive(false);
        q.P.Wait(0.2f);

        Assert.False(q.P.Ouviu(desde, "Oops! Try again."));
        Assert.False(q.P.Ouviu(desde, "Very good!"));
        Assert.DoesNotContain("detecta erro", q.P.Game.Log.Lines);
    }

    [Fact]
    public void In_dictation_7_the_filled_frame_shows_one_second_after_the_right_drop_on_that_frame()
    {
        using var q = new Quadros(7, "jogos/azul/ditado7_");
        q.EsperaLiberar();
        var palavra = q.Palavra();
        var jogo = q.P.Controle<Game7Dic>();
        var borda = q.P.Objeto("vazia_" + palavra).Get<RawImage>()!;
        var antes = borda.Texture;

        q.P.Arrasta(q.Figura(palavra), q.Moldura(palavra));
        // Read as soon as the drag returns, so the delay below is measured from the release.
        float soltou = q.P.Game.Clock.Time;
        Assert.True(q.P.Objeto("cheia_" + palavra).ActiveInHierarchy);
        // The "cheia_" picture is already visible at the drop, while the frame's own texture
        // changes later, hence the wait of up to 3 s.
        q.P.Jogo.WaitUntil(() => borda.Texture == jogo.MolduraPreenchida, 3, "the filled frame");

        Assert.InRange(q.P.Game.Clock.Time - soltou, 1.05f, 1.25f);
        Assert.NotSame(antes, borda.Texture);
        Assert.Same(borda, EstaticosKV.MolduraG7);
        // Each other frame's image is reached as the first child of its parent; it must not have
        // taken the filled texture.
        Assert.All(q.Molduras.Where(m => m.Name != palavra), m => Assert.NotSame(jogo.MolduraPreenchida, m.Parent!.Children[0].Get<RawImage>()!.Texture));
    }

    [Fact]
    public void In_dictation_7_the_blocker_stays_up_from_the_last_right_drop_until_the_end()
    {
        using var q = new Quadros(7, "jogos/azul/ditado7_");
        for (int i = 0; i < DitadoDeMoldura.Meta - 1; i++) q.JogaUma();
        q.EsperaLiberar();
        var palavra = q.Palavra();

        q.P.Arrasta(q.Figura(palavra), q.Moldura(palavra));
        q.P.Wait(0.05f);
        // Samples the blocker every 0.25 s. The world is tested first, so the blocker is no longer
        // looked for once the game has gone.
        while (!q.P.Jogo.DeVoltaAoMundo())
        {
            Assert.True(q.P.Jogo.IsActive("fundoEspera"));
            q.P.Wait(0.25f);
        }
        q.P.ConfereVitoria();
    }

    [Fact]
    public void In_dictation_3_a_right_drop_fills_the_frame_lights_the_screens_star_and_shows_the_next_screen_2_s_later()
    {
        using var q = new Quadros(3, "jogos/azul/ditado3_");
        var jogo = q.P.Controle<Game3Dic>();
        q.EsperaLiberar();
        var palavra = q.Palavra();

        q.P.Arrasta(q.Figura(palavra), q.Moldura(palavra));
        q.P.Wait(0.1f);

        // The word carries underscores where this object's name has spaces: "a_b" is looked up as
        // "cheia_a b".
        Assert.True(q.P.Objeto("cheia_" + palavra.Replace('_', ' ')).ActiveInHierarchy);
        Assert.True(q.P.Objeto("Estrela0").ActiveInHierarchy);
        // At 0.1 s the first screen must still be up; the change is checked after 2 s more.
        Assert.True(jogo.exercicios[0].ActiveSelf);
        q.P.Wait(2);
        Assert.False(jogo.exercicios[0].ActiveSelf);
        // The three arrays run in parallel: one index stands for one screen, and its entries are
        // switched together.
        Assert.True(jogo.exercicios[1].ActiveSelf && jogo.alternativas[1].ActiveSelf && jogo.imagensCertas[1].ActiveSelf);
        Assert.False(jogo.alternativas[0].ActiveSelf || jogo.imagensCertas[0].ActiveSelf);
        Assert.NotEqual(palavra, q.Palavra());
        Assert.Equal(0, q.P.Game.Log.Lines.Count(l => l == "detecta erro"));
    }

    [Theory, MemberData(nameof(Ditados))]
    public void The_close_control_leaves_a_dictation_begun_with_no_mark_and_no_record(int licao, string prefixo)
    {
        using var q = new Quadros(licao, prefixo);
        // One right round comes first, so the checks show that partial progress is not recorded
        // either.
        q.JogaUma();
        q.P.Jogo.Tap("TiraCena");
        q.P.EsperaAVolta();
        Assert.Equal(0, q.P.Jogo.Conclusao(TipoGame.DICTATION, licao));
        Assert.Equal("", q.P.Jogo.Fila(TipoGame.DICTATION));
    }
}
