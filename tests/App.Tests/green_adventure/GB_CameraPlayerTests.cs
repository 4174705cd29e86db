/*
 * Checks one follow step of the camera by calling Segue with a chosen time step in a scene that
 * holds only the camera and, where needed, its target. Results are compared with hand-worked
 * numbers, so a change to the follow formula must change the rows too.
 */
using System.Numerics;
using App.GreenAdventure.World;
using Engine;
using Engine.Hosting;

namespace App.Tests.GreenAdventure;

public sealed class GB_CameraPlayerTests
{
    /// <summary>
    /// In the third row the gap (3, 4) is 5 long, so the speed is 25; over 0.2 seconds that aims 5
    /// units along the gap, at (3, 4), and a quarter of it gives (0.75, 1). An offset is added to
    /// the aim before the quarter is taken: in the second row (-5, 4) becomes (-1.25, 1).
    /// </summary>
    [Theory]
    // The target 10 to the right: it aims 10 × 5 × 0.1 closer, then moves a quarter of the way there.
    [InlineData(10f, 0f, 5f, 0f, 0f, 0.1f, 1.25f, 0f, 50f)]
    [InlineData(-10f, 0f, 5f, 0f, 4f, 0.1f, -1.25f, 1f, 50f)]
    [InlineData(3f, 4f, 5f, 0f, 0f, 0.2f, 0.75f, 1f, 25f)]
    // Only the x and y gaps count: a target straight ahead in depth does not move it.
    [InlineData(0f, 0f, 30f, 0f, 0f, 0.1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 30f, 2f, 0f, 0.1f, 0.5f, 0f, 0f)]
    public void Each_frame_the_camera_closes_on_its_target_by_its_gap_times_five_and_a_quarter_of_the_way(
        float tx, float ty, float tz, float ox, float oy, float dt, float x, float y, float velocidade)
    {
        var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } });
        GB_CameraPlayer camera = null!;
        host.Game.Scenes.Register("camera", s =>
        {
            var alvo = s.Object("Alvo");
            alvo.LocalPosition = new Vector3(tx, ty, tz);
            var o = s.Object("Camera");
            o.LocalPosition = new Vector3(0, 0, -10);
            camera = o.Add<GB_CameraPlayer>();
            (camera.Target, camera.Offset) = (alvo, new Vector3(ox, oy, 0));
        });
        // Loading runs the builder that assigns the camera, so it must come before the step.
        host.Game.Scenes.Load("camera");

        camera.Segue(dt);

        Assert.Equal(x, camera.Owner.Position.X, 0.0001f);
        Assert.Equal(y, camera.Owner.Position.Y, 0.0001f);
        Assert.Equal(-10, camera.Owner.Position.Z, 0.0001f);
        Assert.Equal(velocidade, camera.InterpVelocity, 0.0001f);
    }

    [Fact]
    public void Without_a_target_the_camera_stays_where_it_is()
    {
        var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } });
        // The offset is not zero, so a camera that applied it without a target would leave the
        // origin and fail.
        host.Game.Scenes.Register("camera", s => s.Object("Camera").Add<GB_CameraPlayer>().Offset = new Vector3(3, 3, 0));
        host.Game.Scenes.Load("camera");
        var camera = host.Game.FindComponent<GB_CameraPlayer>()!;

        camera.Segue(0.1f);

        Assert.Equal(Vector3.Zero, camera.Owner.Position);
    }
}
