using App.MessagesReports.Report;
using Engine;
using Engine.UI;
using StandInService;

namespace App.Tests.MessagesReports.Report;

public sealed class RelatorioFlowTests
{
    private const string Amarelo = "Lumivale Yellow Book", Azul = "Lumivale Blue Book";
    private const int Aluno = 1001;

    /// <summary>
    /// The Yellow Book's games of early March (Challenge 2 replayed with a lower score, a Challenge
    /// without a score, Lab 1 visited twice), a Tollivo game the report never lists, and 109 Blue Book
    /// Dictations of 14 February that bring the lines shown to 120.
    /// </summary>
    private static void Registros(TestGame game)
    {
        var data = game.Service.Data;
        // Records already stored for the student would shift the line counts and the percentages.
        data.ClearWorkReports(Aluno);
        (string Trabalho, string Pontos, string Licao)[] amarelo =
        [
            ("Nuvex Challenge", "100", "Lesson 1"), ("Nuvex Challenge", "80 %", "Lesson 2"), ("Nuvex Challenge", "60", "Lesson 2"),
            ("Nuvex Challenge", "-", "Lesson 3"), ("Nuvex Challenge", "70", "Lesson 4"), ("Nuvex Challenge", "69", "Lesson 5"),
            ("Nuvex Dictation", "50", "Lesson 3"), ("Nuvex Dictation", "90%", "Lesson 1"),
            ("Nuvex Lab", "-", "Lesson 1"), ("Nuvex Lab", "-", "Lesson 1"), ("Nuvex Lab", "-", "Lesson 2"),
        ];
        // Lies before the chosen start of 3 February, so it must not show up in the report.
        data.AddWorkReport(Aluno, "Nuvex Challenge", Azul, "90", "09:00:00", "09:03:00", "Lesson 9", RelatorioJogo.Dia(2025, 1, 20));
        // The records are one second apart and the start time encodes the index, from 08:00:00 to
        // 08:01:48, so a test can tell which of these otherwise equal lines ends the last page.
        for (int i = 0; i < 109; i++)
            data.AddWorkReport(Aluno, "Nuvex Dictation", Azul, "75", $"08:{i / 60:00}:{i % 60:00}", "08:59:00", "Lesson 1", RelatorioJogo.Dia(2025, 2, 14).AddSeconds(i));
        // One record a day from 1 to 11 March, in array order: index 1, the 80 % score, falls on 2
        // March. These 11 and the 109 above make the 120 lines.
        for (int i = 0; i < amarelo.Length; i++)
            data.AddWorkReport(Aluno, amarelo[i].Trabalho, Amarelo, amarelo[i].Pontos, "10:00:00", "10:05:00", amarelo[i].Licao, RelatorioJogo.Dia(2025, 3, 1 + i));
        data.AddWorkReport(Aluno, "Nuvex Challenge", "Tollivo 1", "90", "11:00:00", "11:04:00", "Lesson 1", RelatorioJogo.Dia(2025, 3, 12));
    }

