using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Storage;
using DeepDelve.Platform.UI;
using DeepDelve.Testing;
using DeepDelve.Tests.Shared;
using Xunit.Abstractions;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// Spoiled saves, each over an older sound save as its backup: every one starts a game that plays and saves, keeping
/// every field the spoiling left sound; a save of which nothing can be read gives the backup's game, whole. The harness times each start and reports the slowest;
/// a start that never ends is caught by a watchdog, not timed. A longer run: see <see cref="MixesVariable"/> and
/// <see cref="EveryValueVariable"/> (tools/save-torture.sh sets them).
/// </summary>
public sealed class SaveMutationTests(ITestOutputHelper output)
{
    public const string MixesVariable = "DEEPDELVE_SAVE_MIXES";

    /// <summary>Set to 1 to spoil every field with every bad value, not a handful each.</summary>
    public const string EveryValueVariable = "DEEPDELVE_SAVE_EVERY_VALUE";
    private const int Seed = 20260101;
    private const int DefaultMixes = 40;

    // Far beyond any start, so only a start that hangs meets it.
    private static readonly TimeSpan Watchdog = TimeSpan.FromMinutes(2);

    [Fact]
    public async Task Every_spoiled_save_starts_a_playable_game_that_keeps_every_sound_field()
    {
        int mixes = int.TryParse(Environment.GetEnvironmentVariable(MixesVariable), out int n) ? n : DefaultMixes;
        var cases = SaveMutations.Build(Seed, mixes, everyValue: Environment.GetEnvironmentVariable(EveryValueVariable) == "1");
        var sound = StartedFields(SaveMutations.Fixture);
        var older = StartedFields(SaveMutations.OlderSave);
        Assert.NotEqual(sound["totalMoney"], older["totalMoney"]);
        var failures = new ConcurrentBag<string>();
        var times = new ConcurrentBag<(string Name, TimeSpan Time)>();
        var watch = Stopwatch.StartNew();
        // Games run side by side, one to a thread, each on a data directory of its own.
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) };
        await Parallel.ForEachAsync(cases, parallel, async (mutation, _) =>
        {
            var started = Stopwatch.StartNew();
            var run = Task.Run(() => Check(mutation, mutation.Unreadable ? older : sound));
            string? failure = await Task.WhenAny(run, Task.Delay(Watchdog)) == run ? await run : $"the game did not start within {Watchdog.TotalMinutes} minutes";
            times.Add((mutation.Name, started.Elapsed));
            if (failure != null) failures.Add($"{mutation.Name}: {failure}");
        });
        var slowest = times.MaxBy(t => t.Time);
        output.WriteLine($"Spoiled saves: {cases.Count} tried, {failures.Count} failed; {watch.Elapsed.TotalSeconds:0.0} s in all, slowest {slowest.Time.TotalMilliseconds:0} ms ({slowest.Name}).");
        Assert.True(failures.Count == 0, $"{failures.Count} of {cases.Count} spoiled saves went wrong:\n" + string.Join("\n", failures.Take(40)));
    }

    [Fact]
    public void The_corpus_spoils_every_field_of_the_record()
    {
        var spoilt = SaveMutations.Build(Seed, randomMixes: 0).SelectMany(m => m.Spoilt).ToHashSet();
        Assert.DoesNotContain(typeof(SaveRecord).GetProperties(), p => !spoilt.Contains(p.Name));
    }

    /// <summary>The game state as a start leaves it from this save with no backup.</summary>
    private static Dictionary<string, string> StartedFields(string save)
    {
        using var data = new TempDataDirectory();
        SaveFiles.WriteText(data.Path, save);
        GameDriver.Start(new GameDriverOptions(data.Path));
        return FieldsAfterStart(GameManager.Instance!.State);
    }

    private static string? Check(SaveMutation mutation, Dictionary<string, string> sound)
    {
        try
        {
            var (driver, fields, data) = Start(mutation);
            using (data)
            {
                var kept = FieldsAfterStart(fields);
                var lost = sound.Keys.Where(f => !mutation.Spoilt.Contains(f) && kept[f] != sound[f]).ToList();
                if (lost.Count > 0) return "sound fields came back otherwise: " + string.Join(", ", lost.Select(f => $"{f} {Cut(kept[f])} instead of {Cut(sound[f])}"));
                return Plays(driver);
            }
        }
        catch (Exception e)
        {
            return e.ToString();
        }
    }

    /// <summary>The game buys, runs and saves on quit a file that holds the gold it had, logging no failure.</summary>
    private static string? Plays(GameDriver driver)
    {
        var gm = GameManager.Instance!;
        if (string.IsNullOrEmpty(driver.Get<Text>("TotalMoney").Content)) return "the gold counter is blank";
        driver.Click("BuyButton");
        driver.Advance(0.5);
        if (!double.IsFinite(gm.totalMoney) || gm.totalMoney < 0) return $"the gold is {gm.totalMoney}";
        if (gm.MinerPos.Length != 12 || gm.MinerPos.Any(p => p is < 0 or > 60 && p != GameManager.BoxMarker)) return "the board is out of shape";
        double gold = gm.totalMoney;
        driver.Quit();
        if (gm.LastSaveFailed) return "the save on quit failed";
        double reloaded = SaveFiles.Deserialize(File.ReadAllText(driver.SavePath)).totalMoney;
        var failures = driver.LogLines.Where(l => l.Contains(" failed: ", StringComparison.Ordinal) || l.StartsWith("Start-up step", StringComparison.Ordinal)).ToList();
        if (failures.Count > 0) return "logged " + Cut(failures[0]);
        return reloaded == gold ? null : $"saved {gold} gold and came back with {reloaded}";
    }

    private static (GameDriver Driver, SaveRecord Fields, TempDataDirectory Data) Start(SaveMutation mutation)
    {
        var data = new TempDataDirectory();
        string path = SaveFiles.PathIn(data.Path);
        File.WriteAllText(AtomicFile.BackupPath(path), SaveMutations.OlderSave);
        if (mutation.Text != null) File.WriteAllText(path, mutation.Text);
        else NotAFile.PutAt(mutation.NotAFile!, path, "\"totalMoney\": 1");
        var driver = GameDriver.Start(new GameDriverOptions(data.Path));
        return (driver, GameManager.Instance!.State, data);
    }

    /// <summary>Every field of the game state as the save writes it.</summary>
    private static Dictionary<string, string> FieldsAfterStart(SaveRecord state)
    {
        using var json = JsonDocument.Parse(SaveFiles.Serialize(state));
        return json.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText());
    }

    private static string Cut(string text) => text.Length > 80 ? text[..80] + "…" : text;
}
