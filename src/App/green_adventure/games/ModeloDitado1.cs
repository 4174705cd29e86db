/*
 * Prepares a counting scene where some of a row of plain pictures are to be coloured. Registra
 * registers one clickable copy template per word and then the scene itself. Monta makes a hidden,
 * empty grid for each round and gives GB_Dic_1 the copy's template name, the two counts and the
 * coloured sprite; no copies are placed here.
 */
using System.Numerics;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Dictation 1's template: a row of plain copies a round and the look a coloured copy takes.</summary>
public static class ModeloDitado1
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Dictation", 1);
    public const string Pasta = "Didaticos_LVGB/Dictation/Lesson1/";
    public const float Lado = 150;

    /// <summary>One round: the picture, how many to colour (the number said) and how many show.</summary>
    public sealed record Conteudo(string Palavra, string Numero, int QntObjt, int TotalObjts);

    public static readonly Conteudo[] Rodadas =
    [
        new("apple", "three", 3, 5),
        new("star", "two", 2, 4),
        new("balloon", "four", 4, 6),
    ];

    /// <summary>
    /// Each round must keep 1 &lt;= QntObjt &lt;= TotalObjts. Equal counts pass, and mean that
    /// every copy shown is to be coloured.
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<Conteudo> rodadas)
    {
        if (rodadas.Count == 0) yield return "at least one round";
        foreach (var r in rodadas)
        {
            if (r.QntObjt < 1) yield return $"\"{r.Palavra}\" asks for no copy";
            if (r.QntObjt > r.TotalObjts) yield return $"\"{r.Palavra}\" asks for {r.QntObjt} copies of the {r.TotalObjts} it shows";
        }
    }

    /// <summary>
    /// Registra and Monta both get the template's name here, so the name given to the game is one
    /// that was registered.
    /// </summary>
    public static string Copia(string palavra) => Pasta + "Prefabs/" + palavra;

    public static void Registra(Game game)
    {
        foreach (var r in Rodadas)
        {
            // Made once per word and captured by the template, so all copies of a word share this
            // sprite.
            var branco = Sprite.Placeholder(Pasta + "Imagens/" + r.Palavra, Lado, Lado, r.Palavra, new Color(0.93f, 0.93f, 0.93f));
            game.Resources.RegisterTemplate(Copia(r.Palavra), root => MontaCopia(root, branco));
        }
        game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));
    }

    private static void MontaCopia(SceneObject root, Sprite branco)
    {
        root.SetSize(Lado, Lado);
        var img = root.Add<Image>();
        img.Sprite = branco;
        root.Add<Button>().TargetGraphic = img;
    }

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Rodadas));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Listen and colour the pictures.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Dic_1)).Add<GB_Dic_1>();
        foreach (var r in Rodadas)
        {
            // Room for two rows: 2 * 150 plus the gap of 30 is 330, within the height of 340.
            var caixa = root.Group("BoxRodada_" + r.Palavra, active: false).At(0, -20, 1100, 2 * Lado + 40);
            var grade = caixa.Add<GridLayoutGroup>();
            grade.CellSize = new Vector2(Lado, Lado);
            grade.CellSpacing = new Vector2(30, 30);
            grade.Constraint = GridConstraint.FixedColumnCount;
            // Five apples stand in one row of five. Above six a second row starts, and six columns
            // take 6 * 150 + 5 * 30 = 1050 of the 1100 width.
            grade.ConstraintCount = Math.Min(r.TotalObjts, 6);
            grade.ChildAlignment = TextAnchor.MiddleCenter;
            jogo.Lista.Add(new Infos_LVGB_Dic_Game1
            {
                QntObjt = r.QntObjt,
                BoxRodada = caixa,
                TotalObjts = r.TotalObjts,
                Objt = Copia(r.Palavra),
                ImgColorida = FigurasVerdes.Figura(r.Palavra, Lado, Lado),
                Audio = FigurasVerdes.Clipe(game, Pasta + "Audios/" + r.Palavra, 1.5f, $"Colour {r.Numero} {r.Palavra}s."),
            });
        }
    }
}
