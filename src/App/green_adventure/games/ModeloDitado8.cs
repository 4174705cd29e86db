/*
 * Registers and builds a counting game on one fixed set of fruit buttons. Monta checks that the
 * stall can satisfy each round, makes a button per entry of Objetos, and adds a record per round
 * to GB_Dic_8 with the kinds, the amounts and a clip. A button's object name is its kind, and the
 * same string appears as StrObjeto in the records, so the two spellings must match.
 */
using System.Globalization;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Dictation 8's template: a market stall of fruit named by their kinds, the same all game, and rounds that ask for some of each.</summary>
public static class ModeloDitado8
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Dictation", 8);
    public const float Lado = 130;

    /// <summary>The stall: every object's kind, in the order they stand.</summary>
    public static readonly string[] Objetos = ["pear", "apple", "banana", "pear", "orange", "apple", "banana", "pear", "orange", "apple", "banana"];

    /// <summary>One round: the kinds with their numbers and what the clip says.</summary>
    public sealed record Conteudo(string Fala, (string Kind, int Quantidade)[] Itens);

    /// <summary>
    /// Fala and Itens are written separately and nothing compares them, so a change to one must be
    /// made in the other.
    /// </summary>
    public static readonly Conteudo[] Rodadas =
    [
        new("two pears and one apple", [("pear", 2), ("apple", 1)]),
        new("three bananas", [("banana", 3)]),
        new("two oranges and one pear", [("orange", 2), ("pear", 1)]),
    ];

    public static IEnumerable<string> Confere(IReadOnlyList<string> objetos, IReadOnlyList<Conteudo> rodadas)
    {
        if (rodadas.Count == 0) yield return "at least one round";
        foreach (var r in rodadas)
        {
            if (r.Itens.Length == 0) yield return $"\"{r.Fala}\" names nothing";
            // Entries of one kind are added up before the comparison: two entries of 2 pears ask
            // for 4, and the stall has 3, so the round is reported.
            foreach (var g in r.Itens.GroupBy(i => i.Kind))
            {
                int ha = objetos.Count(o => o == g.Key), pede = g.Sum(i => i.Quantidade);
                if (ha == 0) yield return $"\"{r.Fala}\" names \"{g.Key}\", which no object is";
                // A counted object takes no second tap, so a kind needs as many objects as are asked.
                else if (pede > ha) yield return $"\"{r.Fala}\" asks for {pede} \"{g.Key}\" of the {ha} there are";
                // Tested apart from the chain above, so one kind can yield two messages, and a 0
                // is found even when another entry keeps the sum positive.
                if (g.Any(i => i.Quantidade < 1)) yield return $"\"{r.Fala}\" asks for no \"{g.Key}\"";
            }
        }
    }

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Objetos, Rodadas));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Listen, count and tap the fruit.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Dic_8)).Add<GB_Dic_8>();
        var banca = root.Group("Banca").Stretch();
        for (int i = 0; i < Objetos.Length; i++)
        {
            var b = banca.Button(Objetos[i], sprite: FigurasVerdes.Figura(Objetos[i], Lado, Lado));
            // Six to a row: index 7 is column 1 of the second row, at (-262.5, -90). The second
            // row holds five and starts at the same left edge, so a thirteenth object would cover
            // the seventh.
            b.Owner.At((i % 6 - 2.5f) * 175, i < 6 ? 110 : -90, Lado, Lado);
            b.Owner.Add<GB_Dic_8_Botao>();
        }
        // One ticked picture per kind, shared by the rounds that ask for it. Distinct is needed
        // because the stall repeats kinds and a repeated key would throw.
        var contados = Objetos.Distinct().ToDictionary(k => k, k => Sprite.Placeholder("counted " + k, Lado, Lado, "✓ " + k, new Color(0.55f, 0.85f, 0.45f)));
        for (int n = 0; n < Rodadas.Length; n++)
        {
            var r = Rodadas[n];
            jogo.Lista.Add(new Infos_LVGB_Dic_Game8
            {
                ListaRodada = r.Itens.Select(i => new Infos_LVGB_Dic_Game8_ItensRodada { StrObjeto = i.Kind, Quantidade = i.Quantidade, ImgSelecionado = contados[i.Kind] }).ToList(),
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Dictation/Lesson8/Audios/round" + n.ToString(CultureInfo.InvariantCulture), 1.8f, "Tap " + r.Fala + "."),
            });
        }
    }
}
