using System.Globalization;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// The scene of volume 1, lesson 8 ("Colours"): the start button "btStart" on "btStartfundo";
/// the bucket page "parte1" with its layer "canvas1": six buckets "balde_&lt;colour&gt;" (identity
/// 1 to 6), each with its paint and its word tagged "balde&lt;i&gt;", and the circles that light
/// up as the colours are found; the colouring page "parte2" with "canvas2": a house drawn in
/// regions and the twelve paint pots "Pote0" to "Pote11"; the replay control "btSom".
/// </summary>
public static class CenaLicao8
{
    public const int Livro = 47, Licao = 8;
    public const string Inicio = "btStart", FundoInicio = "btStartfundo", Parte1 = "parte1", Parte2 = "parte2", Camada1 = "canvas1",
        Camada2 = "canvas2", Repete = "btSom", Espera = "pnlEspera", Pronto = "BtnPronto";
    public static readonly Texto3 Instrucao = new("Ouça a cor e toque no balde. Depois, pinte!", "Hear the colour, tap its bucket. Then paint!",
        "Escucha el color y toca el cubo. ¡Luego pinta!");
    public static readonly Texto3 TextoPronto = new("Pronto!", "Done!", "¡Listo!");

    /// <summary>Colour i (from 1): its word and the paint of the colouring page it shows in.</summary>
    public static readonly (string Palavra, int Tinta)[] Cores =
        [("red", 11), ("blue", 5), ("yellow", 6), ("green", 9), ("orange", 4), ("purple", 10)];

    /// <summary>The house's regions: name, place and size, shape.</summary>
    public static readonly (string Nome, float X, float Y, float L, float A, PlaceholderShape Forma)[] Regioes =
    [
        ("regiao_ceu", -170, 40, 760, 460, PlaceholderShape.Box),
        ("regiao_sol", -450, 190, 110, 110, PlaceholderShape.Circle),
        ("regiao_grama", -170, -200, 760, 80, PlaceholderShape.Box),
        ("regiao_telhado", -170, 120, 380, 90, PlaceholderShape.RoundedBox),
        ("regiao_parede", -170, -50, 320, 220, PlaceholderShape.Box),
        ("regiao_porta", -170, -100, 80, 120, PlaceholderShape.RoundedBox),
        ("regiao_janela1", -270, -20, 70, 70, PlaceholderShape.Box),
        ("regiao_janela2", -70, -20, 70, 70, PlaceholderShape.Box),
        ("regiao_tronco", 140, -110, 40, 110, PlaceholderShape.Box),
        ("regiao_copa", 140, 20, 170, 170, PlaceholderShape.Circle),
    ];

    public static string Balde(int i) => "balde_" + Cores[i - 1].Palavra;
    public static string Tag(int i) => scriptPrincipalLesson8.TagDoBalde + i.ToString(CultureInfo.InvariantCulture);
    public static string Pote(int k) => CenaDaLicao.Numerado("Pote", k);
    public static string Circulo(int i) => CenaDaLicao.Numerado("circulo", i);
    public static string Clipe(int i) => scriptPrincipalLesson8.ClipeDaCor + i.ToString(CultureInfo.InvariantCulture);

