/*
 * Drives the calendar that the report screen opens to fill its start and end dates. AbreCalendario
 * opens it from the start field, and the tests move by month arrows, read the cells and pick days.
 * Expected values rest on a device date of 17 March 2025, so March 2025 is the first month shown.
 * Which field asked, and which month was last shown, carry over between taps, so the order of
 * steps matters.
 */
using App.MessagesReports.Report;
using App.Tests.MessagesReports.Report;
using Engine;
using Engine.UI;
using StandInService;

namespace App.Tests.MessagesReports.Calendar;

public sealed class CalendarFlowTests
{
    /// <summary>
    /// The short wait lets the calendar fill its cells before a test reads them.
    /// </summary>
    private static TestGame AbreCalendario(int idioma = 0)
    {
        var game = RelatorioJogo.Abre(DemoAccounts.Student, idioma);
        game.Tap(nameof(GraficosRelatorios.DataInicial));
        game.WaitUntilActive("calendario", 5);
        game.Wait(0.1f);
        return game;
    }

    /// <summary>
    /// Describes a cell as name=label, such as "Day 5=5". The label is the cell's second child, and
    /// Filhos leaves out cells already destroyed by a month change.
    /// </summary>
    private static List<string> Celulas(TestGame game) =>
        game.Filhos("DOMContainer").Select(c => c.Name + "=" + c.Children[1].Get<Label>()!.Text).ToList();

    /// <summary>Months reached from March 2025 by the arrows: shown, left and right names, fillers, days.</summary>
    public static TheoryData<int, string, string, string, int[], int> Meses => new()
    {
        { 0, "MARÇO", "FEVEREIRO", "ABRIL", [23, 24, 25, 26, 27, 28], 31 },
        { -2, "JANEIRO", "DEZEMBRO", "FEVEREIRO", [29, 30, 31], 31 },
        { -3, "DEZEMBRO", "NOVEMBRO", "JANEIRO", [], 31 },
        { -13, "FEVEREIRO", "JANEIRO", "MARÇO", [28, 29, 30, 31], 29 },
        { 3, "JUNHO", "MAIO", "JULHO", [], 30 },
    };

    /// <summary>
    /// Weeks start on Sunday, and fillers cover the days before the 1st. Thirteen steps back reach
    /// February 2024, a leap month of 29 days that starts on a Thursday, so 28 to 31 January fill
    /// Sunday to Wednesday. December 2024 starts on a Sunday and needs none.
    /// </summary>
    [Theory, MemberData(nameof(Meses))]
    public void A_month_shows_its_names_the_last_days_before_it_and_one_cell_a_day(int passos, string mes, string antes, string depois,
        int[] fillers, int dias)
    {
        using var game = AbreCalendario();
        for (int i = 0; i < Math.Abs(passos); i++) game.Tap(passos < 0 ? "prevMonth" : "nextMonth");
        game.Wait(0.1f);

        Assert.Equal([mes, antes, depois], new[] { "currentMonth", "prevMonth", "nextMonth" }.Select(b => game.Texto(b)));
        var celulas = Celulas(game);
        // Fillers come first, then the days; nothing may follow the last day.
        Assert.Equal(fillers.Select((d, i) => $"Prev_Day {i + 1}={d}").Concat(Enumerable.Range(1, dias).Select(d => $"Day {d}={d}")), celulas);
    }

    [Fact]
    public void Today_is_marked_only_in_its_own_month_and_year_and_a_picked_day_fills_the_field_that_asked()
    {
        using var game = AbreCalendario();
        Assert.Equal("2025", game.Texto("currentYear"));
        // Reads a cell's background colour; day 16 serves as the unmarked one to compare with.
        Color Face(string dia) => game.Game.FindIncludingInactive(dia)!.Get<Image>()!.Color;
        Assert.NotEqual(Face("Day 16"), Face("Day 17"));

        // Twelve steps back give March again in another year, so a mark that compared only day and
        // month would show here.
        for (int i = 0; i < 12; i++) game.Tap("prevMonth");
        game.Wait(0.1f);
        Assert.Equal(["MARÇO", "2024"], new[] { "currentMonth", "currentYear" }.Select(b => game.Texto(b)));
        Assert.Equal(Face("Day 16"), Face("Day 17"));

        for (int i = 0; i < 12; i++) game.Tap("nextMonth");
        game.Tap("Day 5");
        game.WaitUntil(() => !game.IsActive("calendario"), 5, "the calendar to close");
        Assert.Equal(["05/03/2025", "17/03/2025"], new[] { "DataInicial", "DataFinal" }.Select(game.Texto));
        Assert.Contains("Dia selecionado==================>>>>>>>>>>>>> 05/03/2025", game.AllLogText);

        // The end field opens the same calendar, on the month last shown; closing it picks nothing.
        game.Tap(nameof(GraficosRelatorios.DataFinal));
        game.WaitUntilActive("calendario", 5);
        game.Tap("FechaCalendario");
        game.Wait(0.1f);
        Assert.False(game.IsActive("calendario"));
        Assert.Equal(["05/03/2025", "17/03/2025"], new[] { "DataInicial", "DataFinal" }.Select(game.Texto));
        // Counts one month on from March, the month last shown, which gives 30/04/2025; the start
        // date must stay as picked.
        game.EscolheDia(nameof(GraficosRelatorios.DataFinal), meses: 1, dia: 30);
        Assert.Equal(["05/03/2025", "30/04/2025"], new[] { "DataInicial", "DataFinal" }.Select(game.Texto));
    }

    /// <summary>
    /// Index 7 stands for any index without a language of its own, and expects the same texts as 2.
    /// </summary>
    [Theory]
    [InlineData(0, "MARÇO", "D S T Q Q S S")]
    [InlineData(1, "MARCH", "S M T W T F S")]
    [InlineData(2, "MARZO", "D L M M J V S")]
    [InlineData(7, "MARZO", "D L M M J V S")]
    public void The_calendar_speaks_the_users_language_and_any_other_index_gets_Spanish(int idioma, string mes, string semana)
    {
        using var game = AbreCalendario(idioma);

        Assert.Equal(mes, game.Texto("currentMonth"));
        Assert.Equal(semana, string.Join(' ', Enumerable.Range(0, 7).Select(i => game.TextOf("Semana" + i))));
    }
}
