using App.Common.Language;
using Engine;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 9 (station 18): five exercise screens, each a party table that names one party thing
/// and three things to choose from; the right one goes on the table.
/// </summary>
public static class CenaDesafio9
{
    private static readonly string[] Festa = ["cake", "balloon", "present", "party hat", "candle"];

    private static readonly Texto3 Instrucao = new(
        "Arraste para a mesa o que ela pede.",
        "Drag the thing the table asks for onto it.",
        "Arrastra a la mesa lo que ella pide.");

    private static readonly Color Mesa = new(1f, 0.88f, 0.93f);

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixe(cena, "Game9CHA_Principal", Instrucao);
        var jogo = c.Controlador<Game9CHA_Principal>();
        var telas = new SceneObject[Festa.Length];
        var grupos = new SceneObject[Festa.Length][];
        var pecas = new List<SceneObject>();
        for (int t = 0; t < Festa.Length; t++)
        {
            var tela = telas[t] = c.Tela(t + 1);
            c.Casa(tela, t + 1, Festa[t], 0, 120, 380, 170, Mesa, Festa[t]);
            // The screen's own thing and the next two of the party, which belong on other tables.
            int[] escolhas = [t, (t + 1) % Festa.Length, (t + 2) % Festa.Length];
            grupos[t] = new SceneObject[escolhas.Length];
            for (int j = 0; j < escolhas.Length; j++)
            {
                int p = escolhas[j];
                var peca = c.Peca<Game9CHA_Drag>(tela, p + 1, Festa[p], -330 + j * 330, -180, 210, 140, CenaDeEncaixe.Cores[p]);
                peca.acFesta = c.Palavra(Festa[p]);
                peca.scriptPrincipal = jogo;
                grupos[t][j] = peca.Owner;
                pecas.Add(peca.Owner);
            }
        }
        jogo.ExRodada = telas;
        (jogo.Sorteia1, jogo.Sorteia2, jogo.Sorteia3, jogo.Sorteia4, jogo.Sorteia5) = (grupos[0], grupos[1], grupos[2], grupos[3], grupos[4]);
        jogo.objetos = pecas.ToArray();
        c.Confere(jogo);
    }
}
