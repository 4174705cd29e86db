using Engine;
using Engine.Audio;

namespace App.Main.Login;

/// <summary>The login scene and the click sound that its buttons and the logged-in menu play.</summary>
public static class LoginScreens
{
    public static void Register(Game game)
    {
        game.Scenes.Register(MenuScene.Name, MenuScene.Build);
        game.Resources.Register(MenuScene.SomClique, AudioClip.Placeholder("clique", 0.12f, "(clique)"));
    }
}
