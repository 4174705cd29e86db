/*
 * Drives the audio player scene by taps and waits, from the first download to a playing track,
 * with a local service answering the requests. A test picks a book through the preferences, may
 * set faults or intercept requests, and then loads the scene, which tries to download a book that
 * has no "baixado" mark. The download asks for the book's folders, then for the tracks of each,
 * and ends by showing Botao, whose label tells whether there is anything to open. From there a
 * test walks the folder and track lists, or loads the scene again as a later visit.
 */
using System.Net;
using App.Main;
using Engine;
using Engine.Audio;
using Engine.UI;
using StandInService;
using App.Main.AudioPlayer;
using App.Main.Account;
using App.Common.Language;

namespace App.Tests.Main.AudioPlayer;

public sealed class AudioPlayerFlowTests
{
    /// <summary>
    /// Kept as folder/file, so one entry serves both as the path below the book's local folder and
    /// as the path below modulo47 on the service. Unit1 has three tracks and Unit2 two, and the
    /// request counts below rest on that.
    /// </summary>
    private static readonly string[] TracksDoTollivo1 =
        ["Unit1/01_Hello.mp3", "Unit1/02_Colours.mp3", "Unit1/03_Numbers.mp3", "Unit2/01_Animals.mp3", "Unit2/02_Family.mp3"];

    /// <summary>The audio player of a book, opened as the module menu opens it.</summary>
    private static TestGame AbrePlayer(int livro, Func<HttpRequestMessage, HttpResponseMessage?>? intercept = null, Action<TestGame>? antes = null)
    {
        // The book is chosen before the scene exists, since the player reads it on opening. An
        // intercept that returns null lets the request go on to the service.
        var game = TestGame.Start((prefs, _) => prefs.SetInt(AccountKeys.livroEscolhido, livro), intercept: intercept);
        // Runs before the scene loads because loading starts the requests: a fault set any later
        // could miss the first listing.
        antes?.Invoke(game);
        game.Game.Scenes.Load(CenaPlayer.Name);
        return game;
    }

    /// <summary>Where a book's tracks lie: "modulo&lt;book&gt;" right in the app's data folder.</summary>
    private static string PastaDoLivro(TestGame game, int livro) => Path.Combine(game.AppDataFolder, "modulo" + livro);

    /// <summary>
    /// Rows are named "Item_" plus the folder or file name, and come back in the order shown.
    /// </summary>
    private static IEnumerable<string> Linhas(TestGame game) => game.Game.Find("ListaScroll")!.Children.Select(c => c.Name);

    /// <summary>
    /// The file the service hands out, so that a test can compare a downloaded track with its
    /// source byte by byte.
    /// </summary>
    private static string Servido(string caminho) =>
        Path.Combine(AppContext.BaseDirectory, "wwwroot", "nuvexzorlannew", "sounds", caminho);

    /// <summary>
    /// Inactive objects are searched too, so the component is found whatever panel is showing.
    /// </summary>
    private static player Player(TestGame game) => game.Game.FindComponent<player>(includeInactive: true)!;

    private static AudioSource Fonte(TestGame game) => game.Game.Find("ControlePlayer")!.Get<AudioSource>()!;

    private static string Botao(TestGame game) => game.TextOf("Botao");

    /// <summary>
    /// The button appears when the download ends, well or badly, so this wait proves no success:
    /// read the label or the mark for that.
    /// </summary>
    private static void EsperaBotao(TestGame game) => game.WaitUntilActive("Botao", 15);

    /// <summary>Downloads the Tollivo 1 tracks, opens the player and the folder, and taps a track.</summary>
    private static void TocaFaixa(TestGame game, string faixa, string pasta = "Unit1")
    {
        // Works only on a visit that shows the download panel. A marked book opens straight on the
        // folder list, and this wait would run out.
        EsperaBotao(game);
        game.Tap("Botao");
        game.Tap("Item_" + pasta);
        game.Tap("Item_" + faixa);
        // Waits for both conditions, since a source may still be playing an earlier track when the
        // next one is tapped.
        game.WaitUntil(() => Fonte(game).IsPlaying && Player(game).tocando == faixa, 5, faixa + " to play");
    }

    /// <summary>Tracks the stand-in was asked for.</summary>
    private static int Faixas(TestGame game) => game.Requests.Count(r => r.Path.StartsWith("/nuvexzorlannew/sounds/", StringComparison.Ordinal));

