/*
 * Takes the same calls as a working ad adapter but answers them without any ad. Awake claims the
 * single instance and resets the static state; a show call stores its names, runs the inherited
 * set-up and reports ShowFailed before it returns. The failure handlers send an analytics event
 * and then pass the error to the base class. Banner calls do no more than check the unit id and
 * write to the log.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The AppLovin MAX adapter: selectable, but with no network behind it. It never has an ad,
/// answers every show with a failure at once and never pauses the game.
public sealed class MaxHelper : AdsBase<MaxHelper>
{
    public static MaxHelper? instance;
    public static bool fixBannerSmallSize;
    public static bool BannerIsInit;
    public static BannerPos bannerPos = BannerPos.BOTTOM;
    public static bool tryLoadBanner;
    public static AdEvent StatusOpen = AdEvent.Offer;
    public static int openCountMax = 3;
    public static int openCountTry;
    public static string lastPlacement = "default";
    public static bool AppOpenIsInit;

    /// <summary>
    /// Fixed at false, so a caller that asks first never finds an ad to show.
    /// </summary>
    public static bool InterIsReady => false;
    public static bool RewardIsReady => false;
    public static bool OpenIsReady => false;

    protected override void Awake()
    {
        // A second copy leaves here, before the resets, so it cannot disturb the state of the
        // first.
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        mediation = AdMediation.MAX;
        ResetBase("MAX ");
        BannerIsInit = tryLoadBanner = AppOpenIsInit = false;
        StatusOpen = AdEvent.Offer;
        openCountTry = 0;
        lastPlacement = "default";
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the reference; a removed second copy leaves it as it is.
        if (instance == this) instance = null;
    }

    public static void Init(bool isDebug) { }

    public static void ShowInterstitial(Action<AdEvent, AdType>? onSuccess, string placementName, string itemName)
    {
        interPlacemenetName = placementName;
        interItemName = itemName;
        // The names are stored before this call because the failure handlers report under them.
        // Without an instance only the set-up is skipped, and the caller still gets its answer.
        instance?.InterInit();
        onSuccess?.Invoke(AdEvent.ShowFailed, AdType.Inter);
    }

    public static void ShowRewarded(Action<AdEvent, AdType>? onSuccess, string placementName, string itemName)
    {
        rewardPlacementName = placementName;
        rewardItemName = itemName;
        instance?.RewardInit();
        // Answers ShowFailed whether or not there is a connection, unlike IronHelper, which tells
        // the two cases apart.
        onSuccess?.Invoke(AdEvent.ShowFailed, AdType.Reward);
    }

    public override void InterOnLoadFailed(object? obj)
    {
        // The event carries only the placement parameters; the error in obj goes on to the base
        // handler and is not written out here.
        AdsManager.LogEvent(AdType.Inter, AdEvent.LoadNotAvaiable, AdsManager.ParamsBase(interPlacemenetName, interItemName, mediation));
        base.InterOnLoadFailed(obj);
    }

    public override void InterOnShowFailed(object? obj)
    {
        AdsManager.LogEvent("ad_" + "Inter" + "show_error", AdsManager.ParamsBase(interPlacemenetName, interItemName, mediation));
        base.InterOnShowFailed(obj);
    }

    public override void RewardOnLoadFailed(object? obj)
    {
        AdsManager.LogEvent(AdType.Reward, AdEvent.LoadNotAvaiable, AdsManager.ParamsBase(rewardPlacementName, rewardItemName, mediation));
        base.RewardOnLoadFailed(obj);
    }

    public override void RewardOnShowFailed(object? obj)
    {
        // Logged before the base handler runs, as in the other failure handlers of this class.
        AdsManager.LogEvent(AdType.Reward, AdEvent.ShowFailed, AdsManager.ParamsBase(rewardPlacementName, rewardItemName, mediation));
        base.RewardOnShowFailed(obj);
    }

    public static void InitBanner(BannerPos pos)
    {
        string id = BannerUnitId;
        // Creates no banner. A blank id logs an error; a set one is logged in part, so "abcdefgh"
        // shows as "abcd***".
        if (string.IsNullOrEmpty(id)) { Log.Error(TAG + "Banner Id is NULL or EMPTY"); return; }
        Log.Info(TAG + "InitBanner " + LogRedaction.Redact(id) + " IsNotShowAds: " + AdsManager.IsNotShowAds);
    }

    public static void LoadBanner()
    {
        if (string.IsNullOrEmpty(BannerUnitId)) Log.Error(TAG + "Banner Id is NULL or EMPTY");
    }

    public static void ShowBanner() { }

    public static void HideBanner() { }

    public static void DestroyBanner()
    {
        if (string.IsNullOrEmpty(BannerUnitId)) Log.Error(TAG + "Banner Id is NULL or EMPTY");
    }

    public static void InitAdOpen() { }

    public static void ShowOpenAdIfAvailable(string placement) { }

    /// <summary>
    /// Apple systems use the iOS id and all others, desktop Windows and Linux included, the Android
    /// one. Trimming makes an id of only spaces count as empty in the checks above.
    /// </summary>
    private static string BannerUnitId => (OperatingSystem.IsIOS() || OperatingSystem.IsMacOS()
        ? AdsSettings.Instance.maxIOSBannerUnitId : AdsSettings.Instance.maxAndroidBannerUnitId).Trim();
}
