/*
 * Builds a tap game from one table: each entry of Objetos gives a button and, at the same index,
 * its spoken word. Build wires the taps and hands over the clips before it calls Confere.
 */
using App.Games.Yellow;
using Engine;

namespace App.Games.Red;

/// <summary>Dictation 7's scene: the garden, the hose winding along the bottom under four other things.</summary>
public static class CenaDitado7
{
    /// <summary>
    /// Order matters: entry 0 takes the wide strip at the bottom and becomes btMangueira, the other
    /// four fill the grid.
    /// </summary>
    public static readonly PalavraDoDitado[] Objetos =
    [
        new("hose", new Color(0.30f, 0.70f, 0.40f)),
        new("flower", new Color(0.95f, 0.45f, 0.65f)),
        new("tree", new Color(0.35f, 0.60f, 0.30f)),
        new("bucket", new Color(0.35f, 0.55f, 0.90f)),
        new("spade", new Color(0.65f, 0.50f, 0.35f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var lugares = new[] { new CenaDeToqueRed.Lugar(0, -190, 620, 110) }
            .Concat(CenaDeToqueRed.Grade(4, 4, 200, 200, 40, centroY: 70)).ToArray();
        var (jogo, _, botoes) = CenaDeToqueRed.Monta<Game7DicRed>(cena, Objetos, lugares);
        CenaDeToqueRed.LigaNumeros(botoes, jogo.chamaClickObjeto);
        jogo.btMangueira = botoes[0];
        jogo.audios = CenaDeToqueRed.Clipes(cena, "ditado7", Objetos.Select(o => o.Palavra));
        jogo.Confere();
    }
}
