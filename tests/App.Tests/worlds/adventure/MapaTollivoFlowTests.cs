using App.Main.MainMenu;
using App.Worlds.Adventure;
using App.Tests.YoungChildren.Authoring;
using App.YoungChildren.Albums;
using App.YoungChildren.Authoring;
using App.YoungChildren.Recorder;
using Engine;
using static App.Tests.Worlds.Adventure.MapaTollivoJogo;

namespace App.Tests.Worlds.Adventure;

public sealed class MapaTollivoFlowTests
{
    /// <summary>
    /// Two volumes with different lessons show that the picture and the title follow the volume:
    /// lesson 5 of 47 is a cat under animals, lesson 3 of 49 a circle under shapes.
    /// </summary>
    [Theory]
    [InlineData(47, 5, "5 · cat", "Lição 5 · Animais")]
    [InlineData(49, 3, "3 · circle", "Lição 3 · Formas")]
    public void A_Tollivo_volume_opens_a_one_screen_map_of_twelve_lessons_with_their_pictures_titles_and_stickers(
        int livro, int licao, string figura, string titulo)
    {
        using var game = NoMapa(livro, prepara: prefs => prefs.SetInt(B(livro) + "CHALLENGE_Comp" + licao, 100));

        for (int n = 1; n <= MapaTollivo.Licoes; n++)
            Assert.True(game.IsActive(Estacao(n)), $"station {n} is on the map");
        // The search includes inactive objects, so a thirteenth or a DICTATION station would be
        // found even if it were merely hidden.
        Assert.Null(game.Game.FindIncludingInactive(Didatico.NomeDoObjeto(Didatico.Tipo.CHALLENGE, 13)));
        Assert.Null(game.Game.FindIncludingInactive(Didatico.NomeDoObjeto(Didatico.Tipo.DICTATION, 1)));
        Assert.Equal(figura, game.Game.Find(Estacao(licao))!.Get<SpriteRenderer>()!.Sprite!.Label);
        Assert.Equal(titulo, game.Game.Find("Legenda" + Estacao(licao))!.Get<SpriteRenderer>()!.Sprite!.Label);
        // Nothing of the Blue Book's walk: no path controller, obstacles, padlock or ending.
        foreach (var nome in new[] { Controle.Objeto, "Cadeado", "Rocha", "Boi", "FimDoCaminho", AdventureScene.Caminho })
            Assert.Null(game.Game.FindIncludingInactive(nome));

        Assert.True(game.Marcada(licao));
        // Picks a lesson other than the one saved as done, to show that the mark is not on every
        // station; with 5 and 3 as input this is lesson 1.
        Assert.False(game.Marcada(licao == 1 ? 2 : 1));
        Assert.Equal(licao.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Prefs.GetString(B(livro) + "recompensa" + licao));
        // The map itself covers the world, so the menu's loop keeps the flag set while it is open.
        Assert.True(ControleMenu.inMenu);
    }

    [Fact]
    public void A_station_opens_its_lesson_game_over_the_map_and_the_game_leads_back_to_the_map()
    {
        using var game = NoMapa(47, antesDaAventura: g =>
            g.Game.Scenes.Register("CHALLENGE_47_4", s => CenaJogoKVSubstituto.Build(s, TipoGame.CHALLENGE, 4)));

        game.Tap(Estacao(4));

        Assert.Equal(["menuLogado", AdventureScene.Name, "CHALLENGE_47_4"], game.Cenas());
        Assert.Equal("CHALLENGE_47_4", game.Prefs.GetString("CenaChamada"));
        Assert.Equal("Lição 4 · Brinquedos", game.TextOf(AdventureScene.TextoTitulo));
        Assert.True(ControleMenu.EmDidatico);
        // Just past the 1.5 seconds after which the map leaves the game alone over the base.
        game.Wait(1.6f);
        Assert.Equal(["menuLogado", "CHALLENGE_47_4"], game.Cenas());
        Assert.True(ControleMenu.inMenu);

        game.Tap(CenaJogoKVSubstituto.Ganhar);

        Assert.Equal(["menuLogado", AdventureScene.Name], game.Cenas());
        // A Tollivo win counts 100, once, however many points the game passed to the world's end hook.
        Assert.Equal(100, game.Prefs.GetInt(B(47) + "CHALLENGE_Comp4"));
        var fila = game.Prefs.GetString(B(47) + "CHALLENGE_Rel");
        // Splitting at the stars counts the queued records; the only one starts with book 47,
        // lesson 4 and score 100.
        Assert.Single(fila.Split('*', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("*47|4|100|", fila);
        game.Wait(1.1f);
        Assert.True(game.Marcada(4));
        Assert.True(ControleMenu.inMenu);
        Assert.False(ControleMenu.EmDidatico);
    }

    [Fact]
    public void A_child_taps_a_lesson_on_the_map_plays_its_activity_to_the_end_and_is_back_on_the_map_with_the_lesson_done()
    {
        using var game = NoMapa(47);

        game.Tap(Estacao(1));
        game.Wait(1.6f);

        Assert.Equal(["menuLogado", "CHALLENGE_47_1"], game.Cenas());
        Assert.Equal("CHALLENGE_47_1", game.Prefs.GetString("CenaChamada"));
        Assert.True(game.IsActive(ConstrutorDeAtividade.Comecar));
        Assert.True(ControleMenu.inMenu);

        // The helper is given a check that tells whether the activity is still loaded, and play
        // ends with the scene gone.
        CriancaNaAtividade.Joga(game.Driver, () => game.Game.Scenes.IsLoaded("CHALLENGE_47_1"));

        // The won activity hands over to the volume's album, which presents the lesson's sticker.
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", "GameScore"]), 5, "the album");
        // The score is already saved while the album is showing, before the child goes back to the
        // map.
        Assert.Equal(100, game.Prefs.GetInt(B(47) + "CHALLENGE_Comp1"));
        Assert.Equal(1, game.Prefs.GetInt("GG"));
        // The reward key is checked only after the sticker has been tapped and given three
        // seconds.
        game.Tap(CenaAlbum.NomeDaFigurinha(1));
        game.Wait(3);
        Assert.Equal("1", game.Prefs.GetString(B(47) + "recompensa1"));

        game.Tap(CenaAlbum.Voltar);
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", AdventureScene.Name]), 5, "the map back");
        // The reopened map needs up to a second for its sync to show the mark.
        game.Wait(1.1f);
        Assert.True(game.Marcada(1));
        Assert.True(ControleMenu.inMenu);
        Assert.False(ControleMenu.EmDidatico);
    }
}
