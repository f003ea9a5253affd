namespace PosePatrol.Engine;

/// Keeps at most one of its toggles on (tabs); with switch-off forbidden, one stays on.
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    /// Whether the last toggle that is on may be switched off.
    public bool AllowSwitchOff { get; set; }

    /// Whether any toggle of the group is on.
    public bool AnyTogglesOn()
    {
        for (int i = 0; i < _toggles.Count; i++) if (_toggles[i].IsOn) return true;
        return false;
    }

    /// The first toggle that is on, or null.
    public Toggle? ActiveToggle()
    {
        for (int i = 0; i < _toggles.Count; i++) if (_toggles[i].IsOn) return _toggles[i];
        return null;
    }

    /// Switches every toggle off (their listeners are told).
    public void SetAllTogglesOff()
    {
        bool keep = AllowSwitchOff;
        AllowSwitchOff = true;
        for (int i = 0; i < _toggles.Count; i++) _toggles[i].IsOn = false;
        AllowSwitchOff = keep;
    }

    internal bool AnyOtherOn(Toggle toggle)
    {
        for (int i = 0; i < _toggles.Count; i++) if (_toggles[i] != toggle && _toggles[i].IsOn) return true;
        return false;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    // A toggle turned on: the others turn off.
    internal void NotifyOn(Toggle toggle)
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != toggle && _toggles[i].IsOn) _toggles[i].IsOn = false;
    }
}
