using Engine;

namespace App.Main.Startup;

/// <summary>The first scene: one script that hands over to the login scene.</summary>
public static class AberturaScene
{
    public const string Name = "abertura";

    public static void Build(SceneBuilder scene)
    {
        scene.Object("ScriptAbertura").Add<ScriptAbertura>();
    }
}