    /// <summary>Folder listings the stand-in was asked for.</summary>
    private static int Listagens(TestGame game) => game.Requests.Count(r => r.Command == "pega_pasta");

    [Fact]
    public void A_first_visit_downloads_every_track_once_with_the_bar_moving_and_a_second_visit_downloads_nothing()
    {
        using var game = AbrePlayer(47);
        var barra = game.Game.FindIncludingInactive("barra")!.Get<Image>()!;
        var leituras = new List<float>();
        game.WaitUntil(() =>
        {
            // Stores a reading only when the bar has changed, so the list holds the distinct steps
            // and not one value per frame.
            if (leituras.Count == 0 || leituras[^1] != barra.FillAmount) leituras.Add(barra.FillAmount);
            return game.IsActive("Botao");
        }, 15, "the download to end");

        // Exactly two steps for two folders: the bar starts empty, jumps to full and never goes
        // back.
        Assert.Equal([0f, 1f], leituras);
        Assert.Equal("OK", Botao(game));
        Assert.Equal(1, game.Prefs.GetInt("baixado47"));
        var pasta = PastaDoLivro(game, 47);
        foreach (var faixa in TracksDoTollivo1)
            Assert.Equal(File.ReadAllBytes(Servido("modulo47/" + faixa)), File.ReadAllBytes(Path.Combine(pasta, faixa)));
        // Searches the whole data folder, so a leftover temporary file or a stray copy would raise
        // the count above five.
        Assert.Equal(TracksDoTollivo1.Length, Directory.GetFiles(game.AppDataFolder, "*", SearchOption.AllDirectories).Length);
        Assert.Equal(TracksDoTollivo1.Length, Faixas(game));
        Assert.True(game.Game.Log.Contains("OK, baixou"));

        game.Tap("Botao");
        Assert.False(game.IsActive("PainelDow"));
        Assert.Equal(["Item_Unit1", "Item_Unit2"], game.Game.Find("ListaScroll")!.Children.Select(c => c.Name));
        // The scroll content has to grow with its rows, here two folders, or rows beyond the
        // visible area could not be reached.
        Assert.Equal(2 * ListasDoPlayer.AlturaDaLinha, game.Game.Find("ListaScroll")!.Size.Y);

        game.Game.Scenes.Load(CenaPlayer.Name);
        // A marked book shows no button, so the second visit is awaited by its first row.
        game.WaitUntilActive("Item_Unit1");
        Assert.False(game.IsActive("PainelDow"));
        Assert.Equal(TracksDoTollivo1.Length, Faixas(game));
        // One listing for the book and one for each of its two folders make three, all from the
        // first visit; the second asked for none.
        Assert.Equal(3, Listagens(game));
    }

    [Fact]
    public void Downloaded_tracks_and_their_folders_are_owner_only()
    {
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
        if (OperatingSystem.IsWindows()) return;
        using var game = AbrePlayer(47);
        EsperaBotao(game);

        var pasta = PastaDoLivro(game, 47);
        // Each mode is compared together with its path, so that a failure names the file
        // concerned.
        foreach (var faixa in TracksDoTollivo1)
            Assert.Equal((faixa, Engine.Storage.OwnerOnly.FileMode), (faixa, File.GetUnixFileMode(Path.Combine(pasta, faixa))));
        // Covers the data folder, the book's folder and both unit folders, since each level is
        // created with a mode of its own.
        foreach (var folder in new[] { game.AppDataFolder, pasta, Path.Combine(pasta, "Unit1"), Path.Combine(pasta, "Unit2") })
            Assert.Equal((folder, Engine.Storage.OwnerOnly.FolderMode), (folder, File.GetUnixFileMode(folder)));
    }

