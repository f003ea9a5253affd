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
        backend.Identity.ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully && t.Result.PushToken.Length > 0)
                MainThreadQueue.Post(() => { if (_subscribed == backend) OnTokenReceived(t.Result.PushToken); });
        }, TaskScheduler.Default);
    }

    private static void RecordPermission(AnalyticsBackend backend)
    {
        var record = backend.Events.Rent("messaging", RecordKind.Permission, "notification_permission");
        record.Value = "granted";
        backend.Events.Write(record);
    }

    /// A new push token: kept, handed to attribution for uninstall tracking, logged shortened.
    internal static void OnTokenReceived(string token)
    {
        try
        {
            FirebaseToken = token;
            AttributionService.SetUninstallToken(token);
            if (Backend is { } backend)
            {
                var record = backend.Events.Rent("messaging", RecordKind.Token, "push_token");
                record.Value = LogRedaction.Redact(token);
                backend.Events.Write(record);
            }
            Log.Info("[Firebase] On Token Received:\n" + LogRedaction.Redact(token));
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
