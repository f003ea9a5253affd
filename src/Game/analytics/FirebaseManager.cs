using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The analytics wrapper. Until the analytics service is wired in there is never an instance,
/// so every level operation takes the no-instance path: a warning, nothing sent.
public sealed partial class FirebaseManager : Singleton<FirebaseManager>
{
    /// The warning of every operation made without an instance.
    public const string NullWarning = "[Firebase] NULL";

    /// Whether events can be sent (never, until the analytics service is wired in).
    public static bool IsAnalyticsReady => false;

    /// Sends one analytics event; without an instance: the warning, nothing sent.
    public static void LogEvent(string eventName, Dictionary<string, object>? parameters)
    {
        if (Instance == null)
        {
            Log.Warning(NullWarning);
            return;
        }
        Log.Warning("[Firebase] AnalyticStatus: UnAvailable " + eventName);
    }

    /// Level started.
    public static void LogLevelStart(int index, string name) => SendLevelEvent(index, name);

    /// Level passed.
    public static void LogLevelEnd(int index, string name) => SendLevelEvent(index, name);

    /// Level failed.
    public static void LogLevelFalse(int index, string name) => SendLevelEvent(index, name);

    private static void SendLevelEvent(int index, string name)
    {
        if (Instance == null)
        {
            Log.Warning(NullWarning);
            return;
        }
        // The service itself is not part of this build, so analytics never becomes ready.
        Log.Warning("[Firebase] AnalyticStatus: UnAvailable " + name);
    }
}
