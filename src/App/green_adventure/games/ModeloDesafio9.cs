/*
 * Builds a timed sorting scene in which a picture is dropped into one of two baskets. Monta checks
 * the rounds, creates the GB_Cha_9 component, and then binds the picture's drop event and the
 * replay button to it. The picture, the countdown label and the list of rounds are handed over
 * through its fields, while the baskets are only named after GB_Cha_9's two kinds.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 9's template: the picture to drag, the vegetable and fruit baskets, the seconds left, and the word's replay control.</summary>
public static class ModeloDesafio9
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Challenge", 9);
    public const string Cesta = "Cesta_";
    public const int Largura = 240, Altura = 180;

    /// <summary>One round: the word and whether it is a vegetable (else a fruit).</summary>
    public sealed record Conteudo(string Palavra, bool Verdura);

    public static readonly Conteudo[] Rodadas =
    [
        new("carrot", true),
        new("apple", false),
        new("broccoli", true),
        new("banana", false),
    ];

    /// <summary>
    /// Yields a message per broken rule. Words are compared exactly, so two that differ only in
    /// case count as different.
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<Conteudo> rodadas)
    {
        if (rodadas.Count == 0) yield return "at least one round";
        if (rodadas.Select(r => r.Palavra).Distinct().Count() != rodadas.Count) yield return "a word repeats";
        // Monta takes the first letter of each word for the caption, which an empty word does not
        // have.
        foreach (var r in rodadas)
            if (string.IsNullOrWhiteSpace(r.Palavra)) yield return "a round has no word";
    }

    public static readonly Texto3 RotuloDosSegundos = new("segundos", "seconds", "segundos");

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Rodadas));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Listen, then drop the picture in its basket. Be quick!");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Cha_9)).Add<GB_Cha_9>();
        // The baskets are 320 wide, which leaves 340 between them, and their tops are at -80. The
        // picture's lower edge starts at 30, so it touches neither before it is dragged.
        Cesto(root, GB_Cha_9.Verdura, "Vegetables", -330);
        Cesto(root, GB_Cha_9.Fruta, "Fruit", 330);

        // Added after the baskets so that it is drawn over them while it is dragged.
        var figura = FigurasVerdes.Tela(root, "ImgPrincipal", 0, 120, Largura, Altura);
        // Dragging needs the pointer to hit the picture. The lookup relies on Tela having put a
        // RawImage on the object.
        figura.Get<RawImage>()!.RaycastTarget = true;
        FigurasDeJogo.Area(figura);
        figura.Add<ArrastarSoltar>().EventoSoltar.AddListener(jogo.TestarAcerto, nameof(GB_Cha_9.TestarAcerto));
        // Starts hidden, so the scene opens without a picture until the component shows one.
        figura.SetActive(false);
        jogo.ImgPrincipal = figura;

        var relogio = root.Cartao("Relogio", 150, 150, Paleta.Cartao, 470, 170);
        relogio.TextoTraduzido("LegendaCronometro", RotuloDosSegundos, 22, Paleta.AzulTitulo).Owner.At(0, -48, 140, 30);
        // Shows the full time from GB_Cha_9.Segundos, so the label and the component start from
        // the same number.
        var campo = relogio.Label("CampoCronometro", GB_Cha_9.Segundos.ToString(System.Globalization.CultureInfo.InvariantCulture), 70, Paleta.Vermelho);
        campo.Style = FontStyle.Bold;
        campo.Owner.At(0, 12, 140, 90);
        jogo.CampoCronometro = campo;

        var repete = root.Button(nameof(GB_Cha_9.ChamaTocarSom), "Hear it again", color: Paleta.Laranja, fontSize: 24);
        repete.Owner.At(-470, 170, 260, 64);
        repete.OnClick.AddListener(jogo.ChamaTocarSom, nameof(GB_Cha_9.ChamaTocarSom));

        foreach (var r in Rodadas)
            jogo.Lista.Add(new Infos_LVGB_Cha_Game9
            {
                ImgRodada = FigurasVerdes.Quadro(r.Palavra, Largura, Altura),
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Challenge/Lesson9/Audios/" + r.Palavra, 1f, "♪ " + char.ToUpperInvariant(r.Palavra[0]) + r.Palavra[1..] + "!"),
                Verdura = r.Verdura,
            });
    }

    /// <summary>
    /// The kind decides both the object's name, Cesta plus the kind, and its colour: green for
    /// GB_Cha_9.Verdura, orange for any other value.
    /// </summary>
    private static void Cesto(SceneObject root, string tipo, string legenda, float x)
    {
        var cesta = root.Image(Cesta + tipo, Sprite.Placeholder(Cesta + tipo, 320, 220, legenda, tipo == GB_Cha_9.Verdura ? Paleta.Verde : Paleta.Laranja));
        cesta.RaycastTarget = false;
        cesta.Owner.At(x, -190, 320, 220);
        PecasDeArrastar.Alvo(cesta.Owner);
    }
}
