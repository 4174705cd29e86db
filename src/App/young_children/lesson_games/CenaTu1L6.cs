/*
 * Builds the game of dragging family figures into numbered, labelled boxes. Build checks the words
 * and the number of right drops with Falhas, gives the tu1_l6 component its pictures and word
 * clips, then makes one box and one figure per word. Figures are created without picture or text
 * and are registered with the component, which holds the pictures to deal. Tapping a box plays its
 * word through BtnSom, and the start control passes its panel to BtnStart.
 */
using App.Common.Language;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// The scene of volume 1, lesson 6 ("Family"): the numbered boxes "caixa1" … with the word of
/// what belongs in each (a tap on a box says it), the figures dealt at random under them, the
/// start panel "pnlOk" and the waiting panel "pnlEspera".
/// </summary>
public static class CenaTu1L6
{
    public const int Livro = 47, Licao = 6;
    public const string PainelInicio = "pnlOk", BotaoInicio = "BtnOk", Espera = "pnlEspera", PrefixoDaFigura = "Figura";
    public static readonly Texto3 Instrucao = new("Arraste cada figura para a sua caixa.", "Drag each picture into its box.", "Arrastra cada imagen a su caja.");

    public static readonly string[] Palavras = ["mum", "dad", "baby", "grandma", "grandpa", "sister"];

    public static string Caixa(int n) => CenaDaLicao.Numerado(tu1_l6.PrefixoDaCaixa, n);
    public static string Figura(int k) => CenaDaLicao.Numerado(PrefixoDaFigura, k);

    public static void Build(SceneBuilder cena) => Build(cena, Palavras, Palavras.Length);

    public static void Build(SceneBuilder cena, IReadOnlyList<string> palavras, int quantPerg)
    {
        ConteudoConferido.Exige(cena.Scene.Name, Falhas(palavras, quantPerg));
        var game = cena.Game;
        var nome = cena.Scene.Name;
        var m = CenaDaLicao.Monta(cena, Livro, Licao, Espera, Instrucao);
        var jogo = m.Controle.Add<tu1_l6>();
        jogo.audioAcerto = m.Acerto;
        jogo.audioErro = m.Erro;
        jogo.pnlEspera = m.Bloqueio;
        jogo.quantPerg = quantPerg;
        jogo.GravaDidaticos = m.Controle.Get<Recorder.gravaDidaticos>();
        // This list and Audios below run parallel to palavras: index i is the word of box i + 1.
        jogo.listaImgs = palavras.Select(p => CenaDaLicao.Quadro(p, 150, 150)).ToList();
        jogo.Audios = palavras.Select(p => CenaDaLicao.Palavra(game, nome, p)).ToList();

        int n = palavras.Count;
        // Six words give a step of about 193, so boxes are about 169 wide with centres from -483
        // to 483; with five or fewer the step stays at 200.
        float passo = Math.Min(200, 1160f / n);
        for (int i = 0; i < n; i++)
        {
            float x = (i - (n - 1) / 2f) * passo;
            var caixa = m.Conteudo.Button(Caixa(i + 1), (i + 1) + "\n" + palavras[i], color: new Color(0.85f, 0.72f, 0.52f), fontSize: 28);
            caixa.Owner.At(x, 120, passo - 24, 180);
            caixa.Owner.Tag = FiguraDeArrastar.TagDoQuadro;
            FigurasDeJogo.Area(caixa.Owner);
            // Reads the clip from jogo.Audios, so that list must be filled before this loop.
            caixa.OnClick.AddListener(jogo.BtnSom, jogo.Audios[i], $"BtnSom({palavras[i]})");

            // Figure i + 1 merely starts below box i + 1; its number says nothing of the word it
            // will show.
            var figura = m.Conteudo.RawImage(Figura(i + 1));
            figura.Owner.At(x, -190, passo - 44, passo - 44);
            FigurasDeJogo.Area(figura.Owner);
            figura.Owner.Add<DragAndDrop_l6>().ControllerL6 = jogo;
            var palavra = figura.Owner.Label("Palavra", "", 28, CenaDaLicao.Tinta);
            palavra.Style = FontStyle.Bold;
            palavra.RaycastTarget = false;
            palavra.Owner.At(0, 0, passo - 44, 60);
            palavra.Owner.Add<RotuloDaFigura>().figura = figura;
            jogo.Figuras.Add(figura.Owner);
        }

        var (painel, ok) = CenaDaLicao.Inicio(m, BotaoInicio, PainelInicio);
        ok.OnClick.AddListener(jogo.BtnStart, painel!, $"BtnStart({PainelInicio})");
    }

    public static IEnumerable<string> Falhas(IReadOnlyList<string> palavras, int quantPerg)
    {
        if (palavras.Count == 0) yield return "there is no figure to drag";
        // Fewer right drops than figures are allowed: six words accept 1 to 6. An empty list
        // yields this message as well as the one above, since no count can fit it.
        if (quantPerg < 1 || quantPerg > palavras.Count)
            yield return $"{quantPerg} right drops are asked for, but there are {palavras.Count} figures to drop";
        if (palavras.Distinct().Count() != palavras.Count) yield return "two figures share a word";
    }
}
