using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// A fresh headless host per test, with a temporary data folder removed afterwards.
public abstract class HostFixture : IDisposable
{
    protected HostFixture() : this(new HostOptions { Seed = 7, Clock = new ManualClock(new DateTime(2026, 1, 1)) }) { }

    /// A host on <paramref name="options"/>, whose data folder is replaced by the test's own.
    protected HostFixture(HostOptions options)
    {
        Log.ToConsole = false;
        DataPath = Path.Combine(Path.GetTempPath(), "pp-test-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(options with { DataPath = DataPath });
    }

    public GameHost Host { get; }

    public string DataPath { get; }

    /// One 60 Hz frame, or several.
    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Host.Step(1f / 60f);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
