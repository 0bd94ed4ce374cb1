using DeepDelve.Game.Art;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Game.Tests.Art;

/// <summary>Draws the game's pictures once, on a worker thread as the loader does, for all the art tests.</summary>
public sealed class DrawnArtFixture
{
    public PictureLibrary Library { get; } = new();
    public IReadOnlyList<float> Progress { get; }

    public DrawnArtFixture()
    {
        var progress = new List<float>();
        Task.Run(() => GameArt.DrawAll(Library, value => progress.Add(value))).GetAwaiter().GetResult();
        Progress = progress;
    }

    /// <summary>Every name the game may ask for: the constants of <see cref="ArtNames"/> and the sixty miners.</summary>
    public static IEnumerable<string> AllNames() =>
        typeof(ArtNames).GetFields()
            .Where(field => field is { IsLiteral: true } && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat(Enumerable.Range(1, ArtNames.MinerLevels).Select(ArtNames.Miner))
            .Concat(Enum.GetValues<DeepDelve.Game.Core.AchievementKind>().Select(ArtNames.Medal));
}
