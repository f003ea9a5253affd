namespace PosePatrol.Engine;

/// An on/off control: a click flips it; its graphic (a check mark, a selected look) is shown
/// only while on; in a group, turning one on turns the others off.
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// Told the new state on every change.
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// Shown while on.
    public Graphic? Graphic
    {
        get => _graphic;
        set { _graphic = value; ShowGraphic(); }
    }
    private Graphic? _graphic;

    /// Whether it is on; setting a new value tells the listeners.
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// The group it belongs to.
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (_group != null)
            {
                _group.Register(this);
                if (_isOn) _group.NotifyOn(this);
            }
        }
    }

    /// Changes the state without telling the listeners.
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// Flips when interactable (a group that forbids switch-off keeps the last one on).
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        Button.ClickSound?.Invoke();
        IsOn = !_isOn;
    }

    protected internal override void OnEnable() => ShowGraphic();

    protected internal override void OnDestroy() => _group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        if (!value && _group != null && !_group.AllowSwitchOff && notify && !OtherOn()) return;
        _isOn = value;
        if (value) _group?.NotifyOn(this);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private bool OtherOn() => _group!.AnyOtherOn(this);

    private void ShowGraphic()
    {
        if (_graphic != null) _graphic.Enabled = _isOn;
    }
}
