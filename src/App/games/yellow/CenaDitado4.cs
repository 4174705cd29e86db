using Engine;

namespace App.Games.Yellow;

/// <summary>
/// Dictation 4: nine fruits, buttons and clips numbered 1 to 9, each clip's name ending in its
/// number; a right word's button leaves the screen.
/// </summary>
public static class CenaDitado4
{
    public static readonly PalavraDoDitado[] Palavras =
    [
        new("apple", new Color(0.90f, 0.25f, 0.25f)),
        new("banana", new Color(0.98f, 0.85f, 0.25f)),
        new("grapes", new Color(0.55f, 0.35f, 0.75f)),
        new("orange", new Color(0.98f, 0.60f, 0.15f)),
        new("pear", new Color(0.65f, 0.80f, 0.30f)),
        new("lemon", new Color(0.95f, 0.92f, 0.35f)),
        new("cherry", new Color(0.75f, 0.10f, 0.25f)),
        new("melon", new Color(0.45f, 0.75f, 0.45f)),
        new("strawberry", new Color(0.92f, 0.30f, 0.40f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var grade = new CenaDitadoDeToque.Grade(5, 210, 240, 20);
        var (jogo, _, repete) = CenaDitadoDeToque.Monta<Game4Dic_Principal>(cena, 4, Palavras, grade, "BtSom", primeiro: 1, nomeComNumero: true);
        jogo.BtSom = repete;
        jogo.sortRodada = Enumerable.Range(1, Palavras.Length).ToList();
        jogo.Confere();
    }
}
