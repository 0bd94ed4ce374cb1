using System.Diagnostics;

namespace DeepDelve.Smoke.Tests.Window;

/// <summary>
/// An X display for the window: the one in DISPLAY, or else a virtual one started here with Xvfb when
/// it is installed (and stopped again on dispose). None at all: the window test is skipped.
/// </summary>
internal sealed class XDisplay : IDisposable
{
    private readonly Process? _xvfb;

    private XDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    public string Name { get; }

    public static XDisplay? Find()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display)) return new XDisplay(display, null);
        string? xvfb = FindOnPath("Xvfb");
        return xvfb == null ? null : StartVirtual(xvfb);
    }

    /// <summary>
    /// A virtual display of this test's own, whatever DISPLAY says, with Xvfb's <paramref name="options"/> (such as
    /// "-extension GLX" for one without OpenGL); null when Xvfb is not installed.
    /// </summary>
    public static XDisplay? StartOwn(string options = "") => FindOnPath("Xvfb") is { } xvfb ? StartVirtual(xvfb, options) : null;

    private static XDisplay StartVirtual(string xvfb, string options = "")
    {
        // -displayfd: Xvfb picks a free display number and writes it to us once it is ready.
        var start = new ProcessStartInfo(xvfb, $"-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp {options}".TrimEnd())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int number))
        {
            process.Kill();
            throw new InvalidOperationException("Xvfb started but named no display.");
        }
        return new XDisplay($":{number}", process);
    }

    public static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, program);
            if (dir.Length > 0 && File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        if (_xvfb == null) return;
        if (!_xvfb.HasExited) _xvfb.Kill();
        _xvfb.WaitForExit();
        _xvfb.Dispose();
    }
}
