/*
 * Checks how WindowMemory writes the window's placement to a file and reads it back, including
 * files that are damaged or only partly usable. Tests either write through Memory or put their own
 * text at its FilePath, then look at what Read returns. The log is shared by all instances within
 * a test, so it can be checked for messages afterwards. Each test case has its own temporary
 * directory.
 */
using DeepDelve.Platform.Raylib.Window;
using DeepDelve.Platform.Services;
using DeepDelve.Startup;

namespace DeepDelve.Smoke.Tests.Startup;

/// <summary>The window's record between runs: what is written is read back, and a file that is no good is passed over.</summary>
public sealed class WindowMemoryTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("deepdelve-window-").FullName;
    private readonly RuntimeLog _log = new();

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// Builds a new instance at every use, so a value read back must come from the file, as it
    /// would in the next run of the game.
    /// </summary>
    private WindowMemory Memory => new(_directory, _log);

    [Theory]
    [InlineData(340, 62, 600, 900, false)]
    [InlineData(-1500, -20, 540, 960, true)]
    public void What_is_written_is_read_back(int x, int y, int width, int height, bool fullscreen)
    {
        Assert.True(Memory.Write(new WindowPlacement(new ScreenRect(x, y, width, height), fullscreen)));

        var record = Memory.Read()!;

        // The cast gives the expected pair the same nullable type as Position.
        Assert.Equal(((int, int)?)(x, y), record.Position);
        Assert.Equal((width, height, fullscreen), (record.Width, record.Height, record.Fullscreen));
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Without_a_file_there_is_nothing_to_go_by() => Assert.Null(Memory.Read());

    /// <summary>
    /// The rows are broken JSON, an array in place of an object, a place without a size, sizes of
    /// the wrong type, and sizes that are zero or far too large.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"X\": 10, \"Y\": 20")]
    [InlineData("[540, 960]")]
    [InlineData("{\"X\": 10, \"Y\": 20}")]
    [InlineData("{\"Width\": \"wide\", \"Height\": \"tall\"}")]
    [InlineData("{\"Width\": 0, \"Height\": 960}")]
    [InlineData("{\"Width\": 540, \"Height\": 99999999}")]
    public void A_file_that_is_no_good_is_passed_over(string text)
    {
        File.WriteAllText(Memory.FilePath, text);

        Assert.Null(Memory.Read());
        // The file may be passed over, but not silently: something must be logged.
        Assert.NotEmpty(_log.Lines);
    }

    /// <summary>
    /// The place is missing, far out of range or of the wrong type. Only the place is dropped; size
    /// and fullscreen still count.
    /// </summary>
    [Theory]
    [InlineData("{\"Width\": 600, \"Height\": 900, \"Fullscreen\": true}")]
    [InlineData("{\"X\": 2000000000, \"Y\": 5, \"Width\": 600, \"Height\": 900, \"Fullscreen\": true}")]
    [InlineData("{\"X\": \"left\", \"Y\": 5, \"Width\": 600, \"Height\": 900, \"Fullscreen\": true}")]
    public void A_size_without_a_sound_place_keeps_its_size_and_opens_where_the_system_puts_it(string text)
    {
        File.WriteAllText(Memory.FilePath, text);

        var record = Memory.Read()!;

        Assert.Null(record.Position);
        Assert.Equal((600, 900, true), (record.Width, record.Height, record.Fullscreen));
    }

    [Fact]
    public void A_spoilt_file_gives_way_to_the_one_before()
    {
        Memory.Write(new WindowPlacement(new ScreenRect(10, 20, 600, 900), false));
        // The second write must keep the first record as a backup. Once the main file is spoilt,
        // Read is expected to return the older place (10, 20) and size.
        Memory.Write(new WindowPlacement(new ScreenRect(30, 40, 700, 1000), false));
        File.WriteAllText(Memory.FilePath, "{ spoilt");

        var record = Memory.Read()!;

        Assert.Equal(((int, int)?)(10, 20), record.Position);
        Assert.Equal((600, 900), (record.Width, record.Height));
    }
}
