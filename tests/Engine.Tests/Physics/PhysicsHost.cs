using System.Numerics;
using Engine;
using Engine.Hosting;

namespace Engine.Tests.Physics;

/// <summary>A headless game with one scene built by the test; world scenes get a camera showing 10 units in height.</summary>
public static class PhysicsHost
{
    public static (HeadlessHost host, GameDriver driver) Start(Action<SceneBuilder> build, bool withCamera = true)
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        host.Game.Scenes.Register("s", s =>
        {
            if (withCamera)
            {
                var cam = s.Object("Main Camera");
                cam.Tag = "MainCamera";
                cam.LocalPosition = new Vector3(0, 0, -10);
                cam.Add<Camera>().OrthographicSize = 5;
            }
            build(s);
        });
        host.Game.Scenes.Load("s");
        host.Step();
        return (host, new GameDriver(host));
    }

    public static Vector2 Screen(Game game, Vector2 world) => Camera.Main(game)!.WorldToScreen(world);
}
