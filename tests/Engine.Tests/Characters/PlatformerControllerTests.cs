/*
 * Drives a platformer character through a headless game using virtual axes and buttons, and judges
 * it by position, velocity, facing and grounded state. The shared set-up builds a flat scene and
 * lets the player settle before a test gives any input; the ledge test builds its own scene,
 * because there the exact starting place matters. A button press is made by setting it, stepping
 * one frame and releasing it.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Hosting;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Characters;

public class PlatformerControllerTests
{
    /// <summary>
    /// The ground's top is at -0.5 and the player's feet start at 0, so it drops half a unit; the
    /// second of running lets it land first. Player and control are filled in by the scene's
    /// builder, so they may be used only after the scene has loaded.
    /// </summary>
    private static (HeadlessHost host, SceneObject player, PlatformerController2D control) Start()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        SceneObject player = null!;
        PlatformerController2D control = null!;
        host.Game.Scenes.Register("s", s =>
        {
            var ground = s.Object("Ground");
            ground.LocalPosition = new Vector3(0, -1, 0);
            ground.Add<BoxCollider2D>().Size = new Vector2(100, 1);
            player = s.Object("Player");
            player.LocalPosition = new Vector3(0, 0.5f, 0);
            player.Add<SpriteRenderer>();
            player.Add<BoxCollider2D>().Size = new Vector2(0.8f, 1f);
            control = player.Add<PlatformerController2D>();
        });
        host.Game.Scenes.Load("s");
        host.RunFor(1f);
        return (host, player, control);
    }

    [Fact]
    public void It_stands_runs_at_its_speed_with_the_axis_and_faces_the_way_it_runs()
    {
        var (host, player, control) = Start();
        Assert.True(control.Grounded);
        float x0 = player.Position.X;

        host.Game.Input.SetVirtualAxis("Horizontal", 1);
        host.RunFor(1f);
        // One second at full axis should cover RunSpeed units, give or take 5 %.
        Assert.InRange(player.Position.X - x0, control.RunSpeed * 0.95f, control.RunSpeed * 1.05f);
        Assert.False(player.Get<SpriteRenderer>()!.FlipX);

        host.Game.Input.SetVirtualAxis("Horizontal", -0.5f);
        host.RunFor(0.2f);
        Assert.True(player.Get<SpriteRenderer>()!.FlipX);
        // Half the axis to the left means half the speed with a negative sign, so the axis scales
        // the run and is not just a direction.
        Assert.Equal(-control.RunSpeed * 0.5f, player.Get<Rigidbody2D>()!.Velocity.X, 2);
    }

    [Fact]
    public void The_jump_button_jumps_only_from_the_ground()
    {
        var (host, player, control) = Start();
        int jumps = 0;
        control.Jumped += () => jumps++;
        float y0 = player.Position.Y;

        host.Game.Input.SetVirtualButton("Jump", true);
        host.Step();
        host.Game.Input.SetVirtualButton("Jump", false);
        host.RunFor(0.2f);
        Assert.False(control.Grounded);
        Assert.True(player.Position.Y > y0 + 0.5f);

        // Pressed again in the air: no second jump.
        host.Game.Input.SetVirtualButton("Jump", true);
        host.Step();
        host.Game.Input.SetVirtualButton("Jump", false);
        // Counted while still airborne, so the second press is judged before a landing could make
        // a jump legitimate.
        Assert.Equal(1, jumps);

        // Gives the fall up to 3 s, then expects the starting height again to one decimal.
        Assert.True(host.RunUntil(() => control.Grounded, 3));
        Assert.Equal(y0, player.Position.Y, 1);
    }

    [Fact]
    public void On_the_very_corner_of_a_ledge_it_still_stands_and_can_jump()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        SceneObject player = null!;
        PlatformerController2D control = null!;
        host.Game.Scenes.Register("s", s =>
        {
            var ledge = s.Object("Ledge");
            ledge.LocalPosition = new Vector3(-5, -0.5f, 0);
            ledge.Add<BoxCollider2D>().Size = new Vector2(10, 1);
            player = s.Object("Player");
            // Only 0.04 of the character's 0.8 width lies over the ledge: beside every probe.
            player.LocalPosition = new Vector3(0.36f, 0.6f, 0);
            player.Add<BoxCollider2D>().Size = new Vector2(0.8f, 1.2f);
            control = player.Add<PlatformerController2D>();
        });
        host.Game.Scenes.Load("s");
        host.RunFor(1f);
        // The ledge's top is at 0 and the character is 1.2 high, so standing puts its centre at
        // 0.6; anything under 0.5 means it slipped off.
        Assert.True(player.Position.Y > 0.5f, $"it fell off, to {player.Position.Y}");
        Assert.True(control.Grounded);

        host.Game.Input.SetVirtualButton("Jump", true);
        host.Step();
        host.Game.Input.SetVirtualButton("Jump", false);
        host.RunFor(0.2f);
        // A centre above 1.2 is over 0.6 higher than the standing height, so the jump really left
        // the ledge.
        Assert.True(player.Position.Y > 1.2f);
    }
}
