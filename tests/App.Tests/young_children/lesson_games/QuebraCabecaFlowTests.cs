/*
 * Plays the two jigsaw lessons, which share one game component and differ in their Conteudo:
 * pieces, clip prefixes, members and, in lesson 3, two siblings. Comeca opens the game, Monta
 * drags the pieces into their slots, and the questions follow once the picture is complete.
 * Responde waits for podeClicar, reads the number asked from the audio log and taps the matching
 * member. The remaining tests cover misplaced pieces, wrong answers, leaving early and a jigsaw
 * that could not be finished.
 */
using App.Games.Shared;
using App.YoungChildren.Albums;
using App.YoungChildren.LessonGames;
using Engine;
using static App.Tests.YoungChildren.LessonGames.ArrastoNaLicao;
using static App.Tests.YoungChildren.LessonGames.LicaoNoMapa;

namespace App.Tests.YoungChildren.LessonGames;

/// <summary>The family lessons: a jigsaw built piece by piece into its slots, then the family words answered by taps.</summary>
public sealed class QuebraCabecaFlowTests
{
    private static JogoDeQuebraCabeca Jogo(TestGame game) => game.Game.Find("controle")!.Get<JogoDeQuebraCabeca>()!;

    private static TestGame Comeca(CenaDeQuebraCabeca.Conteudo c)
    {
        var game = Abre(c.Livro, c.Licao);
        game.Tap(CenaDeQuebraCabeca.Inicio);
        Assert.True(game.IsActive(CenaDeQuebraCabeca.Camada));
        Assert.False(game.IsActive(CenaDeQuebraCabeca.FundoInicio));
        return game;
    }

    private static void Monta(TestGame game, CenaDeQuebraCabeca.Conteudo c)
    {
        for (int k = 1; k <= c.Pecas; k++)
        {
            // Asked before each drag, so the whole picture may not appear until the last piece is
            // in.
            Assert.False(game.IsActive(CenaDeQuebraCabeca.Completa));
            Arrasta(game, CenaDeQuebraCabeca.Peca(k), CenaDeQuebraCabeca.Encaixe(k));
            // The positions must be equal, not just near: a piece let go on its slot takes the
            // slot's place.
            Assert.Equal(Onde(game, CenaDeQuebraCabeca.Encaixe(k)), Onde(game, CenaDeQuebraCabeca.Peca(k)));
        }
        Assert.True(game.IsActive(CenaDeQuebraCabeca.Completa));
    }

