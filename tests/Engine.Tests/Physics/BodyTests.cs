/*
 * Checks rigid body motion against values worked out by hand: free fall, teleports, landing,
 * forces, frozen axes and switched-off simulation. Each test builds its scene in a callback given
 * to PhysicsHost.Start, keeps references to the objects made there, and then steps the host. The
 * expected numbers count on one fixed step per frame and on 60 steps making a second. Contacts are
 * read from ContactLog components.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.5f, true)]
    [InlineData(2f, false)]
    [InlineData(0f, false)]
    public void A_body_falls_half_g_times_its_gravity_scale_times_t_squared(float gravityScale, bool onInterface)
    {
        SceneObject o = null!;
        Rigidbody2D body = null!;
        float y0 = 0;
        var (host, _) = PhysicsHost.Start(s =>
        {
            o = onInterface ? s.Canvas("Canvas").Image("Pillow").At(0, 200, 50, 50).Owner : s.Object("Pillow");
            o.Add<BoxCollider2D>().FitToRect();
            body = o.Add<Rigidbody2D>();
            body.GravityScale = gravityScale;
            // Taken while the scene is being built, before the start frame moves the body, so the
            // measured drop covers all 60 steps.
            y0 = o.Position.Y;
        });
        // The start frame ran the first fixed step.
        const int steps = 60;
        float dt = host.Game.Clock.FixedDeltaTime;
        host.Step(steps - 1);

        float t = steps * dt;
        float g = 9.81f * gravityScale;
        float expected = 0.5f * g * t * t;
        // The step-wise integration runs ahead of the formula by at most one step's velocity change over t.
        float margin = g * dt * t + 1e-3f;
        Assert.InRange(y0 - o.Position.Y, expected - margin, expected + margin);
        // Adding g times dt on each step sums to g times t, so the velocity gets a fixed small
        // tolerance where the position needs a margin that grows with g.
        Assert.Equal(-g * t, body.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void A_position_set_by_code_is_a_teleport_the_body_carries_on_from()
    {
        SceneObject o = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            o = s.Object("Ball");
            o.Add<CircleCollider2D>();
            var rb = o.Add<Rigidbody2D>();
            rb.GravityScale = 0;
            rb.Velocity = new Vector2(6, 0);
        });
        float x0 = o.Position.X;
        host.Step(10);
        // Ten steps of 1/60 second at 6 units per second cover 1 unit.
        Assert.Equal(x0 + 1f, o.Position.X, 2);

        o.Position = new Vector3(20, 5, 0);
        host.Step(10);
        // The move restarts from the new place, 20 + 1 = 21, and the velocity must survive the
        // jump.
        Assert.Equal(21f, o.Position.X, 2);
        Assert.Equal(5f, o.Position.Y, 3);
        Assert.Equal(6f, o.Get<Rigidbody2D>()!.Velocity.X, 3);
    }

    [Fact]
    public void A_falling_box_lands_on_a_collider_without_body_and_both_hear_the_collision_once()
    {
        SceneObject box = null!;
        ContactLog boxLog = null!, groundLog = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            var ground = s.Object("Ground");
            ground.LocalPosition = new Vector3(0, -2, 0);
            ground.Add<BoxCollider2D>().Size = new Vector2(10, 1);
            groundLog = ground.Add<ContactLog>();
            box = s.Object("Box");
            box.LocalPosition = new Vector3(0, 1, 0);
            box.Add<BoxCollider2D>();
            box.Add<Rigidbody2D>();
            boxLog = box.Add<ContactLog>();
        });
        host.RunFor(3);

        // The ground's top is at -2 + 0.5 = -1.5, and a box one unit high rests with its centre
        // half a unit above that, at -1.
        Assert.Equal(-1f, box.Position.Y, 1);
        // Comparing the whole list also proves the count: a second enter during the three seconds
        // would add an entry and fail.
        Assert.Equal(new[] { "Ground" }, boxLog.Of("collision enter"));
        Assert.Equal(new[] { "Box" }, groundLog.Of("collision enter"));
        Assert.Empty(boxLog.Of("trigger enter"));

        // Lifting the box by code breaks the contact, and the exit has to be reported within the
        // very next frame.
        box.Position = new Vector3(0, 4, 0);
        host.Step();
        Assert.Equal(new[] { "Ground" }, boxLog.Of("collision exit"));
    }

    [Fact]
    public void Forces_impulses_moves_and_frozen_axes_act_as_documented()
    {
        Rigidbody2D pushed = null!, kicked = null!, mover = null!, rail = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            // Bodies start 10 units apart, without colliders and with gravity off, so that only
            // what the test applies moves them.
            Rigidbody2D Body(string name, float x, RigidbodyType2D type = RigidbodyType2D.Dynamic)
            {
                var o = s.Object(name);
                o.LocalPosition = new Vector3(x, 0, 0);
                var rb = o.Add<Rigidbody2D>();
                rb.BodyType = type;
                rb.GravityScale = 0;
                return rb;
            }
            pushed = Body("Pushed", 0);
            pushed.Mass = 2;
            kicked = Body("Kicked", 10);
            kicked.Mass = 4;
            mover = Body("Mover", 20, RigidbodyType2D.Kinematic);
            rail = Body("Rail", 30);
            rail.GravityScale = 1;
            // Gravity stays on for this body, so a constant Y shows that the frozen axis holds
            // against it, while X still moves by 3 in a second.
            rail.Constraints = RigidbodyConstraints2D.FreezePositionY;
            rail.Velocity = new Vector2(3, 0);
        });

        kicked.AddForce(new Vector2(8, 0), ForceMode2D.Impulse);
        // An impulse of 8 on a mass of 4 changes the velocity by 2 at once, before any step. One
        // second later the body is at 10 + 2 = 12.
        Assert.Equal(2f, kicked.Velocity.X, 4);
        mover.MovePosition(new Vector2(25, 1));
        for (int i = 0; i < 60; i++)
        {
            // The force is added anew before every step. Each push contributes 4 / 2 / 60 to the
            // velocity, and 60 of them make 2.
            pushed.AddForce(new Vector2(4, 0));
            host.Step();
        }

        // 4 N on 2 kg for one second: 2 m/s.
        Assert.Equal(2f, pushed.Velocity.X, 2);
        Assert.Equal(12f, kicked.Position.X, 1);
        Assert.Equal(new Vector2(25, 1), mover.Position);
        // The kinematic move must end at its target and leave no velocity behind.
        Assert.Equal(Vector2.Zero, mover.Velocity);
        Assert.Equal(0f, rail.Position.Y, 4);
        Assert.Equal(33f, rail.Position.X, 1);
    }

    [Fact]
    public void A_body_without_simulation_stays_put_and_its_colliders_touch_nothing()
    {
        SceneObject o = null!;
        ContactLog log = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            var area = s.Object("Area");
            // Neither object is moved away from the origin, so the two overlap from the start and
            // only the switched-off simulation keeps the log empty.
            area.Add<BoxCollider2D>().IsTrigger = true;
            o = s.Object("Sleeper");
            o.Add<BoxCollider2D>();
            o.Add<Rigidbody2D>().IsSimulated = false;
            log = o.Add<ContactLog>();
        });
        host.Step(10);
        Assert.Equal(Vector3.Zero, o.Position);
        Assert.Empty(log.Entries);

        // Switching simulation on must report the overlap that already exists in the next frame,
        // without any movement.
        o.Get<Rigidbody2D>()!.IsSimulated = true;
        host.Step();
        Assert.Equal(new[] { "Area" }, log.Of("trigger enter"));
    }
}
