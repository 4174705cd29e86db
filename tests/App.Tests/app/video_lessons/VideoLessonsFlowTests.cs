/*
 * Drives the video lessons screen as a player would, from the lesson list through a row's
 * thumbnail panel to the playing video and back to the menu. AbreVideos starts a game with a
 * chosen book and loads the screen; tests then wait for the rows, tap, and read objects, labels
 * and requests. List texts, service faults and video backends are swapped in before the screen
 * loads. Playback state is partly static, in Estaticos, so it is checked there as well as on the
 * VideoPlayer. The last tests call the naming and address functions directly.
 */
using System.Net;
using System.Numerics;
using App.Main;
using Engine;
using Engine.UI;
using Engine.Video;
using StandInService;
using App.Main.Account;
using App.Main.VideoLessons;

namespace App.Tests.Main.VideoLessons;

public sealed class VideoLessonsFlowTests
{
    /// <summary>The video lessons screen of a book, opened as the module menu opens it.</summary>
    private static TestGame AbreVideos(int livro, Func<HttpRequestMessage, HttpResponseMessage?>? intercept = null, Action<TestGame>? antes = null)
    {
        var game = TestGame.Start((prefs, _) => prefs.SetInt(AccountKeys.livroEscolhido, livro), intercept: intercept);
        // Runs after the game has started but before the screen loads, so faults and video
        // backends are in place when the list is requested.
        antes?.Invoke(game);
        game.Game.Scenes.Load(CenaVideoPlayer.Name);
        return game;
    }

