using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A captured screen: the frame as a PNG file the backend wrote, with its size.
/// The backend gives pixels only as a file, so the capture lives on disk until destroyed.
public sealed class ScreenCapture
{
    /// Wraps a capture file.
    public ScreenCapture(string file) => File = file;

    /// The PNG file of the capture.
    public string File { get; }

    /// True once <see cref="Destroy"/> ran; the file is gone then.
    public bool IsDestroyed { get; private set; }

    /// Deletes the capture file off the main thread.
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        string file = File;
        Task.Run(() =>
        {
            try { System.IO.File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("[UIManager] capture not deleted: " + e.Message); }
        });
    }
}
