using System.Runtime.InteropServices;

namespace PosePatrol.Engine.Raylib;

/// X's input method parses the locale's whole compose table (thousands of lines, twice) while
/// the window opens: 15-20 ms before the first frame. The game reads keys, never typed text, so
/// the table would compose nothing: it is pointed at an empty file instead, unless the player
/// named one. Linux only; call on the main thread before the window opens (native code reads the
/// variable; managed code keeps its own copy of the environment).
internal static partial class ComposeTable
{
    /// The variable libX11 reads the table's file from.
    public const string Variable = "XCOMPOSEFILE";

    /// Leaves the table empty for this process (a value already set stays).
    public static void LeaveEmpty()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        try
        {
            setenv(Variable, "/dev/null", 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the table is parsed as usual.
        }
    }

    // The process environment itself: Environment.SetEnvironmentVariable does not reach native code here.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
