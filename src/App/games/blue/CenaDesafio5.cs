/*
 * Builds a wheel of nine foods between two monkeys and fills the lists that Game5Cha plays from.
 * Items are numbered from 1, while the lists start at 0, so item k sits at place k - 1 in the
 * points, pieces, numbers and clips alike. Lado turns an item number into the side spoken in its
 * clip. The closing check compares pieces and clips with the length of the controller's
 * sorteiaRodada.
 */
using App.Games.Shared;
using System.Globalization;
using App.Common.Language;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>Challenge of lesson 5 (food): the food turns on a wheel; hear which food goes to which monkey and drag it there.</summary>
public static class CenaDesafio5
{
    /// <summary>Item k is Comidas[k - 1]; even items go to the monkey on the left (slot 1), odd ones to the right (slot 2).</summary>
    public static readonly string[] Comidas = ["apple", "banana", "bread", "cake", "cheese", "egg", "milk", "pizza", "carrot"];
    /// <summary>
    /// Distance from the wheel's centre to the centre of a piece; the disc is 2 * 215 + 150 = 580
    /// across, so it reaches 75 beyond that circle.
    /// </summary>
    public const float Raio = 215;

    public static string Lado(int item) => item % 2 == 0 ? "left" : "right";

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeAzul(cena, 5, new Texto3(
            "Ouça e dê a comida ao macaco certo.",
            "Listen and give the food to the right monkey.",
            "Escucha y da la comida al mono correcto."));
        var jogo = c.Controlador<Game5Cha>();
        c.Moldura.Repete("Repetir").OnClick.AddListener(jogo.Repetir, nameof(Game5Cha.Repetir));

        var macaco1 = c.Casa(c.Conteudo, "macaco1", -480, -40, 230, 270, "left monkey", new Color(0.80f, 0.60f, 0.40f));
        var macaco2 = c.Casa(c.Conteudo, "macaco2", 480, -40, 230, 270, "right monkey", new Color(0.80f, 0.60f, 0.40f));
        var balao1 = FigurasDeJogo.Figura(c.Conteudo, "balao1", -480, 150, 200, 70, "Me!", Color.White, ativa: false);
        var balao2 = FigurasDeJogo.Figura(c.Conteudo, "balao2", 480, 150, 200, 70, "Me!", Color.White, ativa: false);
        // Order matters: the two monkeys first, then their balloons in the same order, so a
        // monkey's balloon lies two places after it.
        jogo.macacos = [macaco1, macaco2, balao1, balao2];

        var roda = FigurasDeJogo.Figura(c.Conteudo, "content", 0, -10, 2 * Raio + 150, 2 * Raio + 150, "", new Color(1, 1, 1, 0.35f),
            forma: PlaceholderShape.Circle);
        jogo.content = roda;
        var bts = roda.Group(Shared.DragAndDrop2.Pontos);
        for (int k = 1; k <= Comidas.Length; k++)
        {
            // Item 1 is at the top (90 degrees) and the rest follow clockwise in steps of 40: item
            // 3 is at 10 degrees, item 4 at -30. The step is 360 / 9, so another number of foods
            // needs another step.
            var angulo = (90 - 40 * (k - 1)) * MathF.PI / 180f;
            float x = Raio * MathF.Cos(angulo), y = Raio * MathF.Sin(angulo);
            var digito = k.ToString(CultureInfo.InvariantCulture);
            // Point and piece share a parent and the same x and y, so each piece starts exactly on
            // the point with its number.
            var pt = cena.Game.CreateObject(Shared.DragAndDrop2.PrefixoDoPonto + digito, bts, isInterface: true).At(x, y, 10, 10);
            jogo.pontos.Add(pt);
            var peca = c.Peca(bts, "comida" + digito, x, y, 124, 74, Comidas[k - 1], FigurasDeJogo.CorDe(k), jogo);
            peca.Owner.Add<FicaEmPe>();
            jogo.bts.Add(peca.Owner);
            jogo.index.Add(k);
        }
        // The spoken side comes from the item number: item 4, cake, is even and goes to the left
        // monkey. Reordering Comidas therefore changes which monkey gets which food.
        jogo.audios = Enumerable.Range(1, Comidas.Length)
            .Select(k => c.Clipe("licao5/" + Comidas[k - 1], 2.4f, $"The {Comidas[k - 1]}! Give it to the monkey on the {Lado(k)}."))
            .ToArray();

        c.Exige(jogo.audios.Length == jogo.sorteiaRodada.Length && jogo.bts.Count == jogo.sorteiaRodada.Length, "a piece and a clip for every item");
    }
}
