using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Core;

namespace DeepDelve.Game.Tests;

/// <summary>
/// Each member of the saved game has one folder that writes it; the others ask that folder's operation (the box marker
/// goes through the board, a free reward through core's <c>GrantWithoutVideo</c>, a cooldown through core's
/// <c>StartSpinCooldown</c>). Read from the compiled game: a write anywhere else fails with the member and the file.
/// The record's own making is the exception: the load, its repair, the forwarders and the start-up sequence, all in
/// core, which set every member when a game starts.
/// </summary>
public class StateOwnershipTests
{
    /// <summary>Every saved member and the one folder that writes it.</summary>
    public static readonly Dictionary<string, string> Owners = new()
    {
        ["totalMoney"] = "core", ["TotalMergecount"] = "core", ["MaxMiner"] = "core", ["iBoxNumber"] = "core",
        ["GainPerSecMiner"] = "core", ["DefaultMinerCost"] = "core", ["Mineincrement"] = "core", ["minerPosVector"] = "core",
        ["RewardMinerPower"] = "core", ["Maxtime"] = "core", ["Language_Type"] = "core",
        ["adsIndex"] = "core", ["BoxRewardMoney"] = "core", ["timerewardDoublemoney"] = "core",
        ["isSpin"] = "core", ["SpinTime"] = "core", ["MaxSpinTime"] = "core", ["AdsGoldPower"] = "core",
        ["GoldRushTime"] = "core", ["DefaultGoldRushTime"] = "core",
        ["MinerPos"] = "board", ["MinerPosMap"] = "board", ["MinerMapVector"] = "board", ["MaxMergetNumber"] = "board",
        ["minerNumber"] = "board", ["TotalGetMinerCount"] = "board", ["MinerGetParticlePoolIndex"] = "board",
        ["TextEffectCount"] = "mining",
        ["bSpeedUp"] = "rewards", ["bStartAdsSpeedUp"] = "rewards", ["SpeedTime"] = "rewards",
        ["BGM"] = "ui", ["Fx"] = "ui", ["Istutorial"] = "ui", ["TutorialIndex"] = "ui",
        ["bEndSpinTutorial"] = "ui", ["bEndTrainTutorial"] = "ui",
    };

    /// <summary>The files that make the record whole: they may set any member.</summary>
    private static readonly string[] RecordMakers = ["core/SaveRecordRepair.cs", "core/GameManager.State.cs", "core/GameManager.StartUp.cs"];

    private static readonly Lazy<List<StateWrite>> Writes =
        new(() => StateWrites.In(typeof(GameManager).Assembly.Location, typeof(SaveRecord), typeof(GameManager)));

    private static readonly string[] MemberNames = [.. typeof(SaveRecord).GetProperties().Select(p => p.Name).Order()];

    public static TheoryData<string> Members() => [.. MemberNames];

    [Fact]
    public void Every_saved_member_has_an_owner()
        => Assert.Equal(MemberNames, Owners.Keys.Order());

    [Theory]
    [MemberData(nameof(Members))]
    public void Only_the_owner_writes_a_saved_member(string member)
    {
        Assert.True(Owners.TryGetValue(member, out string? owner), $"{member} has no owner: name its folder in {nameof(Owners)}.");
        var strangers = Breaches(Writes.Value, member, owner).ToList();
        Assert.True(strangers.Count == 0,
            $"{member} belongs to {owner}/, but is written in: " + string.Join(", ", strangers.Select(w => $"{w.File} ({w.Type})")));
    }

    /// <summary>The check sees a write: a member assigned in a folder not its own fails, with the member and the file named.</summary>
    [Fact]
    public void A_write_planted_outside_the_owner_is_found()
    {
        string planted = typeof(PlantedWrite).Assembly.Location;
        var writes = StateWrites.In(planted, typeof(SaveRecord), typeof(GameManager)).Where(w => w.Type == typeof(StateOwnershipTests).FullName).ToList();

        Assert.Contains(Breaches(writes, "adsIndex", "core"), w => w.File.EndsWith("StateOwnershipTests.cs", StringComparison.Ordinal));
        Assert.Contains(Breaches(writes, "MinerPos", "board"), w => w.File.EndsWith("StateOwnershipTests.cs", StringComparison.Ordinal));
        Assert.Contains(Breaches(writes, "TotalGetMinerCount", "board"), w => w.File.EndsWith("StateOwnershipTests.cs", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_reads_the_files_of_the_game()
        => Assert.Contains(Writes.Value, w => w.Member == "MinerPos" && Folder(w.File) == "board");

    private static IEnumerable<StateWrite> Breaches(IEnumerable<StateWrite> writes, string member, string owner)
        => writes.Where(w => w.Member == member && Folder(w.File) != owner && !IsRecordMaker(w.File));

    /// <summary>The folder of a file of the game ("core/GameManager.cs" is in "core"); a file elsewhere is its full path.</summary>
    private static string Folder(string file)
    {
        string relative = GameRelative(file);
        int slash = relative.IndexOf('/');
        return slash < 0 ? relative : relative[..slash];
    }

    private static bool IsRecordMaker(string file)
        => RecordMakers.Contains(GameRelative(file)) || file.EndsWith("SaveRecordJson.SaveRecord.g.cs", StringComparison.Ordinal);

    private static string GameRelative(string file)
    {
        string path = file.Replace('\\', '/');
        const string game = "/src/DeepDelve.Game/";
        int at = path.LastIndexOf(game, StringComparison.Ordinal);
        return at < 0 ? path : path[(at + game.Length)..];
    }

    /// <summary>Writes as a stranger would make them, for the check to find.</summary>
    private static class PlantedWrite
    {
        public static void Write(GameManager game)
        {
            game.adsIndex = RewardCodes.Spin;
            game.MinerPos[0] = game.iBoxNumber;
            game.TotalGetMinerCount[0] += 1;
        }
    }
}
