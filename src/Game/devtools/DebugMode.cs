using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The hidden developer panel: the process-wide debug switch, an in-app log of the last
/// messages, a win/lose streak readout and an auto-play switch. Tapping a hidden button a
/// configured number of times (or F3 on the desktop) reveals it.
public sealed partial class DebugMode : Component
{
    public Toggle? debugModeToggle;
    public Button? buttonDebugModeButton;
    public readonly UiEvent debugModeIsOnEvent = new();
    public readonly UiEvent debugModeIsOffEvent = new();
    public List<SceneObject> debugGroup = new();
    public Button? sendDebugButton;
    public Toggle? showLogPanelToggle;
    public SceneObject? logPanel;
    public Text? textLog;
    public Text? textWinLose;
    public int eventsDebugShow = 20;
    public int showDebugModeCount;

    /// Taps on the hidden button after which debug mode shows (the count must pass it).
    public int tapsToShowDebugMode = 5;

    private static bool isDebugMode;
    public static string datePatt = "hh:mm:ss tt";
    public static readonly List<string> events = new();
    public static DebugMode? instance;

    /// Auto-play switch (read by no game code).
    public static bool IsAuto;

    /// Raised on every set of <see cref="IsDebugMode"/>.
    public static event Action<bool>? OnDebugModeChanged;

    /// The debug switch; setting it announces, shows or hides the panel's parts and stores it.
    public static bool IsDebugMode
    {
        get => isDebugMode;
        set
        {
            isDebugMode = value;
            OnDebugModeChanged?.Invoke(value);
            if (Alive(instance)) instance!.Apply(value);
        }
    }

    /// Back to a fresh process: switch off (nothing announced or stored), no in-app log lines.
    internal static void ForgetSwitches()
    {
        isDebugMode = false;
        IsAuto = false;
        lock (Gate) events.Clear();
    }

    protected override void Awake()
    {
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        _mainThread = Environment.CurrentManagedThreadId;
        if (showLogPanelToggle != null) showLogPanelToggle.OnValueChanged.AddListener(ShowLogPanel);
        else Engine.Log.Warning("[UILog] showLogPanel is NULL");
        if (sendDebugButton != null) sendDebugButton.OnClick.AddListener(SendDebugMode);
        else Engine.Log.Warning("[UILog] sendDebugButton is NULL");
        if (buttonDebugModeButton != null) buttonDebugModeButton.OnClick.AddListener(ShowDebugMode);
        else Engine.Log.Warning("[UILog] buttonDebugModeButton is NULL");
        if (debugModeToggle == null) return;
        IsDebugMode = PlayerPrefs.GetInt(Name, 0) == 1;
        debugModeToggle.OnValueChanged.AddListener(on => IsDebugMode = on);
    }

    protected override void Update()
    {
        if (Keyboard.GetKeyDown(Key.F3)) Reveal();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void Apply(bool value)
    {
        (value ? debugModeIsOnEvent : debugModeIsOffEvent).Invoke();
        if (debugModeToggle != null)
        {
            debugModeToggle.SetIsOnWithoutNotify(value);
            debugModeToggle.SceneObject.SetActive(value);
        }
        foreach (var obj in debugGroup)
            if (SceneObject.Alive(obj)) obj.SetActive(value);
        PlayerPrefs.SetInt(Name, value ? 1 : 0);
        PlayerPrefs.Save();
    }

    /// Counts a tap on the hidden button; past the configured number every tap reveals debug mode.
    public void ShowDebugMode()
    {
        showDebugModeCount++;
        if (showDebugModeCount > tapsToShowDebugMode) Reveal();
    }

    private void Reveal()
    {
        UIToast.ShowLoading("Debug mode is show!", 3f, null);
        IsDebugMode = true;
        UpdateWinLose();
    }

    /// Shows the win and lose streaks.
    public void UpdateWinLose()
    {
        var user = DataManager.UserData;
        if (textWinLose == null || user == null) return;
        textWinLose.Value = string.Format(CultureInfo.InvariantCulture, "WS:{0}  LS:{1}", user.WinStreak, user.LoseStreak);
    }

    /// Flips auto play and tells the player.
    public void SwitchAutoPlay()
    {
        IsAuto = !IsAuto;
        UIToast.ShowNotice("Auto play is turned " + (IsAuto ? "ON" : "OFF") + "!");
    }

    /// Hands the log to the (absent) sharing back end.
    public void SendDebugMode() => UIManager.Share("LogData", "LogData", LogText(), "", "image/png", "");
}
