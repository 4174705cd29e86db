/*
 * Builds the scene that GB_Cha_3 plays: a large picture with a piece missing and three buttons
 * below it. Registra stores the builder; when it runs, Monta checks Rodadas, creates the
 * controller, and fills jogo.Lista with the rounds and jogo.Botoes with the buttons. A tap passes
 * the button's own object to TestarAcerto.
 */
using System.Globalization;
using App.Common.SceneKit;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 3's template: the picture with its gap and the three pieces to pick from.</summary>
public static class ModeloDesafio3
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Challenge", 3);

    /// <summary>One round: what the picture is, its right piece first and two that do not fit.</summary>
    public sealed record Conteudo(string Figura, string[] Pecas);

    /// <summary>
    /// The first piece is the right one, and Monta keeps this order in the Img array, so reordering
    /// a row changes its answer.
    /// </summary>
    public static readonly Conteudo[] Rodadas =
    [
        new("cat", ["cat's tail", "wheel", "leaf"]),
        new("house", ["door", "fin", "ear"]),
        new("car", ["wheel", "wing", "nose"]),
    ];

    /// <summary>
    /// Three pieces are required because Monta makes exactly three buttons, whatever the round
    /// holds.
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<Conteudo> rodadas)
    {
        if (rodadas.Count == 0) yield return "at least one round";
        foreach (var r in rodadas)
            if (r.Pecas.Length != 3) yield return $"\"{r.Figura}\" needs three pieces";
    }

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Rodadas));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Which piece completes the picture?");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Cha_3)).Add<GB_Cha_3>();
        jogo.Background = FigurasVerdes.Tela(root, "Background", 0, 90, 520, 300);
        foreach (var r in Rodadas)
            jogo.Lista.Add(new Infos_LVGB_Cha_Game3
            {
                Img = r.Pecas.Select(p => FigurasVerdes.Figura(p, 170, 150)).ToArray(),
                ImgBackground = FigurasVerdes.Quadro("a " + r.Figura + " with a piece missing", 520, 300),
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Challenge/Lesson3/Audios/" + r.Figura, 2f,
                    "♪ Which piece completes the " + r.Figura + "?"),
            });
        // The buttons serve all rounds, so they are built with a "?" face and the rounds' pieces
        // stay in jogo.Lista. They stand at x = -230, 0 and 230, and Botoes keeps that
        // left-to-right order.
        for (int i = 0; i < 3; i++)
        {
            var botao = root.Button("Peca" + i.ToString(CultureInfo.InvariantCulture), sprite: FigurasVerdes.Figura("?"));
            botao.Owner.At((i - 1) * 230, -200, 170, 150);
            // Declared inside the loop so that each listener captures its own button; one variable
            // shared by the loop would make all three report the last.
            var dono = botao.Owner;
            botao.OnClick.AddListener(() => jogo.TestarAcerto(dono), nameof(GB_Cha_3.TestarAcerto));
            jogo.Botoes.Add(dono);
        }
    }
}
