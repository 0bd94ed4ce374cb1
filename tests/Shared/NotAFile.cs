using System.Diagnostics;

namespace DeepDelve.Tests.Shared;

/// <summary>Things that stand where a stored file should, and are not one; each store has to pass them over.</summary>
public static class NotAFile
{
    /// <summary>The kinds there are; pipes and devices only where the game meets them, on Linux.</summary>
    public static string[] Kinds => OperatingSystem.IsLinux() ? ["directory", "pipe", "device", "oversized"] : ["directory", "oversized"];

    /// <summary>The most a store reads; the oversized file is just past it.</summary>
    private const int StoredFileCap = 1 << 20;

    /// <summary>Puts a thing of <paramref name="kind"/> at <paramref name="path"/>; the oversized file is JSON with <paramref name="fields"/> (a store's own fields, so only its size is wrong).</summary>
    public static void PutAt(string kind, string path, string fields)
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
                File.WriteAllText(path, "{" + fields + ", \"Pad\": \"" + new string(' ', StoredFileCap) + "\"}");
                break;
        }
    }
}
