namespace PosePatrol.Engine;

/// App-wide settings and notifications that the platform layer serves.
public static class Application
{
    /// Frames per second the window loop aims for; -1 means as fast as possible.
    public static int TargetFrameRate { get; set; } = 60;

    /// 0 switches vertical sync off; the backend applies it where the platform allows.
    public static int VSyncCount { get; set; } = 1;

    /// The per-app data folder (save file, settings, log, screenshots).
    public static string PersistentDataPath { get; internal set; } = "";

    /// Folder that holds the authored content.
    public static string ContentPath { get; internal set; } = "content";

    /// The product version text shown to players.
    public static string Version { get; set; } = "1.0.0";

    /// True after a quit was requested; the loop ends after the current frame.
    public static bool IsQuitting { get; private set; }

    /// Whether the app currently has input focus.
    public static bool IsFocused { get; internal set; } = true;

    /// Whether the app is paused by the platform (window lost focus or minimised).
    public static bool IsPaused { get; internal set; }

    /// Asks the loop to end after this frame; components get their quit hook first.
    public static void Quit() => IsQuitting = true;

    /// How the internet can be reached: the override when one is set (`--offline`, tests),
    /// otherwise the machine's last known answer. Cheap, safe from any thread.
    public static NetworkReachability InternetReachability => ReachabilityOverride ?? MachineReachability.Current;

    /// Forces <see cref="InternetReachability"/>; null asks the machine.
    public static NetworkReachability? ReachabilityOverride { get; set; }

    internal static void Reset(string dataPath, string contentPath, NetworkReachability? reachability = null)
    {
        ReachabilityOverride = reachability;
        PersistentDataPath = dataPath;
        ContentPath = contentPath;
        IsQuitting = false;
        IsFocused = true;
        IsPaused = false;
        TargetFrameRate = 60;
        VSyncCount = 1;
    }
}