    [Fact]
    public void A_track_plays_pauses_resumes_and_seeks_with_its_time_shown_and_its_caption_heard()
    {
        using var game = AbrePlayer(47);
        TocaFaixa(game, "01_Hello.mp3");
        var fonte = Fonte(game);

        Assert.False(game.IsActive("PainelPastas"));
        Assert.Equal("01_Hello.mp3", game.TextOf("TextoAudio"));
        Assert.Equal("Tollivo 1", game.TextOf("TextoLivro"));
        Assert.Equal("01_Hello", game.Game.Audio.CurrentCaption);
        game.Wait(0.5f);
        // textoTempo_1 shows the whole length of the track, while textoTempo_0 shows the time
        // played so far.
        Assert.Equal("00:02", game.TextOf("textoTempo_1"));
        Assert.True(game.IsActive("Animador"));
        var slider = game.Game.Find("SliderTempo")!.Get<Slider>()!;
        Assert.Equal(fonte.Clip!.Length, slider.MaxValue, 3);
        Assert.Equal(fonte.Time, slider.Value, 0.05);
        Assert.Equal("ImagemPausa", game.Game.Find("btPlay")!.Get<Image>()!.Sprite!.Name);

        game.Tap("btPlay");
        Assert.False(fonte.IsPlaying);
        Assert.Equal("ImagemPlay", game.Game.Find("btPlay")!.Get<Image>()!.Sprite!.Name);
        // The place of the pause is kept to check the resume. Had the track run on through the
        // half second of waiting, it would come back at parado + 0.5, outside the range allowed
        // below.
        float parado = fonte.Time;
        game.Wait(0.5f);
        Assert.False(game.IsActive("Animador"));
        game.Tap("btPlay");
        Assert.True(fonte.IsPlaying);
        Assert.InRange(fonte.Time, parado, parado + 0.1f);

        // A tap at three quarters of the slider pauses on the press and plays from there on release.
        var faixa = game.Game.Find("SliderTempo")!.WorldRect;
        game.Driver.TapAt(faixa.X + faixa.Width * 0.75f, faixa.Center.Y);
        Assert.True(fonte.IsPlaying);
        // The range leaves room for the slider's rounding and the frames after release: in a track
        // of 2 s the tap aims at 1.5 s, and 1.4 to 1.6 s passes.
        Assert.InRange(fonte.Time, fonte.Clip.Length * 0.7f, fonte.Clip.Length * 0.8f);
    }

    [Fact]
    public void Next_and_previous_wrap_round_the_folder()
    {
        using var game = AbrePlayer(47);
        // Starts on the last of Unit1's three tracks, so one step forward must wrap to the first
        // and one step back from there must wrap to the last.
        TocaFaixa(game, "03_Numbers.mp3");
        var controle = Player(game);

        game.Tap("Proxima_True");
        game.WaitUntil(() => controle.tocando == "01_Hello.mp3" && Fonte(game).IsPlaying, 5, "the first track");
        game.Tap("Proxima_False");
        game.WaitUntil(() => controle.tocando == "03_Numbers.mp3" && Fonte(game).IsPlaying, 5, "the last track");
        game.Tap("Proxima_False");
        game.WaitUntil(() => controle.tocando == "02_Colours.mp3" && Fonte(game).IsPlaying, 5, "the previous track");
        Assert.Equal("02_Colours.mp3", game.TextOf("TextoAudio"));

        // With an empty list there is no track to wrap to, so Proxima has to return with the
        // current track unchanged. It is called directly because this state is set by hand.
        controle.ListaDeAudios.Clear();
        controle.Proxima(true);
        Assert.Equal("02_Colours.mp3", controle.tocando);
    }

