using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The global publish/subscribe bus keyed by <see cref="EventID"/>. Each post reaches the
/// Early band, then Normal, then Late; within a band listeners run in registration order.
/// Main thread only.
public sealed class EventDispatcher : Component
{
    /// The warning logged when the bus is asked for after it was destroyed.
    public const string DestroyedWarning = "[Singleton] Singleton was already destroyed by quiting game. Returning null";

    private static EventDispatcher? _instance;
    private static GameHost? _instanceHost;
    private static GameHost? _destroyedIn;

    // One chain per id; a null chain is an entry whose last listener was removed.
    private readonly Dictionary<EventID, Action<object?>?> _earlyListeners = new();
    private readonly Dictionary<EventID, Action<object?>?> _lateListeners = new();
    private readonly Dictionary<EventID, Action<object?>?> _normalListeners = new();

    /// The bus, made on first access; null (with a warning) once it has been destroyed.
    public static EventDispatcher? instance
    {
        get
        {
            var host = GameHost.Current;
            // Destruction is final for the run: a bus made now would miss every listener.
            if (host == null || ReferenceEquals(host, _destroyedIn))
            {
                Log.Warning(DestroyedWarning);
                return null;
            }
            if (!IsLiveIn(host)) Create(host);
            return _instance;
        }
    }

    /// Adds a listener to the end of the band's chain; one added twice is called twice.
    public void RegisterListener(EventID eventID, Action<object?> callback, DispatcherType eventType = DispatcherType.Normal)
    {
        var band = Band(eventType);
        if (band == null) return;
        band.TryGetValue(eventID, out var chain);
        band[eventID] = (Action<object?>?)Delegate.Combine(chain, callback);
    }

    /// Removes the last occurrence of a listener from every band; emptied entries stay until the next post.
    public void RemoveListener(EventID eventID, Action<object?> callback)
    {
        RemoveFrom(_earlyListeners, eventID, callback);
        RemoveFrom(_normalListeners, eventID, callback);
        RemoveFrom(_lateListeners, eventID, callback);
    }

    /// Delivers <paramref name="param"/> to every listener of the id, band by band.
    public void PostEvent(EventID eventID, object? param = null)
    {
        PostTo(_earlyListeners, eventID, param);
        PostTo(_normalListeners, eventID, param);
        PostTo(_lateListeners, eventID, param);
    }

    /// Empties all three bands.
    public void ClearAllListener()
    {
        _earlyListeners.Clear();
        _normalListeners.Clear();
        _lateListeners.Clear();
    }

    /// Whether a band holds an entry for the id (an emptied entry counts).
    internal bool HasEntry(DispatcherType eventType, EventID eventID) => Band(eventType)?.ContainsKey(eventID) ?? false;

    protected override void Awake()
    {
        var host = GameHost.Current;
        bool duplicate = _instance != this && IsLiveIn(host);
        if (duplicate || ReferenceEquals(host, _destroyedIn))
        {
            Destroy(this);
            return;
        }
        _instance = this;
        _instanceHost = host;
    }

    protected override void OnDestroy()
    {
        // Only the live bus going away ends the bus; a duplicate removing itself does not.
        if (_instance != this) return;
        _instance = null;
        _destroyedIn = GameHost.Current;
    }

    // A bus left behind by an earlier run (made while that host shut down) does not count.
    private static bool IsLiveIn(GameHost? host)
        => _instance != null && !_instance.IsDestroyed && ReferenceEquals(_instanceHost, host);

    private static void Create(GameHost host)
    {
        var active = SceneManager.ActiveScene;
        if (active.IsLoaded)
        {
            // Made in the base scene, which is never unloaded, whatever scene is active.
            SceneManager.SetActiveScene(host.BaseScene);
            try
            {
                new SceneObject(nameof(EventDispatcher)).AddComponent<EventDispatcher>();
            }
            finally
            {
                SceneManager.SetActiveScene(active);
            }
        }
        else
        {
            // Inside a scene builder the active scene cannot be switched back, so keep the
            // object in the holder that survives every load instead.
            var obj = new SceneObject(nameof(EventDispatcher), false);
            obj.DontDestroyOnLoad();
            obj.AddComponent<EventDispatcher>();
            obj.SetActive(true);
        }
    }

    private Dictionary<EventID, Action<object?>?>? Band(DispatcherType eventType) => eventType switch
    {
        DispatcherType.Early => _earlyListeners,
        DispatcherType.Normal => _normalListeners,
        DispatcherType.Late => _lateListeners,
        _ => null,
    };

    private static void RemoveFrom(Dictionary<EventID, Action<object?>?> band, EventID eventID, Action<object?> callback)
    {
        if (band.TryGetValue(eventID, out var chain))
            band[eventID] = (Action<object?>?)Delegate.Remove(chain, callback);
    }

    private static void PostTo(Dictionary<EventID, Action<object?>?> band, EventID eventID, object? param)
    {
        // The chain is immutable: changes made while it runs show from the next band or post on.
        if (!band.TryGetValue(eventID, out var chain)) return;
        if (chain == null)
        {
            band.Remove(eventID);
            return;
        }
        chain(param);
    }
}
