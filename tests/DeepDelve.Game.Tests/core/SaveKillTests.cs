using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Testing;
using Xunit.Abstractions;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// A game saving in a loop is killed (SIGKILL, no chance to tidy up) at random moments, again and again on one data
/// directory; after each kill the game loads what the last confirmed save wrote, or the save that was on its way
/// when the kill came, never anything older. More kills: set <see cref="KillsVariable"/>.
/// </summary>
public sealed class SaveKillTests(ITestOutputHelper output) : IDisposable
{
    public const string KillsVariable = "DEEPDELVE_SAVE_KILLS";
    private const int DefaultKills = 6;
    private static readonly TimeSpan Watchdog = TimeSpan.FromMinutes(2);

    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_kill_at_any_moment_loses_no_confirmed_save()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out int n) ? n : DefaultKills;
        var random = new Random(20260102);
        double onDisk = GameManager.StartingGold;
        int losses = 0, inFlight = 0, duringStart = 0;
        var problems = new List<string>();
        for (int kill = 0; kill < kills; kill++)
        {
            var round = KillOnce(random);
            double loaded = Load();
            double confirmed = round.Confirmed ?? onDisk;
            if (round.Confirmed == null) duringStart++;
            if (loaded == round.Started && loaded != confirmed) inFlight++;
            else if (loaded != confirmed)
            {
                losses++;
                problems.Add($"kill {kill}: loaded {loaded}, the last confirmed save was {confirmed} (on its way: {round.Started})");
            }
            onDisk = loaded;
        }
        output.WriteLine($"Kills: {kills}; losses {losses}; the save on its way was found {inFlight} times; {duringStart} kills came before the first save.");
        Assert.True(losses == 0, string.Join("\n", problems));
    }

    /// <summary>Starts the saving game and kills it after a random number of saves (none: during its start) and a few milliseconds.</summary>
    private KillRound KillOnce(Random random)
    {
        // One kill in five comes while the game is still starting.
        int savesBeforeKill = random.Next(5) == 0 ? 0 : random.Next(1, 25);
        using var child = SavingChild.Start(_data.Path);
        var lines = new BlockingCollection<string>();
        child.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Add(e.Data); };
        child.BeginOutputReadLine();
        var stderr = child.StandardError.ReadToEndAsync();
        var watch = Stopwatch.StartNew();
        var said = new List<string>();
        int saves = 0;
        if (savesBeforeKill == 0) Thread.Sleep(random.Next(0, 400));
        while (saves < savesBeforeKill && watch.Elapsed < Watchdog && !child.HasExited)
        {
            if (!lines.TryTake(out string? line, 100)) continue;
            said.Add(line);
            if (line.StartsWith("saved ", StringComparison.Ordinal)) saves++;
        }
        Thread.Sleep(random.Next(0, 4));
        if (!child.HasExited) child.Kill();
        child.WaitForExit();
        Assert.True(saves >= savesBeforeKill, $"the saving game stopped or stalled before its saves: {stderr.Result}");
        said.AddRange(Drain(lines));

        double? confirmed = null, started = null;
        foreach (string line in said)
        {
            if (Gold(line, "saved ") is { } s) confirmed = s;
            if (Gold(line, "saving ") is { } g) started = g;
            if (line.StartsWith("failed ", StringComparison.Ordinal)) throw new InvalidOperationException($"a save failed: {line}");
        }
        return new KillRound(confirmed, started);
    }

    private static IEnumerable<string> Drain(BlockingCollection<string> lines)
    {
        while (lines.TryTake(out string? line)) yield return line;
    }

    private static double? Gold(string line, string prefix)
        => line.StartsWith(prefix, StringComparison.Ordinal) ? double.Parse(line[prefix.Length..], CultureInfo.InvariantCulture) : null;

    /// <summary>The gold of the game the data directory holds now, as a start of the game loads it.</summary>
    private double Load()
    {
        GameDriver.Start(new GameDriverOptions(_data.Path));
        return GameManager.Instance!.totalMoney;
    }
}
