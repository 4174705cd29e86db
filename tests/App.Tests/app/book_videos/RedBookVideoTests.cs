/*
 * Follows the opening and final videos of book 74 through their scenes, from the first frame to
 * the scene that comes next. Jogo prepares a game with that book, a player name and a fake video
 * backend, and the tests then load a video scene and check it at waits placed just before and just
 * after the handover. When a video hands over, a preference named after the video, the player and
 * the book is set to "S". That mark later decides whether the world opens directly and how the
 * final video starts.
 */
using App.Main;
using Engine;
using Engine.Audio;
using Engine.Video;
using App.Main.BookVideos;
using App.Main.Account;
using App.Main.MainMenu;
using App.Main.Books;
using App.Main.Modules;

namespace App.Tests.Main.BookVideos;

public sealed class RedBookVideoTests
{
    private const string Usuario = "aluno.demo";
    /// <summary>
    /// The key joins the video's name, the player's name and the book's number, so each player has
    /// a mark of their own.
    /// </summary>
    private const string Abertura = "JavioVideoAberturaRedBook" + Usuario + "74";
    private const string Final = "JavioVideoFinalRedBook" + Usuario + "74";

    private static TestGame Jogo(Action<Engine.Storage.IPreferenceStore>? prepara = null)
    {
        var game = TestGame.Start((prefs, _) =>
        {
            prefs.SetInt(AccountKeys.livroEscolhido, 74);
            prefs.SetString(AccountKeys.usuarioKids, Usuario);
            // Runs last, so a test can add to the preferences set above or replace them, such as
            // marking a video as seen.
            prepara?.Invoke(prefs);
        });
        // The headless player cannot read a streamed video's length; the final video is 10 s long.
        VideoBackends.Use(game.Game, () => new FakeVideoBackend { AssumedLength = CenaFinalRedBook.Duracao });
        return game;
    }

    private static VideoPlayer Video(TestGame game) => game.Game.FindComponent<onCompleteVideo>()!.videoplayer!;

    private static string[] Cenas(TestGame game) => game.Game.Scenes.Loaded.Select(s => s.Name).ToArray();

    [Fact]
    public void The_opening_video_plays_from_the_service_then_opens_the_red_world_and_is_marked_seen_for_this_player()
    {
        using var game = Jogo();
        game.Game.Scenes.Load(CenaMenuLogado.Name);
        // Loaded on top of the menu, which therefore has to be still there after the video's scene
        // has gone.
        game.Game.Scenes.Load(CenaAberturaRedBook.Name, LoadMode.Additive);
        var video = Video(game);
        game.WaitUntil(() => video.IsPlaying, 5, "the opening video to play");

        Assert.Equal(game.Service.ServiceBase + "/nuvexzorlannew/videos/modulo74/aberturaRedBook.mp4", video.Url);
        Assert.InRange(video.Time, 0, 0.2);
        // The playing state comes from a fake backend, so the address is fetched separately to
        // show that the service really has the file.
        var servido = game.Game.Http.Get(video.Url);
        game.WaitUntil(() => servido.IsDone, 5, "the opening video file");
        Assert.Equal(200, servido.StatusCode);

        game.Wait(4.5f);
        Assert.Equal(["menuLogado", "aberturaRedBook"], Cenas(game));
        // The mark is written at the handover and not at the start, so leaving midway does not
        // count as having seen the video.
        Assert.False(game.Prefs.HasKey(Abertura));
        // The two waits add up to 5.1 s: at 4.5 s the video's scene is still up, and by 5.1 s the
        // world has replaced it.
        game.Wait(0.6f);
        Assert.Equal(["menuLogado", "adventure_Lumivale_RedBook"], Cenas(game));
        Assert.Equal("S", game.Prefs.GetString(Abertura));
        Assert.Equal("adventure_Lumivale_RedBook", SincronizaBanco.CenaDoMundo(game.Game.Livros.De(74), game.Prefs));

        // Another player has no mark under their own name, so the same book leads to the opening
        // again.
        game.Prefs.SetString(AccountKeys.usuarioKids, "outro.aluno");
        Assert.Equal("aberturaRedBook", SincronizaBanco.CenaDoMundo(game.Game.Livros.De(74), game.Prefs));
    }

    [Fact]
    public void The_first_final_video_plays_from_the_start_and_hands_over_to_a_fresh_main_menu()
    {
        using var game = Jogo();
        game.Game.Scenes.Load(CenaFinalRedBook.Name);
        var video = Video(game);
        game.WaitUntil(() => video.IsPlaying, 5, "the final video to play");

        Assert.Equal(game.Service.ServiceBase + "/nuvexzorlannew/videos/modulo74/finalRedBook.mp4", video.Url);
        Assert.InRange(video.Time, 0, 0.2);
        Assert.Equal(1f, game.Game.FindComponent<onCompleteVideo>()!.audiosource!.Volume);

        game.Wait(9.8f);
        Assert.Equal(["finalRedBook"], Cenas(game));
        // 9.8 s and then 0.3 s more put the checks on either side of the video's 10 s.
        game.Wait(0.3f);
        Assert.True(game.IsOnlyScene("menuLogado"));
        Assert.Equal("S", game.Prefs.GetString(Final));
    }

    [Fact]
    public void A_final_video_seen_before_starts_six_seconds_in_with_its_sound_fading_in_and_still_waits_its_full_length()
    {
        using var game = Jogo(prefs => prefs.SetString(Final, "S"));
        game.Game.Scenes.Load(CenaFinalRedBook.Name);
        var script = game.Game.FindComponent<onCompleteVideo>()!;
        var video = script.videoplayer!;
        var som = script.audiosource!;
        game.WaitUntil(() => video.IsPlaying, 5, "the final video to play");

        Assert.InRange(video.Time, 6, 6.2);
        Assert.Equal(0f, som.Volume);
        game.Wait(2.5f);
        // The sound is about halfway up after 2.5 s and has to be full by 4.1 s, the sum of both
        // waits.
        Assert.InRange(som.Volume, 0.4f, 0.6f);
        game.Wait(1.6f);
        Assert.Equal(1f, som.Volume);

        // Starting at second 6 leaves only 4 s of video, yet the scene holds for the full 10:
        // still there after 9.6 s in all, gone by 10.1 s.
        game.Wait(5.5f);
        Assert.Equal(["finalRedBook"], Cenas(game));
        game.Wait(0.5f);
        Assert.True(game.IsOnlyScene("menuLogado"));
    }

    [Fact]
    public void Without_the_service_the_opening_still_hands_over_after_its_length()
    {
        using var game = Jogo();
        // Takes the place of the backend set by Jogo before the scene loads, so that this video
        // fails to open.
        VideoBackends.Use(game.Game, () => new FakeVideoBackend { FailWith = "Cannot connect to destination host" });
        game.Game.Scenes.Load(CenaAberturaRedBook.Name);

        game.Wait(5.1f);
        Assert.Equal(["adventure_Lumivale_RedBook"], Cenas(game));
        // A failed video is marked as seen too, so the player goes straight to the world next
        // time.
        Assert.Equal("S", game.Prefs.GetString(Abertura));
    }
}
