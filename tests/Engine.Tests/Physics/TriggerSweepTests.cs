using System.Numerics;
using Engine;
using Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using Xunit;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Tests.Physics;

/// <summary>Trigger overlaps are found through a sweep along x; it must find every pair a check of all pairs finds, in the same order.</summary>
public class TriggerSweepTests
{
    private static AABB Box(float x0, float y0, float x1, float y1) => new(new AVector2(x0, y0), new AVector2(x1, y1));

    public static TheoryData<int> Seeds => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory, MemberData(nameof(Seeds))]
    public void The_sweep_gives_every_pair_that_meets_along_x_in_the_order_of_a_check_of_all_pairs(int seed)
    {
        var random = new Random(seed);
        // Every third box counts (a trigger); pairs of two others are never wanted.
        bool Counts(int i) => i % 3 == 0;
        var boxes = new List<AABB>();
        // Whole-number edges on a small grid, so many boxes share edges or only touch.
        for (int i = 0; i < 40; i++)
        {
            float x = random.Next(0, 20), y = random.Next(0, 20);
            boxes.Add(Box(x, y, x + random.Next(0, 4), y + random.Next(0, 4)));
        }
        var expected = new List<(int, int)>();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var a = boxes[i];
                var b = boxes[j];
                if ((Counts(i) || Counts(j)) && AABB.TestOverlap(ref a, ref b)) expected.Add((i, j));
            }

        var found = PhysicsContacts.CandidatePairs(boxes, Counts).Where(p =>
        {
            var a = boxes[p.i];
            var b = boxes[p.j];
            return AABB.TestOverlap(ref a, ref b);
        });

        Assert.Equal(expected, found);
    }

    [Fact]
    public void Boxes_that_are_not_finite_leave_every_pair_to_the_exact_check()
    {
        var boxes = new List<AABB> { Box(0, 0, 1, 1), Box(float.NaN, 0, 1, 1), Box(5, 5, 6, 6) };
        Assert.Equal(new[] { (0, 1), (0, 2), (1, 2) }, PhysicsContacts.CandidatePairs(boxes, _ => true));
        Assert.Equal(new[] { (0, 1), (1, 2) }, PhysicsContacts.CandidatePairs(boxes, i => i == 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_entering_areas_laid_out_against_their_order_hears_them_in_the_order_they_were_switched_on(bool onInterface)
    {
        ContactLog log = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            var canvas = onInterface ? Engine.UI.Ui.Canvas(s, "Canvas") : null;
            // Switched on right to left: the sweep meets them left to right.
            foreach (var (name, x) in new[] { ("Third", -1.5f), ("Second", 0f), ("First", 1.5f) }.Reverse())
                Place(s, canvas, name, x, 1, trigger: true);
            var piece = Place(s, canvas, "Piece", 0, 4.2f, trigger: false, y: 3);
            log = piece.Add<ContactLog>();
        });
        host.Step();
        Assert.Empty(log.Of("trigger enter"));

        var p = host.Game.Find("Piece")!;
        p.Position = onInterface ? new Vector3(640, 360, 0) : Vector3.Zero;
        host.Step();

        Assert.Equal(new[] { "First", "Second", "Third" }, log.Of("trigger enter"));
    }

    // World units; on the interface 100 pixels a unit around the screen's centre.
    private static SceneObject Place(SceneBuilder s, SceneObject? canvas, string name, float x, float width, bool trigger, float y = 0)
    {
        SceneObject o;
        if (canvas != null)
        {
            o = Engine.UI.Ui.Image(canvas, name).Owner;
            Engine.UI.Ui.At(o, x * 100, y * 100, width * 100, 100);
        }
        else
        {
            o = s.Object(name);
            o.LocalPosition = new Vector3(x, y, 0);
            o.Add<SpriteRenderer>().Size = new Vector2(width, 1);
        }
        var box = o.Add<BoxCollider2D>();
        if (canvas != null) box.FitToRect();
        else box.Size = new Vector2(width, 1);
        box.IsTrigger = trigger;
        return o;
    }
}
