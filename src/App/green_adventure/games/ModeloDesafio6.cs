using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 6's template: the main picture above a row of four, and the copy that marks the right one.</summary>
public static class ModeloDesafio6
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Challenge", 6);
    public const int Rodadas = 4;
    public const int Largura = 220, Altura = 180;

    /// <summary>One round: the main picture and its four candidates, the one that goes with it first.</summary>
    public sealed record Conteudo(string Principal, string[] Candidatas);

    public static readonly Conteudo[] Lista =
    [
        new("bee", ["flower", "bone", "carrot", "nut"]),
        new("dog", ["bone", "flower", "banana", "carrot"]),
        new("rabbit", ["carrot", "nut", "bone", "banana"]),
        new("monkey", ["banana", "carrot", "flower", "nut"]),
    ];

    public static IEnumerable<string> Confere(IReadOnlyList<Conteudo> lista)
    {
        if (lista.Count != Rodadas) yield return $"exactly {Rodadas} rounds, not {lista.Count}";
        foreach (var r in lista)
        {
            if (r.Candidatas.Length != GB_Cha_6.Candidatas) yield return $"the {r.Principal} needs {GB_Cha_6.Candidatas} pictures to choose from";
            // The right target is known by its picture's name.
            if (r.Candidatas.Distinct().Count() != r.Candidatas.Length) yield return $"the {r.Principal} repeats a picture";
        }
    }

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Lista));
        root.Stretch();
        FigurasVerdes.Titulo(root, "What goes with it? Drag it there.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Cha_6)).Add<GB_Cha_6>();
        for (int i = 0; i < GB_Cha_6.Candidatas; i++)
            jogo.BoxImgs[i] = PecasDeArrastar.Alvo(FigurasVerdes.Tela(root, "BoxImg" + i, (i - 1.5f) * (Largura + 30), -170, Largura, Altura));
        jogo.ImgCerta = FigurasVerdes.Tela(root, "ImgCerta", 0, 0, Largura, Altura);
        jogo.ImgCerta.SetActive(false);
        // Last, so it is drawn over the pictures it is dragged to.
        var principal = FigurasVerdes.Tela(root, "ImgPrincipal", 0, 120, Largura, Altura);
        PecasDeArrastar.Peca(principal).EventoSoltar.AddListener(jogo.TestarAcerto, nameof(GB_Cha_6.TestarAcerto));
        jogo.ImgPrincipal = principal;
        foreach (var r in Lista)
            jogo.Lista.Add(new Infos_LVGB_Cha_Game6
            {
                ImgPrincipal = PecasDeArrastar.Figura(r.Principal, Largura, Altura),
                ImagensRodada = r.Candidatas.Select(c => PecasDeArrastar.Figura(c, Largura, Altura)).ToArray(),
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Challenge/Lesson6/Audios/" + r.Principal, 1.8f,
                    "♪ What goes with the " + r.Principal + "?"),
            });
    }
}
