/*
 * Shows a user's activity report and prepares the colour-book chooser of the charts panel. OnStart
 * fills in the default period and the texts, then CarregaLivros asks the service whether there is
 * book data. ChamaBuscaInformacoes clears the old pages and starts BuscaInformacoes, whose reply
 * goes through RegistrosRelatorio into ListaInfo and on to MontaPaginas, which makes the pages,
 * rows and page buttons. The dates live only as text on the two period buttons, which the calendar
 * rewrites. The counter _pedido ties each reply to the tap that asked for it.
 */
using System.Globalization;
using App.Common.Language;
using App.Common.SceneKit;
using App.Common.ScreenFit;
using App.Main.Account;
using App.Main.Service;
using Engine;
using Engine.UI;

namespace App.MessagesReports.Report;

/// <summary>
/// The activity report: the user's work records of a period picked on the calendar, fifty lines to
/// a page, filtered by the course language of their book, and the charts panel of a student's
/// colour books. Each exchange is a routine that waits for its reply; a reply that a later tap has
/// made stale is dropped, so quick taps never mix or double the pages.
/// </summary>
public sealed partial class GraficosRelatorios : Component
{
    public const string Comando = "trabalhos_aluno", ComandoLivros = "LivroAlunoRelatorio";
    public const string FormatoData = "dd/MM/yyyy";
    private static readonly Color CorBotaoDesligado = new(1f, 1f, 225 / 255f, 20 / 255f);

    public string IdAluno = "";
    public string[] dadosAluno = [];
    public Dropdown DropdownIdioma = null!;
    public Button DataInicial = null!, DataFinal = null!;
    public SceneObject Content = null!;
    public Action<SceneObject> PrefabLinha = null!, PrefabLinha2 = null!;
    public SceneObject? NovaLinha;
    public SceneObject Aviso = null!;
    public SceneObject TelaLoad = null!;
    public SceneObject ContentTopo = null!;
    public Label nomeAluno = null!;
    public ScrollRect ScrollRectPaginacao = null!;
    public SceneObject objHorizontalbtnPaginacao = null!;
    public SceneObject objHorizontalScrollSnap = null!;
    public Action<SceneObject> btnPaginacaoConado = null!;
    public Action<SceneObject> PagRelatorioClonada = null!;
    public Button btnGrafico = null!;
    public List<InfoLinhaRelatorio> ListaInfo = new();
    public List<string> rotuloRelatorio = new();
    public List<Label> camposParaTraduzir = new();
    public List<Label> TextsLinha = new();
    public List<LivroInfo> ListaLivros = new();
    public SceneObject calendario = null!;
    /// <summary>
    /// Which period field the open calendar is for: 0 writes to the start, any other number to the
    /// end. AbreCalendario sets it and FechaCalendario reads it.
    /// </summary>
    public int idCampoDataIniFim;
    /// <summary>
    /// A copy of the four colour-book titles. A record is kept only if its book field equals one of
    /// these exactly, upper and lower case included.
    /// </summary>
    public List<string> ListaNomeLivros = new(TextosRelatorio.LivrosCores);
    public string[] TodosLivrosAluno = [];
    /// <summary>Fragments of the maker's Spanish course-book titles (case-sensitive), besides "Espa".</summary>
    public List<string> fragmentosEspanhol = new() { "Espa" };

    /// <summary>
    /// Number of the latest report request. BuscaInformacoes holds the number it was started with
    /// and gives up when the two differ.
    /// </summary>
    private int _pedido;
    private int _idioma;
    /// <summary>
    /// The pages and buttons made for the current report, in page order. LimpaRelatorio destroys
    /// what is listed here, and NovaPagina takes its next number from the count.
    /// </summary>
    private readonly List<SceneObject> _paginas = new(), _botoesPagina = new();

    /// <summary>The whole screen: the object above this controller.</summary>
    private SceneObject Tela => Owner.Parent ?? Owner;

    private ScrollSnap? Paginador => objHorizontalScrollSnap.Get<ScrollSnap>();
    private IndicadorDePaginas? Indicador => objHorizontalbtnPaginacao.Get<IndicadorDePaginas>();

