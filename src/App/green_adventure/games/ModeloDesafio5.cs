/*
 * Builds the scene that GB_Cha_5 plays: a main picture above two empty rows, plus a separate
 * template for a choice button. Registra stores both templates in game.Resources. When the game's
 * template is built, Monta checks Lista, creates the controller, hands it the picture and the
 * rows, and adds one record per round to jogo.Lista. The choice buttons are not created here;
 * their template is registered under GB_Cha_5.BtnImg.
 */
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 5's template: the main picture above two rows of three choices, and the choice button.</summary>
public static class ModeloDesafio5
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Challenge", 5);
    public const int Rodadas = 3;

    /// <summary>One round: the scene shown, and its six pictures with the asked one first.</summary>
    public sealed record Conteudo(string Cena, string[] Figuras);

    /// <summary>
    /// The first picture is the one asked for: "ball" in the first round, which also names the
    /// clip. Moving it changes the answer and the question together.
    /// </summary>
    public static readonly Conteudo[] Lista =
    [
        new("toys", ["ball", "doll", "kite", "drum", "bike", "teddy"]),
        new("fruit", ["apple", "pear", "grapes", "banana", "lemon", "plum"]),
        new("pets", ["dog", "cat", "fish", "bird", "rabbit", "turtle"]),
    ];

    /// <summary>
    /// Reports each broken rule as a message. A round with five pictures, two of them alike, gives
    /// two messages.
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<Conteudo> lista)
    {
        if (lista.Count != Rodadas) yield return $"exactly {Rodadas} rounds, not {lista.Count}";
        foreach (var r in lista)
        {
            if (r.Figuras.Length != GB_Cha_5.Escolhas) yield return $"\"{r.Cena}\" needs {GB_Cha_5.Escolhas} pictures";
            // A right answer is known by its picture's name, so no two choices may share one.
            if (r.Figuras.Distinct().Count() != r.Figuras.Length) yield return $"\"{r.Cena}\" repeats a picture";
        }
    }

    public static void Registra(Game game)
    {
        game.Resources.RegisterTemplate(GB_Cha_5.BtnImg, MontaBotao);
        game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));
    }

    /// <summary>
    /// Only the bare button: it gets no sprite, size or listener here, so whoever creates one from
    /// the template has to supply them.
    /// </summary>
    private static void MontaBotao(SceneObject botao)
    {
        var img = botao.Add<Image>();
        botao.Add<Button>().TargetGraphic = img;
    }

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Lista));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Listen and tap the picture.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Cha_5)).Add<GB_Cha_5>();
        jogo.ImgPrincipal = FigurasVerdes.Tela(root, "ImgPrincipal", 0, 170, 420, 160);
        // Index 0 is the upper row and index 1 the lower. Three pictures 200 wide with two gaps of
        // 30 take 660 of a row's 720.
        for (int l = 0; l < 2; l++)
        {
            var linha = root.Group(l == 0 ? "BoxSuperior" : "BoxInferior");
            linha.At(0, l == 0 ? -10 : -200, 720, 170);
            linha.Row(spacing: 30);
            jogo.BoxSuperiorInferior[l] = linha;
        }
        // ImagensRodada keeps the asked picture first, as in Figuras; any mixing of the choices
        // has to happen after this point.
        foreach (var r in Lista)
            jogo.Lista.Add(new Infos_LVGB_Cha_Game5
            {
                ImgPrincipal = FigurasVerdes.Quadro(r.Cena, 420, 160),
                ImagensRodada = r.Figuras.Select(f => FigurasVerdes.Figura(f, 200, 160)).ToArray(),
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Challenge/Lesson5/Audios/" + r.Figuras[0], 1.5f, "♪ Find the " + r.Figuras[0] + "."),
            });
    }
}
