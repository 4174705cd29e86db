/*
 * Plays dictation games 5 and 9 through taps, then checks the rules that the content of games 5, 9
 * and 10 must keep. In game 5 a clip is chosen and then its picture; in game 9 a letter is
 * accepted and then the round's picture. Progress is read from the static GB_Variaveis, so a game
 * must be open before the helpers are used. The content tests need no running game: each Confere
 * returns a list of failures, and an empty list means the content is accepted.
 */
using App.GreenAdventure.Games;
using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using Engine.UI;
using static App.Tests.GreenAdventure.MundoVerdeJogo;

namespace App.Tests.GreenAdventure.Games;

public sealed class DitadosDeToqueFlowTests
{
    /// <summary>
    /// Rodada counts the rounds played, while SortRodada turns that count into a record index: with
    /// the order 2, 0, 1, round 0 shows record 2. It is worked out at each read, so it changes as
    /// soon as the round does.
    /// </summary>
    private static int Registro => GB_Variaveis.SortRodada[GB_Variaveis.Rodada];

    private static T Jogo<T>(TestGame game) where T : GB_Desafio => game.Game.FindComponent<T>()!;

    /// <summary>
    /// A clip button and its picture share the index i, so Som(i) followed by Figura(i) is a right
    /// answer.
    /// </summary>
    private static string Som(int i) => ModeloDitado5.BotaoSom + i;
    private static string Figura(int i) => ModeloDitado5.Figura + i;

    /// <summary>
    /// For taps that should be judged. Taps that should be ignored use game.Tap directly, because
    /// waiting here would let the closed moment pass.
    /// </summary>
    private static void Toca(TestGame game, string nome)
    {
        game.WaitUntil(() => game.Aberto(), 5, "the game taking taps before " + nome);
        game.Tap(nome);
    }

    [Fact]
    public void Dictation_five_is_won_by_matching_each_clip_to_its_picture_and_a_wrong_picture_costs_only_its_clip()
    {
        using var game = NoMundo();
        game.AbreJogo(GB_Infos.Dictation, 5);
        game.WaitUntil(() => game.Aberto(), 3, "the clip buttons");
        Assert.False(game.IsActive(CenaDidaticos.BotaoAudio));

        // A picture before any clip counts for nothing.
        game.Tap(Figura(0));
        Assert.Equal(0, game.Erros());
        Assert.True(game.Aberto());

        game.Tap(Som(0));
        Assert.Equal("cow", game.Game.Audio.PlayLog[^1].Clip);
        // The clip sounds: pictures and other clips wait.
        game.Tap(Figura(0));
        game.Tap(Som(1));
        Assert.Equal(0, GB_Variaveis.Rodada);
        // guardaID holds the index of the chosen clip; still 0, it shows that the tap on clip 1
        // did not replace the choice.
        Assert.Equal(0, Jogo<GB_Dic_5>(game).guardaID);

        Toca(game, Figura(1));
        Assert.Equal(1, game.Erros());
        // The mark of a found picture must stay hidden when that picture was tapped for another
        // clip.
        Assert.False(game.IsActive(ModeloDitado5.Achada + 1));
        // The clip stays chosen after a wrong picture.
        Toca(game, Figura(0));
        game.WaitUntil(() => GB_Variaveis.Rodada == 1, 3, "the first picture matched");
        Assert.True(game.IsActive(ModeloDitado5.Achada + 0));
        Assert.Equal(1, game.Erros());

        // After a right answer a picture waits for a clip again.
        Toca(game, Figura(1));
        // Picture 1 would be wrong for clip 0, so an unchanged count shows that the old choice was
        // dropped.
        Assert.Equal(1, game.Erros());

        // Starts at 1 because picture 0 is already found. The last picture has no wait of its own,
        // since the win follows it.
        for (int i = 1; i < ModeloDitado5.Clipes; i++)
        {
            Toca(game, Som(i));
            Toca(game, Figura(i));
            if (i < ModeloDitado5.Clipes - 1) game.WaitUntil(() => GB_Variaveis.Rodada == i + 1, 3, $"picture {i} matched");
        }

        game.VenceuEVolta(GB_Infos.Dictation, 5, ModeloDitado5.Clipes);
    }

