namespace PosePatrol.Game;

// Where the facade's analytics and attribution events go: the analytics wrapper and the
// attribution helper. One place, so tests can read what was sent.
internal static class AdsAnalytics
{
    public static Action<string, Dictionary<string, object>?> LogEvent = FirebaseManager.LogEvent;

    public static Action<string, Dictionary<string, string>> SendAttribution = AppsflyerHelper.SendEvent;

    public static Func<bool> IsAnalyticsReady = () => FirebaseManager.IsAnalyticsReady;

    public static bool IsReady => IsAnalyticsReady();

    public static void Reset()
    {
        LogEvent = FirebaseManager.LogEvent;
        SendAttribution = AppsflyerHelper.SendEvent;
        IsAnalyticsReady = () => FirebaseManager.IsAnalyticsReady;
    }
}
