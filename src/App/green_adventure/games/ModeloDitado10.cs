/*
 * Builds a scene where letter bubbles drift over a row of picture chests, and registers the bubble
 * as a template of its own. Monta checks the content, then gives GB_Dic_10 the chests, the
 * bubble's template name, the start position, the round sizes and the matches. The lane, the
 * start, the end marker and the chests' catch areas are all placed from the same constants, so
 * moving the lane moves them together. Letreiro paints the bubble textures pixel by pixel.
 */
using System.Globalization;
using App.Common.SceneKit;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Dictation 10's template: a lane the letter bubbles drift along from the right, the end marker at
/// its left, and below it the row of seven picture chests.
/// </summary>
public static class ModeloDitado10
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Dictation", 10);
    public const string Bolha = "Didaticos_LVGB/Dictation/Lesson10/Prefabs/Letra";
    public const string Bau = "Bau";
    /// <summary>
    /// Has to be at least the largest round, which Confere tests; a smaller round leaves some
    /// chests over.
    /// </summary>
    public const int Baus = 7;
    public const float Faixa = 70;
    public const float Inicio = 720;
    public const float LadoBolha = 100;
    public const float AlturaFaixa = LadoBolha + 30;
    public const float LarguraBau = 150;
    public const float AlturaBau = 220;
    public const float YBau = -150;
    /// <summary>Distance a bubble drifts at each physics step.</summary>
    public const float Velocidade = 2;
    /// <summary>
    /// Matches in each round, taken from Entradas in order. The sum, 6 + 6 + 6 + 7 = 25, must equal
    /// the number of entries, so a change to one list needs a change to the other.
    /// </summary>
    public static readonly int[] Rodadas = [6, 6, 6, 7];

    /// <summary>The matches in play order: a letter and the word of its picture. Letters come back in later rounds.</summary>
    public static readonly (string Letra, string Palavra)[] Entradas =
    [
        ("a", "apple"), ("b", "ball"), ("c", "cat"), ("d", "dog"), ("e", "egg"), ("f", "fish"),
        ("g", "goat"), ("h", "hat"), ("i", "igloo"), ("j", "jam"), ("k", "kite"), ("l", "lion"),
        ("m", "moon"), ("n", "nest"), ("o", "orange"), ("p", "pig"), ("q", "queen"), ("r", "rabbit"),
        ("s", "sun"), ("t", "tree"), ("u", "umbrella"), ("v", "van"), ("w", "whale"), ("b", "bus"), ("c", "car"),
    ];

    public static IEnumerable<string> Confere(IReadOnlyList<int> rodadas, IReadOnlyList<(string Letra, string Palavra)> entradas, int baus)
    {
        if (rodadas.Count == 0) yield return "at least one round";
        if (entradas.Count != rodadas.Sum()) yield return $"{entradas.Count} entries for rounds of {rodadas.Sum()} matches";
        // Max throws on an empty list, hence the count test first; the empty list already has its
        // own message.
        if (rodadas.Count > 0 && rodadas.Max() > baus) yield return $"a round of {rodadas.Max()} and {baus} chests";
        if (rodadas.Any(n => n < 1)) yield return "a round without chests";
        foreach (var (letra, palavra) in entradas)
            if (letra.Length == 0 || letra.Contains('_')) yield return $"\"{palavra}\" has the letter \"{letra}\", which a name cannot carry";
    }

    public static void Registra(Game game)
    {
        game.Resources.RegisterTemplate(Bolha, MontaBolha);
        game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));
    }

    /// <summary>
    /// The label starts empty and no texture is set, as both differ from bubble to bubble. The
    /// click goes to the mover on the same bubble, so each one answers for itself.
    /// </summary>
    private static void MontaBolha(SceneObject bolha)
    {
        bolha.SetSize(LadoBolha, LadoBolha);
        var tela = bolha.Add<RawImage>();
        var botao = bolha.Add<Button>();
        botao.TargetGraphic = tela;
        var letra = bolha.Label(GB_Desafio.Palavra, "", 54, Paleta.AzulTitulo);
        letra.Style = FontStyle.Bold;
        letra.Owner.Stretch();
        FigurasDeJogo.Area(bolha);
        var mover = bolha.Add<GB_Dic_10_MoverBolha>();
        mover.Velocidade = Velocidade;
        botao.OnClick.AddListener(mover.Clique, nameof(GB_Dic_10_MoverBolha.Clique));
    }

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Rodadas, Entradas, Baus));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Tap a letter bubble when it floats over its picture!");
        var faixa = root.Image("Caminho", color: new Color(1, 1, 1, 0.30f));
        faixa.RaycastTarget = false;
        faixa.Owner.At(0, Faixa, 1400, AlturaFaixa);

        var caixa = root.Group("BoxBau");
        // Seven chests of 150 with six gaps of 18 take 1158 of the 1240 width.
        caixa.At(0, YBau, 1240, AlturaBau);
        var linha = caixa.Row(spacing: 18);
        linha.ChildAlignment = TextAnchor.MiddleCenter;
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Dic_10)).Add<GB_Dic_10>();
        jogo.BoxBau = caixa;
        jogo.Letra = Bolha;
        // Spreads the sizes into a new collection, so the component does not share the static
        // array.
        jogo.qntdRodada = [.. Rodadas];
        for (int i = 0; i < Baus; i++) jogo.Baus.Add(MontaBau(caixa, Bau + i.ToString(CultureInfo.InvariantCulture)));

        var inicio = jogo.Owner.Group("PosInicialLetra");
        inicio.At(Inicio, Faixa, 10, 10);
        jogo.PosInicialLetra = inicio;
        var fim = jogo.Owner.Group(GB_Dic_10.ColisorFinal);
        fim.Tag = GB_Dic_10.TagColisor;
        // The marker is centred at -760 and the start at 720, so a bubble going straight along the
        // lane covers 1480 between them, 740 physics steps at 2 a step.
        fim.At(-Inicio - 40, Faixa, 40, 300);
        var marco = fim.Add<BoxCollider2D>();
        // A trigger reports the overlap without pushing the bubble back. The collider is fitted
        // last, once the marker has its size.
        marco.IsTrigger = true;
        marco.FitToRect();

        foreach (var (letra, palavra) in Entradas)
            jogo.Lista.Add(new Infos_LVGB_Dic_Game10
            {
                StrLetra = letra,
                ImgLetra = Letreiro(letra, (int)LadoBolha),
                ImgResp = FigurasVerdes.Quadro(palavra, 130, 110),
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Dictation/Lesson10/Audios/" + palavra, 1.2f,
                    "♪ " + letra.ToUpperInvariant() + " is for " + palavra + "!"),
            });
    }

    private static SceneObject MontaBau(SceneObject caixa, string nome)
    {
        var bau = caixa.Image(nome, Sprite.Placeholder("chest", LarguraBau, AlturaBau, "", new Color(0.72f, 0.50f, 0.28f))).Owner;
        bau.Get<Image>()!.RaycastTarget = false;
        bau.SetSize(LarguraBau, AlturaBau);
        // The chest catches a bubble anywhere in its column, up to the lane's top edge.
        var area = bau.Add<BoxCollider2D>();
        area.IsTrigger = true;
        // Height from the chest's bottom to the lane's top: the centres are 220 apart, plus 65 for
        // half the lane and 110 for half the chest, 395 in all.
        float alto = Faixa - YBau + AlturaFaixa / 2 + AlturaBau / 2;
        area.Size = new System.Numerics.Vector2(LarguraBau, alto);
        // Raises the taller area by half its extra height, (395 - 220) / 2 = 87.5, so its bottom
        // stays level with the chest's and all the growth goes upwards.
        area.Offset = new System.Numerics.Vector2(0, (alto - AlturaBau) / 2);
        // The picture high and the found letter below it, both inside the chest.
        FigurasVerdes.Tela(bau, GB_Dic_10.Img, 0, 48, 130, 110);
        var letra = FigurasVerdes.Tela(bau, GB_Dic_10.ImgLetraCorreta, 0, -60, 80, 80);
        // The word label is optional: where Tela made none, nothing is resized.
        if (letra.Children.FirstOrDefault(c => c.Name == GB_Desafio.Palavra)?.Get<Label>() is { } marca) marca.FontSize = 46;
        letra.Add<CresceAoMostrar>();
        // Hidden until the letter is found, and hidden last, after its parts are in place.
        letra.SetActive(false);
        return bau;
    }

    /// <summary>A round letter bubble, see-through outside its ring; the letter shows on its word label.</summary>
    private static Texture Letreiro(string letra, int lado)
    {
        var c = Color.FromName(letra);
        // Lifts a colour channel from the range 0 to 1 into the top quarter of a byte: 0 gives 191
        // and 1 gives 255, so each tint comes out pale.
        byte b(float v) => (byte)(255 * (0.75f + 0.25f * v));
        var px = new byte[lado * lado * 4];
        float r = lado / 2f;
        for (int y = 0; y < lado; y++)
            for (int x = 0; x < lado; x++)
            {
                // Distance from the pixel's middle to the centre. The half pixel keeps the circle
                // even: with a side of 100, columns 0 and 99 are both 49.5 away.
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                int i = (y * lado + x) * 4;
                // Skipped pixels keep the array's zeros, alpha included, which makes the corners
                // transparent.
                if (d > r) continue;
                // The outer 6 pixels form the ring, opaque white; with a side of 100 that is a
                // distance above 44 and up to 50. Inside it the tint has an alpha of 235.
                bool aro = d > r - 6;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = aro ? ((byte)255, (byte)255, (byte)255, (byte)255) : (b(c.R), b(c.G), b(c.B), (byte)235);
            }
        return new Texture(lado, lado, px, letra);
    }
}
