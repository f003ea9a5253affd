namespace PosePatrol.Engine;

/// Draws on top of the world cameras each frame, in render-target pixels (the UI canvas).
public interface IOverlayDrawer
{
    /// Lower orders draw first.
    int Order { get; }

    /// Draws through the backend; called between the frame's begin and end.
    void Draw(IRenderBackend backend);
}
