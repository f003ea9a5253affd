using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The vibration setting: a switch whose state is kept under its own name; switching it on
/// vibrates once (the desktop has no motor, so it logs the buzz).
public sealed class UIVibrate : Component
{
    /// Object name of the switch, and so its settings key.
    public const string SwitchName = "BtnVibrate";

    public Toggle? toggle;

    protected override void Awake()
    {
        toggle ??= GetComponent<Toggle>();
        toggle?.OnValueChanged.AddListener(OnChanged);
    }

    protected override void OnDestroy() => toggle?.OnValueChanged.RemoveListener(OnChanged);

    private void OnChanged(bool isOn)
    {
        if (isOn) Log.Info("[UIVibrate] vibrate");
    }
}
