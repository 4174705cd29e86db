/*
 * Pairs eight named parts with eight slots for a drag game. Build makes the controller first, lets
 * Pares give slot and piece i the same number i + 1, then links each piece to its picture and the
 * controller. Confere comes last because it compares the filled-in game with the scene.
 */
using System.Numerics;
using App.Common.Language;
using Engine;

namespace App.Games.Yellow;

/// <summary>Challenge 1 (station 2): the eight parts of a bike onto their places; one starts in place.</summary>
public static class CenaDesafio1
{
    private static readonly string[] Partes = ["wheel", "seat", "pedal", "bell", "brake", "chain", "light", "basket"];

    private static readonly Texto3 Instrucao = new(
        "Monte a bicicleta: arraste cada peça para o seu lugar.",
        "Build the bike: drag each part to its place.",
        "Arma la bicicleta: arrastra cada pieza a su lugar.");

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixe(cena, "Game1CHA_Principal", Instrucao);
        var jogo = c.Controlador<Game1CHA_Principal>();
        jogo.acBike = c.Clipe("bike", 1.6f, "A bike! Well done!");
        var casas = new Vector2[Partes.Length];
        var pecas = new Vector2[Partes.Length];
        // Column of part i in the bottom row: the wheel has 5, so x = -525 + 5 * 150 = 225. Keep
        // the values a permutation of 0 to 7, or two pieces share a place.
        int[] lugarDaPeca = [5, 2, 7, 0, 3, 6, 1, 4];
        for (int i = 0; i < Partes.Length; i++)
        {
            casas[i] = new Vector2(-450 + i % 4 * 300, i < 4 ? 190 : 50);
            pecas[i] = new Vector2(-525 + lugarDaPeca[i] * 150, -210);
        }
        var pares = c.Pares<Game1CHA_Drag>(Partes, casas, new Vector2(250, 115), pecas, new Vector2(138, 110));
        foreach (var (peca, figura) in pares)
        {
            peca.objCerto = figura;
            peca.scriptPrincipal = jogo;
        }
        jogo.qtdeRodadas = Partes.Length;
        jogo.objetos = pares.Select(p => p.Peca.Owner).ToArray();
        c.Confere(jogo);
    }
}
