using PosePatrol.Engine;

namespace PosePatrol.Desktop;

/// Makes the run's data folder and opens the log in it. A folder that cannot be made is one
/// line naming the folder and the reason; the run then stops with exit code 1.
public static class DataFolderSetup
{
    /// The log file's name in the data folder.
    public const string LogFileName = "pose-patrol.log";

    /// The data folder (`dataDir`, or the platform's when null), made and with the log open;
    /// null after writing the problem to `error`.
    public static string? Prepare(string? dataDir, TextWriter error)
    {
        string dir = dataDir ?? "";
        try
        {
            dir = dataDir != null ? Path.GetFullPath(dataDir) : DataFolder.Default();
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Pose Patrol cannot make its data folder {DisplayName(dir, dataDir)}: {Reason(dir, e)}");
            return null;
        }
        Log.OpenFile(Path.Combine(dir, LogFileName));
        return dir;
    }

    private static string DisplayName(string dir, string? asked) => dir.Length > 0 ? dir : asked ?? "(platform default)";

    private static string Reason(string dir, Exception e)
    {
        if (dir.Length > 0 && File.Exists(dir)) return "a file of that name is in the way";
        if (FirstFileOnTheWay(dir) is string file) return $"{file} is a file, not a folder";
        if (e is UnauthorizedAccessException) return "permission denied";
        return e.Message;
    }

    // A parent that is a file ("--data-dir notes.txt/data") fails with a vague message.
    private static string? FirstFileOnTheWay(string dir)
    {
        for (string? p = Path.GetDirectoryName(dir); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
            if (File.Exists(p)) return p;
        return null;
    }
}
