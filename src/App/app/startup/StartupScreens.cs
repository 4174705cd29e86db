using Engine;

namespace App.Main.Startup;

/// <summary>The scenes of the start-up folder: the first scene.</summary>
public static class StartupScreens
{
    public static void Register(Game game) => game.Scenes.Register(AberturaScene.Name, AberturaScene.Build);
}
