using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The attribution service as the game reaches it: events with text values go to the event log
/// under their own service name, the install id stands for the attribution id, and the push token
/// is taken as the uninstall-tracking token. Nothing here throws to the caller.
public static class AttributionService
{
    private const string Service = "attribution";

    /// The service's own debug output (switched off by <see cref="AppsflyerHelper"/>).
    public static bool IsDebug { get; set; }

    /// The attribution id of this install; "" until the install's ids are read.
    public static string AttributionId => AnalyticsBackend.Current?.InstallId ?? "";

    /// Sends one event with text values (none for a null map).
    public static void SendEvent(string eventName, Dictionary<string, string>? values)
    {
        try
        {
            var events = AnalyticsBackend.Current?.Events;
            if (events == null || string.IsNullOrEmpty(eventName)) return;
            var record = events.Rent(Service, RecordKind.Event, eventName);
            if (values != null)
                foreach (var (key, value) in values)
                    if (key != null && value != null) record.Add(key, value);
            events.Write(record);
        }
        catch (Exception e)
        {
            Log.Error("[Attribution] SendEvent " + eventName + ": " + e.Message);
        }
    }

    /// Takes the push token for uninstall tracking; the event log keeps it shortened.
    public static void SetUninstallToken(string token)
    {
        if (AnalyticsBackend.Current?.Events is { } events) SetUninstallToken(events, token);
    }

    // Safe from any thread: the log's queue is.
    internal static void SetUninstallToken(EventLog events, string token)
    {
        try
        {
            var record = events.Rent(Service, RecordKind.Token, "uninstall_token");
            record.Value = LogRedaction.Redact(token);
            events.Write(record);
        }
        catch (Exception e)
        {
            Log.Error("[Attribution] SetUninstallToken: " + e.Message);
        }
    }

    internal static void Forget() => IsDebug = false;
}
