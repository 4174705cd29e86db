/*
 * Runs the charts panel: it requests a book's records, works out the visible chart's values and
 * animates its bars. Opening the panel or picking a book starts CarregaGrafico directly, while
 * next and back go through Troca, which waits first. CarregaGrafico empties the visible chart,
 * sends the request, lets Arquiva sort the records by kind and has DadosGraficos turn them into
 * percentages for the drawing methods. Each start, and closing, raises _pedidoGrafico, so a
 * routine holding an older number stops after its wait. ColetaBarras must have run after the scene
 * was built, because the lesson charts are drawn and reset through the slot lists it fills.
 */
using System.Globalization;
using App.Main.Service;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace App.MessagesReports.Report;

/// <summary>
/// The charts panel: chart 0 the completion of the chosen book's Challenge, Dictation and Lab
/// lessons, chart 1 the best Dictation score of each lesson, chart 2 the best Challenge score. Every
/// switch asks the service again; only the completion values stay between loads.
/// </summary>
public sealed partial class GraficosRelatorios
{
    public const string ComandoGraficos = "pega_dados_trabalho_aluno";
    private const string TweenFill = "fill";
    private const float DuracaoBarra = 1f, EsperaTroca = 3f;

    public string[] atividades = [];
    public List<string> atividadesLAB = new(), atividadesDIC = new(), atividadesCHA = new();
    public Dropdown DropDownLivros = null!;
    public SceneObject TelaGraficos = null!;
    public List<SceneObject> todosOsGraficos = new();
    public Button BotaoAvancaGrafico = null!, BotaoVoltaGrafico = null!;
    public SceneObject? ContentPizza;
    public SceneObject? PosiGraficoPizza;
    public Action<SceneObject>? PrefabLayerPizza;
    public SceneObject? NovaLayerPizza;
    public List<Color> CoresLayers = new();
    public List<float> DadosPizza = new();
    public Image[] Barras = [];
    /// <summary>
    /// Percentages in the order of Barras: Challenge, Dictation, Lab.
    /// </summary>
    public List<float> DadosBarras = new() { 0, 0, 0 };
    public SceneObject ContentBarrasTPDictation = null!;
    public List<SceneObject> BarrasTPDic = new();
    public SceneObject LegendasBarrasTPPontosDic = null!;
    public List<string> todosOsPontosDic = new();
    public SceneObject ContentBarrasTPChallenge = null!;
    public List<SceneObject> BarrasTPCha = new();
    public SceneObject LegendasBarrasTPPontosCha = null!;
    public List<string> todosOsPontosCha = new();
    /// <summary>
    /// Lessons per book, ten of each kind. A row is found by comparing its name with the dropdown's
    /// text, so the two must match exactly.
    /// </summary>
    public List<NumeroLicoesLivro> NumeroLicoesLivros = TextosRelatorio.LivrosCores.Select(l => new NumeroLicoesLivro(l, 10, 10, 10)).ToList();
    public List<string> rotulosLessonsDic = new(), rotulosLessonsCha = new();
    /// <summary>
    /// Stays 0 when the chosen title has no row in NumeroLicoesLivros or its code is not a plain
    /// number.
    /// </summary>
    public int idLivroSelecionado;
    public int idGraficoSelecionado;

    /// <summary>
    /// Number of the newest load; comparing it after each wait is what keeps an old reply from
    /// drawing over a newer chart.
    /// </summary>
    private int _pedidoGrafico;

    private void ColetaBarras()
    {
        // Keeps the slots in creation order, so index i is the lesson at label i.
        BarrasTPDic = ContentBarrasTPDictation.Children.Where(c => c.IsAlive).ToList();
        BarrasTPCha = ContentBarrasTPChallenge.Children.Where(c => c.IsAlive).ToList();
    }

    private void ZeraTodosGraficos()
    {
        zeraGraficoBarra();
        zeraGraficoBarraTPDictation();
        zeraGraficoBarraTPChallenge();
    }

    // ---- Opening, switching, closing ----

