/*
 * Builds a tap scene from one table of five family words: the buttons and the clips both come from
 * Objetos, and Confere runs last, once the controller holds both.
 */
using App.Games.Yellow;
using Engine;

namespace App.Games.Red;

/// <summary>Challenge 2's scene: the family in two rows; each clip says one of them.</summary>
public static class CenaDesafio2
{
    public static readonly PalavraDoDitado[] Objetos =
    [
        new("mother", new Color(0.92f, 0.45f, 0.60f)),
        new("father", new Color(0.30f, 0.50f, 0.85f)),
        new("sister", new Color(0.95f, 0.70f, 0.25f)),
        new("brother", new Color(0.40f, 0.72f, 0.40f)),
        new("baby", new Color(0.65f, 0.55f, 0.90f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var (jogo, _, botoes) = CenaDeToqueRed.Monta<Game2ChaRed>(cena, Objetos, CenaDeToqueRed.Grade(Objetos.Length, 3, 220, 200, 40));
        CenaDeToqueRed.LigaNumeros(botoes, jogo.chamaClickObjeto);
        jogo.bts = botoes.ToList();
        // Reads the words in table order, so a word added to Objetos gets its clip without another
        // edit here.
        jogo.audios = CenaDeToqueRed.Clipes(cena, "desafio2", Objetos.Select(o => o.Palavra));
        jogo.Confere();
    }
}
