using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace PosePatrol.Desktop;

/// How long ago this process started. On Linux it reads what `Process.StartTime` reads (the start
/// tick in /proc/self/stat against the boot clock) without loading the process library, which every
/// start would otherwise keep resident for one log line; elsewhere it asks the process object.
public static class ProcessAge
{
    private const int BootClock = 7; // CLOCK_BOOTTIME
    private const int ClockTicksName = 2; // _SC_CLK_TCK

    /// Milliseconds since the process started.
    public static double Milliseconds()
    {
        if (OperatingSystem.IsLinux() && FromProc() is double ms) return ms;
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    private static double? FromProc()
    {
        try
        {
            long startTicks = StartTicks(File.ReadAllText("/proc/self/stat"));
            long ticksPerSecond = sysconf(ClockTicksName);
            if (startTicks < 0 || ticksPerSecond <= 0 || BootClockSeconds() is not double now) return null;
            return (now - startTicks / (double)ticksPerSecond) * 1000.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// The start time field (22nd) of a /proc/PID/stat line, in clock ticks after boot; -1 when it
    /// does not read so. The command name (2nd, in parentheses) may hold spaces, so fields count
    /// from its closing parenthesis.
    public static long StartTicks(string stat)
    {
        int close = stat.LastIndexOf(')');
        if (close < 0) return -1;
        string[] fields = stat[(close + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        const int index = 22 - 3; // fields[0] is the 3rd field
        return fields.Length > index && long.TryParse(fields[index], NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) ? ticks : -1;
    }

    // The time goes through native memory: a plain pointer argument needs no marshalling stub made
    // at run time (an `out` struct does, and making one keeps more of the runtime resident).
    private static double? BootClockSeconds()
    {
        nint time = Marshal.AllocHGlobal(2 * sizeof(long));
        try
        {
            if (clock_gettime(BootClock, time) != 0) return null;
            return Marshal.ReadInt64(time, 0) + Marshal.ReadInt64(time, sizeof(long)) / 1e9;
        }
        finally
        {
            Marshal.FreeHGlobal(time);
        }
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int clock_gettime(int clock, nint timeSpec);

    [DllImport("libc", SetLastError = false)]
    private static extern long sysconf(int name);
}
