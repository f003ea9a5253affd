using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A fresh headless host made the way the game makes it (so the game's process-wide state starts
/// clean), with its own temporary data folder and a recorder of the log. Afterwards the host is
/// ended, that state is put back once more (tests without a host run after this one) and the
/// folder is removed. Frames are 60 Hz.
public abstract class HostedTest : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly List<(LogLevel Level, string Text)> _log = new();
    private readonly HostOptions _options;

    protected HostedTest(string name, int seed, DateTime? clockStart = null, string? contentPath = null, IInputSource? input = null)
        : this(name, new HostOptions
        {
            Seed = seed,
            Clock = clockStart is DateTime start ? new ManualClock(start) : null,
            ContentPath = contentPath ?? HostOptions.DefaultContentPath,
            Input = input,
        })
    {
    }

    /// A host on <paramref name="options"/>, whose data folder is replaced by the test's own.
    protected HostedTest(string name, HostOptions options)
    {
        Log.ToConsole = false;
        Log.MessageLogged += OnLogged;
        DataPath = Path.Combine(Path.GetTempPath(), $"pp-{name}-test-" + Guid.NewGuid().ToString("N"));
        _options = options with { DataPath = DataPath };
        Host = GameRun.NewHost(_options);
    }

    public GameHost Host { get; private set; }

    public string DataPath { get; }

    /// Where the game writes its save.
    public string SavePath => Path.Combine(DataPath, "GameData.gd");

    /// Messages logged since the test began (a copy: background writers log too).
    public IReadOnlyList<(LogLevel Level, string Text)> Logged
    {
        get
        {
            lock (_log) return _log.ToArray();
        }
    }

    /// Forgets the messages recorded so far (a long run measuring its heap keeps none).
    public void ForgetLogged() => _log.Clear();

    /// One 60 Hz frame, or several.
    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Host.Step(FrameSeconds);
    }

    /// The plain start (<see cref="GameBoot.StartGame"/>) and the frames it takes to make its base
    /// scene and screens a piece a frame; its UI game manager.
    public GameUIManager StartPlainGame()
    {
        var start = GameBoot.StartGame();
        while (!start.Done) Frame();
        return start.Ui!;
    }

    /// 60 Hz frames for <paramref name="seconds"/>.
    public void Run(float seconds) => Host.Run(seconds, FrameSeconds);

    /// Ends this "process" and starts a new one on the same data folder, clock and input.
    public virtual void Restart()
    {
        Host.Dispose();
        Host = GameRun.NewHost(_options);
    }

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Host.Dispose();
        GameRun.ResetProcessState();
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    private void OnLogged(LogLevel level, string text)
    {
        lock (_log) _log.Add((level, text));
    }
}
