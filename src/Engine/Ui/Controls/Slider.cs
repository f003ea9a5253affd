using System.Numerics;

namespace PosePatrol.Engine;

/// A value between a minimum and a maximum, set by pressing or dragging along its track.
/// The fill rectangle stretches from the start to the value, the handle sits at the value;
/// the track is the handle's (or else the fill's) parent rectangle, or the slider's own.
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _whole;

    /// Told the new value on every change.
    public UiEvent<float> OnValueChanged { get; } = new();

    /// Rectangle stretched from the start to the value.
    public RectTransform? FillRect { get; set; }

    /// Rectangle placed at the value.
    public RectTransform? HandleRect { get; set; }

    /// Which way the value grows.
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// Smallest value.
    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, true); }
    }

    /// Largest value.
    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, true); }
    }

    /// Rounds values to whole numbers.
    public bool WholeNumbers
    {
        get => _whole;
        set { _whole = value; Set(_value, true); }
    }

    /// The value; setting tells the listeners when it changes.
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// The value as 0..1 between minimum and maximum.
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// Sets the value without telling the listeners.
    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// Stops nothing; lets the slider own a drag that starts on it.
    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    /// Jumps to the pressed point.
    public override void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData.Position);

    /// Follows the pointer.
    public void OnBeginDrag(PointerEventData eventData) => FollowPointer(eventData.Position);

    /// Follows the pointer.
    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData.Position);

    protected internal override void OnEnable() => UpdateVisuals();

    private void FollowPointer(Vector2 screen)
    {
        if (!IsInteractable()) return;
        var track = Track();
        if (!track.ScreenToLocalPoint(screen, out var local)) return;
        var r = track.Rect;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float t = horizontal ? (r.Width > 0 ? (local.X - r.X) / r.Width : 0f) : (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private RectTransform Track()
        => HandleRect?.ParentRectTransform ?? FillRect?.ParentRectTransform ?? RectTransform.Of(SceneObject);

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (_whole) value = MathF.Round(value);
        if (value == _value) { UpdateVisuals(); return; }
        _value = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        if (FillRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (reverse) SetAxis(ref min, axis, 1f - t); else SetAxis(ref max, axis, t);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = reverse ? 1f - t : t;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }
}