    [Fact]
    public void Dictation_five_counts_a_found_picture_once_so_repeating_one_clip_cannot_win()
    {
        using var game = NoMundo();
        game.AbreJogo(GB_Infos.Dictation, 5);

        // As many repeats as there are clips: if each one counted, the game would be won.
        for (int vez = 0; vez < ModeloDitado5.Clipes; vez++)
        {
            Toca(game, Som(0));
            Toca(game, Figura(0));
        }
        game.WaitUntil(() => game.Aberto(), 3, "the game open again");
        // Gives a late win time to appear before its absence is checked.
        game.Wait(2);

        Assert.Equal(1, GB_Variaveis.Rodada);
        Assert.Equal(0, game.Erros());
        Assert.False(game.IsActive(CenaDidaticos.FimJogo));
        Assert.False(game.Marcada(GB_Infos.Dictation, 5));
    }

    private static GB_Dic_9 Jogo9(TestGame game) => Jogo<GB_Dic_9>(game);

    /// <summary>The letter button of the round on screen, one wrong letter, the round's picture and one wrong picture.</summary>
    private static (string Letra, string OutraLetra, string Figura, string OutraFigura) Respostas9(TestGame game)
    {
        // The answers belong to the round on screen, so this must be called again after each
        // round.
        var r = Jogo9(game).Lista[Registro];
        var letras = ModeloDitado9.Letras.Select(l => ModeloDitado9.Letra + l).ToArray();
        // Entries look like "b_0", letter then button index. Behind a prefix ending in the only
        // other underscore, "P_b_0" splits so that part 1 is the letter "b". Single throws if two
        // buttons carry the same letter.
        var letra = letras.Single(l => l.Split('_')[1] == r.StrLetra);
        var outra = Jogo9(game).Lista.First(x => x != r).ObjetoResp!.Name;
        return (letra, letras.First(l => l != letra), r.ObjetoResp!.Name, outra);
    }

    /// <summary>
    /// Follows the button order, which is also the order of ModeloDitado9.Letras, so the two can be
    /// compared item by item.
    /// </summary>
    private static bool[] Interativos(TestGame game) => Jogo9(game).BotoesLetra.Select(b => b!.Get<Button>()!.Interactable).ToArray();

    [Fact]
    public void Dictation_nine_is_won_letter_then_picture_and_wrong_letters_or_pictures_cost_only_their_clip()
    {
        using var game = NoMundo();
        game.AbreJogo(GB_Infos.Dictation, 9);
        int rodadas = ModeloDitado9.Rodadas.Length;

        for (int r = 0; r < rodadas; r++)
        {
            game.WaitUntil(() => game.Aberto(), 5, $"round {r + 1} taking answers");
            var (letra, outraLetra, figura, outraFigura) = Respostas9(game);
            if (r == 0)
            {
                Assert.True(game.IsActive(CenaDidaticos.BotaoAudio));
                // The picture waits for its letter.
                game.Tap(figura);
                Assert.Equal(0, game.Erros());
                Assert.True(game.Aberto());

                game.Tap(outraLetra);
                Assert.Equal(1, game.Erros());
                Assert.All(Interativos(game), Assert.True);
                // Waits on the caption, because letters are taken even while this clip sounds, as
                // the late-clip test shows.
                game.WaitUntil(() => game.Game.Audio.CurrentCaption is null, 3, "the wrong letter's clip over");

                game.Tap(letra);
                // Only the accepted letter stays interactable: if it is the second of three, the
                // expected values are false, true, false.
                Assert.Equal(ModeloDitado9.Letras.Select(l => ModeloDitado9.Letra + l == letra), Interativos(game));
                game.Tap(outraFigura);
                Assert.Equal(2, game.Erros());
                Assert.Equal(ModeloDitado9.Apagada, game.Game.Find(outraFigura)!.Get<RawImage>()!.Color);
                // The letter stays accepted: only another picture is asked for.
                Toca(game, figura);
                // The right picture does not advance the round at once; the change is waited for
                // below.
                Assert.Equal(0, GB_Variaveis.Rodada);
            }
            else
            {
                Toca(game, letra);
                // Tapped with no wait, so an accepted letter must open the pictures immediately.
                game.Tap(figura);
            }
            Assert.Equal(Engine.Color.White, game.Game.Find(figura)!.Get<RawImage>()!.Color);
            if (r < rodadas - 1)
            {
                game.WaitUntil(() => GB_Variaveis.Rodada == r + 1, 5, $"round {r + 1} won");
                Assert.All(Interativos(game), Assert.True);
            }
        }

        game.VenceuEVolta(GB_Infos.Dictation, 9, rodadas);
    }

