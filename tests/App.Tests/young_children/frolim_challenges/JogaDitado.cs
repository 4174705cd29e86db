using App.YoungChildren.FrolimChallenges;
using Engine.Hosting;

namespace App.Tests.YoungChildren.FrolimChallenges;

/// <summary>A child playing a letter Dictation on screen: the blanks typed, the check tapped, each word dragged onto its picture.</summary>
internal static class JogaDitado
{
    public static AbstrataDictation Jogo(GameDriver d) => d.Game.FindComponent<AbstrataDictation>()!;

    /// <summary>Writes the blanks of word box i, with one letter wrong when asked.</summary>
    public static void Escreve(GameDriver d, int i, bool erra = false)
    {
        var jogo = Jogo(d);
        var w = jogo.PalavraDaCaixa(i, jogo.rodada);
        foreach (var m in w.Lacunas)
        {
            char c = w.RespCerta[m - 1];
            d.Type(AbstrataDictation.NomeDaLetra(i, m, w.RespCerta.Length), erra ? (c == 'x' ? "y" : "x") : c.ToString());
            erra = false;
        }
    }

    /// <summary>Every round written right, checked and its words put on their pictures, up to the score panel.</summary>
    public static void Passa(GameDriver d)
    {
        // The words are spoken first.
        d.Wait(4.5f);
        for (int r = 0; r < PalavrasDosDitados.RodadasPorDitado; r++)
        {
            for (int i = 0; i < PalavrasDosDitados.PalavrasPorRodada; i++) Escreve(d, i);
            d.Wait(0.1f);
            d.Tap(AbstrataDictation.NomeDoCheck);
            d.Wait(1.5f);
            for (int j = 1; j <= PalavrasDosDitados.PalavrasPorRodada; j++)
            {
                d.Drag("Fundo" + j, "Resposta" + j);
                d.Wait(0.2f);
            }
            d.Wait(r < PalavrasDosDitados.RodadasPorDitado - 1 ? 4f : 2f);
        }
        d.WaitUntil(() => d.IsActive("painelScore"), 3, "the Dictation's score panel");
    }
}
