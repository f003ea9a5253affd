using System.Numerics;

namespace PosePatrol.Engine;

/// A UI rectangle placed inside its parent's rectangle by anchors, pivot, position and size.
/// Units are canvas units (the canvas reference size), y up, the local origin at the pivot.
/// The object's Transform carries the computed local position, and its scale and Z angle
/// turn and scale the drawing, so transform tweens work on UI.
public sealed partial class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private bool _dirty = true;

    /// Lower-left anchor as a fraction of the parent rectangle.
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// Upper-right anchor as a fraction of the parent rectangle.
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// The point (fraction of the own rectangle) that position, rotation and scale refer to.
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// Position of the pivot relative to the anchors' reference point.
    public Vector2 AnchoredPosition
    {
        get { SyncFromTransform(); return _anchoredPosition; }
        set { SyncFromTransform(); Set(ref _anchoredPosition, value); }
    }

    /// Size added to the distance between the anchors.
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// Lower-left corner relative to the lower-left anchor.
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - OffsetMin;
            SizeDelta = _sizeDelta - delta;
            AnchoredPosition = _anchoredPosition + delta * (Vector2.One - _pivot);
        }
    }

    /// Upper-right corner relative to the upper-right anchor.
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - OffsetMax;
            SizeDelta = _sizeDelta + delta;
            AnchoredPosition = _anchoredPosition + delta * _pivot;
        }
    }

    /// The computed rectangle in local space (origin at the pivot, y up).
    public Rect Rect
    {
        get { EnsureLayout(); return _rect; }
    }

    /// Sets the size along an axis, keeping the anchors.
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentRect();
        int i = (int)axis;
        var sd = _sizeDelta;
        float span = i == 0 ? parent.Width * (_anchorMax.X - _anchorMin.X) : parent.Height * (_anchorMax.Y - _anchorMin.Y);
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        SizeDelta = sd;
    }

    /// Makes the rectangle fill its parent (anchors at the corners, no offsets).
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// Sets both anchors to one point and the size, keeping the pivot.
    public void SetAnchorsAndSize(Vector2 anchor, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        SizeDelta = size;
    }

    protected internal override void Awake()
    {
        if (SceneObject.GetComponent<RectTransform>() != this)
            Log.Warning($"[UI] {Name} has two rectangles; only the first counts (use RectTransform.Of)");
    }

    /// The rectangle of an object, added when it has none.
    public static RectTransform Of(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _dirty = true;
    }
}
