namespace PosePatrol.Engine;

/// Temporary files written fresh: whatever is at the path (a stale file, or a link planted to
/// make the write land elsewhere) is removed first, and the new file is created exclusively,
/// so a write never goes through a link.
public static class FreshFile
{
    /// A new, empty file at `path` opened for writing; throws IOException or
    /// UnauthorizedAccessException when it cannot be made (a folder in the way, for example).
    public static FileStream Create(string path, int bufferSize = 4096)
    {
        // File.Delete removes a link itself, never what it points to.
        if (File.Exists(path) || IsLink(path)) File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize);
    }

    /// Removes the file at `path` if there is one; false (with nothing thrown) when it cannot.
    public static bool TryDelete(string path)
    {
        try
        {
            if (File.Exists(path) || IsLink(path)) File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A link to nothing is not "existing" to File.Exists.
    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
