using System.Runtime.InteropServices;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// The two things about files that .NET does not say on Unix: whether a path is a plain file (and not a pipe,
/// a device or a socket, which would block the reader or feed it for ever) and making a rename itself durable,
/// which takes a flush of the directory that holds the name.
/// </summary>
internal static class PosixFiles
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int StatxSize = 256;
    private const int TypeMask = 0xF000, RegularFile = 0x8000;
    private const int ReadOnly = 0;

    /// <summary>
    /// True when the path (after its links) is a regular file. Windows has no pipes or devices among ordinary
    /// file names; where the kind cannot be asked, anything that is not a directory counts, and the size cap of
    /// the readers still holds.
    /// </summary>
    public static bool IsRegularFile(string path)
    {
        if (!File.Exists(path)) return false;
        if (!OperatingSystem.IsLinux()) return true;
        var buffer = new byte[StatxSize];
        try
        {
            if (statx(AtCurrentDirectory, path, 0, StatxType, buffer) != 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
        int mode = BitConverter.ToUInt16(buffer, StatxModeOffset);
        return (mode & TypeMask) == RegularFile;
    }

    /// <summary>
    /// Flushes the directory to the disk, so that a name just renamed in it survives a power cut. Does nothing
    /// where directories cannot be opened (Windows, whose file system journals renames itself). Returns false when
    /// the flush failed.
    /// </summary>
    public static bool FlushDirectory(string directory)
    {
        if (OperatingSystem.IsWindows()) return true;
        try
        {
            int fd = open(directory, ReadOnly);
            if (fd < 0) return false;
            try { return fsync(fd) == 0; }
            finally { close(fd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int directoryFd, string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
