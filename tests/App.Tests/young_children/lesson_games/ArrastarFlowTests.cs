/*
 * Plays two drag lessons from opening to sticker: lesson two, with three pictures and their
 * frames, and lesson six, with six figures and their boxes. Licao2 and Licao6 open a lesson and
 * tap its start button, and the tests then drag by object name and read the score from the
 * component on "controle". Right drops lock in and raise acerto, while wrong ones send the picture
 * home with the error sound. Waits between drops matter, because clips and the closing delay
 * decide when the next drop counts and when the scene ends.
 */
using App.Games.Shared;
using App.YoungChildren.Albums;
using App.YoungChildren.LessonGames;
using Engine.UI;
using static App.Tests.YoungChildren.LessonGames.ArrastoNaLicao;
using static App.Tests.YoungChildren.LessonGames.LicaoNoMapa;

namespace App.Tests.YoungChildren.LessonGames;

/// <summary>Volume 1's drag lessons, opened from their stations and played by dragging pictures onto frames and into boxes.</summary>
public sealed class ArrastarFlowTests
{
    private static T Jogo<T>(TestGame game) where T : Engine.Component => game.Game.Find("controle")!.Get<T>()!;

    private static TestGame Licao2()
    {
        var game = Abre(CenaTu1L2.Livro, CenaTu1L2.Licao);
        game.Tap(CenaTu1L2.BotaoInicio);
        // Lets the start run out before the first drag; the tests rely on the pictures being ready
        // when this returns.
        game.Wait(2.1f);
        return game;
    }

    [Fact]
    public void Lesson_two_has_no_close_control_and_is_won_by_dragging_the_three_pictures_onto_their_colours()
    {
        using var game = Licao2();
        Assert.False(game.IsActive(CenaDaLicao.Fechar));
        // Recording has to begin before the game is won, as the last check needs to find the
        // album's scene among the loaded ones exactly once.
        var albuns = Carregadas(game);

        for (int i = 0; i < CenaTu1L2.Pares.Length; i++)
        {
            var par = CenaTu1L2.Pares[i];
            // Pares counts from 0 and the frames from 1, so pair 0 belongs to frame 1.
            Arrasta(game, par.Figura, CenaTu1L2.Quadro(i + 1));
            Assert.Equal(Onde(game, CenaTu1L2.Quadro(i + 1)), Onde(game, par.Figura));
            Assert.Equal(i + 1, Jogo<tu1_l2_2>(game).acerto);
            if (i == CenaTu1L2.Pares.Length - 1)
            {
                // The game ends after the clip of the third right drop, not before.
                game.Wait(0.5f);
                Assert.True(game.Game.Scenes.IsLoaded(JogosDaLicao.Cena(CenaTu1L2.Livro, CenaTu1L2.Licao)));
            }
            game.Wait(1.1f);
        }

        RecebeFigurinha(game, CenaTu1L2.Livro, CenaTu1L2.Licao, tu1_l2_2.Figurinha);
        Assert.Single(albuns, ConfiguracaoAlbum.DoLivro(47)!.Cena);
    }

    [Fact]
    public void A_picture_on_another_frame_goes_home_with_the_error_and_one_over_two_frames_is_judged_by_the_one_it_lies_most_over()
    {
        using var game = Licao2();
        var maca = CenaTu1L2.Pares[0].Figura;
        var casa = Onde(game, maca);
        // Marks the place in the sound log, so that only sounds after this drop are considered.
        int antes = Tocados(game);

        Arrasta(game, maca, CenaTu1L2.Quadro(2));

        Assert.True(Tocou(game, MolduraDeJogo.SomErro, antes));
        Assert.Equal(casa, Onde(game, maca));
        Assert.Equal(0, Jogo<tu1_l2_2>(game).acerto);
        game.Wait(1f);

        // Over its own frame mostly and the next one a little: one right drop and no error.
        antes = Tocados(game);
        Arrasta(game, maca, Entre(game, CenaTu1L2.Quadro(1), CenaTu1L2.Quadro(2), 0.35f));

        Assert.False(Tocou(game, MolduraDeJogo.SomErro, antes));
        Assert.True(Tocou(game, MolduraDeJogo.SomAcerto, antes));
        Assert.Equal(1, Jogo<tu1_l2_2>(game).acerto);
        Assert.Equal(Onde(game, CenaTu1L2.Quadro(1)), Onde(game, maca));
    }

    /// <summary>
    /// With a number given, the lesson's scene is registered again under its own name with that
    /// many right drops asked for, so a game can be won while figures are left over. Null plays the
    /// lesson as it stands.
    /// </summary>
    private static TestGame Licao6(int? quantPerg = null)
    {
        var game = Abre(CenaTu1L6.Livro, CenaTu1L6.Licao, quantPerg is { } q
            ? g => g.Game.Scenes.Register(JogosDaLicao.Cena(CenaTu1L6.Livro, CenaTu1L6.Licao), s => CenaTu1L6.Build(s, CenaTu1L6.Palavras, q))
            : null);
        game.Tap(CenaTu1L6.BotaoInicio);
        return game;
    }

