/*
 * Checks when the logged-in menu sounds and when it falls silent: by the stored switch, by the
 * button, and by scenes loaded on top of it. The tests read the menu's audio sources and the
 * "pararSom" preference, and load scenes additively to imitate a game being opened over the menu.
 */
using Engine;
using Engine.Audio;
using App.Main;
using StandInService;
using App.Main.MainMenu;

namespace App.Tests.Main.MainMenu;

public sealed class SomFlowTests
{
    [Fact]
    public void The_sound_switch_silences_every_sound_of_the_loaded_scenes_shows_the_mute_mark_and_comes_back()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student);
        game.EsperaPainel();
        var musica = game.Game.Find("MusicaMenu")!.Get<AudioSource>()!;
        var efeitos = game.Game.Find("Efeitos_Audio")!.Get<AudioSource>()!;
        Assert.True(musica.IsPlaying);

        game.TocaQuandoPronto("BtnMenu");
        game.TocaQuandoPronto("paraSom");
        // The stored value reads against its name: "0" means silent and "1" means sound.
        Assert.Equal("0", game.Prefs.GetString("pararSom"));
        Assert.True(game.IsActive("BtnBanSom"));
        Assert.True(musica.Mute && efeitos.Mute);
        // Switching off both mutes the music and disables its source, so switching on has to undo
        // the two together.
        Assert.False(musica.Enabled);

        game.Tap("paraSom");
        Assert.Equal("1", game.Prefs.GetString("pararSom"));
        Assert.False(game.IsActive("BtnBanSom"));
        Assert.False(musica.Mute || efeitos.Mute);
        Assert.True(musica.Enabled);
    }

    /// <summary>
    /// Only "0" silences the menu; an empty or unknown text counts as sound on.
    /// </summary>
    [Theory]
    [InlineData("0", false)]
    [InlineData("1", true)]
    [InlineData("", true)]
    [InlineData("talvez", true)]
    public void The_stored_switch_decides_the_menus_sound_when_it_opens(string pararSom, bool comSom)
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, prepara: (prefs, _) => prefs.SetString("pararSom", pararSom));
        game.Wait(0.2f);
        Assert.Equal(comSom, game.Game.Find("MusicaMenu")!.Get<AudioSource>()!.Enabled);
        // The mute mark is inactive while sound is on, so the search has to include inactive
        // objects.
        Assert.Equal(!comSom, game.Game.FindIncludingInactive("BtnBanSom")!.ActiveSelf);
    }

    [Fact]
    public void A_third_scene_counts_as_a_game_quiets_the_menu_at_once_and_its_end_brings_sound_and_an_upload_pass()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student);
        game.EsperaPainel();
        var musica = game.Game.Find("MusicaMenu")!.Get<AudioSource>()!;
        // Taken before the scenes change, so that the last wait is met only by a refresh that came
        // after the game ended, not by the one from login.
        int contagens = game.Contagens();

        game.Game.Scenes.Load("adventure_Lumivale", LoadMode.Additive);
        game.Game.Scenes.Load("player", LoadMode.Additive);
        game.Driver.Step();
        // A single frame is allowed, so the music must stop without waiting for a periodic check.
        Assert.False(musica.Enabled);

        game.Game.Scenes.Unload("player");
        game.Driver.Step();
        Assert.True(musica.Enabled);
        game.EsperaPainel(contagens);
    }

    /// <summary>
    /// The number of scenes includes the menu itself. Book 47 is covered with 2 loaded, the menu
    /// and one more; book 69 is not covered until there are 3.
    /// </summary>
    [Theory]
    [InlineData(47, 2, true)]
    [InlineData(69, 2, false)]
    [InlineData(69, 3, true)]
    public void The_world_counts_as_covered_above_one_extra_scene_for_the_youngest_books_and_two_for_the_others(int livro, int cenas, bool coberto)
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, livro: livro);
        game.EsperaPainel();
        game.Game.Scenes.Load("adventure_Lumivale", LoadMode.Additive);
        if (cenas == 3) game.Game.Scenes.Load("player", LoadMode.Additive);
        game.Wait(1.2f);
        // The static inMenu is true when the world is covered, that is, when enough scenes lie
        // over the menu.
        Assert.Equal(coberto, ControleMenu.inMenu);
    }
}