    /// <summary>The last word clip the game asked, as its identity number.</summary>
    private static int Pedida(TestGame game, string prefixo)
    {
        var ultima = game.Game.Audio.PlayLog.Last(p => p.Clip.StartsWith(prefixo, StringComparison.Ordinal)).Clip;
        // Fails on a clip whose ending is not a number. The finished picture's word in lesson 3
        // shares the members' prefix, so wait for Pronto before reading.
        return int.Parse(ultima[prefixo.Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Pronto(TestGame game) => game.WaitUntil(() => Jogo(game).podeClicar, 6, "the word asked");

    private static void Responde(TestGame game, string[] palavras, string prefixo)
    {
        Pronto(game);
        // Clip numbers count from 1 and the names from 0: clip 4 is answered by palavras[3].
        game.Tap(palavras[Pedida(game, prefixo) - 1]);
    }

    [Fact]
    public void Lesson_three_s_jigsaw_says_its_word_then_six_family_words_and_two_siblings_in_order_win_sticker_three()
    {
        var c = CenaDeQuebraCabeca.Licao3;
        using var game = Comeca(c);
        Monta(game, c);
        // Taken after the last piece, so the picture's word has to be said in answer to the
        // finished jigsaw.
        int antes = Tocados(game);
        game.Wait(0.6f);
        Assert.True(Tocou(game, c.PrefixoDoClipe + c.PalavraDaFigura, antes));
        Assert.False(game.IsActive(CenaDeQuebraCabeca.Familia));

        var pedidas = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            Pronto(game);
            pedidas.Add(Pedida(game, c.PrefixoDoClipe));
            Responde(game, c.Membros, c.PrefixoDoClipe);
        }
        // Sorted, because the members may be asked in any order, but each exactly once; the
        // siblings below must come as 1, then 2.
        Assert.Equal([1, 2, 3, 4, 5, 6], pedidas.Order());
        var albuns = Carregadas(game);
        for (int n = 1; n <= 2; n++)
        {
            Pronto(game);
            Assert.True(game.IsActive(CenaDeQuebraCabeca.Irmaos));
            Assert.Equal(n, Pedida(game, c.PrefixoDosIrmaos!));
            game.Tap(c.NomesDosIrmaos![n - 1]);
        }
        game.Wait(1.9f);
        // The game stays loaded for 1.9 s after the last sibling, before the album replaces it.
        Assert.True(game.Game.Scenes.IsLoaded(JogosDaLicao.Cena(c.Livro, c.Licao)));
        RecebeFigurinha(game, c.Livro, c.Licao, scriptPrincipalLesson3.Figurinha);
        Assert.Single(albuns, ConfiguracaoAlbum.DoLivro(c.Livro)!.Cena);
    }

    [Fact]
    public void Lesson_eleven_s_twelve_pieces_show_the_picture_in_silence_and_the_sixth_word_wins_volume_two_s_sticker_three_once()
    {
        var c = CenaDeQuebraCabeca.Licao11;
        using var game = Comeca(c);
        Monta(game, c);
        int antes = Tocados(game);
        // Together with the 0.2 s below, this places the family page between 1.9 s and 2.1 s after
        // the last piece, with no clip at all before it.
        game.Wait(1.9f);
        Assert.Equal(antes, Tocados(game));
        Assert.False(game.IsActive(CenaDeQuebraCabeca.Familia));
        game.Wait(0.2f);
        Assert.True(game.IsActive(CenaDeQuebraCabeca.Familia));

        for (int i = 0; i < 6; i++) Responde(game, c.Membros, c.PrefixoDoClipe);
        var albuns = Carregadas(game);
        // After the sixth word nothing more is asked, and a tap in the last wait counts for nothing.
        game.Wait(1f);
        // Marked again after the first second, so only what follows the extra tap is judged.
        antes = Tocados(game);
        game.Tap(c.Membros[0]);
        game.Wait(0.5f);
        Assert.False(Tocou(game, MolduraDeJogo.SomErro, antes));
        Assert.DoesNotContain(game.Game.Audio.PlayLog.Skip(antes), p => p.Clip.StartsWith(c.PrefixoDoClipe, StringComparison.Ordinal));
        Assert.Equal(6, Jogo(game).atividade);

        RecebeFigurinha(game, c.Livro, c.Licao, scriptPrincipalLesson11.Figurinha);
        Assert.Single(albuns, ConfiguracaoAlbum.DoLivro(c.Livro)!.Cena);
    }

    [Fact]
    public void A_piece_on_another_piece_s_slot_goes_home_and_one_over_its_own_and_the_next_stays_in_its_own()
    {
        var c = CenaDeQuebraCabeca.Licao3;
        using var game = Comeca(c);
        var peca = CenaDeQuebraCabeca.Peca(1);
        var casa = Onde(game, peca);

        Arrasta(game, peca, CenaDeQuebraCabeca.Encaixe(2));
        Assert.Equal(casa, Onde(game, peca));
        Assert.Equal(0, Jogo(game).pecasEncaixadas);

        // A point 30% of the way to slot 2 lies nearer to slot 1, the piece's own, and the piece
        // must settle there exactly.
        Arrasta(game, peca, Entre(game, CenaDeQuebraCabeca.Encaixe(1), CenaDeQuebraCabeca.Encaixe(2), 0.3f));
        Assert.Equal(Onde(game, CenaDeQuebraCabeca.Encaixe(1)), Onde(game, peca));
        Assert.Equal(1, Jogo(game).pecasEncaixadas);

        // Placed for good: dragging it again moves nothing.
        Arrasta(game, peca, casa.X == 0 ? Ponto(game, CenaDeQuebraCabeca.Encaixe(5)) : Ponto(game, CenaDeQuebraCabeca.Peca(2)));
        Assert.Equal(Onde(game, CenaDeQuebraCabeca.Encaixe(1)), Onde(game, peca));
        Assert.Equal(1, Jogo(game).pecasEncaixadas);
    }

    [Fact]
    public void A_wrong_family_tap_sounds_the_error_and_the_same_word_again()
    {
        var c = CenaDeQuebraCabeca.Licao11;
        using var game = Comeca(c);
        Monta(game, c);
        Pronto(game);
        int pedida = Pedida(game, c.PrefixoDoClipe);
        int antes = Tocados(game);

        // The number asked, used as an index from 0, points at the next member: 2 gives
        // Membros[2], the third, and 6 wraps to Membros[0].
        game.Tap(c.Membros[pedida % 6]);

        Assert.True(Tocou(game, MolduraDeJogo.SomErro, antes));
        // Taps are held straight after the error, so the Pronto below really waits for the word to
        // be asked again.
        Assert.False(Jogo(game).podeClicar);
        Pronto(game);
        Assert.Equal(0, Jogo(game).atividade);
        Assert.Equal(pedida, Pedida(game, c.PrefixoDoClipe));
        // An equal number alone could come from the first asking; finding the clip after the mark
        // proves it was said again.
        Assert.True(Tocou(game, CenaDeQuebraCabeca.Clipe(c.PrefixoDoClipe, pedida), antes));
    }

    [Theory]
    [InlineData(47, 3)]
    [InlineData(48, 11)]
    public void The_close_control_leads_back_to_the_map_with_nothing_recorded(int livro, int licao)
    {
        using var game = Comeca(livro == 47 ? CenaDeQuebraCabeca.Licao3 : CenaDeQuebraCabeca.Licao11);
        // One piece is placed first, so the game is left with progress made.
        Arrasta(game, CenaDeQuebraCabeca.Peca(1), CenaDeQuebraCabeca.Encaixe(1));
        FechaSemNada(game, livro, licao);
    }

    /// <summary>
    /// Three columns give 9 pieces, short of the 12 passed as the finishing count. The with
    /// expression changes a copy, so Licao11 stays whole for the other tests.
    /// </summary>
    [Fact]
    public void A_jigsaw_cut_into_fewer_pieces_than_finish_it_is_refused_as_it_is_built() =>
        Assert.Contains("the jigsaw is cut into 9 pieces, but the game is done after 12",
            CenaDeQuebraCabeca.Falhas(CenaDeQuebraCabeca.Licao11 with { Colunas = 3 }, 12));
}
