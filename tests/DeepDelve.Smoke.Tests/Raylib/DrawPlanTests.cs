/*
 * Checks how a draw plan orders, joins and trims textured quads, without opening a window. A test
 * adds quads in painting order through the Quad helper, calls Make, and then reads the plan's
 * batches, vertices and indices. Make comes after the last quad because a later quad can trim or
 * remove an earlier one. Drawn turns the index list back into rectangles, so that tests can
 * compare rows and texture rows instead of vertex numbers.
 */
using System.Numerics;
using DeepDelve.Platform.Raylib.Drawing;

namespace DeepDelve.Smoke.Tests.Raylib;

public class DrawPlanTests
{
    private const uint Atlas = 1, Font = 2;

    [Fact]
    public void Shapes_of_one_state_join_one_call_across_another_state_that_does_not_lie_between_them()
    {
        var plan = new DrawPlan();
        Quad(plan, Atlas, 0, 0, 10, 10);
        Quad(plan, Font, 50, 0, 60, 10);
        Quad(plan, Atlas, 100, 0, 110, 10);
        plan.Make();

        Assert.Equal([Atlas, Font], plan.Batches.Select(b => b.Texture));
        // Two atlas quads of six indices make 12. The text quad added between them touches
        // neither, so drawing the second atlas quad ahead of it changes no pixel.
        Assert.Equal([12, 6], plan.Batches.Select(b => b.IndexCount));
    }

    [Fact]
    public void A_shape_over_one_of_another_state_stays_after_it()
    {
        var plan = new DrawPlan();
        Quad(plan, Atlas, 0, 0, 10, 10);
        Quad(plan, Font, 5, 5, 15, 15);
        Quad(plan, Atlas, 12, 12, 20, 20);
        plan.Make();

        Assert.Equal([Atlas, Font, Atlas], plan.Batches.Select(b => b.Texture));
        // The last picture's quad is drawn after the text it covers: its vertices come last.
        Assert.Equal(8, plan.Indices[^1] & ~3);
    }

    [Fact]
    public void An_opaque_band_keeps_only_the_rows_no_later_opaque_band_covers_and_its_texture_follows()
    {
        var plan = new DrawPlan();
        Quad(plan, Atlas, 0, 0, 100, 100, opaque: true);
        Quad(plan, Atlas, 0, 60, 100, 140, opaque: true);
        plan.Make();

        var trimmed = plan.Vertices[..4].ToArray();
        // Corners run left top, left bottom, right bottom, right top. Rows 60 to 100 go to the
        // later quad, so the bottom moves to 60 and its texture row to 60 / 100 = 0.6.
        Assert.Equal([0f, 60f, 60f, 0f], trimmed.Select(v => v.Position.Y));
        Assert.Equal(0.6f, trimmed[1].Uv.Y, 3);
        Assert.Single(plan.Batches);
    }

    [Fact]
    public void An_opaque_shape_covered_whole_is_not_drawn_but_a_blended_one_under_it_is()
    {
        var plan = new DrawPlan();
        Quad(plan, Atlas, 10, 10, 90, 90, opaque: true);
        Quad(plan, Atlas, 20, 20, 30, 30);
        Quad(plan, Atlas, 0, 0, 100, 100, opaque: true);
        plan.Make();

        Assert.Equal([false, true], plan.Batches.Select(b => b.Opaque));
        Assert.Equal([6, 6], plan.Batches.Select(b => b.IndexCount));
        // Vertices 0 to 3 belong to the covered quad, so no index may name them.
        Assert.DoesNotContain(plan.Indices.ToArray(), i => i < 4);
    }