    [Fact]
    public void A_student_picks_the_start_on_the_calendar_and_gets_the_period_newest_first_fifty_lines_a_page()
    {
        using var game = RelatorioJogo.Abre(DemoAccounts.Student, antes: Registros);
        Assert.Equal("Relatório de atividades: Ana Demo", game.TextOf(nameof(GraficosRelatorios.nomeAluno)));
        Assert.Equal(["17/02/2025", "17/03/2025"], new[] { "DataInicial", "DataFinal" }.Select(game.Texto));
        Assert.False(game.IsActive(nameof(GraficosRelatorios.Aviso)));

        // The default start of 17 February would leave out the Dictations of the 14th. Moving it
        // to the 3rd brings them in, and the end date must stay as it was.
        game.EscolheDia(nameof(GraficosRelatorios.DataInicial), meses: -1, dia: 3);
        Assert.Equal(["03/02/2025", "17/03/2025"], new[] { "DataInicial", "DataFinal" }.Select(game.Texto));
        game.Gera();

        var pedido = Assert.Single(game.Pedidos(GraficosRelatorios.Comando));
        Assert.Equal([("usuario", "1001"), ("data1", "03/02/2025"), ("data2", "17/03/2025")], pedido.Values.Select(v => (v.Key, v.Value)));
        var paginas = game.Paginas();
        Assert.Equal([50, 50, 20], paginas.Select(p => p.Count));
        Assert.Equal(["1", "2", "3"], game.BotoesDePagina());
        Assert.Equal(["11/03/2025", "10:00:00", Amarelo, "Nuvex Lab", "Lesson 2", "-", "10:05:00"], paginas[0][0]);
        Assert.Equal(["02/03/2025", "10:00:00", Amarelo, "Nuvex Challenge", "Lesson 2", "80 %", "10:05:00"], paginas[0][9]);
        // The 120th and last line is the first Dictation stored, index 0 of the loop.
        Assert.Equal(["14/02/2025", "08:00:00", Azul, "Nuvex Dictation", "Lesson 1", "75", "08:59:00"], paginas[2][19]);
        Assert.DoesNotContain(paginas.SelectMany(p => p), l => l[2] == "Tollivo 1" || l[0] == "20/01/2025");
        // Lines alternate over the whole report, so page 2 starts on the first template again.
        var fundos = game.Filhos(CenaRelatorio.Paginas).Select(p => p.Children[0].Children[0].Children[0].Children
            .Select(l => l.Get<Image>()!.Color).ToList()).ToList();
        Assert.Equal(Color.White, fundos[1][0]);
        Assert.NotEqual(fundos[0][0], fundos[0][1]);
        Assert.Equal(fundos[0][0], fundos[0][2]);

        // Page buttons count from 1 and CurrentPage from 0. The short wait gives the scroll time
        // to arrive.
        game.Tap("btnPagina3");
        game.Wait(0.5f);
        Assert.Equal(2, game.Componente<ScrollSnap>(nameof(GraficosRelatorios.ScrollRectPaginacao)).CurrentPage);

        // Two taps in one frame: the first reply is stale and dropped, so the pages are there once.
        var relatorio = game.Componente<GraficosRelatorios>("Canvas" + CenaRelatorio.Nome);
        // Counted before the calls so the wait can insist on two more requests. Reading the pages
        // after the first one would not show whether the second reply adds its pages again, making
        // six.
        int antes = game.Pedidos(GraficosRelatorios.Comando).Count;
        relatorio.ChamaBuscaInformacoes();
        relatorio.ChamaBuscaInformacoes();
        game.WaitUntil(() => game.Pedidos(GraficosRelatorios.Comando).Count == antes + 2 && !game.IsActive(nameof(GraficosRelatorios.TelaLoad)), 10, "both replies");
        game.Wait(0.5f);
        Assert.Equal([50, 50, 20], game.Paginas().Select(p => p.Count));
        Assert.Equal(["1", "2", "3"], game.BotoesDePagina());
        // Page 3 was open before, so a new report also has to go back to the first page.
        Assert.Equal(0, game.Componente<ScrollSnap>(nameof(GraficosRelatorios.ScrollRectPaginacao)).CurrentPage);

        // The colour books are English courses: under the Spanish filter nothing shows.
        game.Componente<Dropdown>(nameof(GraficosRelatorios.DropdownIdioma)).Value = 1;
        game.Gera();
        // The reply does have records but the filter drops them, which leaves one page without
        // lines. A period with no records at all leaves no page, as the teacher's test shows.
        Assert.Equal([0], game.Paginas().Select(p => p.Count));
        Assert.True(game.IsActive(nameof(GraficosRelatorios.Aviso)));
    }

    /// <summary>
    /// Rounding to three decimals lets fills computed as floats be compared with literals such as
    /// 0.3f.
    /// </summary>
    private static float[] Enchimentos(TestGame game, IEnumerable<string> barras) =>
        barras.Select(b => MathF.Round(game.Componente<Image>(b).FillAmount, 3)).ToArray();

    /// <summary>
    /// Opening the charts sends a request of its own, so the count is taken before the tap. The
    /// further 1.2 seconds pass before any text or fill is read.
    /// </summary>
    private static void AbreGraficos(TestGame game)
    {
        int antes = game.Pedidos(GraficosRelatorios.ComandoGraficos).Count;
        game.Tap(nameof(GraficosRelatorios.btnGrafico));
        game.WaitUntil(() => game.Pedidos(GraficosRelatorios.ComandoGraficos).Count > antes && !game.IsActive(nameof(GraficosRelatorios.TelaLoad)), 10, "the chart");
        game.Wait(1.2f);
    }

    /// <summary>
    /// Stepping to another chart is expected to send a new chart request, as choosing a book does;
    /// without one the wait would time out.
    /// </summary>
    private static void Proximo(TestGame game, string botao) => EsperaGrafico(game, () => game.Tap(botao));

    private static void EscolheLivro(TestGame game, int opcao) =>
        EsperaGrafico(game, () => game.Componente<Dropdown>(nameof(GraficosRelatorios.DropDownLivros)).Value = opcao);

    /// <summary>
    /// The count has to be taken before the action runs, or a request sent at once would be
    /// included in it and the wait would never see a higher number.
    /// </summary>
    private static void EsperaGrafico(TestGame game, Action acao)
    {
        int antes = game.Pedidos(GraficosRelatorios.ComandoGraficos).Count;
        acao();
        game.WaitUntil(() => game.Pedidos(GraficosRelatorios.ComandoGraficos).Count > antes && !game.IsActive(nameof(GraficosRelatorios.TelaLoad)), 10, "the chart");
        game.Wait(1.2f);
    }

