/*
 * Drives the app from login to the entrance of the Green world and checks the opening video, the
 * loading screen and the progress marks the world starts with. AteAAventura returns as soon as the
 * adventure is chosen, so tests that watch the video begin there; NoMundo goes on until the world
 * stands alone over the base menu. Both helpers first reset the static progress and world
 * switches, so the statics the tests read, such as GB_Infos.StrSave, belong to the run just
 * started.
 */
using App.GreenAdventure.Progress;
using App.GreenAdventure.World;
using App.Tests.Main.MainMenu;
using StandInService;
using static App.Tests.GreenAdventure.MundoVerdeJogo;

namespace App.Tests.GreenAdventure;

public sealed class AberturaFlowTests
{
    [Fact]
    public void The_adventure_plays_the_opening_video_then_the_loading_bar_follows_the_world_in_and_the_video_scene_goes()
    {
        using var game = AteAAventura();

        game.WaitUntil(() => game.Game.Scenes.IsLoaded(CenaVideoVerde.Name), 6, "the video scene");
        game.WaitUntil(() => game.IsActive(CenaVideoVerde.TelaAbertura), 2, "the opening video");
        Assert.False(game.IsActive(CenaVideoVerde.TelaFinal));
        Assert.False(game.IsActive(GB_Video.Hud));
        game.WaitUntil(() => game.IsActive(CenaVideoVerde.Loading), 12, "the loading screen after the video");
        Assert.Equal(GB_Infos.MensagemLoading, game.TextOf(CenaVideoVerde.Texto));
        Assert.True(game.IsActive(GB_Video.Hud));
        Assert.False(game.Game.Scenes.IsLoaded(GB_ControlePrincipal.Cena));

        // Two seconds of the caption alone, then the bar fills as the world comes in.
        var barra = game.Game.Find(CenaVideoVerde.Barra)!.Get<Engine.UI.Image>()!;
        // Stops just short of the two-second hold, so the bar must still be empty; 0.4 seconds
        // more passes the hold and must find it partly filled.
        game.Wait(1.9f);
        Assert.Equal(0, barra.FillAmount);
        game.Wait(0.4f);
        Assert.InRange(barra.FillAmount, 0.05f, 0.95f);
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", GB_ControlePrincipal.Cena]), 3, "the world alone over the base");
        // The video scene is already gone here, so the bar is read through the reference taken
        // while it was loaded.
        Assert.Equal(1, barra.FillAmount);
    }

    [Fact]
    public void The_skip_control_ends_the_video_at_once_and_the_world_still_waits_two_seconds()
    {
        using var game = AteAAventura();
        game.WaitUntil(() => game.IsActive(CenaVideoVerde.Pular), 8, "the skip control");

        game.Tap(CenaVideoVerde.Pular);

        // Checked with no wait after the tap: the skip itself has to bring up the loading screen.
        Assert.True(game.IsActive(CenaVideoVerde.Loading));
        // The hold counts from the skip: no world at 1.9 seconds, and the world loaded by 3.4.
        game.Wait(1.9f);
        Assert.False(game.Game.Scenes.IsLoaded(GB_ControlePrincipal.Cena));
        game.Wait(1.5f);
        Assert.True(game.Game.Scenes.IsLoaded(GB_ControlePrincipal.Cena));
    }

    [Theory]
    [InlineData(1, "Please wait... we are getting everything ready for our adventure.")]
    [InlineData(2, "Espera... estamos preparando todo para nuestra aventura.")]
    public void The_loading_caption_speaks_the_chosen_language(int idioma, string texto)
    {
        using var game = AteAAventura(prefs => prefs.SetInt("Vandrel_idiomaSel", idioma));
        game.WaitUntil(() => game.IsActive(CenaVideoVerde.Pular), 8, "the skip control");
        game.Tap(CenaVideoVerde.Pular);
        Assert.Equal(texto, game.TextOf(CenaVideoVerde.Texto));
    }

    [Fact]
    public void A_first_start_makes_a_record_of_ten_open_games_of_each_kind_for_this_student()
    {
        using var game = NoMundo();

        // The prefix covers the header and the first Challenge entry; the flags below cover the
        // other entries of both kinds.
        var salvo = game.Prefs.GetString(Save);
        Assert.StartsWith("{\"Usuario\":\"1001\",\"IDLivro\":\"76\",\"NomeLivro\":\"Lumivale%20Green%20Book\",\"ListaChallenge\":[{\"StrCompletou\":\"N\",\"HoraInicial\":\"\",\"HoraFinal\":\"\"}", salvo);
        Assert.Equal("N|N|N|N|N|N|N|N|N|N", Flags(GB_Infos.Challenge));
        Assert.Equal("N|N|N|N|N|N|N|N|N|N", Flags(GB_Infos.Dictation));
        Assert.True(game.IsActive(CenaAdventureGreenBook.Cadeado));
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
    }

    [Fact]
    public void The_world_opens_with_the_saved_marks_and_the_pulled_ones_and_a_pulled_S_keeps_a_local_entrys_times()
    {
        using var jogo = NoMundoComServico(service =>
        {
            // Twelve flags are pulled for ten games, and the expected result has ten: the last two
            // S flags are dropped.
            service.Data.SetStoredValue("atividades:atvCompletadasCha_1001_76", "S|N|S|N|N|N|N|N|N|N|S|S");
            service.Data.SetStoredValue("atividades:atvCompletadasDic_1001_76", "N|N|N|N|N|N|N|N|N|S");
        }, prefs => prefs.SetString(Save, RecordComFeitos(("Challenge", 1), ("Dictation", 2))));

        Assert.True(jogo.Marcada("Challenge", 1));
        Assert.True(jogo.Marcada("Challenge", 3));
        Assert.True(jogo.Marcada("Dictation", 2));
        Assert.True(jogo.Marcada("Dictation", 10));
        // The marks are the union of both sources: Challenge 1 is in both, Challenge 3 and
        // Dictation 10 only in the pulled lists, and Dictation 2 only in the local record, where
        // the pulled N does not clear it.
        Assert.False(jogo.Marcada("Challenge", 2));
        Assert.False(jogo.Marcada("Dictation", 1));
        Assert.Equal("S|N|S|N|N|N|N|N|N|N", Flags(GB_Infos.Challenge));
        Assert.Equal(("10:00:01", "10:05:00"), (GB_Infos.StrSave.ListaChallenge[0].HoraInicial, GB_Infos.StrSave.ListaChallenge[0].HoraFinal));
        Assert.Equal(("", ""), (GB_Infos.StrSave.ListaChallenge[2].HoraInicial, GB_Infos.StrSave.ListaChallenge[2].HoraFinal));
        // Every S in the prepared record has a start time, so an S without one can only be a
        // pulled mark written back to the preferences.
        Assert.Contains("\"StrCompletou\":\"S\",\"HoraInicial\":\"\"", jogo.Prefs.GetString(Save));
    }

    private static TestGame NoMundoComServico(Action<StandInServer> servico, Action<Engine.Storage.IPreferenceStore> prepara)
    {
        var game = AteAAventura(prepara, antes: g => servico(g.Service));
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", GB_ControlePrincipal.Cena]), 20, "the Green world alone over the base");
        game.Wait(0.5f);
        return game;
    }
}