    public static void Build(SceneBuilder cena)
    {
        var game = cena.Game;
        var m = CenaDaLicao.Monta(cena, Livro, Licao, Espera, Instrucao);
        var jogo = m.Controle.Add<scriptPrincipalLesson8>();
        jogo.acerto = m.Acerto;
        jogo.erro = m.Erro;
        jogo.gravaDidaticos = m.Controle.Get<Recorder.gravaDidaticos>();
        // Once the colours are found the back control completes the colouring, so it is the game's own.
        m.Fechar.OnClick.RemoveAllListeners();
        m.Fechar.OnClick.AddListener(jogo.voltar);
        for (int i = 1; i <= Cores.Length; i++) MolduraDeJogo.Clipe(game, Clipe(i), CenaDaLicao.DuracaoDaPalavra, Cores[i - 1].Palavra);

        var parte1 = m.Conteudo.Panel(Parte1, new Color(1f, 0.97f, 0.88f), active: false);
        parte1.At(0, -20, 1240, 560);
        var camada1 = m.Conteudo.Group(Camada1, active: false);
        for (int i = 1; i <= Cores.Length; i++)
        {
            var tinta = scriptPrincipalLesson8.Tintas[Cores[i - 1].Tinta];
            float x = (i - 3.5f) * 190;
            var balde = camada1.Image(Balde(i), Sprite.Placeholder(Balde(i), 140, 150, "", tinta));
            balde.Owner.At(x, -80, 140, 150);
            balde.Owner.Add<clickLesson8>().id = i;
            balde.Owner.Get<clickLesson8>()!.scriptPrincipal = jogo;
            Marcado(camada1, "tinta_" + Cores[i - 1].Palavra, x, 30, 110, 60, "", tinta, PlaceholderShape.Circle, Tag(i));
            Marcado(camada1, "palavra_" + Cores[i - 1].Palavra, x, -200, 160, 60, Cores[i - 1].Palavra, Color.White, PlaceholderShape.RoundedBox, Tag(i));
            var circulo = FigurasDeJogo.Figura(camada1, Circulo(i), (i - 3.5f) * 90, 200, 70, 70, "✓", tinta, ativa: false, forma: PlaceholderShape.Circle);
            jogo.circulos[i - 1] = circulo;
        }
        jogo.parte1 = parte1;
        jogo.canvas1 = camada1;

        var parte2 = m.Conteudo.Panel(Parte2, new Color(0.25f, 0.25f, 0.30f), active: false);
        // Below the instruction, which stays in view.
        parte2.At(0, -30, 1260, 620);
        var camada2 = m.Conteudo.Group(Camada2, active: false);
        foreach (var (nome, x, y, l, a, forma) in Regioes)
        {
            // A dark edge round each white region, as a colouring page draws its lines.
            camada2.Image("contorno_" + nome, Sprite.Placeholder("contorno_" + nome, l + 8, a + 8, "", new Color(0.2f, 0.2f, 0.25f), forma))
                .At(x, y, l + 8, a + 8).RaycastTarget = false;
            var regiao = camada2.Image(nome, Sprite.Placeholder(nome, l, a, "", Color.White, forma));
            regiao.Owner.At(x, y, l, a);
            regiao.Owner.Add<clickLesson8>().scriptPrincipal = jogo;
        }
        for (int k = 0; k < scriptPrincipalLesson8.Potes; k++)
        {
            var pote = camada2.Button(Pote(k), color: scriptPrincipalLesson8.Tintas[k]);
            pote.Owner.At(380 + (k % 3) * 95, 200 - (k / 3) * 110, 80, 90);
            pote.OnClick.AddListener(jogo.setaCor, k, $"setaCor({k})");
            jogo.baldes2[k] = pote.Owner.Get<Image>();
        }
        var pronto = camada2.BotaoTraduzido(Pronto, TextoPronto, Paleta.Verde, 34);
        pronto.Owner.At(475, -270, 260, 80);
        pronto.OnClick.AddListener(jogo.voltar);
        jogo.parte2 = parte2;
        jogo.canvas2 = camada2;

        var repete = m.Repete(Repete);
        repete.Owner.SetParent(camada1, keepWorldPosition: false);
        repete.OnClick.AddListener(jogo.tocarDeNovo);
        jogo.btSom = repete;
        var (fundo, comecar) = CenaDaLicao.Inicio(m, Inicio, FundoInicio);
        comecar.OnClick.AddListener(jogo.comecaJogo);
        jogo.btStart = comecar.Owner;
        jogo.btStartfundo = fundo;

        ConteudoConferido.Exige(cena.Scene.Name, Falhas(cena.Scene));
    }

    private static void Marcado(SceneObject pai, string nome, float x, float y, float l, float a, string rotulo, Color cor, PlaceholderShape forma, string tag)
    {
        var img = pai.Image(nome, Sprite.Placeholder(nome, l, a, rotulo, cor, forma));
        img.RaycastTarget = false;
        img.Owner.At(x, y, l, a);
        img.Owner.Tag = tag;
    }

    /// <summary>Every bucket colour needs two tagged pictures to fill and exactly one bucket answering with its identity.</summary>
    public static IEnumerable<string> Falhas(Scene cena)
    {
        var todos = cena.AllObjects().ToList();
        for (int i = 1; i <= Cores.Length; i++)
        {
            int marcados = todos.Count(o => o.Tag == Tag(i) && o.Get<Image>() != null);
            if (marcados < 2) yield return $"the bucket tag {Tag(i)} has {marcados} pictures, and it needs two";
            int baldes = todos.Count(o => o.Get<clickLesson8>() is { id: var id } && id == i && o.Parent?.Name == Camada1);
            if (baldes != 1) yield return $"{baldes} buckets answer with identity {i}";
        }
    }
}
