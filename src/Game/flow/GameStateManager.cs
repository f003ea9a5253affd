using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Holds the one current <see cref="GameState"/> and announces every change through
/// <see cref="OnStateChanged"/>. All operations are static; callers never hold the component.
public sealed class GameStateManager : Singleton<GameStateManager>
{
    // Subscribers and the run they belong to, swapped as one value so a new run's first
    // subscriptions can never be wiped by another thread noticing the new run late.
    private static Subscribers _subscribers = new(null, null);
    private static GameHost? _scope;
    private static object? _stateChangedData;
    private static bool _isBusy;

    /// The current state of this manager; starts at None.
    public GameState current { get; private set; } = GameState.None;

    /// The state before the most recent request, even one that changed nothing.
    public GameState lastState { get; private set; } = GameState.None;

    /// The payload of the most recent request, handed to subscribers as data.
    public static object? stateChangedData
    {
        get { SyncScope(); return _stateChangedData; }
        private set { SyncScope(); _stateChangedData = value; }
    }

    /// True while the operating system has the app paused.
    public static bool isBusy
    {
        get { SyncScope(); return _isBusy; }
        set { SyncScope(); _isBusy = value; }
    }

    /// The current state; None while no manager exists.
    public static GameState CurrentState => Instance?.current ?? GameState.None;

    /// The state before the most recent request; None while no manager exists.
    public static GameState LastState => Instance?.lastState ?? GameState.None;

    /// Every state change, in subscription order. The list is swapped atomically, so adding and
    /// removing are safe from any thread; invoking happens on the main thread only.
    public static event StateDelegate? OnStateChanged
    {
        add => Change(value, add: true);
        remove => Change(value, add: false);
    }

    public static void None(object? data = null) => Request(GameState.None, data);
    public static void LoadMain(object? data = null) => Request(GameState.LoadMain, data);
    public static void Login(object? data = null) => Request(GameState.Login, data);
    public static void LoadGame(object? data = null) => Request(GameState.LoadGame, data);
    public static void Init(object? data = null) => Request(GameState.Init, data);
    public static void Ready(object? data = null) => Request(GameState.Ready, data);
    public static void Play(object? data = null) => Request(GameState.Play, data);
    public static void Pause(object? data = null) => Request(GameState.Pause, data);
    public static void Restart(object? data = null) => Request(GameState.Restart, data);
    public static void RebornCheckPoint(object? data = null) => Request(GameState.RebornCheckPoint, data);
    public static void RebornContinue(object? data = null) => Request(GameState.RebornContinue, data);
    public static void GameOver(object? data = null) => Request(GameState.GameOver, data);
    public static void Complete(object? data = null) => Request(GameState.Complete, data);
    public static void WaitGameOver(object? data = null) => Request(GameState.WaitGameOver, data);
    public static void WaitComplete(object? data = null) => Request(GameState.WaitComplete, data);
    public static void Next(object? data = null) => Request(GameState.Next, data);
    public static void InShop(object? data = null) => Request(GameState.InShop, data);

    /// Opens the lucky wheel: switches to <see cref="GameState.LuckySpin"/>.
    public static void LuckyWheel(object? data = null) => Request(GameState.LuckySpin, data);

    /// Switches to Idle; with <paramref name="force"/> it first passes through None with the
    /// previous payload, so Idle is announced even when it is already current.
    public static void Idle(object? data = null, bool force = false)
    {
        if (force) SetState(GameState.None);
        Request(GameState.Idle, data);
    }

    protected override void OnApplicationPause(bool paused) => isBusy = paused;

    private static void Request(GameState state, object? data)
    {
        stateChangedData = data;
        SetState(state);
    }

    private static void SetState(GameState state)
    {
        SyncScope();
        var manager = Instance;
        if (manager == null) return;
        manager.lastState = manager.current;
        if (state == manager.current) return;
        manager.current = state;
        // A subscriber may switch again from inside; the rest of this list still gets these arguments.
        CurrentSubscribers()?.Invoke(manager.current, manager.lastState, _stateChangedData);
    }

    // Process-wide state belongs to one run of the host: a new host starts clean, so
    // subscribers left over from an earlier run (tests make many) never hear this one.
    private static void SyncScope()
    {
        var host = GameHost.Current;
        if (ReferenceEquals(host, Volatile.Read(ref _scope))) return;
        Volatile.Write(ref _scope, host);
        _stateChangedData = null;
        _isBusy = false;
    }

    private static StateDelegate? CurrentSubscribers()
    {
        var s = Volatile.Read(ref _subscribers);
        return ReferenceEquals(s.Scope, GameHost.Current) ? s.List : null;
    }

    private static void Change(StateDelegate? value, bool add)
    {
        Subscribers seen, next;
        do
        {
            seen = Volatile.Read(ref _subscribers);
            var host = GameHost.Current;
            // A list left by an earlier run is dropped rather than carried into this one.
            var list = ReferenceEquals(seen.Scope, host) ? seen.List : null;
            next = new Subscribers(host, add ? (StateDelegate?)Delegate.Combine(list, value) : (StateDelegate?)Delegate.Remove(list, value));
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref _subscribers, next, seen), seen));
    }

    private sealed record Subscribers(GameHost? Scope, StateDelegate? List);
}
