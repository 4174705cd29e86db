/*
 * Tests the adult gate in front of the sign-up form and the web site: it spells out three digits
 * in words and waits for them to be tapped in order. Each test opens the sign-up screen, opens the
 * gate with AbrePortao and reads the drawn digits from numSorteados, because the draw differs from
 * run to run. The same gate leads to two targets, the account form or the browser, depending on
 * the button that opened it. Opening and closing are animated, so the state flags are read only
 * after a wait.
 */
using System.Numerics;
using App.Main;
using App.Main.Login.ParentsGate;
using App.Tests.Main.Login.Registration;

namespace App.Tests.Main.Login.ParentsGate;

public sealed class ControlePaisTests
{
    /// <summary>
    /// The position in each array is the digit it names, so palavras[4] is the word for 4. The
    /// order must stay zero to nine.
    /// </summary>
    private static readonly string[] Pt = ["zero", "um", "dois", "três", "quatro", "cinco", "seis", "sete", "oito", "nove"];
    private static readonly string[] En = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];
    private static readonly string[] Es = ["cero", "uno", "dos", "tres", "cuatro", "cinco", "seis", "siete", "ocho", "nueve"];

    /// <summary>
    /// Only 0 and 1 choose Portuguese and English. The rows 7 and -1 expect Spanish like 2, so a
    /// stored number out of range still gives a readable gate.
    /// </summary>
    [Theory]
    [InlineData(0, "Adultos", "Selecione")]
    [InlineData(1, "Adults", "Select")]
    [InlineData(2, "Adultos", "Seleccionar")]
    [InlineData(7, "Adultos", "Seleccionar")]
    [InlineData(-1, "Adultos", "Seleccionar")]
    public void The_gate_spells_three_different_digits_in_the_interface_language(int idioma, string adultos, string selecione)
    {
        using var game = CadastroJogo.AbreCadastro((prefs, _) => prefs.SetInt("Vandrel_idiomaSel", idioma));
        game.AbrePortao();
        var portao = game.Portao();

        Assert.True(portao.taAberta);
        Assert.Equal(adultos, game.TextOf("txtAdultos"));
        Assert.Equal(selecione, game.TextOf("txtSelecione"));
        var digitos = portao.numSorteados.Select(c => c - '0').ToArray();
        Assert.Equal(3, digitos.Distinct().Count());
        var palavras = idioma switch { 1 => En, 0 => Pt, _ => Es };
        // The joining " e " is the same in each language. With the digits 407 and language 1 the
        // text is "four,zero e seven:".
        Assert.Equal($"{palavras[digitos[0]]},{palavras[digitos[1]]} e {palavras[digitos[2]]}:", game.TextOf("textoNumeros"));
    }

    [Fact]
    public void The_right_digits_close_the_gate_and_open_the_account_form()
    {
        using var game = CadastroJogo.AbreCadastro();
        game.AbrePortao();
        var portao = game.Portao();
        // The third tap empties numSorteados, yet the loop still runs to its end: foreach keeps
        // the string it was given at the start, and strings do not change.
        foreach (var d in portao.numSorteados) game.Tap("clicaNumeros_" + d);

        Assert.True(game.IsActive("pnlCriarConta2"));
        Assert.Equal("", portao.numSorteados);
        Assert.Equal("", game.TextOf("textoNumeros"));
        // The form opens with the last digit, but the gate itself goes away only after its closing
        // animation, hence the wait of TempoAnimacao plus a small margin.
        game.Wait(URLCodigo.TempoAnimacao + 0.05f);
        Assert.False(game.IsActive("telaControlePais"));
        Assert.False(portao.taAberta);
        Assert.True(portao.podeFechar);
        Assert.Empty(game.Game.Device.OpenedUrls);
    }

    [Fact]
    public void Wrong_digits_sound_the_error_and_lock_the_buttons_for_0_7_s_then_the_same_digits_pass()
    {
        using var game = CadastroJogo.AbreCadastro();
        game.AbrePortao();
        var portao = game.Portao();
        var certos = portao.numSorteados;
        // Picks the lowest digit that was not drawn: for 013 it is 2. Tapping it third makes the
        // attempt wrong whatever was drawn.
        var errado = Enumerable.Range(0, 10).Select(d => (char)('0' + d)).First(c => !certos.Contains(c));

        game.Tap("clicaNumeros_" + certos[0]);
        game.Tap("clicaNumeros_" + certos[1]);
        // The marker with index 1 belongs to the second digit tapped and moves over that button,
        // so their horizontal positions must match.
        Assert.Equal(game.Game.Find("clicaNumeros_" + certos[1])!.LocalPosition.X, game.Game.Find("btsBrancos_1")!.LocalPosition.X);
        game.Tap("clicaNumeros_" + errado);

        Assert.Contains(game.Game.Audio.PlayLog, p => p.Clip == "erroControlePais" && p.Source == nameof(URLCodigo));
        Assert.False(portao.podeClicar);
        // This digit is right, but it falls within the lock. The counter and the typed text must
        // stay at 0 and empty, or the next attempt would begin one digit ahead.
        game.Tap("clicaNumeros_" + certos[0]);
        Assert.Equal((0, ""), (portao.cont, portao.numDigitados));

        game.Wait(URLCodigo.TempoBloqueio);
        Assert.True(portao.podeClicar);
        // After the lock the markers are back at x = -980, off the buttons they had covered, and
        // the drawn digits are the same as before the error.
        Assert.All(portao.btsBrancos, m => Assert.Equal(new Vector2(-980, 0), new Vector2(m.LocalPosition.X, m.LocalPosition.Y)));
        Assert.Equal(certos, portao.numSorteados);
        Assert.True(game.IsActive("telaControlePais"));
        Assert.False(game.IsActive("pnlCriarConta2"));

        foreach (var d in certos) game.Tap("clicaNumeros_" + d);
        Assert.True(game.IsActive("pnlCriarConta2"));
    }

    /// <summary>
    /// The method is called directly, twice, while podeFechar is still false. A new draw at this
    /// point would change the digits the user is already reading.
    /// </summary>
    [Fact]
    public void Tapping_the_gate_button_again_while_the_gate_opens_changes_nothing()
    {
        using var game = CadastroJogo.AbreCadastro();
        game.Tap("abreTelaControlePais");
        var portao = game.Portao();
        var sorteados = portao.numSorteados;
        Assert.False(portao.podeFechar);

        portao.abreTelaControlePais();
        portao.abreTelaControlePais();

        Assert.Equal(sorteados, portao.numSorteados);
        game.Wait(1);
        Assert.True(portao.taAberta);
    }

    /// <summary>
    /// The address is compared as a whole list, so a second opening would fail as well. The entry
    /// panel stays, since this way through the gate does not lead to the form.
    /// </summary>
    [Fact]
    public void The_web_site_opens_in_the_browser_only_after_the_gate()
    {
        using var game = CadastroJogo.AbreCadastro();
        game.AbrePortao("abreTelaControlePaisParaLink");
        Assert.Empty(game.Game.Device.OpenedUrls);

        foreach (var d in game.Portao().numSorteados) game.Tap("clicaNumeros_" + d);

        Assert.Equal([game.Service.ServiceBase + "/nuvexzorlannew/"], game.Game.Device.OpenedUrls);
        Assert.False(game.IsActive("pnlCriarConta2"));
        Assert.True(game.IsActive("pnlCriarConta1"));
    }

    [Fact]
    public void The_gate_back_button_closes_it_and_the_entry_panel_stays()
    {
        using var game = CadastroJogo.AbreCadastro();
        game.AbrePortao();
        game.Tap("AbrirOuFecharPnlCriarConta2_false");
        game.Wait(URLCodigo.TempoAnimacao + 0.05f);

        Assert.False(game.IsActive("telaControlePais"));
        Assert.True(game.IsActive("pnlCriarConta1"));
        Assert.False(game.IsActive("pnlCriarConta2"));

        // Closing the gate without an answer must leave it usable, so it is opened and passed once
        // more.
        game.PassaPortao();
        Assert.True(game.IsActive("pnlCriarConta2"));
    }
}
