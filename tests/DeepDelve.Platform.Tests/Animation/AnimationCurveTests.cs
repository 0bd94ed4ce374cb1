/*
 * Checks how AnimationCurve turns a time into a value: straight or eased between keys, held at the
 * end values outside them, and zero when there are no keys.
 */
using DeepDelve.Platform.Animation;

namespace DeepDelve.Platform.Tests.Animation;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void A_linear_curve_runs_straight_between_its_keys_and_holds_beyond_them(float time, float expected)
        => Assert.Equal(expected, AnimationCurve.Linear(0, 0, 1, 10).Evaluate(time), 4);

    /// <summary>
    /// The expected values fit 3t² - 2t³, which is flat at both ends: at 0.1 it gives 0.03 - 0.002
    /// = 0.028, where a straight line would give 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.028f)]
    [InlineData(0.9f, 0.972f)]
    public void An_ease_in_out_curve_starts_and_ends_slowly(float time, float expected)
        => Assert.Equal(expected, AnimationCurve.EaseInOut(0, 0, 1, 1).Evaluate(time), 3);

    [Fact]
    public void Keys_given_out_of_order_are_sorted_by_time()
    {
        var curve = new AnimationCurve(new Keyframe(1, 5), new Keyframe(0, 1), new Keyframe(2, 3));

        Assert.Equal([1f, 5f, 3f], new[] { 0f, 1f, 2f }.Select(curve.Evaluate));
    }

    [Fact]
    public void A_curve_without_keys_is_zero()
        => Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
}