    /// <summary>
    /// Slots are numbered from 0 and lessons from 1, so Lesson 2 is read from slot 1.
    /// </summary>
    private static string[] Pontos(TestGame game, string tipo, int slots) =>
        Enumerable.Range(0, slots).Select(i => game.Texto("Slot" + tipo + i)).ToArray();

    [Fact]
    public void A_students_charts_count_distinct_passed_lessons_and_show_each_lessons_best_score()
    {
        using var game = RelatorioJogo.Abre(DemoAccounts.Student, antes: Registros);
        string[] barras = ["Barra0", "Barra1", "Barra2"];

        // No book chosen: the service is asked for book 0 and the bars keep their values.
        AbreGraficos(game);
        Assert.Equal("0", game.Pedidos(GraficosRelatorios.ComandoGraficos)[^1].Value("id_livro"));
        Assert.Equal(["0%", "0%", "0%"], barras.Select(game.Texto));

        EscolheLivro(game, 1);
        Assert.Equal([("id_aluno", "1001"), ("id_livro", "69")], game.Pedidos(GraficosRelatorios.ComandoGraficos)[^1].Values.Select(v => (v.Key, v.Value)));
        // Challenge: lessons 1, 2 and 4 passed (lesson 2 once, though played twice; 69 and "-" do not pass). Dictation: lesson 1. Lab: lessons 1 and 2.
        Assert.Equal(["30%", "10%", "20%"], barras.Select(game.Texto));
        // The fill is the percentage over 100, checked apart from the label because the two are
        // set on different components.
        Assert.Equal([0.3f, 0.1f, 0.2f], Enchimentos(game, barras));
        // The first chart can only go forward. Further down, the middle one goes both ways and the
        // third only back, which fixes the sequence as bars, Dictation, Challenge.
        Assert.True(game.Componente<Button>(nameof(GraficosRelatorios.BotaoAvancaGrafico)).Interactable);
        Assert.False(game.Componente<Button>(nameof(GraficosRelatorios.BotaoVoltaGrafico)).Interactable);

        Proximo(game, nameof(GraficosRelatorios.BotaoAvancaGrafico));
        Assert.False(game.IsActive("Grafico0"));
        // Scores below the pass mark show here as well: lesson 3 reads 50% although it added
        // nothing to the 10% bar.
        Assert.Equal(["90%", "0%", "50%", "0%", "0%", "0%", "0%", "0%", "0%", "0%"], Pontos(game, "Dictation", 10));
        Assert.Equal(Enumerable.Range(1, 10).Select(i => "Lesson " + i), Enumerable.Range(0, 10).Select(i => game.TextOf("Legenda" + i)).Take(10));
        // Ten lessons fill slots 0 to 9; slots 10 and 11 must not be showing.
        Assert.False(game.IsActive("SlotDictation10"));
        Assert.False(game.IsActive("SlotDictation11"));
        Assert.True(game.Componente<Button>(nameof(GraficosRelatorios.BotaoVoltaGrafico)).Interactable);

        Proximo(game, nameof(GraficosRelatorios.BotaoAvancaGrafico));
        // Lesson 2's best is 80 though 60 came later; "-" reads as 0.
        Assert.Equal(["100%", "80%", "0%", "70%", "69%", "0%", "0%", "0%", "0%", "0%"], Pontos(game, "Challenge", 10));
        // The second child of a slot holds the fill, 0.8 for the best score of 80.
        Assert.Equal(0.8f, MathF.Round(game.Game.Find("SlotChallenge1")!.Children[1].Get<Image>()!.FillAmount, 3));
        Assert.False(game.Componente<Button>(nameof(GraficosRelatorios.BotaoAvancaGrafico)).Interactable);
        Assert.True(game.Componente<Button>(nameof(GraficosRelatorios.BotaoVoltaGrafico)).Interactable);

        game.Tap(nameof(GraficosRelatorios.fecharGrafico));
        game.Wait(0.2f);
        Assert.False(game.IsActive(CenaGraficos.Nome));
        // Closing also clears the chosen book, so the charts start without one when opened again.
        Assert.Equal(0, game.Componente<Dropdown>(nameof(GraficosRelatorios.DropDownLivros)).Value);
    }

    [Fact]
    public void A_book_list_cut_short_pairs_titles_and_ids_only_as_far_as_both_go()
    {
        // The preference is set before the screen opens and names a single book id, 69, while the
        // test goes on to choose the second book.
        using var game = RelatorioJogo.Abre(DemoAccounts.Student, antes: g => g.Prefs.SetString("IdLivrosCadastrados", "69"));
        AbreGraficos(game);
        EscolheLivro(game, 2);

        // With no id to pair with option 2, the request asks for book 0, as it does when no book
        // is chosen. It still has to complete and take the overlay down.
        Assert.Equal("0", game.Pedidos(GraficosRelatorios.ComandoGraficos)[^1].Value("id_livro"));
        Assert.False(game.IsActive(nameof(GraficosRelatorios.TelaLoad)));
    }

