using App.Main.Service;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.Common;

/// <summary>A headless game with one empty interface scene to put objects in, and a service client that reaches nothing.</summary>
public sealed class Playground
{
    public Playground()
    {
        Host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } });
        Host.Game.Services.Set(new ServiceClient(Host.Game, "http://127.0.0.1:9", ""));
        Host.Game.Scenes.Register("playground", s => Canvas = s.Canvas("Canvas"));
        Host.Game.Scenes.Load("playground");
        Controller = Game.Instantiate("controle", _ => { });
    }

    public HeadlessHost Host { get; }
    public Game Game => Host.Game;
    public SceneObject Canvas { get; private set; } = null!;
    public SceneObject Controller { get; }

    public Image NewImage(string name) => Game.Spawn(Canvas.Image(name).Owner).Get<Image>()!;

    /// <summary>Steps frames until game time reaches <paramref name="seconds"/>.</summary>
    public void RunUntilTime(float seconds)
    {
        while (Game.Clock.Time < seconds - 1e-4f) Host.Step();
    }
}
