using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A headless host with a data manager on the fixture content, a manual clock and a data
/// folder that outlives restarts; `Restart` is a new process on the same folder.
public sealed class DataHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0);

    public DataHost()
    {
        Log.ToConsole = false;
        DataPath = Path.Combine(Path.GetTempPath(), "pose-patrol-tests", "data-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualClock(Start);
        Boot();
    }

    public ManualClock Clock { get; }

    public string DataPath { get; }

    public GameHost Host { get; private set; } = null!;

    public DataManager Manager { get; private set; } = null!;

    public string SavePath => Path.Combine(DataPath, "GameData.gd");

    /// Ends this "process" and starts a new one on the same data folder and clock.
    public void Restart()
    {
        Host.Dispose();
        Boot();
    }

    /// Loads the save as the start-up does.
    public GameData Load()
    {
        DataManager.Load();
        return DataManager.gameData!;
    }

    /// One 60 Hz frame.
    public void Frame() => Host.Step(1f / 60f);

    public void Dispose()
    {
        Host.Dispose();
        DataManager.ForgetLoaded();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Boot()
    {
        DataManager.ForgetLoaded();
        Host = new GameHost(new HostOptions { Seed = 7, DataPath = DataPath, Clock = Clock, ContentPath = Fixtures.ContentRoot });
        Manager = new SceneObject("DataManager").AddComponent<DataManager>();
        Manager.ApplyContent(ContentLoader.LoadAll(Fixtures.ContentRoot));
    }
}
