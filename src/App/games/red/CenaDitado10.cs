/*
 * Builds a tap scene of eleven bedroom things, with buttons and clips both made from Objetos, and
 * calls Confere only after the controller has its clips and its bed button.
 */
using App.Games.Yellow;
using Engine;

namespace App.Games.Red;

/// <summary>Dictation 10's scene: eleven things of a bedroom in two rows; each clip says one of them.</summary>
public static class CenaDitado10
{
    public static readonly PalavraDoDitado[] Objetos =
    [
        new("bed", new Color(0.60f, 0.45f, 0.80f)),
        new("lamp", new Color(0.95f, 0.80f, 0.30f)),
        new("pillow", new Color(0.85f, 0.85f, 0.95f)),
        new("blanket", new Color(0.40f, 0.60f, 0.90f)),
        new("wardrobe", new Color(0.65f, 0.45f, 0.30f)),
        new("rug", new Color(0.90f, 0.40f, 0.40f)),
        new("clock", new Color(0.55f, 0.75f, 0.85f)),
        new("desk", new Color(0.70f, 0.55f, 0.35f)),
        new("chair", new Color(0.45f, 0.70f, 0.45f)),
        new("window", new Color(0.60f, 0.85f, 0.95f)),
        new("door", new Color(0.75f, 0.55f, 0.40f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var (jogo, _, botoes) = CenaDeToqueRed.Monta<Game10DicRed>(cena, Objetos, CenaDeToqueRed.Grade(Objetos.Length, 6, 170, 170, 36));
        CenaDeToqueRed.LigaNumeros(botoes, jogo.chamaClickObjeto);
        // Taken by position, so "bed" must stay the first entry of Objetos; another word put
        // before it would become btCama.
        jogo.btCama = botoes[0];
        // The clips keep the table's order, the same table the buttons were made from.
        jogo.audios = CenaDeToqueRed.Clipes(cena, "ditado10", Objetos.Select(o => o.Palavra));
        jogo.Confere();
    }
}
