namespace DeepDelve.Platform.Services;

/// <summary>The runtime log: info and error lines, kept in memory and, on the desktop, written to a file.</summary>
public interface IRuntimeLog
{
    void Info(string message);
    void Error(string message);
    IReadOnlyList<LogLine> Lines { get; }
}
