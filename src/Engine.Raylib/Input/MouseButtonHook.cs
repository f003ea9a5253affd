using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// Counts every left-button press and release as the window system delivers it, before raylib
/// keeps only the last state of the frame (a press and release within one poll would be lost).
/// It sits in front of raylib's own GLFW button callback and hands every event on to it. GLFW's
/// setter is not exported, so it is found in the library's symbol table; it is installed only
/// when every address checks out (Linux builds of raylib that carry the table), else not at all.
public static unsafe class MouseButtonHook
{
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;
    private static int _presses, _releases;
    private static Task<(string? Path, Dictionary<string, ulong> Symbols)>? _found;

    private static readonly string[] Needed = { "glfwSetMouseButtonCallback", "MouseButtonCallback", "IsMouseButtonDown", "IsMouseButtonPressed" };

    /// Starts reading raylib's symbol table on a worker (the library must be loaded), so the
    /// install after the window opens does not wait for the file.
    public static void FindAhead()
    {
        if (OperatingSystem.IsLinux()) _found ??= Task.Run(Find);
    }

    /// Whether the hook is in place.
    public static bool Installed { get; private set; }

    /// Installs the hook on the open window once; false (logged) when this build cannot take it.
    public static bool Install()
    {
        if (Installed) return true;
        string? problem = TryInstall();
        if (problem != null) Log.Info("[Input] clicks are read once a frame: " + problem);
        else Log.Info("[Input] every mouse button press and release is counted");
        return Installed;
    }

    /// Presses and releases counted since the last call (main thread, once per poll).
    public static (int Presses, int Releases) Take()
    {
        var counts = (_presses, _releases);
        _presses = _releases = 0;
        return counts;
    }

    private static string? TryInstall()
    {
        if (!OperatingSystem.IsLinux()) return "not on Linux";
        var (path, symbols) = (_found ?? Task.Run(Find)).GetAwaiter().GetResult();
        if (path == null) return "raylib's library was not found among the loaded ones";
        if (symbols.Count < Needed.Length) return "raylib's library carries no full symbol table";
        var library = NativeLibrary.Load(path);
        long bias = (long)NativeLibrary.GetExport(library, "IsMouseButtonDown") - (long)symbols["IsMouseButtonDown"];
        // A second exported function must sit where the table says, or the table is not this library's.
        if ((long)NativeLibrary.GetExport(library, "IsMouseButtonPressed") != bias + (long)symbols["IsMouseButtonPressed"])
            return "raylib's symbol table does not match the loaded library";
        var window = (IntPtr)RL.GetWindowHandle();
        if (window == IntPtr.Zero) return "no window";
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(bias + (long)symbols["glfwSetMouseButtonCallback"]);
        IntPtr previous = set(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        if ((long)previous != bias + (long)symbols["MouseButtonCallback"])
        {
            set(window, previous);
            return "raylib's button callback was not the one in place";
        }
        _raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
        Installed = true;
        return null;
    }

    private static (string? Path, Dictionary<string, ulong> Symbols) Find()
    {
        string? path = LoadedLibrary("libraylib.so");
        var symbols = path == null ? new Dictionary<string, ulong>() : ElfSymbols.Read(path, Needed);
        // The install reads the table on the main thread: its lookups' generic code compiles here instead.
        foreach (string name in Needed)
            if (symbols.Count > 0 && symbols.ContainsKey(name)) _ = symbols[name];
        return (path, symbols);
    }

    private static string? LoadedLibrary(string fileName)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + fileName, StringComparison.Ordinal)) return line.Substring(slash);
        }
        return null;
    }

    // Runs inside raylib's event poll on the main thread.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == 0)
        {
            if (action == 1) _presses++;
            else if (action == 0) _releases++;
        }
        _raylibCallback(window, button, action, mods);
    }
}
