using App.Common.Language;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// The scene of volume 1, lesson 2 ("Colours"): three colour frames "BtnImg1" to "BtnImg3" and
/// three pictures to drag onto the frame of their colour, the start panel "pnlOk", the replay
/// control and the waiting panel "pnlEspera". The lesson has no close control.
/// </summary>
public static class CenaTu1L2
{
    public const int Livro = 47, Licao = 2;
    public const string PainelInicio = "pnlOk", BotaoInicio = "BtnOk", Repete = "BtnSom", Espera = "pnlEspera";
    public static readonly Texto3 Instrucao = new("Arraste cada figura para a sua cor.", "Drag each picture to its colour.", "Arrastra cada imagen a su color.");

    /// <summary>A picture and the colour of the frame it belongs on.</summary>
    public sealed record Par(string Figura, string Cor, Color Tinta);

    public static readonly Par[] Pares =
    [
        new("apple", "red", new Color(0.92f, 0.25f, 0.22f)),
        new("banana", "yellow", new Color(0.98f, 0.86f, 0.20f)),
        new("frog", "green", new Color(0.35f, 0.72f, 0.30f)),
    ];

    public static string Quadro(int n) => CenaDaLicao.Numerado(tu1_l2_2.PrefixoDoQuadro, n);

    public static void Build(SceneBuilder cena) => Build(cena, Pares);

    public static void Build(SceneBuilder cena, IReadOnlyList<Par> pares)
    {
        ConteudoConferido.Exige(cena.Scene.Name, Falhas(pares));
        var game = cena.Game;
        var nome = cena.Scene.Name;
        var m = CenaDaLicao.Monta(cena, Livro, Licao, Espera, Instrucao);
        // The lesson is left only by its end.
        m.Fechar.Owner.SetActive(false);
        var jogo = m.Controle.Add<tu1_l2_2>();
        jogo.audioSource = m.Fonte;
        jogo.audioAcerto = m.Acerto;
        jogo.audioErro = m.Erro;
        jogo.audioSom = CenaDaLicao.Clipe(game, nome, "instrucao", 2f, "Drag the apple to red, the banana to yellow and the frog to green!");
        jogo.pnlEspera = m.Bloqueio;
        jogo.gravaDidaticos = m.Controle.Get<Recorder.gravaDidaticos>();

        // The pictures lie in another order than their frames, so none starts under its own.
        int[] ordem = [2, 0, 1];
        for (int i = 0; i < pares.Count; i++)
        {
            float x = (i - 1) * 340;
            var quadro = m.Conteudo.Image(Quadro(i + 1), Sprite.Placeholder(Quadro(i + 1), 260, 200, pares[i].Cor,
                FigurasDeJogo.Palido(pares[i].Tinta)));
            quadro.RaycastTarget = false;
            quadro.Owner.At(x, 110, 260, 200);
            quadro.Owner.Tag = FiguraDeArrastar.TagDoQuadro;
            FigurasDeJogo.Area(quadro.Owner);
            m.Conteudo.Image("Mancha" + (i + 1), Sprite.Placeholder("mancha_" + pares[i].Cor, 70, 70, "", pares[i].Tinta, PlaceholderShape.Circle))
                .At(x + 95, 175, 60, 60).RaycastTarget = false;
        }
        for (int i = 0; i < pares.Count; i++)
        {
            var par = pares[ordem[i % ordem.Length] % pares.Count];
            var figura = m.Conteudo.Image(par.Figura, CenaDaLicao.Desenho(par.Figura, 190, 150));
            figura.Owner.At((i - 1) * 340, -190, 190, 150);
            FigurasDeJogo.Area(figura.Owner);
            var arrasto = figura.Owner.Add<tu1_l2_2.Figura>();
            arrasto.posicaoCerta = pares.ToList().IndexOf(par) + 1;
            arrasto.controle = jogo;
        }

        var repete = m.Repete(Repete);
        repete.OnClick.AddListener(jogo.BtnSom);
        var (painel, ok) = CenaDaLicao.Inicio(m, BotaoInicio, PainelInicio);
        ok.OnClick.AddListener(jogo.PnlOk, painel!, $"PnlOk({PainelInicio})");
    }

    public static IEnumerable<string> Falhas(IReadOnlyList<Par> pares)
    {
        if (pares.Count != tu1_l2_2.Quadros) yield return $"the lesson needs {tu1_l2_2.Quadros} pictures and frames, not {pares.Count}";
        if (pares.Select(p => p.Figura).Distinct().Count() != pares.Count) yield return "two pictures share a name, so a drop could not tell them apart";
    }
}
