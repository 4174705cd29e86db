/*
 * Builds the scene that GB_Cha_10 plays: four tap buttons shared by all rounds, and over them one
 * hidden group per round with the request, the things' words and the answer mark. Registra stores
 * the backgrounds and the builder in game.Resources. When the template is built, Monta checks
 * Rodadas through Confere, creates the controller and buttons, then adds one record per round to
 * jogo.Lista. Positions count from 0 and button ids from 1, so NumResp - 1 is the index of the
 * asked thing.
 */
using System.Globalization;
using App.Common.SceneKit;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 10's template: four spots of a scene to tap, and one group a round that says what to find.</summary>
public static class ModeloDesafio10
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Challenge", 10);
    public const string Botao = "BtnResp";

    /// <summary>One round: the room, the four things at the spots (in button order) and the id of the asked one.</summary>
    public sealed record Conteudo(string Pasta, string[] Coisas, int NumResp);

    /// <summary>
    /// The order of Coisas is the left-to-right order on screen, and NumResp counts from 1:
    /// Bedroom's 2 asks for "lamp", at index 1.
    /// </summary>
    public static readonly Conteudo[] Rodadas =
    [
        new("Bedroom", ["bed", "lamp", "window", "rug"], 2),
        new("Kitchen", ["cup", "fridge", "table", "spoon"], 4),
        new("Garden", ["tree", "flower", "bench", "pond"], 1),
    ];

    /// <summary>
    /// Yields one message per broken rule and nothing for a good list. The two tests in the loop
    /// are independent: three things with NumResp 4 gives both messages.
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<Conteudo> rodadas)
    {
        if (rodadas.Count == 0) yield return "at least one round";
        foreach (var r in rodadas)
        {
            if (r.Coisas.Length != 4) yield return $"\"{r.Pasta}\" needs four things";
            if (r.NumResp < 1 || r.NumResp > r.Coisas.Length) yield return $"\"{r.Pasta}\" asks for no button it has";
        }
    }

    /// <summary>
    /// Centres four columns on x = 0: i from 0 to 3 gives -405, -135, 135 and 405. Buttons, words
    /// and answer marks share it, which keeps them lined up.
    /// </summary>
    private static float X(int i) => (i - 1.5f) * 270;

    /// <summary>A pale spot without a word: the thing's own word shows on it, so the four never read alike.</summary>
    private static Sprite Spot(string nome) => Sprite.Placeholder(nome, 200, 200, "", Color.Lerp(Color.FromName(nome), Color.White, 0.6f));

    public static void Registra(Game game)
    {
        // Only a background whose key is still free gets the drawn placeholder; one registered
        // earlier under that key is kept.
        foreach (var r in Rodadas)
            if (!game.Resources.Has(GB_Cha_10.Fundo(r.Pasta)))
                game.Resources.Register(GB_Cha_10.Fundo(r.Pasta), FigurasVerdes.Quadro(r.Pasta, 64, 36));
        game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));
    }

    private static void Monta(SceneObject root, Game game)
    {
        // Must come before the building below, which reads Coisas[NumResp - 1] without a test of
        // its own.
        ConteudoConferido.Exige(Modelo, Confere(Rodadas));
        root.Stretch();
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Cha_10)).Add<GB_Cha_10>();
        // The buttons sit in their own group, outside the round groups, so they stay while rounds
        // are switched. It is created first, so the words of the rounds are drawn over it.
        var botoes = root.Group("BoxBotoes");
        botoes.Stretch();
        jogo.BoxBotoes = botoes;
        for (int i = 0; i < 4; i++)
        {
            // The id handed to CliqueResp counts from 1 like NumResp, so the button at index 1 is
            // "BtnResp2" and answers a round whose NumResp is 2.
            int id = i + 1;
            var b = botoes.Button(Botao + id.ToString(CultureInfo.InvariantCulture), sprite: Spot("spot"));
            b.Owner.At(X(i), -60, 200, 200);
            b.OnClick.AddListener(jogo.CliqueResp, id, nameof(GB_Cha_10.CliqueResp));
        }
        for (int n = 0; n < Rodadas.Length; n++)
        {
            var r = Rodadas[n];
            // Each round's group starts inactive; the record below carries it so that the game can
            // show it.
            var caixa = root.Group("BoxRodada" + r.Pasta, active: false);
            caixa.Stretch();
            var pedido = caixa.Label("Pedido" + r.Pasta, "Tap the " + r.Coisas[r.NumResp - 1] + "!", 40, Paleta.AzulTitulo);
            pedido.Style = FontStyle.Bold;
            pedido.Owner.At(0, 220, 900, 70);
            for (int i = 0; i < r.Coisas.Length; i++)
            {
                var nome = caixa.Label("Coisa" + r.Pasta + i.ToString(CultureInfo.InvariantCulture), r.Coisas[i], 36, Paleta.AzulNoite);
                nome.Style = FontStyle.Bold;
                // The word lies on top of its button, so it must not catch the tap meant for the
                // button beneath.
                nome.RaycastTarget = false;
                nome.Owner.At(X(i), -60, 190, 60);
            }
            var resposta = caixa.Label("Resposta" + r.Pasta, "✓ " + r.Coisas[r.NumResp - 1], 36, Paleta.Verde);
            resposta.RaycastTarget = false;
            resposta.Owner.At(X(r.NumResp - 1), -200, 240, 60);
            // The mark is switched off on its own, so showing the round's group does not give the
            // answer away.
            resposta.Owner.SetActive(false);
            var palavra = r.Coisas[r.NumResp - 1];
            jogo.Lista.Add(new Infos_LVGB_Cha_Game10
            {
                NumResp = r.NumResp,
                BoxRodada = caixa,
                ImgBotao = Spot(r.Pasta.ToLowerInvariant() + " spot"),
                Resposta = resposta.Owner,
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Challenge/Lesson10/Audios/" + palavra, 1.2f, "♪ " + char.ToUpperInvariant(palavra[0]) + palavra[1..] + "!"),
                StrPasta = r.Pasta,
            });
        }
    }
}
