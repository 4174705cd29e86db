using App.Common.SceneKit;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 1's template: a row of pictures over a row of letter cards, and the picture and card each board is laid from.</summary>
public static class ModeloDesafio1
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Challenge", 1);
    public const int Pares = 2 * GB_Cha_1.PorTabuleiro;
    public const int LadoDaFigura = 170;
    public const int LadoDaCarta = 190;

    /// <summary>One pair: the letter on the card and the picture whose word begins with it.</summary>
    public sealed record Conteudo(string Letra, string Figura);

    public static readonly Conteudo[] Lista =
    [
        new("A", "apple"), new("B", "ball"), new("C", "cat"), new("D", "dog"), new("E", "egg"),
        new("F", "fish"), new("G", "goat"), new("H", "hat"), new("I", "igloo"), new("J", "jam"),
    ];

    public static IEnumerable<string> Confere(IReadOnlyList<Conteudo> lista)
    {
        if (lista.Count != Pares) yield return $"exactly {Pares} pairs, two boards of {GB_Cha_1.PorTabuleiro}, not {lista.Count}";
        // Two cards of one letter would make a right picture wrong on the other card.
        if (lista.Select(p => p.Letra).Distinct().Count() != lista.Count) yield return "a letter shows twice";
        foreach (var p in lista)
            if (!p.Figura.StartsWith(p.Letra, StringComparison.OrdinalIgnoreCase)) yield return $"\"{p.Figura}\" does not begin with {p.Letra}";
    }

    public static void Registra(Game game)
    {
        game.Resources.RegisterTemplate(GB_Cha_1.ImgArrastar, figura => PecasDeArrastar.Peca(FigurasVerdes.ComPalavra(figura.Add<RawImage>())));
        game.Resources.RegisterTemplate(GB_Cha_1.ImgLetra, carta =>
        {
            FigurasVerdes.ComPalavra(carta.Add<RawImage>()).Children.First(c => c.Name == GB_Desafio.Palavra).Get<Label>()!.FontSize = 90;
            PecasDeArrastar.Alvo(carta);
        });
        game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));
    }

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Lista));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Drag each picture onto its letter.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Cha_1)).Add<GB_Cha_1>();
        // The cards come first, so a picture dragged over them is drawn on top.
        jogo.BoxLetra = Linha(root, "BoxLetra", -170);
        jogo.BoxImg = Linha(root, "BoxImg", 110);
        foreach (var p in Lista)
            jogo.Lista.Add(new Infos_LVGB_Cha_Game1
            {
                Letra = p.Letra,
                ImgLetra = PecasDeArrastar.Figura(p.Letra, LadoDaCarta, LadoDaCarta),
                Img = PecasDeArrastar.Figura(p.Figura, LadoDaFigura, LadoDaFigura),
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Challenge/Lesson1/Audios/" + p.Figura, 1.5f,
                    "♪ " + p.Letra + ", " + p.Figura + "!"),
            });
    }

    private static SceneObject Linha(SceneObject root, string nome, float y)
    {
        var linha = root.Group(nome);
        linha.At(0, y, 1150, 220);
        linha.Row(spacing: 30);
        return linha;
    }
}
