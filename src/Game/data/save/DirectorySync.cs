using System.Runtime.InteropServices;

namespace PosePatrol.Game;

/// Flushes a folder's entries to disk, so that a rename inside it survives a power cut.
/// .NET has no call for this; on Linux and macOS it is open + fsync + close on the folder.
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    /// Syncs `folder` where the platform allows it; elsewhere does nothing. Returns false on failure.
    internal static bool Sync(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())) return true;
        try
        {
            int fd = open(folder, ReadOnly);
            if (fd < 0) return false;
            try
            {
                return fsync(fd) == 0;
            }
            finally
            {
                close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // The file itself is already flushed and swapped in; only the folder entry may lag.
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
