namespace PosePatrol.Engine;

/// Base of the controls the pointer works: interactable flag, a tint per state on a target
/// graphic (normal, pressed, disabled) and a slight scale-down while held, so it looks pressable.
/// The tint multiplies the graphic's own colour, so code and tweens keep setting that freely.
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _tinted;
    private RectTransform? _rt;

    /// Whether the control reacts (a canvas group above can switch it off too).
    public bool Interactable { get; set; } = true;

    /// The graphic that shows the state; the graphic on the same object when not set.
    public Graphic? TargetGraphic { get; set; }

    /// Tint at rest.
    public Color NormalColor { get; set; } = Color.White;

    /// Tint while the mouse rests on it without a press.
    public Color HighlightedColor { get; set; } = new(0.93f, 0.93f, 0.93f, 1f);

    /// Tint while held with the pointer over it.
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    /// Tint when not interactable.
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// Picture shown on an image target while pressed, instead of the pressed tint.
    public Sprite? PressedSprite { get; set; }

    /// Picture shown on an image target when not interactable, instead of the disabled tint.
    public Sprite? DisabledSprite { get; set; }

    /// Seconds a tint change takes (real time).
    public float FadeDuration { get; set; } = 0.08f;

    /// Scale while held with the pointer over it (1 = none).
    public float PressedScale { get; set; } = 0.94f;

    /// Whether the control reacts now: its own flag and every canvas group above it.
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    /// Whether the pointer holds it and is over it.
    public bool IsPressed => IsInteractable() && EventSystem.Current.IsPressedInside(SceneObject);

    /// Does nothing; pressing makes the control the press target.
    public virtual void OnPointerDown(PointerEventData eventData) { }

    /// Does nothing; the state look follows in the next update.
    public virtual void OnPointerUp(PointerEventData eventData) { }

    protected internal override void Awake()
    {
        _rt = RectTransform.Of(SceneObject);
        TargetGraphic ??= SceneObject.GetComponent<Graphic>();
    }

    protected internal override void Update() => ApplyState(false);

    protected internal override void OnDisable()
    {
        if (_tinted != null) _tinted.StateTint = Color.White;
        if (_tinted is Image image && (PressedSprite != null || DisabledSprite != null)) image.OverrideSprite = null;
        if (_rt != null) _rt.PressScale = 1f;
    }

    /// Moves tint and scale towards the current state (at once when <paramref name="instant"/>).
    protected void ApplyState(bool instant)
    {
        bool usable = IsInteractable();
        // The graphic may be added after the control; pick it up once it is there.
        TargetGraphic ??= SceneObject.GetComponent<Graphic>();
        var events = EventSystem.Current;
        bool pressed = usable && events.IsPressedInside(SceneObject);
        var target = !usable ? (DisabledSprite != null ? NormalColor : DisabledColor)
            : pressed ? (PressedSprite != null ? NormalColor : PressedColor)
            : events.IsHovered(SceneObject) ? HighlightedColor : NormalColor;
        if (_tinted != TargetGraphic)
        {
            if (_tinted != null) _tinted.StateTint = Color.White;
            _tinted = TargetGraphic;
            instant = true;
        }
        // Linear steps so a change ends exactly after the fade time.
        float step = instant || FadeDuration <= 0 ? 1f : Time.UnscaledDeltaTime / FadeDuration;
        if (_tinted != null) _tinted.StateTint = Toward(_tinted.StateTint, target, step);
        if (_tinted is Image image && (PressedSprite != null || DisabledSprite != null))
            image.OverrideSprite = !usable ? DisabledSprite : pressed ? PressedSprite : null;
        if (_rt != null)
        {
            float scale = pressed ? PressedScale : 1f;
            _rt.PressScale = instant ? scale : Toward(_rt.PressScale, scale, step * MathF.Max(MathF.Abs(1f - PressedScale), 1e-3f));
        }
    }

    private static float Toward(float from, float to, float step)
        => MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    private static Color Toward(Color from, Color to, float step)
        => new(Toward(from.R, to.R, step), Toward(from.G, to.G, step), Toward(from.B, to.B, step), Toward(from.A, to.A, step));
}
