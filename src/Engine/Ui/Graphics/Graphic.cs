namespace PosePatrol.Engine;

/// Base of the UI parts that draw: a colour (alpha included) and whether the pointer can hit it.
/// One graphic per object; it registers with the object's rectangle while enabled.
public abstract class Graphic : Component, IColorTarget
{
    private RectTransform? _rt;

    /// The colour the graphic is tinted with; its alpha fades it.
    public Color Color { get; set; } = Color.White;

    /// Whether the pointer stops at this graphic (and reaches the handlers on it and its parents).
    public bool RaycastTarget { get; set; } = true;

    /// The graphic's rectangle (added when missing).
    public RectTransform RectTransform => _rt ??= RectTransform.Of(SceneObject);

    /// Alpha of the colour.
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// Tint from the state of a button, toggle or slider; multiplies the colour.
    internal Color StateTint = Color.White;

    protected internal override void OnEnable()
    {
        var rt = RectTransform;
        if (rt.Graphic == null) rt.Graphic = this;
        else if (rt.Graphic != this) Log.Warning($"[UI] {Name} has two graphics; only the first is drawn");
    }

    protected internal override void OnDisable()
    {
        if (_rt != null && _rt.Graphic == this) _rt.Graphic = null;
    }

    /// Called in the frame walk before the graphic is listed for drawing.
    internal virtual void BeforeDraw() { }

    /// What <see cref="DrawInto"/> will draw for the entry: the batch key of its texture (see
    /// <see cref="UiDrawBatcher"/>) and pixel bounds that hold every pixel it touches; false when it draws nothing.
    internal abstract bool Footprint(IRenderBackend backend, in UiDrawItem item, out long key, out Rect pixels);

    /// An upright pixel rectangle the entry fills with opaque pixels, hiding what lies under it there;
    /// false when it is not known to have one.
    internal virtual bool OpaqueArea(in UiDrawItem item, out Rect pixels)
    {
        pixels = default;
        return false;
    }

    /// Draws the graphic with the placement and group alpha of its draw-list entry.
    internal abstract void DrawInto(IRenderBackend backend, in UiDrawItem item);

    /// The colour to draw with: own colour, state tint, group alpha.
    internal Color DrawColor(in UiDrawItem item)
    {
        var c = Color * StateTint;
        c.A *= item.Alpha;
        return c;
    }
}
