using System.ComponentModel;
using System.Diagnostics;

namespace DeepDelve.Tests.Shared;

/// <summary>Linux's file attributes: an immutable file or directory cannot be renamed, removed or written, not even by root.</summary>
public static class Chattr
{
    /// <summary>Sets or clears an attribute ("+i", "-i"); false where chattr is missing or the file system has no such attribute.</summary>
    public static bool Set(string flag, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
