using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The developer start of one screen: the game starts as usual and, the first time the main
/// screen is up in `Idle`, the screen named by `--screen` opens (see <see cref="DevScreens"/>).
public sealed class DevScreenStart : Component
{
    public string screen = "";
    public BootedGame? game;
    public GameUIManager? ui;

    /// Whether the screen has been opened.
    public bool Opened { get; private set; }

    protected override void Update()
    {
        if (Opened || game == null || GameStateManager.CurrentState != GameState.Idle) return;
        if (ui?.mainScreen?.anim is { } main && main.Status != UIAnimStatus.IsShow) return;
        Opened = true;
        if (!DevScreens.Open(screen, game)) Log.Error("[DevScreenStart] no screen is called \"" + screen + "\"");
    }
}
