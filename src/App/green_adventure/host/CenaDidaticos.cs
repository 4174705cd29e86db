/*
 * Lays out the lesson scene and hands the host component the objects it drives later. Build only
 * creates and wires: the host, once started, instantiates the chosen game under the canvas of
 * order 30 and picks the background picture. The controls sit at order 35 and the end screen at
 * 40, so a win covers both.
 */
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.GreenAdventure.Host;

/// <summary>
/// The scene "DidaticosGreenBook": the lesson's background, the game's place, the replay and close
/// controls, and the end screen with its caption and the finish control that waits for the upload.
/// </summary>
public static class CenaDidaticos
{
    /// <summary>
    /// The host unloads the scene by this same constant, so the two must stay one value.
    /// </summary>
    public const string Name = GB_InfosDidaticos.Cena;
    public const string BotaoAudio = "BtnAudio";
    public const string BotaoFechar = "BtnFecharDidatico";
    public const string BotaoFinal = "BtnFinalDidatico";
    public const string FimJogo = "CanvasFimJogo";
    public const string Mensagem = "CampoMsg";

    public static readonly Texto3 OuvirDeNovo = new("♪ Ouvir de novo", "♪ Hear it again", "♪ Escuchar otra vez");
    public static readonly Texto3 Continuar = new("Continuar ➜", "Continue ➜", "Continuar ➜");

    public static void Build(SceneBuilder scene)
    {
        var controle = scene.Object("ControleDidatico");
        var host = controle.Add<GB_InfosDidaticos>();
        controle.Add<AudioSource>();
        var entrada = scene.Object("EventSystem");
        entrada.Add<EntradaDoDidatico>();
        // Switching this object off turns the game's input events off, through EntradaDoDidatico.
        host.EvntSystem = entrada;

        var canvas = scene.Canvas(GB_InfosDidaticos.CanvasDidatico, sortOrder: 30);
        canvas.Panel("FundoDidatico", new Color(0.20f, 0.50f, 0.28f));
        var fundo = canvas.RawImage(GB_InfosDidaticos.BackgroundGame);
        fundo.Owner.Stretch();
        fundo.Color = new Color(0.86f, 0.95f, 0.84f);
        // The background takes no taps, being only a picture.
        fundo.RaycastTarget = false;

        var barra = scene.Canvas("CanvasControlesDidatico", sortOrder: 35);
        var audio = barra.BotaoTraduzido(BotaoAudio, OuvirDeNovo, Paleta.Laranja, 24);
        audio.Owner.Anchor(new Vector2(0, 1), new Vector2(0, 1)).At(150, -50, 260, 64);
        audio.OnClick.AddListener(host.ChamaTocarSom, nameof(GB_InfosDidaticos.ChamaTocarSom));
        host.BtnAudio = audio.Owner;
        var fechar = barra.Button(BotaoFechar, "✕", color: Paleta.FecharTela, fontSize: 30);
        fechar.Owner.Anchor(new Vector2(1, 1), new Vector2(1, 1)).At(-50, -50, 64, 64);
        fechar.OnClick.AddListener(host.FecharDidatico, nameof(GB_InfosDidaticos.FecharDidatico));

        var fim = scene.Canvas(FimJogo, sortOrder: 40);
        fim.SetActive(false);
        fim.Blocker("VeuFimJogo", 0.55f, active: true);
        var cartao = fim.Cartao("CartaoFimJogo", 720, 340, Paleta.Cartao);
        var msg = cartao.Label(Mensagem, GB_Infos(), 52, Paleta.Verde);
        msg.Style = FontStyle.Bold;
        msg.Owner.At(0, 70, 680, 90);
        cartao.Label("EstrelasFimJogo", "★ ★ ★", 44, Paleta.Ouro).Owner.At(0, -5, 400, 60);
        var final = cartao.BotaoTraduzido(BotaoFinal, Continuar, Paleta.Verde, 30);
        final.Owner.At(0, -105, 320, 80);
        // Hidden until the host's MostraFinal: a Challenge win shows it once its points went
        // through, a Dictation win when its upload ends, and either one at once when offline.
        final.Owner.SetActive(false);
        final.OnClick.AddListener(host.FecharDidatico, nameof(GB_InfosDidaticos.FecharDidatico));
        // The host skips any of these that is null, so a missing assignment would fail silently at
        // the win.
        host.CanvasFimJogo = fim;
        host.CampoMsg = msg;
        host.BtnFinalDidatico = final.Owner;
    }

    /// <summary>
    /// Inside this class the bare name means this method, hence the namespace before the class.
    /// </summary>
    private static string GB_Infos() => Progress.GB_Infos.MensagemFimGame;
}
