using System.Diagnostics;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Game.Tests.Core;

/// <summary>Things that stand where a save file should, and are not one.</summary>
public static class NotAFile
{
    public static void PutAt(string kind, string path)
    {
        switch (kind)
        {
            case "directory":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                File.WriteAllText(path, "{\"totalMoney\": 1, \"Pad\": \"" + new string(' ', StoredFileCap) + "\"}");
                break;
        }
    }

    /// <summary>The most a store reads; the oversized file is just past it.</summary>
    private const int StoredFileCap = 1 << 20;
}
