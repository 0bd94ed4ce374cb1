/*
 * Holds one immutable log entry, compared by value.
 */
namespace DeepDelve.Platform.Services;

public readonly record struct LogLine(LogLevel Level, string Message)
{
    /// <summary>
    /// RuntimeLog writes this form, such as "Error: disk full".
    /// </summary>
    public override string ToString() => $"{Level}: {Message}";
}
