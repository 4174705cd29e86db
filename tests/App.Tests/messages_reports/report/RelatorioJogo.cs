using App.MessagesReports.Report;
using Engine.UI;
using StandInService;

namespace App.Tests.MessagesReports.Report;

/// <summary>The report opened from the menu, a period picked on its calendar, the records generated, the charts opened.</summary>
internal static class RelatorioJogo
{
    public static TestGame Abre(DemoAccount conta, int idioma = 0, Action<TestGame>? antes = null)
    {
        var game = LadoJogo.Entra(conta, idioma);
        antes?.Invoke(game);
        game.Abre("AbreRelatorio", CenaRelatorio.Nome, nameof(GraficosRelatorios.TelaLoad));
        return game;
    }

    /// <summary>A day of the local calendar at noon, as the stand-in files a record received then.</summary>
    public static DateTimeOffset Dia(int ano, int mes, int dia) => new(new DateTime(ano, mes, dia, 12, 0, 0, DateTimeKind.Local));

    /// <summary>Opens the calendar from a period field, steps months back (negative) or forward, and taps a day.</summary>
    public static void EscolheDia(this TestGame game, string campo, int meses, int dia)
    {
        game.Tap(campo);
        game.WaitUntilActive("calendario", 5);
        game.Wait(0.1f);
        for (int i = 0; i < Math.Abs(meses); i++)
        {
            game.Tap(meses < 0 ? "prevMonth" : "nextMonth");
            game.Wait(0.05f);
        }
        game.Tap("Day " + dia);
        game.WaitUntil(() => !game.IsActive("calendario"), 5, "the calendar to close");
    }

    public static void Gera(this TestGame game)
    {
        int antes = game.Pedidos(GraficosRelatorios.Comando).Count;
        game.Tap(nameof(GraficosRelatorios.ChamaBuscaInformacoes));
        game.WaitUntil(() => game.Pedidos(GraficosRelatorios.Comando).Count > antes && !game.IsActive(nameof(GraficosRelatorios.TelaLoad)), 10, "the report");
        game.Wait(0.2f);
    }

    /// <summary>The pages with their lines' cells, in page order.</summary>
    public static List<List<string[]>> Paginas(this TestGame game) =>
        game.Filhos(CenaRelatorio.Paginas).Select(p => p.Children[0].Children[0].Children[0].Children.Where(l => l.IsAlive)
            .Select(l => l.Children.Select(c => c.GetInChildren<Label>(true)!.Text).ToArray()).ToList()).ToList();

    public static List<string> BotoesDePagina(this TestGame game) =>
        game.Filhos(nameof(GraficosRelatorios.objHorizontalbtnPaginacao)).Select(b => b.GetInChildren<Label>(true)!.Text).ToList();
}
