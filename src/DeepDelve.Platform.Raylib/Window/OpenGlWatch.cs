using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DeepDelve.Platform.Services;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>
/// Reads Raylib's lines while it opens the window for the one failure it does not come through: a display that can
/// give the window no OpenGL (no GLX, too old a version, no pixel format to draw with). Raylib would go on with no
/// window and stop the process inside its own code, with nothing said; the game writes what is wrong to its log and
/// standard error and ends with <see cref="ExitCode"/> instead. Raylib's other lines of that moment go to the log too.
/// </summary>
internal static unsafe class OpenGlWatch
{
    /// <summary>What a game that could not start ends with.</summary>
    public const int ExitCode = 1;

    // GLFW's errors for "no such API", "no such version" and "no such pixel format": the window gets no OpenGL context.
    private static readonly string[] NoOpenGl = ["GLFW: Error: 65542 ", "GLFW: Error: 65543 ", "GLFW: Error: 65545 "];

    private static IRuntimeLog? _log;

    /// <summary>Runs <paramref name="open"/> (Raylib opening its window) with Raylib's lines read as above.</summary>
    public static void While(IRuntimeLog log, Action open)
    {
        _log = log;
        Raylib_cs.Raylib.SetTraceLogCallback(&OnLine);
        try { open(); }
        finally
        {
            Raylib_cs.Raylib.SetTraceLogCallback(null);
            _log = null;
        }
    }

    /// <summary>True when the line says the window can have no OpenGL context.</summary>
    public static bool MeansNoOpenGl(string line) => Array.Exists(NoOpenGl, line.StartsWith);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning || _log is not { } log) return;
        string line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (!MeansNoOpenGl(line))
        {
            log.Info($"Window: {line}");
            return;
        }
        log.Error($"Window: the display gives the game no OpenGL to draw with ({line}). The game needs OpenGL 3.3: " +
            "start it on a desktop with graphics drivers, not over a connection without them.");
        Environment.Exit(ExitCode);
    }
}