    [Fact]
    public void Dictation_nine_a_wrong_letter_s_clip_ending_late_never_reopens_a_picture_being_judged()
    {
        using var game = NoMundo();
        game.AbreJogo(GB_Infos.Dictation, 9);
        game.WaitUntil(() => game.Aberto(), 5, "the first round");
        var (letra, outraLetra, figura, _) = Respostas9(game);
        var erro = game.Game.Resources.LoadClip(GB_Desafio.SomErro);

        // Taken before the tap, so that start plus clip length lies at or past the end of the
        // clip, with 0.02 as margin.
        float inicio = game.Game.Clock.Time;
        game.Tap(outraLetra);
        // Still within the wrong letter's clip: the right letter and the picture are taken.
        game.Tap(letra);
        game.Tap(figura);
        game.WaitUntil(() => game.Game.Clock.Time > inicio + erro.Length + 0.02f, 2, "the wrong letter's clip over");

        // The picture is being judged, so the end of the earlier clip must not have set this back
        // to true.
        Assert.False(GB_Variaveis.LiberaExercicio);
        game.Tap(figura);
        // Uses "at least 1" so that a round counted twice still ends the wait and then fails the
        // exact check below.
        game.WaitUntil(() => GB_Variaveis.Rodada >= 1, 3, "the round won");
        game.Wait(1);
        Assert.Equal(1, GB_Variaveis.Rodada);
    }

    /// <summary>
    /// Failures are worked out when the data is read; the first value only labels the case in the
    /// failure message.
    /// </summary>
    public static TheoryData<string, string[]> Conteudos => new()
    {
        { "Dictation 5", ModeloDitado5.Confere(ModeloDitado5.Palavras).ToArray() },
        { "Dictation 9", ModeloDitado9.Confere(ModeloDitado9.Letras, ModeloDitado9.Rodadas).ToArray() },
        { "Dictation 10", ModeloDitado10.Confere(ModeloDitado10.Rodadas, ModeloDitado10.Entradas, ModeloDitado10.Baus).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Conteudos))]
    public void Each_builder_s_own_content_keeps_its_game_s_rules(string jogo, string[] falhas) => Assert.True(falhas.Length == 0, jogo + ": " + string.Join("; ", falhas));

    /// <summary>
    /// Content that has to be refused. For example, "c_2" stands at position 1, so its index names
    /// another button, and Entradas[1..] leaves the rounds one entry short.
    /// </summary>
    public static TheoryData<string, string[]> Faltas => new()
    {
        { "two records", ModeloDitado5.Confere(["cow", "pig"]).ToArray() },
        { "four records", ModeloDitado5.Confere(["cow", "pig", "duck", "hen"]).ToArray() },
        { "a word twice", ModeloDitado5.Confere(["cow", "pig", "cow"]).ToArray() },
        { "a letter without its index", ModeloDitado9.Confere(["b_0", "c"], [("c", "cat")]).ToArray() },
        { "a letter with another button's index", ModeloDitado9.Confere(["b_0", "c_2"], [("c", "cat")]).ToArray() },
        { "a round's letter on no button", ModeloDitado9.Confere(["b_0"], [("c", "cat")]).ToArray() },
        { "bubbles short of the rounds", ModeloDitado10.Confere(ModeloDitado10.Rodadas, ModeloDitado10.Entradas[1..], ModeloDitado10.Baus).ToArray() },
        { "a round wider than the chests", ModeloDitado10.Confere([6, 6, 6, 7], ModeloDitado10.Entradas, 6).ToArray() },
        { "a letter with \"_\"", ModeloDitado10.Confere([1], [("a_b", "apple")], 7).ToArray() },
    };

    /// <summary>
    /// Asks for at least one failure and does not check which rule reported it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faltas))]
    public void The_builders_reject_content_their_games_would_misplay(string caso, string[] falhas) => Assert.True(falhas.Length > 0, caso);
}
