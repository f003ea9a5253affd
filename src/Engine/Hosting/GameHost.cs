using System.Diagnostics;

namespace PosePatrol.Engine;

/// Runs the game: owns the scenes, the per-frame lists and the subsystems, and steps frames.
///
/// Frame order (one call of <see cref="Step"/>):
///   1. time advances (delta clamped to <see cref="Time.MaxDelta"/>), main-thread queue, scene loads/unloads
///   2. input is polled; finger down/up/tap notifications go out
///   3. fixed steps: pending Starts, FixedUpdate, physics step with contact callbacks, fixed-step routines
///   4. pending Starts, Update
///   5. routines (next frame, seconds, real seconds, until/while)
///   6. tweens (scaled and unscaled)
///   7. LateUpdate
///   8. draw
///   9. end-of-frame routines
///  10. deferred destroys
public sealed partial class GameHost : IDisposable
{
    /// Most fixed steps one frame may run, so a slow frame cannot snowball.
    public const int MaxFixedStepsPerFrame = 8;

    private readonly BehaviourList _update = new(c => c.UpdateSlot, (c, s) => c.UpdateSlot = s);
    private readonly BehaviourList _fixed = new(c => c.FixedSlot, (c, s) => c.FixedSlot = s);
    private readonly BehaviourList _late = new(c => c.LateSlot, (c, s) => c.LateSlot = s);
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _appListeners = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private double _fixedAccumulator;
    private bool _disposed;

    /// The running host.
    public static GameHost? Current { get; private set; }

    /// The running host; throws when there is none.
    public static GameHost Require() => Current ?? throw new InvalidOperationException("No GameHost is running.");

    /// Starts a host: resets the engine's global state and loads the base scene.
    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Current?.Dispose();
        Current = this;
        Options = options;
        Time.Reset();
        FrameRate.Reset();
        GameRandom.Reset(options.Seed);
        Clock.Source = options.Clock ?? new SystemClock();
        MainThreadQueue.Clear();
        SceneManager.Reset();
        string dataPath = options.DataPath ?? Path.Combine(Path.GetTempPath(), "pose-patrol-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataPath);
        Application.Reset(dataPath, options.ContentPath, options.Reachability);
        Settings = new SettingsStore(Path.Combine(dataPath, SettingsStore.FileName));
        PlayerPrefs.Store = Settings;
        BaseScene = SceneManager.CreateBase();
        Routines = new RoutineScheduler();
        Tweens = new TweenManager();
        Input = new InputSystem(options.Input, options.ScreenWidth, options.ScreenHeight);
        Physics = new PhysicsSystem();
        Render = new RenderSystem(options.Renderer ?? new HeadlessRenderBackend(options.ScreenWidth, options.ScreenHeight));
        Audio = new AudioSystem(options.Audio);
    }

    /// How the host was set up.
    public HostOptions Options { get; }

    /// The scene that lives for the whole run.
    public Scene BaseScene { get; }

    /// The key-value settings store.
    public SettingsStore Settings { get; }

    /// Routines of all components.
    public RoutineScheduler Routines { get; }

    /// Tweens.
    public TweenManager Tweens { get; }

    /// Fingers, keys and pointer.
    public InputSystem Input { get; }

    /// 2-D physics world.
    public PhysicsSystem Physics { get; }

    /// Cameras, renderers and the drawing backend.
    public RenderSystem Render { get; }

    /// Sound.
    public AudioSystem Audio { get; }

    /// Components that currently receive Update.
    public int UpdateCount => _update.Count;

    /// Runs one frame of <paramref name="deltaSeconds"/> real seconds.
    public void Step(float deltaSeconds)
    {
        if (_disposed) throw new ObjectDisposedException(nameof(GameHost));
        long start = Stopwatch.GetTimestamp();
        AdvanceTime(deltaSeconds);
        MainThreadQueue.RunPending();
        SceneManager.ProcessPending(this);
        Input.BeginFrame();
        RunFixedSteps();
        RunStarts();
        RunPass(_update, PassKind.Update);
        Routines.TickAfterUpdate();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunPass(_late, PassKind.Late);
        long drawStart = Stopwatch.GetTimestamp();
        Render.Draw();
        long drawEnd = Stopwatch.GetTimestamp();
        Routines.TickEndOfFrame();
        FlushDestroys();
        Audio.Update(Time.UnscaledDeltaTime);
        RecordFrame(start, drawStart, drawEnd, Stopwatch.GetTimestamp());
    }

