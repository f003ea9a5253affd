using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Replaces a small file whole: a fresh temp file in the same folder, flushed to disk, renamed
/// over the old one, so a crash leaves either the old or the new file. A failed write removes
/// its temp file.
internal static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = path + ".tmp";
        try
        {
            using (var stream = FreshFile.Create(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            FreshFile.TryDelete(temp);
            throw;
        }
    }
}
