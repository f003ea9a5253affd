/*
 * Adapts an interstitial and a rewarded HouseAd to the show, close and retry flow of AdsBase.
 * DOInit starts HouseAdNetwork and waits for OnInitialized; InterInit and RewardInit create the ad
 * objects, subscribe to their events and ask for the first load. Those events drive the overrides
 * here, which record a status with AdsManager and leave resuming the game, answering the caller
 * and retrying to the base. The ads, flags and placement names are static, so Awake resets them
 * for each run.
 */
using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The Google AdMob adapter: banners and the medium rectangle when chosen, and the backup loader
/// the facade starts after another network failed to load. On the desktop it talks to the house network.
public sealed partial class AdmobHelper : AdsBase<AdmobHelper>
{
    /// Seconds the start-up waits for the service at most.
    public const float InitTimeOut = 3f;

    public static string appKey = "UnSupport";
    public static AdmobHelper? instance;
    public static bool IsInit;
    public static HouseAd? rewardedAd;
    public static HouseAd? interstitial;
    /// <summary>
    /// Follows the load steps: Load when a request goes out, then LoadAvaiable, LoadNotAvaiable or
    /// LoadNoInternet.
    /// </summary>
    public static AdEvent StatusAdInter = AdEvent.Offer;

    public string adRewardUnitId = "";
    public string adInterUnitId = "";

    /// <summary>
    /// Ends the wait loop in DOInit. It is cleared before each start and set together with IsInit.
    /// </summary>
    private static bool _initDone;

    public static bool InterIsReady => interstitial?.IsLoaded ?? false;
    public static bool RewardIsReady => rewardedAd?.IsLoaded ?? false;

    protected override void Awake()
    {
        // A second copy must leave before the resets below, or it would wipe the state of the
        // running instance.
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        mediation = AdMediation.ADMOD;
        ResetBase("ADMOB ");
        IsInit = _initDone = false;
        rewardedAd = interstitial = null;
        StatusAdInter = AdEvent.Offer;
        ResetBanners();
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the field, so destroying a surplus copy leaves the
        // working one in place.
        if (instance == this) instance = null;
    }