    /// What the last <see cref="Step"/> cost.
    public FrameTimes LastFrame { get; private set; }

    private void RecordFrame(long start, long drawStart, long drawEnd, long end)
    {
        double draw = Stopwatch.GetElapsedTime(drawStart, drawEnd).TotalMilliseconds;
        double update = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds - draw;
        LastFrame = new FrameTimes(update, draw);
        FrameRate.Record(update + draw, end);
    }

    /// Runs frames of a fixed length until <paramref name="seconds"/> of real time have passed.
    public void Run(float seconds, float frameSeconds = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    private void AdvanceTime(float deltaSeconds)
    {
        float unscaled = float.IsFinite(deltaSeconds) ? Math.Clamp(deltaSeconds, 0f, Time.MaxDelta) : 0f;
        float scaled = unscaled * Time.TimeScale;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaled;
        Time.DeltaTime = scaled;
        Time.UnscaledTimeSinceStart += unscaled;
        Time.TimeSinceStart += scaled;
    }

    // A scene's physics starts on a whole step, so how many frames its load took (a longer warm-up, pictures
    // already uploaded) does not change how its bodies move.
    internal void AlignFixedSteps() => _fixedAccumulator = 0;

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        float frameDelta = Time.DeltaTime;
        while (_fixedAccumulator >= Time.FixedStep - 1e-6 && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= Time.FixedStep;
            steps++;
            Time.InFixedStep = true;
            Time.DeltaTime = Time.FixedStep;
            RunStarts();
            RunPass(_fixed, PassKind.Fixed);
            Physics.Step(Time.FixedStep);
            Routines.TickFixed();
            Time.InFixedStep = false;
        }
        if (steps == MaxFixedStepsPerFrame && _fixedAccumulator > Time.FixedStep) _fixedAccumulator = 0;
        Time.DeltaTime = frameDelta;
    }

    private enum PassKind { Update, Fixed, Late }

    private void RunPass(BehaviourList list, PassKind kind)
    {
        int n = list.SlotCount;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c == null || !c.EnabledNow || !c.Started) continue;
            switch (kind)
            {
                case PassKind.Update: c.Update(); break;
                case PassKind.Fixed: c.FixedUpdate(); break;
                default: c.LateUpdate(); break;
            }
        }
        list.Compact();
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.StartQueued = false;
            if (c.Started || !c.EnabledNow) continue;
            c.Started = true;
            c.Start();
        }
        _startQueue.Clear();
    }

    /// Sends the app-pause notification to every live component that listens.
    public void SetPaused(bool paused)
    {
        Application.IsPaused = paused;
        foreach (var c in _appListeners.ToArray()) if (c.Awoken && !c.IsDestroyed) c.OnApplicationPause(paused);
    }

    /// Sends the focus notification to every live component that listens.
    public void SetFocus(bool focused)
    {
        Application.IsFocused = focused;
        foreach (var c in _appListeners.ToArray()) if (c.Awoken && !c.IsDestroyed) c.OnApplicationFocus(focused);
    }

    /// Sends the quit notification; the desktop calls it once before closing.
    public void SendQuit()
    {
        foreach (var c in _appListeners.ToArray()) if (c.Awoken && !c.IsDestroyed) c.OnApplicationQuit();
    }

    /// Ends the run: destroys every object, stops everything and closes the backends.
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        var scenes = new List<Scene>(SceneManager.AllLoaded);
        var roots = new List<SceneObject>();
        foreach (var scene in scenes) scene.GetRootObjects(roots);
        // Last made first: services made early (the bus, the state manager) outlive the
        // components that still take their listeners off them while going.
        for (int i = roots.Count - 1; i >= 0; i--) DestroyNow(roots[i]);
        Routines.Clear();
        Tweens.Clear();
        Physics.Dispose();
        Audio.Dispose();
        Render.Dispose();
        Input.Dispose();
        _update.Clear(); _fixed.Clear(); _late.Clear();
        _startQueue.Clear(); _appListeners.Clear();
        if (Current == this) Current = null;
    }
}
