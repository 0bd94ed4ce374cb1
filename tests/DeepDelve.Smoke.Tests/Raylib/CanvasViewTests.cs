/*
 * Checks how CanvasView fits a 720 by 1280 canvas into windows of other shapes and converts
 * between window pixels and world units. Offset is the bar on the left and top, and ScreenSize is
 * the canvas as shown, so the pointer conversion depends on both.
 */
using System.Numerics;
using DeepDelve.Platform.Raylib.Window;

namespace DeepDelve.Smoke.Tests.Raylib;

public class CanvasViewTests
{
    private static readonly Vector2 Canvas = new(720, 1280);

    /// <summary>
    /// The smaller of the two ratios sets the scale. For 1000 by 1000 it is 1000 / 1280 = 0.78125,
    /// so the canvas is 562.5 wide and each side bar is (1000 - 562.5) / 2 = 218.75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(1080, 1920, 0, 0)]
    [InlineData(1000, 1000, 218.75f, 0)]
    [InlineData(1920, 1080, 656.25f, 0)]
    [InlineData(540, 1200, 0, 120)]
    public void The_canvas_fills_the_window_on_one_side_with_equal_bars_on_the_other(float width, float height, float barX, float barY)
    {
        var view = new CanvasView(Canvas, new Vector2(width, height));
        Assert.Equal(barX, view.Offset.X, 2);
        Assert.Equal(barY, view.Offset.Y, 2);
        Assert.Equal(new Vector2(width, height), view.ScreenSize + 2 * view.Offset);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 1000)]
    [InlineData(540, 1200)]
    public void The_pointer_is_read_in_world_units_with_y_up_from_the_canvas_centre(float width, float height)
    {
        var view = new CanvasView(Canvas, new Vector2(width, height));
        AssertNear(Vector2.Zero, view.ScreenToWorld(new Vector2(width, height) / 2));
        // Window y runs down and world y runs up, so the canvas's top left corner is at positive
        // y.
        AssertNear(new Vector2(-360, 640), view.ScreenToWorld(view.Offset));
        AssertNear(new Vector2(360, -640), view.ScreenToWorld(view.Offset + view.ScreenSize));
        var slot = new Vector2(-270, -130);
        AssertNear(slot, view.ScreenToWorld(view.WorldToScreen(slot)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
