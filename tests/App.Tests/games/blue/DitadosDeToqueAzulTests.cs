/*
 * Plays the Blue Dictations of lessons 8, 4 and 1, in which the child taps the object that carries
 * the word just heard. Two shared tests cover a whole win and a wrong tap in each lesson; the
 * others look into one game's own state, such as the two parts of lesson 8, the falling pillows of
 * lesson 4 and the rocket of lesson 1. Each test owns a PartidaDeToque, waits for a question
 * before answering, and compares the clips heard after a tap with a count taken before it.
 */
using System.Numerics;
using App.Games.Blue;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace App.Tests.Games.Blue;

/// <summary>
/// The Blue Dictations where a clip names something and the child taps what carries it, played as a
/// child plays them: listen (the caption), tap what shows the word, wait for the praise or the
/// "try again".
/// </summary>
public class DitadosDeToqueAzulTests
{
    /// <summary>
    /// Caption of the clip that answers the last right tap of lesson 1, in place of the praise. It
    /// also turns up among the words heard, so a count of questions has to leave it out.
    /// </summary>
    public const string Decolagem = "3, 2, 1... Blast off!";

    /// <summary>Lesson, blocker, clip folder, right taps that win, what the last right tap makes the child hear.</summary>
    public static TheoryData<int, string, string, int, string> Ditados => new()
    {
        { 8, "fundoEspera", CenaDitado8.Pasta, Game8Dic.Rodadas, PartidaDeToque.Certo },
        { 4, "fundoEspera", CenaDitado4.Pasta, Game4Dic.Objetos, PartidaDeToque.Certo },
        { 1, "telaBloqueio", CenaDitado1.Pasta, Game1Dic.Partes, Decolagem },
    };

