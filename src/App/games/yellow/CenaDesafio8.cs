/*
 * Sets four weather words as slots in a row and their pictures as pieces below, in another order.
 * Pares makes both from arrays matched by index, the loop adds clip, picture and controller, and
 * Confere then compares the result with the game.
 */
using System.Numerics;
using Engine;

namespace App.Games.Yellow;

/// <summary>Challenge 8 (station 16): four weather pictures onto the windows that name them.</summary>
public static class CenaDesafio8
{
    private static readonly string[] Tempos = ["sunny", "rainy", "cloudy", "snowy"];

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixe(cena, "Game8CHA_Principal");
        var jogo = c.Controlador<Game8CHA_Principal>();
        // No piece waits under its own slot: sunny's slot is at x -420 and its piece at 140. With
        // figuraEscondida the slot shows its word and the picture stays inactive.
        var pares = c.Pares<Game8CHA_Drag>(Tempos,
            [new(-420, 130), new(-140, 130), new(140, 130), new(420, 130)], new Vector2(240, 160),
            [new(140, -190), new(420, -190), new(-420, -190), new(-140, -190)], new Vector2(190, 130),
            figuraEscondida: true);
        foreach (var (peca, figura) in pares)
        {
            peca.acClima = c.Palavra(Tempos[peca.itemID - 1]);
            peca.objCerto = figura;
            peca.scriptPrincipal = jogo;
        }
        jogo.objetos = pares.Select(p => p.Peca.Owner).ToArray();
        c.Confere(jogo);
    }
}
