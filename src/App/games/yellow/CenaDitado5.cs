/*
 * Builds eight word buttons through CenaDitadoDeToque.Monta, then gives each one a hidden ring and
 * calls Confere once the controller's fields are set.
 */
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>Dictation 5: eight classroom things; a right word gets a circle over its button.</summary>
public static class CenaDitado5
{
    public static readonly PalavraDoDitado[] Palavras =
    [
        new("pen", new Color(0.25f, 0.45f, 0.85f)),
        new("pencil", new Color(0.98f, 0.75f, 0.20f)),
        new("book", new Color(0.85f, 0.30f, 0.30f)),
        new("ruler", new Color(0.55f, 0.75f, 0.35f)),
        new("eraser", new Color(0.95f, 0.60f, 0.70f)),
        new("bag", new Color(0.55f, 0.40f, 0.75f)),
        new("desk", new Color(0.70f, 0.50f, 0.30f)),
        new("chair", new Color(0.35f, 0.70f, 0.75f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var grade = new CenaDitadoDeToque.Grade(4, 250, 240, 24);
        var (jogo, _, repete) = CenaDitadoDeToque.Monta<Game5Dic_Principal>(cena, 5, Palavras, grade, "BtnRepete");
        jogo.BtnRepete = repete;
        // Needs the buttons Monta stored in bts, and keeps their order, so ring i belongs to
        // button i. The ring is a child of its button and starts inactive; its diameter is 250 +
        // 10 = 260, slightly more than the button's width.
        jogo.Circulos = jogo.bts.Select((b, i) =>
        {
            var circulo = b.Group("Circulos_" + i);
            CenaDitadoDeToque.Anel(circulo, grade.Largura + 10);
            circulo.SetActive(false);
            return circulo;
        }).ToArray();
        jogo.Confere();
    }
}
