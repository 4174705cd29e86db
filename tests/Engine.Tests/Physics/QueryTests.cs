/*
 * Checks the geometry questions a game can put to colliders: whether a point lies inside, what a
 * ray meets first and what a circle touches. Each test builds a small scene through
 * PhysicsHost.Start, which also runs one step, and then asks the collider itself or the game's
 * PhysicsWorld2D. Expected numbers follow from the sizes and positions set in the scene.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public class QueryTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 2.5f, true)]   // up the L's arm
    [InlineData(2.5f, 0.5f, true)]   // along its foot
    [InlineData(2.5f, 2.5f, false)]  // in the notch a convex hull would fill
    [InlineData(-0.5f, 0.5f, false)]
    public void A_concave_polygon_contains_exactly_its_outline(float x, float y, bool inside)
    {
        PolygonCollider2D poly = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            var o = s.Object("L");
            poly = o.Add<PolygonCollider2D>();
            // Six corners, counter-clockwise, form a foot 3 wide and 1 high and an arm 1 wide and
            // 3 high. (0.5, 2.5) is inside because x is below 1 and y below 3.
            poly.Points = new[] { new Vector2(0, 0), new Vector2(3, 0), new Vector2(3, 1), new Vector2(1, 1), new Vector2(1, 3), new Vector2(0, 3) };
        });
        Assert.Equal(inside, poly.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_collider_scaled_and_turned_with_its_object_moves_its_shape_with_it()
    {
        BoxCollider2D box = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            var parent = s.Object("Parent");
            parent.LocalPosition = new Vector3(10, 0, 0);
            parent.LocalScale = new Vector3(2, 2, 1);
            var o = s.Game.CreateObject("Child", parent);
            o.LocalEulerZ = 90;
            box = o.Add<BoxCollider2D>();
            box.Size = new Vector2(2, 0.5f);  // 4 × 1 after scale, turned upright
        });
        // The upright box spans x 9.5 to 10.5 and y -2 to 2. Without the turn it would span x 8 to
        // 12, and both point checks would come out the other way round.
        Assert.True(box.OverlapPoint(new Vector2(10, 1.8f)));
        Assert.False(box.OverlapPoint(new Vector2(11.8f, 0)));
        var b = box.Bounds;
        Assert.Equal(9.5f, b.X, 4);
        Assert.Equal(4f, b.Height, 3);
    }

    [Fact]
    public void A_ray_down_meets_the_top_of_the_ground_and_skips_filtered_colliders()
    {
        var (host, _) = PhysicsHost.Start(s =>
        {
            var ground = s.Object("Ground");
            ground.LocalPosition = new Vector3(0, -2, 0);
            ground.Add<BoxCollider2D>().Size = new Vector2(10, 1);
            var shelf = s.Object("Shelf");
            shelf.Add<BoxCollider2D>().IsTrigger = true;
        });
        var world = PhysicsWorld2D.For(host.Game);

        // The filter keeps colliders for which it returns true, so the ray passes the shelf. The
        // ground's top is -2 + 0.5 = -1.5, which is 4.5 below the start at y 3.
        var hit = world.Raycast(new Vector2(0, 3), -Vector2.UnitY, 10, filter: c => !c.IsTrigger);
        Assert.NotNull(hit);
        Assert.Equal("Ground", hit.Value.Object.Name);
        Assert.Equal(-1.5f, hit.Value.Point.Y, 3);
        Assert.Equal(4.5f, hit.Value.Distance, 3);
        Assert.Equal(1f, hit.Value.Normal.Y, 3);

        Assert.Equal("Shelf", world.Raycast(new Vector2(0, 3), -Vector2.UnitY, 10)!.Value.Object.Name);
        // A ray of length 1 ends at y 2, above both colliders, and the result is null.
        Assert.Null(world.Raycast(new Vector2(0, 3), -Vector2.UnitY, 1));
        // Sorted by name so that the test does not depend on the order in which the query returns
        // its hits.
        Assert.Equal(new[] { "Shelf", "Ground" }, world.OverlapCircleAll(new Vector2(0, -1), 1f).Select(c => c.Owner.Name).OrderByDescending(n => n));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void A_collider_with_no_area_logs_why_and_touches_nothing(float width, float height)
    {
        BoxCollider2D box = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            var o = s.Object("Flat");
            box = o.Add<BoxCollider2D>();
            box.Size = new Vector2(width, height);
            box.IsTrigger = true;
            s.Object("Other").Add<CircleCollider2D>();
        });
        host.Step(2);
        Assert.False(box.OverlapPoint(Vector2.Zero));
        Assert.True(host.Game.Log.Contains("BoxCollider2D on 'Flat': its outline has no area; it touches nothing"));
        // Start and the two further steps give several chances to report the flat box, yet only
        // one line may name it.
        Assert.Single(host.Game.Log.Lines, l => l.Contains("'Flat'"));
    }
}
