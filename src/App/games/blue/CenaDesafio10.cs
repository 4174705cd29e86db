/*
 * Lays out a jigsaw screen that is reused for four weather pictures. Build places four numbered
 * slots as a board, a hidden full picture over it and four blank pieces to the right, then gives
 * the controller one QuebraCabeca per weather with its piece pictures, full picture and clip. The
 * slots and pieces are made once; only the data in rodada differs between puzzles.
 */
using App.Games.Shared;
using System.Numerics;
using App.Common.Language;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>Challenge of lesson 10 (weather): four jigsaw puzzles of four pieces, one weather picture each.</summary>
public static class CenaDesafio10
{
    public static readonly string[] Tempos = ["sunny", "rainy", "snowy", "windy"];
    public const float LarguraDaPeca = 200, AlturaDaPeca = 150;

    /// <summary>
    /// One row per weather in the order of Tempos, one colour per piece; the first colour of a row
    /// also tints the full picture.
    /// </summary>
    private static readonly Color[][] Cores =
    [
        [new(0.98f, 0.85f, 0.30f), new(0.98f, 0.70f, 0.25f), new(0.55f, 0.80f, 0.96f), new(0.45f, 0.75f, 0.40f)],
        [new(0.55f, 0.62f, 0.75f), new(0.45f, 0.55f, 0.85f), new(0.40f, 0.65f, 0.95f), new(0.35f, 0.50f, 0.70f)],
        [new(0.90f, 0.95f, 1.00f), new(0.80f, 0.88f, 0.98f), new(0.75f, 0.85f, 0.95f), new(0.95f, 0.97f, 1.00f)],
        [new(0.70f, 0.88f, 0.80f), new(0.60f, 0.82f, 0.72f), new(0.75f, 0.90f, 0.65f), new(0.55f, 0.75f, 0.60f)],
    ];

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeAzul(cena, 10, new Texto3(
            "Monte o quebra-cabeça: cada peça no seu número.",
            "Make the puzzle: each piece on its number.",
            "Arma el rompecabezas: cada pieza en su número."));
        // The extra clip lands at index 2 of the controller's sons, after the frame's right and
        // wrong clips.
        var jogo = c.Controlador<Game10Cha>(c.Clipe("licao10/peca", 0.5f, "Good!"));
        Vector2 tabuleiro = new(-270, 20);
        // Offsets from the board's centre are half a piece, 100 and 75, so the slots touch without
        // overlapping; changing the piece size means changing these too. Slot 1 sits at (-370,
        // 95).
        Vector2[] casas = [new(-100, 75), new(100, 75), new(-100, -75), new(100, -75)];
        for (int i = 0; i < 4; i++)
            jogo.col.Add(c.Casa(c.Conteudo, "col" + (i + 1), tabuleiro.X + casas[i].X, tabuleiro.Y + casas[i].Y, LarguraDaPeca, AlturaDaPeca,
                (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Color(1, 1, 1, 0.55f)));
        // Twice the piece size, 400 by 300, on the board's centre, so it covers the four slots
        // exactly.
        jogo.imagemCompleta = FigurasDeJogo.Figura(c.Conteudo, "imagemCompleta", tabuleiro.X, tabuleiro.Y, 2 * LarguraDaPeca,
            2 * AlturaDaPeca, "", Color.White, ativa: false);
        var pecas = c.Conteudo.Group("pecas");
        Vector2[] lugares = [new(230, 95), new(460, 95), new(230, -130), new(460, -130)];
        for (int i = 0; i < 4; i++)
            jogo.pecas.Add(c.Peca(pecas, "peca" + (i + 1), lugares[i].X, lugares[i].Y, LarguraDaPeca, AlturaDaPeca, "", Color.White, jogo).Owner);

        for (int q = 0; q < Tempos.Length; q++)
        {
            var tempo = Tempos[q];
            // Pictures are numbered from 1 but colours from 0, hence i - 1: "rainy_3" takes
            // Cores[1][2].
            jogo.rodada.Add(new Game10Cha.QuebraCabeca
            {
                imgs = Enumerable.Range(1, 4).Select(i => Sprite.Placeholder($"{tempo}_{i}", LarguraDaPeca, AlturaDaPeca, $"{tempo} {i}", Cores[q][i - 1])).ToList(),
                imgCompleta = Sprite.Placeholder(tempo, 2 * LarguraDaPeca, 2 * AlturaDaPeca, $"It's {tempo}!", Cores[q][0]),
                som = c.Clipe("licao10/" + tempo, 1.2f, $"It's {tempo}!"),
            });
        }

        // A new weather needs a row in Cores and a longer sorteiaRodada in the controller, or this
        // rule fails.
        c.Exige(jogo.rodada.Count == jogo.sorteiaRodada.Length && jogo.rodada.All(q => q.imgs.Count == jogo.pecas.Count),
            "a puzzle for every round, a picture for every piece");
        c.Exige(jogo.col.Count == 4 && jogo.pecas.Count == 4, "four slots and four pieces");
    }
}
