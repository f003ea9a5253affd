using System.Runtime.InteropServices;

namespace PosePatrol.Engine;

/// Runs fc-match for one pattern on Linux, started straight through posix_spawn with its answer
/// written to a file. The process library (with its pipes, and their socket and telemetry
/// libraries) would stay resident for the whole run for this one question of a first start.
/// Every native argument is a plain pointer or number, so no marshalling stub is made at run time.
internal static class FcMatchSpawn
{
    private const int WaitMilliseconds = 2000;
    private const int ActionsBytes = 256; // posix_spawn_file_actions_t is 80 bytes in glibc and musl
    private const int WriteOnly = 0x1, Create = 0x40, Truncate = 0x200, OwnerReadWrite = 0x180;
    private const int NoHang = 1, Kill = 9;

    /// Whether this machine can run it (Linux with the C library's process environment at hand).
    public static bool Available => OperatingSystem.IsLinux() && ProcessEnvironment() != 0;

    /// The exit code of `fc-match -f %{file} PATTERN` with its output in <paramref name="outputFile"/>,
    /// null when it did not start or was stopped after two seconds, -1 when it ended otherwise.
    public static int? Run(string pattern, string outputFile)
    {
        var native = new NativeStrings();
        nint actions = Marshal.AllocHGlobal(ActionsBytes), pid = Marshal.AllocHGlobal(sizeof(int));
        bool actionsMade = false;
        try
        {
            if (posix_spawn_file_actions_init(actions) != 0) return null;
            actionsMade = true;
            if (posix_spawn_file_actions_addopen(actions, 1, native.Add(outputFile), WriteOnly | Create | Truncate, OwnerReadWrite) != 0
                || posix_spawn_file_actions_addopen(actions, 2, native.Add("/dev/null"), WriteOnly, 0) != 0) return null;
            nint argv = native.Array("fc-match", "-f", "%{file}", pattern);
            if (posix_spawnp(pid, native.Add("fc-match"), actions, 0, argv, ProcessEnvironment()) != 0) return null;
            return WaitForExit(Marshal.ReadInt32(pid));
        }
        finally
        {
            if (actionsMade) posix_spawn_file_actions_destroy(actions);
            Marshal.FreeHGlobal(actions);
            Marshal.FreeHGlobal(pid);
            native.Free();
        }
    }

    // Polls, so a stuck fc-match is stopped after the wait; a child reaped elsewhere counts as ended.
    private static int? WaitForExit(int pid)
    {
        nint status = Marshal.AllocHGlobal(sizeof(int));
        try
        {
            long deadline = Environment.TickCount64 + WaitMilliseconds;
            while (true)
            {
                int done = waitpid(pid, status, NoHang);
                if (done == pid) return ExitCode(Marshal.ReadInt32(status));
                if (done < 0) return 0;
                if (Environment.TickCount64 > deadline)
                {
                    kill(pid, Kill);
                    waitpid(pid, status, 0);
                    return null;
                }
                Thread.Sleep(2);
            }
        }
        finally
        {
            Marshal.FreeHGlobal(status);
        }
    }

    /// The exit code in a wait status, or -1 when the process was ended by a signal.
    public static int ExitCode(int status) => (status & 0x7f) == 0 ? (status >> 8) & 0xff : -1;

    // The C library's `environ`: the environment the process started with (the game sets none).
    private static nint ProcessEnvironment()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint libc) && !NativeLibrary.TryLoad("libc.so", out libc)) return 0;
        return NativeLibrary.TryGetExport(libc, "environ", out nint environ) ? Marshal.ReadIntPtr(environ) : 0;
    }

    [DllImport("libc")] private static extern int posix_spawn_file_actions_init(nint actions);
    [DllImport("libc")] private static extern int posix_spawn_file_actions_destroy(nint actions);
    [DllImport("libc")] private static extern int posix_spawn_file_actions_addopen(nint actions, int fd, nint path, int flags, int mode);
    [DllImport("libc")] private static extern int posix_spawnp(nint pid, nint file, nint actions, nint attributes, nint argv, nint envp);
    [DllImport("libc")] private static extern int waitpid(int pid, nint status, int options);
    [DllImport("libc")] private static extern int kill(int pid, int signal);
}
