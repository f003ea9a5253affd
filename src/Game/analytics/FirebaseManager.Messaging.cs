using System.Text;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class FirebaseManager
{
    private AnalyticsBackend? _subscribed;

    // Subscribing again (a later start-up run) must not double the notifications.
    private void SubscribeMessaging(AnalyticsBackend backend)
    {
        if (_subscribed == backend) return;
        _subscribed = backend;
        // The token may come in the middle of a level: the worker hands it to attribution, records
        // and logs it, so the main thread only stores it (and allocates nothing).
        backend.Identity.ContinueWith(t =>
        {
            if (!t.IsCompletedSuccessfully || t.Result.PushToken.Length == 0) return;
            string token = t.Result.PushToken;
            OnTokenReceived(backend, token);
            MainThreadQueue.Post(() => { if (_subscribed == backend) FirebaseToken = token; });
        }, TaskScheduler.Default);
    }

    private static void RecordPermission(AnalyticsBackend backend)
    {
        var record = backend.Events.Rent("messaging", RecordKind.Permission, "notification_permission");
        record.Value = "granted";
        backend.Events.Write(record);
    }

    /// A new push token: handed to attribution for uninstall tracking, recorded and logged shortened.
    private static void OnTokenReceived(AnalyticsBackend backend, string token)
    {
        try
        {
            string shortened = LogRedaction.Redact(token);
            AttributionService.SetUninstallToken(backend.Events, token);
            var record = backend.Events.Rent("messaging", RecordKind.Token, "push_token");
            record.Value = shortened;
            backend.Events.Write(record);
            Log.Info("[Firebase] On Token Received:\n" + shortened);
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] On Token Received: " + e.Message);
        }
    }

    /// A push message: kept and logged; nothing reacts to it and its link is never opened.
    internal static void OnMessageReceived(PushMessage message)
    {
        try
        {
            FirebaseMessage = message;
            var text = new StringBuilder("FirebaseMessage: Received a new message");
            if (message.Title != null || message.Body != null) text.Append("\nTitle: ").Append(message.Title).Append("\nBody: ").Append(message.Body);
            if (message.ChannelId != null) text.Append("\nChannelId: ").Append(message.ChannelId);
            if (message.From != null) text.Append("\nFrom: ").Append(message.From);
            if (message.Link != null) text.Append("\nLink: ").Append(message.Link);
            if (message.Data.Count > 0)
            {
                text.Append("\nData:");
                foreach (var (key, value) in message.Data) text.Append('\n').Append(key).Append(": ").Append(value);
            }
            Log.Info(text.ToString());
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] FirebaseMessage: " + e.Message);
        }
    }
}
