/*
 * Builds the scenes that GB_Cha_4 plays, each a hidden group with two dimmed places above and two
 * draggable items below. Registra stores the builder; when it runs, Monta checks Lista, creates
 * the controller and adds one record per scene to jogo.Lista. An item and its place are made by
 * the same helper with the same name, which is what ties them together. Dropping an item calls the
 * controller's TestarAcerto.
 */
using App.Common.SceneKit;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 4's template: three scenes, each with two items below and their places above.</summary>
public static class ModeloDesafio4
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Challenge", 4);
    public const int Cenas = 3;
    public const string Caixa = "BoxRodada";

    /// <summary>One scene: where it is, and its two items.</summary>
    public sealed record Conteudo(string Cena, string[] Itens);

    public static readonly Conteudo[] Lista =
    [
        new("bathroom", ["towel", "soap"]),
        new("bedroom", ["pillow", "clock"]),
        new("classroom", ["pencil", "book"]),
    ];

    /// <summary>
    /// Checks the number of scenes, then each scene's items. Names need to differ only within a
    /// scene, so two scenes may both have a "book".
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<Conteudo> lista)
    {
        if (lista.Count != Cenas) yield return $"exactly {Cenas} scenes, not {lista.Count}";
        foreach (var c in lista)
        {
            if (c.Itens.Length != GB_Cha_4.Itens) yield return $"the {c.Cena} needs {GB_Cha_4.Itens} items";
            // An item is known by the name it shares with its place.
            if (c.Itens.Distinct().Count() != c.Itens.Length) yield return $"the {c.Cena} has two items of one name";
        }
    }

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Lista));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Listen and drag it to its place.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Cha_4)).Add<GB_Cha_4>();
        foreach (var c in Lista)
        {
            // The scene's name makes the group's name unique, as in "BoxRodada_bathroom". The
            // group starts inactive and is handed to the game through BoxRodada.
            var caixa = root.Group(Caixa + "_" + c.Cena, active: false);
            caixa.Stretch();
            var onde = caixa.Label("Cena_" + c.Cena, "In the " + c.Cena, 34, Paleta.Verde);
            onde.Style = FontStyle.Bold;
            onde.Owner.At(0, 240, 700, 50);
            var rodada = new Infos_LVGB_Cha_Game4 { BoxRodada = caixa };
            // Places side by side above, the items below in the other order.
            for (int i = 0; i < c.Itens.Length; i++)
            {
                var item = c.Itens[i];
                // Two places land at x = -120 and 120. The formula centres exactly two, so another
                // item count needs another formula.
                var lugar = Figura(caixa, item, (i - 0.5f) * 240, 90);
                // Place and item show the same picture; this tint is what sets the place apart.
                lugar.Get<RawImage>()!.Color = PecasDeArrastar.Apagado;
                PecasDeArrastar.Alvo(lugar);
            }
            // A second loop, so that the items are created after the places and a dragged one is
            // drawn over them.
            for (int i = 0; i < c.Itens.Length; i++)
            {
                var item = c.Itens[i];
                // The sign is turned round from the places: item 0 lies at x = 260 and item 1 at
                // -260. The towel's place is on the left while the towel itself waits on the
                // right.
                var peca = Figura(caixa, item, (0.5f - i) * 520, -190);
                PecasDeArrastar.Peca(peca).EventoSoltar.AddListener(jogo.TestarAcerto, nameof(GB_Cha_4.TestarAcerto));
                // Records follow the order of Itens, and StrImg repeats the objects' name, so the
                // two must stay equal.
                rodada.ListaRodada.Add(new InfosRodada_Cha_Game4
                {
                    StrImg = item,
                    Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Challenge/Lesson4/Audios/" + item, 1.5f, "♪ The " + item + "! Put it in its place."),
                });
            }
            jogo.Lista.Add(rodada);
        }
    }

    /// <summary>
    /// Creates the object under the item's name and puts the item's picture on it; places and items
    /// both come from here, so they match in name, size and look.
    /// </summary>
    private static SceneObject Figura(SceneObject caixa, string item, float x, float y)
    {
        var o = FigurasVerdes.Tela(caixa, item, x, y, 200, 170);
        GB_Desafio.Mostra(o, PecasDeArrastar.Figura(item, 200, 170));
        return o;
    }
}
