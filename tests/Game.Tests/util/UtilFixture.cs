using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Util;

/// A fresh headless host per test, a log recorder, and templates whose copies count their hooks.
public abstract class UtilFixture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _log = new();

    protected UtilFixture()
    {
        Log.ToConsole = false;
        DataPath = Path.Combine(Path.GetTempPath(), "pp-util-test-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(new HostOptions { Seed = 7, DataPath = DataPath, Clock = new ManualClock(new DateTime(2026, 1, 1)) });
        Log.MessageLogged += OnLogged;
    }

    protected GameHost Host { get; }

    protected string DataPath { get; }

    /// Messages logged since the test began.
    protected IReadOnlyList<(LogLevel Level, string Text)> Logged => _log;

    /// One 60 Hz frame.
    protected void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Host.Step(1f / 60f);
    }

    /// A template named <paramref name="name"/> whose root carries a <see cref="Probe"/> and the given scale.
    protected static Prefab Template(string name, float scale = 1f) => new(name, root =>
    {
        root.AddComponent<Probe>();
        root.Transform.LocalScale = new Vector3(scale);
    });

    public virtual void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Host.Dispose();
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    private void OnLogged(LogLevel level, string text) => _log.Add((level, text));
}
