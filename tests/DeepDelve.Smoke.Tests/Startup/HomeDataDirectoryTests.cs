using DeepDelve.Smoke.Tests.Window;

namespace DeepDelve.Smoke.Tests.Startup;

/// <summary>Where the built game keeps its data when the player gives no --data-dir.</summary>
public sealed class HomeDataDirectoryTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("deepdelve-home-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_data_goes_under_the_home_folder_even_one_not_made_yet_never_into_the_folder_started_from(bool homeExists)
    {
        string home = Path.Combine(_root, "home"), startedIn = Directory.CreateDirectory(Path.Combine(_root, "started-in")).FullName;
        if (homeExists) Directory.CreateDirectory(home);

        // An export of a game never played fails, but only after the data directory is taken: no window is needed.
        BuiltGame.Run(["--export", Path.Combine(_root, "out.json")], player: new BuiltGame.Player(home, startedIn));

        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "DeepDelve", "deepdelve.lock")), "the data directory is not under the home folder");
        Assert.Empty(Directory.EnumerateFileSystemEntries(startedIn));
    }
}
