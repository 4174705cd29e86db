/*
 * Plays both pages of lesson 8 and checks what is left in the saved progress. On the first page
 * the tests wait for podeClicar, read the colour asked from the last colour clip in the audio log
 * and tap its bucket. Once the colours are found, the same start control opens the colouring page,
 * where a pot is chosen before a region is painted. The back control wins the sticker only from
 * that second page.
 */
using App.YoungChildren.Albums;
using App.YoungChildren.LessonGames;
using Engine;
using Engine.UI;
using static App.Tests.YoungChildren.LessonGames.LicaoNoMapa;

namespace App.Tests.YoungChildren.LessonGames;

/// <summary>Volume 1, lesson 8: six colours found by tapping their buckets, then a colouring page finished with the back control.</summary>
public sealed class Licao8FlowTests
{
    private const int Livro = CenaLicao8.Livro, Licao = CenaLicao8.Licao;

    private static scriptPrincipalLesson8 Jogo(TestGame game) => game.Game.Find("controle")!.Get<scriptPrincipalLesson8>()!;

    private static TestGame Comeca()
    {
        var game = Abre(Livro, Licao);
        game.Tap(CenaLicao8.Inicio);
        Assert.True(game.IsActive(CenaLicao8.Parte1));
        return game;
    }

    private static void Pronto(TestGame game) => game.WaitUntil(() => Jogo(game).podeClicar, 4, "the colour asked");

    /// <summary>
    /// The number is what follows the clip's prefix and counts from 1, so colour 3 is Cores[2].
    /// Call it after Pronto, when the new colour has been asked.
    /// </summary>
    private static int Pedida(TestGame game)
    {
        var clip = game.Game.Audio.PlayLog.Last(p => p.Clip.StartsWith(scriptPrincipalLesson8.ClipeDaCor, StringComparison.Ordinal)).Clip;
        return int.Parse(clip[scriptPrincipalLesson8.ClipeDaCor.Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    private static float Alfa(TestGame game, string nome) => game.Game.FindIncludingInactive(nome)!.Get<Image>()!.Color.A;

    private static void AchaAsCores(TestGame game)
    {
        for (int i = 0; i < CenaLicao8.Cores.Length; i++)
        {
            Pronto(game);
            int cor = Pedida(game);
            // Checked before the tap too, so the paint seen afterwards is known to come from this
            // bucket.
            Assert.Equal(0, Alfa(game, "tinta_" + CenaLicao8.Cores[cor - 1].Palavra));
            game.Tap(CenaLicao8.Balde(cor));
            game.Wait(0.6f);
            Assert.Equal(1, Alfa(game, "tinta_" + CenaLicao8.Cores[cor - 1].Palavra));
            Assert.Equal(1, Alfa(game, "palavra_" + CenaLicao8.Cores[cor - 1].Palavra));
            Assert.True(game.IsActive(CenaLicao8.Circulo(cor)));
        }
    }

    [Fact]
    public void A_child_finds_the_six_colours_paints_the_house_and_the_back_control_wins_sticker_eight()
    {
        using var game = Comeca();
        AchaAsCores(game);
        game.Wait(2.1f);
        Assert.False(game.IsActive(CenaLicao8.Parte1));
        game.Tap(CenaLicao8.Inicio);
        Assert.True(game.IsActive(CenaLicao8.Parte2));

        var parede = "regiao_telhado";
        // No pot has been chosen yet, so the tap must leave the region white.
        game.Tap(parede);
        Assert.Equal(Color.White, game.Game.Find(parede)!.Get<Image>()!.Color);

        game.Tap(CenaLicao8.Pote(3));
        // The chosen pot is opaque and the others stay at half, which is how the choice is shown.
        for (int k = 0; k < scriptPrincipalLesson8.Potes; k++) Assert.Equal(k == 3 ? 1f : 0.5f, Alfa(game, CenaLicao8.Pote(k)));
        game.Tap(parede);
        Assert.Equal(scriptPrincipalLesson8.Tintas[3], game.Game.Find(parede)!.Get<Image>()!.Color);

        var albuns = Carregadas(game);
        game.Tap(CenaLicao8.Pronto);
        // The second tap is deliberate: the single album load checked at the end shows that the
        // win is handed over once.
        game.Tap(CenaLicao8.Pronto);
        game.Wait(0.9f);
        // The lesson must still be there 0.9 s after the taps; the album comes only later.
        Assert.True(game.Game.Scenes.IsLoaded(JogosDaLicao.Cena(Livro, Licao)));
        RecebeFigurinha(game, Livro, Licao, scriptPrincipalLesson8.Figurinha);
        Assert.Single(albuns, ConfiguracaoAlbum.DoLivro(Livro)!.Cena);
    }

    [Fact]
    public void A_wrong_bucket_plays_nothing_but_the_same_colour_again()
    {
        using var game = Comeca();
        Pronto(game);
        int cor = Pedida(game);
        int antes = Tocados(game);

        // Gives the next colour and wraps round: 2 leads to bucket 3, and 6 to bucket 1. The
        // bucket tapped is therefore never the one asked.
        game.Tap(CenaLicao8.Balde(cor % 6 + 1));

        // Click sounds are filtered out; the exact list then rules out an error sound as well as a
        // second repeat.
        Assert.Equal([CenaLicao8.Clipe(cor)], game.Game.Audio.PlayLog.Skip(antes).Select(p => p.Clip).Where(c => !c.Contains("clique")));
        Assert.Equal(0, Jogo(game).atividade);
        Assert.Equal(0, Alfa(game, "tinta_" + CenaLicao8.Cores[cor % 6].Palavra));
    }

    [Fact]
    public void The_back_control_on_the_bucket_page_leaves_with_nothing_recorded()
    {
        using var game = Comeca();
        Pronto(game);
        // Finds one colour first, so there is progress that leaving must not record.
        game.Tap(CenaLicao8.Balde(Pedida(game)));
        FechaSemNada(game, Livro, Licao);
    }
}
