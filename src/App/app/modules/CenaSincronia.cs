using App.Common;
using Engine;
using Engine.UI;
using App.Main.Books;
using App.Common.Language;

namespace App.Main.Modules;

/// <summary>The completion sync "Sincronia": a short wait screen with the book's world picture while the scores come down.</summary>
public static class CenaSincronia
{
    public const string Name = SincronizaBanco.CenaSincronia;

    public static void Build(SceneBuilder scene)
    {
        var sincroniza = scene.Object("controleSincronia").Add<SincronizaBanco>();
        var amarelo = scene.Game.Livros.De(69);

        var canvas = scene.Canvas("CanvasSincronia", sortOrder: 25);
        var fundo = canvas.Panel("FundoSincronia", new Color(0.20f, 0.42f, 0.78f));
        var quadros = new (string Rotulo, Color Cor)[]
        {
            ("", new Color(0.55f, 0.80f, 0.96f)),
            (amarelo.Titulo, amarelo.Cor),
            ("Lumivale", new Color(0.45f, 0.60f, 0.90f)),
        };
        for (int i = 0; i < quadros.Length; i++)
        {
            var quadro = fundo.Image("Cenas_" + i, Sprite.Placeholder("Cenas_" + i, 640, 320, quadros[i].Rotulo, quadros[i].Cor));
            quadro.Owner.At(0, 60, 640, 320);
            quadro.Owner.SetActive(false);
            sincroniza.Cenas.Add(quadro.Owner);
        }
        var texto = fundo.Label("TxtSincronia", "", 34, Color.White);
        texto.Owner.At(0, -170, 900, 60);
        Dialogo.Traduz(texto, "Preparando a sua aventura...", "Getting your adventure ready...", "Preparando tu aventura...");
    }
}
