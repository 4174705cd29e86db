/*
 * Sets four slots around a body picture, with their pieces waiting on the right. Build draws the
 * body first, has Pares make slots and pieces from arrays matched by index, links each piece to
 * its clip, picture and controller, and finishes with Confere once the game's fields are set.
 */
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>Challenge 2 (station 4): four body parts onto their places on a body.</summary>
public static class CenaDesafio2
{
    private static readonly string[] Partes = ["head", "arm", "leg", "foot"];

    private static readonly Texto3 Instrucao = new(
        "Arraste cada parte do corpo para o seu lugar.",
        "Drag each body part to its place.",
        "Arrastra cada parte del cuerpo a su lugar.");

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixe(cena, "Game2CHA_Principal", Instrucao);
        var jogo = c.Controlador<Game2CHA_Principal>();
        jogo.acRobo = c.Clipe("robo", 1.2f, "robot");
        var corpo = c.Conteudo.Figura("corpo", -250, 0, 150, 360, Paleta.Pele, rotulo: "body");
        corpo.RaycastTarget = false;
        // The four arrays share one order: the arm's slot is at (-440, 80) and its piece at (260,
        // 120).
        var pares = c.Pares<Game2CHA_Drag>(Partes,
            [new(-250, 215), new(-440, 80), new(-60, -60), new(-250, -215)], new Vector2(170, 95),
            [new(470, -90), new(260, 120), new(470, 120), new(260, -90)], new Vector2(170, 100));
        foreach (var (peca, figura) in pares)
        {
            // Numbers start at 1, so the leg's itemID 3 reads Partes[2].
            peca.acCorpo = c.Palavra(Partes[peca.itemID - 1]);
            peca.objCerto = figura;
            peca.scriptPrincipal = jogo;
        }
        jogo.qtdeRodadas = Partes.Length;
        jogo.objetos = pares.Select(p => p.Peca.Owner).ToArray();
        c.Confere(jogo);
    }
}
