using System.Numerics;
using Engine;

namespace App.Games.Yellow;

/// <summary>Challenge 6 (station 12): five animals onto their places on the farm.</summary>
public static class CenaDesafio6
{
    private static readonly string[] Animais = ["cat", "dog", "cow", "duck", "horse"];

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixe(cena, "Game6CHA_Principal");
        var jogo = c.Controlador<Game6CHA_Principal>();
        // The pieces wait in another order than their places, so each one is looked for.
        var pares = c.Pares<Game6CHA_Drag>(Animais,
            [new(-460, 130), new(-230, 130), new(0, 130), new(230, 130), new(460, 130)], new Vector2(200, 160),
            [new(0, -190), new(-460, -190), new(460, -190), new(-230, -190), new(230, -190)], new Vector2(170, 130));
        foreach (var (peca, figura) in pares)
        {
            peca.acAnimal = c.Palavra(Animais[peca.itemID - 1]);
            peca.objCerto = figura;
            peca.scriptPrincipal = jogo;
        }
        jogo.objetos = pares.Select(p => p.Peca.Owner).ToArray();
        c.Confere(jogo);
    }
}
