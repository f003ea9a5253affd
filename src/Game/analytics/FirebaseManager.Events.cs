/*
 * Sends the game's analytics events and user properties: each becomes a record rented from the
 * backend's event log, filled, then handed over with Write. LogEvent applies the name and text
 * rules, checks readiness and stops in debug mode; the purchase and identity events go through it.
 * Level, currency and tutorial events use RentDirect instead, which leaves names and texts as
 * given. ReadyBackend lets an event through only with an instance and AnalyticStatus at
 * Initialized, while tutorial events skip that check and need just a backend. An event that cannot
 * be sent is dropped, not held for later.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class FirebaseManager
{
    private const string Service = "analytics";

    // The identity properties: their values go to the log shortened.
    private static readonly HashSet<string> IdentityProperties = new(StringComparer.OrdinalIgnoreCase)
    {
        "user_id", "appsflyer_id", "ironSource_id", "advertising_id",
    };

    /// <summary>
    /// Numbered event names by level index, one map for each kind of event, filled by SendLevel so
    /// that a replayed level does not build its text again. They are plain dictionaries without a
    /// lock, so the level methods must not run on two threads at once.
    /// </summary>
    private static readonly Dictionary<int, string> LevelStartNames = new();
    private static readonly Dictionary<int, string> LevelEndNames = new();
    private static readonly Dictionary<int, string> LevelFalseNames = new();

    /// Sends one event: the name cut to 32 characters, lower case, "." as "_"; keys lower case;
    /// numbers as numbers, texts snake-cased unless they hold "_", anything else as its text.
    public static void LogEvent(string eventName, Dictionary<string, object>? dictionary = null)
    {
        try
        {
            // Readiness comes before the name check, so an empty name sent too early gives the
            // readiness warning, not the one below.
            var backend = ReadyBackend(eventName);
            if (backend == null) return;
            if (string.IsNullOrEmpty(eventName))
            {
                Log.Warning("eventName IsNullOrEmpty");
                return;
            }
            // Tested before Rent, so debug mode takes no record out that would then go unwritten;
            // the warnings above still appear.
            if (isDebugMode) return;
            var record = backend.Events.Rent(Service, RecordKind.Event, AnalyticsNames.EventName(eventName));
            if (dictionary != null)
                foreach (var (key, value) in dictionary)
                    if (key != null && value != null) AddParameter(record, AnalyticsNames.Key(key), value);
            // Must be set before Write, which hands the record over to the log.
            record.LogWhenWritten = true;
            backend.Events.Write(record);
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] LogEvent " + eventName + ": " + e.Message);
        }
    }

    /// Sets the user property <paramref name="title"/> to the text of <paramref name="property"/>.
    public static void SetUser(string title, object? property)
    {
        try
        {
            // Only null is refused: an empty text passes and is sent, which SetUserId relies on
            // for "ironSource_id".
            if (Instance == null || property == null)
            {
                Log.Warning(NullWarning);
                return;
            }
            if (AnalyticStatus != FirebaseStatus.Initialized)
            {
                Log.Warning("[Firebase] AnalyticStatus: " + AnalyticStatus);
                return;
            }
            // The throw is caught below, so a missing backend ends as one error line and not as an
            // exception in the caller.
            var backend = Backend ?? throw new InvalidOperationException("no analytics service is running");
            // The invariant culture keeps numbers alike on every machine: 1.5 gives "1.5", never
            // "1,5".
            string text = Convert.ToString(property, CultureInfo.InvariantCulture) ?? "";
            var record = backend.Events.Rent(Service, RecordKind.UserProperty, title);
            // The record gets the whole text; only the line logged below shortens identity values.
            record.Value = text;
            backend.Events.Write(record);
            Log.Info("[Firebase] SetUser: " + title + " property: " + (IdentityProperties.Contains(title) ? LogRedaction.Redact(text) : text));
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] SetUser: " + e.Message);
        }
    }

    /// Sets the identity properties and sends them as "set_user_property" (with a player record).
    /// The desktop has no advertising id and no ironSource id: both stay "".
    public static void SetUserId()
    {
        if (DataManager.UserData == null) return;
        try
        {
            string userId = Backend?.InstallId ?? "";
            string appsflyerId = AttributionService.AttributionId;
            const string advertisingId = "";
            const string ironSourceId = "";
            // Each call checks readiness by itself, so before Initialized this block logs four
            // warnings, three from SetUser and one from LogEvent, and the summary line still
            // follows. Properties keep their title as written, while the event's keys are
            // lower-cased: "ironSource_id" there becomes "ironsource_id".
            SetUser("user_id", userId);
            SetUser("appsflyer_id", appsflyerId);
            SetUser("ironSource_id", ironSourceId);
            LogEvent("set_user_property", new Dictionary<string, object>
            {
                ["user_id"] = userId, ["appsflyer_id"] = appsflyerId, ["advertising_id"] = advertisingId, ["ironSource_id"] = ironSourceId,
            });
            Log.Info("SetUserId: user_id: " + LogRedaction.Redact(userId) + " appsflyer_id: " + LogRedaction.Redact(appsflyerId)
                + " advertising_id: " + advertisingId + " ironSource_id: " + ironSourceId);
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] SetUserId: " + e.Message);
        }
    }

    /// The predefined level-start event, then "level_start_{index}".
    public static void LogLevelStart(int index, string name) => SendLevel(AnalyticsEventNames.LevelStart, LevelStartNames, "level_start_", index, name);

    /// The predefined level-end event, then "level_end_{index}".
    public static void LogLevelEnd(int index, string name) => SendLevel(AnalyticsEventNames.LevelEnd, LevelEndNames, "level_end_", index, name);

    /// "EventLevelFalse", then "level_false_{index}".
    public static void LogLevelFalse(int index, string name) => SendLevel("EventLevelFalse", LevelFalseNames, "level_false_", index, name);

    /// The predefined level-up event with its character and level.
    public static void LogLevelUp(int level, string characterId)
    {
        var record = RentDirect(AnalyticsEventNames.LevelUp, checkReady: true);
        if (record == null) return;
        record.Add(AnalyticsEventNames.ParameterCharacter, characterId ?? "");
        record.Add(AnalyticsEventNames.ParameterLevel, (long)level);
        // The "!" rests on RentDirect: with checkReady it returns a record only when Backend was
        // there.
        Backend!.Events.Write(record);
    }

    /// The predefined earn-virtual-currency event.
    public static void LogEarnVirtualCurrency(int value, string name) => SendCurrency(AnalyticsEventNames.EarnVirtualCurrency, value, name);

    /// The predefined spend-virtual-currency event.
    public static void LogSpendVirtualCurrency(int value, string name) => SendCurrency(AnalyticsEventNames.SpendVirtualCurrency, value, name);

    /// Tutorial begin (step 0) or complete, then "tutotial_{step}_{totalStep}", all sent directly.
    public static void LogTutorial(int step, bool complete, int totalStep)
    {
        // Step 0 of 5, not complete, sends the begin event and "tutotial_0_5"; step 5 of 5,
        // complete, sends the complete event and "tutotial_5_5"; a step between sends just its
        // numbered event. Step 0 already complete sends no begin event.
        if (step == 0 && !complete) WriteDirect(RentDirect(AnalyticsEventNames.TutorialBegin, checkReady: false));
        if (complete) WriteDirect(RentDirect(AnalyticsEventNames.TutorialComplete, checkReady: false));
        WriteDirect(RentDirect("tutotial_" + step + "_" + totalStep, checkReady: false));
    }

    /// A purchase step with the player's totals (with a player record).
    public static void LogIAP(string productId, IAPEvent status)
    {
        var user = DataManager.UserData;
        if (user == null) return;
        // The joined name goes through LogEvent's rules, so product id and status share the 32
        // characters.
        LogEvent(productId + "_" + status, new Dictionary<string, object>
        {
            ["totalPlay"] = user.TotalPlay,
            ["totalComplete"] = user.TotalWin,
            ["totalSoftCurrency"] = user.coin,
            ["totalHardCurrency"] = user.star,
        });
    }

    /// Tracking consent is not reported on the desktop.
    public static void LogATTrackingStatus()
    {
    }

    /// Logs every status and the game configuration (its service addresses without keys).
    public static void LogStatus()
    {
        try
        {
            string config = "";
            if (DataManager.GameConfig is { } gameConfig)
            {
                // The node tree is a copy, so replacing the addresses below leaves the live
                // configuration untouched.
                var node = JsonSerializer.SerializeToNode(gameConfig, ContentJsonContext.Default.GameConfig)!.AsObject();
                // A missing, null or empty address fails the pattern and stays as it is.
                foreach (string field in new[] { nameof(GameConfig.remoteConfigUrl), nameof(GameConfig.analyticsUrl) })
                    if (node[field]?.GetValue<string>() is { Length: > 0 } url) node[field] = AnalyticsAddresses.ForLog(url);
                config = node.ToJsonString();
            }
            Log.Info("------------------" + "\nFirebase Status: " + Status + "\nAnalytic Status: " + AnalyticStatus
                + "\nRemote Status: " + RemoteStatus + "\nMessage Status: " + MessageStatus + "\n" + config);
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] LogStatus: " + e.Message);
        }
    }

    // The backend when events may be sent, else null after the warning the caller owes.
    private static AnalyticsBackend? ReadyBackend(string? eventName)
    {
        if (Instance == null)
        {
            Log.Warning(NullWarning);
            return null;
        }
        if (AnalyticStatus != FirebaseStatus.Initialized)
        {
            Log.Warning("[Firebase] AnalyticStatus: " + AnalyticStatus + " " + eventName);
            return null;
        }
        // Null here too when no backend is running, this time without a warning.
        return Backend;
    }

    /// <summary>
    /// Picks the record's number or text form by the value's runtime type. Widening a float shows
    /// its rounding: 0.1f is sent as about 0.100000001. Flags and the default case skip TextValue,
    /// so true stays "True" and an enum keeps its name's capitals; other number types, such as
    /// short, go as text.
    /// </summary>
    private static void AddParameter(EventRecord record, string key, object value)
    {
        switch (value)
        {
            case float f: record.Add(key, (double)f); break;
            case double d: record.Add(key, d); break;
            case int i: record.Add(key, (long)i); break;
            case long l: record.Add(key, l); break;
            case string s: record.Add(key, AnalyticsNames.TextValue(s)); break;
            case bool b: record.Add(key, b ? "True" : "False"); break;
            default: record.Add(key, value.ToString() ?? ""); break;
        }
    }

    // Level and level-up events go straight to the service, without the name rules.
    private static void SendLevel(string predefined, Dictionary<int, string> numbered, string prefix, int index, string name)
    {
        var record = RentDirect(predefined, checkReady: true);
        if (record == null) return;
        record.Add(AnalyticsEventNames.ParameterLevel, (long)index);
        record.Add(AnalyticsEventNames.ParameterLevelName, name ?? "");
        var events = Backend!.Events;
        events.Write(record);
        // Index 3 with "level_start_" gives "level_start_3", built on first use and then reused.
        // This second event has no parameters; level and name travel with the predefined one.
        if (!numbered.TryGetValue(index, out string? each)) numbered[index] = each = prefix + index.ToString(CultureInfo.InvariantCulture);
        events.Write(events.Rent(Service, RecordKind.Event, each));
    }

    /// <summary>
    /// The amount is sent as passed, with no check of sign or zero; earning and spending differ
    /// only in the event name.
    /// </summary>
    private static void SendCurrency(string predefined, int value, string name)
    {
        var record = RentDirect(predefined, checkReady: true);
        if (record == null) return;
        record.Add(AnalyticsEventNames.ParameterValue, (long)value);
        record.Add(AnalyticsEventNames.ParameterVirtualCurrencyName, name ?? "");
        Backend!.Events.Write(record);
    }

    /// <summary>
    /// Null means the event is not to be sent, either unready or failed and logged. A caller that
    /// gets a record must fill it and write it. Without checkReady the status is ignored and a
    /// missing backend gives null silently.
    /// </summary>
    private static EventRecord? RentDirect(string name, bool checkReady)
    {
        try
        {
            var backend = checkReady ? ReadyBackend(name) : Backend;
            return backend?.Events.Rent(Service, RecordKind.Event, name);
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] " + name + ": " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Accepts null so that LogTutorial can pass RentDirect's result straight on.
    /// </summary>
    private static void WriteDirect(EventRecord? record)
    {
        if (record != null) Backend?.Events.Write(record);
    }
}