    [Fact]
    public void With_repeat_a_track_starts_again_near_its_end_and_without_it_the_track_just_stops()
    {
        using var game = AbrePlayer(47);
        TocaFaixa(game, "01_Hello.mp3");
        var fonte = Fonte(game);
        float duracao = fonte.Clip!.Length;

        game.Tap("btRep");
        Assert.True(Player(game).VaiRepetir);
        Assert.Equal("ImagemRepetirSim", game.Game.Find("btRep")!.Get<Image>()!.Sprite!.Name);
        // The plays so far are counted first, because the tap that opened the track is in the log
        // already. Clips are logged without their extension.
        int tocadas = game.Game.Audio.PlayLog.Count(p => p.Clip == "01_Hello");
        // The limit is one full length plus a second, enough for the rest of the track and its
        // restart.
        game.WaitUntil(() => game.Game.Audio.PlayLog.Count(p => p.Clip == "01_Hello") > tocadas, duracao + 1, "the track to start again");
        Assert.True(fonte.IsPlaying);
        Assert.InRange(fonte.Time, 0, 0.1f);

        game.Tap("btRep");
        Assert.False(Player(game).VaiRepetir);
        Assert.Equal("ImagemRepetirNao", game.Game.Find("btRep")!.Get<Image>()!.Sprite!.Name);
        // The restarted track is at most 0.1 s in, so waiting its whole length passes the point
        // where repeat would have started it again.
        game.Wait(duracao);
        Assert.False(fonte.IsPlaying);
        // One more play than before: the restart made under repeat, and none after repeat was
        // turned off.
        Assert.Equal(tocadas + 1, game.Game.Audio.PlayLog.Count(p => p.Clip == "01_Hello"));
        Assert.Equal("ImagemPlay", game.Game.Find("btPlay")!.Get<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void At_a_tracks_end_the_slider_and_the_time_reach_the_end()
    {
        using var game = AbrePlayer(47);
        TocaFaixa(game, "01_Hello.mp3");
        var fonte = Fonte(game);
        var slider = game.Game.Find("SliderTempo")!.Get<Slider>()!;

        game.WaitUntil(() => !fonte.IsPlaying, fonte.Clip!.Length + 1, "the track to end");
        // Gives the display a few frames after the sound stops, as the slider and the time follow
        // the source.
        game.Wait(0.2f);

        Assert.Equal(slider.MaxValue, slider.Value, 3);
        // Time played and whole length must read the same at the end, not stop a second short.
        Assert.Equal(game.TextOf("textoTempo_1"), game.TextOf("textoTempo_0"));
        Assert.Equal("ImagemPlay", game.Game.Find("btPlay")!.Get<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void Back_steps_from_the_track_to_its_folder_then_to_the_folders_then_to_the_module_menu()
    {
        using var game = AbrePlayer(47);
        TocaFaixa(game, "01_Animals.mp3", "Unit2");

        game.Tap("Volta");
        Assert.False(Fonte(game).IsPlaying);
        Assert.Equal(["Item_01_Animals.mp3", "Item_02_Family.mp3"], game.Game.Find("ListaScroll")!.Children.Select(c => c.Name));
        // At level 1 the list shows the tracks of one folder, so the next step back leads to the
        // list of folders.
        Assert.Equal(1, Player(game).onde);
        game.Tap("Volta");
        Assert.Equal(["Item_Unit1", "Item_Unit2"], game.Game.Find("ListaScroll")!.Children.Select(c => c.Name));
        game.Tap("Volta");
        // From the folder list, back leaves the scene altogether, and Modulos is then the only one
        // loaded.
        Assert.Equal(["Modulos"], game.Game.Scenes.Loaded.Select(s => s.Name));
    }

    [Theory]
    [InlineData("dropped connection")]
    [InlineData("server error")]
    public void The_service_down_on_a_first_visit_shows_the_first_time_text_and_the_way_back(string como)
    {
        // The listing is the first request of a visit, so with this fault nothing comes down. An
        // error status and a dropped connection have to end the same way.
        using var game = AbrePlayer(47, antes: g => g.Service.Faults.Set("pega_pasta", como == "server error" ? Fault.Status(500) : Fault.Drop()));
        EsperaBotao(game);

        Assert.Equal("Para executar pela primeira vez é necessário que haja internet.", game.TextOf("TxtErro"));
        Assert.Equal("Voltar", Botao(game));
        // Without the mark the next visit tries the download again.
        Assert.False(game.Prefs.HasKey("baixado47"));
        game.Tap("Botao");
        // The panel's button leads to the main menu, unlike Volta on the folder list, which leads
        // to Modulos.
        Assert.True(game.IsOnlyScene("menuLogado"));
    }

    [Theory]
    [InlineData("", "Músicas baixadas!", "OK")]
    [InlineData("/nuvexzorlannew/sounds/modulo47/Unit1/02_Colours.mp3", "Parte das músicas foi baixada.", "OK")]
    [InlineData("pega_pasta", "Não foi possível baixar as músicas.", "Voltar")]
    public void When_the_download_ends_its_panel_says_how_it_ended(string falha, string titulo, string botao)
    {
        // An empty falha sets no fault and gives the full success. A failing track still leaves
        // songs to open, hence "OK", while a failing listing leaves nothing, hence "Voltar".
        using var game = AbrePlayer(47, antes: g => { if (falha.Length > 0) g.Service.Faults.Set(falha, Fault.Status(500)); });
        game.WaitUntilActive("TxtBaixando");
        Assert.Equal("Baixando as músicas do livro...", game.TextOf("TxtBaixando"));

        // Waits for the title to change and not for the button, as the title is what is being
        // checked.
        game.WaitUntil(() => game.TextOf("TxtBaixando") != "Baixando as músicas do livro...", 15, "the download to end");

        Assert.Equal(titulo, game.TextOf("TxtBaixando"));
        Assert.Equal(botao, Botao(game));
        Assert.Equal("", game.TextOf("TxtProgresso"));
    }

    [Fact]
    public void In_english_the_panel_says_the_songs_are_downloaded_and_keeps_saying_it()
    {
        using var game = AbrePlayer(47, antes: g =>
        {
            // The language is set in the preferences and in DLgs before the scene loads, so that
            // the panel's first text is already in English.
            g.Prefs.SetInt(Idiomas.Chave, 1);
            DLgs.SetaIdioma(1);
        });
        game.WaitUntilActive("TxtBaixando");
        game.Wait(0.1f);
        Assert.Equal("Downloading the book's songs...", game.TextOf("TxtBaixando"));

        EsperaBotao(game);
        // Half a second more shows that no later frame puts the earlier text, or the Portuguese
        // one, back.
        game.Wait(0.5f);
        Assert.Equal("Songs downloaded!", game.TextOf("TxtBaixando"));
    }

    [Fact]
    public void A_track_that_fails_leaves_the_book_unmarked_what_came_down_playable_and_the_rest_for_the_next_visit()
    {
        // Times = 1 makes only the first request for this track fail, so the second visit can
        // complete the book.
        using var game = AbrePlayer(47, antes: g =>
            g.Service.Faults.Set("/nuvexzorlannew/sounds/modulo47/Unit1/02_Colours.mp3", Fault.Status(500) with { Times = 1 }));
        game.WaitUntil(() => game.IsActive("Botao") && Botao(game) == "OK", 15, "the download to end");

        Assert.Equal("Falha ao baixar conteúdo, verifique sua internet e tente novamente.", game.TextOf("TxtErro"));
        Assert.Equal("OK", Botao(game));
        Assert.False(game.Prefs.HasKey("baixado47"));
        var pasta = PastaDoLivro(game, 47);
        Assert.True(File.Exists(Path.Combine(pasta, "Unit1/01_Hello.mp3")));
        // A failed track ends its own folder, so 03_Numbers is not fetched, but the download goes
        // on to the next folder and Unit2 arrives whole.
        Assert.False(File.Exists(Path.Combine(pasta, "Unit1/03_Numbers.mp3")));
        Assert.True(File.Exists(Path.Combine(pasta, "Unit2/02_Family.mp3")));

        game.Tap("Botao");
        game.Tap("Item_Unit1");
        Assert.Equal(["Item_01_Hello.mp3"], game.Game.Find("ListaScroll")!.Children.Select(c => c.Name));

        int antes = Faixas(game);
        game.Game.Scenes.Load(CenaPlayer.Name);
        EsperaBotao(game);
        Assert.Equal("OK", Botao(game));
        Assert.Equal(1, game.Prefs.GetInt("baixado47"));
        // Only what is missing is asked for again: 02_Colours, which failed, and 03_Numbers, which
        // was never tried. The three tracks on disk cost no request.
        Assert.Equal(antes + 2, Faixas(game));
        foreach (var faixa in TracksDoTollivo1) Assert.True(File.Exists(Path.Combine(pasta, faixa)), faixa);
    }

    [Fact]
    public void A_download_cut_short_plays_what_came_down_while_the_service_is_out_of_reach()
    {
        using var game = AbrePlayer(47, antes: g =>
            g.Service.Faults.Set("/nuvexzorlannew/sounds/modulo47/Unit1/02_Colours.mp3", Fault.Drop() with { Times = 1 }));
        game.WaitUntil(() => game.IsActive("Botao") && Botao(game) == "OK", 15, "the download to end");
        Assert.False(game.Prefs.HasKey("baixado47"));

        // From here on the service gives no listings, so the second visit has only the files on
        // disk to go by.
        game.Service.Faults.Set("pega_pasta", Fault.Drop());
        game.Game.Scenes.Load(CenaPlayer.Name);
        game.WaitUntilActive("Item_Unit1");

        // With something to play, an unmarked book opens its list instead of the first-time panel,
        // even though the download could not start.
        Assert.False(game.IsActive("PainelDow"));
        Assert.False(game.Game.Log.Contains(DownloadDeFaixas.PrimeiraVez.Portugues));
        Assert.Equal(["Item_Unit1", "Item_Unit2"], Linhas(game));
        game.Tap("Item_Unit1");
        Assert.Equal(["Item_01_Hello.mp3"], Linhas(game));
        game.Tap("Item_01_Hello.mp3");
        game.WaitUntil(() => Fonte(game).IsPlaying && Player(game).tocando == "01_Hello.mp3", 5, "the track to play");
        // Playing offline must not mark the book, or the missing tracks would never be fetched.
        Assert.False(game.Prefs.HasKey("baixado47"));
    }

    [Fact]
    public void A_folder_listing_lost_midway_tells_of_a_failed_download_and_opens_what_came_down()
    {
        // The query is unescaped before the search because the folder's path travels encoded. The
        // closing "&" ends the value, so only the listing of Unit2 itself matches.
        static HttpResponseMessage? Unit2Cai(HttpRequestMessage pedido) =>
            Uri.UnescapeDataString(pedido.RequestUri!.Query).Contains("/modulo47/Unit2&", StringComparison.Ordinal)
                ? new HttpResponseMessage(HttpStatusCode.InternalServerError)
                : null;
        using var game = AbrePlayer(47, Unit2Cai);
        EsperaBotao(game);

        // Unit1 has come down by then, so the text speaks of a failed download and not of a first
        // visit without internet.
        Assert.Equal(DownloadDeFaixas.FalhaAoBaixar.Portugues, game.TextOf("TxtErro"));
        Assert.Equal("OK", Botao(game));
        Assert.False(game.Prefs.HasKey("baixado47"));
        game.Tap("Botao");
        // Unit2 is missing from the list, since its tracks were never learned and there is nothing
        // in it to open.
        Assert.Equal(["Item_Unit1"], Linhas(game));
    }

    [Fact]
    public void Tracks_left_by_an_older_build_in_the_downloads_folder_are_moved_into_the_books_folder()
    {
        using var game = TestGame.Start((prefs, _) =>
        {
            prefs.SetInt(AccountKeys.livroEscolhido, 47);
            // The book is already marked, so no download can supply the track: it can only come
            // from the old folder.
            prefs.SetInt("baixado47", 1);
        });
        var antiga = Path.Combine(game.AppDataFolder, "downloads", "modulo47", "Unit1");
        Directory.CreateDirectory(antiga);
        File.WriteAllBytes(Path.Combine(antiga, "01_Hello.mp3"), File.ReadAllBytes(Servido("modulo47/Unit1/01_Hello.mp3")));

        game.Game.Scenes.Load(CenaPlayer.Name);
        game.WaitUntilActive("Item_Unit1");

        Assert.True(File.Exists(Path.Combine(PastaDoLivro(game, 47), "Unit1", "01_Hello.mp3")));
        // The old folder has to be gone, which tells a move from a copy that would keep the songs
        // twice.
        Assert.False(Directory.Exists(Path.Combine(game.AppDataFolder, "downloads", "modulo47")));
        game.Tap("Item_Unit1");
        game.Tap("Item_01_Hello.mp3");
        game.WaitUntil(() => Fonte(game).IsPlaying, 5, "the track to play");
    }

    [Fact]
    public void Hostile_names_from_the_service_are_skipped_and_nothing_is_written_outside_the_books_folder()
    {
        // Mimics the service's answer: names parted by "*" inside the Label1 element.
        static HttpResponseMessage Pagina(string resposta) => new(HttpStatusCode.OK)
        {
            Content = new StringContent($"<html><body><span id=\"Label1\">{resposta}</span></body></html>"),
        };
        using var game = AbrePlayer(47, pedido =>
        {
            var consulta = Uri.UnescapeDataString(pedido.RequestUri!.Query);
            if (!consulta.Contains("comando=pega_pasta", StringComparison.Ordinal)) return null;
            // Of these folder names only Unit1 is plain. The others climb up, start at the root or
            // hold a backslash.
            if (consulta.Contains("dir=S", StringComparison.Ordinal)) return Pagina("../../fora*Unit1*..*/tmp/raiz*a\\b");
            if (consulta.Contains("/Unit1&", StringComparison.Ordinal)) return Pagina("../../../fora.mp3*sub/x.mp3*01_Hello.mp3*..*.");
            return Pagina("0");
        });
        EsperaBotao(game);

        // The search starts one level above the data folder, because "../../fora" joined to the
        // book's folder would land exactly there. Database files also lie in that area and are
        // left out.
        var escritos = Directory.GetFiles(Path.GetDirectoryName(game.AppDataFolder)!, "*", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(".db", StringComparison.Ordinal) && !f.Contains(".db-", StringComparison.Ordinal));
        Assert.Equal([Path.Combine(PastaDoLivro(game, 47), "Unit1", "01_Hello.mp3")], escritos);
        // A refused name must not be requested either, so the check covers the addresses sent as
        // well as the files written.
        Assert.DoesNotContain(game.Game.Http.Sent, x => x.Url.Contains("fora", StringComparison.Ordinal) || x.Url.Contains("raiz", StringComparison.Ordinal));
        Assert.True(game.Game.Log.Contains("pega_pasta: \"../../fora\" ignorado"));
        Assert.True(game.Game.Log.Contains("pega_pasta: \"sub/x.mp3\" ignorado"));
        Assert.Equal("OK", Botao(game));
        // Skipped names do not count as failures: everything that could be kept came down, so the
        // book is marked.
        Assert.Equal(1, game.Prefs.GetInt("baixado47"));
    }

    [Fact]
    public void A_track_name_longer_than_a_folder_takes_is_skipped_with_a_log_line_and_the_rest_of_its_folder_comes_down()
    {
        // 296 letters and the extension make 300 bytes, above the 249 that a track name may have.
        var longo = new string('L', 296) + ".mp3";
        using var game = AbrePlayer(47, pedido =>
        {
            var endereco = Uri.UnescapeDataString(pedido.RequestUri!.PathAndQuery);
            // Only the listing of Unit1 is replaced; the book's own listing and that of Unit2 come
            // from the service.
            if (endereco.Contains("comando=pega_pasta", StringComparison.Ordinal) && endereco.Contains("/Unit1&", StringComparison.Ordinal))
                return new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = new StringContent($"<html><span id=\"Label1\">01_Hello.mp3*{longo}*02_Colours.mp3*03_Numbers.mp3</span></html>"),
                };
            // The service has the track; only this device cannot keep it under its name.
            if (endereco.Contains(longo, StringComparison.Ordinal))
                return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(File.ReadAllBytes(Servido("modulo47/Unit1/01_Hello.mp3"))) };
            return null;
        });
        EsperaBotao(game);

        // Sorted before comparing, because GetFiles promises no order. The two tracks listed after
        // the long name are there, so skipping it did not end the folder.
        Assert.Equal(["01_Hello.mp3", "02_Colours.mp3", "03_Numbers.mp3"], Directory.GetFiles(Path.Combine(PastaDoLivro(game, 47), "Unit1")).Select(Path.GetFileName).Order());
        Assert.True(File.Exists(Path.Combine(PastaDoLivro(game, 47), "Unit2", "02_Family.mp3")));
        Assert.True(game.Game.Log.Contains($"pega_pasta: \"{longo}\" ignorado (nome longo demais)"));
        Assert.Equal("OK", Botao(game));
        // The book is marked all the same. A name this device can never store would otherwise
        // bring the download back on every visit.
        Assert.Equal(1, game.Prefs.GetInt("baixado47"));
    }

    [Fact]
    public void A_book_with_one_folder_ends_at_a_full_bar_and_a_marked_book_with_an_empty_folder_lists_nothing()
    {
        using (var game = AbrePlayer(69))
        {
            EsperaBotao(game);
            // A single folder is the edge case for a bar that moves by folders: it still has to
            // finish full.
            Assert.Equal(1f, game.Game.Find("barra")!.Get<Image>()!.FillAmount);
            Assert.Equal(1, game.Prefs.GetInt("baixado69"));
            Assert.True(File.Exists(Path.Combine(PastaDoLivro(game, 69), "Songs", "02_Fish_Song.mp3")));
        }

        using var marcado = TestGame.Start((prefs, _) =>
        {
            prefs.SetInt(AccountKeys.livroEscolhido, 47);
            prefs.SetInt("baixado47", 1);
        });
        marcado.Game.Scenes.Load(CenaPlayer.Name);
        marcado.WaitUntilActive("PainelPastas");
        // Leaves time for late rows or requests to show up before checking that there are none.
        marcado.Wait(0.2f);
        Assert.Empty(marcado.Game.Find("ListaScroll")!.Children);
        // The mark alone settles that nothing is asked for, even when the book has no files on
        // disk.
        Assert.Equal(0, Listagens(marcado));
    }

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(125, "02:05")]
    [InlineData(3725, "62:05")]
    public void Times_show_as_two_digit_minutes_and_seconds(float segundos, string texto) =>
        Assert.Equal(texto, player.Tempo(segundos));
}