    protected override void OnStart()
    {
        AjustaTela();
        var prefs = Game.Prefs;
        _idioma = prefs.GetInt(Idiomas.Chave);
        TodosLivrosAluno = prefs.GetString(AccountKeys.NomeLivrosCadastrados).Split('|');
        TelaLoad.SetActive(true);
        Aviso.SetActive(false);
        nomeAluno.Text = TextosRelatorio.Titulo.Portugues + prefs.GetString(AccountKeys.Nome);

        var hoje = DataDoAparelho.Agora(Game);
        PoeData(DataFinal, hoje);
        // AddMonths stops at the end of a shorter month, so 31 March gives 28 or 29 February as
        // the start.
        PoeData(DataInicial, hoje.AddMonths(-1));
        DataFinal.OnClick.AddListener(AbreCalendario, 1, "AbreCalendario(1)");
        DataInicial.OnClick.AddListener(AbreCalendario, 0, "AbreCalendario(0)");
        // Runs after the Portuguese title is set, because the translation writes over that title
        // with its own.
        if (_idioma != Idiomas.Portugues) traduzirRelatorio();

        dadosAluno = prefs.GetString(AccountKeys.AlunoLogado).Split('*');
        IdAluno = prefs.GetString(AccountKeys.CodAluno);
        ColetaBarras();
        StartRoutine(CarregaLivros());
        ZeraTodosGraficos();
    }

    /// <summary>On a 4:3 screen the charts fit by width and the calendar by height; on a very wide one the calendar by height.</summary>
    private void AjustaTela()
    {
        var par = AspectRatio.GetAspectRatio(Math.Max(1, Game.Device.ScreenWidth), Math.Max(1, Game.Device.ScreenHeight));
        if (par == new System.Numerics.Vector2(4, 3))
        {
            if (TelaGraficos.Get<Canvas>() is { } graficos) graficos.MatchWidthOrHeight = 0;
            if (calendario.Get<Canvas>() is { } c) c.MatchWidthOrHeight = 1;
        }
        // A 2:1 screen gives 200 and passes the test, while 16:9 gives about 178 and does not. The
        // test on Y keeps the division away from zero.
        if (par.Y > 0 && par.X / par.Y * 100 > 199 && calendario.Get<Canvas>() is { } cal) cal.MatchWidthOrHeight = 1;
    }

    /// <summary>
    /// In a date format "/" stands for the culture's own separator, so the invariant culture is
    /// what keeps real slashes in the text sent to the service.
    /// </summary>
    private static void PoeData(Button campo, DateTime dia) => Botoes.TextoDe(campo).Text = dia.ToString(FormatoData, CultureInfo.InvariantCulture);

    private static string DataDe(Button campo) => Botoes.TextoDe(campo).Text;

    // ---- The books ----

    private IEnumerator<Wait> CarregaLivros()
    {
        // The pieces are joined again because LoginRecord.Field takes the whole record. Any value
        // but "N" here switches the charts button off and ends the routine without a request.
        if (LoginRecord.Field(string.Join('*', dadosAluno), 1) != "N")
        {
            TelaLoad.SetActive(false);
            btnGrafico.Interactable = false;
            if (btnGrafico.Owner.Children.Count > 1 && btnGrafico.Owner.Children[1].Get<Image>() is { } icone) icone.Color = CorBotaoDesligado;
            yield break;
        }
        var troca = Game.Service.Send(ComandoLivros, ("id_aluno", IdAluno));
        yield return Wait.For(troca);
        // The screen may have been closed during the wait, and its objects must not be touched
        // after that.
        if (!IsAlive) yield break;
        TelaLoad.SetActive(false);
        if (troca.Failed)
        {
            Log.Info($"{troca.LastSegment}: Error: {troca.ErrorForLog}");
            yield break;
        }
        // The reply only decides between the notice and the list. The titles and ids themselves
        // come from the stored preferences below.
        if (troca.Answer.Length == 0 || troca.Answer.StartsWith('0'))
        {
            Aviso.SetActive(true);
            yield break;
        }
        // Titles and ids are stored side by side; a list cut short pairs only as far as both go.
        var ids = Game.Prefs.GetString(AccountKeys.IdLivrosCadastrados).Split('|');
        ListaLivros = TodosLivrosAluno.Zip(ids, (nome, codigo) => new LivroInfo { Nome = nome, Codigo = codigo }).ToList();
        DropDownLivros.ClearOptions();
        // The blank entry takes index 0, so the four books sit at 1 to 4 and no book is chosen at
        // first.
        DropDownLivros.AddOptions([""]);
        DropDownLivros.AddOptions(TextosRelatorio.LivrosCores);
        DropDownLivros.SetValueWithoutNotify(0);
    }

