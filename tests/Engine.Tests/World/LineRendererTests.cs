/*
 * Checks the mesh that LineRenderer builds from its points: vertex order, mitred corners, colour
 * spread, skipped repeats, and world or local points. The tests get a line from MakeLine, on a
 * headless host of its own, then set its properties and call BuildMesh or read the points back.
 * Vertices come in pairs along the line, left side first, so the tests pick them out by index.
 */
using System.Numerics;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.World;

public class LineRendererTests
{
    private static LineRenderer MakeLine(params Vector3[] points)
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        host.Game.Scenes.Register("s", _ => { });
        host.Game.Scenes.Load("s");
        host.Step();
        var line = host.Game.CreateObject("Line").Add<LineRenderer>();
        line.SetPositions(points);
        return line;
    }

    /// <summary>
    /// Builds the mesh anew on every call, so it sees properties set just before.
    /// </summary>
    private static Vector2 P(LineRenderer l, int vertex) => l.BuildMesh().Vertices[vertex].Position;

    [Fact]
    public void A_two_point_line_is_one_quad_whose_width_and_colour_run_from_start_to_end()
    {
        var line = MakeLine(new Vector3(0, 0, 0), new Vector3(4, 0, 0));
        line.StartWidth = 0.2f;
        line.EndWidth = 1f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;

        var mesh = line.BuildMesh();

        Assert.Equal((4, 2), (mesh.VertexCount, mesh.TriangleCount));
        // Half the width lies on either side of the line: 0.2 / 2 = 0.1 at the start and 1 / 2 =
        // 0.5 at the end.
        Assert.Equal(new Vector2(0, 0.1f), mesh.Vertices[0].Position);
        Assert.Equal(new Vector2(0, -0.1f), mesh.Vertices[1].Position);
        Assert.Equal(new Vector2(4, 0.5f), mesh.Vertices[2].Position);
        Assert.Equal(new Vector2(4, -0.5f), mesh.Vertices[3].Position);
        Assert.Equal(Color.Red, mesh.Vertices[0].Color);
        Assert.Equal(Color.Blue, mesh.Vertices[3].Color);
        Assert.Equal(new Vector2(1, 0), mesh.Vertices[3].Uv);
    }

    [Fact]
    public void A_corner_is_mitred_and_colour_is_shared_out_by_distance_along_the_line()
    {
        var line = MakeLine(new Vector3(0, 0, 0), new Vector3(3, 0, 0), new Vector3(3, 1, 0));
        line.Width = 0.2f;
        line.StartColor = Color.Black;
        line.EndColor = Color.White;

        var mesh = line.BuildMesh();

        Assert.Equal((6, 4), (mesh.VertexCount, mesh.TriangleCount));
        // A right-angle turn to the left: the inner corner sits one half-width in along both sides.
        Assert.Equal(2.9f, mesh.Vertices[2].Position.X, 4);
        Assert.Equal(0.1f, mesh.Vertices[2].Position.Y, 4);
        // The outer corner mirrors the inner one about the point (3, 0).
        Assert.Equal(3.1f, mesh.Vertices[3].Position.X, 4);
        Assert.Equal(-0.1f, mesh.Vertices[3].Position.Y, 4);
        // The corner lies 3 units along a line of 3 + 1 = 4, so black to white has come 3/4 of the
        // way. Sharing by point count would give 0.5.
        Assert.Equal(0.75f, mesh.Vertices[2].Color.R, 4);
    }

    [Fact]
    public void A_line_of_one_repeated_point_draws_nothing_and_repeats_inside_a_line_are_skipped()
    {
        var collapsed = MakeLine(Vector3.Zero, Vector3.Zero);
        Assert.Equal(0, collapsed.BuildMesh().TriangleCount);

        var line = MakeLine(new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 0, 0));
        var mesh = line.BuildMesh();
        // Dropping the repeat leaves three points, so two segments of two triangles each.
        Assert.Equal(4, mesh.TriangleCount);
        // A zero-length segment has no direction, and normalising it would put NaN into the
        // vertices.
        Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.Position.X) && float.IsFinite(v.Position.Y)));
    }

    [Fact]
    public void Local_points_follow_the_object_and_world_points_do_not()
    {
        var line = MakeLine(new Vector3(0, 0, 0), new Vector3(1, 0, 0));
        line.Owner.Position = new Vector3(10, 5, 0);
        line.Owner.LocalEulerZ = 90;

        // World space is the default, so moving and turning the owner leaves the first vertex at
        // half the default width above the origin.
        Assert.Equal(new Vector2(0, 0.05f), P(line, 0));

        line.UseWorldSpace = false;
        var end = line.WorldPoints().Last();
        // Turned by 90 degrees, the local point (1, 0) becomes (0, 1), and the owner's (10, 5)
        // makes it (10, 6).
        Assert.Equal(10f, end.X, 4);
        Assert.Equal(6f, end.Y, 4);
    }

    [Fact]
    public void Points_are_set_one_by_one_within_the_count_and_a_point_past_it_is_refused()
    {
        var line = MakeLine();
        line.PositionCount = 2;
        line.SetPosition(1, new Vector3(2, 3, 0));
        // Index 2 is one past the end of a two-point line. The call does not throw: it logs a line
        // and leaves the points as they were, with the unset point 0 at zero.
        line.SetPosition(2, new Vector3(9, 9, 0));

        Assert.Equal(new[] { Vector3.Zero, new Vector3(2, 3, 0) }, line.Positions);
        Assert.Contains(line.Game.Log.Lines, l => l.Contains("point 2 set, but the line has 2 points", StringComparison.Ordinal));
    }
}
