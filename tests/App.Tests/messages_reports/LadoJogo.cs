using App.Tests.Main.MainMenu;
using Engine;
using Engine.UI;
using StandInService;

namespace App.Tests.MessagesReports;

/// <summary>Ways into the side screens for the flow tests: logged in, a fixed device date, the screen opened from the menu.</summary>
internal static class LadoJogo
{
    /// <summary>The device date every side-screen test runs on: Monday 17 March 2025, 10:30.</summary>
    public static readonly DateTimeOffset Hoje = new(2025, 3, 17, 10, 30, 0, TimeSpan.Zero);

    public static TestGame Entra(DemoAccount conta, int idioma = 0, DateTimeOffset? hoje = null)
    {
        var game = MenuLogadoJogo.EntraComo(conta, prepara: (prefs, _) => prefs.SetInt("Vandrel_idiomaSel", idioma));
        game.Game.Services.Set<TimeProvider>(new DataFixa(hoje ?? Hoje));
        // Staff have no avatar, so their panel stops before the unread count: wait for the panel's overlay alone.
        game.WaitUntil(() => game.Pedidos("pega_avatar").Count > 0 && !game.IsActive("loadInternet"), 10, "the panel to be filled");
        game.Wait(0.5f);
        return game;
    }

    /// <summary>Opens a side screen from the menu's head-up bar and waits for its loading overlay to go.</summary>
    public static void Abre(this TestGame game, string botao, string tela, string carregando)
    {
        game.TocaQuandoPronto(botao);
        game.WaitUntilActive(tela, 5);
        // The screen's controller starts on the frame after the screen is made.
        game.Wait(0.1f);
        game.WaitUntil(() => !game.IsActive(carregando), 10, $"{tela} to finish loading");
    }

    public static T Componente<T>(this TestGame game, string nome) where T : class =>
        (game.Game.FindIncludingInactive(nome) ?? throw new Xunit.Sdk.XunitException(nome + " is not on the screen")).Get<T>()
        ?? throw new Xunit.Sdk.XunitException($"{nome} has no {typeof(T).Name}");

    public static string Texto(this TestGame game, string nome) =>
        (game.Game.FindIncludingInactive(nome)?.GetInChildren<Label>(true)?.Text) ?? throw new Xunit.Sdk.XunitException(nome + " has no text");

    /// <summary>The requests of one command the app sent, oldest first.</summary>
    public static List<LoggedRequest> Pedidos(this TestGame game, string comando) => game.Requests.Where(r => r.Command == comando).ToList();

    public static IReadOnlyList<SceneObject> Filhos(this TestGame game, string nome) =>
        game.Game.FindIncludingInactive(nome)?.Children.Where(c => c.IsAlive).ToList() ?? [];

    private sealed class DataFixa(DateTimeOffset agora) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => agora;
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
