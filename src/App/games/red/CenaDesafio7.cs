using App.Games.Shared;
using System.Globalization;
using App.Common.Language;
using App.Games.Blue;
using Engine;

namespace App.Games.Red;

/// <summary>Challenge 7 (numbers): put the numbers on the train's wagons, one, two, three, in order.</summary>
public static class CenaDesafio7
{
    public static readonly string[] Numeros = ["one", "two", "three", "four", "five", "six"];

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeVermelho(cena, nameof(Game7ChaRed), new Texto3(
            "Coloque os números nos vagões, em ordem: primeiro o 1.",
            "Put the numbers on the wagons in order: 1 first.",
            "Pon los números en los vagones, en orden: primero el 1."));
        var jogo = c.Controlador<Game7ChaRed>();
        for (int n = 1; n <= Numeros.Length; n++)
        {
            var d = n.ToString(CultureInfo.InvariantCulture);
            var cor = FigurasDeJogo.CorDe(n);
            c.Casa("vagao" + d, -500 + 200 * (n - 1), 140, 180, 140, "wagon " + d, FigurasDeJogo.Palido(cor));
            jogo.audios = [.. jogo.audios, c.Clipe("licao7/" + Numeros[n - 1], 1.0f, CenaDeEncaixeVermelho.Maiuscula(Numeros[n - 1]) + "!")];
        }
        // The numbers lie in a row of their own, away from their wagons, so their order is the child's to find.
        int[] ordem = [4, 1, 6, 3, 5, 2];
        for (int i = 0; i < ordem.Length; i++)
        {
            var d = ordem[i].ToString(CultureInfo.InvariantCulture);
            c.PecaQueFala("numero" + d, -500 + 200 * i, -170, 130, 110, d, FigurasDeJogo.CorDe(ordem[i]), jogo);
        }
        c.Exige(jogo.bts.Count == jogo.audios.Length, "a piece for every clip");
    }
}
