/*
 * Builds five colour buttons through CenaDitadoDeToque.Monta, in a centred row of three above a
 * centred row of two, then adds the marks and calls Confere.
 */
using Engine;

namespace App.Games.Yellow;

/// <summary>Dictation 7: the colours; a right word gets its check mark.</summary>
public static class CenaDitado7
{
    public static readonly PalavraDoDitado[] Palavras =
    [
        new("red", new Color(0.90f, 0.20f, 0.20f)),
        new("blue", new Color(0.20f, 0.40f, 0.90f)),
        new("green", new Color(0.25f, 0.70f, 0.30f)),
        new("yellow", new Color(0.98f, 0.85f, 0.15f)),
        new("purple", new Color(0.58f, 0.30f, 0.78f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var grade = new CenaDitadoDeToque.Grade(3, 300, 260, 30);
        var (jogo, _, repete) = CenaDitadoDeToque.Monta<Game7Dic_Principal>(cena, 7, Palavras, grade, "BtnRepete");
        jogo.BtnRepete = repete;
        // Must follow Monta, which fills bts; the marks come back hidden and in button order.
        jogo.Check = CenaDitadoDeToque.Checks(jogo.bts, grade);
        jogo.Confere();
    }
}
