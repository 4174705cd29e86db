using System.Numerics;
using App.Common;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using App.Common.Language;
using App.Common.Keyboard;

namespace App.Main.AudioPlayer;

/// <summary>
/// The audio player scene "player": the download panel with its bar, the folder and track list,
/// and the playback panel; and the template of a list row.
/// </summary>
public static class CenaPlayer
{
    public const string Name = player.CenaPlayer;
    public const string ModeloLinha = "player/ItemListaPlayer";

    private static readonly Color Fundo = new(0.99f, 0.86f, 0.58f);
    private static readonly Color CorTexto = new(0.30f, 0.16f, 0.05f);
    private static readonly Color CorLinha = new(0.93f, 0.50f, 0.16f);
    private static readonly Color CorBotao = new(0.30f, 0.45f, 0.75f);

    public static void Build(SceneBuilder scene)
    {
        var controleObj = scene.Object(player.NomeControle);
        controleObj.Add<AudioSource>();
        var controle = controleObj.Add<player>();
        controle.ItemListaPlayer = ModeloLinha;

        var canvas = scene.Canvas("CanvasPlayer", sortOrder: 30);
        canvas.Panel("FundoPlayer", Fundo);
        MontaDownload(canvas, controle);
        MontaPlayer(canvas, controle);
    }

    private static void MontaDownload(SceneObject canvas, player controle)
    {
        var painel = canvas.Group(nameof(player.PainelDow), active: false);
        controle.PainelDow = painel;
        var caixa = painel.Image("CaixaDow", null, Ui.PanelColor);
        caixa.Owner.At(0, 0, 860, 440);

        var titulo = caixa.Owner.Label(nameof(player.TxtBaixando), "", 36, CorTexto);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 160, 800, 60);
        Dialogo.Traduz(titulo, player.Baixando.Portugues, player.Baixando.Ingles, player.Baixando.Espanhol);
        controle.TxtBaixando = titulo;

        var trilho = caixa.Owner.Image("FundoBarra", null, new Color(0.82f, 0.80f, 0.76f));
        trilho.Owner.At(0, 80, 720, 46);
        var barra = trilho.Owner.Image(nameof(player.barra), null, new Color(0.30f, 0.68f, 0.36f));
        barra.Owner.Stretch(3, 3, 3, 3);
        barra.Type = ImageType.Filled;
        barra.FillMethod = FillMethod.Horizontal;
        barra.FillAmount = 0;
        controle.barra = barra;

        var progresso = caixa.Owner.Label(nameof(player.TxtProgresso), "", 24, CorTexto);
        progresso.Owner.At(0, 25, 800, 40);
        controle.TxtProgresso = progresso;

        var erro = caixa.Owner.Label(nameof(player.TxtErro), "", 26, new Color(0.75f, 0.12f, 0.12f));
        erro.Owner.At(0, -55, 800, 90);
        controle.TxtErro = erro;