    // ---- The report ----

    /// <summary>Bound to Generate Report: the pages go and the period's records come again.</summary>
    public void ChamaBuscaInformacoes()
    {
        LimpaRelatorio();
        // The number goes up before the routine starts, so an older one still waiting is stale at
        // once. After two quick taps, reply 1 finds _pedido at 2 and stops, whichever reply comes
        // first.
        StartRoutine(BuscaInformacoes(++_pedido));
    }

    private void LimpaRelatorio()
    {
        ListaInfo.Clear();
        TextsLinha.Clear();
        // The mark and the pager go off before their pages are destroyed. They stay off until
        // MontaPaginas has new pages, so also after a failed or "0" reply.
        if (Indicador is { } indicador) indicador.Enabled = false;
        if (Paginador is { } snap) snap.Enabled = false;
        foreach (var o in _paginas.Concat(_botoesPagina)) Destroy(o);
        _paginas.Clear();
        _botoesPagina.Clear();
        NovaLinha = null;
    }

    private IEnumerator<Wait> BuscaInformacoes(int pedido)
    {
        TelaLoad.SetActive(true);
        var troca = Game.Service.Send(Comando, ("usuario", IdAluno), ("data1", DataDe(DataInicial)), ("data2", DataDe(DataFinal)));
        yield return Wait.For(troca);
        // Tested before the overlay is lifted, since by now the overlay belongs to the newer
        // request.
        if (pedido != _pedido || !IsAlive) yield break;
        TelaLoad.SetActive(false);
        if (troca.Failed)
        {
            Log.Info($"{troca.LastSegment}: Error: {troca.ErrorForLog}");
            yield break;
        }
        // Only an exact "0" ends here. An empty reply goes on, yields no rows, and MontaPaginas
        // shows the notice over one empty page.
        if (troca.Answer == "0")
        {
            Aviso.SetActive(true);
            yield break;
        }
        ListaInfo = RegistrosRelatorio.Linhas(troca.Answer, ListaNomeLivros);
        MontaPaginas();
    }

    private void MontaPaginas()
    {
        // Works because IdiomaDoLivro numbers the languages as the dropdown orders them: 0
        // English, 1 Spanish, 2 Portuguese. The filter is read at the moment the pages are built.
        var mostradas = ListaInfo.Where(l => RegistrosRelatorio.IdiomaDoLivro(l.Livro, fragmentosEspanhol) == DropdownIdioma.Value);
        int linhas = 0;
        foreach (var pagina in RegistrosRelatorio.Paginas(mostradas))
        {
            var lugar = NovaPagina();
            foreach (var info in pagina)
            {
                // The row count runs on across pages and its parity picks the template. As a full
                // page holds fifty rows, an even number, each page begins with PrefabLinha.
                NovaLinha = Game.Instantiate("Linha" + linhas.ToString(CultureInfo.InvariantCulture), linhas % 2 == 0 ? PrefabLinha : PrefabLinha2,
                    lugar, isInterface: true);
                NovaLinha.LocalScale = System.Numerics.Vector3.One;
                // One label per child of the row, hidden ones included, paired by position with
                // Colunas. The list is replaced for each row, so it ends up holding the last row's
                // labels.
                TextsLinha = NovaLinha.Children.Select(c => c.GetInChildren<Label>(true)).OfType<Label>().ToList();
                var textos = info.Colunas;
                for (int k = 0; k < textos.Length && k < TextsLinha.Count; k++) TextsLinha[k].Text = textos[k];
                linhas++;
            }
        }
        Aviso.SetActive(linhas == 0);
        if (Indicador is { } indicador) indicador.Enabled = true;
        // Switched on only when all the pages exist, then put back on the first one without the
        // slide.
        if (Paginador is { } snap)
        {
            snap.Enabled = true;
            snap.GoToPage(0, animate: false);
        }
        ScrollRectPaginacao.HorizontalNormalizedPosition = 0;
    }

