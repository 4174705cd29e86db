/*
 * Builds the ending scene in one pass over the given SceneBuilder. World figures come first, then
 * a canvas with the translated banner and the return button. The FimKV component created near the
 * start handles that button's click, so it must exist before the button is wired.
 */
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using App.Worlds.Shared;
using Engine;
using Engine.UI;

namespace App.Worlds.Adventure;

/// <summary>The ending scene "FimKV": the character dancing on the plateau under a banner, and the way back to the menu.</summary>
public static class CenaFimKV
{
    /// <summary>
    /// Aliases the constant in DetectaColisao, so both always hold the same scene name.
    /// </summary>
    public const string Name = DetectaColisao.CenaFim;
    public const string Voltar = "BtnVoltarFim";

    public static void Build(SceneBuilder scene)
    {
        var camera = scene.Object("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0, 0, -10);
        var cam = camera.Add<Camera>();
        cam.OrthographicSize = 5;
        cam.BackgroundColor = new Color(0.62f, 0.84f, 0.98f);
        var fim = scene.Object("controleFim").Add<FimKV>();

        // Centred at -3.8 and 2.4 high, the ground spans -5 to -2.6, reaching down to the camera's
        // lower edge at size 5.
        scene.Figura("ChaoFim", 0, -3.8f, 20f, 2.4f, new Color(0.42f, 0.72f, 0.34f), 1, PlaceholderShape.Box, "");
        var lumi = scene.Figura("LumiFim", 0, -1.9f, 1.2f, 1.8f, new Color(0.95f, 0.45f, 0.35f), 5, PlaceholderShape.RoundedBox, "Lumi");
        lumi.Owner.Add<danca>();
        // Both balloons reuse the character's danca component, but with espera set to 1.
        foreach (var (x, nome) in new[] { (-4f, "BaloesFim1"), (4f, "BaloesFim2") })
            scene.Figura(nome, x, 1f, 1f, 1.3f, new Color(0.98f, 0.55f, 0.75f), 4, PlaceholderShape.Circle, "").Owner.Add<danca>().espera = 1;

        var canvas = scene.Canvas("CanvasFim", sortOrder: 10);
        canvas.TextoTraduzido("TxtFim", new Texto3("Você chegou ao fim da aventura!", "You reached the end of the adventure!", "¡Llegaste al final de la aventura!"),
            46, Paleta.AzulMarinho).At(0, 230, 1100, 80).Style = FontStyle.Bold;
        var voltar = canvas.BotaoVoltar(Voltar, tamanho: 30);
        voltar.Owner.Anchor(new Vector2(0, 0), new Vector2(0, 0)).At(150, 70, 240, 76);
        voltar.OnClick.AddListener(fim.Volta, nameof(FimKV.Volta));
    }
}
