namespace DeepDelve.Platform.Services;

/// <summary>
/// Keeps the lines in memory (the newest few thousand) and appends them to a file when one is given. Error lines
/// also go to <c>errorOutput</c> when one is given (the desktop's standard error), and while the file cannot be
/// written every line goes there instead, after one line that says why; the file is tried again at each line, so
/// the log picks up again once the disk has room. Logging never stops the game. Worker threads (drawing
/// pictures, loading the font) may log too.
/// </summary>
public sealed class RuntimeLog : IRuntimeLog
{
    private const int MaxLines = 5000;
    private readonly List<LogLine> _lines = new();
    private readonly object _gate = new();
    private readonly string? _filePath;
    private readonly TextWriter? _errorOutput;
    private StreamWriter? _file;
    private bool _fileFailing;

    public RuntimeLog(string? filePath = null, TextWriter? errorOutput = null)
    {
        _filePath = filePath;
        _errorOutput = errorOutput;
    }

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
        bool written = TryWriteFile(line);
        if (!written || line.Level == LogLevel.Error) TryWriteErrorOutput(line.ToString());
    }

    /// <summary>
    /// Standard error sent to a file on a full disk, or to a pipe nobody reads any more, refuses the line; the line
    /// stays in memory and in the file when that has room, and the game goes on.
    /// </summary>
    private void TryWriteErrorOutput(string text)
    {
        try
        {
            _errorOutput?.WriteLine(text);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>True when the line is in the file, or there is no file to write.</summary>
    private bool TryWriteFile(LogLine line)
    {
        if (_filePath == null) return true;
        try
        {
            _file ??= Open(_filePath);
            _file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}");
            _file.Flush();
            _fileFailing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseBrokenFile();
            if (!_fileFailing) TryWriteErrorOutput($"Log: {_filePath} cannot be written ({e.Message}); the log goes on here.");
            _fileFailing = true;
            return false;
        }
    }

    private static StreamWriter Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
    }

    /// <summary>
    /// The next line opens the file afresh: after its directory was removed and made again, the lines go into the new
    /// file rather than the removed one, which nobody can read.
    /// </summary>
    public void Reopen()
    {
        lock (_gate) CloseBrokenFile();
    }

    /// <summary>A writer whose flush failed still holds the line; it is dropped, and the next line opens the file afresh.</summary>
    private void CloseBrokenFile()
    {
        try { _file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        _file = null;
    }
}
