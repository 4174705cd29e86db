/*
 * Passes five family words to CenaDitadoDeToque.Monta, which numbers buttons and clips from 0 in
 * list order, then sets this game's own fields before Confere.
 */
using Engine;

namespace App.Games.Yellow;

/// <summary>Dictation 8: the family; a right word gets its check mark.</summary>
public static class CenaDitado8
{
    public static readonly PalavraDoDitado[] Palavras =
    [
        new("mother", new Color(0.93f, 0.45f, 0.62f)),
        new("father", new Color(0.30f, 0.50f, 0.85f)),
        new("sister", new Color(0.95f, 0.60f, 0.30f)),
        new("brother", new Color(0.35f, 0.70f, 0.55f)),
        new("baby", new Color(0.95f, 0.80f, 0.40f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var grade = new CenaDitadoDeToque.Grade(3, 300, 260, 30);
        var (jogo, _, repete) = CenaDitadoDeToque.Monta<Game8Dic_Principal>(cena, 8, Palavras, grade, "BtnRepete");
        jogo.BtnRepete = repete;
        // Uses the same grid as the buttons, since each mark's corner offset is worked out from
        // their size.
        jogo.Check = CenaDitadoDeToque.Checks(jogo.bts, grade);
        jogo.Confere();
    }
}
