namespace PosePatrol.Engine;

/// Something drawn in the world by the cameras: sorted by layer order, then order, then the
/// order it was enabled in.
public abstract class Renderer : Component
{
    internal long Sequence;
    internal int RegistryIndex = -1;
    private int _layerOrder;
    private int _order;

    /// Coarse draw order: a higher layer order draws on top of every lower one.
    public int SortingLayerOrder
    {
        get => _layerOrder;
        set
        {
            if (_layerOrder == value) return;
            _layerOrder = value;
            OrderChanged();
        }
    }

    /// Draw order within the layer: higher draws on top.
    public int SortingOrder
    {
        get => _order;
        set
        {
            if (_order == value) return;
            _order = value;
            OrderChanged();
        }
    }

    // The draw order is sorted again only when an order or the set of renderers changed.
    private void OrderChanged()
    {
        if (RegistryIndex >= 0) GameHost.Current?.Render.MarkOrderChanged();
    }

    // Called when CouldCover may have changed.
    private protected void CoverChanged()
    {
        if (RegistryIndex >= 0) GameHost.Current?.Render.MarkCoverChanged();
    }

    /// Draws after the overlays (above the UI) through the main camera, for coins and confetti over screens.
    public bool DrawAboveUi { get; set; }

    /// World-space box (y up) that holds everything this renderer draws.
    public abstract Rect Bounds { get; }

    /// How the renderer reacts to sprite masks.
    public virtual SpriteMaskInteraction MaskInteraction { get; set; }

    /// Whether it would draw anything at all this frame.
    internal virtual bool HasContent => true;

    /// Draws through the backend with the camera's mapping.
    internal abstract void Draw(IRenderBackend backend, in CameraView view);

    /// Whether it could ever have an <see cref="OpaqueArea"/>; the render system keeps the few that could.
    internal virtual bool CouldCover => false;

    /// An upright world rectangle the renderer fills with opaque pixels (where its mask lets it draw);
    /// false when it is not known to have one.
    internal virtual bool OpaqueArea(out Rect world)
    {
        world = default;
        return false;
    }

    protected internal override void OnEnable() => GameHost.Require().Render.Add(this);

    protected internal override void OnDisable() => GameHost.Current?.Render.Remove(this);
}