    /// <summary>A page with its numbered button; its lines go three levels down, into the page's list.</summary>
    private SceneObject NovaPagina()
    {
        int numero = _paginas.Count + 1;
        var pagina = Game.Instantiate("Pagina" + numero.ToString(CultureInfo.InvariantCulture), PagRelatorioClonada, Content, isInterface: true);
        pagina.LocalScale = System.Numerics.Vector3.One;
        _paginas.Add(pagina);
        var botao = Game.Instantiate("btnPagina" + numero.ToString(CultureInfo.InvariantCulture), btnPaginacaoConado, objHorizontalbtnPaginacao, isInterface: true);
        botao.LocalScale = System.Numerics.Vector3.One;
        if (botao.GetInChildren<Label>(true) is { } rotulo) rotulo.Text = numero.ToString(CultureInfo.InvariantCulture);
        // Buttons count from 1 and the pager from 0, so button 3 asks for page 2.
        if (botao.Get<Button>() is { } b) b.OnClick.AddListener(VaiParaPagina, numero - 1, "VaiParaPagina");
        _botoesPagina.Add(botao);
        // The page template must have a child at each of these three levels, or the indexing
        // throws.
        return pagina.Children[0].Children[0].Children[0];
    }

    public void VaiParaPagina(int pagina) => Paginador?.GoToPage(pagina);

    // ---- The period ----

    /// <summary>Bound to the period fields: 0 the start, 1 the end.</summary>
    public void AbreCalendario(int idData)
    {
        idCampoDataIniFim = idData;
        calendario.SetActive(true);
    }

    /// <summary>The calendar hands back the picked day, "dd/MM/yyyy"; an empty text changes nothing.</summary>
    public void FechaCalendario(string dataSelecionada)
    {
        // Closed before the text is tested, so leaving without a choice also closes the calendar.
        calendario.SetActive(false);
        if (string.IsNullOrEmpty(dataSelecionada)) return;
        Botoes.TextoDe(idCampoDataIniFim == 0 ? DataInicial : DataFinal).Text = dataSelecionada;
    }

    public void RemoveRelatorio() => Destroy(Tela);

    // ---- Languages ----

    /// <summary>English or Spanish labels; Portuguese and any other language keep the template's.</summary>
    public void traduzirRelatorio()
    {
        if (_idioma is Idiomas.Ingles or Idiomas.Espanhol)
        {
            rotuloRelatorio = TextosRelatorio.Colunas.Select(c => TextosLaterais.OuVazio(_idioma, c)).ToList();
            for (int i = 0; i < camposParaTraduzir.Count && i < TextosRelatorio.Campos.Length; i++)
                TextosLaterais.Define(camposParaTraduzir[i], _idioma, TextosRelatorio.Campos[i]);
            // Comes after the loop, because entry 1 of Campos is the title without the name and
            // may have just been written to this same label.
            nomeAluno.Text = TextosLaterais.OuVazio(_idioma, TextosRelatorio.Titulo) + Game.Prefs.GetString(AccountKeys.Nome);
            for (int i = 0; i < DropdownIdioma.Options.Count && i < TextosRelatorio.Idiomas.Length; i++)
                DropdownIdioma.Options[i] = new OptionData(TextosLaterais.OuVazio(_idioma, TextosRelatorio.Idiomas[i]));
            // The options were replaced in place, so the text on show must be refreshed. Their
            // order is kept, as the report's filter depends on it.
            DropdownIdioma.RefreshShownValue();
        }
        // For other languages rotuloRelatorio is still empty when OnStart gets here, so the loop
        // leaves the headers alone.
        var cabecalhos = ContentTopo.GetAllInChildren<Label>(true).ToList();
        for (int i = 0; i < cabecalhos.Count && i < rotuloRelatorio.Count; i++) cabecalhos[i].Text = rotuloRelatorio[i];
    }
}
