using App.Main;
using Engine.Storage;
using StandInService;
using App.Main.Account;

namespace App.Tests.Main.MainMenu;

/// <summary>Ways into the logged-in menu for the flow tests, as a child would get there.</summary>
internal static class MenuLogadoJogo
{
    /// <summary>Starts the app with a book already chosen on this device (and anything else prepared), then logs in.</summary>
    public static TestGame EntraComo(DemoAccount conta, int livro = 69, Action<IPreferenceStore, IProtectedStore>? prepara = null,
        Action<TestGame>? antesDoLogin = null, IReadOnlyDictionary<string, string?>? settings = null, int timeoutSeconds = 10)
    {
        var game = TestGame.Start((prefs, secrets) =>
        {
            if (livro != 0) prefs.SetInt(AccountKeys.livroEscolhido, livro);
            prepara?.Invoke(prefs, secrets);
        }, timeoutSeconds, settings);
        antesDoLogin?.Invoke(game);
        game.WaitForLoginPanel();
        game.LogIn(conta.UserName, conta.Password);
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "menuLogado");
        return game;
    }

    /// <summary>Waits for the book's cover to have grown in on the shelf, slides the shelf until it shows, and taps it.</summary>
    public static void TocaLivro(this TestGame game, int livro)
    {
        var nome = "Livro" + livro;
        game.WaitUntil(() => game.Game.Find(nome) is { } o && TamanhoCheio(o), 5, $"{nome} on the shelf");
        var janela = game.Game.Find("scvLivros")!.Find("Viewport")!;
        for (int i = 0; i < 10 && !janela.WorldRect.Contains(game.Game.Find(nome)!.WorldRect.Center); i++)
        {
            var v = janela.WorldRect;
            game.Driver.DragPoints(new System.Numerics.Vector2(v.X + v.Width * 0.8f, v.Center.Y), new System.Numerics.Vector2(v.X + v.Width * 0.2f, v.Center.Y));
        }
        game.TocaQuandoPronto(nome);
    }

    /// <summary>Taps a control once it is shown at full size and no loading overlay covers it, as a child would.</summary>
    public static void TocaQuandoPronto(this TestGame game, string nome, float segundos = 5)
    {
        game.WaitUntil(() => game.Game.Find(nome) is { } o && TamanhoCheio(o) && !game.IsActive("loadInternet"), segundos, $"{nome} to be ready");
        game.Tap(nome);
    }

    /// <summary>Neither the object nor a parent below its canvas is still growing in.</summary>
    private static bool TamanhoCheio(Engine.SceneObject o)
    {
        for (var p = o; p != null && p.Get<Engine.UI.Canvas>() is null; p = p.Parent)
            if (p.LocalScale.X < 0.999f || p.LocalScale.Y < 0.999f) return false;
        return true;
    }

    /// <summary>How many unread-message counts have come back so far; each panel refresh ends with one.</summary>
    public static int Contagens(this TestGame game) =>
        game.Game.Http.Sent.Count(x => x.IsDone && x.Url.Contains("comando=pega_mensagens_recebidas", StringComparison.Ordinal));

    /// <summary>Waits until a panel refresh after the given number of counts has filled the head-up panel.</summary>
    public static void EsperaPainel(this TestGame game, int contagensAntes = 0, float segundos = 10)
    {
        game.WaitUntil(() => game.Contagens() > contagensAntes && !game.IsActive("loadInternet"), segundos, "the panel to be filled");
        game.Wait(0.1f);
    }
}
