/*
 * Builds four clothing pictures, each with a left and a right slot, and the eight pieces that fill
 * them. One loop over Pares makes a pair's frame, slots, pieces, listening button and hidden
 * finished picture, so index p means the same pair in every list given to Game7Cha. Pieces are
 * numbered 1 to 8 across the pairs, and the slot names carry the same numbers. The checks at the
 * end fix the counts at eight pieces and four pictures.
 */
using App.Games.Shared;
using App.Common.Language;
using Engine;
using Engine.UI;
using App.Common.SceneKit;

namespace App.Games.Blue;

/// <summary>Challenge of lesson 7 (clothes): put each left and right piece of clothing into its picture; two make a pair.</summary>
public static class CenaDesafio7
{
    public static readonly string[] Pares = ["socks", "shoes", "gloves", "boots"];

    private static readonly Color[] Cores =
    [
        new(0.95f, 0.55f, 0.75f), new(0.85f, 0.62f, 0.40f), new(0.55f, 0.82f, 0.45f), new(0.55f, 0.62f, 0.95f),
    ];

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeAzul(cena, 7, new Texto3(
            "Complete os pares: esquerdo e direito.",
            "Make the pairs: left and right.",
            "Completa los pares: izquierdo y derecho."));
        var jogo = c.Controlador<Game7Cha>(c.Clipe("licao7/par", 1.2f, "A pair! Well done!"));
        float[] xs = [-450, -150, 150, 450];
        // The groups are made in drawing order: pieces lie over the frames, and the finished
        // pictures over both.
        var molduras = c.Conteudo.Group("molduras");
        var pecas = c.Conteudo.Group("pecas");
        var completas = c.Conteudo.Group("completas");
        for (int p = 0; p < Pares.Length; p++)
        {
            var palavra = Pares[p];
            var moldura = molduras.Image("moldura" + p, Sprite.Placeholder("moldura" + p, 270, 210, "", new Color(1, 1, 1, 0.55f))).Owner
                .At(xs[p], 115, 270, 210);
            for (int lado = 0; lado < 2; lado++)
            {
                // Pair p owns numbers 2p + 1 (left) and 2p + 2 (right): the right glove, p = 2 and
                // lado = 1, is piece 6 and belongs to "slot2_6".
                int numero = 2 * p + lado + 1;
                var qual = lado == 0 ? "left" : "right";
                c.Casa(moldura, $"slot{p}_{numero}", lado == 0 ? -65 : 65, 0, 122, 180, qual, FigurasDeJogo.Palido(Cores[p]));
                // Pieces fill two rows of four: 1 to 4 at y -120, 5 to 8 at y -235, so piece 6
                // stands in the second column of the lower row. TrimEnd drops every final "s",
                // which makes "socks" "sock" but would also cut a word such as "dress" to "dre".
                c.Peca(pecas, "peca" + numero, xs[(numero - 1) % 4], -120 - 115 * ((numero - 1) / 4), 200, 95,
                    $"{qual} {palavra.TrimEnd('s')}", Cores[p], jogo);
            }
            var ouvir = moldura.Button("ChamaTocaSom_" + p, "♪ " + palavra, color: Paleta.AzulForte, fontSize: 24);
            ouvir.Owner.At(0, -130, 200, 44);
            int id = p;
            ouvir.OnClick.AddListener(jogo.ChamaTocaSom, id, $"{nameof(Game7Cha.ChamaTocaSom)}({id})");
            jogo.imagensCol.Add(moldura);
            // Same place and size as the frame, so it covers the frame exactly once it is shown.
            jogo.imagensCompletas.Add(FigurasDeJogo.Figura(completas, "completa" + p, xs[p], 115, 270, 210, "a pair of " + palavra,
                Cores[p], ativa: false));
            // Each pair's count starts at zero.
            jogo.completos.Add(0);
        }
        // Taken in child order, which is the order of creation, so entry i is piece number i + 1.
        jogo.pecas.AddRange(Enumerable.Range(0, pecas.ChildCount).Select(i => pecas.GetChild(i)!));
        jogo.audios = Pares.Select(w => c.Clipe("licao7/" + w, 1.0f, Maiuscula(w) + ".")).ToArray();

        c.Exige(jogo.pecas.Count == 8, "eight pieces");
        c.Exige(jogo.imagensCol.Count == 4 && jogo.imagensCompletas.Count == 4 && jogo.completos.Count == 4, "four pictures");
    }

    /// <summary>
    /// Needs a non-empty string, as it reads the first character.
    /// </summary>
    private static string Maiuscula(string s) => char.ToUpperInvariant(s[0]) + s[1..];
}
