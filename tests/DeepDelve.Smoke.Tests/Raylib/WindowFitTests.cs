/*
 * Checks the arithmetic that puts a remembered window back on a screen, using plain rectangles and
 * no real window. ScreenHolding picks the screen that still holds enough of the window's top edge,
 * and Within cuts a size down to a screen.
 */
using DeepDelve.Platform.Raylib.Window;

namespace DeepDelve.Smoke.Tests.Raylib;

public class WindowFitTests
{
    /// <summary>A laptop screen, and a second one to its right, a little higher.</summary>
    private static readonly ScreenRect[] Screens = [new(0, 0, 1920, 1080), new(1920, -200, 2560, 1440)];

    /// <summary>
    /// With a window 540 wide, x = -400 leaves 140 pixels on the first screen, which is enough,
    /// while -460 leaves 80, which is not. At 1700 the second screen holds more of the window (320
    /// against 220), yet the first is expected.
    /// </summary>
    [Theory]
    [InlineData(100, 60, 0)]
    [InlineData(1800, 60, 0)]
    [InlineData(2400, -150, 1)]
    [InlineData(1880, 500, 1)]
    [InlineData(1700, 500, 0)]
    [InlineData(1500, 1060, 1)]
    [InlineData(-400, 60, 0)]
    [InlineData(-460, 60, -1)]
    [InlineData(5000, 60, -1)]
    [InlineData(100, -300, -1)]
    [InlineData(100, 1050, -1)]
    [InlineData(100, -10, -1)]
    public void A_place_counts_only_while_the_windows_top_edge_can_be_grabbed_on_a_screen(int x, int y, int screen)
    {
        var window = new ScreenRect(x, y, 540, 960);

        var holding = WindowFit.ScreenHolding(window, Screens);

        // A row's -1 means that no screen holds the window, so null is expected.
        Assert.Equal(screen < 0 ? null : Screens[screen], holding);
    }

    [Fact]
    public void A_window_narrower_than_the_grip_needs_only_its_own_width_on_the_screen()
        => Assert.NotNull(WindowFit.ScreenHolding(new ScreenRect(1820, 60, 100, 320), [new(0, 0, 1920, 1080)]));

    /// <summary>
    /// Width and height are cut separately, so the proportions may change: 1440 by 2560 becomes
    /// 1440 by 1080.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1440, 2560, 1440, 1080)]
    [InlineData(4000, 700, 1920, 700)]
    public void A_remembered_size_is_cut_down_to_its_screen(int width, int height, int fitWidth, int fitHeight)
        => Assert.Equal((fitWidth, fitHeight), WindowFit.Within(width, height, Screens[0]));
}
