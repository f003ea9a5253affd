using System.Numerics;

namespace PosePatrol.Engine;

public sealed partial class RectTransform
{
    private Rect _rect;
    private Rect _seenParentRect;
    private Vector2 _localPos;
    private Vector2 _writtenLocal;
    private bool _bound;
    private Transform? _seenParentTransform;
    private RectTransform? _parentRt;

    /// The canvas on this object, when it is a canvas root.
    internal Canvas? OwnCanvas;

    // UI parts on this object, registered while they are enabled.
    internal Graphic? Graphic;
    internal CanvasGroup? Group;
    internal RectMask2D? Mask;
    internal LayoutGroup? LayoutGroup;
    internal ContentSizeFitter? SizeFitter;
    internal RatioFitter? AspectFitter;

    /// Extra draw-time scale from a held button (not stored in the Transform, so tweens keep theirs).
    internal float PressScale = 1f;

    /// Extra draw-time scale from an animator pulse.
    internal float PulseScale = 1f;

    /// The UI parent rectangle, or null at a UI root.
    public RectTransform? ParentRectTransform
    {
        get { RefreshParent(); return _parentRt; }
    }

    /// Recomputes the rectangle when its own values or the parent rectangle changed.
    internal void EnsureLayout()
    {
        SyncFromTransform();
        bool reparented = RefreshParent();
        Recompute(ParentRect(), reparented);
    }

    /// The same, with the parent's rectangle already known to be up to date (the frame walk).
    internal void EnsureLayoutUnder(Rect parentRect)
    {
        SyncFromTransform();
        bool reparented = RefreshParent();
        Recompute(_parentRt != null || OwnCanvas == null ? parentRect : OwnCanvas.AreaRect, reparented);
    }

    private void Recompute(Rect parent, bool reparented)
    {
        if (!_dirty && !reparented && parent == _seenParentRect) return;
        _seenParentRect = parent;
        _dirty = false;
        if (OwnCanvas != null && _parentRt == null)
        {
            // A root canvas is the canvas area itself, whatever its own values say.
            _rect = parent;
            _localPos = Vector2.Zero;
            WriteTransform();
            return;
        }
        var aMin = parent.Min + _anchorMin * parent.Size;
        var aMax = parent.Min + _anchorMax * parent.Size;
        var size = aMax - aMin + _sizeDelta;
        _localPos = aMin + (aMax - aMin) * _pivot + _anchoredPosition;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        WriteTransform();
    }

    /// The rectangle as last computed (the frame walk reads it after bringing it up to date).
    internal Rect CurrentRect => _rect;

    /// The parent's rectangle in the parent's local space (the canvas area at a canvas root).
    internal Rect ParentRect()
    {
        RefreshParent();
        if (_parentRt != null) return _parentRt.Rect;
        return OwnCanvas != null ? OwnCanvas.AreaRect : default;
    }

    private bool RefreshParent()
    {
        var parentT = SceneObject.Transform.Parent;
        if (parentT == _seenParentTransform && (_parentRt != null || parentT == null)) return false;
        var before = _parentRt;
        _seenParentTransform = parentT;
        _parentRt = parentT?.SceneObject.GetComponent<RectTransform>();
        return before != _parentRt;
    }

    // Someone moved the Transform (a tween, a shake, SetParent keeping the world place):
    // fold the move into the anchored position so both views agree.
    private void SyncFromTransform()
    {
        if (SceneObject == null) return;
        var t = SceneObject.Transform;
        var lp = t.LocalPosition;
        var now = new Vector2(lp.X, lp.Y);
        if (!_bound) { _bound = true; _writtenLocal = now; return; }
        if (now == _writtenLocal) return;
        if (t.Parent != _seenParentTransform && _parentRt != null && KeepCanvasPlace(now)) return;
        _anchoredPosition += now - _writtenLocal;
        _writtenLocal = now;
        _dirty = true;
    }

