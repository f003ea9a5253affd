using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A headless host with a data manager on the fixture content, a manual clock and a data
/// folder that outlives restarts; `Restart` is a new process on the same folder.
public sealed class DataHost : HostedTest
{
    public static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0);

    public DataHost() : this(new ManualClock(Start)) { }

    private DataHost(ManualClock clock) : base("data", new HostOptions { Seed = 7, Clock = clock, ContentPath = Fixtures.ContentRoot })
    {
        Clock = clock;
        Manager = AddManager();
    }

    public ManualClock Clock { get; }

    public DataManager Manager { get; private set; }

    /// Ends this "process" and starts a new one on the same data folder and clock, with a data manager.
    public override void Restart()
    {
        base.Restart();
        Manager = AddManager();
    }

    /// Loads the save as the start-up does.
    public GameData Load()
    {
        DataManager.Load();
        return DataManager.gameData!;
    }

    private static DataManager AddManager()
    {
        var manager = new SceneObject("DataManager").AddComponent<DataManager>();
        manager.ApplyContent(ContentLoader.LoadAll(Fixtures.ContentRoot));
        return manager;
    }
}