    /// <summary>
    /// The rounds are alike except for the last, whose answer is the fim given for the lesson: the
    /// usual praise in lessons 8 and 4, the rocket's closing clip in lesson 1.
    /// </summary>
    [Theory, MemberData(nameof(Ditados))]
    public void A_child_wins_by_tapping_what_each_clip_names_and_is_back_in_the_world(int licao, string bloqueio, string pasta, int acertos, string fim)
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, licao, bloqueio, pasta);
        for (int i = 0; i < acertos; i++)
        {
            d.EsperaPergunta();
            d.AssertNadaGanho();
            int ouvidos = d.Ouvidos.Count;
            d.Toca(d.UmQueMostra(d.Ouviu));
            bool ultimo = i == acertos - 1;
            // Waits for whatever sounds first, since the last answer may be a clip that is neither
            // the praise nor the error.
            d.Driver.WaitUntil(() => d.Desde(ouvidos).Any(), 5, "an answer");
            Assert.Equal(ultimo ? fim : PartidaDeToque.Certo, d.Desde(ouvidos).First());
        }
        d.EsperaVitoria();
        // Repeats are counted here, so each round must say its word exactly once. Different words
        // cannot be required, because lesson 1 asks for the same kind of part several times.
        Assert.Equal(acertos, d.Palavras.Count(p => p != Decolagem));
    }

    [Theory]
    [InlineData(8, "fundoEspera", CenaDitado8.Pasta)]
    [InlineData(4, "fundoEspera", CenaDitado4.Pasta)]
    [InlineData(1, "telaBloqueio", CenaDitado1.Pasta)]
    public void A_wrong_tap_sounds_the_error_keeps_the_round_and_does_not_say_the_word_again(int licao, string bloqueio, string pasta)
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, licao, bloqueio, pasta);
        d.EsperaPergunta();
        var pedida = d.Ouviu;
        for (int vez = 0; vez < 2; vez++)
        {
            int ouvidos = d.Ouvidos.Count;
            d.Toca(d.OutroQue(pedida));
            Assert.Equal(PartidaDeToque.Errado, d.EsperaResposta(ouvidos));
            d.Driver.WaitUntil(() => !d.Bloqueado, 5, "the blocker to drop after the error");
            // Still only the first question after each error: the game waits for another tap
            // without repeating the word.
            Assert.Single(d.Palavras);
        }
        int antes = d.Ouvidos.Count;
        d.Toca(d.UmQueMostra(pedida));
        Assert.Equal(PartidaDeToque.Certo, d.EsperaResposta(antes));
        d.AssertNadaGanho();
    }

    [Fact]
    public void Dictation_8_asks_the_second_part_after_four_right_taps_and_an_object_of_a_later_round_is_wrong()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 8, "fundoEspera", CenaDitado8.Pasta);
        var jogo = d.Jogo<Game8Dic>();
        d.EsperaPergunta();
        // The first part's object of the last round shows a word asked later.
        var tarde = d.UmQueMostra(CenaDitado8.Palavras[Game8Dic.PorParte - 1]);
        int ouvidos = d.Ouvidos.Count;
        d.Toca(tarde);
        Assert.Equal(PartidaDeToque.Errado, d.EsperaResposta(ouvidos));
        // The early tap has not advanced the round, so the first part still needs all of its right
        // answers.
        Assert.Equal(0, jogo.rodadas);
        for (int i = 0; i < Game8Dic.PorParte; i++)
        {
            d.EsperaPergunta();
            Assert.True(d.Teste.IsActive("ex1"));
            Assert.False(d.Teste.IsActive("segundaPt"));
            d.Toca(d.UmQueMostra(d.Ouviu));
        }
        d.EsperaPergunta();
        Assert.False(d.Teste.IsActive("ex1"));
        Assert.True(d.Teste.IsActive("segundaPt"));
        // Words are asked in list order. With four to a part, index 3 ends the first part and
        // index 4 opens the second.
        Assert.Equal(CenaDitado8.Palavras[Game8Dic.PorParte], d.Ouviu);
        // The one wrong tap made at the start is still counted after the change of part.
        Assert.Equal(1, jogo.erros);
    }

    [Fact]
    public void Dictation_4_takes_either_pillow_of_the_word_and_a_found_pillow_bursts_and_goes()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 4, "fundoEspera", CenaDitado4.Pasta);
        var jogo = d.Jogo<Game4Dic>();
        d.EsperaPergunta();
        var palavra = d.Ouviu;
        var duas = d.Mostrando(palavra).ToList();
        Assert.Equal(2, duas.Count);
        int n = jogo.numSort[0];
        // Ten pillows carry five words, each word on two pillows five numbers apart. A draw of 7
        // gives pillows 2 and 7, and a draw of 3 gives 3 and 8.
        Assert.Equal([n % 5, n % 5 + 5], duas.Select(o => int.Parse(o.Name[(o.Name.IndexOf('_') + 1)..], System.Globalization.CultureInfo.InvariantCulture)).Order());

        // The pillow not numbered n is the one that only n ± 5 accepts.
        var outra = duas.First(o => !o.Name.EndsWith("_" + n, StringComparison.Ordinal));
        int ouvidos = d.Ouvidos.Count;
        d.Toca(outra);
        Assert.Equal(PartidaDeToque.Certo, d.EsperaResposta(ouvidos));
        // A found pillow stays in the scene: its own image goes off while the animation on its
        // first child is switched on. It then shows no word, which leaves one pillow for that
        // word.
        Assert.False(outra.Get<Image>()!.Enabled);
        Assert.True(outra.Children[0].Get<Engine.Animation.Animator>()!.Enabled);
        Assert.Null(PartidaDeToque.PalavraDe(outra));
        Assert.Single(d.Mostrando(palavra));
    }

    [Fact]
    public void Dictation_4s_pillows_start_every_lap_at_the_top_at_rest_so_late_laps_fall_no_faster()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 4, "fundoEspera", CenaDitado4.Pasta);
        var jogo = d.Jogo<Game4Dic>();
        var pillow = jogo.exercicios[0];
        var corpo = pillow.Get<Rigidbody2D>()!;
        Assert.Equal(0, corpo.GravityScale);
        d.Driver.WaitUntil(() => corpo.GravityScale == Game4Dic.Queda, 5, "the pillows to start falling");

        var voltas = new List<float>();
        float antes = pillow.LocalPosition.Y;
        // Steps the game for 20 seconds and notes each sudden rise. A falling pillow only goes
        // down, so a gain of more than 100 in one step means that it was put back at the top.
        for (float fim = d.Game.Clock.Time + 20; d.Game.Clock.Time < fim; d.Driver.Step())
        {
            float y = pillow.LocalPosition.Y;
            if (y > antes + 100) voltas.Add(d.Game.Clock.Time);
            antes = y;
        }
        // Three laps at least, all of the same length: each starts from rest.
        Assert.True(voltas.Count >= 3, $"{voltas.Count} laps");
        // Gaps between neighbouring returns, so three returns give two lengths. The fall before
        // the first return has no earlier mark and is left out.
        var tempos = voltas.Zip(voltas.Skip(1), (a, b) => b - a).ToList();
        // If a pillow kept its speed from one lap to the next, the later gaps would shrink and
        // leave this range.
        Assert.All(tempos, t => Assert.InRange(t, tempos[0] - 0.1f, tempos[0] + 0.1f));
        Assert.Contains("colidiu", d.Game.Log.AllText);
        Assert.All(jogo.exercicios, o => Assert.True(o.ActiveInHierarchy));
    }

    [Fact]
    public void Dictation_4s_stopped_gravity_holds_the_pillows_where_they_are()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 4, "fundoEspera", CenaDitado4.Pasta);
        var jogo = d.Jogo<Game4Dic>();
        d.EsperaPergunta();
        jogo.desligaGravidade();
        // Without gravity a moving body keeps the speed it has, so the pillows must also be
        // stopped before they can be expected to stay put.
        foreach (var o in jogo.exercicios) o.Get<Rigidbody2D>()!.Velocity = Vector2.Zero;
        d.Driver.Wait(0.1f);
        var onde = jogo.exercicios.Select(o => o.LocalPosition.Y).ToArray();
        d.Driver.Wait(2);
        // Exact equality over two seconds: any remaining fall, however slow, fails.
        Assert.Equal(onde, jogo.exercicios.Select(o => o.LocalPosition.Y).ToArray());
    }

    [Fact]
    public void Dictation_1_colours_a_found_part_which_cannot_be_tapped_again_and_praises_before_each_later_question()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 1, "telaBloqueio", CenaDitado1.Pasta);
        var jogo = d.Jogo<Game1Dic>();
        d.EsperaPergunta();
        // The first question comes without praise before it; only an answered part may bring that
        // clip.
        Assert.DoesNotContain(PartidaDeToque.Certo, d.Desde(0));
        var parte = d.UmQueMostra(d.Ouviu);
        // The part's place in bts is also its place in cores, which gives the colour it must have
        // once found.
        int id = jogo.bts.IndexOf(parte);
        d.Toca(parte);
        d.EsperaPergunta();
        Assert.Equal(jogo.cores[id], parte.Get<Image>()!.Color);
        Assert.False(parte.Get<Button>()!.Interactable);
        // Right clip, then the next question.
        var ultimos = d.Ouvidos.TakeLast(2).Select(c => c.Caption).ToList();
        Assert.Equal(PartidaDeToque.Certo, ultimos[0]);
        Assert.Equal(d.Ouviu, ultimos[1]);

        int ouvidos = d.Ouvidos.Count;
        // A second tap on the found part must do nothing at all: no praise, no error, and the
        // round count stays at 1.
        d.Toca(parte);
        d.Driver.Wait(2);
        Assert.Empty(d.Desde(ouvidos));
        Assert.Equal(1, jogo.rodadas);
    }

    [Fact]
    public void Dictation_1_lets_a_tap_on_a_shapes_clear_corner_through_and_counts_it_on_the_shape()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 1, "telaBloqueio", CenaDitado1.Pasta);
        var jogo = d.Jogo<Game1Dic>();
        var nariz = jogo.bts.Single(b => b.Name.Contains("_nariz_", StringComparison.Ordinal));
        Assert.All(jogo.bts, b => Assert.Equal(Game1Dic.AlfaDoToque, b.Get<Image>()!.AlphaHitThreshold));
        d.EsperaPergunta();
        // A clear corner of the nose cone's picture: the tap reaches the background, not the cone.
        var r = nariz.WorldRect;
        int ouvidos = d.Ouvidos.Count;
        // Six units in from two edges of the picture's rectangle: inside the button's area, but
        // where the drawing is clear. The alpha threshold is what keeps the cone from catching the
        // tap.
        var canto = new Vector2(r.X + 6, r.YMax - 6);
        Assert.NotSame(nariz, d.Game.Events.Raycast(canto));
        d.TocaEm(canto);
        d.Driver.Wait(2);
        Assert.Empty(d.Desde(ouvidos));
        Assert.Equal(0, jogo.rodadas);
        d.Toca(nariz);
        // Any clip will do, because the question drawn first may or may not be about the nose
        // cone.
        Assert.NotEmpty(d.Desde(ouvidos));
    }

    /// <summary>
    /// The number that ends a button's name is its kind, and sorteiaRodada holds the kinds to be
    /// asked. Were a kind drawn more often than it has parts, the child would run out of parts to
    /// tap.
    /// </summary>
    [Fact]
    public void Dictation_1_asks_every_kind_as_often_as_it_has_parts()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 1, "telaBloqueio", CenaDitado1.Pasta);
        var jogo = d.Jogo<Game1Dic>();
        for (int tipo = 0; tipo < 4; tipo++)
            Assert.Equal(jogo.bts.Count(b => b.Name.EndsWith("_" + tipo, StringComparison.Ordinal)), jogo.sorteiaRodada.Count(t => t == tipo));
        // Fixes the numbers themselves, 5 + 2 + 3 + 2 = 12 parts, which the comparison above would
        // not notice if buttons and draw changed together.
        Assert.Equal([5, 2, 3, 2], Enumerable.Range(0, 4).Select(t => jogo.sorteiaRodada.Count(k => k == t)));
    }

    [Fact]
    public void Dictation_1s_twelfth_part_sends_the_rocket_off_with_the_closing_clip_and_ends_once_it_has_sounded()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 1, "telaBloqueio", CenaDitado1.Pasta);
        var jogo = d.Jogo<Game1Dic>();
        for (int i = 0; i < Game1Dic.Partes; i++)
        {
            d.EsperaPergunta();
            d.Toca(d.UmQueMostra(d.Ouviu));
        }
        // Taken right after the last tap, so the length checked at the end runs from the answer
        // that sends the rocket off.
        float soltou = d.Game.Clock.Time;
        d.Driver.Wait(1.5f);
        Assert.True(jogo.foguete!.LocalPosition.X > 0);
        Assert.Contains(Decolagem, d.Palavras);
        // A second and a half into the flight the game must still be open, with the rocket already
        // to the right of zero.
        Assert.True(d.Game.Scenes.IsLoaded(d.Cena));
        d.EsperaVitoria();
        // The end may not come before the rocket's full duration, less 0.05 seconds for the size
        // of a step.
        Assert.True(d.Game.Clock.Time - soltou >= CenaDitado1.DuracaoDoFoguete - 0.05f);
    }
}
