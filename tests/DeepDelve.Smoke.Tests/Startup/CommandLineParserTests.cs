/*
 * Checks the command line parser without starting the game: which options a line yields, and which
 * lines it refuses. A parse result holds options or an error. The Parse helper asserts that there
 * is no error before it hands over the options, while the test of refused lines reads the raw
 * result.
 */
using DeepDelve.Platform.Services;
using DeepDelve.Startup;

namespace DeepDelve.Smoke.Tests.Startup;

public class CommandLineParserTests
{
    [Fact]
    public void No_arguments_give_the_desktop_defaults()
    {
        var options = Parse();
        Assert.Equal(AdMode.Video, options.Ads);
        Assert.Null(options.WindowSize);
        // The chain gives the first value that is set, so it is null just when all three are
        // unset.
        Assert.Null(options.DataDirectory ?? options.Language ?? options.ScreenshotPath);
        Assert.Null(options.Frames ?? options.Seed);
    }

    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        // A value follows as the next argument or after an equals sign. The size may use a capital
        // X, and -7 is taken as the seed's value although it begins with a dash.
        var options = Parse("--data-dir", "/tmp/dd", "--lang=zh-TW", "--ads", "instant", "--size=800X600",
            "--frames", "180", "--screenshot", "shot.png", "--seed", "-7");
        // The options are compared as a whole by value, so a value that strays into another
        // property fails too.
        Assert.Equal(new CommandLineOptions
        {
            DataDirectory = "/tmp/dd", Language = "zh-TW", Ads = AdMode.Instant, WindowSize = (800, 600),
            Frames = 180, ScreenshotPath = "shot.png", Seed = -7,
        }, options);
    }

    [Theory]
    [InlineData("off", AdMode.Off)]
    [InlineData("video", AdMode.Video)]
    [InlineData("instant", AdMode.Instant)]
    public void Ad_modes(string value, AdMode expected) => Assert.Equal(expected, Parse("--ads", value).Ads);

    /// <summary>
    /// Two separate parses, because one line with both options is refused.
    /// </summary>
    [Fact]
    public void An_export_and_an_import_name_their_files()
        => Assert.Equal(("out.json", "in.json"), (Parse("--export", "out.json").ExportPath, Parse("--import=in.json").ImportPath));

    [Fact]
    public void Help_and_the_version_are_asked_for() => Assert.Equal((true, true), (Parse("--help").ShowHelp, Parse("--version").ShowVersion));

    /// <summary>
    /// Rows are split at spaces, so "--size=" is one argument with an empty value. In "--data-dir
    /// --frames 3" the second option does not serve as the first one's value.
    /// </summary>
    [Theory]
    [InlineData("--size 0x0", "--size")]
    [InlineData("--size 540", "--size")]
    [InlineData("--size 540x", "--size")]
    [InlineData("--size x960", "--size")]
    [InlineData("--size 540x960x2", "--size")]
    [InlineData("--size -540x960", "--size")]
    [InlineData("--size 5.5x960", "--size")]
    [InlineData("--size 99999x960", "--size")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames ten", "--frames")]
    [InlineData("--seed 1e3", "--seed")]
    [InlineData("--seed 99999999999", "--seed")]
    [InlineData("--ads maybe", "--ads")]
    [InlineData("--bogus 1", "Unknown option \"--bogus\"")]
    [InlineData("stray", "Unexpected argument \"stray\"")]
    [InlineData("--lang", "--lang needs a value")]
    [InlineData("--data-dir --frames 3", "--data-dir needs a value")]
    [InlineData("--size=", "--size needs a value")]
    [InlineData("--help=yes", "--help takes no value")]
    [InlineData("--version=2", "--version takes no value")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames")]
    [InlineData("--export a.json --import b.json", "--export and --import go one at a time")]
    [InlineData("--import b.json --frames 10", "--import runs without a window")]
    [InlineData("--export", "--export needs a value: --export FILE")]
    public void Bad_command_lines_are_refused_with_a_reason(string commandLine, string reason)
    {
        var result = CommandLineParser.Parse(commandLine.Split(' '));
        // A refusal carries no options, so a caller cannot go on with half-read ones.
        Assert.Null(result.Options);
        Assert.Contains(reason, result.Error);
        Assert.DoesNotContain('\n', result.Error!);
    }

    private static CommandLineOptions Parse(params string[] args)
    {
        var result = CommandLineParser.Parse(args);
        Assert.Null(result.Error);
        return result.Options!;
    }
}
