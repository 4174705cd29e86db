using App.Common.Language;
using App.Games.Shared;
using Engine;

namespace App.Games.Red;

/// <summary>
/// Challenge 6's scene: twelve fruit cards in two rows, two of each fruit, dealt face up with the
/// countdown above them.
/// </summary>
public static class CenaDesafio6
{
    public static readonly CenaDaMemoria.Item[] Frutas =
    [
        new("apple", new Color(0.90f, 0.25f, 0.25f)),
        new("banana", new Color(0.98f, 0.85f, 0.30f)),
        new("grapes", new Color(0.55f, 0.35f, 0.75f)),
        new("orange", new Color(0.98f, 0.60f, 0.15f)),
        new("pear", new Color(0.65f, 0.80f, 0.30f)),
        new("strawberry", new Color(0.92f, 0.35f, 0.50f)),
    ];

    private static readonly Texto3 Instrucao = new(
        "Olhe as cartas e encontre os pares", "Look at the cards, then find the pairs", "Mira las cartas y encuentra los pares");

    public static void Build(SceneBuilder cena)
    {
        var m = RedGames.Moldura(cena, nameof(Game6ChaRed), "FundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game6ChaRed>();
        CenaDaMemoria.Monta(cena, m, jogo, "red/desafio6", Frutas, 160, 200, [-450, -270, -90, 90, 270, 450], [80, -160]);
    }
}
