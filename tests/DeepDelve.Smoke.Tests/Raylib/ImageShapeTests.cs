/*
 * Checks the outlines that ImageShape.Build produces for partly filled, radial and rounded
 * rectangles by measuring them instead of listing their points. Each test gets its points from the
 * local Build helper and passes them to Area or Bounds, or checks them one by one. Shapes are
 * centred on the origin with y growing upwards, so a 200 by 200 square runs from -100 to 100 on
 * both axes.
 */
using System.Numerics;
using DeepDelve.Platform.Raylib.Drawing;
using DeepDelve.Platform.UI;

namespace DeepDelve.Smoke.Tests.Raylib;

public class ImageShapeTests
{
    private static readonly Vector2 Square = new(200, 200);
    private static readonly Vector2 Bar = new(600, 40);

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f)]
    [InlineData(FillMethod.Horizontal, 0.62f)]
    [InlineData(FillMethod.Vertical, 0.4f)]
    [InlineData(FillMethod.Vertical, 0.9f)]
    public void A_straight_fill_covers_its_share_of_the_rectangle(FillMethod method, float fill)
    {
        var shape = Build(Bar, 0, method, fill);
        // The 1 is a number of decimal places. For the first row, 0.25 of 600 by 40 is an area of
        // 6000.
        Assert.Equal(fill * Bar.X * Bar.Y, Area(shape), 1);
    }

    [Fact]
    public void Horizontal_fill_grows_from_the_left_and_vertical_from_the_bottom()
    {
        var horizontal = Bounds(Build(Bar, 0, FillMethod.Horizontal, 0.25f));
        // The bar starts at -300, and a quarter of its 600 width is 150, so the fill ends at -150.
        Assert.Equal((-300f, -150f), (horizontal.Min.X, horizontal.Max.X));
        var vertical = Bounds(Build(Square, 0, FillMethod.Vertical, 0.25f));
        Assert.Equal((-100f, -50f), (vertical.Min.Y, vertical.Max.Y));
    }

    /// <summary>From a square's centre, every eighth of a turn sweeps an eighth of its area.</summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.875f)]
    public void A_radial_fill_covers_its_share_of_a_square(float fill)
        => Assert.Equal(fill * Square.X * Square.Y, Area(Build(Square, 0, FillMethod.Radial360, fill)), 1);

    [Fact]
    public void A_radial_fill_sweeps_clockwise_from_twelve_o_clock()
    {
        var quarter = Bounds(Build(Square, 0, FillMethod.Radial360, 0.25f));
        // The first quarter turn is the upper right one: it runs from the centre (0, 0) to the
        // corner (100, 100).
        Assert.Equal((0f, 0f, 100f, 100f), (quarter.Min.X, quarter.Min.Y, quarter.Max.X, quarter.Max.Y));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Radial360)]
    public void Nothing_is_drawn_at_fill_zero_and_the_whole_outline_at_one(FillMethod method)
    {
        // A fill outside 0 to 1 counts as the nearer end: -0.5 draws nothing and 1.5 the whole
        // square.
        Assert.Empty(Build(Square, 0, method, 0));
        Assert.Empty(Build(Square, 0, method, -0.5f));
        Assert.Equal(Square.X * Square.Y, Area(Build(Square, 0, method, 1)), 1);
        Assert.Equal(Square.X * Square.Y, Area(Build(Square, 0, method, 1.5f)), 1);
    }

    [Fact]
    public void Rounded_corners_cut_the_corners_and_stay_inside_the_rectangle()
    {
        var rounded = Build(Bar, 20, FillMethod.Horizontal, 1);
        float cornerLoss = (4 - MathF.PI) * 20 * 20;
        // Each corner loses a square of side 20 minus a quarter circle, about 343 for all four.
        // The last argument is a tolerance of 120, which allows for arcs made of straight pieces
        // but still fails if the corners are not cut at all.
        Assert.Equal(Bar.X * Bar.Y - cornerLoss, Area(rounded), Bar.X * Bar.Y * 0.005f);
        Assert.All(rounded, p => Assert.True(MathF.Abs(p.X) <= 300.01f && MathF.Abs(p.Y) <= 20.01f));
    }

    [Fact]
    public void A_radius_larger_than_the_rectangle_makes_a_pill_not_a_tangle()
    {
        // A radius of 500 is far beyond half the bar's height, yet the shape must still reach both
        // ends at -300 and 300.
        var pill = Build(Bar, 500, FillMethod.Horizontal, 1);
        var bounds = Bounds(pill);
        Assert.Equal(-300, bounds.Min.X, 2);
        Assert.Equal(300, bounds.Max.X, 2);
        Assert.True(Area(pill) > 0);
    }

    private static Vector2[] Build(Vector2 size, float radius, FillMethod method, float fill)
    {
        var points = new Vector2[ImageShape.MaxPoints];
        // Build fills the caller's buffer and returns how many points it wrote; the rest of the
        // buffer is cut off.
        int count = ImageShape.Build(size, radius, method, fill, points);
        return points[..count];
    }

    /// <summary>Area of the fan from the first point, as the painter draws it.</summary>
    private static float Area(Vector2[] fan)
    {
        float area = 0;
        for (int i = 1; i < fan.Length - 1; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            // Half the cross product is a triangle's area. Taking it as positive makes the winding
            // direction irrelevant. Fewer than three points give 0.
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] points)
    {
        // Starting from the opposite extremes lets the first point replace both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Rounding to three decimals lets the tests compare the corners exactly.
        return (Round(min), Round(max));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