    [Fact]
    public void An_opaque_shape_whose_middle_band_is_covered_is_drawn_as_its_two_ends_in_its_own_place()
    {
        var plan = new DrawPlan();
        Quad(plan, Atlas, 0, 0, 100, 100, opaque: true);
        Quad(plan, Font, 40, 90, 60, 110);
        Quad(plan, Atlas, 0, 20, 100, 70, opaque: true);
        plan.Make();

        var bands = Drawn(plan).Where(q => q.Left == 0 && q.Right == 100).Select(q => (q.Top, q.Bottom, q.UvTop, q.UvBottom)).ToArray();
        // The cover takes rows 20 to 70 of 100, which leaves texture rows 0 to 0.2 and 0.7 to 1.
        // The cover itself keeps its full texture.
        Assert.Equal([(0f, 20f, 0f, 0.2f), (70f, 100f, 0.7f, 1f), (20f, 70f, 0f, 1f)], bands.Select(b => (b.Top, b.Bottom, Round(b.UvTop), Round(b.UvBottom))));
        // The atlas quads shade 100 × (20 + 30 + 50) pixels, and the text adds its 20 × 20.
        Assert.Equal(100 * 100 + 20 * 20, plan.ShadedPixels, 3);
        // Both ends are drawn before the text that lies over the lower one.
        Assert.Equal([Atlas, Font], plan.Batches.Select(b => b.Texture));
    }

    /// <summary>
    /// Covers at 10–30 and 70–90 leave rows 0–10, 30–70 and 90–100, three bands. The overlapping
    /// 30–40 and 35–60 act as one cover and leave 0–30 and 60–100.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 70, 90, 3)]
    [InlineData(0, 50, 50, 100, 0)]
    [InlineData(-10, 110, 200, 300, 0)]
    [InlineData(30, 40, 35, 60, 2)]
    public void Covering_bands_leave_the_rows_outside_all_of_them(float firstTop, float firstBottom, float secondTop, float secondBottom, int bandsLeft)
    {
        var plan = new DrawPlan();
        Quad(plan, Atlas, 0, 0, 100, 100, opaque: true);
        Quad(plan, Atlas, -5, firstTop, 105, firstBottom, opaque: true);
        Quad(plan, Atlas, 0, secondTop, 100, secondBottom, opaque: true);
        plan.Make();

        var covers = new[] { (firstTop, firstBottom), (secondTop, secondBottom) };
        var drawn = Drawn(plan).ToArray();
        Assert.Equal(bandsLeft + covers.Length, drawn.Length);
        var left = drawn[..bandsLeft];
        Assert.All(left, q => Assert.DoesNotContain(covers, c => c.Item1 < q.Bottom && q.Top < c.Item2));
        // Rows are counted once however many covers lie over them, such as 35 to 39 in the last
        // case.
        float rowsLeft = 100 - Enumerable.Range(0, 100).Count(y => covers.Any(c => c.Item1 <= y && y < c.Item2));
        Assert.Equal(rowsLeft, left.Sum(q => q.Bottom - q.Top), 3);
    }

    /// <summary>The plan's quads in the order they are drawn, each with its rows and the texture rows they take.</summary>
    private static IEnumerable<(float Left, float Right, float Top, float Bottom, float UvTop, float UvBottom)> Drawn(DrawPlan plan)
    {
        var vertices = plan.Vertices.ToArray();
        var indices = plan.Indices.ToArray();
        for (int i = 0; i < indices.Length; i += 6)
        {
            // Six indices make two triangles that share two corners, so Distinct leaves the four
            // corners of the quad.
            var corners = indices.Skip(i).Take(6).Distinct().Select(k => vertices[k]).ToArray();
            var top = corners.MinBy(v => v.Position.Y);
            var bottom = corners.MaxBy(v => v.Position.Y);
            yield return (corners.Min(v => v.Position.X), corners.Max(v => v.Position.X), top.Position.Y, bottom.Position.Y, top.Uv.Y, bottom.Uv.Y);
        }
    }

    private static float Round(float v) => MathF.Round(v, 3);

    private static void Quad(DrawPlan plan, uint texture, float left, float top, float right, float bottom, bool opaque = false)
    {
        Span<Vector2> corners = [new(left, top), new(left, bottom), new(right, bottom), new(right, top)];
        Span<Vector2> uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        plan.Quad(texture, texture == Font ? ShaderKind.Text : ShaderKind.Picture, opaque, corners, uvs, 0xFFFFFFFF, 0);
    }
}
