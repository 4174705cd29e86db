/*
 * Builds a tidy-up scene from the NoQuarto table: Build adds the Game4Cha controller, draws the
 * furniture, then makes a spot and a draggable thing for each entry. A spot and its thing are tied
 * by name, the same word following "lugar_" and "item_". Letting a thing go calls Soltou on its
 * ItemDoQuarto, which holds the controller. Confere runs last and reads the built children back by
 * those prefixes, so a renamed prefix or word must stay matched on both sides.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Challenge 4's scene: a messy bedroom. Four things lie on the floor; each belongs on a spot of the
/// room (an area tagged "Colisor" named after it, drawn as a faint outline with its word). A thing
/// dragged onto its spot stays there; the tidied room shows once all four are in place.
/// </summary>
public static class CenaDesafio4
{
    public const string PrefixoDoItem = "item_", PrefixoDoLugar = "lugar_";
    public static readonly Texto3 Instrucao = new("Arrume o quarto: arraste cada coisa para o seu lugar.",
        "Tidy the room: drag each thing to its place.", "Ordena el cuarto: arrastra cada cosa a su lugar.");

    private sealed record Coisa(string Nome, Color Cor, float X, float Y, float LugarX, float LugarY);

    /// <summary>
    /// The same four names, in the same order, as NoQuarto, which is the table Build reads; change
    /// the two together.
    /// </summary>
    public static readonly string[] Coisas = ["teddy", "book", "ball", "shoes"];

    /// <summary>
    /// X and Y are where a thing starts, LugarX and LugarY where its spot is drawn. The starts
    /// share y -300, inside the floor strip, which spans -360 to -210. The spots follow the
    /// furniture coordinates in Build: the book's spot reaches down to 195 - 55 = 140, just under
    /// the shelf's top at 130 + 18 = 148, so moving a piece of furniture means moving its spot here
    /// too.
    /// </summary>
    private static readonly Coisa[] NoQuarto =
    [
        new("teddy", new Color(0.80f, 0.60f, 0.40f), 60, -300, -440, -60),
        new("book", new Color(0.30f, 0.55f, 0.90f), -600, -300, 420, 195),
        new("ball", new Color(0.95f, 0.35f, 0.35f), 230, -300, 420, -150),
        new("shoes", new Color(0.55f, 0.40f, 0.75f), -220, -300, -20, -10),
    ];
    /// <summary>
    /// Things and spots share this side, so a thing lying exactly on its spot covers the outline.
    /// </summary>
    public const float Lado = 110;

    public static void Build(SceneBuilder cena)
    {
        var game = cena.Game;
        var m = BlueGames.Moldura(cena, TipoGame.CHALLENGE, 4, "fundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game4Cha>();
        jogo.tocador = m.Fonte;
        jogo.acAcerto = m.Acerto;
        jogo.acErro = m.Erro;
        jogo.fundoEspera = m.Bloqueio;

        var quarto = m.Conteudo.Group("quarto");
        quarto.Figura("chao", 0, -285, 1280, 150, new Color(0.80f, 0.66f, 0.50f), PlaceholderShape.Box);
        Movel(quarto, "cama", "bed", -380, -120, 380, 170, new Color(0.55f, 0.75f, 0.95f));
        Movel(quarto, "prateleira", "shelf", 420, 130, 300, 36, new Color(0.65f, 0.45f, 0.30f));
        Movel(quarto, "caixa", "toy box", 420, -170, 240, 150, new Color(0.95f, 0.80f, 0.35f));
        Movel(quarto, "armario", "wardrobe", -20, 40, 220, 300, new Color(0.75f, 0.60f, 0.45f));

        // Two passes rather than one, so that the spots come before the things among the room's
        // children and a thing is drawn over any spot it is dragged across.
        foreach (var c in NoQuarto) Lugar(quarto, c);
        foreach (var c in NoQuarto) Item(quarto, jogo, c);

        // Starts hidden and is handed to the controller through quartoArrumado; nothing in this
        // class shows it.
        var arrumado = m.Conteudo.Group("quartoArrumado", active: false);
        var placa = arrumado.Figura("placa", 0, 60, 620, 150, new Color(1, 1, 1, 0.95f), PlaceholderShape.RoundedBox, "★ The room is tidy! ★");
        placa.RaycastTarget = false;
        jogo.quartoArrumado = arrumado;
        Confere(cena, quarto);
    }

    /// <summary>
    /// Furniture is scenery: with RaycastTarget off it does not take the pointer from the things
    /// lying around it.
    /// </summary>
    private static void Movel(SceneObject quarto, string nome, string palavra, float x, float y, float largura, float altura, Color cor) =>
        quarto.Figura(nome, x, y, largura, altura, cor, PlaceholderShape.RoundedBox, palavra).RaycastTarget = false;

    /// <summary>Where a thing belongs: a faint outline that shows its word.</summary>
    private static void Lugar(SceneObject quarto, Coisa c)
    {
        var lugar = quarto.Figura(PrefixoDoLugar + c.Nome, c.LugarX, c.LugarY, Lado, Lado, new Color(1, 1, 1, 0.45f), PlaceholderShape.RoundedBox, c.Nome);
        lugar.RaycastTarget = false;
        // The tag and the area are both needed: Confere rejects a spot that lacks this tag or has
        // no trigger collider.
        lugar.Owner.Tag = DragAndDrop2.TagDoColisor;
        FigurasDeJogo.Area(lugar.Owner);
    }

    private static void Item(SceneObject quarto, Game4Cha jogo, Coisa c)
    {
        var item = quarto.Figura(PrefixoDoItem + c.Nome, c.X, c.Y, Lado, Lado, c.Cor, PlaceholderShape.RoundedBox, c.Nome);
        FigurasDeJogo.Area(item.Owner);
        var peca = item.Owner.Add<DragAndDrop2>();
        peca.SegueCursor = true;
        var arruma = item.Owner.Add<ItemDoQuarto>();
        arruma.jogo = jogo;
        // The component gets its controller before its handler is hooked to the release event, so
        // Soltou has a game to report to.
        peca.EventoSoltar.AddListener(arruma.Soltou, nameof(ItemDoQuarto.Soltou));
    }

    private static void Confere(SceneBuilder cena, SceneObject quarto)
    {
        // The room's children also include furniture and spots, so the things are picked out by
        // their prefix. Their number must equal Game4Cha.Acoes, the count of right actions.
        var itens = quarto.Children.Where(o => o.Name.StartsWith(PrefixoDoItem, StringComparison.Ordinal)).ToList();
        ConteudoConferido.Exige(cena, itens.Count == Game4Cha.Acoes, $"{itens.Count} things to tidy for {Game4Cha.Acoes} right actions");
        foreach (var item in itens)
        {
            var lugar = quarto.Find(PrefixoDoLugar + ItemDoQuarto.Coisa(item.Name));
            // The property pattern is false for null, so a spot that is not found fails this check
            // with its message instead of throwing. "item_ball", for instance, needs a
            // "lugar_ball" with the tag and a trigger collider.
            ConteudoConferido.Exige(cena, lugar is { Tag: DragAndDrop2.TagDoColisor } && lugar.Get<Collider2D>() is { IsTrigger: true },
                $"{item.Name} has no spot of its own");
        }
    }
}
