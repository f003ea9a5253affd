using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The real base scene (GameBoot) on a headless host with the shipped content, a loaded fresh
/// profile past the tutorials, captured notice toasts and a recorder of bus posts.
public abstract class HudFixture : IDisposable
{
    private static readonly GameContent Content = ContentLoader.LoadAll(Fixtures.ShippedContentRoot, checkLevels: false);
    private readonly Action<string> _realNotice;

    protected HudFixture()
    {
        Log.ToConsole = false;
        DataPath = Path.Combine(Path.GetTempPath(), "pp-hud-test-" + Guid.NewGuid().ToString("N"));
        DataManager.ForgetLoaded();
        Host = new GameHost(new HostOptions
        {
            Seed = 5, DataPath = DataPath, Clock = new ManualClock(new DateTime(2026, 3, 1)), Input = Input,
            ContentPath = Fixtures.ShippedContentRoot,
        });
        _realNotice = ToastSeam.Notice;
        ToastSeam.Notice = Toasts.Add;
        Game = GameBoot.Build(Content);
        DataManager.Load();
        User.isTutShowed = true;
        User.isHintTutShowed = true;
        User.level = 5;
        Frame();
    }

    protected GameHost Host { get; }

    protected string DataPath { get; }

    protected ScriptedInputSource Input { get; } = new();

    protected BootedGame Game { get; }

    protected UIInGame Hud => Game.Hud;

    protected UserData User => DataManager.UserData!;

    protected List<string> Toasts { get; } = new();

    protected void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Host.Step(1f / 60f);
    }

    /// Runs whole seconds of 60 Hz frames.
    protected void Seconds(float seconds) => Host.Run(seconds);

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

    public void Dispose()
    {
        ToastSeam.Notice = _realNotice;
        Host.Dispose();
        DataManager.ForgetLoaded();
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
