namespace PosePatrol.Engine;

/// Draws on top of the world cameras each frame, in render-target pixels (the UI canvas).
public interface IOverlayDrawer
{
    /// Lower orders draw first.
    int Order { get; }

    /// Gets the frame's drawing ready before anything of the frame is drawn; true when it will cover
    /// the whole target with opaque pixels, so nothing under it (world cameras, lower overlays) is drawn.
    bool Prepare(IRenderBackend backend) => false;

    /// After <see cref="Prepare"/>: covers on <paramref name="covered"/> the target pixels the overlay's
    /// drawing fills with opaque pixels, so the world cameras and lower overlays need not draw there.
    /// Its <see cref="Draw"/> then gets that backend (while anything is covered) and ends each cover
    /// as it draws what hides it.
    void CoverHidden(CoveredAreaBackend covered) { }

    /// Draws through the backend; called between the frame's begin and end.
    void Draw(IRenderBackend backend);
}
