/*
 * Registers and builds a listening game that reuses two buttons for all its rounds. Monta checks
 * the pairs, creates the buttons with a "?" picture, and adds one record per pair to GB_Dic_6 with
 * both pictures and a clip. The rounds differ only in those records, not in the scene's objects.
 */
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Dictation 6's template: two picture buttons side by side.</summary>
public static class ModeloDitado6
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Dictation", 6);
    public const string Botao = "BtnFigura";

    /// <summary>One round: the named picture, then the other one.</summary>
    public static readonly (string Pedida, string Outra)[] Rodadas =
    [
        ("sun", "moon"), ("hat", "shoe"), ("fish", "bird"), ("bus", "boat"),
    ];

    public static IEnumerable<string> Confere(IReadOnlyList<(string Pedida, string Outra)> rodadas)
    {
        if (rodadas.Count == 0) yield return "at least one round";
        // Equal names would give the round two pictures that look alike, with only one of them
        // being the answer.
        foreach (var (pedida, outra) in rodadas)
            if (pedida == outra) yield return $"\"{pedida}\" is asked against itself";
    }

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Rodadas));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Listen and tap the picture.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Dic_6)).Add<GB_Dic_6>();
        for (int i = 0; i < 2; i++)
        {
            // "?" only fills the button at build time; the rounds' own pictures are in the records
            // below, made at the same 260 by 240.
            var b = root.Button(Botao + i, sprite: FigurasVerdes.Figura("?", 260, 240));
            b.Owner.At(i == 0 ? -220 : 220, -20, 260, 240);
            jogo.Botoes[i] = b.Owner;
        }
        foreach (var (pedida, outra) in Rodadas)
            jogo.Lista.Add(new Infos_LVGB_Dic_Game6
            {
                ImgResp = [FigurasVerdes.Figura(pedida, 260, 240), FigurasVerdes.Figura(outra, 260, 240)],
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Dictation/Lesson6/Audios/" + pedida, 1.2f, "♪ " + char.ToUpperInvariant(pedida[0]) + pedida[1..] + "."),
            });
    }
}
