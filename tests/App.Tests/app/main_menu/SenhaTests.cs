/*
 * Tests the PIN pad's digit handling on a bare ControleMenu, wired to just a label and a panel in
 * a Playground, without login or service.
 */
using App.Main;
using App.Tests.Common;
using Engine;
using Engine.UI;
using App.Main.MainMenu;

namespace App.Tests.Main.MainMenu;

public sealed class SenhaTests
{
    /// <summary>
    /// No time passes between digits, so these are the states before any delayed closing. In
    /// "12351234" the 1235 is refused, the next 1 starts a new entry, and 1234 then matches and
    /// closes the panel. With no PIN stored, "12345" saves 1234 and shows one dot for the 5.
    /// </summary>
    [Theory]
    [InlineData("", "1234", "Senha Criada", "1234", true)]
    [InlineData("", "12345", "•", "1234", true)]
    [InlineData("1234", "123", "•••", "1234", true)]
    [InlineData("1234", "1234", "••••", "1234", false)]
    [InlineData("1234", "1235", "Senha Incorreta", "1234", true)]
    [InlineData("1234", "12351", "•", "1234", true)]
    [InlineData("1234", "12351234", "••••", "1234", false)]
    public void The_PIN_pad_creates_checks_and_restarts_entries(string guardada, string digitos, string texto, string depois, bool painelAberto)
    {
        var p = new Playground();
        if (guardada.Length > 0) p.Game.Protected.Set(SenhaDosPais.ChaveSenha, guardada);
        var campo = p.Game.Spawn(p.Canvas.Label("campoSenha", SenhaDosPais.DigiteSenha).Owner).Get<Label>()!;
        var painel = p.Game.Spawn(p.Canvas.Group("PainelSenha"));
        var menu = p.Game.Instantiate(ControleMenu.ObjetoBase, o =>
        {
            var c = o.Add<ControleMenu>();
            c.campoSenha = campo;
            c.PainelSenha = painel;
        }).Get<ControleMenu>()!;
        // Lets the new menu object start before digits reach it.
        p.Host.Step(2);

        foreach (var d in digitos) menu.ClicouSenha(d - '0');

        Assert.Equal(texto, campo.Text);
        Assert.Equal(depois, p.Game.Protected.Get(SenhaDosPais.ChaveSenha));
        Assert.Equal(painelAberto, painel.ActiveSelf);
    }
}
