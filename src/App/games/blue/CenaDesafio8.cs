/*
 * Builds a shadow-matching scene in which each entry of Roupas becomes a shadow above and a piece
 * below in the same column. CenaDeSombra supplies the frame and makes both, and Game8Cha receives
 * them as two arrays in the same order. A piece finds its shadow through a shared id, "sombra_"
 * plus the word. Confere comes after the arrays are filled and takes the expected number of pieces
 * from Game8Cha.Pecas.
 */
using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;

namespace App.Games.Blue;

/// <summary>Challenge 8: four parts of the body onto their shadows; each placed piece says its word.</summary>
public static class CenaDesafio8
{
    public static readonly (string Palavra, Color Cor)[] Roupas =
    [
        ("head", new Color(0.98f, 0.80f, 0.62f)),
        ("hand", new Color(0.95f, 0.62f, 0.50f)),
        ("leg", new Color(0.55f, 0.70f, 0.95f)),
        ("foot", new Color(0.70f, 0.55f, 0.90f)),
    ];

    public static readonly Texto3 Instrucao = new(
        "Arraste cada parte do corpo para a sua sombra.",
        "Drag each part of the body onto its shadow.",
        "Arrastra cada parte del cuerpo a su sombra.");

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeSombra(cena, TipoGame.CHALLENGE, 8, Instrucao);
        var jogo = c.Moldura.Controle.Add<Game8Cha>();
        jogo.Tocador = c.Moldura.Fonte;
        jogo.FundoEspera = c.Bloqueio;
        jogo.Audiocerto = c.Moldura.Acerto;
        jogo.AudioErrado = c.Moldura.Erro;

        var pecas = new List<Apoio8Cha>();
        var sombras = new List<SceneObject>();
        for (int n = 0; n < Roupas.Length; n++)
        {
            var (palavra, cor) = Roupas[n];
            // Four columns centred on zero: -390, -130, 130 and 390. A fifth entry would start at
            // 650 and upset the balance.
            float x = -390 + 260 * n;
            sombras.Add(c.Sombra("sombra_" + palavra, palavra, x, 110, 210, 180));
            // The second argument must equal the name given to Sombra just above, since it is what
            // links the piece to its shadow.
            var peca = c.Peca<Apoio8Cha>(palavra, "sombra_" + palavra, palavra, x, -190, 190, 160, cor);
            // Each piece carries its own word clip, so the controller is given no list of clips
            // here.
            peca.SomOK = c.Clipe("corpo_" + palavra, 1.2f, $"The {palavra}!");
            peca.p = jogo;
            pecas.Add(peca);
        }
        jogo.Botoes = pecas.Select(p => p.Owner).ToArray();
        jogo.Sombras = sombras.ToArray();

        c.Confere(pecas, sombras, Game8Cha.Pecas);
    }
}
