/*
 * Checks when a mesh graphic builds its mesh, how the mesh is turned into screen triangles and
 * what happens when a build goes wrong. The nested Triangle counts its builds and can be told to
 * throw, which makes the otherwise hidden building visible. A mesh is built on reading Mesh, so
 * the tests read that property after each change to force any build that is due.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class MeshGraphicTests
{
    /// <summary>A graphic drawing one triangle from its own points, counting its builds.</summary>
    private sealed class Triangle : MeshGraphic
    {
        public Vector2[] Points = { new(0, 0), new(10, 0), new(0, 10) };
        public int Builds;
        public bool Throw;

        protected override void PopulateMesh(MeshBuilder mesh)
        {
            // Counted before the throw, so a failing build counts as well.
            Builds++;
            if (Throw) throw new InvalidOperationException("bad points");
            foreach (var p in Points) mesh.AddVert(p, Color, Vector2.Zero);
            // Names the first three points, so Points must hold at least three and they have to be
            // added before this call.
            mesh.AddTriangle(0, 1, 2);
        }
    }

    private static (HeadlessHost host, SceneObject canvas) Start()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        SceneObject? canvas = null;
        host.Game.Scenes.Register("s", s => canvas = s.Canvas("Canvas"));
        host.Game.Scenes.Load("s");
        host.Step();
        return (host, canvas!);
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_when_marked_recoloured_resized_or_enabled_again()
    {
        var (host, canvas) = Start();
        var g = host.Game.CreateObject("Line", canvas, isInterface: true).Add<Triangle>();

        _ = g.Mesh;
        _ = g.Mesh;
        Assert.Equal(1, g.Builds);

        g.Points = new[] { new Vector2(0, 0), new Vector2(20, 0), new Vector2(0, 20) };
        // Still the old 10: replacing the array does not mark the mesh, and the new points show
        // only after SetVerticesDirty.
        Assert.Equal(10, g.Mesh.Vertices[1].Position.X);
        g.SetVerticesDirty();
        Assert.Equal(20, g.Mesh.Vertices[1].Position.X);

        g.Color = Color.Red;
        Assert.Equal(Color.Red, g.Mesh.Vertices[0].Color);
        g.Owner.SetSize(300, 40);
        // Read after each change, because several marks before one read could end in a single
        // build and spoil the count.
        _ = g.Mesh;
        g.Enabled = false;
        g.Enabled = true;
        _ = g.Mesh;
        // One build each for the first read, the dirty mark, the colour, the size and the
        // enabling.
        Assert.Equal(5, g.Builds);
    }

    [Fact]
    public void Screen_triangles_carry_the_object_transform_and_the_groups_alpha()
    {
        var (host, canvas) = Start();
        var o = host.Game.CreateObject("Line", canvas, isInterface: true);
        o.Add<CanvasGroup>().Alpha = 0.5f;
        var g = o.Add<Triangle>();
        o.LocalPosition = new Vector3(100, 50, 0);

        var tris = new List<MeshVertex>();
        g.GetScreenTriangles(tris);

        // The list is flat, with one vertex for each corner, so one triangle gives three entries.
        Assert.Equal(3, tris.Count);
        // The canvas puts its centre at the middle of the 1280 x 720 screen.
        Assert.Equal(new Vector2(740, 410), tris[0].Position);
        // The point (10, 0) moved by (100, 50) from the centre (640, 360) gives (750, 410).
        Assert.Equal(new Vector2(750, 410), tris[1].Position);
        Assert.Equal(0.5f, tris[0].Color.A);
    }

    [Fact]
    public void Without_an_override_the_rectangle_is_filled_and_a_failing_build_draws_nothing()
    {
        var (host, canvas) = Start();
        var plain = host.Game.CreateObject("Plain", canvas, isInterface: true).Add<MeshGraphic>();
        plain.Owner.SetSize(40, 20);
        var broken = host.Game.CreateObject("Broken", canvas, isInterface: true).Add<Triangle>();
        broken.Throw = true;

        var quad = plain.Mesh;
        Assert.Equal((4, 2), (quad.VertexCount, quad.TriangleCount));
        // The rectangle is centred on the object, so 40 x 20 runs from (-20, -10) to (20, 10);
        // vertices 0 and 2 are opposite corners.
        Assert.Equal(new Vector2(-20, -10), quad.Vertices[0].Position);
        Assert.Equal(new Vector2(20, 10), quad.Vertices[2].Position);

        // The read must not throw: the failure becomes an empty mesh and a log line, which is why
        // the log is checked only afterwards.
        Assert.Equal(0, broken.Mesh.TriangleCount);
        Assert.Contains(host.Game.Log.Lines, l => l.Contains("Triangle on Broken: building the mesh failed: bad points", StringComparison.Ordinal));
    }

    [Fact]
    public void A_triangle_naming_a_vertex_not_added_is_refused()
    {
        var mesh = new MeshBuilder();
        mesh.AddVert(Vector2.Zero, Color.White, Vector2.Zero);
        mesh.AddVert(Vector2.One, Color.White, Vector2.Zero);

        // Two vertices allow the indices 0 and 1, so 2 is the first one too high and -1 is too
        // low. A refused triangle leaves nothing behind in the count.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.AddTriangle(0, 1, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.AddTriangle(-1, 0, 1));
        Assert.Equal(0, mesh.TriangleCount);
    }
}
