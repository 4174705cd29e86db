/*
 * Registers two templates: a bare draggable piece, and a puzzle scene with one hidden board per
 * picture between two columns. Registra makes sure each picture's six textures exist under the
 * names Pedaco builds, and Tabuleiro loads them by those names, so registration has to come before
 * a scene is built. Monta passes Confere's findings to ConteudoConferido before it adds anything,
 * then hands boards, columns and the piece template's name to the one GB_Cha_7 component.
 */
using System.Globalization;
using App.Common.SceneKit;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Challenge 7's template: the two columns of loose pieces, the piece template, and a board a
/// picture whose six slots show their piece faintly until it is put in.
/// </summary>
public static class ModeloDesafio7
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Challenge", 7);
    public const string PrefabPeca = "Didaticos_LVGB/Challenge/Lesson7/Prefabs/Peca";
    public const string Imagens = "Didaticos_LVGB/Challenge/Lesson7/Imagens/";
    /// <summary>A loose piece shows at half its own size, and so does its slot.</summary>
    public const float Escala = 0.5f;
    /// <summary>
    /// Confere measures the pieces against this height and Monta gives it to both columns, so the
    /// check and the scene agree.
    /// </summary>
    public const float AlturaDaColuna = 640;
    public static readonly Color Vazia = PecasDeArrastar.Apagado;

    /// <summary>One picture: its word and the own size of each of its pieces (two across, three down).</summary>
    public sealed record Conteudo(string Palavra, int LarguraDaPeca, int AlturaDaPeca);

    public static readonly Conteudo[] Rodadas =
    [
        new("apple", 300, 240),
        new("giraffe", 300, 320),
        new("fish", 300, 240),
    ];

    /// <summary>
    /// Yields one message per broken rule, and nothing when the list can be played. The position in
    /// the list matters as well as the content, because GB_Cha_7.Arranjo is asked for each column's
    /// start and spacing by index.
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<Conteudo> rodadas)
    {
        if (rodadas.Count == 0) yield return "at least one picture";
        if (rodadas.Select(r => r.Palavra).Distinct().Count() != rodadas.Count) yield return "a picture repeats its word";
        for (int i = 0; i < rodadas.Count; i++)
        {
            var r = rodadas[i];
            // The remaining checks are arithmetic on the piece height, so a picture with a zero or
            // negative size is reported once and skipped.
            if (r.LarguraDaPeca <= 0 || r.AlturaDaPeca <= 0) { yield return $"\"{r.Palavra}\" has empty pieces"; continue; }
            // The columns overlap their pieces by the record's spacing; shown at half size they must not cover each other.
            var (topo, espaco) = GB_Cha_7.Arranjo(i);
            // The spacing may be negative: a 240-high piece shows 120 high, so a spacing of -120
            // still passes and anything lower is an overlap.
            float passo = r.AlturaDaPeca + espaco, vista = r.AlturaDaPeca * Escala;
            if (passo < vista) yield return $"\"{r.Palavra}\"'s pieces cover each other in their column";
            // Bottom edge of the third piece. Each piece keeps its full-size place in the column
            // but shows at half size about its centre, so for a height of 240 the visible part
            // runs from 60 to 180 below the top of that place.
            float fundo = topo + 2 * passo + (r.AlturaDaPeca + vista) / 2;
            if (topo + (r.AlturaDaPeca - vista) / 2 < 0 || fundo > AlturaDaColuna) yield return $"\"{r.Palavra}\"'s pieces leave their column";
        }
    }

    public static string Pedaco(string palavra, int k) => Imagens + palavra + "_" + k.ToString(CultureInfo.InvariantCulture);

    public static void Registra(Game game)
    {
        // Piece 0 stands for the whole set: if it is already registered nothing is cut, so whoever
        // supplies a picture beforehand must supply all its pieces.
        foreach (var r in Rodadas)
            if (!game.Resources.Has(Pedaco(r.Palavra, 0)))
            {
                // The whole picture is two pieces wide and three high, 600 by 720 for the apple,
                // before it is cut.
                var pedacos = FiguraRecortada.Recorta(FiguraRecortada.Cena(r.Palavra, 2 * r.LarguraDaPeca, 3 * r.AlturaDaPeca), 2, 3);
                for (int k = 0; k < pedacos.Length; k++) game.Resources.Register(Pedaco(r.Palavra, k), pedacos[k]);
            }
        game.Resources.RegisterTemplate(PrefabPeca, MontaPeca);
        game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));
    }

    private static void MontaPeca(SceneObject peca)
    {
        peca.Add<RawImage>();
        peca.Add<ArrastarSoltar>();
    }

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Rodadas));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Put the pieces in their places.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Cha_7)).Add<GB_Cha_7>();
        jogo.PrefabPeca = PrefabPeca;
        // Made before the columns, so that the loose pieces are drawn over the boards.
        var tabuleiros = root.Group("Tabuleiros");
        tabuleiros.Stretch();
        foreach (var r in Rodadas) jogo.Lista.Add(Tabuleiro(tabuleiros, game, r));
        string[] lados = ["BoxEsquerda", "BoxDireita"];
        for (int c = 0; c < 2; c++)
        {
            var coluna = root.Group(lados[c]);
            // Wide enough for two of the widest pieces at half size plus a margin of 40: 2 * 300 *
            // 0.5 + 40 = 340.
            coluna.At(c == 0 ? -460 : 460, -30, 2 * Rodadas.Max(r => r.LarguraDaPeca) * Escala + 40, AlturaDaColuna);
            var grupo = coluna.Add<VerticalLayoutGroup>();
            grupo.ChildAlignment = TextAnchor.UpperCenter;
            grupo.Enabled = false;
            jogo.BoxDireitaEsquerda[c] = coluna;
        }
    }

    private static Infos_LVGB_Cha_Game7 Tabuleiro(SceneObject pai, Game game, Conteudo r)
    {
        float w = r.LarguraDaPeca * Escala, h = r.AlturaDaPeca * Escala;
        var caixa = pai.Group("BoxRodada_" + r.Palavra, active: false);
        caixa.At(0, -20, 2 * w, 3 * h);
        var moldura = caixa.Image("Moldura_" + r.Palavra, null, Paleta.Cartao);
        moldura.RaycastTarget = false;
        moldura.Owner.At(0, 0, 2 * w + 24, 3 * h + 24);
        // The same array fills the slots and goes to the game as ImagensRodada, so slot k and
        // texture k belong together.
        var pedacos = Enumerable.Range(0, GB_Cha_7.Pecas).Select(k => game.Resources.LoadTexture(Pedaco(r.Palavra, k))).ToArray();
        for (int k = 0; k < pedacos.Length; k++)
        {
            var casa = caixa.RawImage(GB_Cha_7.Peca + k.ToString(CultureInfo.InvariantCulture), pedacos[k]);
            casa.RaycastTarget = false;
            casa.Color = Vazia;
            // Pieces run left to right, then down, and k / 2 is an integer division. For the apple
            // (w 150, h 120) piece 0 sits at (-75, 120), piece 3 at (75, 0) and piece 5 at (75,
            // -120).
            casa.Owner.At((k % 2 - 0.5f) * w, (1 - k / 2) * h, w, h);
            PecasDeArrastar.Alvo(casa.Owner);
        }
        var palavra = caixa.Label("Palavra_" + r.Palavra, r.Palavra, 34, Paleta.AzulTitulo);
        palavra.Style = FontStyle.Bold;
        palavra.RaycastTarget = false;
        palavra.Owner.At(0, -(1.5f * h + 40), 2 * w, 50);
        return new Infos_LVGB_Cha_Game7
        {
            BoxRodada = caixa,
            ImagensRodada = pedacos,
            Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Challenge/Lesson7/Audios/" + r.Palavra, 1.2f, "♪ " + char.ToUpperInvariant(r.Palavra[0]) + r.Palavra[1..] + "!"),
        };
    }
}
