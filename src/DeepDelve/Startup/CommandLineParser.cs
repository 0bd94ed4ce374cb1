/*
 * Turns the argument list into one options record, or stops at the first problem with its reason.
 * Parse goes from left to right, splits an argument into name and value, and lets Apply check the
 * value and replace the record with a copy that holds it, so a repeated option keeps its last
 * value. Rules between options wait until the loop is over, which makes their order on the command
 * line irrelevant. An option that takes a value has to be known to IsKnown, ValueName and Apply
 * alike.
 */
using System.Globalization;
using DeepDelve.Platform.Services;

namespace DeepDelve.Startup;

/// <summary>
/// Reads the command line: "--name value" or "--name=value". Anything it does not know, a missing or
/// malformed value, a screenshot without a frame count, or an export or import with another of them or with the
/// window's frames is refused with a one-line reason.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Both ends are allowed: 100x16384 passes, 99x960 is refused.
    /// </summary>
    public const int MinWindowSide = 100, MaxWindowSide = 16384;

    public const string Usage = """
        Usage: DeepDelve [options]
          --data-dir DIR            where the save, the preferences and the log live
          --lang CODE               the device language the game sees (ko, en, ja, zh-TW, zh-CN, vi, or any other)
          --ads video|instant|off   the simulated rewarded videos (default: video)
          --size WxH                window size in pixels (default: as it was left, else 540x960)
          --frames N                quit, as the window's close would, after N frames
          --screenshot FILE         with --frames: write the last frame as PNG
          --seed N                  the random seed
          --export FILE             write the game of the data directory to FILE, and exit
          --import FILE             make the game in FILE the one of the data directory, and exit
          --version                 print the game's version
          --help                    show this text
        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // A bare "--" is refused as well, and so is a single-dash word such as "-h".
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                return CommandLineResult.Fail($"Unexpected argument \"{arg}\".");
            string name = arg, inlineValue = "";
            bool hasInline = false;
            // The split is at the first equals sign, so the value may hold more of them:
            // --data-dir=a=b gives a=b.
            int equals = arg.IndexOf('=');
            if (equals > 0)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
                hasInline = true;
            }
            // These two do not end the parse: --help followed by an unknown option is still
            // refused.
            if (name is "--help" or "--version")
            {
                if (hasInline) return CommandLineResult.Fail($"{name} takes no value.");
                options = name == "--help" ? options with { ShowHelp = true } : options with { ShowVersion = true };
                continue;
            }
            if (!IsKnown(name)) return CommandLineResult.Fail($"Unknown option \"{name}\".");
            // Without an inline value the next argument is used up, unless it starts with two
            // dashes: --seed -5 reads -5, but --export --help leaves --export without a value. A
            // value that does start with two dashes needs the equals form.
            string? value = hasInline ? inlineValue : i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            if (string.IsNullOrWhiteSpace(value)) return CommandLineResult.Fail($"{name} needs a value: {name} {ValueName(name)}.");
            string? error = Apply(ref options, name, value);
            if (error != null) return CommandLineResult.Fail(error);
        }
        if (options.ScreenshotPath != null && options.Frames == null)
            return CommandLineResult.Fail("--screenshot needs --frames N: the screenshot is of the last frame.");
        if (options.ExportPath != null && options.ImportPath != null)
            return CommandLineResult.Fail("--export and --import go one at a time.");
        // Testing the frames covers the screenshot too, since a screenshot without frames was
        // refused above.
        if ((options.ExportPath ?? options.ImportPath) != null && options.Frames != null)
            return CommandLineResult.Fail($"{(options.ExportPath != null ? "--export" : "--import")} runs without a window: --frames and --screenshot do not go with it.");
        return CommandLineResult.Ok(options);
    }

    private static bool IsKnown(string name) => name is "--data-dir" or "--lang" or "--ads" or "--size" or "--frames" or "--screenshot" or "--seed"
        or "--export" or "--import";

    private static string ValueName(string name) => name switch
    {
        "--data-dir" => "DIR",
        "--lang" => "CODE",
        "--ads" => "video|instant|off",
        "--size" => "WxH",
        "--screenshot" or "--export" or "--import" => "FILE",
        _ => "N",
    };

    /// <summary>
    /// Returns null once the value is set, else the reason; on a refusal the options stay as they
    /// were.
    /// </summary>
    private static string? Apply(ref CommandLineOptions options, string name, string value)
    {
        switch (name)
        {
            case "--data-dir": options = options with { DataDirectory = value }; return null;
            case "--lang": options = options with { Language = value }; return null;
            case "--screenshot": options = options with { ScreenshotPath = value }; return null;
            case "--export": options = options with { ExportPath = value }; return null;
            case "--import": options = options with { ImportPath = value }; return null;
            case "--ads":
                AdMode? mode = value switch { "video" => AdMode.Video, "instant" => AdMode.Instant, "off" => AdMode.Off, _ => null };
                if (mode == null) return $"--ads is video, instant or off, not \"{value}\".";
                options = options with { Ads = mode.Value };
                return null;
            case "--size":
                if (!TryParseSize(value, out int width, out int height))
                    return $"--size wants WIDTHxHEIGHT in pixels, each from {MinWindowSide} to {MaxWindowSide}, such as 540x960; got \"{value}\".";
                options = options with { WindowSize = (width, height) };
                return null;
            case "--frames":
                // NumberStyles.None takes digits alone, so "+5", "-5" and " 5" fail, as does a
                // number too big for an int; zero parses and is refused by the second test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    return $"--frames wants a whole number of frames, 1 or more; got \"{value}\".";
                options = options with { Frames = frames };
                return null;
            // Stands for --seed, the one name IsKnown lets through that has no case above; a name
            // added there without its own case would be read as a seed.
            default:
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return $"--seed wants a whole number from {int.MinValue} to {int.MaxValue}; got \"{value}\".";
                options = options with { Seed = seed };
                return null;
        }
    }

    /// <summary>
    /// Needs exactly two numbers around one x of either case: "540X960" passes, while "540x" and
    /// "540x960x2" fail. The out values count only when the result is true, since an out-of-range
    /// width is still left in them.
    /// </summary>
    private static bool TryParseSize(string value, out int width, out int height)
    {
        width = height = 0;
        var parts = value.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }
}
