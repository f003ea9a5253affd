using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The analytics wrapper: events and user properties, remote configuration and push messaging,
/// each with its own status. Every operation is static, never throws to the game, and logs with
/// the "[Firebase] " tag. The services are stand-ins of ours (the event log, remote values over
/// HTTP, a push token per install), reached through <see cref="AnalyticsBackend"/>.
public sealed partial class FirebaseManager : Singleton<FirebaseManager>
{
    /// The warning of every operation made without an instance.
    public const string NullWarning = "[Firebase] NULL";

    /// The time-out of the start-up check when the component runs it itself.
    public const float DefaultTimeOut = 2.5f;

    /// Run the start-up check when the component starts.
    public bool initAtStart = true;

    private FirebaseStatus status = FirebaseStatus.UnAvailable;

    /// While set no analytics event is sent (level events still are) and remote values are fetched without cache.
    public static bool isDebugMode;

    /// The last push token.
    public static string FirebaseToken = "";

    /// The remote-configuration defaults last set.
    public static Dictionary<string, object> DefaultRemoteConfig = new();

    /// The last push message received.
    public static PushMessage? FirebaseMessage;

    public static FirebaseStatus AnalyticStatus { get; private set; } = FirebaseStatus.Initialing;
    public static FirebaseStatus RemoteStatus { get; private set; } = FirebaseStatus.Initialing;
    public static FirebaseStatus MessageStatus { get; private set; } = FirebaseStatus.Initialing;

    /// The dependency status; `Faulted` without an instance, where writes are ignored.
    public static FirebaseStatus Status
    {
        get => Instance?.status ?? FirebaseStatus.Faulted;
        set
        {
            if (Instance != null) Instance.status = value;
        }
    }

    /// Whether events can be sent now: an instance with analytics started.
    public static bool IsAnalyticsReady => Instance != null && AnalyticStatus == FirebaseStatus.Initialized;

    /// The network is reachable (`--offline` says it is not).
    public static bool IsConnected => Application.InternetReachability != NetworkReachability.NotReachable;

    private static AnalyticsBackend? Backend => AnalyticsBackend.Current;

    protected override void OnCreated()
    {
        try
        {
            if (Transform.Parent == null) SceneObject.DontDestroyOnLoad();
            var backend = Backend;
            if (backend != null && AnalyticsAddresses.Events is string address) backend.SendTo(address);
        }
        catch (Exception e)
        {
            Log.Error("[FirebaseHelper] Exception: " + e.Message);
        }
    }

    protected override void Start()
    {
        if (initAtStart) StartCoroutine(DoCheckStatus(null, DefaultTimeOut));
    }

    // Quitting is the one moment the main thread waits for the event log: what was sent must be on disk.
    protected override void OnApplicationQuit()
    {
        if (Instance == this) Backend?.Events.Flush(TimeSpan.FromSeconds(5));
    }

    protected override void OnDestroy()
    {
        if (Instance == this) AnalyticsBackend.Shutdown();
        base.OnDestroy();
    }

    /// Back to a fresh process: statuses, token, message, defaults and learnt names.
    internal static void ForgetState()
    {
        AnalyticsBackend.Shutdown();
        isDebugMode = false;
        FirebaseToken = "";
        FirebaseMessage = null;
        DefaultRemoteConfig = new Dictionary<string, object>();
        AnalyticStatus = RemoteStatus = MessageStatus = FirebaseStatus.Initialing;
        _run = 0;
        _fetch = 0;
        AnalyticsNames.Forget();
        AnalyticsAddresses.Forget();
    }
}
