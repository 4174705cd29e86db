/*
 * Plays three Blue Dictations (lessons 5, 9 and 2) and the room-tidying Challenge 4 the way a
 * child would, each test through its own PartidaDeToque, which it disposes at the end. A dictation
 * round waits for the question, finds a picture by the word just heard, taps it and looks at the
 * clips heard since a count taken before the tap. The Challenge tests open the room with NoQuarto
 * and mostly drag with Arruma, then read positions, the count of right actions and the clips.
 * Times are read from the game's clock, so lengths are compared in game seconds with a small
 * tolerance.
 */
using System.Numerics;
using App.Games.Blue;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Tests.Games.Blue;

/// <summary>
/// The Blue games whose buttons themselves say right or wrong, played as a child plays them: hear
/// the word, tap the picture that shows it; and the tidy-the-room Challenge, played by dragging.
/// </summary>
public class BotoesCertoOuErradoTests
{
    /// <summary>Lesson, blocker, clip folder, right answers that win.</summary>
    public static TheoryData<int, string, string, int> Ditados => new()
    {
        { 5, "FundoEspera", CenaDitado5.Pasta, Game5Dic.Itens },
        { 9, "telaBloqueio", CenaDitado9.Pasta, Game9Dic.Questoes },
        { 2, "fundoEspera", CenaDitado2.Pasta, Game2Dic.Telas },
    };

