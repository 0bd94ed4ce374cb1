/*
 * Checks how WindowMemory keeps the window's place, size and fullscreen state, against real files
 * in a temporary directory. A test puts a record on disk, through Write or as raw text at
 * FilePath, and reads it back through a new WindowMemory, so only the disk links the two steps.
 * Reading ends in one of three ways: a whole record, a record whose Position is null, or null when
 * no usable size is found. The log is shared by the instances of one test, which lets some tests
 * also check what was reported.
 */
using DeepDelve.Platform.Raylib.Window;
using DeepDelve.Platform.Services;
using DeepDelve.Startup;

namespace DeepDelve.Smoke.Tests.Startup;

/// <summary>The window's record between runs: what is written is read back, and a file that is no good is passed over.</summary>
public sealed class WindowMemoryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with an empty
    /// directory and an empty log.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("deepdelve-window-").FullName;
    private readonly RuntimeLog _log = new();

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// Each use makes another instance, so a Read cannot be answered from what an earlier Write
    /// left in memory.
    /// </summary>
    private WindowMemory Memory => new(_directory, _log);

    [Theory]
    [InlineData(340, 62, 600, 900, false)]
    [InlineData(-1500, -20, 540, 960, true)]
    public void What_is_written_is_read_back(int x, int y, int width, int height, bool fullscreen)
    {
        Assert.True(Memory.Write(new WindowPlacement(new ScreenRect(x, y, width, height), fullscreen)));

        var record = Memory.Read()!;

        Assert.Equal(((int, int)?)(x, y), record.Position);
        Assert.Equal((width, height, fullscreen), (record.Width, record.Height, record.Fullscreen));
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Without_a_file_there_is_nothing_to_go_by() => Assert.Null(Memory.Read());

    /// <summary>
    /// The fourth case is sound JSON without a size; the last two have whole numbers that no window
    /// can have. All must give null and leave a line in the log.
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
        Assert.NotEmpty(_log.Lines);
    }

    /// <summary>
    /// 2000000000 fits an int but is still refused as a place. A bad X drops the whole position,
    /// though Y is a plain 5, while size and fullscreen survive.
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

    /// <summary>
    /// -2147483648 has no positive counterpart in an int, so taking its absolute value would
    /// overflow; -2147483649 does not fit an int at all. One million either way is still accepted.
    /// </summary>
    [Theory]
    [InlineData("-2147483648", "5", true)]
    [InlineData("5", "-2147483648", true)]
    [InlineData("2147483647", "-2147483648", true)]
    [InlineData("-2147483649", "5", true)]
    [InlineData("-1000000", "1000000", false)]
    public void A_place_at_the_ends_of_the_whole_numbers_is_read_without_overflow(string x, string y, bool passedOver)
    {
        File.WriteAllText(Memory.FilePath, $"{{\"X\": {x}, \"Y\": {y}, \"Width\": 600, \"Height\": 900}}");

        var record = Memory.Read()!;

        Assert.Equal(passedOver, record.Position == null);
        Assert.Equal((600, 900), (record.Width, record.Height));
    }

    [Theory]
    [InlineData("-2147483648", "900")]
    [InlineData("600", "2147483647")]
    [InlineData("9223372036854775807", "900")]
    public void A_size_at_the_ends_of_the_whole_numbers_is_no_window_s(string width, string height)
    {
        File.WriteAllText(Memory.FilePath, $"{{\"X\": -2147483648, \"Y\": 2147483647, \"Width\": {width}, \"Height\": {height}}}");

        Assert.Null(Memory.Read());
    }

    /// <summary>Bytes that are not UTF-8 where they stand, as a disk or an editor could leave them.</summary>
    [Theory]
    [InlineData("{\"X\": 10, \"Y\": 20, \"Wid\xC3th\": 600, \"Height\": 900}", false)]
    [InlineData("{\"X\": 10, \"Y\": 20, \"Width\": 600, \"Height\": 900, \"Full\xFFscreen\": true}", true)]
    [InlineData("{\"X\": 10, \"Y\": 20, \"Width\": 600, \"Height\": 900, \"Fullscreen\": \"\xC3\"}", true)]
    [InlineData("{\"X\": 10\xC3, \"Y\": 20, \"Width\": 600, \"Height\": 900}", false)]
    public void Bytes_that_are_not_text_leave_the_window_opening_as_before_or_as_on_a_first_run(string text, bool sizeKept)
    {
        // Latin1 turns each character up to U+00FF into the one byte of that value, so \xC3 lands
        // as a lone byte; WriteAllText would encode it as valid UTF-8.
        File.WriteAllBytes(Memory.FilePath, System.Text.Encoding.Latin1.GetBytes(text));

        var record = Memory.Read();

        Assert.Equal(sizeKept, record != null);
        // Where the size survives, the damage is in the Fullscreen name or value, so fullscreen
        // falls back to false.
        if (record != null) Assert.Equal((600, 900, false), (record.Width, record.Height, record.Fullscreen));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error || l.Message.Contains("first size"));
    }

    [Fact]
    public void A_spoilt_file_gives_way_to_the_one_before()
    {
        // Two writes are needed: the second makes the first the earlier record, and the read must
        // return its 10, 20 and 600 by 900.
        Memory.Write(new WindowPlacement(new ScreenRect(10, 20, 600, 900), false));
        Memory.Write(new WindowPlacement(new ScreenRect(30, 40, 700, 1000), false));
        File.WriteAllText(Memory.FilePath, "{ spoilt");

        var record = Memory.Read()!;

        Assert.Equal(((int, int)?)(10, 20), record.Position);
        Assert.Equal((600, 900), (record.Width, record.Height));
    }
}