    [Fact]
    public void A_teacher_reads_the_report_in_English_without_charts_and_an_empty_period_says_so()
    {
        using var game = RelatorioJogo.Abre(DemoAccounts.Teacher, idioma: 1);
        // The list of books serves the charts, so with the chart button disabled it isn't
        // requested either.
        Assert.Empty(game.Pedidos(GraficosRelatorios.ComandoLivros));
        var graficos = game.Componente<Button>(nameof(GraficosRelatorios.btnGrafico));
        Assert.False(graficos.Interactable);
        // The button's icon, its second child, is faded to an alpha of 20/255 as well as being
        // disabled.
        Assert.Equal(new Color(1f, 1f, 225 / 255f, 20 / 255f), graficos.Owner.Children[1].Get<Image>()!.Color);
        Assert.Equal("Activities Report: " + DemoAccounts.Teacher.DisplayName, game.TextOf(nameof(GraficosRelatorios.nomeAluno)));
        Assert.Equal("Generate Report", game.Texto(nameof(GraficosRelatorios.ChamaBuscaInformacoes)));
        // The headings follow the order of the cells in a line, so the two have to change
        // together. Inactive labels are included in the search.
        Assert.Equal(["Date", "Time", "Book", "Mode", "Lesson", "Hits", "Exit"],
            game.Game.FindIncludingInactive(nameof(GraficosRelatorios.ContentTopo))!.GetAllInChildren<Label>(true).Select(l => l.Text));
        Assert.Equal(["English", "Spanish", "Portuguese"], game.Componente<Dropdown>(nameof(GraficosRelatorios.DropdownIdioma)).Options.Select(o => o.Text));

        game.Gera();

        Assert.Equal("1003", game.Pedidos(GraficosRelatorios.Comando)[^1].Value("usuario"));
        Assert.True(game.IsActive(nameof(GraficosRelatorios.Aviso)));
        Assert.Equal("There is no data to display", game.TextOf(nameof(GraficosRelatorios.Aviso)));
        // An empty answer builds no page at all, unlike a filter that hides every line.
        Assert.Empty(game.Paginas());
    }

    [Fact]
    public void Staff_see_error_pages_with_the_overlay_down_and_a_broken_record_skipped()
    {
        using var game = RelatorioJogo.Abre(DemoAccounts.Coordinator, idioma: 2);
        Assert.Equal("Generar Informe", game.Texto(nameof(GraficosRelatorios.ChamaBuscaInformacoes)));

        // A 500 status and a reply without its marker must end alike: no pages and the overlay
        // down, so the user can try again. The second round also shows that a failure doesn't
        // block the next request.
        foreach (var falha in new[] { Fault.Status(500), Fault.NoMarker() })
        {
            game.Service.Faults.Set(GraficosRelatorios.Comando, falha);
            game.Gera();
            Assert.Empty(game.Paginas());
            Assert.False(game.IsActive(nameof(GraficosRelatorios.TelaLoad)));
        }
        game.Service.Faults.Clear(GraficosRelatorios.Comando);
        // The failure has to be traceable in the log by the name trabalhos_aluno.
        Assert.Contains("trabalhos_aluno", game.AllLogText);

        // A lesson field holding the record end splits the record: the rest is too short and is skipped.
        var id = DemoAccounts.Coordinator.Id;
        // The lesson is the last field of a record, so the part before "*$" is still complete and
        // shows as "Lesson 1"; only the lone "x" is dropped.
        game.Service.Data.AddWorkReport(id, "Nuvex Challenge", "Lumivale Red Book", "80", "10:00:00", "10:04:00", "Lesson 1*$x", RelatorioJogo.Dia(2025, 3, 10));
        game.Service.Data.AddWorkReport(id, "Nuvex Dictation", "Lumivale Red Book", "90", "11:00:00", "11:04:00", "Lesson 2", RelatorioJogo.Dia(2025, 3, 11));
        game.Gera();

        var linhas = Assert.Single(game.Paginas());
        Assert.Equal(["Lesson 2", "Lesson 1"], linhas.Select(l => l[4]));
        Assert.False(game.IsActive(nameof(GraficosRelatorios.Aviso)));

        game.Tap(nameof(GraficosRelatorios.RemoveRelatorio));
        // Inactive objects are searched too, so the screen must be removed and not merely hidden.
        game.WaitUntil(() => game.Game.FindIncludingInactive(CenaRelatorio.Nome) is null, 5, "the screen to close");
    }
}
