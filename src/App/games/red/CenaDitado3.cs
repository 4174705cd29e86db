using App.Games.Yellow;
using Engine;

namespace App.Games.Red;

/// <summary>Dictation 3's scene: five things of the playground in a row; each clip says one of them.</summary>
public static class CenaDitado3
{
    public static readonly PalavraDoDitado[] Objetos =
    [
        new("slide", new Color(0.95f, 0.55f, 0.20f)),
        new("swing", new Color(0.35f, 0.65f, 0.90f)),
        new("seesaw", new Color(0.55f, 0.75f, 0.30f)),
        new("ball", new Color(0.90f, 0.30f, 0.35f)),
        new("kite", new Color(0.70f, 0.45f, 0.85f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var (jogo, _, botoes) = CenaDeToqueRed.Monta<Game3DicRed>(cena, Objetos, CenaDeToqueRed.Grade(Objetos.Length, 5, 200, 220, 30));
        CenaDeToqueRed.LigaNumeros(botoes, jogo.chamaClickObjeto);
        jogo.audios = CenaDeToqueRed.Clipes(cena, "ditado3", Objetos.Select(o => o.Palavra));
        jogo.Confere();
    }
}
