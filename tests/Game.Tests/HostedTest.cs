using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A fresh headless host per test with its own temporary data folder and a recorder of the log;
/// the folder is removed afterwards.
public abstract class HostedTest : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _log = new();

    protected HostedTest(string name, int seed, DateTime? clockStart = null, string? contentPath = null, IInputSource? input = null)
    {
        Log.ToConsole = false;
        Log.MessageLogged += OnLogged;
        DataPath = Path.Combine(Path.GetTempPath(), $"pp-{name}-test-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(new HostOptions
        {
            Seed = seed,
            DataPath = DataPath,
            Clock = clockStart is DateTime start ? new ManualClock(start) : null,
            ContentPath = contentPath ?? HostOptions.DefaultContentPath,
            Input = input,
        });
    }

    protected GameHost Host { get; }

    protected string DataPath { get; }

    /// Messages logged since the test began.
    protected IReadOnlyList<(LogLevel Level, string Text)> Logged => _log;

    /// One 60 Hz frame, or several.
    protected void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Host.Step(1f / 60f);
    }

    /// Resets process-wide state a fixture changed; runs after the host is gone.
    protected virtual void AfterHost() { }

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Host.Dispose();
        AfterHost();
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    private void OnLogged(LogLevel level, string text) => _log.Add((level, text));
}
