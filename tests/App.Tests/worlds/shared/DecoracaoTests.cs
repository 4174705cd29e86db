/*
 * Runs three small scene animations in a headless host: a fish that swims between two ends, a
 * camera that follows a target, and a key that grows when it is shown. Each test builds its own
 * scene through Mundo, steps a fixed number of frames and then reads the transform, so the
 * expected values depend on those frame counts.
 */
using System.Numerics;
using App.Worlds.Shared;
using Engine;
using Engine.Hosting;

namespace App.Tests.Worlds.Shared;

public sealed class DecoracaoTests
{
    private static HeadlessHost Mundo(Action<SceneBuilder> monta)
    {
        // The fixed seed makes random choices drawn from the game services repeat from run to run.
        var host = new HeadlessHost(new GameServices { Seed = 3 });
        host.Game.Scenes.Register("decor", s => monta(s));
        host.Game.Scenes.Load("decor");
        return host;
    }

    [Fact]
    public void A_fish_turned_round_before_its_first_leg_ends_turns_back_at_the_first_end_and_swims_out_again()
    {
        var host = Mundo(s =>
        {
            var peixe = s.Object("Peixe");
            peixe.Add<aniPeixes>().posFinal = new Vector3(8, 0, 0);
        });
        var peixe = host.Game.Find("Peixe")!;
        host.Step(60);
        peixe.LocalScale = new Vector3(-1, 1, 1);
        // The scale flipped by hand at frame 60 must be back to one by frame 540. The fish then
        // stands at its far end, x = 8, at frame 840 and has turned by frame 1142.
        host.Step(60 * 8);

        Assert.Equal(Vector3.One, peixe.LocalScale);
        host.Step(60 * 5);
        Assert.InRange(peixe.LocalPosition.X, 7.99f, 8.01f);
        Assert.Equal(Vector3.One, peixe.LocalScale);
        host.Step(60 * 5 + 2);
        Assert.Equal(new Vector3(-1, 1, 1), peixe.LocalScale);
        host.Step(60 * 5);
        Assert.InRange(peixe.LocalPosition.X, 2.9f, 3.5f);
    }

    [Theory]
    [InlineData(-2f, false)]
    [InlineData(23f, false)]
    [InlineData(5f, true)]
    public void The_following_camera_stands_still_while_its_target_is_outside_the_worlds_stretch(float x, bool segue)
    {
        var host = Mundo(s =>
        {
            var alvo = s.Object("Alvo");
            alvo.LocalPosition = new Vector3(x, 0, 0);
            var camera = s.Object("Camera");
            camera.LocalPosition = new Vector3(10, 0, -10);
            camera.Add<Camera>();
            camera.Add<cameraFollow>().target = alvo;
        });
        var camera = host.Game.Find("Camera")!;
        host.Step(60);
        // The camera starts at x = 10, so anything below 9.9 means that it moved left towards a
        // target at 5.
        Assert.Equal(segue, camera.Position.X < 9.9f);
        Assert.Equal(-10, camera.Position.Z, 0.001f);
        Assert.True(camera.Position.Y >= -1);
    }

    [Fact]
    public void The_key_grows_from_nothing_each_time_it_is_shown_again()
    {
        var host = Mundo(s => s.Object("Chave").Add<aniChaveResposta>());
        var chave = host.Game.Find("Chave")!;
        host.Step(40);
        Assert.Equal(new Vector3(1, 1, 0), chave.LocalScale);

        chave.SetActive(false);
        chave.SetActive(true);
        // No frame runs between the reactivation and this check, so the reset to zero must happen
        // in the activation itself.
        Assert.Equal(Vector3.Zero, chave.LocalScale);
        host.Step(40);
        Assert.Equal(new Vector3(1, 1, 0), chave.LocalScale);
    }
}
