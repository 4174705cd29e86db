/*
 * Lays out a three-column drag-to-colour board and fills its controller with what both parts of
 * the game need. Build creates the frame and the controller, then makes one pass over the colour
 * table, adding a slot, a piece, a second picture and two clips per row. The controller's lists
 * therefore all follow table order, and the closing checks compare their counts.
 */
using App.Games.Shared;
using System.Globalization;
using App.Common.Language;
using App.Games.Blue;
using Engine;

namespace App.Games.Red;

/// <summary>
/// Challenge 1 (colours): drag each thing onto its colour; then the three things change and go
/// onto the colours again.
/// </summary>
public static class CenaDesafio1
{
    /// <summary>The three colours, each with its thing of the first part and of the second.</summary>
    public static readonly (string Cor, Color Tom, string Primeira, string Segunda)[] Cores =
    [
        ("red", new(0.92f, 0.35f, 0.32f), "apple", "tomato"),
        ("yellow", new(0.98f, 0.85f, 0.30f), "banana", "sun"),
        ("blue", new(0.40f, 0.62f, 0.98f), "whale", "ball"),
    ];

    public const float LarguraDaPeca = 190, AlturaDaPeca = 120;

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeVermelho(cena, nameof(Game1ChaRed), new Texto3(
            "Arraste cada figura para a sua cor.",
            "Drag each picture onto its colour.",
            "Arrastra cada figura a su color."));
        // The controller must exist before the loop, because each piece's drop listener captures
        // it.
        var jogo = c.Controlador<Game1ChaRed>();
        jogo.CanvasGame = c.Moldura.Canvas;
        jogo.guardaColisores = c.Casas;
        var primeira = new List<Engine.Audio.AudioClip>();
        var segunda = new List<Engine.Audio.AudioClip>();
        for (int k = 0; k < Cores.Length; k++)
        {
            var (cor, tom, um, dois) = Cores[k];
            var d = (k + 1).ToString(CultureInfo.InvariantCulture);
            // Columns stand at x = -380, 0 and 380, so each piece starts directly below its own
            // colour.
            float x = -380 + 380 * k;
            jogo.imagensCol.Add(c.Casa("cor" + d, x, 120, 260, 170, cor, tom));
            jogo.pecas.Add(c.Peca("peca" + d, x, -170, LarguraDaPeca, AlturaDaPeca, um, FigurasDeJogo.Palido(tom), jogo).Owner);
            jogo.imagens = [.. jogo.imagens, Sprite.Placeholder("segunda_" + dois, LarguraDaPeca, AlturaDaPeca, dois, FigurasDeJogo.Palido(tom))];
            primeira.Add(c.Clipe("licao1/" + um, 1.6f, $"The {um} is {cor}."));
            segunda.Add(c.Clipe("licao1/" + dois, 1.6f, $"The {dois} is {cor}."));
        }
        // First-part clips come before all second-part ones: with three rows, row k has clips k
        // and k + 3, so "whale" is at 2 and "ball" at 5.
        jogo.audios = [.. primeira, .. segunda];
        c.Exige(jogo.pecas.Count == Game1ChaRed.PorParte && jogo.imagensCol.Count == Game1ChaRed.PorParte, "three pieces and three colours");
        c.Exige(jogo.imagens.Length == jogo.pecas.Count, "a second picture for every piece");
        c.Exige(jogo.audios.Length == 2 * Game1ChaRed.PorParte, "a clip for every piece in both parts");
    }
}
