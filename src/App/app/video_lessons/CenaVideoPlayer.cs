using System.Numerics;
using App.Common;
using Engine;
using Engine.UI;
using Engine.Video;
using App.Common.Language;
using App.Common.Keyboard;

namespace App.Main.VideoLessons;

/// <summary>
/// The video lessons scene "VideoPlayer": the lesson list with its thumbnail panels, the video
/// with its controls, the loading overlay and the error screen; and the templates of a lesson
/// row, a thumbnail and the thumbnail panel.
/// </summary>
public static class CenaVideoPlayer
{
    public const string Name = ControleMenuVideo.CenaVideo;
    public const string ModeloLicao = "VideoPlayer/GOLesson";
    public const string ModeloMiniatura = "VideoPlayer/GOThumbs";
    public const string ModeloPainel = "VideoPlayer/GOPainel";

    private static readonly Color Fundo = new(0.56f, 0.78f, 0.95f);
    private static readonly Color CorLinha = new(0.16f, 0.36f, 0.70f);
    private static readonly Color CorPainel = new(0.92f, 0.95f, 1f);
    private static readonly Color CorTitulo = new(0.08f, 0.18f, 0.40f);
    /// <summary>The bar spans this share of the screen's width, as the scrub rule expects.</summary>
    private const float LarguraDaBarra = 1280f / 1.8f;

    public static void Build(SceneBuilder scene)
    {
        var controle = scene.Object(item.NomeControle).Add<ControleMenuVideo>();
        controle.GOLesson = ModeloLicao;
        controle.GOThumbs = ModeloMiniatura;
        controle.GOPainel = ModeloPainel;

        var canvas = scene.Canvas("CanvasVideoPlayer", sortOrder: 30);
        var fundo = canvas.Panel("FundoVideoPlayer", Fundo);

        var titulo = fundo.Label(nameof(ControleMenuVideo.Titulo), "Lumivale", 42, CorTitulo);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(60, 312, 820, 64);
        controle.Titulo = titulo;

        var volta = fundo.Button(nameof(ControleMenuVideo.Volta), "", color: new Color(0.55f, 0.60f, 0.70f), fontSize: 30);
        volta.At(-520, 312, 200, 64);
        Dialogo.Traduz(volta.Owner.GetInChildren<Label>(includeInactive: true)!, "Voltar", "Back", "Volver");
        volta.OnClick.AddListener(controle.Volta, nameof(ControleMenuVideo.Volta));
        volta.Owner.Add<VoltarComEsc>();

        var lista = fundo.ScrollView("ListaLicoes");
        lista.At(0, -20, 1180, 560);
        lista.Content!.Name = ControleMenuVideo.NomeConteudo;
        lista.Content.Column(spacing: 12, padding: Padding.All(10), fitHeight: true);

        MontaVideo(canvas, controle);

        var load = canvas.Blocker(nameof(ControleMenuVideo.Load), 0.55f, active: false);
        var carregando = load.Label("TxtCarregando", "", 40, Color.White);
        carregando.Owner.At(0, 0, 800, 70);
        Dialogo.Traduz(carregando, "Carregando...", "Loading...", "Cargando...");
        controle.Load = load;

        var erro = canvas.Blocker(nameof(ControleMenuVideo.TelaErro), 0.6f, active: false);
        var caixa = erro.Image("CaixaErro", null, Ui.PanelColor);
        caixa.Owner.At(0, 0, 780, 330);
        var mensagem = caixa.Owner.Label("TxtTelaErro", "", 30);
        mensagem.Owner.At(0, 50, 700, 170);
        Dialogo.Traduz(mensagem,
            "Não foi possível carregar os vídeos. Verifique sua internet e tente novamente.",
            "The videos could not be loaded. Check your internet connection and try again.",
            "No se pudieron cargar los videos. Verifique su conexión a Internet e inténtelo de nuevo.");
        var ok = caixa.Owner.Button("OkErro", "OK", fontSize: 30);
        ok.At(0, -105, 200, 66);
        ok.OnClick.AddListener(() => erro.SetActive(false), "OkErro");
        controle.TelaErro = erro;
    }

