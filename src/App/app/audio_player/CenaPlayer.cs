/*
 * Builds the player's object tree in code and hands the pieces to the `player` component, whose
 * fields are the state shared with DownloadDeFaixas, ListasDoPlayer and Tocador. Build creates
 * that component first, because the panel methods store widgets in its fields and hook its methods
 * to the buttons. The download and playback panels both start inactive, so building the scene
 * shows neither. List rows are not built here: Registra registers their template under
 * ModeloLinha, and ListasDoPlayer instantiates it once for each name, so the template must be
 * registered before a list is filled.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using App.Common.Language;
using App.Common.SceneKit;

namespace App.Main.AudioPlayer;

/// <summary>
/// The audio player scene "player": the download panel with its bar, the folder and track list,
/// and the playback panel; and the template of a list row.
/// </summary>
public static class CenaPlayer
{
    public const string Name = player.CenaPlayer;
    public const string ModeloLinha = "player/ItemListaPlayer";

    public static void Build(SceneBuilder scene)
    {
        // The object's name and its two components belong together: ItemLista finds the controller
        // by this name, and Tocador takes the AudioSource from the same object that holds
        // `player`.
        var controleObj = scene.Object(player.NomeControle);
        controleObj.Add<AudioSource>();
        var controle = controleObj.Add<player>();
        controle.ItemListaPlayer = ModeloLinha;

        var canvas = scene.Canvas("CanvasPlayer", sortOrder: 30);
        canvas.Panel("FundoPlayer", Paleta.Areia);
        MontaDownload(canvas, controle);
        MontaPlayer(canvas, controle);
    }

    private static void MontaDownload(SceneObject canvas, player controle)
    {
        var painel = canvas.Group(nameof(player.PainelDow), active: false);
        controle.PainelDow = painel;
        var caixa = painel.Image("CaixaDow", null, Ui.PanelColor);
        caixa.Owner.At(0, 0, 860, 440);

        controle.TxtBaixando = caixa.Owner.TextoTraduzido(nameof(player.TxtBaixando), player.Baixando, 36, Paleta.Castanho, negrito: true)
            .At(0, 160, 800, 60);

        // DownloadDeFaixas moves this bar through its FillAmount after each folder: with three
        // folders it reads 0, 0.5 and 1, and with a single folder it goes straight to 1.
        controle.barra = BarraDeProgresso.Preenchida(caixa.Owner, "FundoBarra", nameof(player.barra), Paleta.TrilhoPlayer, Paleta.Verde,
            0, 80, 720, 46, margem: 3).Barra;

        var progresso = caixa.Owner.Label(nameof(player.TxtProgresso), "", 24, Paleta.Castanho);
        progresso.Owner.At(0, 25, 800, 40);
        controle.TxtProgresso = progresso;

        var erro = caixa.Owner.Label(nameof(player.TxtErro), "", 26, Paleta.TextoErro);
        erro.Owner.At(0, -55, 800, 90);
        controle.TxtErro = erro;

        var botao = caixa.Owner.Button(nameof(player.Botao), player.BotaoOk, color: Paleta.AzulBotao, fontSize: 30);
        botao.At(0, -160, 240, 72);
        botao.OnClick.AddListener(controle.clicouOK, nameof(player.clicouOK));
        botao.Owner.SetActive(false);
        controle.Botao = botao;
    }

    private static void MontaPlayer(SceneObject canvas, player controle)
    {
        var painel = canvas.Group(nameof(player.PainelPlayer), active: false);
        controle.PainelPlayer = painel;

        var volta = painel.BotaoVoltar(nameof(player.Volta), Paleta.Cinza, 30).At(-520, 312, 200, 64);
        volta.OnClick.AddListener(controle.Volta, nameof(player.Volta));

        painel.TextoTraduzido("TituloPlayer", new Texto3("Músicas", "Songs", "Canciones"), 42, Paleta.Castanho, negrito: true)
            .At(60, 312, 800, 64);

        var pastas = painel.Group(nameof(player.PainelPastas));
        controle.PainelPastas = pastas;
        var lista = pastas.ScrollView("ListaPlayer");
        lista.At(0, -20, 980, 560);
        lista.Content!.Name = nameof(player.ListaScroll);
        // The gap is 160 - 150 = 10, so each row advances by the 160 that ListasDoPlayer counts
        // when it sizes the content. Three rows take 3 * 150 + 2 * 10 = 470 of the 480 given,
        // which leaves 10 for the padding.
        lista.Content.Column(spacing: ListasDoPlayer.AlturaDaLinha - AlturaDaLinha, padding: new Padding(10, 10, 5, 5));
        controle.ListaScroll = lista.Content;

        MontaToca(painel, controle);
    }

    /// <summary>
    /// Height of the row itself, not to be confused with the 160 step in ListasDoPlayer. Above 160
    /// the spacing computed from both turns negative.
    /// </summary>
    private const float AlturaDaLinha = 150f;

    private static void MontaToca(SceneObject painel, player controle)
    {
        // Starts hidden beside the visible PainelPastas; ListasDoPlayer switches back to that pair
        // of states whenever it shows a list.
        var toca = painel.Group(nameof(player.PainelToca), active: false);
        controle.PainelToca = toca;
        var caixa = toca.Image("CaixaToca", null, Ui.PanelColor);
        caixa.Owner.At(0, -15, 1040, 530);
        var c = caixa.Owner;

        var livro = c.Label(nameof(player.TextoLivro), "", 32, Paleta.Castanho);
        livro.Owner.At(0, 220, 900, 50);
        controle.TextoLivro = livro;
        var audio = c.Label(nameof(player.TextoAudio), "", 44, Paleta.Castanho);
        audio.Style = FontStyle.Bold;
        audio.Owner.At(0, 165, 960, 64);
        controle.TextoAudio = audio;

        var animador = c.Group(nameof(player.Animador), active: false);
        animador.At(0, 75, 360, 100);
        // Each note has its x place and a start delay. With 0.15 s between notes and 0.45 s per
        // swing, they pulse one after the other; Tocador shows the group only while a track
        // sounds.
        var notas = new[] { ("♪", -110f, 0f), ("♫", 0f, 0.15f), ("♪", 110f, 0.3f) };
        foreach (var (nota, x, espera) in notas)
        {
            var n = animador.Label("Nota", nota, 72, Paleta.Abobora);
            n.Owner.At(x, 0, 100, 100);
            n.Owner.TweenLocalScale(new Vector3(1.3f, 1.3f, 1), 0.45f).SetDelay(espera).SetEase(Ease.SineInOut).SetLoops(-1, LoopType.Yoyo);
        }
        controle.Animador = animador;

        var slider = c.Slider(nameof(player.SliderTempo));
        slider.At(0, -15, 860, 36);
        // Pressing sends 1, which pauses a sounding track; releasing sends 2, which plays from the
        // slider's value in seconds. The pause matters for dragging, since Tocador.Atualiza writes
        // the slider's position on each frame the track plays.
        var alca = slider.Owner.Add<EventTrigger>();
        alca.Add(EventTriggerType.PointerDown, () => controle.mexeuBolinha(1));
        alca.Add(EventTriggerType.PointerUp, () => controle.mexeuBolinha(2));
        controle.SliderTempo = slider;
        // Index 0, on the left, receives the position and index 1, on the right, the track's
        // length.
        for (int i = 0; i < 2; i++)
        {
            var tempo = c.Label(nameof(player.textoTempo) + "_" + i, "00:00", 28, Paleta.Castanho, i == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
            tempo.Owner.At(i == 0 ? -330 : 330, -62, 200, 44);
            controle.textoTempo[i] = tempo;
        }

        // The order is fixed by Tocador: play at 0 and pause at 1, then repeat on at 0 and repeat
        // off at 1.
        controle.ImagensPlayEPause[0] = Sprite.Placeholder("ImagemPlay", 120, 120, "▶", Paleta.Verde, PlaceholderShape.Circle);
        controle.ImagensPlayEPause[1] = Sprite.Placeholder("ImagemPausa", 120, 120, "II", Paleta.Pausa, PlaceholderShape.Circle);
        controle.ImagensRepetir[0] = Sprite.Placeholder("ImagemRepetirSim", 120, 100, "↻", Paleta.Verde);
        controle.ImagensRepetir[1] = Sprite.Placeholder("ImagemRepetirNao", 120, 100, "↻", Paleta.Desligado);

        var anterior = c.Button("Proxima_False", "◀◀", color: Paleta.AzulBotao, fontSize: 34);
        anterior.At(-250, -160, 130, 100);
        anterior.OnClick.AddListener(controle.Proxima, false, "Proxima(False)");
        // Tocador looks up "btPlay" and "btRep" by these literal names to swap their pictures;
        // renaming one here would leave its picture unchanged, with no error.
        var play = c.Button("btPlay", null, controle.ImagensPlayEPause[0]);
        play.At(-85, -160, 120, 120);
        play.OnClick.AddListener(controle.Pausa, nameof(player.Pausa));
        var proxima = c.Button("Proxima_True", "▶▶", color: Paleta.AzulBotao, fontSize: 34);
        proxima.At(80, -160, 130, 100);
        proxima.OnClick.AddListener(controle.Proxima, true, "Proxima(True)");
        var repete = c.Button("btRep", null, controle.ImagensRepetir[1]);
        repete.At(260, -152, 120, 84);
        repete.OnClick.AddListener(controle.Repete, nameof(player.Repete));
        c.TextoTraduzido("TxtRepetir", new Texto3("Repetir", "Repeat", "Repetir"), 22, Paleta.Castanho).At(260, -214, 200, 34);
    }

    /// <summary>The template of a list row: a folder or a track, captioned with its name.</summary>
    public static void Registra(Resources resources) => resources.RegisterTemplate(ModeloLinha, linha =>
    {
        var botao = linha.ComoBotao(940, AlturaDaLinha, Paleta.Abobora);
        // ListasDoPlayer writes the row's name into the Label it finds in the row, and the click
        // passes this one on, so both must be the same label.
        var texto = linha.Label("Texto", "", 40, Color.White, TextAnchor.MiddleLeft);
        texto.Owner.Stretch(130, 0, 30, 0);
        var icone = linha.Figura("Icone", 65, 0, 90, 90, Paleta.IconeLinha, PlaceholderShape.Circle, "♪", arte: "IconeLinha");
        icone.Owner.Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        // Lets a press on the icon through to the row's button.
        icone.RaycastTarget = false;
        var item = linha.Add<ItemLista>();
        // The caption is read at the click, not here, where it is still empty; its text is the
        // folder or track name that gets opened.
        botao.OnClick.AddListener(() => item.clicou(texto), nameof(ItemLista.clicou));
    });
}
