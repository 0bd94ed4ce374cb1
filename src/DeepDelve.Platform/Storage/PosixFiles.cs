using System.Runtime.InteropServices;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// The things about files that .NET does not say on Unix: whether a path is a plain file (and not a pipe,
/// a device or a socket, which would block the reader or feed it for ever), whether an open file is still the one
/// a path names (it may have been removed or replaced while open), and making a rename itself durable, which takes
/// a flush of the directory that holds the name.
/// </summary>
internal static class PosixFiles
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int StatxSize = 256;
    private const uint StatxInode = 0x100;
    private const int StatxInodeOffset = 32, StatxDeviceOffset = 136;
    private const int AtEmptyPath = 0x1000;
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
    /// True when the open file is the one the path names now: neither removed nor replaced since it was opened. Where
    /// this cannot be asked (an open file cannot be removed on Windows), true.
    /// </summary>
    public static bool IsSameFile(Microsoft.Win32.SafeHandles.SafeFileHandle file, string path)
    {
        if (!OperatingSystem.IsLinux()) return true;
        var open = new byte[StatxSize];
        var named = new byte[StatxSize];
        try
        {
            bool wasAdded = false;
            file.DangerousAddRef(ref wasAdded);
            try
            {
                if (statx((int)file.DangerousGetHandle(), "", AtEmptyPath, StatxInode, open) != 0) return false;
            }
            finally
            {
                if (wasAdded) file.DangerousRelease();
            }
            if (statx(AtCurrentDirectory, path, 0, StatxInode, named) != 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
        return Identity(open) == Identity(named);
    }

    private static (ulong Inode, ulong Device) Identity(byte[] statx)
        => (BitConverter.ToUInt64(statx, StatxInodeOffset), BitConverter.ToUInt64(statx, StatxDeviceOffset));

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
