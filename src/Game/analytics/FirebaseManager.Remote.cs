using System.Collections;
using System.Globalization;
using System.Text;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class FirebaseManager
{
    private const string FetchEvent = "DoFetchRemoteData_";

    public const string NoInternetLine = "[Firebase] DoFetchRemoteData NoInternet";

    // Numbers the fetches: only the one under way may change the status or call back.
    private static int _fetch;

    /// Fetches and activates the remote values. <paramref name="status"/> is called exactly once:
    /// with `Faulted`, `NoInternet`, `TimeOut`, or the fetch's own result. A fetch that answers
    /// after <paramref name="timeOut"/> changes nothing and calls nothing.
    public static IEnumerator DoFetchRemoteData(Action<FirebaseStatus> status, int cacheExpirationHours, float timeOut)
    {
        Log.Info("[Firebase] DoFetchRemoteData");
        var answer = new OneAnswer(status);
        if (Instance == null)
        {
            Log.Error(NullWarning);
            answer.Give(FirebaseStatus.Faulted);
            yield break;
        }
        LogEvent(FetchEvent + nameof(FirebaseStatus.Checking));
        var elapsed = WaitClock.StartNew();
        while (RemoteStatus != FirebaseStatus.Completed && elapsed.Seconds < timeOut)
        {
            yield return null;
        }
        string? address = AnalyticsAddresses.RemoteConfig;
        // The address first: with none set, the machine's network is not asked at all.
        if (address == null || !IsConnected)
        {
            LogNoInternet(address);
            RemoteStatus = FirebaseStatus.NoInternet;
            answer.Give(FirebaseStatus.NoInternet);
            LogEvent(FetchEvent + RemoteStatus);
            yield break;
        }
        elapsed = WaitClock.StartNew();
        RemoteStatus = FirebaseStatus.Fetching;
        int fetch = ++_fetch;
        LogEvent(FetchEvent + RemoteStatus);
        StartFetch(address, result =>
        {
            if (fetch == _fetch && RemoteStatus == FirebaseStatus.Fetching)
            {
                RemoteStatus = result;
                answer.Give(result);
            }
            LogEvent(FetchEvent + RemoteStatus);
        }, cacheExpirationHours, timeOut, fetch);
        while (RemoteStatus == FirebaseStatus.Fetching && elapsed.Seconds < timeOut)
        {
            yield return null;
        }
        if (RemoteStatus != FirebaseStatus.Fetching || fetch != _fetch) yield break;
        Log.Error("[Firebase] DoFetchRemoteData TimeOut " + elapsed.Seconds.ToString("0.0", CultureInfo.InvariantCulture));
        RemoteStatus = FirebaseStatus.TimeOut;
        answer.Give(FirebaseStatus.TimeOut);
        LogEvent(FetchEvent + RemoteStatus);
    }

    /// One fetch with a cache expiry of <paramref name="cacheExpirationHours"/> (0 in debug mode);
    /// its result goes to <paramref name="status"/> on the main thread.
    public static void FetchAsync(Action<FirebaseStatus> status, int cacheExpirationHours)
    {
        string? address = AnalyticsAddresses.RemoteConfig;
        if (address == null)
        {
            LogNoInternet(address);
            Call(status, FirebaseStatus.NoInternet);
            return;
        }
        StartFetch(address, status, cacheExpirationHours, DefaultTimeOut, ++_fetch);
    }

    // With no address set nothing is fetched and nothing failed: that is the normal offline start.
    private static void LogNoInternet(string? address)
    {
        if (address == null) Log.Info(NoInternetLine);
        else Log.Error(NoInternetLine);
    }

    private static void StartFetch(string address, Action<FirebaseStatus> status, int cacheExpirationHours, float timeOut, int fetch)
    {
        try
        {
            var remote = Backend?.Remote ?? throw new InvalidOperationException("no analytics service is running");
            var expiry = TimeSpan.FromHours(isDebugMode ? 0 : Math.Max(0, cacheExpirationHours));
            remote.FetchAsync(address, expiry, TimeSpan.FromSeconds(timeOut))
                .ContinueWith(t => MainThreadQueue.Post(() => OnFetched(t, remote, status, fetch)), TaskScheduler.Default);
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] DoFetchRemoteData Exception: " + e.Message);
            Call(status, FirebaseStatus.UnkownError);
        }
    }

    private static void OnFetched(Task<FetchResult> task, RemoteConfigStore remote, Action<FirebaseStatus> status, int fetch)
    {
        if (!task.IsCompletedSuccessfully)
        {
            Log.Error("[Firebase] DoFetchRemoteData Exception: " + (task.Exception?.GetBaseException().Message ?? "cancelled"));
            Call(status, FirebaseStatus.UnkownError);
            return;
        }
        FetchResult result = task.Result;
        Log.Info("[Firebase] DoFetchRemoteData Fetch completed successfully!");
        switch (result.Outcome)
        {
            case FetchOutcome.Success:
                // A late answer is dropped whole: never activated, never kept for the next start.
                if (fetch != _fetch || RemoteStatus != FirebaseStatus.Fetching) return;
                remote.Activate(result);
                Log.Info(string.Format(CultureInfo.InvariantCulture, "[Firebase] DoFetchRemoteData Remote data loaded and ready (last fetch time {0}).", result.FetchTime));
                Log.Info(ValuesForLog(remote));
                Call(status, FirebaseStatus.Success);
                break;
            case FetchOutcome.Throttled:
                remote.NoteThrottle(result);
                Log.Error("[Firebase] DoFetchRemoteData LastFetchStatus.Failure: Throttled -> until " + result.ThrottledUntil.ToString(CultureInfo.InvariantCulture));
                Call(status, FirebaseStatus.TimeOut);
                break;
            case FetchOutcome.DeadlineExceeded:
                Log.Error("[Firebase] DoFetchRemoteData TimeOut " + result.Detail);
                Call(status, FirebaseStatus.TimeOut);
                break;
            case FetchOutcome.Pending:
                Log.Error("[Firebase] DoFetchRemoteData Latest Fetch call still pending.");
                Call(status, FirebaseStatus.Pending);
                break;
            default:
                Log.Error("[Firebase] DoFetchRemoteData LastFetchStatus.Failure:  Error -> Unknown reason (" + result.Detail + ")");
                Call(status, FirebaseStatus.UnkownError);
                break;
        }
    }

    // Every key of the values in force, each value shortened: remote values may carry anything.
    private static string ValuesForLog(RemoteConfigStore remote)
    {
        var text = new StringBuilder("[Firebase] DoFetchRemoteData");
        foreach (var (key, value) in remote.Activated) text.Append('\n').Append(key).Append(": ").Append(LogRedaction.Redact(value));
        return text.ToString();
    }

    private static void Call(Action<FirebaseStatus> status, FirebaseStatus result)
    {
        try
        {
            status(result);
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] DoFetchRemoteData callback: " + e);
        }
    }

    /// Whether the values fetched and in force (not the defaults) have <paramref name="title"/>.
    public static bool RemoteHasValue(string title)
    {
        var remote = Backend?.Remote;
        if (remote == null || string.IsNullOrEmpty(title)) return false;
        remote.ApplyStored();
        return remote.Activated.ContainsKey(title);
    }

    /// The value as text; "" when the key is missing or on error.
    public static string RemoteGetValueString(string title) => TryGetRemote(title, out var v) ? v : "";

    /// The value as a 64-bit integer narrowed to 32 bits; 0 when missing or on error.
    public static int RemoteGetValueInt(string title)
        => Read(title, 0, v => unchecked((int)long.Parse(v, NumberStyles.Integer, CultureInfo.InvariantCulture)));

    /// The value as a flag ("true", "1", "yes", "on" and their opposites); false when missing or on error.
    public static bool RemoteGetValueBoolean(string title) => Read(title, false, ParseFlag);

    /// The value read as digits with at most one decimal point (no sign, blanks or exponent); -1 when missing or unreadable.
    public static float RemoteGetValueFloat(string title)
        => Read(title, -1f, v => float.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float f) ? f : -1f);

    /// The value's bytes (UTF-8); null when missing or on error.
    public static byte[]? RemoteGetValueArray(string title) => Read<byte[]?>(title, null, Encoding.UTF8.GetBytes);

    private static T Read<T>(string title, T fallback, Func<string, T> parse)
    {
        try
        {
            return TryGetRemote(title, out var text) ? parse(text) : fallback;
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] RemoteGetValue " + title + ": " + e.GetType().Name + ": " + e.Message);
            return fallback;
        }
    }

    private static bool TryGetRemote(string title, out string value)
    {
        value = "";
        if (string.IsNullOrEmpty(title)) return false;
        try
        {
            var remote = Backend?.Remote;
            if (remote == null) return false;
            remote.ApplyStored();
            return remote.TryGetValue(title, out value);
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] RemoteGetValue " + title + ": " + e.Message);
            return false;
        }
    }

    private static bool ParseFlag(string text) => text.Trim().ToLowerInvariant() switch
    {
        "true" or "1" or "yes" or "y" or "on" or "t" => true,
        "false" or "0" or "no" or "n" or "off" or "f" or "" => false,
        _ => throw new FormatException("\"" + LogRedaction.Redact(text) + "\" is not a flag"),
    };

    // The callback of one fetch, called at most once whatever path ends it.
    private sealed class OneAnswer(Action<FirebaseStatus> status)
    {
        private bool _given;

        public void Give(FirebaseStatus result)
        {
            if (_given) return;
            _given = true;
            Call(status, result);
        }
    }
}
