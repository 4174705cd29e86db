/*
 * Registers and builds a listening game in which the same six pictures serve all rounds and each
 * round accepts one of them. Registra stores Monta as the builder; Monta checks the names, lays
 * out the buttons, and then adds one record per asked name to GB_Dic_3. The buttons come first
 * because each record points to the object made for its name.
 */
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Dictation 3's template: a playroom of things to tap, some of them named one a round.</summary>
public static class ModeloDitado3
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Dictation", 3);
    public const string Objeto = "Objeto_";

    public static readonly string[] Coisas = ["ball", "kite", "doll", "drum", "train", "teddy"];
    /// <summary>The things the rounds name, in authoring order.</summary>
    public static readonly string[] Pedidas = ["kite", "drum", "teddy"];

    public static IEnumerable<string> Confere(IReadOnlyList<string> coisas, IReadOnlyList<string> pedidas)
    {
        if (pedidas.Count == 0) yield return "at least one round";
        // Without a match here, objetos[p] in Monta would throw for a name that has no button.
        foreach (var p in pedidas)
            if (!coisas.Contains(p)) yield return $"\"{p}\" is named but not in the scene";
        // A repeated name would make two buttons, but objetos would keep only the later one as the
        // right answer.
        if (coisas.Distinct().Count() != coisas.Count) yield return "a thing shows twice";
    }

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Coisas, Pedidas));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Listen and tap what you hear.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Dic_3)).Add<GB_Dic_3>();
        var objetos = new Dictionary<string, SceneObject>();
        for (int i = 0; i < Coisas.Length; i++)
        {
            var b = root.Button(Objeto + Coisas[i], sprite: FigurasVerdes.Figura(Coisas[i], 180, 160));
            // Three columns by two rows: index 4 lands in the middle of the second row, at (0,
            // -110). A seventh thing would cover the fourth.
            b.Owner.At((i % 3 - 1) * 260, i < 3 ? 110 : -110, 180, 160);
            var dono = b.Owner;
            b.OnClick.AddListener(() => jogo.TestarAcerto(dono), nameof(GB_Dic_3.TestarAcerto));
            objetos[Coisas[i]] = dono;
        }
        foreach (var p in Pedidas)
            jogo.Lista.Add(new Infos_LVGB_Dic_Game3
            {
                ImgRodada = Sprite.Placeholder("found " + p, 180, 160, "✓ " + p, new Color(0.55f, 0.85f, 0.45f)),
                ObjCerto = objetos[p],
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Dictation/Lesson3/Audios/" + p, 1.5f, "♪ Tap the " + p + "."),
            });
    }
}
