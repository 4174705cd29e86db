/*
 * Builds a dressing game: the child with its slots on the left, the loose clothes on the right.
 * Each entry of Roupas yields four things under one index: a slot, a hidden picture of the garment
 * worn, a draggable piece and a clip. The picture takes the slot's exact place and size, so the
 * garment appears where the piece was dropped.
 */
using App.Games.Shared;
using System.Globalization;
using App.Common.Language;
using App.Games.Blue;
using Engine;
using Engine.UI;

namespace App.Games.Red;

/// <summary>Dictation 9 (clothes): hear what to put on and drag it onto the child; the child then wears it.</summary>
public static class CenaDitado9
{
    /// <summary>Each piece of clothing and where it goes on the child (x, y, width, height).</summary>
    public static readonly (string Roupa, Color Cor, float X, float Y, float L, float A)[] Roupas =
    [
        ("hat", new(0.92f, 0.35f, 0.32f), -300, 225, 200, 70),
        ("scarf", new(0.70f, 0.50f, 0.90f), -300, 145, 200, 60),
        ("T-shirt", new(0.40f, 0.62f, 0.98f), -300, 50, 250, 100),
        ("trousers", new(0.75f, 0.55f, 0.40f), -300, -75, 210, 120),
        ("shoes", new(0.98f, 0.62f, 0.25f), -300, -185, 230, 70),
    ];

    /// <summary>
    /// Starting places of the pieces, read by the index of Roupas, so it needs at least as many
    /// entries. The leftmost piece begins at x 30, clear of the child, whose right edge is at x
    /// -140.
    /// </summary>
    private static readonly (float X, float Y)[] Bandeja = [(130, 150), (400, 150), (130, 0), (400, 0), (265, -150)];

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeVermelho(cena, nameof(Game9DicRed), new Texto3(
            "Ouça e vista a criança com a roupa que você ouviu.",
            "Listen and put on the child the clothes you hear.",
            "Escucha y viste al niño con la ropa que oyes."));
        var jogo = c.Controlador<Game9DicRed>();
        var repete = c.Moldura.Repete(nameof(Game9DicRed.chamaTocaSom));
        repete.OnClick.AddListener(jogo.chamaTocaSom, nameof(Game9DicRed.chamaTocaSom));
        FigurasDeJogo.Figura(c.Casas, "crianca", -300, 20, 320, 540, "", new Color(0.99f, 0.90f, 0.80f));
        var vestida = c.Moldura.Conteudo.Group("vestida");
        for (int k = 0; k < Roupas.Length; k++)
        {
            var (roupa, cor, x, y, l, a) = Roupas[k];
            var n = k.ToString(CultureInfo.InvariantCulture);
            c.Casa("roupa" + n, x, y, l, a, "?", new Color(0.85f, 0.85f, 0.88f));
            // Added in index order and left inactive, so that entry k is the garment of piece k
            // and stays unseen at the start.
            jogo.imagens.Add(FigurasDeJogo.Figura(vestida, "vestiu" + n, x, y, l, a, roupa, cor, ativa: false));
            var (px, py) = Bandeja[k];
            jogo.bts.Add(c.Peca($"bt{n}_{n}", px, py, 200, 110, roupa, cor, jogo).Owner);
            jogo.audios = [.. jogo.audios, c.Clipe("ditado9/" + roupa, 1.4f, $"Put on the {roupa}!")];
        }
        // Later siblings draw on top, so the pieces stay above the worn pictures while they are
        // dragged.
        c.Pecas.SetAsLastSibling();
        c.Exige(jogo.audios.Length == jogo.sortRodada.Length, $"{jogo.audios.Length} question clips for {jogo.sortRodada.Length} rounds");
        // Each round uses up one piece, so a missing one would leave a round that no drop can win.
        c.Exige(jogo.bts.Count == jogo.sortRodada.Length && jogo.imagens.Count == jogo.sortRodada.Length, "a piece and a picture for every round");
    }
}
