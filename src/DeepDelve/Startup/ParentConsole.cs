using System.Runtime.InteropServices;

namespace DeepDelve.Startup;

/// <summary>
/// The Windows game is a windowed program, which has no console of its own: started from a terminal with options
/// (<c>--help</c>, <c>--version</c>, <c>--export</c>, a bad argument), it writes its lines into the terminal that
/// started it. A double click passes no option and opens no console. Elsewhere the game always has its terminal's.
/// </summary>
internal static class ParentConsole
{
    private const int AttachParentProcess = -1;

    /// <summary>Takes the console of the terminal that started the game, when there is one and the game was given options.</summary>
    public static void AttachWhenGivenOptions(string[] args)
    {
        if (args.Length == 0 || !OperatingSystem.IsWindows()) return;
        _ = AttachConsole(AttachParentProcess);
    }

    // Nonzero when attached; a game with no terminal behind it has nothing to attach to, and needs none.
    [DllImport("kernel32.dll")]
    private static extern int AttachConsole(int processId);
}
