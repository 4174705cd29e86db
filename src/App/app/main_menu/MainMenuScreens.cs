using Engine;

namespace App.Main.MainMenu;

/// <summary>The logged-in base scene with its pictures and sounds.</summary>
public static class MainMenuScreens
{
    public static void Register(Game game)
    {
        game.Scenes.Register(CenaMenuLogado.Name, CenaMenuLogado.Build);
        ArteMenu.Registra(game);
    }
}