    /// Starts the service once; with <paramref name="loadOnInitDone"/> both sides and the banner start too.
    public static IEnumerator DOInit(bool isDebug, Action? onInitDone, bool loadOnInitDone)
    {
        if (instance == null || HouseAdNetwork.Instance == null)
        {
            Log.Error("AdOpen could not find the AdOpen object. Please ensure you have added the AdsManager Prefab to your scene.");
            yield break;
        }
        // Already started: the callback is answered at once and no side is loaded, whatever
        // loadOnInitDone says.
        if (IsInit)
        {
            onInitDone?.Invoke();
            yield break;
        }
        Log.Info(TAG + "Init: " + LogRedaction.Redact(AppId));
        // Cleared before Initialize, because a service that answers inside the call sets it to
        // true and the loop below is then skipped.
        _initDone = false;
        // The lambda looks up instance when the answer arrives, so an answer after the helper is
        // destroyed does nothing.
        HouseAdNetwork.Instance.Initialize(() => instance?.OnInitialized(onInitDone, loadOnInitDone));
        float waited = 0f;
        // The timeout only ends the wait and cancels nothing: if the service answers after 4
        // seconds, this coroutine has finished, yet OnInitialized still runs and calls onInitDone.
        while (!_initDone && waited < InitTimeOut)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }
    }

    private void OnInitialized(Action? onInitDone, bool loadOnInitDone)
    {
        if (loadOnInitDone)
        {
            InitInter();
            InitReward();
            if (AdsSettings.Instance.useBanner == AdMediation.ADMOD) InitBanner(AdsManager.BannerPos);
        }
        IsInit = true;
        _initDone = true;
        Log.Info(TAG + "Initialize: DONE " + "Ready");
        onInitDone?.Invoke();
    }

    /// Starts the interstitial side (backup loader).
    public static void InitInter() => instance?.InterInit();

    /// Starts the rewarded side (backup loader).
    public static void InitReward() => instance?.RewardInit();

    public override void InterInit()
    {
        // Runs once per run. When the network object is missing the flag stays false, so a later
        // call tries again.
        if (IsInitInter || HouseAdNetwork.Instance == null) return;
        adInterUnitId = UnitId(HouseAdKind.Interstitial, AdsSettings.Instance.admobIOSInterUnitId, AdsSettings.Instance.admobAndroidInterUnitId);
        interstitial = HouseAdNetwork.Instance.CreateAd(HouseAdKind.Interstitial, adInterUnitId);
        // Handlers are attached before InterLoad, so even an answer given during the load call is
        // heard.
        interstitial.Loaded += InterOnReady;
        interstitial.LoadFailed += InterOnLoadFailed;
        // For an interstitial the impression counts as success; the rewarded side uses
        // RewardEarned instead.
        interstitial.Impression += InterOnShowSuscess;
        interstitial.ShowFailed += InterOnShowFailed;
        interstitial.Closed += InterOnClose;
        interstitial.Paid += OnPaid;
        // Set before loading, so a callback that leads back here cannot create a second ad and
        // subscribe twice.
        IsInitInter = true;
        InterLoad();
    }

    public override void RewardInit()
    {
        if (IsInitReward || HouseAdNetwork.Instance == null) return;
        adRewardUnitId = UnitId(HouseAdKind.Rewarded, AdsSettings.Instance.admobIOSRewaredUnitId, AdsSettings.Instance.admobAndroidRewaredUnitId);
        rewardedAd = HouseAdNetwork.Instance.CreateAd(HouseAdKind.Rewarded, adRewardUnitId);
        rewardedAd.Loaded += OnRewardLoaded;
        rewardedAd.LoadFailed += RewardOnLoadFailed;
        rewardedAd.RewardEarned += OnRewardEarned;
        rewardedAd.ShowFailed += RewardOnShowFailed;
        rewardedAd.Closed += RewardOnClose;
        rewardedAd.Paid += OnPaid;
        IsInitReward = true;
        RewardLoad();
    }

    public override void InterLoad()
    {
        // Does nothing before InterInit or while a loaded ad waits, which lets the close, failure
        // and retry paths call it freely.
        if (interstitial == null || interstitial.IsLoaded) return;
        Log.Info(TAG + "InterLoad: " + LogRedaction.Redact(adInterUnitId) + " TestForceBackup: " + AdsManager.TestForceBackup);
        StatusAdInter = AdEvent.Load;
        AdsManager.SetStatus(AdType.Inter, AdEvent.Load, interPlacemenetName, interItemName, mediation);
        interstitial.Load();
    }

    public override void RewardLoad()
    {
        if (rewardedAd == null || rewardedAd.IsLoaded) return;
        Log.Info(TAG + "InterLoad: " + LogRedaction.Redact(adRewardUnitId) + " TestForceBackup: " + AdsManager.TestForceBackup);
        AdsManager.SetStatus(AdType.Reward, AdEvent.Load, rewardPlacementName, rewardItemName, mediation);
        rewardedAd.Load();
    }

    public override void InterOnReady()
    {
        StatusAdInter = AdEvent.LoadAvaiable;
        // A successful load gives the next run of failures its full number of retries.
        interCountTry = 0;
        AdsManager.SetStatus(AdType.Inter, AdEvent.LoadAvaiable, interPlacemenetName, interItemName, mediation);
    }

    public override void RewardOnReady(bool avaiable)
    {
        rewardCountTry = 0;
        AdsManager.SetStatus(AdType.Reward, AdEvent.LoadAvaiable, rewardPlacementName, rewardItemName, mediation);
    }

    public override void InterOnLoadFailed(object? obj)
    {
        // The counter is printed before the base raises it, so the first failure reads 0/3. The
        // error detail appears only in debug mode.
        Log.Error(TAG + "InterOnLoadFailed Error: " + (AdsManager.IsDebug ? obj?.ToString() : "") + " re-trying in 15 seconds " + interCountTry + "/" + interCountMax);
        var status = AdsManager.IsConnected ? AdEvent.LoadNotAvaiable : AdEvent.LoadNoInternet;
        StatusAdInter = status;
        AdsManager.SetStatus(AdType.Inter, status, interPlacemenetName, interItemName, mediation);
        // Called last, so the failure is recorded before the caller's callback runs. With a
        // maximum of 3, the base schedules a retry after failures one to three and stops at the
        // fourth.
        base.InterOnLoadFailed(obj);
    }

    public override void RewardOnLoadFailed(object? obj)
    {
        Log.Error(TAG + "RewardOnLoadFailed Error: " + (AdsManager.IsDebug ? obj?.ToString() : "") + " re-trying in 15 seconds " + rewardCountTry + "/" + rewardCountMax);
        AdsManager.SetStatus(AdType.Reward, AdsManager.IsConnected ? AdEvent.LoadNotAvaiable : AdEvent.LoadNoInternet, rewardPlacementName, rewardItemName, mediation);
        base.RewardOnLoadFailed(obj);
    }

    public override void InterOnShowFailed(object? obj)
    {
        Log.Error(TAG + "InterOnShowFailed Error: " + (AdsManager.IsDebug ? obj?.ToString() : "") + " re-trying in 15 seconds " + interCountTry + "/" + interCountMax);
        AdsManager.SetStatus(AdType.Inter, AdEvent.ShowFailed, interPlacemenetName, interItemName, mediation);
        // The base resumes the game, answers the caller with ShowFailed and asks for a new load.
        base.InterOnShowFailed(obj);
    }

    public override void RewardOnShowFailed(object? obj)
    {
        Log.Error(TAG + "RewardOnShowFailed Error: " + (AdsManager.IsDebug ? obj?.ToString() : "") + " re-trying in 15 seconds " + rewardCountTry + "/" + rewardCountMax);
        AdsManager.SetStatus(AdType.Reward, AdEvent.ShowFailed, rewardPlacementName, rewardItemName, mediation);
        base.RewardOnShowFailed(obj);
    }

    /// Shows the loaded interstitial, or answers why not and loads one (not called by the facade).
    public static void ShowInterstitial(Action<AdEvent, AdType>? onSuccess, string placementName, string itemName)
    {
        if (instance == null) { onSuccess?.Invoke(AdEvent.ShowFailed, AdType.Inter); Log.Info(TAG + "instance NULL"); return; }
        // Stored before InterInit, since that may load at once and record its status under these
        // names. Later steps, including close and retries, report them too.
        interPlacemenetName = placementName;
        interItemName = itemName;
        instance.InterInit();
        if (InterIsReady)
        {
            Log.Info(TAG + "ShowInterstitial -> Ready");
            // Must come before Show: it pauses the game, stores the callback and resets
            // interEvent, which the impression and close events then rely on.
            instance.InterShow(onSuccess);
            interstitial!.Show(placementName);
            return;
        }
        // The caller is answered now and not kept: the ad requested below serves a later request,
        // and its result does not reach this callback.
        NotShown(onSuccess, AdType.Inter, AdsManager.IsConnected ? "ShowInterstitial -> Not Ready" : "ShowInterstitial -> NotInternet", interPlacemenetName, interItemName);
        // A new request reopens the retries, even if earlier failures had used them up.
        interCountTry = 0;
        instance.InterLoad();
    }

    /// Shows the loaded rewarded video, or answers why not and loads one (not called by the facade).
    public static void ShowRewarded(Action<AdEvent, AdType>? onSuccess, string placementName, string itemName)
    {
        if (instance == null) { onSuccess?.Invoke(AdEvent.ShowFailed, AdType.Reward); Log.Info(TAG + "instance NULL"); return; }
        rewardPlacementName = placementName;
        rewardItemName = itemName;
        // Creates the rewarded side on first use, so a request also works when start-up did not
        // load it.
        instance.RewardInit();
        if (RewardIsReady)
        {
            Log.Info(TAG + "ShowRewarded -> Ready");
            // Stores the callback before the video starts, so RewardOnShowSuscess or RewardOnClose
            // finds it to answer.
            instance.RewardShow(onSuccess);
            rewardedAd!.Show(placementName);
            return;
        }
        NotShown(onSuccess, AdType.Reward, AdsManager.IsConnected ? "ShowRewarded -> NotAvailable" : "ShowRewarded -> NotInternet", rewardPlacementName, rewardItemName);
        rewardCountTry = 0;
        instance.RewardLoad();
    }

    private static void NotShown(Action<AdEvent, AdType>? onSuccess, AdType type, string text, string placement, string item)
    {
        // Offline gives ShowNoInternet, otherwise ShowNotAvailable; the same value goes to the
        // status record and then to the caller.
        var answer = AdsManager.IsConnected ? AdEvent.ShowNotAvailable : AdEvent.ShowNoInternet;
        Log.Error(TAG + text);
        AdsManager.SetStatus(type, answer, placement, item, AdMediation.ADMOD);
        onSuccess?.Invoke(answer, type);
    }

    // Interstitial and rewarded ids come from the iOS fields on Apple systems, the Android ones elsewhere.
    private static string UnitId(HouseAdKind kind, string ios, string android)
    {
        // Forced backup testing takes the network's test unit and ignores the configured ids.
        if (AdsManager.TestForceBackup) return HouseAdNetwork.TestUnit(kind);
        return (OperatingSystem.IsIOS() || OperatingSystem.IsMacOS() ? ios : android).Trim();
    }

    private static string AppId => (OperatingSystem.IsIOS() || OperatingSystem.IsMacOS()
        ? AdsSettings.Instance.adMobIOSAppId : AdsSettings.Instance.adMobAndroidAppId).Trim();

    /// <summary>
    /// Bridges the event, which has no arguments, to the base signature; the override does not read
    /// the flag.
    /// </summary>
    private void OnRewardLoaded() => RewardOnReady(true);

    private void OnRewardEarned() => RewardOnShowSuscess(null);

    // Paid values may come from another thread: they go through the main-thread queue.
    private void OnPaid(double value, string currency)
        => MainThreadQueue.Post(() => AdsManager.LogImpressionData(AdMediation.ADMOD, new HouseImpression(value, currency, "house"), null));
}