        var botao = caixa.Owner.Button(nameof(player.Botao), player.BotaoOk, color: CorBotao, fontSize: 30);
        botao.At(0, -160, 240, 72);
        botao.OnClick.AddListener(controle.clicouOK, nameof(player.clicouOK));
        botao.Owner.SetActive(false);
        controle.Botao = botao;
    }

    private static void MontaPlayer(SceneObject canvas, player controle)
    {
        var painel = canvas.Group(nameof(player.PainelPlayer), active: false);
        controle.PainelPlayer = painel;

        var volta = painel.Button(nameof(player.Volta), "", color: new Color(0.55f, 0.60f, 0.70f), fontSize: 30);
        volta.At(-520, 312, 200, 64);
        Dialogo.Traduz(volta.Owner.GetInChildren<Label>(includeInactive: true)!, "Voltar", "Back", "Volver");
        volta.OnClick.AddListener(controle.Volta, nameof(player.Volta));
        volta.Owner.Add<VoltarComEsc>();

        var titulo = painel.Label("TituloPlayer", "", 42, CorTexto);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(60, 312, 800, 64);
        Dialogo.Traduz(titulo, "Músicas", "Songs", "Canciones");

        var pastas = painel.Group(nameof(player.PainelPastas));
        controle.PainelPastas = pastas;
        var lista = pastas.ScrollView("ListaPlayer");
        lista.At(0, -20, 980, 560);
        lista.Content!.Name = nameof(player.ListaScroll);
        lista.Content.Column(spacing: ListasDoPlayer.AlturaDaLinha - AlturaDaLinha, padding: new Padding(10, 10, 5, 5));
        controle.ListaScroll = lista.Content;

        MontaToca(painel, controle);
    }

    private const float AlturaDaLinha = 150f;

    private static void MontaToca(SceneObject painel, player controle)
    {
        var toca = painel.Group(nameof(player.PainelToca), active: false);
        controle.PainelToca = toca;
        var caixa = toca.Image("CaixaToca", null, Ui.PanelColor);
        caixa.Owner.At(0, -15, 1040, 530);
        var c = caixa.Owner;

        var livro = c.Label(nameof(player.TextoLivro), "", 32, CorTexto);
        livro.Owner.At(0, 220, 900, 50);
        controle.TextoLivro = livro;
        var audio = c.Label(nameof(player.TextoAudio), "", 44, CorTexto);
        audio.Style = FontStyle.Bold;
        audio.Owner.At(0, 165, 960, 64);
        controle.TextoAudio = audio;

        var animador = c.Group(nameof(player.Animador), active: false);
        animador.At(0, 75, 360, 100);
        var notas = new[] { ("♪", -110f, 0f), ("♫", 0f, 0.15f), ("♪", 110f, 0.3f) };
        foreach (var (nota, x, espera) in notas)
        {
            var n = animador.Label("Nota", nota, 72, CorLinha);
            n.Owner.At(x, 0, 100, 100);
            n.Owner.TweenLocalScale(new Vector3(1.3f, 1.3f, 1), 0.45f).SetDelay(espera).SetEase(Ease.SineInOut).SetLoops(-1, LoopType.Yoyo);
        }
        controle.Animador = animador;

        var slider = c.Slider(nameof(player.SliderTempo));
        slider.At(0, -15, 860, 36);
        var alca = slider.Owner.Add<EventTrigger>();
        alca.Add(EventTriggerType.PointerDown, () => controle.mexeuBolinha(1));
        alca.Add(EventTriggerType.PointerUp, () => controle.mexeuBolinha(2));
        controle.SliderTempo = slider;
        for (int i = 0; i < 2; i++)
        {
            var tempo = c.Label(nameof(player.textoTempo) + "_" + i, "00:00", 28, CorTexto, i == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
            tempo.Owner.At(i == 0 ? -330 : 330, -62, 200, 44);
            controle.textoTempo[i] = tempo;
        }

        controle.ImagensPlayEPause[0] = Sprite.Placeholder("ImagemPlay", 120, 120, "▶", new Color(0.30f, 0.68f, 0.36f), PlaceholderShape.Circle);
        controle.ImagensPlayEPause[1] = Sprite.Placeholder("ImagemPausa", 120, 120, "II", new Color(0.95f, 0.55f, 0.15f), PlaceholderShape.Circle);
        controle.ImagensRepetir[0] = Sprite.Placeholder("ImagemRepetirSim", 120, 100, "↻", new Color(0.30f, 0.68f, 0.36f));
        controle.ImagensRepetir[1] = Sprite.Placeholder("ImagemRepetirNao", 120, 100, "↻", new Color(0.70f, 0.70f, 0.72f));

        var anterior = c.Button("Proxima_False", "◀◀", color: CorBotao, fontSize: 34);
        anterior.At(-250, -160, 130, 100);
        anterior.OnClick.AddListener(controle.Proxima, false, "Proxima(False)");
        var play = c.Button("btPlay", null, controle.ImagensPlayEPause[0]);
        play.At(-85, -160, 120, 120);
        play.OnClick.AddListener(controle.Pausa, nameof(player.Pausa));
        var proxima = c.Button("Proxima_True", "▶▶", color: CorBotao, fontSize: 34);
        proxima.At(80, -160, 130, 100);
        proxima.OnClick.AddListener(controle.Proxima, true, "Proxima(True)");
        var repete = c.Button("btRep", null, controle.ImagensRepetir[1]);
        repete.At(260, -152, 120, 84);
        repete.OnClick.AddListener(controle.Repete, nameof(player.Repete));
        var legenda = c.Label("TxtRepetir", "", 22, CorTexto);
        legenda.Owner.At(260, -214, 200, 34);
        Dialogo.Traduz(legenda, "Repetir", "Repeat", "Repetir");
    }

    /// <summary>The template of a list row: a folder or a track, captioned with its name.</summary>
    public static void Registra(Resources resources) => resources.RegisterTemplate(ModeloLinha, linha =>
    {
        linha.SetSize(940, AlturaDaLinha);
        var fundo = linha.Add<Image>();
        fundo.Color = CorLinha;
        var botao = linha.Add<Button>();
        botao.TargetGraphic = fundo;
        var texto = linha.Label("Texto", "", 40, Color.White, TextAnchor.MiddleLeft);
        texto.Owner.Stretch(130, 0, 30, 0);
        var icone = linha.Image("Icone", Sprite.Placeholder("IconeLinha", 90, 90, "♪", new Color(1f, 0.95f, 0.80f), PlaceholderShape.Circle));
        icone.Owner.Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f)).At(65, 0, 90, 90);
        icone.RaycastTarget = false;
        var item = linha.Add<ItemLista>();
        botao.OnClick.AddListener(() => item.clicou(texto), nameof(ItemLista.clicou));
    });
}
