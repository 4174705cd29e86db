/*
 * Builds the memory game that GB_Cha_2 plays: an empty grid of five columns, the template of a
 * single card, and one record per card. Registra stores both templates in game.Resources. When the
 * game's template is built, Monta doubles Pares into ten records, has Confere check them and fills
 * jogo.Lista. No card is created here: the controller gets the template's name in jogo.Card and
 * the grid in jogo.BoxCard.
 */
using System.Globalization;
using System.Numerics;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 2's template: the grid of ten cards, the card template, and a record a card for five pairs.</summary>
public static class ModeloDesafio2
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Challenge", 2);
    public const string Card = "Didaticos_LVGB/Challenge/Lesson2/Prefabs/Card";
    /// <summary>
    /// The side of a card, used for the card's size, the grid's cells and the pictures, so that
    /// they all change together.
    /// </summary>
    public const float Lado = 170;

    /// <summary>The pairs: their id and word. Id "2" is the pair the game turns up as the example.</summary>
    public static readonly (string StrID, string Palavra)[] Pares =
    [
        ("1", "cat"), ("2", "dog"), ("3", "fish"), ("4", "bird"), ("5", "frog"),
    ];

    /// <summary>One record a card, both cards of a pair in a row.</summary>
    public static IReadOnlyList<(string StrID, string Palavra)> Cartas(IEnumerable<(string StrID, string Palavra)> pares) =>
        pares.SelectMany(p => new[] { p, p }).ToList();

    /// <summary>
    /// numCards must match the number the game deals. Each broken rule adds a message, so one
    /// mistake may be reported several ways: nine cards with one of a pair missing fail both the
    /// total and the pair count.
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<(string StrID, string Palavra)> cartas, int numCards = 10)
    {
        if (cartas.Count != numCards) yield return $"{cartas.Count} cards for the {numCards} the game deals";
        // NumberStyles.None admits digits only, so "-1", " 2" and an empty id are all refused.
        foreach (var c in cartas)
            if (!int.TryParse(c.StrID, NumberStyles.None, CultureInfo.InvariantCulture, out _)) yield return $"\"{c.StrID}\" is no pair id";
        foreach (var g in cartas.GroupBy(c => c.StrID))
        {
            if (g.Count() != 2) yield return $"pair \"{g.Key}\" has {g.Count()} cards";
            if (g.Select(c => c.Palavra).Distinct().Count() != 1) yield return $"pair \"{g.Key}\" shows two words";
        }
        // Ten cards must form five different pairs; ten cards spread over four ids pass the total
        // but fail here.
        if (cartas.GroupBy(c => c.StrID).Count() != numCards / 2) yield return $"the game ends at its {numCards / 2}th pair";
        if (cartas.Count(c => c.StrID == GB_Cha_2.Exemplo) != 2) yield return $"the example pair \"{GB_Cha_2.Exemplo}\" needs its two cards";
    }

    public static void Registra(Game game)
    {
        // One back sprite is made at registration and captured by the builder, so all cards built
        // from the template share it.
        var costas = Sprite.Placeholder("Didaticos_LVGB/Challenge/Lesson2/Imagens/Costas", Lado, Lado, "?", CenaDaMemoria.Costas);
        game.Resources.RegisterTemplate(Card, root => MontaCarta(root, costas));
        game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));
    }

    private static void MontaCarta(SceneObject root, Sprite costas)
    {
        root.SetSize(Lado, Lado);
        var img = root.Add<Image>();
        img.Sprite = costas;
        var botao = root.Add<Button>();
        botao.TargetGraphic = img;
        root.Add<AudioSource>();
        var carta = root.Add<GB_CardMemoria>();
        // The card starts with the back showing and also keeps a reference to it, so that it has
        // the back at hand after another face has been shown.
        carta.ImgCardCostas = costas;
        botao.OnClick.AddListener(carta.CliqueCard, nameof(GB_CardMemoria.CliqueCard));
    }

    private static void Monta(SceneObject root, Game game)
    {
        var cartas = Cartas(Pares);
        ConteudoConferido.Exige(Modelo, Confere(cartas));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Find the pairs! Listen to each card.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Cha_2)).Add<GB_Cha_2>();
        // The size is worked out from the cells and gaps set below: 5 × 170 + 4 × 30 = 970 wide
        // and 2 × 170 + 40 = 380 high. Change the spacing or column count in both places.
        var grade = root.Group("BoxCard").At(0, -30, 5 * Lado + 4 * 30, 2 * Lado + 40);
        var layout = grade.Add<GridLayoutGroup>();
        layout.CellSize = new Vector2(Lado, Lado);
        layout.CellSpacing = new Vector2(30, 40);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 5;
        jogo.BoxCard = grade;
        jogo.Card = Card;
        // Records go in pair by pair, with ids 1, 1, 2, 2 and so on; nothing is shuffled here.
        // Both cards of a pair ask for the same picture and clip path.
        foreach (var (id, palavra) in cartas)
            jogo.Lista.Add(new Infos_LVGB_Cha_Game2
            {
                StrID = id,
                Img = FigurasVerdes.Figura(palavra, Lado, Lado),
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Challenge/Lesson2/Audios/" + palavra, 1.2f, char.ToUpperInvariant(palavra[0]) + palavra[1..] + "!"),
            });
    }
}
