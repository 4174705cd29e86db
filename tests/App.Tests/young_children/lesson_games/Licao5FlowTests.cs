/*
 * Plays lesson 5, where a right tap sends the named object flying to the boy's or the girl's
 * chest. Comeca starts the game and waits for the first word; the tests then advance the clock by
 * sums of the word's length, the flight and the fixed pauses, and read positions and the game's
 * own pergunta and liberado at chosen moments. Those sums follow the order of the game's steps, so
 * a changed pause there has to be matched here. The last test checks the scene's tables without
 * running a game.
 */
using App.Games.Shared;
using App.YoungChildren.LessonGames;
using Engine;
using Engine.UI;
using static App.Tests.YoungChildren.LessonGames.LicaoNoMapa;

namespace App.Tests.YoungChildren.LessonGames;

public sealed class Licao5FlowTests
{
    private const int Livro = CenaLicao5.Livro, Licao = CenaLicao5.Licao;
    /// <summary>
    /// The names come from the same numbering helper as the scene's constants, counted from 0; the
    /// part after the Licao5.Botao prefix is what ConfirmaResposta takes.
    /// </summary>
    private static readonly string[] Botoes = Enumerable.Range(0, Licao5.Quantos).Select(k => CenaDaLicao.Numerado(Licao5.Botao, k)).ToArray();
    /// <summary>From the tap to the next word's end: the word's length + 1 s, the flight + 0.5 s, the next word + 0.5 s.</summary>
    private const float PorAcerto = CenaDaLicao.DuracaoDaPalavra + 1f + CenaLicao5.Voo + 0.5f + CenaDaLicao.DuracaoDaPalavra + 0.6f;

    private static TestGame Comeca()
    {
        var game = Abre(Livro, Licao);
        Assert.False(game.Driver.IsActive(CenaLicao5.Painel));
        game.Tap(CenaLicao5.Inicio);
        Assert.True(game.Driver.IsActive(CenaLicao5.Painel));
        Assert.False(game.Driver.IsActive(CenaLicao5.FundoInicio));
        game.Wait(CenaDaLicao.DuracaoDaPalavra + 0.6f);
        return game;
    }

    private static Licao5 Jogo(TestGame game) => game.Game.Find("controle")!.Get<Licao5>()!;

    private static SceneObject O(TestGame game, string nome) => game.Game.Find(nome)!;

    [Fact]
    public void Each_button_shows_one_of_the_ten_objects_at_its_own_size()
    {
        using var game = Comeca();
        // Both sides are sorted, so any placing of the objects on the buttons passes, while a
        // missing or doubled object fails.
        Assert.Equal(CenaLicao5.Objetos.Select(o => o.Palavra).Order(), Botoes.Select(b => FiguraDe(game, b)).Order());
        Assert.All(Botoes, b => Assert.Equal(O(game, b).Get<Image>()!.Sprite!.Region.Width, O(game, b).Rect!.SizeDelta.X));
    }

    [Fact]
    public void A_wrong_tap_leaves_the_object_in_place_and_the_word_is_heard_again_only_through_the_replay_button()
    {
        using var game = Comeca();
        var jogo = Jogo(game);
        var palavra = Ouvida(game);
        var errado = Escolhe(game, Botoes, certa: false);
        var onde = O(game, errado).LocalPosition;
        int antes = Tocados(game);

        game.Tap(errado);
        // Lasts past the feedback pause and a whole flight, so an object wrongly sent off would
        // have moved by the check below.
        game.Wait(CenaDaLicao.DuracaoDaPalavra + 1.1f + CenaLicao5.Voo + 1f);

        Assert.True(Tocou(game, MolduraDeJogo.SomErro, antes));
        Assert.Equal(onde, O(game, errado).LocalPosition);
        Assert.True(O(game, errado).Get<Button>()!.Interactable);
        Assert.Equal(0, jogo.pergunta);
        // The same mark in the log serves before and after the replay tap: silence here and a
        // match there show that the tap alone brought the word back.
        Assert.False(Tocou(game, $"jogos/tollivo/CHALLENGE_47_5/{palavra}", antes));
        Assert.True(jogo.liberado);

        game.Tap(CenaLicao5.Repete);
        Assert.True(Tocou(game, $"jogos/tollivo/CHALLENGE_47_5/{palavra}", antes));
    }

    [Fact]
    public void After_a_feedback_sound_the_game_waits_the_words_length_and_one_second_though_the_sound_is_shorter()
    {
        using var game = Comeca();
        var certo = Escolhe(game, Botoes);
        var onde = O(game, certo).LocalPosition;
        // Without a clip shorter than the wait, the test could not tell a fixed pause from one
        // that follows the sound.
        Assert.True(MolduraDeJogo.Clipe(game.Game, MolduraDeJogo.SomAcerto, 1, "").Length < CenaDaLicao.DuracaoDaPalavra + 1f);

        game.Tap(certo);
        // Brackets the start of the flight: still in place 0.1 s before the pause ends, moved 0.2
        // s after it.
        game.Wait(CenaDaLicao.DuracaoDaPalavra + 1f - 0.1f);
        Assert.Equal(onde, O(game, certo).LocalPosition);
        game.Wait(0.3f);
        Assert.NotEqual(onde, O(game, certo).LocalPosition);
    }

