/*
 * Feeds quads to a DrawPlan and checks the batches, vertices and indices that Make produces, with
 * no graphics device. Quads are added in painting order, and Make may regroup them to save draw
 * calls as long as the picture stays the same. Batches, Vertices and Indices are read only after
 * Make. Each quad takes 4 vertices and 6 indices, which is where the numbers in the assertions
 * come from.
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
        // This quad does not touch the Font one, so it can be drawn before it and join the first
        // batch: 2 × 6 = 12 indices.
        Quad(plan, Atlas, 100, 0, 110, 10);
        plan.Make();

        Assert.Equal([Atlas, Font], plan.Batches.Select(b => b.Texture));
        Assert.Equal([12, 6], plan.Batches.Select(b => b.IndexCount));
    }

    [Fact]
    public void A_shape_over_one_of_another_state_stays_after_it()
    {
        var plan = new DrawPlan();
        Quad(plan, Atlas, 0, 0, 10, 10);
        Quad(plan, Font, 5, 5, 15, 15);
        // This overlaps the text from 12 to 15 on both axes, so joining the first batch would put
        // it underneath.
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

        // The later band covers the first from row 60 down, leaving rows 0 to 60. The texture must
        // be cut at the same place, 60 / 100 = 0.6, or the picture would be squeezed.
        var trimmed = plan.Vertices[..4].ToArray();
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

        // The first quad lies wholly under the last and is dropped, so no index points at its
        // vertices 0 to 3. The last quad goes into the opaque batch, ahead of the blended one,
        // which is kept although it is covered.
        Assert.Equal([false, true], plan.Batches.Select(b => b.Opaque));
        Assert.Equal([6, 6], plan.Batches.Select(b => b.IndexCount));
        Assert.DoesNotContain(plan.Indices.ToArray(), i => i < 4);
    }

    private static void Quad(DrawPlan plan, uint texture, float left, float top, float right, float bottom, bool opaque = false)
    {
        // The corners run top left, bottom left, bottom right, top right; the trimming test reads
        // vertices by this order, so changing it breaks the expected values there.
        Span<Vector2> corners = [new(left, top), new(left, bottom), new(right, bottom), new(right, top)];
        Span<Vector2> uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        plan.Quad(texture, texture == Font ? ShaderKind.Text : ShaderKind.Picture, opaque, corners, uvs, 0xFFFFFFFF, 0);
    }
}