    // SetParent kept the world place, but worked from Transforms whose UI layout may not have
    // run yet; redo it from the rectangles: same canvas point, new parent.
    private bool KeepCanvasPlace(Vector2 now)
    {
        var place = Vector2.Transform(_writtenLocal, _parentRt!.CanvasMatrix());
        RefreshParent();
        var parent = _parentRt;
        if (parent == null || !Matrix3x2.Invert(parent.CanvasMatrix(), out var inv)) return false;
        var local = Vector2.Transform(place, inv);
        var r = parent.Rect;
        var aMin = r.Min + _anchorMin * r.Size;
        var aMax = r.Min + _anchorMax * r.Size;
        _anchoredPosition = local - (aMin + (aMax - aMin) * _pivot);
        _writtenLocal = now;
        _dirty = true;
        return true;
    }

    private void WriteTransform()
    {
        var t = SceneObject.Transform;
        var lp = t.LocalPosition;
        if (lp.X != _localPos.X || lp.Y != _localPos.Y) t.LocalPosition = new Vector3(_localPos, lp.Z);
        _writtenLocal = _localPos;
        _bound = true;
    }

    /// This rectangle's local space to its parent's local space, with the Transform's scale and Z angle.
    internal Matrix3x2 LocalMatrix()
    {
        EnsureLayout();
        return CurrentLocalMatrix();
    }

    /// The local matrix from the last computed layout.
    internal Matrix3x2 CurrentLocalMatrix()
    {
        var t = SceneObject.Transform;
        var s = t.LocalScale;
        float extra = PressScale * PulseScale;
        float radians = t.LocalEulerAngles.Z * (MathF.PI / 180f);
        var m = Matrix3x2.CreateScale(s.X * extra, s.Y * extra);
        if (radians != 0f) m *= Matrix3x2.CreateRotation(radians);
        m.M31 += _localPos.X;
        m.M32 += _localPos.Y;
        return m;
    }

    /// Local space to render-target pixels, computed up the hierarchy (use outside the frame walk).
    public Matrix3x2 LocalToScreenMatrix()
    {
        var m = LocalMatrix();
        var p = ParentRectTransform;
        RectTransform root = this;
        while (p != null)
        {
            m *= p.LocalMatrix();
            root = p;
            p = p.ParentRectTransform;
        }
        return root.OwnCanvas != null ? m * root.OwnCanvas.CanvasToScreen : m;
    }

    /// A local point (canvas units, y up) in render-target pixels (y down).
    public Vector2 LocalToScreenPoint(Vector2 local) => Vector2.Transform(local, LocalToScreenMatrix());

    /// A render-target pixel as a local point; false when the transform cannot be inverted.
    public bool ScreenToLocalPoint(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreenMatrix(), out var inv)) { local = default; return false; }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    /// Whether a render-target pixel lies inside the rectangle.
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocalPoint(screen, out var local) && Rect.Contains(local);

    /// The pivot in canvas units from the canvas centre (y up); setting moves the anchored position.
    /// It is the same as the Transform's world position once the layout is up to date.
    public Vector2 CanvasPosition
    {
        get => CanvasPoint(Vector2.Zero);
        set
        {
            var delta = value - CanvasPosition;
            var parent = ParentRectTransform;
            if (parent != null && Matrix3x2.Invert(parent.CanvasMatrix(), out var inv))
                delta = Vector2.TransformNormal(delta, inv);
            AnchoredPosition += delta;
        }
    }

    // Local space to canvas space (without the canvas-to-pixels step).
    private Matrix3x2 CanvasMatrix()
    {
        var m = LocalMatrix();
        for (var p = ParentRectTransform; p != null; p = p.ParentRectTransform) m *= p.LocalMatrix();
        return m;
    }

    private Vector2 CanvasPoint(Vector2 local) => Vector2.Transform(local, CanvasMatrix());

    /// The pivot in render-target pixels.
    public Vector2 ScreenPosition => LocalToScreenPoint(Vector2.Zero);

    /// Writes the four corners in render-target pixels: bottom-left, top-left, top-right, bottom-right.
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for four corners.", nameof(corners));
        var m = LocalToScreenMatrix();
        var r = Rect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }
}
