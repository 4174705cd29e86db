using App.Common.Language;
using App.Games.Shared;
using Engine;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 5's scene: eight toy cards in two rows, two of each toy, dealt face up with the
/// countdown above them.
/// </summary>
public static class CenaDesafio5
{
    private static readonly CenaDaMemoria.Item[] Brinquedos =
        new[] { "ball", "doll", "kite", "robot" }.Select(p => new CenaDaMemoria.Item(p, Color.FromName(p))).ToArray();

    private static readonly Texto3 Instrucao = new(
        "Olhe as cartas e encontre os pares", "Look at the cards, then find the pairs", "Mira las cartas y encuentra los pares");

    public static void Build(SceneBuilder cena)
    {
        var m = YellowGames.Moldura(cena, "Game5CHA_Principal", "FundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game5CHA_Principal>();
        CenaDaMemoria.Monta(cena, m, jogo, "desafio5", Brinquedos, 180, 220, [-345, -115, 115, 345], [90, -160]);
    }
}
