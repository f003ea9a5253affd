using PosePatrol.Engine;

namespace PosePatrol.Game;

// The advertising calls of the economy screens in one place, so tests can answer them and see
// the placements asked for.
internal static class RewardAds
{
    public static Action<Action<AdEvent, AdType>?, string, string> Video = AdsManager.ShowVideoReward;

    public static Action<Action<AdEvent, AdType>?, string, string, bool> Interstitial = AdsManager.ShowInterstitial;

    public static Action<AdEvent> Notice = AdsManager.ShowNotice;

    /// Back to the advertising facade.
    public static void Reset()
    {
        Video = AdsManager.ShowVideoReward;
        Interstitial = AdsManager.ShowInterstitial;
        Notice = AdsManager.ShowNotice;
    }

    /// An interstitial whose outcome nobody waits for.
    public static void InterstitialIgnored(string placement) => Interstitial(null, placement, "default", false);
}
