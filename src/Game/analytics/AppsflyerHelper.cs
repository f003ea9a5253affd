using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Attribution helper: switches the service's debug output off and sends counted milestones
/// (every count kept in the settings store under its name, so counts survive restarts).
public sealed class AppsflyerHelper : Singleton<AppsflyerHelper>
{
    /// The milestones counted.
    public enum eventId
    {
        ad_banner_show = 0,
        ad_banner_click = 1,
        ad_interstitial_show = 2,
        ad_interstitial_click = 3,
        ad_videorewared_show = 4,
        ad_videorewared_click = 5,
        session = 6,
        level_up = 7,
    }

    /// "[" + the object's name + "] ".
    public static string TAG = "";

    /// Count per milestone; null until <see cref="LoadEvent"/>.
    public static Dictionary<eventId, int>? eventDic;

    protected override void OnCreated() => TAG = "[" + Name + "] ";

    protected override void Start()
    {
        try
        {
            AttributionService.IsDebug = false;
        }
        catch (Exception e)
        {
            Engine.Log.Error(TAG + " Init Exception: " + e.Message);
        }
    }

    /// Reads every count from the settings store (0 when absent).
    public static void LoadEvent()
    {
        eventDic = new Dictionary<eventId, int>();
        foreach (var id in Enum.GetValues<eventId>()) eventDic[id] = PlayerPrefs.GetInt(id.ToString(), 0);
    }

    /// Writes every count back to the settings store and saves it.
    public static void SaveEvent()
    {
        if (eventDic == null) return;
        foreach (var (id, count) in eventDic) PlayerPrefs.SetInt(id.ToString(), count);
        PlayerPrefs.Save();
    }

    /// Counts one more <paramref name="id"/>; with <paramref name="autoSave"/> the count is stored
    /// and saved. The new count, or 0 when the milestone is not tracked.
    public static int SetEvent(eventId id, bool autoSave)
    {
        if (eventDic == null || !eventDic.TryGetValue(id, out int count)) return 0;
        eventDic[id] = ++count;
        if (autoSave)
        {
            PlayerPrefs.SetInt(id.ToString(), count);
            PlayerPrefs.Save();
        }
        return count;
    }

    /// Counts <paramref name="id"/> and sends it; ad milestones also send their numbered event:
    /// interstitial and rewarded ones on the first four and every fifth, banner ones on the first
    /// nine and every tenth, "_n" past ten. Without loaded counts nothing is counted or sent.
    public static void Log(eventId id)
    {
        if (eventDic == null) return;
        try
        {
            int count = SetEvent(id, true);
            string name = id.ToString();
            string text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            AttributionService.SendEvent(name, new Dictionary<string, string> { [name] = text });
            Engine.Log.Info(TAG + "Log " + name + " " + count);
            if (id is eventId.session or eventId.level_up) return;
            string milestone = name + "_" + (count <= 10 ? text : "N");
            bool banner = id is eventId.ad_banner_show or eventId.ad_banner_click;
            if (banner ? count > 9 && count % 10 != 0 : count > 4 && count % 5 != 0)
            {
                Engine.Log.Info(TAG + "Log " + milestone + " RETURN " + count);
                return;
            }
            AttributionService.SendEvent(milestone.ToLowerInvariant(), new Dictionary<string, string> { [name] = text });
            Engine.Log.Info(TAG + "Log " + milestone + " " + count);
        }
        catch (Exception e)
        {
            Engine.Log.Error(TAG + "Log " + e.Message);
        }
    }

    /// Sends an attribution event with text values.
    public static void SendEvent(string eventName, Dictionary<string, string>? values) => AttributionService.SendEvent(eventName, values);

    /// Sends the lower-cased <paramref name="eventName"/> without values (with an instance).
    public static void LogUser(string eventName, UserData? userData)
    {
        if (Instance == null) return;
        string name = eventName.ToLowerInvariant();
        AttributionService.SendEvent(name, null);
        Engine.Log.Info(TAG + "LogUser " + name);
    }

    internal static void Forget()
    {
        TAG = "";
        eventDic = null;
    }
}
