/*
 * Builds the screen SincronizaBanco runs on: Build adds the component and fills its Cenas list,
 * and the component then shows a picture, downloads the scores, opens the world and unloads this
 * scene.
 */
using Engine;
using Engine.UI;
using App.Main.Books;
using App.Common.Language;
using App.Common.SceneKit;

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
        var fundo = canvas.Panel("FundoSincronia", Paleta.AzulForte);
        // SincronizaBanco picks by position, so the order matters: 1 for book 69, 2 for books 71
        // and 74; its OnStart does not pick 0.
        var quadros = new (string Rotulo, Color Cor)[]
        {
            ("", Paleta.Ceu),
            (amarelo.Titulo, amarelo.Cor),
            ("Lumivale", Paleta.Lumivale),
        };
        for (int i = 0; i < quadros.Length; i++)
        {
            var quadro = fundo.Figura("Cenas_" + i, 0, 60, 640, 320, quadros[i].Cor, rotulo: quadros[i].Rotulo);
            // OnStart switches on at most one picture; for other books the text stands alone.
            quadro.Owner.SetActive(false);
            sincroniza.Cenas.Add(quadro.Owner);
        }
        fundo.TextoTraduzido("TxtSincronia", new Texto3("Preparando a sua aventura...", "Getting your adventure ready...", "Preparando tu aventura..."),
            34, Color.White).At(0, -170, 900, 60);
    }
}