    /// <summary>The video panel: the picture, the close button and the bar with its buttons.</summary>
    private static void MontaVideo(SceneObject canvas, ControleMenuVideo controle)
    {
        var painel = canvas.Panel(nameof(ControleMenuVideo.VideoP), new Color(0.04f, 0.05f, 0.08f), active: false);
        var video = painel.Add<VideoPlayer>();
        controle.VideoP = video;

        var tela = painel.RawImage("TelaVideo");
        tela.At(0, 50, 1000, 500);
        tela.RaycastTarget = false;
        video.TargetImage = tela;
        var enquadra = painel.Add<EnquadraVideo>();
        enquadra.Imagem = tela;
        enquadra.Caixa = new Vector2(1000, 500);

        var fecha = painel.Button(nameof(ControleMenuVideo.FechaVideo), "X", color: new Color(0.80f, 0.25f, 0.25f), fontSize: 34);
        fecha.At(585, 322, 80, 62);
        fecha.OnClick.AddListener(controle.FechaVideo, nameof(ControleMenuVideo.FechaVideo));
        fecha.Owner.Add<VoltarComEsc>();

        var faixa = painel.Image("FundoBarra", null, new Color(0.20f, 0.22f, 0.28f));
        faixa.Owner.At(-45, -262, 1130, 96);
        faixa.RaycastTarget = false;

        var trilho = painel.Image("barra", null, new Color(0.45f, 0.47f, 0.55f));
        trilho.Owner.At(-230 + LarguraDaBarra / 2, -262, LarguraDaBarra, 30);
        var preenchido = trilho.Owner.Image("barraImg", null, new Color(0.98f, 0.62f, 0.18f));
        preenchido.Owner.Stretch();
        preenchido.Type = ImageType.Filled;
        preenchido.FillMethod = FillMethod.Horizontal;
        preenchido.FillAmount = 0;
        preenchido.RaycastTarget = false;
        var bar = trilho.Owner.Add<barra>();
        bar.videoPlayer = video;
        bar.barraImg = preenchido;
        bar.Quanto = 0;
        var toque = trilho.Owner.Add<EventTrigger>();
        toque.Add(EventTriggerType.PointerDown, bar.InicioToqueBarra);
        toque.Add(EventTriggerType.PointerUp, bar.FimToqueBarra);

        bar.spritePlay = Sprite.Placeholder("spritePlay", 64, 64, "▶", Color.White, PlaceholderShape.Circle);
        bar.spritePause = Sprite.Placeholder("spritePause", 64, 64, "II", Color.White, PlaceholderShape.Circle);

        var volta = painel.Button("Avanca_1", "-5s", color: new Color(0.30f, 0.45f, 0.75f), fontSize: 28);
        volta.At(-545, -262, 100, 64);
        volta.OnClick.AddListener(bar.Avanca, 1, "Avanca(1)");
        var pausa = painel.Button(nameof(barra.PausaPlay), null, color: new Color(0.30f, 0.68f, 0.36f));
        pausa.At(-435, -262, 80, 80);
        var icone = pausa.Owner.Image(nameof(barra.PlayPausaImg), bar.spritePause);
        icone.Owner.At(0, 0, 64, 64);
        icone.RaycastTarget = false;
        bar.PlayPausaImg = icone;
        pausa.OnClick.AddListener(bar.PausaPlay, nameof(barra.PausaPlay));
        var avanca = painel.Button("Avanca_0", "+5s", color: new Color(0.30f, 0.45f, 0.75f), fontSize: 28);
        avanca.At(-325, -262, 100, 64);
        avanca.OnClick.AddListener(bar.Avanca, 0, "Avanca(0)");
    }

    /// <summary>The templates the screen creates its rows, thumbnails and panel from.</summary>
    public static void Registra(Resources resources)
    {
        resources.RegisterTemplate(ModeloLicao, linha =>
        {
            linha.SetSize(1100, 96);
            var fundo = linha.Add<Image>();
            fundo.Color = CorLinha;
            var botao = linha.Add<Button>();
            botao.TargetGraphic = fundo;
            var texto = linha.Label("Text", "Lesson", 34, Color.White, TextAnchor.MiddleLeft);
            texto.Owner.Stretch(36, 0, 90, 0);
            var seta = linha.Label("Seta", "▼", 30, Color.White);
            seta.Owner.Anchor(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f));
            seta.Owner.Rect!.SizeDelta = new Vector2(80, 0);
            seta.Owner.Rect.AnchoredPosition = Vector2.Zero;
            var it = linha.Add<item>();
            botao.OnClick.AddListener(it.Clicou, nameof(item.Clicou));
        });

        resources.RegisterTemplate(ModeloMiniatura, miniatura =>
        {
            miniatura.SetSize(250, 190);
            var fundo = miniatura.Add<Image>();
            fundo.Color = Color.White;
            var botao = miniatura.Add<Button>();
            botao.TargetGraphic = fundo;
            var texto = miniatura.Label("Text", "Vídeo", 26, CorTitulo);
            texto.Owner.At(0, -72, 240, 40);
            var imagem = miniatura.RawImage("Imagem", MiniaturaProvisoria);
            imagem.At(0, 20, 236, 133);
            imagem.RaycastTarget = false;
            var play = miniatura.Image("Play", Sprite.Placeholder("PlayMiniatura", 44, 44, "▶", new Color(0.98f, 0.62f, 0.18f), PlaceholderShape.Circle));
            play.Owner.At(92, -10, 44, 44);
            play.RaycastTarget = false;
            var it = miniatura.Add<item>();
            botao.OnClick.AddListener(it.ClicouPlay, nameof(item.ClicouPlay));
        });

        resources.RegisterTemplate(ModeloPainel, painel =>
        {
            painel.SetSize(1100, 222);
            var fundo = painel.Add<Image>();
            fundo.Color = CorPainel;
            var grade = painel.Add<GridLayoutGroup>();
            grade.CellSize = new Vector2(250, 190);
            grade.CellSpacing = new Vector2(18, 18);
            grade.Constraint = GridConstraint.FixedColumnCount;
            grade.ConstraintCount = 4;
            grade.Padding = Padding.All(16);
            grade.ChildAlignment = TextAnchor.UpperCenter;
            painel.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        });
    }

    /// <summary>What a thumbnail shows until its picture arrives: a soft blue-grey 16:9 picture.</summary>
    private static Texture MiniaturaProvisoria
    {
        get
        {
            const int w = 16, h = 9;
            var px = new byte[w * h * 4];
            for (int i = 0; i < w * h; i++)
            {
                px[i * 4] = 150;
                px[i * 4 + 1] = 170;
                px[i * 4 + 2] = 200;
                px[i * 4 + 3] = 255;
            }
            return new Texture(w, h, px, "tumb_provisoria");
        }
    }
}
