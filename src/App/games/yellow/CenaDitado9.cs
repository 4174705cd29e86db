using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Dictation 9: clothes; a right word gets a circle copied from a template onto the canvas, placed
/// from its button's corner.
/// </summary>
public static class CenaDitado9
{
    public const string ModeloDoCirculo = "jogos/ditado9/circulo";

    public static readonly PalavraDoDitado[] Palavras =
    [
        new("shirt", new Color(0.30f, 0.55f, 0.90f)),
        new("dress", new Color(0.92f, 0.45f, 0.65f)),
        new("hat", new Color(0.60f, 0.45f, 0.30f)),
        new("shoes", new Color(0.45f, 0.45f, 0.55f)),
        new("socks", new Color(0.95f, 0.70f, 0.25f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        // The circle goes 150 right of and 130 above a button's position; with the position at the
        // lower-left corner of a 300 x 260 button, that is the button's centre.
        var grade = new CenaDitadoDeToque.Grade(3, 2 * Game9Dic_Principal.DesvioDoCirculo.X, 2 * Game9Dic_Principal.DesvioDoCirculo.Y, 30);
        var (jogo, m, repete) = CenaDitadoDeToque.Monta<Game9Dic_Principal>(cena, 9, Palavras, grade, "BtnRepete");
        foreach (var b in jogo.bts) PosicaoNoCanto(b);
        if (!cena.Game.Resources.HasTemplate(ModeloDoCirculo))
            cena.Game.Resources.RegisterTemplate(ModeloDoCirculo, raiz =>
            {
                raiz.SetSize(grade.Largura, grade.Largura);
                CenaDitadoDeToque.Anel(raiz, grade.Largura);
            });
        jogo.BtnRepete = repete;
        jogo.circulo = ModeloDoCirculo;
        jogo.canvas = m.Canvas.Get<Canvas>()!;
        jogo.Confere();
    }

    /// <summary>Moves an object's position to its lower-left corner, leaving its rectangle where it is.</summary>
    private static void PosicaoNoCanto(SceneObject o)
    {
        var r = o.Rect!;
        var antes = r.Pivot;
        r.Pivot = Vector2.Zero;
        r.AnchoredPosition -= (antes - r.Pivot) * r.SizeDelta;
    }
}