    /// <summary>
    /// The word heard is the only guide to the tap, so a round whose sound and right picture
    /// disagree fails here. Nothing may be won before any of the taps, the last one included.
    /// </summary>
    [Theory, MemberData(nameof(Ditados))]
    public void A_child_wins_by_tapping_the_picture_of_each_word_and_is_back_in_the_world(int licao, string bloqueio, string pasta, int acertos)
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, licao, bloqueio, pasta);
        for (int i = 0; i < acertos; i++)
        {
            d.EsperaPergunta();
            d.AssertNadaGanho();
            // Marks how much had been heard before the tap, so the praise of an earlier round
            // cannot pass for the answer to this one.
            int ouvidos = d.Ouvidos.Count;
            d.Toca(d.UmQueMostra(d.Ouviu));
            Assert.Equal(PartidaDeToque.Certo, d.EsperaResposta(ouvidos));
        }
        d.EsperaVitoria();
        // As many different words as rounds means that no round asked for a word already used.
        // Distinct keeps a repeated clip from standing in for a new word.
        Assert.Equal(acertos, d.Palavras.Distinct().Count());
    }

    /// <summary>
    /// Two errors in a row and then the right picture: the second error shows that the game takes
    /// taps again after the first, and the last tap shows that the round was still the same.
    /// </summary>
    [Theory, MemberData(nameof(Ditados))]
    public void A_wrong_picture_sounds_the_error_and_keeps_the_round(int licao, string bloqueio, string pasta, int _)
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, licao, bloqueio, pasta);
        d.EsperaPergunta();
        // Kept from before the errors, so the final tap goes to the picture of the first word. Had
        // an error moved the game on, that picture would no longer bring the praise.
        var pedida = d.Ouviu;
        for (int vez = 0; vez < 2; vez++)
        {
            int ouvidos = d.Ouvidos.Count;
            d.Toca(d.OutroQue(pedida, "♪"));
            Assert.Equal(PartidaDeToque.Errado, d.EsperaResposta(ouvidos));
            d.Driver.WaitUntil(() => !d.Bloqueado && !d.Soando, 5, "the blocker to drop after the error");
            // Any caption other than the error since the tap fails, so neither praise nor a new
            // question may follow a wrong picture.
            Assert.DoesNotContain(d.Desde(ouvidos), c => c != PartidaDeToque.Errado);
        }
        int antes = d.Ouvidos.Count;
        d.Toca(d.UmQueMostra(pedida));
        Assert.Equal(PartidaDeToque.Certo, d.EsperaResposta(antes));
        d.AssertNadaGanho();
    }

    /// <summary>
    /// The side carries over from round to round: an odd draw flips it and an even one leaves it.
    /// Starting at -250, the draws 1, 4, 3 put the right picture at 250, 250 and -250.
    /// </summary>
    [Fact]
    public void Dictation_5_moves_the_right_picture_to_the_other_side_whenever_its_round_draws_an_odd_number()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 5, "FundoEspera", CenaDitado5.Pasta);
        var jogo = d.Jogo<Game5Dic>();
        Assert.Equal(Game5Dic.Fundo, jogo.FundoEspera!.Color);
        float ladoInicial = -250;
        float lado = ladoInicial;
        for (int i = 0; i < Game5Dic.Itens; i++)
        {
            d.EsperaPergunta();
            if (jogo.sortObject[i] % 2 == 1) lado = -lado;
            Assert.Equal(lado, jogo.A!.LocalPosition.X, 1);
            Assert.Equal(-lado, jogo.B!.LocalPosition.X, 1);
            // A carries the right picture on whichever side it stands, which is why the tap below
            // can go straight to A.
            Assert.Equal(d.Ouviu, PartidaDeToque.PalavraDe(jogo.A));
            d.Toca(jogo.A);
        }
        d.EsperaVitoria();
    }

    /// <summary>
    /// The clips are swapped after the first question has sounded, so the 4-second words begin with
    /// the second round. A step left over from the second word must not change what the third round
    /// shows.
    /// </summary>
    [Fact]
    public void Dictation_5_answered_while_a_long_word_still_sounds_keeps_the_next_rounds_pictures()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 5, "FundoEspera", CenaDitado5.Pasta);
        var jogo = d.Jogo<Game5Dic>();
        d.EsperaPergunta();
        // Words longer than the wait after a right answer: the next round starts while the word still sounds.
        jogo.audios = jogo.audios.Select(a => AudioClip.Placeholder(a.Name, 4f, a.Caption)).ToList();
        d.Toca(jogo.A!);
        // Waits for the blocker alone and not for silence, since the test depends on answering
        // while the word is still sounding.
        d.Driver.WaitUntil(() => jogo.index == 1 && !d.Bloqueado, 5, "the second round");
        d.Driver.Wait(0.2f);
        d.Toca(jogo.A!);
        d.Driver.WaitUntil(() => jogo.index == 2 && !d.Bloqueado, 5, "the third round");
        // The second round's word has ended, the third's still sounds.
        d.Driver.Wait(2.5f);
        // The expected word comes from the round's own draw, so the clip and the picture are each
        // checked against a third source and cannot merely agree on the same mistake.
        var terceira = CenaDitado5.Itens[jogo.sortRodada[2]].Certa;
        Assert.Equal(terceira, d.Ouviu);
        Assert.Equal(terceira, PartidaDeToque.PalavraDe(jogo.A!));
    }

    /// <summary>
    /// Both checks follow the tap with no wait, so the repeat has to sound at once and leave the
    /// blocker down, unlike lesson 9, whose repeat raises it.
    /// </summary>
    [Fact]
    public void Dictation_5_says_the_word_again_with_the_blocker_down()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 5, "FundoEspera", CenaDitado5.Pasta);
        d.EsperaPergunta();
        var pedida = d.Ouviu;
        d.Driver.Tap("ChamaTocaSom");
        Assert.Equal([pedida, pedida], d.Palavras);
        Assert.False(d.Bloqueado);
    }

    [Fact]
    public void Dictation_9_replays_the_word_behind_the_blocker_for_its_length_and_a_second_and_a_half_keeping_the_pictures()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 9, "telaBloqueio", CenaDitado9.Pasta);
        var jogo = d.Jogo<Game9Dic>();
        d.EsperaPergunta();
        // Taken before the repeat and compared in order afterwards, so pictures that merely
        // changed places would fail as well.
        var figuras = jogo.bts.Select(b => b.Texture).ToList();
        Assert.Equal(d.Ouviu, figuras[0]!.Name);
        Assert.All(jogo.imgs, h => Assert.Equal(Vector3.One, h.LocalScale));
        var som = jogo.questoes[jogo.sorteiaRodada[0]].som!;
        d.Driver.Tap("Repetir");
        float inicio = d.Game.Clock.Time;
        Assert.True(d.Bloqueado);
        d.Driver.WaitUntil(() => !d.Bloqueado, 5, "the blocker to drop");
        // The blocker lasts the word's own length plus 1.5 seconds, give or take 0.1: a 1-second
        // word must free the screen between 2.4 and 2.6 seconds after the tap.
        Assert.InRange(d.Game.Clock.Time - inicio, som.Length + 1.5f - 0.1f, som.Length + 1.5f + 0.1f);
        Assert.Equal(figuras, jogo.bts.Select(b => b.Texture).ToList());
        Assert.Equal(2, d.Palavras.Count());
    }

    /// <summary>
    /// Looks into the gap between two rounds, when the holders have shrunk to nothing and the
    /// blocker is still up, then checks that the next word and its picture come together.
    /// </summary>
    [Fact]
    public void Dictation_9_shrinks_the_holders_after_a_right_answer_and_shows_the_next_pictures_only_with_their_word()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 9, "telaBloqueio", CenaDitado9.Pasta);
        var jogo = d.Jogo<Game9Dic>();
        d.EsperaPergunta();
        d.Toca(d.UmQueMostra(d.Ouviu));
        d.Driver.WaitUntil(() => jogo.rodadas == 1, 6, "the right answer to count");
        // Counted from the moment the answer is added to rodadas, so the holders have 0.55 seconds
        // to reach zero width.
        d.Driver.Wait(0.55f);
        Assert.All(jogo.imgs, h => Assert.Equal(0, h.LocalScale.X, 2));
        Assert.True(d.Bloqueado);
        d.EsperaPergunta();
        Assert.Equal(d.Ouviu, jogo.bts[0].Texture!.Name);
        // One word for each of the two rounds: the change of pictures must not say the new word
        // twice.
        Assert.Equal(2, d.Palavras.Count());
    }

    [Fact]
    public void Dictation_2_hides_every_screen_after_the_fifth_right_answer_and_ends_a_second_later()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 2, "fundoEspera", CenaDitado2.Pasta);
        var jogo = d.Jogo<Game2Dic>();
        var vistas = new List<string>();
        for (int i = 0; i < Game2Dic.Telas; i++)
        {
            d.EsperaPergunta();
            // Single throws when no screen or more than one is active, so each round also proves
            // that just one screen shows.
            vistas.Add(jogo.exercicios.Single(t => t.ActiveSelf).Name);
            d.Toca(d.UmQueMostra(d.Ouviu));
        }
        d.Driver.WaitUntil(() => jogo.exercicios.All(t => !t.ActiveSelf), 5, "every screen hidden");
        float escondeu = d.Game.Clock.Time;
        // The scene must still be there when the last screen goes, which separates hiding the
        // screens from ending the game.
        Assert.True(d.Game.Scenes.IsLoaded(d.Cena));
        d.EsperaVitoria();
        Assert.True(d.Game.Clock.Time - escondeu >= Game2Dic.AntesDoFim - 0.05f);
        // The screens come up in the order of the exercicios list. The sorted comparison after it
        // shows that they cover each word's screen once, whatever that order is.
        Assert.Equal(jogo.exercicios.Select(t => t.Name), vistas);
        Assert.Equal(CenaDitado2.Palavras.Select(p => "exercicio_" + p).Order(), vistas.Order());
    }

    [Fact]
    public void Dictation_2_waits_the_praise_out_before_the_next_screen_even_when_it_lasts_longer_than_the_error()
    {
        using var d = new PartidaDeToque(TipoGame.DICTATION, 2, "fundoEspera", CenaDitado2.Pasta);
        var jogo = d.Jogo<Game2Dic>();
        // Replaced before the tap, with the caption kept, so the game plays a 3-second praise that
        // is still recognised as the right answer.
        jogo.acAcerto = AudioClip.Placeholder("longo", 3f, PartidaDeToque.Certo);
        d.EsperaPergunta();
        var primeira = jogo.exercicios[0];
        d.Toca(d.UmQueMostra(d.Ouviu));
        // A game that waited by the error clip's length would have moved on by now. This works
        // only while that clip is under 2.5 seconds: with 1 second, the look comes at 1.5, halfway
        // through the praise.
        d.Driver.Wait(jogo.acErro!.Length + 0.5f);
        Assert.True(d.Bloqueado);
        Assert.True(primeira.ActiveSelf);
        d.Driver.WaitUntil(() => !d.Bloqueado, 5, "the praise to end");
        Assert.False(primeira.ActiveSelf);
        Assert.True(jogo.exercicios[1].ActiveSelf);
    }

    private const string Quarto = "fundoEspera";

    /// <summary>
    /// Opens the Challenge of lesson 4. The caller owns the result and has to dispose it.
    /// </summary>
    private static PartidaDeToque NoQuarto() => new(TipoGame.CHALLENGE, 4, Quarto, "desafio4");

    /// <summary>
    /// A thing and its spot share the ending of their names, so one word such as ball gives both
    /// ends of the drag.
    /// </summary>
    private static void Arruma(PartidaDeToque d, string coisa) =>
        d.Driver.Drag(CenaDesafio4.PrefixoDoItem + coisa, CenaDesafio4.PrefixoDoLugar + coisa);

    [Fact]
    public void Challenge_4_is_won_by_dragging_each_thing_onto_its_spot_and_shows_the_tidy_room_eight_seconds_before_the_end()
    {
        using var d = NoQuarto();
        var jogo = d.Jogo<Game4Cha>();
        foreach (var coisa in CenaDesafio4.Coisas)
        {
            d.Driver.WaitUntil(() => !d.Bloqueado && !d.Soando, 5, "the room to be free");
            Assert.False(d.Teste.IsActive("quartoArrumado"));
            int ouvidos = d.Ouvidos.Count;
            Arruma(d, coisa);
            var item = d.Driver.Object(CenaDesafio4.PrefixoDoItem + coisa);
            var lugar = d.Driver.Object(CenaDesafio4.PrefixoDoLugar + coisa);
            // Exact equality, read straight after the drag: the thing is set onto the spot itself
            // and does not stay where the pointer let it go.
            Assert.Equal(lugar.Position, item.Position);
            // A thing that has been put away can no longer be dragged, so it cannot be counted a
            // second time.
            Assert.False(item.Get<DragAndDrop2>()!.Enabled);
            Assert.Equal(PartidaDeToque.Certo, d.EsperaResposta(ouvidos));
            d.AssertNadaGanho();
        }
        Assert.Equal(Game4Cha.Acoes, jogo.acertos);
        d.Driver.WaitUntil(() => d.Teste.IsActive("quartoArrumado"), 5, "the tidy room");
        float mostrou = d.Game.Clock.Time;
        // The limit is raised to 12 seconds because the tidy room stays on show for about eight
        // before the game ends.
        d.EsperaVitoria(12);
        Assert.True(d.Game.Clock.Time - mostrou >= Game4Cha.NoQuartoArrumado - 0.05f);
    }

    [Fact]
    public void Challenge_4_sends_a_thing_dropped_on_another_spot_home_without_a_word()
    {
        using var d = NoQuarto();
        var bola = d.Driver.Object(CenaDesafio4.PrefixoDoItem + "ball");
        var casa = bola.Position;
        int ouvidos = d.Ouvidos.Count;
        d.Driver.Drag(bola.Name, CenaDesafio4.PrefixoDoLugar + "book");
        // Long enough for a late clip or a late count to show up in the checks below.
        d.Driver.Wait(3);
        Assert.Equal(casa, bola.Position);
        Assert.True(bola.Get<DragAndDrop2>()!.Enabled);
        Assert.Empty(d.Desde(ouvidos));
        Assert.Equal(0, d.Jogo<Game4Cha>().acertos);
        // And it can still go to its own spot.
        Arruma(d, "ball");
        Assert.Equal(PartidaDeToque.Certo, d.EsperaResposta(ouvidos));
    }

    /// <summary>
    /// Drops between two overlapping spots, first nearer the right one and then nearer a wrong one.
    /// Taking a scene unit as a screen point, the ball lands 20 from its own spot and 70 from the
    /// book's; the book then lands 70 from its own and 20 from the teddy's.
    /// </summary>
    [Fact]
    public void Challenge_4_judges_a_thing_released_over_two_spots_once_by_the_nearer_one()
    {
        using var d = NoQuarto();
        var jogo = d.Jogo<Game4Cha>();
        var bola = d.Driver.Object(CenaDesafio4.PrefixoDoItem + "ball");
        var casa = bola.Position;
        // The book's spot moved beside the ball's so a ball can touch both, nearer to its own.
        var seu = d.Driver.Object(CenaDesafio4.PrefixoDoLugar + "ball");
        var outro = d.Driver.Object(CenaDesafio4.PrefixoDoLugar + "book");
        outro.Position = seu.Position + new Vector3(90, 0, 0);
        d.Driver.Wait(0.1f);
        var solta = d.Driver.TapPointOf(seu) + new Vector2(20, 0);
        d.Driver.DragPoints(d.Driver.TapPointOf(bola), solta);
        d.Driver.WaitUntil(() => jogo.acertos > 0, 3, "the drop to be judged");
        // The wait goes on after the first count so that a second judgement, by the other spot,
        // would show as 2.
        d.Driver.Wait(3);
        Assert.Equal(1, jogo.acertos);
        Assert.Equal(seu.Position, bola.Position);

        // Nearer to the wrong spot: nothing counts, the ball of the next try goes home.
        var livro = d.Driver.Object(CenaDesafio4.PrefixoDoItem + "book");
        var casaDoLivro = livro.Position;
        var dele = d.Driver.Object(CenaDesafio4.PrefixoDoLugar + "book");
        var doTeddy = d.Driver.Object(CenaDesafio4.PrefixoDoLugar + "teddy");
        doTeddy.Position = dele.Position + new Vector3(90, 0, 0);
        d.Driver.Wait(0.1f);
        d.Driver.DragPoints(d.Driver.TapPointOf(livro), d.Driver.TapPointOf(dele) + new Vector2(70, 0));
        d.Driver.Wait(3);
        Assert.Equal(1, jogo.acertos);
        Assert.Equal(casaDoLivro, livro.Position);
        // The ball is still away from its starting place: the book's failed try does not undo the
        // drop already counted.
        Assert.NotEqual(casa, bola.Position);
    }

    [Fact]
    public void Challenge_4_ends_once_even_when_the_room_reports_a_fifth_right_action()
    {
        using var d = NoQuarto();
        var jogo = d.Jogo<Game4Cha>();
        foreach (var coisa in CenaDesafio4.Coisas)
        {
            d.Driver.WaitUntil(() => !d.Bloqueado, 5, "the room to be free");
            Arruma(d, coisa);
        }
        d.Driver.WaitUntil(() => d.Teste.IsActive("quartoArrumado"), 5, "the tidy room");
        // Called directly because the things are all put away and no drag is left that could
        // report another right action.
        jogo.testaAcerto();
        d.EsperaVitoria(12);
        // The menu uploads what was queued once the game has gone: one result, not two.
        d.Driver.Wait(10);
        Assert.Single(d.Teste.Requests, r => r.Command == "trabalho_aluno");
    }

    /// <summary>
    /// Moves the ball by code into its own spot and out again, without a pointer. Touching a spot
    /// is not enough for a drop, and colisor must be empty again once the ball has left.
    /// </summary>
    [Fact]
    public void A_game_that_moves_a_thing_out_of_a_spot_makes_no_drop()
    {
        using var d = NoQuarto();
        var jogo = d.Jogo<Game4Cha>();
        var bola = d.Driver.Object(CenaDesafio4.PrefixoDoItem + "ball");
        var casa = bola.Position;
        bola.Position = d.Driver.Object(CenaDesafio4.PrefixoDoLugar + "ball").Position;
        d.Driver.Wait(0.2f);
        bola.Position = casa;
        d.Driver.Wait(3);
        Assert.Equal(0, jogo.acertos);
        Assert.Null(bola.Get<DragAndDrop2>()!.colisor);
    }
}
