/*
 * Drives interstitials and rewarded videos through the house network and turns their events into
 * statuses, analytics and answers for the caller. Awake claims the single instance and resets the
 * static state; Init then starts the network, whose completion creates one HouseAd per side, wires
 * its events and loads it. A show call plays a loaded ad, or answers at once with the reason and
 * starts a load for a later call. The names from the latest show call are static and the event
 * handlers read them, so events are reported under those names.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The ironSource adapter: the network that shows the facade's interstitials and rewarded
/// videos (and banners when the settings choose it). On the desktop it talks to the house network.
public sealed partial class IronHelper : AdsBase<IronHelper>
{
    /// Unit the interstitials load from.
    public const string InterUnit = "interstitial";

    /// Unit the rewarded videos load from.
    public const string RewardUnit = "rewardedvideo";

    public static string appKey = "UnSupport";
    public static IronHelper? instance;

    /// <summary>
    /// Null until InterInit creates it. The same object then serves load after load, so its
    /// listeners are attached once.
    /// </summary>
    private HouseAd? _inter;
    private HouseAd? _reward;

    /// An interstitial is loaded.
    public static bool InterIsReady => instance?._inter?.IsLoaded ?? false;

    /// A rewarded video is loaded.
    public static bool RewardIsReady => instance?._reward?.IsLoaded ?? false;

    protected override void Awake()
    {
        // A second copy must leave before it touches the statics, or it would wipe the state of
        // the first. The resets below are needed because static values outlive the component.
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        mediation = AdMediation.IRON;
        ResetBase("IRON ");
        appKey = "UnSupport";
        ResetBanner();
    }

    protected override void OnDestroy()
    {
        // The check keeps a removed second copy from clearing the reference to the live one.
        if (instance == this) instance = null;
    }

    /// The app went to the background or came back (the house network needs no notice).
    public static void OnAppPause(bool paused) { }

    /// Starts the network; its completion starts both sides and, when chosen, the banner.
    public static void Init(bool isDebug)
    {
        if (instance == null || HouseAdNetwork.Instance == null)
        {
            Log.Error(TAG + "instance NULL");
            return;
        }
        try
        {
            // Key and retry limits are set before Initialize, because the completion logs the key
            // and starts loads whose failures report the limits.
            appKey = AdsSettings.Instance.ironAndroidAppKey.Trim();
            interCountMax = rewardCountMax = AdsSettings.Instance.autoRetryMax;
            if (isDebug) Log.Info(TAG + "validate integration");
            HouseAdNetwork.Instance.Initialize(instance.OnSdkInitCompleted);
        }
        catch (Exception e)
        {
            Log.Error(TAG + "Init: " + e.Message);
            AdsManager.LogEvent("ad_init_exception", new Dictionary<string, object> { ["errorDescription"] = e.Message, ["mediation"] = AdMediation.IRON.ToString() });
        }
    }

    private void OnSdkInitCompleted()
    {
        // Each side guards itself against a second start, so a side that an early show call
        // already set up is left alone here.
        InterInit();
        RewardInit();
        if (AdsSettings.Instance.useBanner == AdMediation.IRON) InitBanner(AdsManager.BannerPos);
        Log.Info(TAG + "Init: " + LogRedaction.Redact(appKey) + " - deviceUniqueIdentifier: " + LogRedaction.Redact(Environment.MachineName));
    }

    public override void InterInit()
    {
        // A second pass would attach every listener twice and double each event. Without a network
        // the flag stays false, so the next show call tries again.
        if (IsInitInter || HouseAdNetwork.Instance == null) return;
        _inter = HouseAdNetwork.Instance.CreateAd(HouseAdKind.Interstitial, InterUnit);
        _inter.Loaded += OnInterLoaded;
        _inter.LoadFailed += InterOnLoadFailed;
        _inter.Opened += OnInterOpened;
        // An interstitial counts as shown on its impression, which the card raises right after
        // Opened, not when the player closes it.
        _inter.Impression += InterOnShowSuscess;
        _inter.ShowFailed += InterOnShowFailed;
        _inter.Closed += InterOnClose;
        _inter.Paid += OnImpressionData;
        IsInitInter = true;
        Log.Info(TAG + "InitInterstitial " + LogRedaction.Redact(appKey));
        // Loading comes last, so no result can arrive before the listeners are attached.
        InterLoad();
    }

    public override void InterLoad()
    {
        // Only a loaded ad stops the call here. While a load is still running the status is set
        // again, but HouseAd.Load ignores the repeat.
        if (_inter == null || _inter.IsLoaded) return;
        AdsManager.SetStatus(AdType.Inter, AdEvent.Load, interPlacemenetName, interItemName, mediation);
        _inter.Load();
    }

    public override void InterOnReady()
    {
        AdsManager.SetStatus(AdType.Inter, AdEvent.LoadAvaiable, interPlacemenetName, interItemName, mediation);
        // A good load ends the row of failures, so the next failure counts from zero.
        interCountTry = 0;
    }

    public override void InterOnLoadFailed(object? obj)
    {
        // The network passes a HouseAdError; with null or another type the cast gives null, and
        // ErrorParams fills in defaults.
        var error = obj as HouseAdError;
        var parameters = ErrorParams(AdsManager.ParamsBase(interPlacemenetName, interItemName, mediation), error);
        // The try count is read before the base handling here, but after it in RewardOnLoadFailed.
        Log.Error(TAG + "InterOnLoadFailed Error: " + error?.Code + " " + error?.Message + " re-trying in 15 seconds " + interCountTry + "/" + interCountMax);
        AdsManager.LogEvent(AdType.Inter, AdEvent.LoadNotAvaiable, parameters);
        base.InterOnLoadFailed(obj);
    }

    public override void InterOnShowFailed(object? obj)
    {
        // Reached from the ad's ShowFailed event with an error, and from the catch in
        // ShowInterstitial with null. The event name comes out as "ad_Intershow_error".
        var parameters = ErrorParams(AdsManager.ParamsBase(interPlacemenetName, interItemName, mediation), obj as HouseAdError);
        Log.Error(TAG + "InterOnShowFailed Error: " + obj);
        AdsManager.LogEvent("ad_" + "Inter" + "show_error", parameters);
        base.InterOnShowFailed(obj);
    }

    public override void RewardInit()
    {
        if (IsInitReward || HouseAdNetwork.Instance == null) return;
        _reward = HouseAdNetwork.Instance.CreateAd(HouseAdKind.Rewarded, RewardUnit);
        _reward.Loaded += OnRewardLoaded;
        _reward.LoadFailed += RewardOnLoadFailed;
        _reward.Opened += OnRewardOpened;
        // Success hangs on the earned reward, not on the impression as for interstitials, so a
        // video closed early is not reported as a success.
        _reward.RewardEarned += OnRewardEarned;
        _reward.ShowFailed += RewardOnShowFailed;
        _reward.Closed += RewardOnClose;
        _reward.Paid += OnImpressionData;
        IsInitReward = true;
        Log.Info(TAG + "InitVideoRewarded " + LogRedaction.Redact(appKey));
        RewardLoad();
    }

    public override void RewardLoad()
    {
        if (_reward == null || _reward.IsLoaded) return;
        AdsManager.SetStatus(AdType.Reward, AdEvent.Load, rewardPlacementName, rewardItemName, mediation);
        _reward.Load();
    }

    public override void RewardOnReady(bool avaiable)
    {
        // Only the log uses the argument; the retry count is reset whatever it says.
        rewardCountTry = 0;
        Log.Info(TAG + " RewardOnReady " + avaiable);
    }

    public override void RewardOnLoadFailed(object? obj)
    {
        base.RewardOnLoadFailed(obj);
        var error = obj as HouseAdError;
        var parameters = ErrorParams(AdsManager.ParamsBase(rewardPlacementName, rewardItemName, mediation), error);
        Log.Error(TAG + "RewardOnLoadFailed Error: " + error?.Code + " " + error?.Message + " re-trying in 15 seconds " + rewardCountTry + "/" + rewardCountMax);
        AdsManager.LogEvent(AdType.Reward, AdEvent.LoadNotAvaiable, parameters);
    }

    // The caller hears one answer: no internet for the network's code 520, else a failed show.
    public override void RewardOnShowFailed(object? obj)
    {
        var error = obj as HouseAdError;
        var parameters = ErrorParams(AdsManager.ParamsBase(rewardPlacementName, rewardItemName, mediation), error);
        Log.Error(TAG + "InterOnShowFailed Error: " + obj);
        AdsManager.LogEvent(AdType.Reward, AdEvent.ShowFailed, parameters);
        // Picks the answer here instead of calling the base handler. Code 520 gives
        // ShowNoInternet; another code, or a null error, gives ShowFailed.
        RewardShowFailed(error?.Code == HouseAdsSettings.NoInternetCode ? AdEvent.ShowNoInternet : AdEvent.ShowFailed);
    }

    /// Shows the loaded interstitial, or answers why not and loads one.
    public static void ShowInterstitial(Action<AdEvent, AdType>? onSuccess, string placementName, string itemName)
    {
        if (instance == null)
        {
            // The caller is answered even without an adapter, so a game flow waiting on the
            // callback can go on.
            onSuccess?.Invoke(AdEvent.ShowFailed, AdType.Inter);
            Log.Info(TAG + "instance NULL");
            return;
        }
        try
        {
            // The names are stored first, because InterInit, the load and the later events all
            // report under them.
            interPlacemenetName = placementName;
            interItemName = itemName;
            // Covers a show call that comes before the network's completion has set up this side.
            if (!IsInitInter) instance.InterInit();
            if (InterIsReady)
            {
                Log.Info(TAG + "ShowInterstitial -> Ready");
                // The callback is handed over before Show, since the ad may raise its events
                // before Show returns.
                instance.InterShow(onSuccess);
                instance._inter!.Show(placementName);
                return;
            }
            // The caller gets its answer now; the load below serves a later call and starts with a
            // fresh retry count.
            NotShown(onSuccess, AdType.Inter, "ShowInterstitial", interPlacemenetName, interItemName);
            interCountTry = 0;
            instance.InterLoad();
        }
        catch (Exception e)
        {
            // An exception becomes a failed show with no error object, so analytics gets code "0"
            // and empty texts.
            instance.InterOnShowFailed(null);
            Log.Error(TAG + "ShowInterstitial " + e);
        }
    }

    /// Shows the loaded rewarded video, or answers why not and loads one.
    public static void ShowRewarded(Action<AdEvent, AdType>? onSuccess, string placementName, string itemName)
    {
        if (instance == null)
        {
            onSuccess?.Invoke(AdEvent.ShowFailed, AdType.Reward);
            Log.Info(TAG + "instance NULL");
            return;
        }
        try
        {
            rewardPlacementName = placementName;
            rewardItemName = itemName;
            if (!IsInitReward) instance.RewardInit();
            if (RewardIsReady)
            {
                Log.Info(TAG + "ShowRewarded -> Ready");
                // As with interstitials, the callback must be in place before the ad can raise
                // events.
                instance.RewardShow(onSuccess);
                instance._reward!.Show(placementName);
                return;
            }
            NotShown(onSuccess, AdType.Reward, "ShowRewarded", rewardPlacementName, rewardItemName);
            rewardCountTry = 0;
            instance.RewardLoad();
        }
        catch (Exception e)
        {
            // Calls RewardShowFailed directly, so the analytics event of RewardOnShowFailed is not
            // sent on this path.
            instance.RewardShowFailed(AdEvent.ShowFailed);
            Log.Error(TAG + "ShowRewarded " + e);
        }
    }

    // Nothing loaded: "not available" online, "no internet" offline.
    private static void NotShown(Action<AdEvent, AdType>? onSuccess, AdType type, string what, string placement, string item)
    {
        bool online = AdsManager.IsConnected;
        var answer = online ? AdEvent.ShowNotAvailable : AdEvent.ShowNoInternet;
        Log.Error(TAG + what + (online ? " -> NotAvailable" : " -> NotInternet"));
        // The status is recorded before the callback runs, so the facade has the answer before the
        // caller acts on it.
        AdsManager.SetStatus(type, answer, placement, item, AdMediation.IRON);
        onSuccess?.Invoke(answer, type);
    }

    internal static Dictionary<string, object> ErrorParams(Dictionary<string, object> parameters, HouseAdError? error)
    {
        // Writes into the dictionary it was given and returns that same one. Code 520 becomes
        // "520"; a null error becomes "0" with empty texts.
        parameters["errorCode"] = (error?.Code ?? 0).ToString(AdsManager.culture);
        parameters["errorDescription"] = error?.Message ?? "";
        parameters["error"] = error?.ToString() ?? "";
        return parameters;
    }

    private void OnInterLoaded()
    {
        InterOnReady();
        // Sends "ad_Inter_ready". The ad cannot be null here, because only its own Loaded event
        // leads to this handler.
        AdEventWithNetwork(AdType.Inter, "ready", interPlacemenetName, interItemName, _inter!);
    }

    private void OnInterOpened() => AdEventWithNetwork(AdType.Inter, "open", interPlacemenetName, interItemName, _inter!);

    private void OnRewardLoaded()
    {
        RewardOnReady(true);
        AdEventWithNetwork(AdType.Reward, "ready", rewardPlacementName, rewardItemName, _reward!);
    }

    private void OnRewardOpened() => AdEventWithNetwork(AdType.Reward, "open", rewardPlacementName, rewardItemName, _reward!);

    /// <summary>
    /// The card raises this once, when the full length has run and the ad is still on screen, so
    /// the success comes before the close.
    /// </summary>
    private void OnRewardEarned() => RewardOnShowSuscess(null);

    /// <summary>
    /// Serves both ad kinds. The card reports 0 "USD" for each showing, so an impression is logged
    /// with no revenue.
    /// </summary>
    private static void OnImpressionData(double value, string currency)
        => AdsManager.LogImpressionData(AdMediation.IRON, new HouseImpression(value, currency, "house"), null);

    private void AdEventWithNetwork(AdType type, string adEvent, string placement, string item, HouseAd ad)
    {
        var parameters = AdsManager.ParamsBase(placement, item, mediation);
        // Adds the serving network's name, "house", to the usual placement parameters. With Reward
        // and "open" the event is "ad_Reward_open".
        parameters["ad_network"] = ad.AdNetwork;
        AdsManager.LogEvent("ad_" + type + "_" + adEvent, parameters);
    }
}
