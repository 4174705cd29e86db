using StandInService;

namespace App.Tests.Main.MainMenu;

public sealed class TelasLateraisFlowTests
{
    [Theory]
    [InlineData("VaiDoRank", "Rank", "FecharRank")]
    [InlineData("AbreMensagens", "Mensagens", "clickFechar")]
    [InlineData("AbreRelatorio", "Relatorio", "RemoveRelatorio")]
    public void A_side_screen_opens_after_the_probe_and_its_close_control_removes_the_whole_screen(string botao, string tela, string fechar)
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student);
        game.EsperaPainel();
        // Baseline taken once the panel is up, so the last assertion sees just what opening and
        // closing added: one for Mensagens, none for the other two.
        int contagens = game.Contagens();

        game.TocaQuandoPronto(botao);
        game.WaitUntilActive(tela, 5);
        Assert.Contains(game.Requests, r => r.Path == "/alive");
        Assert.True(game.Game.Log.Contains("COM INTERNET"));
        Assert.False(game.IsActive("loadInternet"));

        game.Tap(fechar);
        game.WaitUntil(() => !game.IsActive(tela), 5, $"{tela} to close");
        // IsActive is also false for a hidden object; this lookup covers inactive ones, so null
        // proves removal.
        Assert.Null(game.Game.FindIncludingInactive(tela));
        // Only the messages screen has the menu count the unread messages again on its way out.
        Assert.Equal(tela == "Mensagens" ? contagens + 1 : contagens, game.Contagens());
    }

    [Theory]
    [InlineData("VaiDoRank", "Rank", 0, "Para visualizar as informações o dispositivo deve estar conectado à internet.")]
    [InlineData("AbreMensagens", "Mensagens", 1, "To view the information the device must be connected to the internet.")]
    [InlineData("AbreRelatorio", "Relatorio", 2, "Para ver la información, el dispositivo debe estar conectado a Internet.")]
    public void Offline_no_side_screen_opens_and_the_notice_shows_in_the_chosen_language(string botao, string tela, int idioma, string aviso)
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, prepara: (prefs, _) => prefs.SetInt("Vandrel_idiomaSel", idioma));
        game.EsperaPainel();
        // Set after the panel is up, so the login and the menu's start are spared and the tap's
        // probe meets the dropped connection.
        game.Service.Faults.Set("/alive", Fault.Drop());

        game.TocaQuandoPronto(botao);
        game.WaitUntilActive("TelaSemInternet", 5);

        Assert.Equal(aviso, game.TextOf("mensagemInternet"));
        Assert.Null(game.Game.FindIncludingInactive(tela));
        Assert.True(game.Game.Log.Contains("SEM INTERNET"));
    }
}
