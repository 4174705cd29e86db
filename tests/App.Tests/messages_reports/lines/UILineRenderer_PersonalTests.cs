/*
 * Checks the mesh that UILineRenderer_Personal builds for a line: quads of four vertices, in the
 * order start cap, body, end cap. Linha makes the component on a playground canvas, and the tests
 * read its Mesh directly. A test that changes a property after that calls SetVerticesDirty before
 * reading, so the mesh is built from the new values.
 */
using System.Numerics;
using App.MessagesReports.Lines;
using Engine;

namespace App.Tests.MessagesReports.Lines;

public sealed class UILineRenderer_PersonalTests
{
    /// <summary>
    /// Passing no points sets Points to null, which puts the component on its default line.
    /// </summary>
    private static UILineRenderer_Personal Linha(float largura, float altura, Vector2 pivo, params Vector2[] pontos)
    {
        var p = new App.Tests.Common.Playground();
        var o = p.Game.CreateObject("linha", p.Canvas, isInterface: true);
        o.SetSize(largura, altura);
        o.Rect!.Pivot = pivo;
        var linha = o.Add<UILineRenderer_Personal>();
        linha.Points = pontos.Length == 0 ? null : pontos;
        return linha;
    }

    /// <summary>Each quad's x range and y range, rounded to hundredths.</summary>
    private static (float X0, float X1, float Y0, float Y1)[] Quads(UILineRenderer_Personal linha)
    {
        // X0 and X1 come from corners 0 and 2 unsorted, so a quad drawn backwards shows X0 above
        // X1. The y values are sorted.
        var v = linha.Mesh.Vertices;
        return Enumerable.Range(0, v.Count / 4).Select(q => v.Skip(q * 4).Take(4).Select(x => x.Position).ToArray())
            .Select(c => (R(c[0].X), R(c[2].X), R(c.Min(p => p.Y)), R(c.Max(p => p.Y)))).ToArray();
    }

    /// <summary>
    /// Adding zero turns a rounded -0 into 0.
    /// </summary>
    private static float R(float x) => MathF.Round(x, 2) + 0f;

    [Fact]
    public void With_no_points_it_draws_from_0_0_to_1_1_and_keeps_them()
    {
        var linha = Linha(10, 10, Vector2.Zero);
        Assert.Equal(3, linha.Mesh.Vertices.Count / 4);
        // The default points are also written back to the component, not just drawn.
        Assert.Equal([Vector2.Zero, Vector2.One], linha.Points!);
    }

    [Fact]
    public void Two_points_make_a_start_cap_a_body_and_an_end_cap_with_the_texture_halves()
    {
        var linha = Linha(200, 50, Vector2.Zero, new(0, 0), new(100, 0));

        // By default the caps are 1 long and the line is 2 thick, so a line of 100 splits at 1 and
        // 99.
        Assert.Equal([(0f, 1f, -1f, 1f), (1f, 99f, -1f, 1f), (99f, 100f, -1f, 1f)], Quads(linha));
        var uv = linha.Mesh.Vertices.Select(v => v.Uv).ToArray();
        Assert.Equal([new(0, 0), new(0, 1), new(0.5f, 1), new(0.5f, 0)], uv[..4]);
        // The body takes its texture from the middle column, u = 0.5, so its length doesn't
        // stretch the cap art.
        Assert.Equal([new(0.5f, 0), new(0.5f, 1), new(0.5f, 1), new(0.5f, 0)], uv[4..8]);
        Assert.Equal([new(0.5f, 0), new(0.5f, 1), new(1, 1), new(1, 0)], uv[8..]);
    }

    [Fact]
    public void With_a_relative_size_the_caps_are_measured_in_point_units_and_fold_back()
    {
        // Points are scaled by the size, so y = 0.5 becomes 25 and the line covers 24 to 26. A cap
        // of 1 is measured before scaling and spans the whole line, so the body runs back from 200
        // to 0.
        var linha = Linha(200, 50, Vector2.Zero, new(0, 0.5f), new(1, 0.5f));
        linha.relativeSize = true;
        linha.SetVerticesDirty();

        // Cap points at (1, 0.5) and (0, 0.5): there, back, and there again.
        Assert.Equal([(0f, 200f, 24f, 26f), (200f, 0f, 24f, 26f), (0f, 200f, 24f, 26f)], Quads(linha));
    }

    [Fact]
    public void Margins_shrink_the_drawing_area_around_the_pivot()
    {
        var linha = Linha(200, 50, new Vector2(0.5f, 0.5f), new(0, 0), new(1, 1));
        linha.relativeSize = true;
        linha.UseMargins = true;
        linha.Margin = new Vector2(20, 10);
        // With no thickness the vertices lie on the points themselves: 200 - 20 = 180 and 50 - 10
        // = 40, centred on the pivot, give ±90 and ±20.
        linha.LineThickness = 0;
        linha.SetVerticesDirty();

        var v = linha.Mesh.Vertices;
        Assert.Equal(new Vector2(-90, -20), v[0].Position);
        Assert.Equal(new Vector2(90, 20), v[^1].Position);
    }

    [Fact]
    public void A_vertical_segment_lies_across_x_and_equal_points_draw_nothing()
    {
        var vertical = Linha(100, 100, Vector2.Zero, new(10, 0), new(10, 50));
        var corners = vertical.Mesh.Vertices.Select(x => R(x.Position.X)).Distinct().Order();
        Assert.Equal([9f, 11f], corners);

        // Equal points have no direction, yet the vertices must stay at x = 5; a NaN from a zero
        // length would fail here.
        var ponto = Linha(100, 100, Vector2.Zero, new(5, 5), new(5, 5));
        Assert.All(ponto.Mesh.Vertices, x => Assert.Equal(5f, R(x.Position.X)));
    }

    [Fact]
    public void The_twins_longer_cap_reaches_24_units_in()
    {
        var linha = Linha(200, 50, Vector2.Zero, new(0, 0), new(100, 0));
        linha.CapLength = 24;
        linha.SetVerticesDirty();
        // Caps of 24 at both ends leave the body from 24 to 76.
        Assert.Equal([(0f, 24f, -1f, 1f), (24f, 76f, -1f, 1f), (76f, 100f, -1f, 1f)], Quads(linha));
    }
}
