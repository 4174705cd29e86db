using Engine;
using Engine.Platform;
using App.Main.Login;

namespace App.Main.Startup;

/// <summary>The first scene's script: the screen never sleeps while the app runs, and the login scene takes over.</summary>
public sealed class ScriptAbertura : Component
{
    protected override void OnCreate()
    {
        Game.Device.SleepTimeout = Device.NeverSleep;
        Game.Scenes.Load(MenuScene.Name);
    }
}
