/*
 * Hands five number words to CenaDitadoDeToque.Monta, which builds the buttons, clips and
 * controller, then binds the repeat control before calling Confere.
 */
using Engine;

namespace App.Games.Yellow;

/// <summary>Dictation 10: the numbers one to five; a right word gets no mark.</summary>
public static class CenaDitado10
{
    /// <summary>
    /// The third value replaces the word as the picture's caption, so the button for "one" shows
    /// "1" above it.
    /// </summary>
    public static readonly PalavraDoDitado[] Palavras =
    [
        new("one", new Color(0.40f, 0.65f, 0.95f), "1"),
        new("two", new Color(0.95f, 0.55f, 0.35f), "2"),
        new("three", new Color(0.45f, 0.78f, 0.40f), "3"),
        new("four", new Color(0.85f, 0.50f, 0.85f), "4"),
        new("five", new Color(0.95f, 0.78f, 0.30f), "5"),
    ];

    public static void Build(SceneBuilder cena)
    {
        var grade = new CenaDitadoDeToque.Grade(3, 300, 260, 30);
        var (jogo, _, repete) = CenaDitadoDeToque.Monta<Game10Dic_Principal>(cena, 10, Palavras, grade, "BtnRepete");
        jogo.BtnRepete = repete;
        jogo.Confere();
    }
}
