using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The real base scene (GameBoot) on a headless host with the shipped content, a loaded fresh
/// profile past the tutorials, captured notice toasts and a recorder of bus posts.
public abstract class HudFixture : HostedTest
{
    private static readonly GameContent Content = ContentLoader.LoadAll(Fixtures.ShippedContentRoot, checkLevels: false);

    protected HudFixture() : this(new ScriptedInputSource()) { }

    private HudFixture(ScriptedInputSource input) : base("hud", 5, new DateTime(2026, 3, 1), Fixtures.ShippedContentRoot, input)
    {
        Input = input;
        ToastSeam.Notice = Toasts.Add;
        Game = GameBoot.Build(Content);
        DataManager.Load();
        User.isTutShowed = true;
        User.isHintTutShowed = true;
        User.level = 5;
        Frame();
    }

    protected ScriptedInputSource Input { get; }

    protected BootedGame Game { get; }

    protected UIInGame Hud => Game.Hud;

    protected UserData User => DataManager.UserData!;

    protected List<string> Toasts { get; } = new();

    /// Goes LoadGame → Init → Ready (→ Play), shows the HUD, announces a level of <paramref name="levelTime"/> s
    /// and lets the show animation begin.
    protected void StartLevel(int levelTime)
    {
        GameStateManager.LoadGame();
        GameStateManager.Init();
        GameStateManager.Ready(new MessageGSReady());
        Hud.Show();
        EventDispatcher.instance!.PostEvent(EventID.OnLevelLoaded, levelTime);
        // The show animation runs its start step once its fade begins.
        Frame(3);
    }

    /// Collects the value of <paramref name="probe"/> each time <paramref name="id"/> is posted.
    protected List<T> Record<T>(EventID id, Func<T> probe)
    {
        var seen = new List<T>();
        EventDispatcher.instance!.RegisterListener(id, _ => seen.Add(probe()));
        return seen;
    }
}
