/*
 * Answers a refused command line, --help or --version with text alone, and hands the rest to
 * DesktopGame.Run, whose result becomes the exit code of the process.
 */
using DeepDelve.Game.Core;
using DeepDelve.Startup;

ParentConsole.AttachWhenGivenOptions(args);
var parsed = CommandLineParser.Parse(args);
if (parsed.Options is not { } options)
{
    Console.Error.WriteLine($"DeepDelve: {parsed.Error}");
    Console.Error.WriteLine(CommandLineParser.Usage);
    return DesktopGame.ExitBadArguments;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLineParser.Usage);
    return 0;
}
if (options.ShowVersion)
{
    Console.WriteLine(GameVersion.Title);
    return 0;
}
return DesktopGame.Run(options);