    [Fact]
    public void An_object_goes_to_the_girls_chest_when_it_belongs_to_the_girl_even_if_it_belongs_to_the_boy_too()
    {
        // The test rests on an object flagged for both children, so it first makes sure that cat
        // still is one.
        Assert.Contains(("cat", true, true), CenaLicao5.Objetos);
        using var game = Comeca();
        var jogo = Jogo(game);
        Assert.Equal("F", jogo.Bau("cat"));
        Assert.Equal("M", jogo.Bau("dog"));
        // A name that is in no row falls to the boy's chest instead of failing.
        Assert.Equal("M", jogo.Bau("no such picture"));
        var menina = O(game, CenaLicao5.BauMenina).LocalPosition;
        var menino = O(game, CenaLicao5.BauMenino).LocalPosition;
        var destinos = new Dictionary<string, System.Numerics.Vector3>();

        for (int r = 0; r < Licao5.Quantos; r++)
        {
            var botao = Escolhe(game, Botoes);
            var palavra = FiguraDe(game, botao)!;
            game.Tap(botao);
            // The flight is over; the object fades half a second later (and after the tenth, the album comes).
            game.Wait(CenaDaLicao.DuracaoDaPalavra + 1f + CenaLicao5.Voo + 0.1f);
            destinos[palavra] = O(game, botao).LocalPosition;
            // After the tenth object the album takes over, so the faded button is not looked up in
            // that round.
            if (r == Licao5.Quantos - 1) break;
            // Waits only the rest of PorAcerto: the word's length + 1 s remain, so the whole round
            // lasts as long as elsewhere.
            game.Wait(PorAcerto - (CenaDaLicao.DuracaoDaPalavra + 1f + CenaLicao5.Voo + 0.1f));
            Assert.Equal(new Color(0, 0, 0, 0), O(game, botao).Get<Image>()!.Color);
            Assert.False(O(game, botao).Get<Button>()!.Interactable);
        }

        Assert.Equal(CenaLicao5.Objetos.Select(o => o.Palavra).Order(), destinos.Keys.Order());
        // The girl's flag alone decides the chest; the boy's flag is passed over, which is how cat
        // ends up with the girl.
        foreach (var (palavra, _, deMenina) in CenaLicao5.Objetos) Assert.Equal(deMenina ? menina : menino, destinos[palavra]);
    }

    [Fact]
    public void Taps_during_a_word_said_again_a_flight_or_on_an_object_in_its_chest_are_refused()
    {
        using var game = Comeca();
        var jogo = Jogo(game);
        var primeiro = Escolhe(game, Botoes);
        game.Tap(primeiro);
        game.Wait(PorAcerto);
        Assert.Equal(1, jogo.pergunta);

        // The word said again holds the taps until it has ended.
        game.Tap(CenaLicao5.Repete);
        var certo = Escolhe(game, Botoes);
        game.Tap(certo);
        Assert.Equal(1, jogo.pergunta);
        game.Wait(CenaDaLicao.DuracaoDaPalavra + 0.6f);

        game.Tap(certo);
        // Ends 0.1 s into the flight, while the answer is still being carried out.
        game.Wait(CenaDaLicao.DuracaoDaPalavra + 1.1f);
        // In flight: the replay button and the other objects take nothing.
        Assert.False(O(game, CenaLicao5.Repete).Get<Button>()!.Interactable);
        // Calls the handlers directly, because a button that is not interactable would stop a tap
        // before the game's own refusal was reached.
        jogo.EventoBtnAudio();
        foreach (var b in Botoes) jogo.ConfirmaResposta(b[Licao5.Botao.Length..]);
        Assert.Equal(2, jogo.pergunta);
        game.Wait(PorAcerto);

        // The first object lies in its chest: a tap on it is refused.
        Assert.True(jogo.liberado);
        // The game is free to take an answer here, so only the object's being used up can refuse
        // this one; liberado staying true shows that no answer was begun.
        jogo.ConfirmaResposta(primeiro[Licao5.Botao.Length..]);
        Assert.True(jogo.liberado);
        Assert.Equal(2, jogo.pergunta);
    }

    [Fact]
    public void Objects_or_words_that_cannot_be_played_through_are_refused_as_the_scene_is_built()
    {
        var objetos = CenaLicao5.Objetos.ToList();
        var palavras = objetos.Select(o => o.Palavra).ToList();
        Assert.Empty(CenaLicao5.Falhas(objetos, palavras));
        Assert.Contains("9 objects for the 10 buttons", CenaLicao5.Falhas(objetos.Take(9).ToList(), palavras));
        Assert.Contains("9 words for the 10 the game asks", CenaLicao5.Falhas(objetos, palavras.Take(9).ToList()));
        // Nine words plus a stranger keep the count at ten, so the fault comes from the name and
        // not from the number of words.
        Assert.Contains("the word \"horse\" names no object, so it cannot be answered",
            CenaLicao5.Falhas(objetos, [.. palavras.Take(9), "horse"]));
    }
}
