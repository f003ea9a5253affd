using System.Text;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class AdsManager
{
    private static bool isTimeToShowAds = true;
    private static bool isTimeToShowAdOpen = true;

    /// Whether the interstitial pacing time has passed (recomputed and logged on every read).
    public static bool IsTimeToShowAds
    {
        get
        {
            isTimeToShowAds = false;
            var user = UserData;
            if (IsNotShowAds)
            {
                Log.Info("isVIP: " + user.isVIP + " isRemovedAds: " + user.isRemovedAds);
                return false;
            }
            double elapsed = (Clock.Now - LastTimeShowAd).TotalSeconds;
            isTimeToShowAds = GameConfig.timePlayToShowAd <= Math.Floor(elapsed);
            Log.Info("[AdsManager] isTimeToShowAds:  " + isTimeToShowAds + " - totalTimePlay: " + elapsed.ToString("#0.0", culture)
                + " - timePlayToShowAds: " + GameConfig.timePlayToShowAd + " - totalSuccess: " + totalSuccess);
            return isTimeToShowAds;
        }
    }

    /// App-open pacing: like the interstitial one, and never right after a full-screen ad.
    public static bool IsTimeToShowAdOpen
    {
        get
        {
            isTimeToShowAdOpen = false;
            var user = UserData;
            if (IsNotShowAds)
            {
                Log.Info("isVIP: " + user.isVIP + " isRemovedAds: " + user.isRemovedAds);
                return false;
            }
            if (LastAdType is AdType.Reward or AdType.Inter or AdType.AppOpen
                && LastAdEvent is AdEvent.ShowStart or AdEvent.ShowSuccess or AdEvent.Close)
            {
                Log.Warning("[AdsManager] is " + LastAdType + " is " + LastAdEvent + " --> return");
                return false;
            }
            double elapsed = (Clock.Now - LastTimeShowAd).TotalSeconds;
            isTimeToShowAdOpen = GameConfig.timePlayToShowOpenAd <= Math.Floor(elapsed);
            Log.Info("[AdsManager] isTimeToShowAdOpen:  " + isTimeToShowAdOpen + " - totalTimePlay: " + elapsed.ToString("#0.0", culture)
                + " - timePlayToShowAds: " + GameConfig.timePlayToShowOpenAd);
            return isTimeToShowAdOpen;
        }
    }

    /// Whether the ad network can be reached. The house network lives on this machine, so this is
    /// its offline switch, and tests and replays see the same answer everywhere.
    public static bool IsConnected => !HouseAdNetwork.Offline;

    /// "Wifi" when reachable (the desktop has no carrier), else "None".
    public static string InternetStatus => IsConnected ? "Wifi" : "None";

    /// Analytics-safe text: "_" before every capital inside a word, lower case, "ı" as "i".
    public static string RegexString(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        var sb = new StringBuilder(value.Length + 8);
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (i > 0 && char.IsUpper(c) && !char.IsWhiteSpace(value[i - 1])) sb.Append('_');
            sb.Append(c);
        }
        return sb.ToString().ToLowerInvariant().Replace('ı', 'i');
    }
}
