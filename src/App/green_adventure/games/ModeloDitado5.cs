/*
 * Registers and builds a matching game between sound buttons and pictures. Monta makes both in one
 * loop, so index i ties together a sound button, a picture, its hidden tick and the record added
 * to GB_Dic_5. Only the pictures' positions are shuffled, through Lugar; their names and the id
 * they pass to Clique keep the index of the clip.
 */
using System.Globalization;
using App.Common.SceneKit;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Dictation 5's template: three clip buttons above, the three pictures below in another order.</summary>
public static class ModeloDitado5
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Dictation", 5);
    public const string BotaoSom = "cliqueTocarSom_";
    public const string Figura = "Clique_";
    public const string Achada = "ImgResp_";
    public const int Clipes = 3;

    /// <summary>The words of clip buttons 1 to 3, which are also pictures 0 to 2.</summary>
    public static readonly string[] Palavras = ["cow", "pig", "duck"];
    /// <summary>Where each picture stands in the row, so no picture sits under its own clip.</summary>
    private static readonly int[] Lugar = [2, 0, 1];

    public static IEnumerable<string> Confere(IReadOnlyList<string> palavras)
    {
        // Monta indexes Palavras and Lugar up to Clipes, so too few words would throw and extra
        // ones would never be shown.
        if (palavras.Count != Clipes) yield return $"{palavras.Count} words for {Clipes} clip buttons";
        if (palavras.Distinct().Count() != palavras.Count) yield return "a word shows twice";
    }

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Palavras));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Play a sound, then tap its picture.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Dic_5)).Add<GB_Dic_5>();
        for (int i = 0; i < Clipes; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            // The object's name counts from 0 but the caption from 1, so "cliqueTocarSom_0" reads
            // "♪ 1".
            var som = root.Button(BotaoSom + n, "♪ " + (i + 1).ToString(CultureInfo.InvariantCulture), color: Paleta.Laranja, fontSize: 34);
            som.Owner.At((i - 1) * 300, 170, 200, 90);
            jogo.BotoesAudio[i] = som.Owner;

            var palavra = Palavras[i];
            // The listener needs its own copy: the lambdas would share the loop's i, which is 3 by
            // the time a picture is tapped.
            int id = i;
            var figura = root.Button(Figura + n, sprite: FigurasVerdes.Figura(palavra, 220, 200));
            // The cow has index 0 and Lugar[0] is 2, so it stands at x 300 while its sound button
            // is at -300. Lugar must hold each of 0 to 2 once, or two pictures would overlap.
            figura.Owner.At((Lugar[i] - 1) * 300, -110, 220, 200);
            figura.OnClick.AddListener(() => jogo.Clique(id), nameof(GB_Dic_5.Clique));
            var achada = figura.Owner.Label(Achada + n, "✓", 90, Paleta.Verde);
            achada.Style = FontStyle.Bold;
            achada.RaycastTarget = false;
            achada.Owner.At(70, 60, 120, 120);
            // The tick is a child of its picture and stays hidden until the object in ImgResp is
            // switched on.
            achada.Owner.SetActive(false);
            jogo.Lista.Add(new Infos_LVGB_Dic_Game5
            {
                ImgResp = achada.Owner,
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Dictation/Lesson5/Audios/" + palavra, 1.2f, "♪ " + char.ToUpperInvariant(palavra[0]) + palavra[1..] + "."),
                BotaoResp = figura.Owner,
            });
        }
    }
}
