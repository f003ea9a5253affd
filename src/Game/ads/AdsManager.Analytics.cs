/*
 * Builds the names and parameters of advertising events and passes them to AdsAnalytics, whose
 * delegates do the sending. Step events go through LogEvent, revenue through LogImpressionData,
 * and attribution milestones through SendAttribution. The first two catch and log exceptions, so a
 * reporting failure does not break the ad flow that called them; SendAttribution has no such
 * guard.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class AdsManager
{
    /// Sends an analytics event; absent parameters become the standard set for "default".
    public static void LogEvent(string eventName, Dictionary<string, object>? eventParams)
    {
        // The default parameters are built inside the try as well, so a failure there is also only
        // logged.
        try
        {
            AdsAnalytics.LogEvent(eventName, eventParams ?? ParamsBase("default", "default", AdMediation.NONE));
        }
        catch (Exception e)
        {
            Log.Error("[AdsManager] LogEvent " + e.Message);
        }
    }

    /// Sends "ad_" + type + "_" + event, in lower case (ad_inter_show, ad_reward_showsuccess).
    public static void LogEvent(AdType adType, AdEvent adEvent, Dictionary<string, object>? eventParams)
        => LogEvent("ad_" + Lower(adType) + "_" + Lower(adEvent), eventParams);

    /// The standard parameters of an ad event, all as text.
    public static Dictionary<string, object> ParamsBase(string placementName, string itemName, AdMediation mediation)
    {
        // Counts are sent as culture-independent text: 3 rewarded and 5 interstitial ads give "3",
        // "5" and a total of "8".
        var user = UserData;
        return new Dictionary<string, object>
        {
            ["internet"] = InternetStatus,
            ["in_session"] = totalSuccess.ToString(culture),
            ["session"] = user.Session.ToString(culture),
            ["ad_interstitial"] = user.TotalAdInterstitial.ToString(culture),
            ["ad_rewarded"] = user.TotalAdRewarded.ToString(culture),
            ["ad_platform"] = mediation.ToString(),
            ["placement"] = (placementName ?? "").ToLowerInvariant(),
            ["item"] = (itemName ?? "").ToLowerInvariant(),
            ["total"] = (user.TotalAdRewarded + user.TotalAdInterstitial).ToString(culture),
        };
    }

    /// Revenue reports of the adapters: "ad_impression" and "paid_ad_impression" when analytics
    /// is up, and one log line always.
    public static void LogImpressionData(AdMediation mediation, HouseImpression? data, string? adUnitId)
    {
        try
        {
            // The report's own unit wins when it is not empty, then the adUnitId argument, then
            // empty text.
            string unit = data?.AdUnit is { Length: > 0 } u ? u : adUnitId ?? "";
            string network = data?.Network ?? "";
            string instanceName = data?.InstanceName ?? "";
            double revenue = data?.Value ?? 0d;
            // A missing or empty currency is reported as USD.
            string currency = string.IsNullOrEmpty(data?.Currency) ? "USD" : data!.Currency;
            if (AdsAnalytics.IsReady)
            {
                foreach (var name in ImpressionEvents)
                {
                    // Each event gets its own dictionary, so a receiver that keeps or changes one
                    // does not affect the other. Unlike the ParamsBase values, revenue stays a
                    // number here.
                    AdsAnalytics.LogEvent(name, new Dictionary<string, object>
                    {
                        ["is_connected"] = RegexString(InternetStatus),
                        ["ad_platform"] = RegexString(mediation.ToString()),
                        ["ad_source"] = network,
                        ["ad_unit_name"] = unit,
                        ["ad_format"] = instanceName,
                        ["value"] = revenue,
                        ["currency"] = currency,
                        ["country"] = data?.Country ?? "",
                        ["lifetime_revenue"] = data?.LifetimeRevenue ?? 0d,
                    });
                }
            }
            // The unit is redacted in the log only; analytics receives it whole. Five decimals
            // keep small amounts visible, so 0.0123 prints as 0.01230.
            Log.Info("--------> " + "ad_impression " + mediation + " " + network + " " + LogRedaction.Redact(unit) + " " + instanceName + " "
                + revenue.ToString("#0.00000", culture) + " " + currency);
        }
        catch (Exception e)
        {
            Log.Error("[AdsManager] LogImpressionData " + e.Message);
        }
    }

    /// <summary>
    /// Both names carry the same values for one impression, so adding up revenue across them counts
    /// it twice.
    /// </summary>
    private static readonly string[] ImpressionEvents = ["ad_impression", "paid_ad_impression"];

    // The attribution milestones of the show steps, by type: eligible, api called, displayed.
    private static readonly string[][] AttributionNames =
    [
        ["af_inters_ad_eligible", "af_inters_api_called", "af_inters_displayed"],
        ["af_rewarded_ad_eligible", "af_rewarded_api_called", "af_rewarded_ad_displayed"],
        ["af_banner_ad_eligible", "af_banner_api_called", "af_banner_ad_displayed"],
        ["af_appopen_ad_eligible", "af_appopen_api_called", "af_appopen_ad_displayed"],
        ["af_rectanggle_ad_eligible", "af_rectanggle_api_called", "af_rectanggle_ad_displayed"],
    ];

    private static void SendAttribution(AdType adType, AdEvent adEvent, string placementName, string itemName)
    {
        // The step is the column in AttributionNames. Other events, such as Load or Close, give -1
        // and send nothing.
        int step = adEvent switch { AdEvent.Show => 0, AdEvent.ShowStart => 1, AdEvent.ShowSuccess => 2, _ => -1 };
        if (step < 0) return;
        var values = new Dictionary<string, string>
        {
            ["placement"] = (placementName ?? "").ToLowerInvariant(),
            ["item"] = (itemName ?? "").ToLowerInvariant(),
            ["internet"] = InternetStatus.ToLowerInvariant(),
        };
        // The numeric value of adType picks the row, so the rows must stay in the order of the
        // enumeration, and a new type needs its own row or the index fails.
        AdsAnalytics.SendAttribution(AttributionNames[(int)adType][step], values);
        // A displayed ad sends a second, general event: a rewarded success sends
        // af_rewarded_ad_displayed and then ad_reward.
        if (adEvent == AdEvent.ShowSuccess) AdsAnalytics.SendAttribution("ad_" + Lower(adType), values);
    }

    /// <summary>
    /// Types not listed fall through to "rectangle", so a new type needs its own arm to be told
    /// apart.
    /// </summary>
    private static string Lower(AdType t) => t switch
    {
        AdType.Inter => "inter", AdType.Reward => "reward", AdType.Banner => "banner", AdType.AppOpen => "appopen", _ => "rectangle",
    };

    /// <summary>
    /// Event names follow the enumeration's spelling, so renaming a member changes what analytics
    /// receives: LoadAvaiable becomes "loadavaiable".
    /// </summary>
    private static string Lower(AdEvent e) => e.ToString().ToLowerInvariant();
}
