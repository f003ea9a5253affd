namespace PosePatrol.Engine;

/// Cameras, renderers and the backend. (Filled in by the drawing work.)
public sealed class RenderSystem : IDisposable
{
    internal RenderSystem(IRenderBackend backend) => Backend = backend;

    /// The drawing backend.
    public IRenderBackend Backend { get; }

    internal void Draw() { }

    /// Releases the backend.
    public void Dispose() => Backend.Dispose();
}
