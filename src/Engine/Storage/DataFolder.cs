namespace PosePatrol.Engine;

/// The per-app data folder: XDG_DATA_HOME/pose-patrol on Linux, %APPDATA%\PosePatrol on Windows,
/// ~/Library/Application Support/PosePatrol on macOS.
public static class DataFolder
{
    /// The default folder for this platform (created when missing).
    public static string Default()
    {
        string path;
        if (OperatingSystem.IsWindows())
            path = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "PosePatrol");
        else if (OperatingSystem.IsMacOS())
            path = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "PosePatrol");
        else
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            path = Path.Combine(root, "pose-patrol");
        }
        Directory.CreateDirectory(path);
        return path;
    }
}