    /// <summary>
    /// Finds the figure by the box it belongs to, so tests need not know the figures' order. Single
    /// throws unless exactly one figure has that box.
    /// </summary>
    private static string Figura(TestGame game, int caixa) =>
        Jogo<tu1_l6>(game).Figuras.Single(f => f.Get<DragAndDrop_l6>()!.posicaoAcerto == caixa).Name;

    [Fact]
    public void Lesson_six_says_each_figure_s_word_in_its_box_and_is_won_four_seconds_after_the_last()
    {
        using var game = Licao6();
        int n = CenaTu1L6.Palavras.Length;
        for (int caixa = 1; caixa <= n; caixa++)
        {
            var figura = Figura(game, caixa);
            Assert.Equal(CenaTu1L6.Palavras[caixa - 1], game.Game.Find(figura)!.Get<RawImage>()!.Texture!.Name);
            int antes = Tocados(game);
            Arrasta(game, figura, CenaTu1L6.Caixa(caixa));
            Assert.True(Tocou(game, $"jogos/tollivo/{JogosDaLicao.Cena(CenaTu1L6.Livro, CenaTu1L6.Licao)}/{CenaTu1L6.Palavras[caixa - 1]}", antes));
            // A placed figure is hidden through its alpha and stays findable, which is why colour
            // is checked here rather than activity.
            Assert.Equal(0, game.Game.Find(figura)!.Get<RawImage>()!.Color.A);
            Assert.False(game.Game.Find(CenaTu1L6.Caixa(caixa))!.Get<Button>()!.Enabled);
            // No wait after the last box: the closing delay starts with that drop, and the 3.6
            // seconds below are measured against it.
            if (caixa < n) game.Wait(2.4f);
        }

        // Still short of the four seconds, so the lesson's scene must be loaded; the sticker
        // follows after that.
        game.Wait(3.6f);
        Assert.True(game.Game.Scenes.IsLoaded(JogosDaLicao.Cena(CenaTu1L6.Livro, CenaTu1L6.Licao)));
        RecebeFigurinha(game, CenaTu1L6.Livro, CenaTu1L6.Licao, tu1_l6.Figurinha);
    }

    [Fact]
    public void A_figure_in_another_box_goes_home_with_the_error()
    {
        using var game = Licao6();
        var figura = Figura(game, 1);
        var casa = Onde(game, figura);
        int antes = Tocados(game);

        Arrasta(game, figura, CenaTu1L6.Caixa(2));

        Assert.True(Tocou(game, MolduraDeJogo.SomErro, antes));
        Assert.Equal(casa, Onde(game, figura));
        Assert.Equal(0, Jogo<tu1_l6>(game).acerto);
        Assert.Equal(1, game.Game.Find(figura)!.Get<RawImage>()!.Color.A);
    }

    [Fact]
    public void A_figure_dropped_in_its_box_during_the_final_wait_changes_nothing_and_the_album_opens_once()
    {
        // Four of the six figures are enough to win, which leaves boxes 5 and 6 open for a drop
        // that would otherwise be right.
        using var game = Licao6(quantPerg: 4);
        var albuns = Carregadas(game);
        for (int caixa = 1; caixa <= 4; caixa++)
        {
            Arrasta(game, Figura(game, caixa), CenaTu1L6.Caixa(caixa));
            if (caixa < 4) game.Wait(2.4f);
        }
        // Lands inside the four-second closing delay: the game is won but its scene is still there
        // to receive a drag.
        game.Wait(2.4f);
        var quinta = Figura(game, 5);

        Arrasta(game, quinta, CenaTu1L6.Caixa(5));

        // The late figure is neither counted nor hidden; a fifth count could otherwise start a
        // second ending and open the album twice.
        Assert.Equal(4, Jogo<tu1_l6>(game).acerto);
        Assert.Equal(1, game.Game.Find(quinta)!.Get<RawImage>()!.Color.A);
        RecebeFigurinha(game, CenaTu1L6.Livro, CenaTu1L6.Licao, tu1_l6.Figurinha);
        Assert.Single(albuns, ConfiguracaoAlbum.DoLivro(47)!.Cena);
    }

    [Fact]
    public void Lesson_six_s_close_control_leads_back_to_the_map_with_nothing_recorded()
    {
        using var game = Licao6();
        // One right drop first, so that there is progress which closing must leave unrecorded.
        Arrasta(game, Figura(game, 1), CenaTu1L6.Caixa(1));
        game.Wait(2.4f);
        FechaSemNada(game, CenaTu1L6.Livro, CenaTu1L6.Licao);
    }

    /// <summary>
    /// Both ends of the range are tried: with 6 figures, 7 could never be reached and 0 asks for
    /// nothing. Falhas is called directly, so no scene has to open.
    /// </summary>
    [Theory]
    [InlineData(7, "7 right drops are asked for, but there are 6 figures to drop")]
    [InlineData(0, "0 right drops are asked for, but there are 6 figures to drop")]
    public void Lesson_six_s_builder_refuses_more_drops_than_figures(int quantPerg, string falha) =>
        Assert.Contains(falha, CenaTu1L6.Falhas(CenaTu1L6.Palavras, quantPerg));
}
