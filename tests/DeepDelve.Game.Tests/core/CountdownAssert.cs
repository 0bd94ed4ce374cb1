namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// Cooldowns count down from the first frame on, so a value read after start-up may be one frame below
/// the one that was set.
/// </summary>
public static class CountdownAssert
{
    private const float OneFrame = 0.05f;

    public static void WithinAFrame(float expected, float actual) => Assert.InRange(actual, expected - OneFrame, expected);
}
