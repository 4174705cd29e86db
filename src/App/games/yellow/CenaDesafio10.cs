/*
 * Builds ten screens, each with one labelled slot under a door and three pieces, of which only the
 * first carries the slot's number. Pieces, doors and groups are collected while the screens are
 * made, then linked and handed to the controller. Confere runs last, since it compares the screens
 * and pieces the game holds with those the scene made.
 */
using App.Common.Language;
using App.Common.SceneKit;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 10 (station 20): ten exercise screens, each a toy cupboard whose door names one toy
/// and three toys to choose from; the right toy opens the door. A closed door covers the screen
/// while the right clip sounds.
/// </summary>
public static class CenaDesafio10
{
    private static readonly string[] Brinquedos = ["ball", "doll", "kite", "car", "teddy bear", "robot", "train", "drum", "boat", "puzzle"];

    private static readonly Texto3 Instrucao = new(
        "Arraste cada brinquedo para o armário que tem o seu nome.",
        "Drag the toy to the cupboard with its name.",
        "Arrastra el juguete al armario con su nombre.");

    private static readonly Color Armario = new(0.96f, 0.90f, 0.78f);
    private static readonly Color Porta = new(0.72f, 0.50f, 0.30f);

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixe(cena, "Game10CHA_Principal", Instrucao);
        var jogo = c.Controlador<Game10CHA_Principal>();
        var telas = new SceneObject[Brinquedos.Length];
        var portas = new SceneObject[Brinquedos.Length];
        var grupos = new SceneObject[Brinquedos.Length][];
        var pecas = new List<(Game10CHA_Drag Peca, int Brinquedo)>();
        for (int t = 0; t < Brinquedos.Length; t++)
        {
            var tela = telas[t] = c.Tela(t + 1);
            var armario = c.Casa(tela, t + 1, Brinquedos[t], 0, 110, 320, 190, Armario, Brinquedos[t]);
            // The door sits inside the 320 by 190 slot with a 10 unit margin and repeats the word,
            // because it covers the slot's own label.
            var porta = armario.Figura("porta" + (t + 1), 0, 0, 300, 170, Porta, rotulo: Brinquedos[t]);
            porta.RaycastTarget = false;
            portas[t] = porta.Owner;
            // Offsets 0, 3 and 7 give three different toys while there are ten: screen 8 offers 8,
            // 1 and 5, so boat, doll and robot. Index 0 is the match.
            int[] escolhas = [t, (t + 3) % Brinquedos.Length, (t + 7) % Brinquedos.Length];
            grupos[t] = new SceneObject[escolhas.Length];
            for (int j = 0; j < escolhas.Length; j++)
            {
                int b = escolhas[j];
                // The number comes from the toy, not the screen, so a wrong toy points at another
                // screen's slot. Confere relies on this to find exactly one matching piece per
                // screen.
                var peca = c.Peca<Game10CHA_Drag>(tela, b + 1, Brinquedos[b], -330 + j * 330, -180, 210, 140, CenaDeEncaixe.Cores[b % CenaDeEncaixe.Cores.Length]);
                peca.acBrinquedo = c.Palavra(Brinquedos[b]);
                peca.scriptPrincipal = jogo;
                grupos[t][j] = peca.Owner;
                pecas.Add((peca, b));
            }
        }
        // Needs its own loop because a piece may refer to a door made later: the first screen
        // offers the drum, whose door is built in the eighth pass.
        foreach (var (peca, b) in pecas) peca.desativaPorta = portas[b];
        // Over the whole play area below the instruction, so no piece of the screen shows through.
        var fechada = c.Conteudo.Figura("PortaFechada", 0, -38, 1280, 646, Porta, PlaceholderShape.Box, rotulo: "Well done!");
        fechada.Owner.SetActive(false);
        jogo.PortaFechada = fechada.Owner;
        jogo.ExRodada = telas;
        (jogo.Sorteia1, jogo.Sorteia2, jogo.Sorteia3, jogo.Sorteia4, jogo.Sorteia5) = (grupos[0], grupos[1], grupos[2], grupos[3], grupos[4]);
        (jogo.Sorteia6, jogo.Sorteia7, jogo.Sorteia8, jogo.Sorteia9, jogo.Sorteia10) = (grupos[5], grupos[6], grupos[7], grupos[8], grupos[9]);
        jogo.objetos = pecas.Select(p => p.Peca.Owner).ToArray();
        c.Confere(jogo);
    }
}
