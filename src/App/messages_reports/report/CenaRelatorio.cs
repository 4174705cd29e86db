using System.Numerics;
using App.Common.SceneKit;
using App.MessagesReports.Calendar;
using Engine;
using Engine.UI;

namespace App.MessagesReports.Report;

/// <summary>
/// The screen template "Relatorio": the title bar, the user's line, the period fields, the language
/// filter, Generate Report and the charts button, the column headers, the paged records with their
/// page buttons, the footnote and the no-data notice; then the charts panel, the calendar, the
/// loading overlay and the title bar, each on a canvas above the last. Texts start in Portuguese.
/// </summary>
public static class CenaRelatorio
{
    public const string Nome = "Relatorio";
    /// <summary>The parent of the pages (every list's own content is called "Content").</summary>
    public const string Paginas = "PaginasRelatorio";
    public const float LarguraLinha = 1076, AlturaLinha = 34;
    /// <summary>A page's height: the lines stay clear of the menu's music bar below the screen.</summary>
    private const float Altura = 330;
    private static readonly float[] Larguras = [126, 100, 280, 206, 130, 110, 124];
    private static readonly Color CorPar = Color.White, CorImpar = new(0.90f, 0.93f, 0.98f);

    public static void Monta(SceneObject root)
    {
        var canvas = root.Game.CreateObject("Canvas" + Nome, root, isInterface: true);
        canvas.Add<Canvas>().SortOrder = 50;
        var g = canvas.Add<GraficosRelatorios>();
        var fundo = canvas.Panel("Fundo" + Nome, Paleta.AzulGelo);

        // The title bar sits above the overlays, so the screen can always be closed.
        var topoTela = root.Game.CreateObject("CanvasBarra" + Nome, root, isInterface: true);
        topoTela.Add<Canvas>().SortOrder = 54;
        var barra = topoTela.Image("BarraRelatorio", null, Paleta.Roxo);
        barra.Owner.PresoAoTopo(80);
        var rotulo0 = barra.Owner.Label("TituloRelatorio", TextosRelatorio.Campos[0].Portugues, 38, Color.White);
        rotulo0.Style = FontStyle.Bold;
        rotulo0.Owner.Stretch(120, 0, 120, 0);
        var fecha = barra.Owner.Button(nameof(GraficosRelatorios.RemoveRelatorio), "X", color: Paleta.FecharTela, fontSize: 34).ComEsc();
        fecha.Owner.Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f)).At(-50, 0, 70, 64);
        fecha.OnClick.AddListener(g.RemoveRelatorio, nameof(GraficosRelatorios.RemoveRelatorio));

        g.nomeAluno = fundo.Label(nameof(GraficosRelatorios.nomeAluno), TextosRelatorio.Titulo.Portugues, 26, Paleta.AzulTitulo, TextAnchor.MiddleLeft);
        g.nomeAluno.Style = FontStyle.Bold;
        g.nomeAluno.Owner.At(-20, 245, 1100, 40);

        var periodo = fundo.Label("RotuloPeriodo", TextosRelatorio.Campos[2].Portugues, 22, Paleta.AzulTitulo, TextAnchor.MiddleLeft);
        periodo.Owner.At(-570, 190, 100, 44);
        g.DataInicial = Campo(fundo, nameof(GraficosRelatorios.DataInicial), -445);
        fundo.Label("Ate", "–", 24, Paleta.AzulTitulo).Owner.At(-365, 190, 20, 44);
        g.DataFinal = Campo(fundo, nameof(GraficosRelatorios.DataFinal), -285);
        g.DropdownIdioma = fundo.Dropdown(nameof(GraficosRelatorios.DropdownIdioma), TextosRelatorio.Idiomas.Select(i => i.Portugues).ToArray());
        g.DropdownIdioma.Owner.At(-75, 190, 200, 48);
        var gerar = fundo.Button(nameof(GraficosRelatorios.ChamaBuscaInformacoes), TextosRelatorio.Campos[7].Portugues, color: Paleta.Verde, fontSize: 22);
        gerar.Owner.At(155, 190, 220, 52);
        gerar.OnClick.AddListener(g.ChamaBuscaInformacoes, nameof(GraficosRelatorios.ChamaBuscaInformacoes));
        g.btnGrafico = fundo.Button(nameof(GraficosRelatorios.btnGrafico), TextosRelatorio.Graficos.Portugues, color: Paleta.Laranja, fontSize: 22);
        g.btnGrafico.Owner.At(400, 190, 210, 52);
        Botoes.TextoDe(g.btnGrafico).Owner.Stretch(50, 4, 6, 4);
        g.btnGrafico.Owner.Image("IconeGrafico", Sprite.Placeholder("iconeGrafico", 36, 36, "▮", Color.White, PlaceholderShape.Circle))
            .Owner.Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f)).At(28, 0, 36, 36);
        g.btnGrafico.OnClick.AddListener(g.ChamaCarregaDadosGrafico, nameof(GraficosRelatorios.ChamaCarregaDadosGrafico));

        // Column headers over the lines, which sit left of the page's scrollbar.
        var topo = fundo.Image(nameof(GraficosRelatorios.ContentTopo), null, Paleta.AzulMarinho);
        topo.Owner.At(-12, 132, LarguraLinha, 40);
        g.ContentTopo = topo.Owner;
        Celulas(topo.Owner, Color.White, bold: true, TextosRelatorio.Colunas.Select(c => c.Portugues).ToArray());
        g.rotuloRelatorio = TextosRelatorio.Colunas.Select(c => c.Portugues).ToList();

        var paginas = fundo.ScrollView(nameof(GraficosRelatorios.ScrollRectPaginacao), vertical: false, horizontal: true, withScrollbar: false);
        paginas.Owner.At(0, -53, LarguraLinha + 24, Altura);
        paginas.Owner.Get<Image>()!.Color = new Color(1, 1, 1, 0);
        paginas.Viewport!.Stretch();
        g.ScrollRectPaginacao = paginas;
        g.Content = paginas.Content!;
        g.Content.Name = Paginas;
        var snap = paginas.Owner.Add<ScrollSnap>();
        g.objHorizontalScrollSnap = paginas.Owner;

        var botoes = fundo.Group(nameof(GraficosRelatorios.objHorizontalbtnPaginacao));
        botoes.At(0, -243, 800, 44);
        var fila = botoes.Row(spacing: 8);
        fila.ChildAlignment = TextAnchor.MiddleCenter;
        botoes.Add<IndicadorDePaginas>().Paginas = snap;
        g.objHorizontalbtnPaginacao = botoes;
        g.btnPaginacaoConado = BotaoDePagina;
        g.PagRelatorioClonada = Pagina;
        g.PrefabLinha = r => Linha(r, CorPar);
        g.PrefabLinha2 = r => Linha(r, CorImpar);

        var nota = fundo.Label("NotaAcertos", TextosRelatorio.Campos[3].Portugues, 18, Paleta.TextoApagado, TextAnchor.MiddleLeft);
        nota.Owner.At(-20, -280, 1100, 28);
        var aviso = fundo.Label(nameof(GraficosRelatorios.Aviso), TextosRelatorio.Campos[TextosRelatorio.Aviso].Portugues, 28, Paleta.TextoApagado);
        aviso.Owner.At(0, -40, 900, 60);
        g.Aviso = aviso.Owner;

        CenaGraficos.Monta(root, g);
        g.calendario = CenaCalendario.Monta(root, g);
        var carregando = root.Game.CreateObject("CanvasCarregando" + Nome, root, isInterface: true);
        carregando.Add<Canvas>().SortOrder = 53;
        g.TelaLoad = TelaDeCarregamento.Monta(carregando, nameof(GraficosRelatorios.TelaLoad), 0.35f, nomeDoTexto: "TxtCarregandoRelatorio", tamanho: 36);

        g.camposParaTraduzir.AddRange([rotulo0, g.nomeAluno, periodo, nota, aviso, Botoes.TextoDe(g.BotaoAvancaGrafico),
            Botoes.TextoDe(g.BotaoVoltaGrafico), Botoes.TextoDe(gerar)]);
        g.camposParaTraduzir.AddRange(g.todosOsGraficos.Select((t, i) => t.Find("TituloGrafico" + i)!.Get<Label>()!));
    }

    /// <summary>A period field: a white button showing its date.</summary>
    private static Button Campo(SceneObject pai, string nome, float x)
    {
        var b = pai.Button(nome, "", color: Color.White, fontSize: 22);
        b.Owner.At(x, 190, 140, 48);
        Botoes.TextoDe(b).Color = Ui.TextColor;
        return b;
    }

    /// <summary>Seven cells side by side, one label each, in the columns' order.</summary>
    private static void Celulas(SceneObject linha, Color cor, bool bold, string[] textos)
    {
        float x = -LarguraLinha / 2;
        for (int i = 0; i < Larguras.Length; i++)
        {
            var celula = linha.Group("Coluna" + i);
            celula.At(x + Larguras[i] / 2, 0, Larguras[i], AlturaLinha);
            var l = celula.Label("Texto", textos[i], 20, cor);
            if (bold) l.Style = FontStyle.Bold;
            l.Owner.Stretch(4, 0, 4, 0);
            x += Larguras[i];
        }
    }

    /// <summary>A report line: its background and the seven cells.</summary>
    private static void Linha(SceneObject raiz, Color cor)
    {
        raiz.SetSize(LarguraLinha, AlturaLinha);
        raiz.Add<Image>().Color = cor;
        raiz.Add<LayoutElement>().PreferredHeight = AlturaLinha;
        Celulas(raiz, Ui.TextColor, bold: false, new string[Larguras.Length].Select(_ => "").ToArray());
    }

    /// <summary>One page: a list that scrolls down; its lines go into the list's content.</summary>
    private static void Pagina(SceneObject raiz)
    {
        raiz.SetSize(LarguraLinha + 24, Altura);
        var lista = raiz.ScrollView("ListaPagina");
        lista.Owner.Stretch();
        lista.Content!.Column(spacing: 0, fitHeight: true);
    }

    private static void BotaoDePagina(SceneObject raiz)
    {
        var b = raiz.ComoBotao(44, 40, Paleta.AzulBotao);
        raiz.Add<LayoutElement>().PreferredWidth = 44;
        raiz.Label("Text", "", 20, Color.White).Owner.Stretch();
        b.Interactable = true;
    }
}