    /// <summary>Bound to the charts button: shows the panel and loads the visible chart.</summary>
    public void ChamaCarregaDadosGrafico() => StartRoutine(CarregaGrafico(++_pedidoGrafico));

    /// <summary>Bound to next (non-zero) and back (0).</summary>
    public void AlternarGrafico(int idDirecao)
    {
        // Both buttons go off for the wait and the load; Troca sets them again for the new chart
        // once its load has ended.
        DesligaBotoesAlternaGrafico();
        // Must come before the index changes, since it is the chart being left that has to be
        // emptied.
        Zera(idGraficoSelecionado);
        todosOsGraficos[idGraficoSelecionado].SetActive(false);
        // Held within the list: with three charts, next on chart 2 stays on 2 and back on chart 0
        // stays on 0.
        idGraficoSelecionado = idDirecao != 0 ? Math.Min(idGraficoSelecionado + 1, todosOsGraficos.Count - 1) : Math.Max(idGraficoSelecionado - 1, 0);
        todosOsGraficos[idGraficoSelecionado].SetActive(true);
        StartRoutine(Troca(++_pedidoGrafico));
    }

    private IEnumerator<Wait> Troca(int pedido)
    {
        yield return Wait.Seconds(EsperaTroca);
        // If the panel was closed or another load began during the three seconds, this stops
        // before anything is sent.
        if (pedido != _pedidoGrafico) yield break;
        yield return Wait.Run(CarregaGrafico(pedido));
        if (pedido != _pedidoGrafico) yield break;
        LigaBotoesAlternaGrafico();
    }

    public void DesligaBotoesAlternaGrafico()
    {
        BotaoAvancaGrafico.Interactable = false;
        BotaoVoltaGrafico.Interactable = false;
    }

    /// <summary>Next is there below the last chart, back above the first.</summary>
    public void LigaBotoesAlternaGrafico()
    {
        BotaoAvancaGrafico.Interactable = idGraficoSelecionado is 0 or 1;
        BotaoVoltaGrafico.Interactable = idGraficoSelecionado is 1 or 2;
    }

    public void fecharGrafico()
    {
        // Raised first, so that a load or switch still waiting finds its number outdated and
        // cannot draw on the closed panel.
        ++_pedidoGrafico;
        // With a book chosen, its percentages are dropped so the next opening does not show them.
        // The value is set without notifying because the dropdown's listener would start a load,
        // which turns the panel on again.
        if (DropDownLivros.Value > 0)
        {
            DadosBarras = [0, 0, 0];
            DropDownLivros.SetValueWithoutNotify(0);
        }
        foreach (var g in todosOsGraficos) g.SetActive(false);
        idGraficoSelecionado = 0;
        // A load abandoned by closing returns without taking the overlay down, so it is done here.
        TelaLoad.SetActive(false);
        TelaGraficos.SetActive(false);
        todosOsGraficos[0].SetActive(true);
        LigaBotoesAlternaGrafico();
    }

    // ---- Loading ----

