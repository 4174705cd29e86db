/*
 * Builds the video scene around one GB_Video controller, which receives the plain camera, two
 * video screens and the loading canvas. Both screens come from Tela, which wires a player, its
 * image, sound, caption and skip button together. The screens and the loading canvas start
 * inactive, so the controller decides what is seen.
 */
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using App.Main.Service;
using App.Main.VideoLessons;
using Engine;
using Engine.Audio;
using Engine.UI;
using Engine.Video;

namespace App.GreenAdventure.World;

/// <summary>
/// The scene "GB_CenaVideo": a plain camera, the opening and the final video each on its own
/// screen with a caption and a skip control, and the loading screen with its caption and bar.
/// </summary>
public static class CenaVideoVerde
{
    public const string Name = GB_ControlePrincipal.CenaVideo;
    public const string Abertura = "aberturaGreenBook", Final = "finalGreenBook";
    public const string TelaAbertura = "CameraVideoAbertura", TelaFinal = "CameraVideoFinal";
    public const string Pular = "BtnPularVideo";
    public const string Loading = "CanvasLoadingVerde";
    public const string Barra = "BarraLoadingVerde";
    public const string Texto = "TxtLoadingVerde";

    public static readonly Texto3 LegendaAbertura = new("▶ Lumi parte para a aventura do Livro Verde!", "▶ Lumi sets off on the Green Book's adventure!",
        "▶ ¡Lumi parte hacia la aventura del Libro Verde!");
    public static readonly Texto3 LegendaFinal = new("▶ Missão cumprida: Lumi volta para casa!", "▶ Mission complete: Lumi heads home!",
        "▶ Misión cumplida: ¡Lumi vuelve a casa!");
    public static readonly Texto3 RotuloPular = new("Pular ▶", "Skip ▶", "Saltar ▶");

    /// <summary>The service's address of one of the Green Book's own videos.</summary>
    public static string Endereco(Game game, string video) => game.Service.WebRoot + "videos/modulo76/" + video + ".mp4";

    public static void Build(SceneBuilder scene)
    {
        var video = scene.Object("ControleVideoVerde").Add<GB_Video>();
        var camera = scene.Object("CameraVideoVerde");
        camera.Tag = "MainCamera";
        camera.Add<Camera>().BackgroundColor = new Color(0.10f, 0.30f, 0.16f);
        // The slots have fixed meanings: 0 is the plain camera, 1 the opening, 2 the final video.
        // They are assigned by index, so the collection must already hold three places.
        video.Cameras[0] = camera;
        video.Cameras[1] = Tela(scene, video, TelaAbertura, Abertura, LegendaAbertura);
        video.Cameras[2] = Tela(scene, video, TelaFinal, Final, LegendaFinal);

        // Order 46 draws loading above the video screens, which use 45.
        var loading = scene.Canvas(Loading, sortOrder: 46);
        loading.SetActive(false);
        var fundo = loading.Panel("FundoLoadingVerde", new Color(0.22f, 0.55f, 0.30f));
        fundo.Label("TituloLoadingVerde", "Lumivale Green Book", 56, Color.White).Owner.At(0, 150, 1000, 90);
        var barra = BarraDeProgresso.Preenchida(fundo, "TrilhoLoadingVerde", Barra, new Color(0.12f, 0.30f, 0.16f), new Color(0.75f, 0.95f, 0.45f),
            0, -60, 760, 44, margem: 6);
        var texto = fundo.Label(Texto, "", 30, Color.White);
        texto.Owner.At(0, 30, 1100, 70);
        var carregando = loading.Add<GB_Loading>();
        // The loading component gets the bar and text it updates; the text is empty until then.
        carregando.Barra = barra.Barra;
        carregando.CampoTexto = texto;
        video.CanvasLoading = loading;
    }

    /// <summary>
    /// Returns the canvas rather than the player, so switching that one object shows or hides a
    /// whole screen.
    /// </summary>
    private static SceneObject Tela(SceneBuilder scene, GB_Video controle, string nome, string arquivo, Texto3 legenda)
    {
        var canvas = scene.Canvas(nome, sortOrder: 45);
        canvas.SetActive(false);
        var fundo = canvas.Panel("Fundo" + nome, Paleta.FundoVideoLivro);
        fundo.Label("Titulo" + nome, "Lumivale Green Book", 56, new Color(0.45f, 0.85f, 0.45f)).Owner.At(0, 40, 900, 90);
        var tela = fundo.RawImage("Tela" + nome);
        tela.At(0, 0, 1280, 720);
        tela.RaycastTarget = false;
        tela.Owner.SetActive(false);
        var som = fundo.Add<AudioSource>();
        var player = canvas.Add<VideoPlayer>();
        // Endereco adds no separator after WebRoot, so that value has to end with a slash.
        player.Url = Endereco(scene.Game, arquivo);
        player.AudioSource = som;
        player.TargetImage = tela;
        // The image stays hidden until the player is prepared, so no empty frame shows. The
        // IsAlive test covers a scene that is unloaded before the callback arrives.
        player.Prepared += _ => { if (tela.IsAlive) tela.Owner.SetActive(true); };
        var enquadra = fundo.Add<EnquadraVideo>();
        enquadra.Imagem = tela;
        enquadra.Caixa = new Vector2(1280, 720);
        // Every clip is captioned: the video's words stand at its foot.
        var faixa = fundo.Panel("Faixa" + nome, new Color(0, 0, 0, 0.6f));
        // The strip spans -350 to -270, 10 units above the lower edge of the 720-high picture.
        faixa.At(0, -310, 1280, 80);
        faixa.TextoTraduzido("Legenda" + nome, legenda, 30, Color.White).Stretch();
        // The suffix keeps the names apart: "BtnPularVideo" on the opening, "BtnPularVideoFinal"
        // on the final screen. Both call the same SkipVideo.
        var pular = fundo.BotaoTraduzido(Pular + (nome == TelaFinal ? "Final" : ""), RotuloPular, Paleta.Cinza, 26);
        pular.Owner.Anchor(new Vector2(1, 1), new Vector2(1, 1)).At(-110, -50, 180, 64);
        pular.OnClick.AddListener(controle.SkipVideo, nameof(GB_Video.SkipVideo));
        return canvas;
    }
}
