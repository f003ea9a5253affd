using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// A headless host with the analytics wrapper started (analytics initialised), writing its event
/// log into a temporary data folder.
public sealed class AnalyticsHost : IDisposable
{
    public AnalyticsHost()
    {
        Log.ToConsole = false;
        DataPath = Path.Combine(Path.GetTempPath(), "pp-bench-analytics-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(new HostOptions { Seed = 1, DataPath = DataPath, Reachability = NetworkReachability.ReachableViaLocalAreaNetwork });
        var obj = new SceneObject(nameof(FirebaseManager), false);
        obj.AddComponent<FirebaseManager>();
        obj.SetActive(true);
        for (int i = 0; i < 600 && !FirebaseManager.IsAnalyticsReady; i++) Host.Step(1f / 60f);
        if (!FirebaseManager.IsAnalyticsReady) throw new InvalidOperationException("analytics did not start");
    }

    public GameHost Host { get; }

    public string DataPath { get; }

    /// Waits until the background writer has put everything queued on disk.
    public void Flush() => AnalyticsBackend.Current!.Events.Flush(TimeSpan.FromSeconds(30));

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
    }
}
