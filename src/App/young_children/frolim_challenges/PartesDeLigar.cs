/*
 * Builds the part in which a handle is dragged from a word's row to a circle beside a picture,
 * pulling a line behind it. The builder adds the component first, because its word list sets the
 * number of rows, then fills its sounds, row boxes, sprites and start points. Rows are indexed by
 * position i, while circles and pictures are indexed by word k, and the two need not agree.
 * Creation order is also drawing order, so rows, answers and handles must be built in this
 * sequence.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using App.MessagesReports.Lines;
using Engine;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>The line-matching part: from each pet word's row a line is drawn to that pet's picture. It opens its chain.</summary>
public static class PartesDeLigar
{
    public const string Nome = "Jogo 6";
    /// <summary>
    /// Put on the answer circles only, which tells them apart from the other objects a handle can
    /// pass over.
    /// </summary>
    public const string TagDaResposta = "Resposta";
    /// <summary>The listen control plays this element of the part's clips: the words it asks for.</summary>
    public const int SomDaPergunta = 2;
    public const float LarguraDaLinha = 10;

    public static readonly Texto3 Instrucao = new("Ligue cada palavra ao seu animal.", "Draw a line from each word to its pet.", "Une cada palabra con su mascota.");

    private static readonly Color Linha = new(0.16f, 0.30f, 0.62f);
    /// <summary>
    /// Taken by word index modulo the length, so a longer word list would repeat colours instead of
    /// failing.
    /// </summary>
    private static readonly Color[] CoresDosBichos = [new(0.55f, 0.75f, 0.98f), new(0.85f, 0.70f, 0.50f), new(0.55f, 0.85f, 0.45f), new(0.98f, 0.78f, 0.40f)];

    public static CenaDaCadeia.Parte ValidaJogo6() => new(Nome, Instrucao, m =>
    {
        var parte = m.Area.Add<ValidaJogo6>();
        int n = parte.Palavras.Length;
        var pergunta = MolduraDeJogo.Clipe(m.Game, "Sons/Frolim/Ligar/pets", 3f,
            "♪ Match each word with its pet: " + string.Join(", ", parte.Palavras.Select(p => p.ToLowerInvariant())) + ".");
        // The positions are the indices used for playback: 0 right, 1 wrong, 2 the question.
        // SomDaPergunta must keep pointing at the last one.
        parte.Sons = [m.SomAcerto, m.SomErro, pergunta];
        (parte.Orelha, parte.Bloqueio) = (m.Fonte, m.FundoEspera);

        float[] ys = [190, 80, -30, -140];
        // Each word needs one height in ys, and the loops below index ys up to n, so a changed
        // word list stops here with a clear message.
        if (ys.Length != n) throw new InvalidOperationException($"the line part lays out {ys.Length} rows for {n} words");
        for (int i = 0; i < n; i++)
        {
            var linha = FigurasDeJogo.Figura(m.Area, "Pergunta" + i, -400, ys[i], 300, 96, "", Color.White);
            // Left empty on purpose of the layout: which word row i shows is not decided here.
            var texto = linha.Label("Texto", "", 40, Paleta.AzulTitulo);
            texto.Style = FontStyle.Bold;
            texto.Owner.Stretch();
            parte.FundoPerguntas[i] = linha;
        }

        // Answers and pictures stand in word order; only the rows are shuffled.
        for (int k = 0; k < n; k++)
        {
            var w = parte.Palavras[k].ToLowerInvariant();
            var cor = CoresDosBichos[k % CoresDosBichos.Length];
            // The number at the end of the name is the word's index k, not the row's, so it
            // identifies the answer wherever the word's row ends up.
            var resposta = FigurasDeJogo.Figura(m.Area, FrolimChallenges.ValidaJogo6.PrefixoDaResposta + k, 150, ys[k], 90, 90, "", FigurasDeJogo.Palido(Linha),
                forma: PlaceholderShape.Circle);
            resposta.Tag = TagDaResposta;
            FigurasDeJogo.Area(resposta);
            FigurasDeJogo.Figura(m.Area, FrolimChallenges.ValidaJogo6.PrefixoDaImagem + k, 350, ys[k], 240, 100, w, FigurasDeJogo.Palido(FigurasDeJogo.Palido(cor)));
            // The picture placed above starts paled twice; this sprite has the full colour and a
            // tick, and is kept in the part under the same word index.
            parte.Imagens[k] = Sprite.Placeholder("figura " + w, 240, 100, w + " ✔", cor);
        }

        // Last, so a handle is drawn over everything it is dragged across.
        for (int i = 0; i < n; i++)
        {
            // The row box ends at x = -250, so this start point at -215 lies 35 to the right of
            // it.
            var inicio = m.Area.Group("Ponto" + i);
            // A start of no size: the line's points are then the handle's own local position.
            inicio.At(-215, ys[i], 0, 0);
            var traco = inicio.Add<UILineRenderer_Personal>();
            (traco.LineThickness, traco.Color, traco.RaycastTarget) = (LarguraDaLinha, Linha, false);
            // Both ends at zero give a line without length until a drag moves one. The handle
            // rests on the same point and hides the small circle, being 64 wide against 30.
            traco.Points = [System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero];
            FigurasDeJogo.Figura(inicio, "Ponto", 0, 0, 30, 30, "", Linha, forma: PlaceholderShape.Circle);
            var alca = inicio.Button("Alca", "→", Sprite.Placeholder("alca", 64, 64, "", Paleta.Laranja, PlaceholderShape.Circle), fontSize: 40);
            alca.Owner.At(0, 0, 64, 64);
            FigurasDeJogo.Area(alca.Owner);
            alca.Owner.Add<DragBaloes6>().ScriptValidaJogo6 = parte;
            parte.PontosPergunta[i] = inicio;
        }

        var ouvir = m.Area.Button("ChamaTocaSom_" + SomDaPergunta, "♪", color: Paleta.AzulTitulo, fontSize: 44);
        ouvir.Owner.At(-400, -255, 110, 84);
        ouvir.OnClick.AddListener(() => parte.ChamaTocaSom(SomDaPergunta), nameof(FrolimChallenges.ValidaJogo6.ChamaTocaSom));
        return parte;
    });
}
