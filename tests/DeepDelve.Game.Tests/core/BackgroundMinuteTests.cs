using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Timing;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// A window in the background runs its game a few long frames a second instead of sixty: a minute of it must come
/// out as a minute in front does, to the gold.
/// </summary>
public sealed class BackgroundMinuteTests
{
    private const double Minute = 60;

    [Fact]
    public void A_minute_in_the_background_pays_and_counts_down_as_a_minute_in_front()
    {
        var front = PlayAMinute(1.0 / 60);
        var behind = PlayAMinute(BackgroundPace.FrameSeconds);

        Assert.True(front.Gold > 0);
        Assert.Equal(front.Gold, behind.Gold);
        Assert.Equal(front.Board, behind.Board);
        // The cooldowns are single floats taken down a frame at a time: sixty frames a second lose a few hundredths of
        // a second a minute to rounding, ten lose less.
        Assert.Equal(front.SpinTime, behind.SpinTime, 0.05);
        Assert.Equal(front.GoldRushTime, behind.GoldRushTime, 0.05);
        Assert.Equal(front.GameTime, behind.GameTime, 1e-4);
        // Every fixed step is run: physics and triggers keep the same time.
        Assert.Equal(front.FixedTime, behind.FixedTime, 0.021);
    }

    /// <summary>What the minute paid and how far it counted the cooldowns down.</summary>
    private sealed record Outcome(double Gold, int[] Board, float SpinTime, float GoldRushTime, double GameTime, double FixedTime);

    private static Outcome PlayAMinute(double frameSeconds)
    {
        using var directory = new TempDataDirectory();
        SaveFiles.Write(directory.Path, BoardAtWorkUnderTheWheel());
        var game = GameDriver.Start(new GameDriverOptions(directory.Path) { FrameSeconds = frameSeconds });
        try
        {
            var gm = GameManager.Instance!;
            // The start-up frame is as long as any other: what the minute does is counted from after it.
            var time = game.Runtime.Time;
            double startedAt = time.TimeAsDouble, fixedAt = time.FixedTime, gold = gm.totalMoney;
            float spin = gm.SpinTime, goldRush = gm.GoldRushTime;
            game.Advance(Minute);
            return new Outcome(gm.totalMoney - gold, [.. gm.MinerPos], spin - gm.SpinTime, goldRush - gm.GoldRushTime,
                time.TimeAsDouble - startedAt, time.FixedTime - fixedAt);
        }
        finally
        {
            game.Quit();
        }
    }

    /// <summary>Eight miners at work, the wheel's x3 with minutes to run, the gold train cooling down, free slots for boxes.</summary>
    private static SaveRecord BoardAtWorkUnderTheWheel()
    {
        var record = SaveFiles.ContinuedGame();
        for (int i = 0; i < 8; i++)
        {
            record.MinerPos[i] = 3 * i + 1;
            record.MinerPosMap[i] = true;
            record.MinerMapVector[i] = new Vector3(-250 + 70 * i, 150, 0);
        }
        record.AdsGoldPower = 3;
        record.isSpin = false;
        record.SpinTime = 200;
        record.GoldRushTime = 500;
        return record;
    }
}
