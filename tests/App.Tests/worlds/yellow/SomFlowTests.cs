/*
 * Checks that the sound switch in the side menu and the music's pause during a station's game do
 * not undo each other. The choice is stored as "0" for off and "1" for on under pararSom. Music
 * plays only if the sound is on and no game is open, so each test changes one condition while the
 * other holds.
 */
using App.Tests.Main.MainMenu;
using App.Worlds.Yellow;
using Engine.Audio;

namespace App.Tests.Worlds.Yellow;

public sealed class SomFlowTests
{
    private static AudioSource Fundo(TestGame game) => game.Game.FindIncludingInactive("audio-Fundo")!.Get<AudioSource>()!;

    private static void TrocaSom(TestGame game)
    {
        // Menu and button are tapped once they are ready, and the last wait lets the menu close,
        // so the helper can be called twice in a row.
        game.TocaQuandoPronto("BtnMenu");
        game.TocaQuandoPronto("paraSom");
        game.Tap("BtnFecharMenu");
        game.Wait(0.6f);
    }

    [Fact]
    public void Sound_off_in_the_menu_keeps_every_source_of_the_world_off_even_after_a_game_and_on_brings_the_music_back()
    {
        using var game = MundoAmareloJogo.NoMundo();
        var mundo = game.Game.Scenes.GetByName(YellowWorldScene.Name)!;
        // The sources are gathered once, before any switching, so the same ones are checked after
        // the switch and again after the game.
        var fontes = mundo.AllObjects().SelectMany(o => o.GetAll<AudioSource>()).ToList();

        TrocaSom(game);
        Assert.Equal("0", game.Prefs.GetString("pararSom"));
        // A source counts as silent if it is disabled or muted.
        Assert.All(fontes, f => Assert.False(f.Enabled && !f.Mute, f.Owner.Name));

        game.TocaQuandoPronto("cliqueAtv_1");
        game.Tap("BtnGanhar");
        Assert.True(game.MarcaVisivel(1));
        Assert.All(fontes, f => Assert.False(f.Enabled && !f.Mute, f.Owner.Name));

        TrocaSom(game);
        Assert.True(Fundo(game).Enabled && !Fundo(game).Mute && Fundo(game).IsPlaying);
    }

    [Fact]
    public void The_worlds_music_stays_off_while_a_game_is_open_whoever_switches_the_sound_and_returns_with_the_world()
    {
        using var game = MundoAmareloJogo.NoMundo();
        game.Tap("cliqueAtv_4");
        Assert.False(Fundo(game).Enabled);

        TrocaSom(game);
        // Two switches bring the sound back on while the game is still open. That alone must not
        // start the music, nor may the direct call below.
        TrocaSom(game);
        Assert.Equal("1", game.Prefs.GetString("pararSom"));
        controleGeralAdvLV.pararSomAdvLV();
        Assert.False(Fundo(game).Enabled);

        game.Tap("BtnFechar");
        Assert.True(Fundo(game).Enabled && Fundo(game).IsPlaying);
    }
}
