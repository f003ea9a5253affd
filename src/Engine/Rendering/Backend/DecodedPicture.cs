namespace PosePatrol.Engine;

/// An image file read, decoded and scaled off the main thread (<see cref="IRenderBackend.DecodePicture"/>),
/// waiting for its upload there (<see cref="IRenderBackend.UploadDecoded"/>). A backend may keep the pixels
/// in memory of its own; dispose a picture that is never uploaded.
public abstract class DecodedPicture : IDisposable
{
    protected DecodedPicture(int fileWidth, int fileHeight)
    {
        FileWidth = fileWidth;
        FileHeight = fileHeight;
    }

    /// The file's width in pixels, whatever size the pixels were scaled to.
    public int FileWidth { get; }

    /// The file's height in pixels.
    public int FileHeight { get; }

    /// Frees the pixels (once uploaded or never to be).
    public abstract void Dispose();
}
