/*
 * Takes requests for full-screen ads and passes them to the adapter of the default network, or
 * answers the callback itself when nothing can be shown. An interstitial must first pass the
 * win-count gate, then pacing and ad removal, then the ratio rule, which may turn it into a
 * rewarded video. A rewarded request skips those gates. Both paths start network initialisation if
 * needed and record the Show step through SetStatus before the hand-over, so LastAdEvent and
 * LastAdType already describe the new request when the adapter is called.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class AdsManager
{
    /// Asks for an interstitial; the callback hears the outcome (or nothing below the minimum progress).
    public static void ShowInterstitial(Action<AdEvent, AdType>? onSuccess, string placementName, string itemName, bool forceToShow)
    {
        if (instance == null)
        {
            Log.Error(NoFacade);
            onSuccess?.Invoke(AdEvent.ShowNotAvailable, AdType.Inter);
            return;
        }
        try
        {
            // Only begins the start-up coroutine. DOInit first waits for the end of the frame, so
            // a request that triggers it carries on before the network is up and can end as
            // ShowNotAvailable.
            StartInit();
            interToReward = GameConfig.forceInterToReward;
            Log.Info(string.Format(culture, "[AdsManager] ShowInterstitial IRON {0} MAX {1} ADMOB {2} LastAdEvent {3} IsTime {4} TotalSuccess {5} ",
                IronHelper.InterIsReady, MaxHelper.InterIsReady, AdmobHelper.InterIsReady, LastAdEvent, IsTimeToShowAds, totalSuccess));
            // Applies even with forceToShow, and the callback is not invoked, so a caller must not
            // wait for it to continue. With adShowFromLevel 3, a TotalWin of 2 stops here and 3
            // goes on.
            if (UserData.TotalWin < GameConfig.adShowFromLevel)
            {
                Log.Warning("[AdsManager] adShowFromLevel " + UserData.TotalWin + "/" + GameConfig.adShowFromLevel + " --> return");
                return;
            }
            // forceToShow skips the pacing time only; VIP status, bought removal or the developer
            // switch still block the ad. Both cases answer ShowNotTime.
            if (!(forceToShow || IsTimeToShowAds) || IsNotShowAds)
            {
                onSuccess?.Invoke(AdEvent.ShowNotTime, AdType.Inter);
                return;
            }
            // Checked before SetStatus, so a converted request is recorded once, as a Reward.
            // Failures answered by ShowVideoReward then carry AdType.Reward, not Inter.
            if (RatioTurnsToReward())
            {
                ShowVideoReward(onSuccess, placementName, itemName);
                return;
            }
            // Recorded with the names as the caller gave them; the "default" substitutes reach
            // just the adapter and the not-available step.
            SetStatus(AdType.Inter, AdEvent.Show, placementName, itemName, DefaultMediation);
            placementName = OrDefault(placementName);
            itemName = OrDefault(itemName);
            HandOverInterstitial(onSuccess, placementName, itemName);
        }
        catch (Exception e)
        {
            Log.Error("[AdsManager] ShowInterstitial " + e);
            onSuccess?.Invoke(AdEvent.ShowFailed, AdType.Inter);
        }
    }

    /// Asks for a rewarded video; grant the reward only on <see cref="AdEvent.ShowSuccess"/>.
    public static void ShowVideoReward(Action<AdEvent, AdType>? onSuccess, string placementName, string itemName)
    {
        if (instance == null)
        {
            Log.Error(NoFacade);
            onSuccess?.Invoke(AdEvent.ShowNotAvailable, AdType.Reward);
            return;
        }
        try
        {
            StartInit();
            // Reads the stored isTimeToShowAds field, not the property, so logging here does not
            // recompute pacing. The value is only informative, as rewarded videos are not paced.
            Log.Info(string.Format(culture, "[AdsManager] ShowVideoReward IRON {0} MAX {1} ADMOB {2} LastAdEvent {3} IsTime {4}",
                IronHelper.RewardIsReady, MaxHelper.RewardIsReady, AdmobHelper.RewardIsReady, LastAdEvent, isTimeToShowAds));
            rewardToInter = GameConfig.forceRewardToInter;
            SetStatus(AdType.Reward, AdEvent.Show, placementName, itemName, DefaultMediation);
            placementName = OrDefault(placementName);
            itemName = OrDefault(itemName);
            HandOverReward(onSuccess, placementName, itemName);
        }
        catch (Exception e)
        {
            Log.Error("[AdsManager] ShowVideoReward " + e);
            onSuccess?.Invoke(AdEvent.Exception, AdType.Reward);
        }
    }

    /// Only when the configuration forces interstitials everywhere.
    public static void ShowInterstitial(string item)
    {
        // Passes false for forceToShow, so the win count, pacing and ad removal still apply; the
        // outcome is dropped.
        if (GameConfig.forceInterEverywhere) ShowInterstitial((_, _) => { }, "forceInterEverywhere", item, false);
    }

    /// Developer button: an interstitial as if the last ad ended 180 s ago.
    public static void TestInterstitial()
    {
        // Moves the shared pacing clock, so app-open pacing sees the change too. The other
        // interstitial gates still apply.
        LastTimeShowAd = Clock.Now.AddSeconds(-180);
        ShowInterstitial((e, _) => Log.Warning("Test Interstitial: " + e), "default", "default", false);
    }

    /// Developer button: a rewarded video as if the last ad ended 60 s ago.
    public static void TestVideoReward()
    {
        LastTimeShowAd = Clock.Now.AddSeconds(-60);
        ShowVideoReward((e, _) => Log.Warning("Test VideoReward: " + e), "default", "default");
    }

    // With the default ratio 3, the fourth interstitial in a row becomes a rewarded video.
    private static bool RatioTurnsToReward()
    {
        // Uses the success totals of this run; a setting of zero or less turns the rule off. With
        // setting 3 and no rewarded success, 2 interstitials give 2.001 and stay, while 3 give
        // 3.001 and convert. After one rewarded success the divisor is 2, so the next conversion
        // needs 6 interstitials (6.001 / 2).
        float ratioSetting = Settings.ratioInterPerReward;
        if (ratioSetting <= 0f) return false;
        float ratio = (totalInterSuccess + 0.001f) / (totalRewardSuccess + 1);
        if (ratio < ratioSetting) return false;
        Log.Info(string.Format(culture, "[AdsManager] ShowInterstitial RatioInterPerReward {0}/{1}", ratio, ratioSetting));
        return true;
    }

    private static void HandOverInterstitial(Action<AdEvent, AdType>? onSuccess, string placementName, string itemName)
    {
        // A guarded case that is not ready falls to the plain case of the same network; no other
        // network is tried. ADMOD or NONE as the default network lands in the default branch,
        // whatever AdMob has loaded.
        switch (DefaultMediation)
        {
            case AdMediation.IRON when IronHelper.InterIsReady:
                Log.Info("[AdsManager] ShowInterstitial IRON Show");
                IronHelper.ShowInterstitial(onSuccess, placementName, itemName);
                return;
            case AdMediation.IRON:
                Log.Error("[AdsManager] IRON ShowInterstitial --> InterIsReady: " + "False");
                break;
            case AdMediation.MAX when MaxHelper.InterIsReady:
                Log.Info("[AdsManager] ShowInterstitial MAX Show");
                MaxHelper.ShowInterstitial(onSuccess, placementName, itemName);
                return;
            case AdMediation.MAX:
                Log.Error("[AdsManager] MAX ShowInterstitial --> InterIsReady: " + MaxHelper.InterIsReady);
                break;
            default:
                Log.Error("[AdsManager] ShowInterstitial Show --> NOT AVAIABLE ------------------------------");
                break;
        }
        // Reached only when no adapter took the request. The callback runs before the step is
        // recorded, so it still sees LastAdEvent as Show.
        onSuccess?.Invoke(AdEvent.ShowNotAvailable, AdType.Inter);
        SetStatus(AdType.Inter, AdEvent.ShowNotAvailable, placementName, itemName, DefaultMediation);
    }

    private static void HandOverReward(Action<AdEvent, AdType>? onSuccess, string placementName, string itemName)
    {
        // Once an adapter takes the request, it owns the callback. Otherwise SetStatus with
        // ShowNotAvailable also shows the player the "Video not ready" notice, which it does for
        // rewarded videos but not for interstitials.
        switch (DefaultMediation)
        {
            case AdMediation.IRON when IronHelper.RewardIsReady:
                IronHelper.ShowRewarded(onSuccess, placementName, itemName);
                break;
            case AdMediation.MAX when MaxHelper.RewardIsReady:
                MaxHelper.ShowRewarded(onSuccess, placementName, itemName);
                break;
            case AdMediation.IRON:
            case AdMediation.MAX:
                Log.Error(DefaultMediation == AdMediation.IRON
                    ? "[AdsManager] IRON ShowVideoReward --> RewardIsReady: " + "False"
                    : "[AdsManager] ShowVideoReward --> NOT DefaultMediation ------------------------------");
                onSuccess?.Invoke(AdEvent.ShowNotAvailable, AdType.Reward);
                SetStatus(AdType.Reward, AdEvent.ShowNotAvailable, placementName, itemName, DefaultMediation);
                break;
            default:
                Log.Error("[AdsManager] ShowVideoReward --> NOT AVAIABLE ------------------------------");
                // Here the step is recorded before the callback, so the callback already sees
                // ShowNotAvailable, unlike in the IRON and MAX branch above.
                SetStatus(AdType.Reward, AdEvent.ShowNotAvailable, placementName, itemName, DefaultMediation);
                onSuccess?.Invoke(AdEvent.ShowNotAvailable, AdType.Reward);
                break;
        }
    }

    private static string OrDefault(string? name) => string.IsNullOrEmpty(name) ? "default" : name;
}