    private IEnumerator<Wait> CarregaGrafico(int pedido)
    {
        Zera(idGraficoSelecionado);
        if (idGraficoSelecionado == 0) BotaoVoltaGrafico.Interactable = false;
        rotulosLessonsDic.Clear();
        rotulosLessonsCha.Clear();
        TelaGraficos.SetActive(true);
        idLivroSelecionado = 0;
        // An empty or out-of-range dropdown gives an empty title instead of an indexing error.
        var titulo = DropDownLivros.Value >= 0 && DropDownLivros.Value < DropDownLivros.Options.Count ? DropDownLivros.Options[DropDownLivros.Value].Text : "";
        int[]? licoes = null;
        // A title without a row leaves licoes null and the book id 0; the request is still sent,
        // with that 0.
        if (NumeroLicoesLivros.FirstOrDefault(n => n.NomeLivro == titulo) is { } linha)
        {
            TelaLoad.SetActive(true);
            var codigo = ListaLivros.FirstOrDefault(l => l.Nome == titulo)?.Codigo;
            // NumberStyles.None accepts digits alone: "12" gives 12, while "-3", " 12" or a
            // missing code gives 0.
            idLivroSelecionado = int.TryParse(codigo, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;
            licoes = [linha.NumChallenge, linha.NumDictation, linha.NumLab];
        }
        atividadesLAB.Clear();
        atividadesDIC.Clear();
        atividadesCHA.Clear();
        var troca = Game.Service.Send(ComandoGraficos, ("id_aluno", IdAluno), ("id_livro", idLivroSelecionado.ToString(CultureInfo.InvariantCulture)));
        yield return Wait.For(troca);
        // Leaves the overlay alone, because the newer load or fecharGrafico takes it down.
        if (pedido != _pedidoGrafico || !IsAlive) yield break;
        // After a failure the three lists are still empty from the clearing above, so a chosen
        // book is drawn with zeros.
        if (troca.Failed) Log.Info($"{troca.LastSegment}: Error: {troca.ErrorForLog}");
        else Arquiva(troca.Answer);

        todosOsPontosDic.Clear();
        todosOsPontosCha.Clear();
        rotulosLessonsDic.AddRange(DadosGraficos.RotulosLicoes.Split('|'));
        rotulosLessonsCha.AddRange(DadosGraficos.RotulosLicoes.Split('|'));
        if (idGraficoSelecionado == 0)
        {
            // Without a book the earlier DadosBarras are drawn again. With one, seven distinct
            // Challenge lessons at 70 or more out of ten give 70.
            if (licoes is not null)
                DadosBarras = [DadosGraficos.Conclusao(atividadesCHA, licoes[0]), DadosGraficos.Conclusao(atividadesDIC, licoes[1]),
                    DadosGraficos.ConclusaoLab(atividadesLAB, licoes[2])];
            DesenhaBarras();
        }
        else if (idGraficoSelecionado == 1)
        {
            // One value per label, in label order: scores of 60 and 85 for "Lesson 3" leave "85"
            // at index 2.
            todosOsPontosDic = DadosGraficos.MelhoresPontos(atividadesDIC, rotulosLessonsDic);
            DesenhaPorLicao(BarrasTPDic, LegendasBarrasTPPontosDic, rotulosLessonsDic, todosOsPontosDic);
        }
        else
        {
            todosOsPontosCha = DadosGraficos.MelhoresPontos(atividadesCHA, rotulosLessonsCha);
            DesenhaPorLicao(BarrasTPCha, LegendasBarrasTPPontosCha, rotulosLessonsCha, todosOsPontosCha);
        }
        TelaLoad.SetActive(false);
    }

    private void Arquiva(string resposta)
    {
        // Splitting an empty answer gives one empty string. Its kind is Nenhum, which no case
        // handles, so it is dropped along with other unknown records.
        atividades = resposta.Split(';');
        foreach (var r in atividades)
        {
            switch (DadosGraficos.TipoDe(r))
            {
                case DadosGraficos.Tipo.Lab: atividadesLAB.Add(r); break;
                case DadosGraficos.Tipo.Dictation: atividadesDIC.Add(r); break;
                case DadosGraficos.Tipo.Challenge: atividadesCHA.Add(r); break;
            }
        }
    }

    // ---- Drawing ----

    private void DesenhaBarras()
    {
        for (int i = 0; i < Barras.Length && i < DadosBarras.Count; i++)
        {
            // The text shows the final percentage at once, while the bar takes a second to reach
            // it.
            if (Barras[i].Owner.GetInChildren<Label>(true) is { } rotulo) rotulo.Text = DadosGraficos.RotuloBarra(DadosBarras[i]);
            Enche(Barras[i], DadosBarras[i] / 100f);
        }
    }

    private void DesenhaPorLicao(List<SceneObject> barras, SceneObject legendas, List<string> rotulos, List<string> pontos)
    {
        // Ten labels against twelve Dictation slots give 10, so slots 10 and 11 are hidden below;
        // the ten Challenge slots are all used.
        int n = Math.Min(rotulos.Count, barras.Count);
        for (int i = 0; i < n; i++)
        {
            barras[i].SetActive(true);
            if (i < legendas.Children.Count)
            {
                legendas.Children[i].SetActive(true);
                if (legendas.Children[i].GetInChildren<Label>(true) is { } legenda) legenda.Text = rotulos[i];
            }
            var p = DadosGraficos.Pontos(pontos[i]);
            if (barras[i].GetInChildren<Label>(true) is { } rotulo) rotulo.Text = p.ToString(CultureInfo.InvariantCulture) + "%";
            if (BarraDoSlot(barras[i]) is { } barra) Enche(barra, p / 100f);
        }
        // Slots beyond the lessons stay out of sight.
        for (int i = n; i < barras.Count; i++)
        {
            barras[i].SetActive(false);
            if (i < legendas.Children.Count) legendas.Children[i].SetActive(false);
        }
    }

    private static Image? BarraDoSlot(SceneObject slot) => slot.Children.Count > 1 ? slot.Children[1].Get<Image>() : null;

    private void Enche(Image barra, float destino)
    {
        // An earlier fill must stop first, or two tweens would write the same FillAmount. The new
        // one starts from the current fill, and the clamp keeps its target between 0 and 1.
        Game.Tweens.StopAll(barra, TweenFill);
        Game.Tweens.To(barra, TweenFill, () => barra.FillAmount, v => barra.FillAmount = v, Math.Clamp(destino, 0, 1), DuracaoBarra, () => barra.IsAlive)
            .SetEase(Ease.QuintOut);
    }

    private void Zera(int grafico)
    {
        if (grafico == 0) zeraGraficoBarra();
        else if (grafico == 1) zeraGraficoBarraTPDictation();
        else zeraGraficoBarraTPChallenge();
    }

    public void zeraGraficoBarra()
    {
        foreach (var b in Barras) ZeraBarra(b, b.Owner);
    }

    public void zeraGraficoBarraTPDictation() => ZeraSlots(BarrasTPDic);

    public void zeraGraficoBarraTPChallenge() => ZeraSlots(BarrasTPCha);

    private void ZeraSlots(List<SceneObject> slots)
    {
        foreach (var s in slots) if (BarraDoSlot(s) is { } b) ZeraBarra(b, s);
    }

    /// <summary>
    /// The owner is passed separately because the label sits in different places: under the bar
    /// itself in chart 0, but beside the bar, under the slot, in the lesson charts.
    /// </summary>
    private void ZeraBarra(Image barra, SceneObject dono)
    {
        // Stopping comes before the reset, since a running tween would overwrite the zero on its
        // next step.
        Game.Tweens.StopAll(barra, TweenFill);
        barra.FillAmount = 0;
        if (dono.GetInChildren<Label>(true) is { } rotulo) rotulo.Text = "0%";
    }

    /// <summary>One slice a value, each turned on by the slices before it, coloured in order.</summary>
    public void CriaGraficoPizza()
    {
        if (ContentPizza is null || PrefabLayerPizza is null) return;
        float soma = DadosPizza.Sum(), antes = 0;
        // Nothing to share out, and the division below would have no valid divisor.
        if (soma <= 0) return;
        for (int i = 0; i < DadosPizza.Count; i++)
        {
            NovaLayerPizza = Game.Instantiate("FatiaPizza" + i.ToString(CultureInfo.InvariantCulture), PrefabLayerPizza, ContentPizza, isInterface: true);
            if (PosiGraficoPizza is not null) NovaLayerPizza.LocalPosition = PosiGraficoPizza.LocalPosition;
            var fatia = NovaLayerPizza.Get<Image>();
            if (fatia is null) continue;
            // Slices beyond the colour list keep the template's colour.
            if (i < CoresLayers.Count) fatia.Color = CoresLayers[i];
            fatia.FillAmount = DadosPizza[i] / soma;
            // The turn uses the share before this slice, so antes grows afterwards. Values 1, 1
            // and 2 fill 0.25, 0.25 and 0.5 and are turned by 0, -90 and -180 degrees.
            NovaLayerPizza.LocalEulerZ = -360f * antes;
            antes += fatia.FillAmount;
        }
    }
}
