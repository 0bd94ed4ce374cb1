using System.Text.Json;
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// Reading and writing the stores' files so that a spoiled file never stops the game. A file that cannot
/// be read (cut short by a crash, overwritten, emptied) gives way to its backup; it is moved aside under a
/// new name, so that it is kept for a look and the next write cannot make it the backup, and an error
/// line is logged. A write that fails is logged, and the files stay as they were.
/// </summary>
internal static class StoredFile
{
    public static T? Read<T>(string path, Func<string, T?> parse, IRuntimeLog log, string what) where T : class
    {
        var main = TryRead(path, parse);
        if (main != null) return main;
        string backupPath = AtomicFile.BackupPath(path);
        var backup = TryRead(backupPath, parse);
        string outcome = backup != null ? "loaded the backup instead" : File.Exists(backupPath) ? "the backup could not be read either" : "there is no backup";
        if (File.Exists(path)) log.Error($"{what} could not be read; {KeepAside(path)}, {outcome}.");
        else if (backup == null && File.Exists(backupPath)) log.Error($"{what}: the backup could not be read.");
        return backup;
    }

    /// <summary>Writes the text safely; false, with an error line, when the device refuses.</summary>
    public static bool Write(string path, string text, IRuntimeLog log, string what)
    {
        try
        {
            AtomicFile.Write(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{what} could not be written: {e.Message}");
            return false;
        }
    }

    private static T? TryRead<T>(string path, Func<string, T?> parse) where T : class
    {
        if (!File.Exists(path)) return null;
        try { return parse(File.ReadAllText(path)); }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string KeepAside(string path)
    {
        try { return $"kept as {Path.GetFileName(AtomicFile.SetAside(path))}"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"it could not be moved aside ({e.Message})"; }
    }
}
