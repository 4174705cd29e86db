/*
 * Builds a row of four toys under one box and gives Game6Cha a piece and a question clip for each
 * toy. Pieces and clips both follow the order of Brinquedos, so one index means the same toy in
 * both lists. The last checks hold both to the length of the controller's sorteiaRodada.
 */
using App.Common.Language;
using Engine;

namespace App.Games.Blue;

/// <summary>Challenge of lesson 6 (toys): hear a toy, drag it into the toy box.</summary>
public static class CenaDesafio6
{
    public static readonly string[] Brinquedos = ["ball", "doll", "kite", "teddy bear"];

    /// <summary>
    /// Read by the same index as Brinquedos, as are the positions in Build, so a new toy needs an
    /// entry in all three.
    /// </summary>
    private static readonly Color[] Cores =
    [
        new(0.98f, 0.56f, 0.50f), new(0.95f, 0.62f, 0.80f), new(0.45f, 0.75f, 0.98f), new(0.85f, 0.66f, 0.45f),
    ];

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeAzul(cena, 6, new Texto3(
            "Ouça e arraste o brinquedo para a caixa.",
            "Listen and drag the toy into the box.",
            "Escucha y arrastra el juguete a la caja."));
        var jogo = c.Controlador<Game6Cha>();
        c.Moldura.Repete("Repetir").OnClick.AddListener(jogo.Repetir, nameof(Game6Cha.Repetir));

        c.Casa(c.Conteudo, "caixa1", 0, 110, 360, 250, "toy box", new Color(0.80f, 0.62f, 0.40f));
        float[] xs = [-420, -140, 140, 420];
        for (int i = 0; i < Brinquedos.Length; i++)
        {
            var nome = "brinquedo" + (i + 1);
            var peca = c.Peca(c.Conteudo, nome, xs[i], -200, 210, 150, Brinquedos[i], Cores[i], jogo);
            jogo.bts.Add(peca.Owner);
        }
        // Spaces become underscores in the clip's path but stay in the spoken text: "teddy bear"
        // gives "licao6/teddy_bear".
        jogo.audios = Brinquedos.Select(b => c.Clipe("licao6/" + b.Replace(' ', '_'), 1.8f, $"Where is the {b}? Put the {b} in the box.")).ToArray();

        c.Exige(jogo.audios.Length == jogo.sorteiaRodada.Length, "a question clip for every round");
        c.Exige(jogo.bts.Count == jogo.sorteiaRodada.Length, "a piece for every round");
    }
}
