using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A settings toggle that keeps its state in the settings store under its object's name
/// (1 on, 0 off). The two sound switches, "BtnSound" and "BtnMusic", announce every change.
public sealed class SettingsSwitch : Component
{
    /// Settings key and object name of the sound switch; 1 silences the cues.
    public const string SoundKey = "BtnSound";

    /// Settings key and object name of the music switch; 1 mutes the music.
    public const string MusicKey = "BtnMusic";

    public Toggle? toggle;
    public bool saveState = true;

    protected override void Awake()
    {
        toggle ??= GetComponent<Toggle>();
        if (toggle == null) return;
        // Nothing stored keeps the authored state.
        if (saveState && PlayerPrefs.HasKey(Name)) toggle.SetIsOnWithoutNotify(PlayerPrefs.GetInt(Name) == 1);
        toggle.OnValueChanged.AddListener(OnChanged);
    }

    protected override void OnDestroy() => toggle?.OnValueChanged.RemoveListener(OnChanged);

    private void OnChanged(bool isOn)
    {
        int value = isOn ? 1 : 0;
        if (saveState)
        {
            PlayerPrefs.SetInt(Name, value);
            PlayerPrefs.Save();
        }
        if (Name == SoundKey) this.PostEvent(EventID.OnSoundChange, value);
        else if (Name == MusicKey) this.PostEvent(EventID.OnMusicChange, value);
    }
}
