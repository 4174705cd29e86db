using App.Main;
using Engine;
using App.Main.Login;

namespace App.Tests.Main.Login;

public sealed class BackgroundTests
{
    [Theory]
    [InlineData(-900.5f, 998f)]
    [InlineData(-900f, -902f)]
    [InlineData(0f, -2f)]
    [InlineData(1000f, 998f)]
    public void A_cloud_drifts_two_units_left_a_step_and_comes_back_in_past_the_left_edge(float x, float next)
    {
        var p = new App.Tests.Common.Playground();
        var cloud = p.Game.Instantiate("nuvem", _ => { });
        cloud.LocalPosition = new System.Numerics.Vector3(x, 40, 3);

        AnimacaoMenu.MoveNuvens([cloud]);

        Assert.Equal(new System.Numerics.Vector3(next, 40, 3), cloud.LocalPosition);
    }

    [Fact]
    public void After_the_intro_the_clouds_drift_at_the_fixed_step_and_the_ground_bobs()
    {
        using var game = TestGame.Start();
        game.WaitForLoginPanel();
        var cloud = game.Driver.Object("nuvemFundo1");
        var ground = game.Driver.Object("chao1");
        float x0 = cloud.LocalPosition.X;
        var y0 = ground.LocalPosition.Y;

        game.Wait(0.5f);

        Assert.Equal(x0 - 60, cloud.LocalPosition.X, 1);
        Assert.NotEqual(y0, ground.LocalPosition.Y);
    }
}
