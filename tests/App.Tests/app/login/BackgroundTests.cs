/*
 * Checks the moving background of the login scene: clouds that drift left and wrap round, and two
 * ground strips that bob. The wrap rule is tested by calling MoveNuvens directly on one object,
 * while the other tests run the whole game and read positions after the intro. Timing matters
 * there, because the ground cycle starts only once the intro is over.
 */
using System.Numerics;
using App.Main;
using Engine;
using App.Main.Login;

namespace App.Tests.Main.Login;

public sealed class BackgroundTests
{
    /// <summary>
    /// The wrap applies strictly below -900 and comes before the step: -900.5 is put at 1000 and
    /// then moved to 998, while -900 itself just moves on to -902.
    /// </summary>
    [Theory]
    [InlineData(-900.5f, 998f)]
    [InlineData(-900f, -902f)]
    [InlineData(0f, -2f)]
    [InlineData(1000f, 998f)]
    public void A_cloud_drifts_two_units_left_a_step_and_comes_back_in_past_the_left_edge(float x, float next)
    {
        var p = new App.Tests.Common.Playground();
        var cloud = p.Game.Instantiate("nuvem", _ => { });
        cloud.LocalPosition = new Vector3(x, 40, 3);

        AnimacaoMenu.MoveNuvens([cloud]);

        Assert.Equal(new Vector3(next, 40, 3), cloud.LocalPosition);
    }

    [Fact]
    public void After_the_intro_the_clouds_drift_at_the_fixed_step()
    {
        using var game = TestGame.Start();
        game.WaitForLoginPanel();
        var cloud = game.Driver.Object("nuvemFundo1");
        float x0 = cloud.LocalPosition.X;

        game.Wait(0.5f);

        // Sixty units in half a second at two units a step means 30 steps, or 60 steps a second.
        Assert.Equal(x0 - 60, cloud.LocalPosition.X, 1);
    }

    /// <summary>Seconds into a ground cycle, and where the two ground strips stand then (local y).</summary>
    public static TheoryData<float, float, float> GroundPoses => new()
    {
        { 0.5f, -948.25f, -921.5f },
        { 1f, -940.5f, -951.5f },
        { 1.5f, -948.25f, -921.5f },
        { 2f, -956f, -891.5f },
        { 3f, -940.5f, -951.5f },
        { 4f, -956f, -891.5f },
    };

    [Theory]
    [MemberData(nameof(GroundPoses))]
    public void After_the_intro_the_ground_bobs_between_its_two_poses_every_two_seconds(float seconds, float y1, float y2)
    {
        using var game = TestGame.Start();
        var scene = game.Driver.Object("controle").Get<AnimacaoMenu>()!;
        var ground1 = game.Driver.Object("chao1");
        var ground2 = game.Driver.Object("chao2");
        // This stops just inside the five-second intro, when the strips must still be in their
        // starting pose.
        game.Wait(4.9f);
        Assert.True(scene.podeAnimarChao, "no ground cycle during the intro");
        Assert.Equal(new Vector3(-0.25f, -956f, 0), ground1.LocalPosition);

        // The flag turns false when a cycle begins, so the seconds of each case are counted from
        // there and not from the game's start.
        game.WaitUntil(() => !scene.podeAnimarChao, 1, "the first ground cycle");
        game.Wait(seconds);

        // Within a frame's travel of the faster strip (60 units a second).
        Assert.Equal(-0.25, ground1.LocalPosition.X, 0.001);
        Assert.Equal(y1, ground1.LocalPosition.Y, 1.5);
        Assert.Equal(-0.25, ground2.LocalPosition.X, 0.001);
        Assert.Equal(y2, ground2.LocalPosition.Y, 1.5);
        Assert.Equal((0f, 0f), (ground1.LocalPosition.Z, ground2.LocalPosition.Z));
    }
}
