using Engine;

namespace App.Main.Login.OlderLogin;

/// <summary>The older login screen and the main screen it leads to.</summary>
public static class OlderLoginScreens
{
    public static void Register(Game game)
    {
        game.Scenes.Register(CenaLogin.Name, CenaLogin.Build);
        game.Scenes.Register(CenaPrincipal.Name, CenaPrincipal.Build);
    }
}
