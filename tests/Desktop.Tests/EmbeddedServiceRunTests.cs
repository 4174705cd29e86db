using Engine.Config;
using Xunit;

namespace Desktop.Tests;

[Collection(SteppedGames.Name)]
public class EmbeddedServiceRunTests
{
    private const string StandInLog = "No service configured: using the embedded stand-in";

    [Theory]
    [InlineData(new string[0], "until 10 expect-scene menuLogado", true)]
    [InlineData(new[] { "--Service:ProductionBase=http://127.0.0.1:1" }, "until 10 expect-text Alerta Sem conexão com a internet.", false)]
    public void A_demo_login_is_served_by_the_embedded_stand_in_only_when_no_service_is_configured(string[] settings, string outcome, bool standIn)
    {
        using var dir = new TempFolder();
        var script = dir.File("login.txt");
        File.WriteAllText(script, $"""
            wait 6
            type TxtEmail aluno.demo
            type TxtSenha demo123
            tap BtnEntrar
            {outcome}
            """);
        var data = dir.File("data");
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--script", script, $"--Data:Folder={data}", .. settings], stdout, stderr);

        // The log is read from the run's own data folder, so lines from other runs cannot affect
        // the check.
        var log = File.ReadAllText(Path.Combine(data, DataPaths.LogFileName));
        Assert.True(code == Program.Passed, $"exit {code}\n{stderr}\n{log}");
        Assert.Equal(standIn, log.Contains(StandInLog, StringComparison.Ordinal));
    }
}
