/*
 * Sets six homes in a row above six animals, both taken from one table and paired by the index in
 * their names, as in "colisor2" and "bt2_2". Each turn of the loop also adds the animal's
 * sentence, and the checks after it need the pieces to match both Meta and the clips.
 */
using App.Games.Shared;
using System.Globalization;
using App.Common.Language;
using App.Games.Blue;
using Engine;

namespace App.Games.Red;

/// <summary>Challenge 9 (animals and their homes): drag each animal to its home; it says where it lives.</summary>
public static class CenaDesafio9
{
    public static readonly (string Animal, string Casa, Color Cor)[] Animais =
    [
        ("dog", "kennel", new(0.85f, 0.65f, 0.45f)),
        ("bird", "nest", new(0.55f, 0.75f, 0.98f)),
        ("fish", "fishbowl", new(0.98f, 0.62f, 0.30f)),
        ("bee", "hive", new(0.98f, 0.85f, 0.30f)),
        ("horse", "stable", new(0.75f, 0.55f, 0.40f)),
        ("rabbit", "hutch", new(0.95f, 0.75f, 0.85f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeVermelho(cena, nameof(Game9ChaRed), new Texto3(
            "Arraste cada animal para a sua casa.",
            "Drag each animal to its home.",
            "Arrastra cada animal a su casa."));
        var jogo = c.Controlador<Game9ChaRed>();
        for (int k = 0; k < Animais.Length; k++)
        {
            var (animal, casa, cor) = Animais[k];
            var n = k.ToString(CultureInfo.InvariantCulture);
            // Six columns 200 apart, from -500 at k = 0 to 500 at k = 5.
            float x = -500 + 200 * k;
            c.Casa("colisor" + n, x, 130, 180, 150, casa, FigurasDeJogo.Palido(cor));
            c.PecaQueFala($"bt{n}_{n}", x, -170, 150, 110, animal, cor, jogo);
            // The article is fixed, as in "The dog lives in a kennel.", so each home in the table
            // must be a word that takes "a".
            jogo.audios = [.. jogo.audios, c.Clipe("licao9/" + animal, 1.8f, $"The {animal} lives in a {casa}.")];
        }
        c.Exige(jogo.bts.Count == Game9ChaRed.Meta, $"{Game9ChaRed.Meta} pieces, one for each right drop");
        c.Exige(jogo.audios.Length == jogo.bts.Count, "a clip for every piece");
    }
}
