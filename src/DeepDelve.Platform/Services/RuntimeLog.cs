namespace DeepDelve.Platform.Services;

/// <summary>
/// Keeps the lines in memory (the newest few thousand) and appends them to a file when one is given.
/// A log file that cannot be written is given up on quietly: logging never stops the game. Worker threads
/// (drawing pictures, loading the font) may log too.
/// </summary>
public sealed class RuntimeLog(string? filePath = null, bool echoToConsole = false) : IRuntimeLog
{
    private const int MaxLines = 5000;
    private readonly List<LogLine> _lines = new();
    private readonly object _gate = new();
    private StreamWriter? _file = OpenFile(filePath);

    public IReadOnlyList<LogLine> Lines => _lines;

    public void Info(string message) => Add(new LogLine(LogLevel.Info, message));

    public void Error(string message) => Add(new LogLine(LogLevel.Error, message));

    private void Add(LogLine line)
    {
        lock (_gate) Write(line);
    }

    private void Write(LogLine line)
    {
        if (_lines.Count >= MaxLines) _lines.RemoveRange(0, MaxLines / 10);
        _lines.Add(line);
        if (echoToConsole) Console.Error.WriteLine(line);
        if (_file == null) return;
        try
        {
            _file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}");
            _file.Flush();
        }
        catch (IOException) { _file = null; }
    }

    private static StreamWriter? OpenFile(string? path)
    {
        if (path == null) return null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
