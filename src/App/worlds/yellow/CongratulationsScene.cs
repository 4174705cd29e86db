/*
 * Builds the ending from code: a tagged camera, one object holding the video player, the sound and
 * the congratulationsLV component, and a canvas in front. The video object is made first and wired
 * to the canvas afterwards: the raw image becomes the player's target, and congratulationsLV both
 * handles the end button's click and receives the button itself.
 */
using System.Numerics;
using App.Common.SceneKit;
using App.Worlds.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;
using Engine.Video;

namespace App.Worlds.Yellow;

/// <summary>The Yellow ending "congratulationsLV": the ending picture with its sound, and the end button that shows after 20 s.</summary>
public static class CongratulationsScene
{
    public const string BotaoFim = "BotaoFim";

    public static void Build(SceneBuilder scene)
    {
        var game = scene.Game;
        var camera = scene.Object("CameraFinal");
        camera.Tag = "MainCamera";
        camera.Add<Camera>().BackgroundColor = new Color(0.12f, 0.42f, 0.72f);

        var video = scene.Object("videoFinal");
        var player = video.Add<VideoPlayer>();
        var som = video.Add<AudioSource>();
        som.Clip = game.Resources.LoadClip(YellowWorld.SomParabens);
        som.PlayOnAwake = true;
        var ending = video.Add<congratulationsLV>();

        var canvas = scene.Canvas("CanvasFinal", sortOrder: 10);
        var fundo = canvas.Panel("FundoFinal", new Color(0.12f, 0.42f, 0.72f));
        var tela = fundo.RawImage("TelaVideo");
        tela.Color = new Color(0.05f, 0.2f, 0.4f);
        tela.Owner.At(0, 40, 960, 540);
        player.TargetImage = tela;
        var titulo = fundo.Label("TituloFinal", "Parabéns! · Congratulations!", 56, Paleta.Ouro);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 140, 900, 90);
        // posInicial repeats the label's own position (0, 140), so the two values have to change
        // together when the title moves.
        titulo.Owner.Add<aniCongratulations>().posInicial = new Vector3(0, 140, 0);
        var chave = fundo.Figura("Chave", 0, -20, 180, 180, Paleta.Ouro, PlaceholderShape.Circle, "Yellow Book key");
        chave.Owner.Add<aniChaveResposta>();

        var fim = fundo.BotaoTraduzido(BotaoFim, new App.Common.Language.Texto3("Voltar ao menu", "Back to the menu", "Volver al menú"), Paleta.Verde, 30);
        fim.Owner.At(0, -250, 360, 80);
        fim.OnClick.AddListener(ending.ClicouFim, nameof(congratulationsLV.ClicouFim));
        // Starts hidden; the reference assigned on the next line is how congratulationsLV reaches
        // the button to show it later.
        fim.Owner.SetActive(false);
        ending.BotaoFim = fim.Owner;
    }
}
