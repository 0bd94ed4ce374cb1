using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Mining;

/// <summary>A miner pays once a second of game time, whatever the frame rate: a busy board's hour pays the same at any.</summary>
public sealed class MinerIncomeTests
{
    private const int Miners = 12;
    private const double Hour = 3600;

    // 50 frames a second: frames of 0.02 s add up to a shade under a second, and each cycle used to wait a whole
    // frame more, paying 2 % less. The others happen to add up to a second exactly or a shade over.
    private static readonly int[] FrameRates = [30, 50, 60, 144];

    [Fact]
    public void An_hour_of_a_full_board_at_work_pays_every_miner_once_a_second_at_any_frame_rate()
    {
        // An hour at 144 frames a second is half a million frames: the games run side by side, one per thread.
        var shareOfFullPay = new double[FrameRates.Length];
        Parallel.For(0, FrameRates.Length, new ParallelOptions { MaxDegreeOfParallelism = FrameRates.Length },
            i => shareOfFullPay[i] = ShareOfFullPayOverAnHour(FrameRates[i]));

        var report = string.Join(", ", FrameRates.Select((rate, i) => $"{rate} fps: {shareOfFullPay[i]:P3}"));
        Assert.True(shareOfFullPay.All(share => Math.Abs(share - 1) <= 0.001), report);
    }

    /// <summary>What an hour at the frame rate pays, against a payment of every miner every second.</summary>
    private static double ShareOfFullPayOverAnHour(int framesPerSecond)
    {
        using var directory = new TempDataDirectory();
        SaveFiles.Write(directory.Path, FullBoardAtWork());
        var game = GameDriver.Start(new GameDriverOptions(directory.Path) { FrameSeconds = 1.0 / framesPerSecond });
        try
        {
            game.Advance(2); // past every miner's first cycle, which starts at a random moment
            double before = GameManager.Instance!.totalMoney;
            game.Advance(Hour);
            double paid = GameManager.Instance!.totalMoney - before;
            return paid / (Hour * EconomyTables.Gains.Take(Miners).Sum());
        }
        finally
        {
            game.Quit();
        }
    }

    /// <summary>Miners of levels 1 to 12, all of them at work in the mine.</summary>
    private static SaveRecord FullBoardAtWork()
    {
        var record = SaveFiles.ContinuedGame();
        for (int i = 0; i < Miners; i++)
        {
            record.MinerPos[i] = i + 1;
            record.MinerPosMap[i] = true;
            record.MinerMapVector[i] = new Vector3(-250 + 45 * i, 150, 0);
        }
        return record;
    }
}
