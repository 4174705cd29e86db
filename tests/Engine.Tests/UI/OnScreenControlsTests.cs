/*
 * Exercises touch controls end to end: arrows and a jump button on a canvas feed the "Horizontal"
 * axis and the "Jump" button, which move a physics character. Start builds the stage, lets the
 * character land and hands back the host, a driver and the player. Two tests press by object name
 * through the driver and judge the result by where the character ends up. The last one calls the
 * pointer handlers directly and reads the input state across a scene change.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Hosting;
using Engine.Physics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class OnScreenControlsTests
{
    /// <summary>A ground, a character on it and, over it, a left and a right arrow and a jump button.</summary>
    private static (HeadlessHost host, GameDriver driver, SceneObject player) Start()
    {
        // The ground's top is at -0.5 and the character's feet start at 0, so it begins half a
        // unit up in the air.
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        SceneObject player = null!;
        host.Game.Scenes.Register("fase", s =>
        {
            var ground = s.Object("Chao");
            ground.LocalPosition = new Vector3(0, -1, 0);
            ground.Add<BoxCollider2D>().Size = new Vector2(200, 1);
            player = s.Object("Player");
            player.LocalPosition = new Vector3(0, 0.5f, 0);
            player.Add<SpriteRenderer>();
            player.Add<BoxCollider2D>().Size = new Vector2(0.8f, 1f);
            player.Add<PlatformerController2D>();
            s.Object("Camera").Add<Camera>();

            var canvas = s.Canvas("Controles");
            var esquerda = canvas.Image("SetaEsquerda").At(-300, -200, 120, 120);
            esquerda.Owner.Add<OnScreenAxis>().Value = -1;
            canvas.Image("SetaDireita").At(-150, -200, 120, 120).Owner.Add<OnScreenAxis>();
            canvas.Image("Pulo").At(300, -200, 140, 140).Owner.Add<OnScreenButton>();
        });
        host.Game.Scenes.Register("vazia", _ => { });
        host.Game.Scenes.Load("fase");
        // Half a second gives the character time to fall and settle, so heights read afterwards
        // are resting heights.
        host.RunFor(0.5f);
        return (host, new GameDriver(host), player);
    }

    [Fact]
    public void Holding_an_arrow_runs_that_way_only_while_the_finger_stays_on_it()
    {
        var (host, driver, player) = Start();
        float x0 = player.Position.X;

        driver.Hold("SetaDireita", 1f);
        float x1 = player.Position.X;
        Assert.True(x1 - x0 > 3, $"ran {x1 - x0} units right");
        // The hold has returned with the finger lifted, so the axis must already be back at 0.
        Assert.Equal(0, host.Game.Input.GetAxis("Horizontal"));

        host.RunFor(0.5f);
        // With no finger down, half a second more may not shift the character beyond one decimal
        // place.
        Assert.Equal(x1, player.Position.X, 1);

        driver.Hold("SetaEsquerda", 0.5f);
        Assert.True(player.Position.X < x1 - 1);
    }

    [Fact]
    public void The_jump_button_jumps_and_a_jump_then_an_arrow_carries_the_character_forward_in_the_air()
    {
        var (host, driver, player) = Start();
        var control = player.Get<PlatformerController2D>()!;
        float y0 = player.Position.Y, x0 = player.Position.X;

        driver.Tap("Pulo");
        Assert.False(host.Game.Input.GetButton("Jump"));
        // The hold starts after the tap has ended and is shorter than the jump, so the movement
        // checked below happens in the air.
        driver.Hold("SetaDireita", 0.6f);
        Assert.False(control.Grounded);
        Assert.True(player.Position.Y > y0 + 0.5f);
        Assert.True(player.Position.X > x0 + 2);
    }

    [Fact]
    public void A_control_that_goes_away_while_held_lets_go_of_its_axis_and_button()
    {
        var (host, _, _) = Start();
        var seta = host.Game.Find("SetaDireita")!.Get<OnScreenAxis>()!;
        var pulo = host.Game.Find("Pulo")!.Get<OnScreenButton>()!;
        // Calling the handlers directly leaves both controls pressed with no matching release, so
        // only their removal can clear the input.
        seta.OnPointerDown(new Engine.Input.PointerEvent());
        pulo.OnPointerDown(new Engine.Input.PointerEvent());
        Assert.Equal(1, host.Game.Input.GetAxis("Horizontal"));
        Assert.True(host.Game.Input.GetButton("Jump"));

        // The next stage comes while the finger is still down: nothing keeps running or jumping there.
        host.Game.Scenes.Load("vazia");
        host.Step();
        Assert.Equal(0, host.Game.Input.GetAxis("Horizontal"));
        Assert.False(host.Game.Input.GetButton("Jump"));
    }
}
