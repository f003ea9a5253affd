namespace PosePatrol.Engine;

/// Draws the UI canvases after the world cameras.
internal sealed class UiOverlay : IOverlayDrawer
{
    /// Draw order among overlays; the UI goes above anything at the default order.
    public const int UiOrder = 1000;

    private readonly UiSystem _ui;

    public UiOverlay(UiSystem ui) => _ui = ui;

    public int Order => UiOrder;

    public bool Prepare(IRenderBackend backend) => _ui.Prepare(backend);

    public void CoverHidden(CoveredAreaBackend covered) => _ui.CoverHidden(covered);

    public void Draw(IRenderBackend backend) => _ui.DrawPrepared(backend);
}
