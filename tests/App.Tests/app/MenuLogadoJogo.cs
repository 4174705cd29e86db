using App.Main;
using Engine.Storage;
using StandInService;

namespace App.Tests.app;

/// <summary>Ways into the logged-in menu for the flow tests, as a child would get there.</summary>
internal static class MenuLogadoJogo
{
    /// <summary>Starts the app with a book already chosen on this device (and anything else prepared), then logs in.</summary>
    public static TestGame EntraComo(DemoAccount conta, int livro = 69, Action<IPreferenceStore, IProtectedStore>? prepara = null)
    {
        var game = TestGame.Start((prefs, secrets) =>
        {
            if (livro != 0) prefs.SetInt(AccountKeys.livroEscolhido, livro);
            prepara?.Invoke(prefs, secrets);
        });
        game.WaitForLoginPanel();
        game.LogIn(conta.UserName, conta.Password);
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");
        return game;
    }

    /// <summary>Waits until the panel sequence that follows the upload pass has filled the head-up panel.</summary>
    public static void EsperaPainel(this TestGame game, float segundos = 10)
    {
        game.WaitUntil(() => game.Game.Log.Contains("pega_mensagens_recebidas") && !game.IsActive("loadInternet"), segundos, "the panel to be filled");
    }
}