    /// <summary>Serves this text as every book's lesson list; everything else goes to the stand-in.</summary>
    private static Func<HttpRequestMessage, HttpResponseMessage?> Lista(string texto) => pedido =>
        pedido.RequestUri!.AbsolutePath.EndsWith("/lista.txt", StringComparison.Ordinal)
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(texto) }
            : null;

    /// <summary>
    /// Builds records of number, title and videos, joined by |. The doubled brace is the
    /// interpolation's escape for a single one, so the first record reads "1;Lesson
    /// 1;{yb_Hello_01,yb_Numbers_02", with no closing brace.
    /// </summary>
    private static string Licoes(int quantas) =>
        string.Join("|", Enumerable.Range(1, quantas).Select(n => $"{n};Lesson {n};{{yb_Hello_01,yb_Numbers_02"));

    private static SceneObject Conteudo(TestGame game) => game.Game.Find("Conteudo")!;

    /// <summary>
    /// Child names in display order. The thumbnail panel GOP is a child of the same list, so
    /// comparing this sequence also checks which row it lies under.
    /// </summary>
    private static IEnumerable<string> Filhos(TestGame game) => Conteudo(game).Children.Select(c => c.Name);

    private static void EsperaLinhas(TestGame game, string primeira = "Lesson1") =>
        game.WaitUntil(() => game.IsActive(primeira), 10, "the lesson rows");

    /// <summary>
    /// The search includes inactive objects because VideoP is hidden when no video is open.
    /// </summary>
    private static VideoPlayer Video(TestGame game) => game.Game.FindIncludingInactive("VideoP")!.Get<VideoPlayer>()!;

    [Fact]
    public void The_yellow_books_lessons_are_listed_from_its_list_file_and_a_row_opens_its_thumbnails_from_the_service()
    {
        using var game = AbreVideos(69);
        EsperaLinhas(game);

        Assert.Equal(["Lesson1", "Lesson2"], Filhos(game));
        Assert.Equal("Lesson 1 - Lição 1", game.TextOf("Lesson1"));
        Assert.Equal("Lesson 2 - Lição 2", game.TextOf("Lesson2"));
        Assert.Equal("Lumivale Yellow Book", game.TextOf("Titulo"));
        Assert.False(game.IsActive("Load"));
        Assert.False(game.IsActive("TelaErro"));

        // Tapping a row inserts the panel directly below it, and tapping the same row again, at
        // the end of this test, removes it.
        game.Tap("Lesson1");
        Assert.Equal(["Lesson1", "GOP", "Lesson2"], Filhos(game));
        var miniaturas = game.Game.Find("GOP")!.Children.Select(c => c.Get<item>()!).ToList();
        Assert.Equal(["yb_Hello_01", "yb_Colours_01"], miniaturas.Select(m => m.NomeVideo));
        // The pictures arrive from the service after the panel opens, so the test waits until each
        // texture has the size of a served thumbnail.
        game.WaitUntil(() => miniaturas.All(m => m.Owner.GetInChildren<RawImage>()!.Texture is { Width: 160, Height: 90 }), 10,
            "the thumbnails' pictures");
        Assert.Equal(["Hello", "Colours"], miniaturas.Select(m => m.Owner.GetInChildren<Label>()!.Text));
        Assert.Contains(game.Requests, r => r.Path == "/nuvexzorlannew/videos/modulo69/tumb_yb_Hello_01.png" && r.StatusCode == 200);

        game.Tap("Lesson1");
        Assert.Equal(["Lesson1", "Lesson2"], Filhos(game));
    }

    [Fact]
    public void A_thumbnail_plays_its_video_from_the_service_and_the_bar_follows_and_scrubs_it()
    {
        using var game = AbreVideos(69);
        EsperaLinhas(game);
        game.Tap("Lesson2");
        game.WaitUntilActive("GOP");
        var miniatura = game.Game.Find("GOP")!.Children[0];
        // Taps at the thumbnail's place on the screen instead of calling its handler, so that the
        // pointer's way to it is tested too.
        game.Driver.TapAt(game.Driver.ScreenPointOf(miniatura).X, game.Driver.ScreenPointOf(miniatura).Y);

        var video = Video(game);
        game.WaitUntil(() => video.IsPlaying, 5, "the video to play");
        Assert.Equal(game.Service.ServiceBase + "/nuvexzorlannew/videos/modulo69/yb_Numbers_02.mp4", video.Url);
        Assert.Equal("yb_Numbers_02", Estaticos.video);
        game.Wait(0.2f);
        Assert.False(game.IsActive("Load"));

        game.Wait(1f);
        var barra = game.Game.Find("barraImg")!.Get<Image>()!;
        Assert.InRange(barra.FillAmount, 0.15f, 0.35f);
        // The range above only shows that the bar has moved by a plausible amount; this line ties
        // it to the share of the video already played.
        Assert.Equal(video.Time / video.Length, barra.FillAmount, 0.02);

        // Holding the bar at its middle moves the video there; past its right end, to the last frame.
        var faixa = game.Game.Find("barra")!.WorldRect;
        // The pointer is held down and not released, so barra keeps scrubbing while the test moves
        // it from the middle to a point half a width past the right end.
        game.Game.Input.SetPointer(new Vector2(faixa.X + faixa.Width / 2, faixa.Center.Y), true);
        game.Driver.Step(2);
        Assert.InRange(video.Frame, video.FrameCount / 2 - 1, video.FrameCount / 2 + 1);
        Assert.InRange(barra.FillAmount, 0.45f, 0.55f);
        game.Game.Input.SetPointer(new Vector2(faixa.X + faixa.Width * 1.5f, faixa.Center.Y), true);
        game.Driver.Step(2);
        // Frames count from zero, so a pull past the end is held at FrameCount - 1.
        Assert.Equal(video.FrameCount - 1, video.Frame);
        // Only letting go ends the scrubbing, even though the pointer is already outside the bar.
        game.Game.Input.SetPointer(new Vector2(faixa.X + faixa.Width * 1.5f, faixa.Center.Y), false);
        game.Driver.Step();
        Assert.False(game.Game.Find("barra")!.Get<barra>()!.barrando);

        // Requests the player's address through the game's HTTP as well, which shows that the
        // service really has a file there.
        var servido = game.Game.Http.Get(video.Url);
        game.WaitUntil(() => servido.IsDone, 5, "the video file");
        Assert.Equal(200, servido.StatusCode);
    }

    [Fact]
    public void Pause_play_and_the_five_second_jumps_stay_within_the_video()
    {
        // A known length of 12 seconds makes the limits of the jumps easy to work out.
        using var game = AbreVideos(69, antes: g => VideoBackends.Use(g.Game, () => new FakeVideoBackend { AssumedLength = 12 }));
        EsperaLinhas(game);
        game.Tap("Lesson1");
        game.Game.Find("GOP")!.Children[0].Get<item>()!.ClicouPlay();
        var video = Video(game);
        game.WaitUntil(() => video.IsPlaying && !game.IsActive("Load"), 5, "the video to play");
        var botao = game.Game.Find("PlayPausaImg")!.Get<Image>()!;
        Assert.Equal("spritePause", botao.Sprite!.Name);

        game.Tap("PausaPlay");
        Assert.True(video.IsPaused);
        Assert.Equal("spritePlay", botao.Sprite!.Name);
        Assert.False(Estaticos.DeveriaEstarTocando);
        // Taken while paused; half a second later the time must be the same, which makes it a firm
        // starting point for the jumps.
        double parado = video.Time;
        game.Wait(0.5f);
        Assert.Equal(parado, video.Time, 3);

        game.Tap("Avanca_0");
        Assert.Equal(parado + 5, video.Time, 3);
        // The flag follows the direction of the jump: it is set after a forward one and cleared
        // after a backward one, as the check at 7 seconds shows.
        Assert.True(Estaticos.DeveriaEstarTocando);
        game.Tap("Avanca_0");
        game.Tap("Avanca_0");
        // Three jumps from the pause would lead past 15 seconds, so the time stops at the length
        // of 12.
        Assert.Equal(12, video.Time, 3);
        game.Tap("Avanca_1");
        Assert.Equal(7, video.Time, 3);
        Assert.False(Estaticos.DeveriaEstarTocando);
        game.Tap("Avanca_1");
        game.Tap("Avanca_1");
        // From 7 the first jump leads to 2, and the second is held at 0 instead of going to -3.
        Assert.Equal(0, video.Time, 3);
        Assert.True(game.Game.Log.Contains("VOLTA") && game.Game.Log.Contains("AVANÇA"));

        game.Tap("PausaPlay");
        Assert.True(video.IsPlaying);
        Assert.Equal("spritePause", botao.Sprite!.Name);

        game.Tap("FechaVideo");
        Assert.False(game.IsActive("VideoP"));
        Assert.False(Estaticos.DeveriaEstarTocando);
    }

    /// <summary>Plays the first video of lesson 1 on a stand-in video of the given length.</summary>
    private static (TestGame Game, VideoPlayer Video) TocaVideo(double segundos)
    {
        // The game is handed over undisposed, and each caller has to dispose of it.
        var game = AbreVideos(69, antes: g => VideoBackends.Use(g.Game, () => new FakeVideoBackend { AssumedLength = segundos }));
        EsperaLinhas(game);
        game.Tap("Lesson1");
        game.Game.Find("GOP")!.Children[0].Get<item>()!.ClicouPlay();
        var video = Video(game);
        // Playing alone is not enough: the overlay must be gone too before a test starts tapping
        // the controls.
        game.WaitUntil(() => video.IsPlaying && !game.IsActive("Load"), 5, "the video to play");
        return (game, video);
    }

    private static Image Barra(TestGame game) => game.Game.Find("barraImg")!.Get<Image>()!;

    private static string Botao(TestGame game) => game.Game.Find("PlayPausaImg")!.Get<Image>()!.Sprite!.Name;

    [Fact]
    public void At_a_videos_end_the_bar_is_full_and_the_button_offers_to_play_it_again()
    {
        var (game, video) = TocaVideo(3);
        // The game comes out of a tuple, so a second variable is needed to have it disposed of
        // when the test ends.
        using var _ = game;

        game.WaitUntil(() => !video.IsPlaying, 5, "the video to end");
        // Gives the bar and the button time to take in that the video has ended before they are
        // read.
        game.Driver.Step(2);
        Assert.Equal(1f, Barra(game).FillAmount, 3);
        Assert.Equal("spritePlay", Botao(game));
        Assert.False(Estaticos.DeveriaEstarTocando);

        // The same button that resumes a paused video starts an ended one from the beginning, so
        // the bar falls back to almost nothing.
        game.Tap("PausaPlay");
        Assert.True(video.IsPlaying);
        Assert.Equal("spritePause", Botao(game));
        game.Driver.Step(2);
        Assert.InRange(Barra(game).FillAmount, 0, 0.05f);
    }

    [Fact]
    public void The_five_second_jumps_move_a_paused_video_and_its_bar()
    {
        var (game, video) = TocaVideo(12);
        using var _ = game;
        game.Wait(1);
        game.Tap("PausaPlay");
        double parado = video.Time;
        var imagem = game.Game.FindIncludingInactive("TelaVideo")!.Get<RawImage>()!.Texture!;
        // Cloned because the texture's pixels are expected to change; without a copy, the later
        // comparison could end up comparing the array with itself.
        var quadro = (byte[])imagem.Pixels.Clone();

        game.Tap("Avanca_0");
        game.Driver.Step(2);
        Assert.True(video.IsPaused);
        Assert.Equal(parado + 5, video.Time, 3);
        // After about one second of play the jump leads to about 6 of 12 seconds, so the bar is
        // near one half.
        Assert.Equal((parado + 5) / 12, Barra(game).FillAmount, 3);
        // The jump must also redraw the picture, although the video stays paused throughout.
        Assert.NotEqual(quadro, imagem.Pixels);

        game.Tap("Avanca_1");
        game.Tap("Avanca_1");
        game.Driver.Step(2);
        Assert.True(video.IsPaused);
        // Two jumps back from about 6 seconds lead to about 1 and then to the limit of 0.
        Assert.Equal(0, video.Time, 3);
        Assert.Equal(0, Barra(game).FillAmount, 3);
        Assert.Equal("spritePlay", Botao(game));
    }

    [Fact]
    public void A_name_with_a_blank_and_an_exclamation_mark_plays_without_both_and_its_thumbnail_keeps_them()
    {
        using var game = AbreVideos(71);
        EsperaLinhas(game);
        game.Tap("Lesson1");
        var miniatura = game.Game.Find("GOP")!.Children[1].Get<item>()!;
        // The name keeps its blank and exclamation mark here and in the thumbnail's request below;
        // only the address of the video drops both.
        Assert.Equal("bb_Good Morning!_01", miniatura.NomeVideo);
        game.WaitUntil(() => miniatura.Owner.GetInChildren<RawImage>()!.Texture!.Width == 160, 10, "the thumbnail's picture");
        Assert.Equal("Good Morning!", miniatura.Owner.GetInChildren<Label>()!.Text);
        Assert.Contains(game.Requests, r => r.Path == "/nuvexzorlannew/videos/modulo71/tumb_bb_Good Morning!_01.png" && r.StatusCode == 200);

        miniatura.ClicouPlay();
        Assert.Equal(game.Service.ServiceBase + "/nuvexzorlannew/videos/modulo71/bb_GoodMorning_01.mp4", Video(game).Url);
        game.WaitUntil(() => Video(game).IsPlaying, 5, "the video to play");
    }

    /// <summary>
    /// Both kinds of fault are set before the screen loads, so the very first request for the list
    /// meets them.
    /// </summary>
    [Theory]
    [InlineData("Status 404")]
    [InlineData("dropped connection")]
    public void An_unreachable_lesson_list_shows_the_error_screen_and_no_rows(string como)
    {
        using var game = AbreVideos(69, antes: g => g.Service.Faults.Set("/nuvexzorlannew/videos/modulo69/lista.txt",
            como == "dropped connection" ? Fault.Drop() : Fault.Status(404)));
        game.WaitUntilActive("TelaErro");

        Assert.Empty(Filhos(game));
        Assert.False(game.IsActive("Load"));
        Assert.True(game.Game.Log.Contains("Erro. internet"));
        game.Tap("OkErro");
        Assert.False(game.IsActive("TelaErro"));
    }

    [Fact]
    public void A_video_the_player_cannot_open_shows_the_error_screen_with_the_loading_overlay_gone()
    {
        using var game = AbreVideos(69, antes: g => VideoBackends.Use(g.Game, () => new FakeVideoBackend { FailWith = "404 Not Found" }));
        EsperaLinhas(game);
        game.Tap("Lesson1");
        game.Game.Find("GOP")!.Children[0].Get<item>()!.ClicouPlay();
        game.WaitUntilActive("TelaErro");

        var controle = game.Game.FindComponent<ControleMenuVideo>()!;
        Assert.Equal(100, controle.cc);
        Assert.False(game.IsActive("VideoP"));
        Assert.False(game.IsActive("Load"));
        // Waits past the twenty seconds after which a video that never starts is closed, to show
        // that nothing changes the error screen or brings the overlay back later.
        game.Wait(21);
        Assert.True(game.IsActive("TelaErro"));
        Assert.False(game.IsActive("Load"));
    }

    [Fact]
    public void A_prepared_video_that_never_starts_is_closed_after_twenty_seconds()
    {
        using var game = AbreVideos(69, antes: g => VideoBackends.Use(g.Game, () => new NuncaToca()));
        EsperaLinhas(game);
        game.Tap("Lesson1");
        game.Game.Find("GOP")!.Children[0].Get<item>()!.ClicouPlay();
        // The wait of twenty seconds is measured from the moment the video is prepared, so the
        // test has to reach that point first.
        game.WaitUntil(() => Video(game).IsPrepared, 5, "the video to be prepared");

        // The two waits bracket the limit: at 19.5 seconds the overlay and the video are still up,
        // at 21 both are gone and the error screen is shown.
        game.Wait(19.5f);
        Assert.True(game.IsActive("Load"));
        Assert.True(game.IsActive("VideoP"));
        game.Wait(1.5f);
        Assert.False(game.IsActive("Load"));
        Assert.False(game.IsActive("VideoP"));
        Assert.True(game.IsActive("TelaErro"));
    }

    /// <summary>
    /// The old panel sits above row five and shifts it down by one place. A position worked out
    /// before that panel is removed would put the new one under Lesson6, so the order of the two
    /// steps matters.
    /// </summary>
    [Fact]
    public void Tapping_row_two_then_row_five_leaves_one_panel_right_under_row_five()
    {
        using var game = AbreVideos(69, Lista(Licoes(6)));
        EsperaLinhas(game);

        game.Tap("Lesson2");
        Assert.Equal(["Lesson1", "Lesson2", "GOP", "Lesson3", "Lesson4", "Lesson5", "Lesson6"], Filhos(game));
        // Row 5 now lies below the visible part of the list: its button is pressed as a scrolled-to tap would.
        game.Game.Find("Lesson5")!.Get<Button>()!.Press();
        Assert.Equal(["Lesson1", "Lesson2", "Lesson3", "Lesson4", "Lesson5", "GOP", "Lesson6"], Filhos(game));
        // Going back up the list covers the other direction, where the old panel lies below the
        // tapped row and does not shift it.
        game.Tap("Lesson2");
        Assert.Equal(["Lesson1", "Lesson2", "GOP", "Lesson3", "Lesson4", "Lesson5", "Lesson6"], Filhos(game));
    }

    /// <summary>
    /// Rows are built for the whole list, while controle.Licoes holds just the 36 lessons that can
    /// open.
    /// </summary>
    [Fact]
    public void Forty_lessons_show_forty_rows_but_only_the_first_thirty_six_open_a_panel()
    {
        using var game = AbreVideos(69, Lista(Licoes(40)));
        EsperaLinhas(game);
        var controle = game.Game.FindComponent<ControleMenuVideo>()!;
        Assert.Equal(40, Conteudo(game).ChildCount);
        Assert.Equal(36, controle.Licoes.Count);

        game.Game.Find("Lesson36")!.Get<item>()!.Clicou();
        Assert.NotNull(Conteudo(game).Find("GOP"));
        // The tap on row 37 still closes the panel left open under row 36, but opens none of its
        // own.
        game.Game.Find("Lesson37")!.Get<item>()!.Clicou();
        Assert.Null(Conteudo(game).Find("GOP"));
    }

    [Fact]
    public void Malformed_records_are_left_out_and_a_lesson_of_a_lone_brace_opens_one_bare_thumbnail()
    {
        // Of the four records, "sem campos" has no fields and the third has no opening brace, so
        // both are dropped. The last has a brace with nothing after it and is kept.
        using var game = AbreVideos(69, Lista("1;Cores;{yb_Colours_01|sem campos|2;Sem chave;yb_Hello_01|3;Vazia;{"));
        EsperaLinhas(game);

        // Rows are named by their place among the records kept, not by the number in the record,
        // so record 3 becomes Lesson2.
        Assert.Equal(["Lesson1", "Lesson2"], Filhos(game));
        Assert.Equal("Cores", game.TextOf("Lesson1"));
        Assert.Equal("Vazia", game.TextOf("Lesson2"));
        Assert.True(game.Game.Log.Contains("registro sem legenda ou sem vídeos ignorado: \"sem campos\""));

        game.Tap("Lesson2");
        var miniatura = Assert.Single(game.Game.Find("GOP")!.Children);
        // Leaves time for a picture request to go out, so that its absence below means something.
        // A thumbnail without a video name gets the label "Vídeo" and asks for no picture.
        game.Wait(0.5f);
        Assert.Equal("Vídeo", miniatura.GetInChildren<Label>()!.Text);
        Assert.DoesNotContain(game.Requests, r => r.Path.Contains("tumb_", StringComparison.Ordinal));
    }

    /// <summary>
    /// The four colour books set their own title; for book 47 the text that the scene was built
    /// with stays.
    /// </summary>
    [Theory]
    [InlineData(69, "Lumivale Yellow Book")]
    [InlineData(71, "Lumivale Blue Book")]
    [InlineData(74, "Lumivale Red Book")]
    [InlineData(76, "Lumivale Green Book")]
    [InlineData(47, "Lumivale")]
    public void The_title_names_the_colour_book_and_another_book_keeps_the_scenes(int livro, string titulo)
    {
        using var game = AbreVideos(livro);
        game.Wait(0.1f);
        Assert.Equal(titulo, game.TextOf("Titulo"));
    }

    [Fact]
    public void Back_leaves_for_the_module_menu()
    {
        using var game = AbreVideos(69);
        EsperaLinhas(game);
        game.Tap("Volta");
        Assert.Equal(["Modulos"], game.Game.Scenes.Loaded.Select(s => s.Name));
    }

    /// <summary>
    /// A blank is what triggers the cleaning: "Good Morning!" loses both blank and mark, while
    /// "yb_Wow!_01" has no blank and keeps its mark. The label is the part after the first
    /// underscore, up to the next one if there is one, or the whole name when it has none.
    /// </summary>
    [Theory]
    [InlineData("bb_Good Morning!_01", "bb_GoodMorning_01", "Good Morning!")]
    [InlineData("yb_Wow!_01", "yb_Wow!_01", "Wow!")]
    [InlineData("a_b", "a_b", "b")]
    [InlineData("semtraco", "semtraco", "semtraco")]
    public void A_name_loses_blanks_and_marks_only_when_it_has_a_blank_and_is_labelled_by_its_middle_part(string nome, string limpo, string rotulo)
    {
        Assert.Equal(limpo, item.Limpa(nome));
        Assert.Equal(rotulo, item.Rotulo(nome));
    }

    /// <summary>
    /// A slash or # in a name is escaped, so "../../ws#x" stays one segment below modulo69 and
    /// cannot lead to another folder or cut the address short.
    /// </summary>
    [Fact]
    public void Names_travel_as_single_path_segments_of_the_video_and_thumbnail_addresses()
    {
        Estaticos.url = "http://servico/nuvexzorlannew/videos";
        Estaticos.modulo = "modulo69";
        try
        {
            Assert.Equal("http://servico/nuvexzorlannew/videos/modulo69/..%2F..%2Fws%23x.mp4", ControleMenuVideo.EnderecoDoVideo(69, "../../ws#x"));
            Assert.Equal("http://servico/nuvexzorlannew/videos/modulo69/tumb_bb_Good%20Morning%21_01.png", item.EnderecoDaMiniatura("bb_Good Morning!_01"));
        }
        finally
        {
            // The address is static and outlives the test, so it is cleared even when an assertion
            // fails.
            Estaticos.url = "";
        }
    }

    /// <summary>A video that opens but never starts playing.</summary>
    private sealed class NuncaToca : IVideoBackend
    {
        /// <summary>
        /// Everything but playing is passed on to this fake, so opening and preparing succeed as
        /// usual. Play does nothing and IsPlaying stays false, which leaves the player prepared but
        /// never started.
        /// </summary>
        private readonly FakeVideoBackend _video = new();
        public void Prepare(string url) => _video.Prepare(url);
        public void Play() { }
        public void Pause() => _video.Pause();
        public void Stop() => _video.Stop();
        public bool IsPlaying => false;
        public double Time => _video.Time;
        public void Seek(double seconds) => _video.Seek(seconds);
        public double Length => _video.Length;
        public double FrameRate => _video.FrameRate;
        public float Volume { get => _video.Volume; set => _video.Volume = value; }
        public bool Looping { get => _video.Looping; set => _video.Looping = value; }
        public void Update(float deltaSeconds, Texture target, ICollection<VideoEvent> events) => _video.Update(deltaSeconds, target, events);
        public void Dispose() => _video.Dispose();
    }
}
