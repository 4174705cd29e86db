/*
 * Builds a dictation where all the frames hang on the wall together and only the row of pictures
 * belongs to a round. The first loop makes the frames and records each one's filled picture and
 * empty border under its word. The second loop makes a hidden screen per round and looks its
 * figures up in that record, so the frames must come first. Game7Dic receives frames, screens and
 * clips in the order of Palavras, and the closing checks compare them.
 */
using System.Globalization;
using App.Common.Language;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 7: five clothes in frames on the wall; each screen shows three pictures, one of
/// them the word the clip names, which goes into its frame.
/// </summary>
public static class CenaDitado7
{
    /// <summary>
    /// The position here is the round number and also selects the row of Outras, so both tables
    /// must grow together. The word is the key to its frame and must be unique.
    /// </summary>
    public static readonly (string Palavra, Color Cor)[] Palavras =
    [
        ("shirt", new Color(0.40f, 0.60f, 0.92f)),
        ("skirt", new Color(0.95f, 0.62f, 0.75f)),
        ("jacket", new Color(0.90f, 0.40f, 0.45f)),
        ("cap", new Color(0.98f, 0.78f, 0.25f)),
        ("socks", new Color(0.55f, 0.80f, 0.40f)),
    ];

    /// <summary>The other pictures of each screen: things that are no clothes and have no frame, so they are wrong on every one.</summary>
    public static readonly string[][] Outras =
    [
        ["ball", "cup"], ["kite", "drum"], ["cake", "tree"], ["fish", "car"], ["bird", "lamp"],
    ];

    public static readonly Texto3 Instrucao = new(
        "Ouça a palavra e arraste a figura para o seu quadro.",
        "Listen to the word and drag the picture into its frame.",
        "Escucha la palabra y arrastra la figura a su marco.");

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeMoldura(cena, 7, Instrucao);
        var jogo = c.Controlador<Game7Dic>();
        var repete = c.Moldura.Repete(nameof(Game7Dic.tocaPergunta));
        repete.OnClick.AddListener(jogo.tocaPergunta, nameof(Game7Dic.tocaPergunta));

        jogo.MolduraPreenchida = Textura("moldura_preenchida", new Color(0.98f, 0.78f, 0.25f));
        var vazia = Textura("moldura_vazia", new Color(0.72f, 0.56f, 0.38f));
        var quadros = new List<SceneObject>();
        // Links a word to its frame's two pictures, so that a figure made later can be given them.
        var cheias = new Dictionary<string, (SceneObject Cheia, SceneObject Vazia)>();
        for (int i = 0; i < Palavras.Length; i++)
        {
            var (palavra, cor) = Palavras[i];
            // Five groups at x = -480, -240, 0, 240 and 480; a width of 210 leaves 30 between
            // neighbours. The inner frame of 180 by 160 leaves a border of 15 on each side.
            var grupo = c.Conteudo.Group("Quadro_" + palavra).At(-480 + 240 * i, 130, 210, 190);
            var borda = grupo.RawImage("vazia_" + palavra, vazia);
            borda.RaycastTarget = false;
            borda.Owner.At(0, 0, 210, 190);
            var quadro = c.Quadro(grupo, palavra, palavra, 0, 0, 180, 160);
            cheias[palavra] = (CenaDeMoldura.Cheia(quadro, palavra, cor), borda.Owner);
            quadros.Add(grupo);
        }
        jogo.objsMolda = quadros.ToArray();

        var lapis = c.Conteudo.Image("PaiLapiz", Sprite.Placeholder("PaiLapiz", 90, 160, "pencil", new Color(0.98f, 0.70f, 0.25f)));
        lapis.RaycastTarget = false;
        lapis.Owner.At(-560, -180, 90, 160);
        jogo.PaiLapiz = lapis.Owner;

        var telas = new List<SceneObject>();
        for (int r = 0; r < Palavras.Length; r++)
        {
            var tela = c.Conteudo.Group("Exercicio" + r.ToString(CultureInfo.InvariantCulture), active: false);
            string[] nomes = [Palavras[r].Palavra, .. Outras[r]];
            for (int k = 0; k < nomes.Length; k++)
            {
                // The other pictures have no entry in Palavras, so they share one neutral colour.
                var cor = k == 0 ? Palavras[r].Cor : new Color(0.70f, 0.75f, 0.85f);
                var figura = c.Figura<Game7Dic_Drag>(tela, nomes[k], -280 + 280 * k, -180, 190, 160, cor);
                figura.scriptPrincipal = jogo;
                figura.tocador = c.Moldura.Fonte;
                // In round 0 "shirt" is found and gets its filled picture and border; "ball" and
                // "cup" are not found, and their fields stay unset here.
                if (cheias.TryGetValue(nomes[k], out var q)) (figura.molduraCheia, figura.molduraCheiaVazia) = q;
            }
            telas.Add(tela);
        }
        jogo.exercicios = telas.ToArray();
        jogo.audiosJogo = Palavras.Select(p => c.Clipe("ditado7_" + p.Palavra, 1.3f, $"The {p.Palavra}.")).ToArray();

        var palavras = Palavras.Select(p => p.Palavra).ToList();
        // Each group also holds its border, so the frame is picked by its tag; First throws if a
        // group has none. The same list serves every round, which is why the lambda below ignores
        // its argument.
        var todos = quadros.Select(g => g.Children.First(f => f.Tag == FiguraDeMoldura.TagDaMoldura)).ToList();
        c.Confere(jogo, palavras, _ => todos, r => telas[r].Children);
        // More questions than rounds are accepted, fewer are not.
        ConteudoConferido.Exige(cena, jogo.audiosJogo.Length >= DitadoDeMoldura.Meta, $"{jogo.audiosJogo.Length} questions for {DitadoDeMoldura.Meta} rounds");
    }

    /// <summary>
    /// One pixel is enough for a flat colour, since the border image is given its own size.
    /// </summary>
    private static Texture Textura(string nome, Color cor)
    {
        var (r, g, b, a) = (Byte(cor.R), Byte(cor.G), Byte(cor.B), Byte(cor.A));
        return new Texture(1, 1, [r, g, b, a], nome);
    }

    /// <summary>
    /// Rounds, then clamps: 0.98 gives 249.9 and so 250, and a value above 1 ends at 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
