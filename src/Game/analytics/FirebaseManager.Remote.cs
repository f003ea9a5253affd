using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class FirebaseManager
{
    private static Dictionary<string, object>? _defaults;
    private static readonly Dictionary<string, long> Fetched = new(StringComparer.Ordinal);

    /// Where fetched remote values come from: none until the analytics service is wired in (tests
    /// serve their own). Null means no service: the start-up goes on with the authored values.
    public static Func<IReadOnlyDictionary<string, long>?>? RemoteSource { get; set; }

    /// The default remote values set at start-up.
    public static IReadOnlyDictionary<string, object>? DefaultRemoteConfig => _defaults;

    /// Start-up of the services; remembers the remote defaults.
    public static IEnumerator DoCheckStatus(Dictionary<string, object>? remoteDefaultConfig, float timeOut)
    {
        if (remoteDefaultConfig is { Count: > 0 }) _defaults = remoteDefaultConfig;
        if (Instance == null && RemoteSource == null) Log.Error(NullWarning);
        yield break;
    }

    /// Fetches the remote values; <paramref name="status"/> is called exactly once.
    public static IEnumerator DoFetchRemoteData(Action<FirebaseStatus> status, int cacheExpirationHours, float timeOut)
    {
        Log.Info("[Firebase] DoFetchRemoteData");
        var source = RemoteSource;
        if (source == null)
        {
            Log.Error(NullWarning);
            status(FirebaseStatus.Faulted);
            yield break;
        }
        Fetched.Clear();
        var values = source();
        if (values == null)
        {
            status(FirebaseStatus.NoInternet);
            yield break;
        }
        foreach (var pair in values) Fetched[pair.Key] = pair.Value;
        status(FirebaseStatus.Success);
    }

    /// Forgets the remote source, defaults and fetched values (a new run starts without them).
    internal static void ForgetRemote()
    {
        RemoteSource = null;
        _defaults = null;
        Fetched.Clear();
    }

    /// Whether the last fetch brought a value for <paramref name="title"/>.
    public static bool RemoteHasValue(string title) => Fetched.ContainsKey(title);

    /// The remote value of <paramref name="title"/>, else its default, else 0.
    public static int RemoteGetValueInt(string title)
    {
        if (Fetched.TryGetValue(title, out long value)) return unchecked((int)value);
        if (_defaults != null && _defaults.TryGetValue(title, out var fallback) && fallback is int i) return i;
        return 0;
    }

    /// Sets an analytics user property.
    public static void SetUser(string title, string property)
    {
        if (Instance == null) Log.Warning(NullWarning);
    }
}
