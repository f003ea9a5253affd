namespace PosePatrol.Engine;

/// Selects its object when a world finger goes down on it and deselects it when that finger lifts.
/// Game code gives the hit test and only switches the component on and off.
public sealed class SelectByFinger : Component
{
    private readonly Action<Finger> _onDown;
    private readonly Action<Finger> _onUp;
    private Finger? _lifted;
    private int _liftedFrame = -1;

    /// Makes a selector with no hit test (nothing is selected until one is set).
    public SelectByFinger()
    {
        _onDown = HandleDown;
        _onUp = HandleUp;
    }

    /// Whether a finger that just went down is on this object.
    public Func<Finger, bool>? HitTest { get; set; }

    /// The finger holding the selection, or null.
    public Finger? SelectingFinger { get; private set; }

    /// The finger that held the selection until it lifted this frame (its last movement still counts), or null.
    public Finger? LiftedFinger => _liftedFrame == Time.FrameCount ? _lifted : null;

    /// Whether a finger holds the selection.
    public bool IsSelected => SelectingFinger != null;

    /// A finger selected the object.
    public event Action<Finger>? OnSelected;

    /// The selection ended (its finger lifted, or the component was switched off); the finger may be null.
    public event Action<Finger?>? OnDeselected;

    /// Selects with a finger unless another finger holds the selection.
    public void Select(Finger finger)
    {
        if (SelectingFinger != null) return;
        SelectingFinger = finger;
        OnSelected?.Invoke(finger);
    }

    /// Ends the selection, if any.
    public void Deselect()
    {
        var finger = SelectingFinger;
        if (finger == null) return;
        SelectingFinger = null;
        OnDeselected?.Invoke(finger);
    }

    protected internal override void OnEnable()
    {
        Touch.FingerDown += _onDown;
        Touch.FingerUp += _onUp;
    }

    protected internal override void OnDisable()
    {
        Touch.FingerDown -= _onDown;
        Touch.FingerUp -= _onUp;
        Deselect();
    }

    private void HandleDown(Finger finger)
    {
        var test = HitTest;
        if (SelectingFinger == null && test != null && test(finger)) Select(finger);
    }

    private void HandleUp(Finger finger)
    {
        if (finger != SelectingFinger) return;
        _lifted = finger;
        _liftedFrame = Time.FrameCount;
        Deselect();
    }
}
