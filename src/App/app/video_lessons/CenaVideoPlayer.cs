/*
 * Builds the video lessons screen in code and wires its buttons to the controller and the progress
 * bar. Build creates the controller first, because the title, list, video panel, overlay and error
 * screen are each stored in one of its fields as they are made. Rows, thumbnails and their panel
 * are not placed here: Registra registers a template for each, and ControleMenuVideo instantiates
 * them by path once the lesson list has been downloaded. Registra therefore has to run before that
 * list arrives.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.Video;
using App.Common.Language;
using App.Common.SceneKit;

namespace App.Main.VideoLessons;

/// <summary>
/// The video lessons scene "VideoPlayer": the lesson list with its thumbnail panels, the video
/// with its controls, the loading overlay and the error screen; and the templates of a lesson
/// row, a thumbnail and the thumbnail panel.
/// </summary>
public static class CenaVideoPlayer
{
    public const string Name = ControleMenuVideo.CenaVideo;
    /// <summary>
    /// These three paths are both the keys Registra registers and the values Build hands to the
    /// controller, so the two sides cannot drift apart.
    /// </summary>
    public const string ModeloLicao = "VideoPlayer/GOLesson";
    public const string ModeloMiniatura = "VideoPlayer/GOThumbs";
    public const string ModeloPainel = "VideoPlayer/GOPainel";

    /// <summary>The bar spans this share of the screen's width, as the scrub rule expects.</summary>
    private const float LarguraDaBarra = 1280f / 1.8f;

    public static void Build(SceneBuilder scene)
    {
        var controle = scene.Object(item.NomeControle).Add<ControleMenuVideo>();
        controle.GOLesson = ModeloLicao;
        controle.GOThumbs = ModeloMiniatura;
        controle.GOPainel = ModeloPainel;

        var canvas = scene.Canvas("CanvasVideoPlayer", sortOrder: 30);
        var fundo = canvas.Panel("FundoVideoPlayer", Paleta.CeuVideo);

        // This text stays only when the chosen book has no entry in the controller's title table;
        // otherwise OnStart replaces it.
        var titulo = fundo.Label(nameof(ControleMenuVideo.Titulo), "Lumivale", 42, Paleta.AzulTituloVideo);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(60, 312, 820, 64);
        controle.Titulo = titulo;

        var volta = fundo.BotaoVoltar(nameof(ControleMenuVideo.Volta), Paleta.Cinza, 30).At(-520, 312, 200, 64);
        volta.OnClick.AddListener(controle.Volta, nameof(ControleMenuVideo.Volta));

        var lista = fundo.ScrollView("ListaLicoes");
        lista.At(0, -20, 1180, 560);
        // The controller finds the list by this name and takes the first live match in the scene,
        // so a second object with the same name could receive the rows instead.
        lista.Content!.Name = ControleMenuVideo.NomeConteudo;
        lista.Content.Column(spacing: 12, padding: Padding.All(10), fitHeight: true);

        // Creation order sets the layering: the video panel, then the loading overlay over it,
        // then the error screen on top.
        MontaVideo(canvas, controle);

        controle.Load = TelaDeCarregamento.Monta(canvas, nameof(ControleMenuVideo.Load), 0.55f, largura: 800);

        var erro = Aviso.MontaEmCaixa(canvas, nameof(ControleMenuVideo.TelaErro), 0.6f, "CaixaErro", 780, 330);
        erro.Texto("TxtTelaErro", new Texto3(
            "Não foi possível carregar os vídeos. Verifique sua internet e tente novamente.",
            "The videos could not be loaded. Check your internet connection and try again.",
            "No se pudieron cargar los videos. Verifique su conexión a Internet e inténtelo de nuevo."), 50, 700, 170, 30);
        erro.Ok("OkErro", -105, 200, 66, 30);
        controle.TelaErro = erro.Tela;
    }

    /// <summary>The video panel: the picture, the close button and the bar with its buttons.</summary>
    private static void MontaVideo(SceneObject canvas, ControleMenuVideo controle)
    {
        // The player is a component of this panel, so activating or deactivating VideoP.Owner
        // shows or hides the picture, the bar and the buttons together. It starts hidden until
        // Toca opens it.
        var painel = canvas.Panel(nameof(ControleMenuVideo.VideoP), Paleta.FundoVideo, active: false);
        var video = painel.Add<VideoPlayer>();
        controle.VideoP = video;

        var tela = painel.RawImage("TelaVideo");
        tela.At(0, 50, 1000, 500);
        tela.RaycastTarget = false;
        video.TargetImage = tela;
        var enquadra = painel.Add<EnquadraVideo>();
        enquadra.Imagem = tela;
        // Same 1000 by 500 as the picture's own rectangle above; change both together.
        enquadra.Caixa = new Vector2(1000, 500);

        var fecha = painel.Button(nameof(ControleMenuVideo.FechaVideo), "X", color: Paleta.FecharVideo, fontSize: 34).At(585, 322, 80, 62);
        fecha.OnClick.AddListener(controle.FechaVideo, nameof(ControleMenuVideo.FechaVideo));
        fecha.ComEsc();

        var faixa = painel.Image("FundoBarra", null, Paleta.FaixaVideo);
        faixa.Owner.At(-45, -262, 1130, 96);
        faixa.RaycastTarget = false;

        // Adding half the width to -230 pins the bar's left edge there: the width is about 711, so
        // the centre falls near 126 and the right edge near 481, inside the band that ends at 520.
        var progresso = BarraDeProgresso.Preenchida(painel, "barra", "barraImg", Paleta.TrilhoVideo, Paleta.Laranja,
            -230 + LarguraDaBarra / 2, -262, LarguraDaBarra, 30);
        var trilho = progresso.Trilho;
        var preenchido = progresso.Barra;
        // The fill lies over the track, which holds the touch triggers; as a raycast target it
        // would take the presses meant for the track.
        preenchido.RaycastTarget = false;
        var bar = trilho.Add<barra>();
        bar.videoPlayer = video;
        bar.barraImg = preenchido;
        bar.Quanto = 0;
        var toque = trilho.Add<EventTrigger>();
        toque.Add(EventTriggerType.PointerDown, bar.InicioToqueBarra);
        toque.Add(EventTriggerType.PointerUp, bar.FimToqueBarra);

        bar.spritePlay = Sprite.Placeholder("spritePlay", 64, 64, "▶", Color.White, PlaceholderShape.Circle);
        bar.spritePause = Sprite.Placeholder("spritePause", 64, 64, "II", Color.White, PlaceholderShape.Circle);

        var volta = painel.Button("Avanca_1", "-5s", color: Paleta.AzulBotao, fontSize: 28);
        volta.At(-545, -262, 100, 64);
        // The argument picks the direction: 1 for the "-5s" button, 0 for the "+5s" one further
        // down.
        volta.OnClick.AddListener(bar.Avanca, 1, "Avanca(1)");
        var pausa = painel.Button(nameof(barra.PausaPlay), null, color: Paleta.Verde);
        pausa.At(-435, -262, 80, 80);
        // Starts with the pause picture because playback begins by itself once the video is
        // prepared.
        var icone = pausa.Owner.Image(nameof(barra.PlayPausaImg), bar.spritePause);
        icone.Owner.At(0, 0, 64, 64);
        icone.RaycastTarget = false;
        bar.PlayPausaImg = icone;
        pausa.OnClick.AddListener(bar.PausaPlay, nameof(barra.PausaPlay));
        var avanca = painel.Button("Avanca_0", "+5s", color: Paleta.AzulBotao, fontSize: 28);
        avanca.At(-325, -262, 100, 64);
        avanca.OnClick.AddListener(bar.Avanca, 0, "Avanca(0)");
    }

    /// <summary>The templates the screen creates its rows, thumbnails and panel from.</summary>
    public static void Registra(Resources resources)
    {
        resources.RegisterTemplate(ModeloLicao, linha =>
        {
            var botao = linha.ComoBotao(1100, 96, Paleta.AzulLinha);
            // Coloca writes the lesson's caption into the first Label found in the row, so this
            // one is created before the arrow, which is a Label too.
            var texto = linha.Label("Text", "Lesson", 34, Color.White, TextAnchor.MiddleLeft);
            texto.Owner.Stretch(36, 0, 90, 0);
            var seta = linha.Label("Seta", "▼", 30, Color.White);
            // Anchored along the row's right edge from bottom to top, so a height delta of 0 means
            // the full height of the row, and 80 is the width.
            seta.Owner.Anchor(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f));
            seta.Owner.Rect!.SizeDelta = new Vector2(80, 0);
            seta.Owner.Rect.AnchoredPosition = Vector2.Zero;
            // It sits on the row's root because Coloca looks there to fill in the lesson's index,
            // video names and thumbnail template.
            var it = linha.Add<item>();
            botao.OnClick.AddListener(it.Clicou, nameof(item.Clicou));
        });

        resources.RegisterTemplate(ModeloMiniatura, miniatura =>
        {
            // Matches the grid's CellSize in the panel template.
            var botao = miniatura.ComoBotao(250, 190, Color.White);
            var texto = miniatura.Label("Text", "Vídeo", 26, Paleta.AzulTituloVideo);
            texto.Owner.At(0, -72, 240, 40);
            var imagem = miniatura.RawImage("Imagem", MiniaturaProvisoria);
            imagem.At(0, 20, 236, 133);
            imagem.RaycastTarget = false;
            var play = miniatura.Figura("Play", 92, -10, 44, 44, Paleta.Laranja, PlaceholderShape.Circle, "▶", arte: "PlayMiniatura");
            play.RaycastTarget = false;
            // Atualiza sets NomeVideo on this component after creating the thumbnail, so it too
            // must be on the root.
            var it = miniatura.Add<item>();
            botao.OnClick.AddListener(it.ClicouPlay, nameof(item.ClicouPlay));
        });

        resources.RegisterTemplate(ModeloPainel, painel =>
        {
            // Height of one line of thumbnails: 190 plus 16 of padding above and below gives 222.
            // Four columns need 4 × 250 + 3 × 18 + 32 = 1086, which fits in 1100.
            painel.SetSize(1100, 222);
            var fundo = painel.Add<Image>();
            fundo.Color = Paleta.AzulPainel;
            var grade = painel.Add<GridLayoutGroup>();
            grade.CellSize = new Vector2(250, 190);
            grade.CellSpacing = new Vector2(18, 18);
            grade.Constraint = GridConstraint.FixedColumnCount;
            grade.ConstraintCount = 4;
            grade.Padding = Padding.All(16);
            grade.ChildAlignment = TextAnchor.UpperCenter;
            // Lets the panel grow with its lines: five videos take two, so 2 × 190 + 18 + 32 = 430
            // high.
            painel.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        });
    }

    /// <summary>What a thumbnail shows until its picture arrives: a soft blue-grey 16:9 picture.</summary>
    private static Texture MiniaturaProvisoria
    {
        // Each read builds a new texture, so callers do not share one.
        get
        {
            const int w = 16, h = 9;
            var px = new byte[w * h * 4];
            for (int i = 0; i < w * h; i++)
            {
                // Four bytes per pixel, the last being full opacity; pixel 1 starts at byte 4, and
                // the 144 pixels fill all 576 bytes.
                px[i * 4] = 150;
                px[i * 4 + 1] = 170;
                px[i * 4 + 2] = 200;
                px[i * 4 + 3] = 255;
            }
            return new Texture(w, h, px, "tumb_provisoria");
        }
    }
}
