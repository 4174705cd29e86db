/*
 * Logs the demo student in through the whole app, prints the app's log and the service's requests
 * for diagnosis, and checks the displayed name.
 */
using StandInService;

namespace App.Tests.app;

public sealed class MenuLogadoSmokeTests
{
    [Fact]
    public void Smoke()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student);
        game.EsperaPainel();
        game.Wait(3);
        var lines = game.Game.Log.Lines;
        foreach (var l in lines) Console.WriteLine(l);
        foreach (var r in game.Requests) Console.WriteLine(r.Command + " " + string.Join("&", r.Values.Select(v => v.Key + "=" + v.Value)) + " " + r.StatusCode);
        Assert.Equal("AnaStar", game.TextOf("Nome"));
    }
}
