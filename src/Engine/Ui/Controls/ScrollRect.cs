using System.Numerics;

namespace PosePatrol.Engine;

/// A scroll view: its content rectangle (a direct child of the viewport) moves with a drag
/// of the pointer and with the mouse wheel, keeps moving with inertia after a release, and is
/// clamped so it never leaves the viewport empty where it could be filled. The viewport clips.
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _prevPosition;
    private bool _dragging;

    /// The moving rectangle.
    public RectTransform? Content { get; set; }

    /// The visible window (clipped); the scroll view's own rectangle when not set.
    public RectTransform? Viewport
    {
        get => _viewport;
        set { _viewport = value; if (IsActiveAndEnabled) EnsureMask(); }
    }

    /// Scrolls left and right.
    public bool Horizontal { get; set; } = true;

    /// Scrolls up and down.
    public bool Vertical { get; set; } = true;

    /// Keeps moving after a release.
    public bool Inertia { get; set; } = true;

    /// Fraction of the speed left after one second of coasting.
    public float DecelerationRate { get; set; } = 0.135f;

    /// Canvas units moved per wheel step.
    public float ScrollSensitivity { get; set; } = 60f;

    /// Content speed in canvas units per second.
    public Vector2 Velocity { get; set; }

    /// Told the normalized position whenever the content moves.
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// Vertical position: 0 shows the bottom of the content, 1 the top.
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// Horizontal position: 0 shows the left of the content, 1 the right.
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// Both positions.
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    /// Stops the coasting.
    public void StopMovement() => Velocity = Vector2.Zero;

    /// A touch stops the coasting.
    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    /// Starts following the pointer from where it went down, so the content stays under the finger.
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !ViewRect().ScreenToLocalPoint(eventData.PressPosition, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
        Velocity = Vector2.Zero;
    }

    /// Moves the content with the pointer.
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null || !ViewRect().ScreenToLocalPoint(eventData.Position, out var local)) return;
        var delta = local - _pointerStart;
        var position = _contentStart + new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        MoveContentTo(position);
    }

    /// Lets go; inertia takes over.
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// Moves the content by the wheel.
    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        float step = eventData.ScrollDelta.Y * ScrollSensitivity;
        var position = Content.AnchoredPosition;
        if (Vertical) position.Y -= step;
        else if (Horizontal) position.X += step;
        Velocity = Vector2.Zero;
        MoveContentTo(position);
    }

    protected internal override void OnEnable()
    {
        EnsureMask();
        if (Content != null) _prevPosition = Content.AnchoredPosition;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (_dragging)
        {
            if (Inertia && dt > 0) Velocity = Vector2.Lerp(Velocity, (position - _prevPosition) / dt, Math.Clamp(dt * 10f, 0f, 1f));
        }
        else if (Velocity != Vector2.Zero && dt > 0)
        {
            if (!Inertia) Velocity = Vector2.Zero;
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.LengthSquared() < 1f) Velocity = Vector2.Zero;
            var moved = MoveContentTo(position + Velocity * dt);
            // Hitting an edge ends the coast on that axis.
            var v = Velocity;
            if (MathF.Abs(moved.X - (position.X + v.X * dt)) > 1e-3f) v.X = 0;
            if (MathF.Abs(moved.Y - (position.Y + v.Y * dt)) > 1e-3f) v.Y = 0;
            Velocity = v;
        }
        else
        {
            MoveContentTo(position);
        }
        _prevPosition = Content.AnchoredPosition;
    }

    // Sets the content's position, clamped; returns where it ended.
    private Vector2 MoveContentTo(Vector2 position)
    {
        var content = Content!;
        var before = content.AnchoredPosition;
        content.AnchoredPosition = position;
        content.AnchoredPosition = position + ClampOffset();
        var after = content.AnchoredPosition;
        if (after != before) OnValueChanged.Invoke(NormalizedPosition);
        return after;
    }

    // Shift that brings the content back inside the rules.
    private Vector2 ClampOffset()
    {
        var (view, content) = Bounds();
        return new Vector2(
            Horizontal ? AxisOffset(view.X, view.XMax, content.X, content.XMax, true) : 0f,
            Vertical ? AxisOffset(view.Y, view.YMax, content.Y, content.YMax, false) : 0f);
    }

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax, bool alignStart)
    {
        if (contentMax - contentMin <= viewMax - viewMin)
            return alignStart ? viewMin - contentMin : viewMax - contentMax;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    private float GetNormalized(int axis)
    {
        if (Content == null) return 0f;
        var (view, content) = Bounds();
        float viewMin = axis == 0 ? view.X : view.Y, viewSize = axis == 0 ? view.Width : view.Height;
        float contentMin = axis == 0 ? content.X : content.Y, contentSize = axis == 0 ? content.Width : content.Height;
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        var (view, content) = Bounds();
        float viewMin = axis == 0 ? view.X : view.Y, viewSize = axis == 0 ? view.Width : view.Height;
        float contentMin = axis == 0 ? content.X : content.Y, contentSize = axis == 0 ? content.Width : content.Height;
        float wanted = viewMin - Math.Clamp(value, 0f, 1f) * (contentSize - viewSize);
        var position = Content.AnchoredPosition;
        if (axis == 0) position.X += wanted - contentMin; else position.Y += wanted - contentMin;
        Velocity = Vector2.Zero;
        MoveContentTo(position);
    }

    // Viewport and content rectangles in the viewport's local space.
    private (Rect View, Rect Content) Bounds()
    {
        var view = ViewRect();
        var content = Content!;
        var r = content.Rect;
        var p = content.SceneObject.Transform.LocalPosition;
        var s = content.SceneObject.Transform.LocalScale;
        var shifted = new Rect(p.X + r.X * s.X, p.Y + r.Y * s.Y, r.Width * s.X, r.Height * s.Y);
        return (view.Rect, shifted);
    }

    private RectTransform ViewRect() => _viewport ?? RectTransform.Of(SceneObject);

    private void EnsureMask()
    {
        var view = ViewRect().SceneObject;
        if (view.GetComponent<RectMask2D>() == null) view.AddComponent<RectMask2D>();
    }
}
