/*
 * Runs the app-open ad through static entry points over one component, which Awake registers and
 * OnDestroy clears. DOInit has to complete first: its callback sets IsInit, and
 * ShowOpenAdIfAvailable returns until then. That method either shows the held ad or calls Load
 * with ShowWhenLoaded as the callback. Show hooks the ad's events and pauses the app; a close or a
 * failed showing resumes it, destroys the ad and loads the next one. Status and placementName are
 * static, so the event handlers report the placement that was set last.
 */
using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The app-open ad: shown at start-up and when the game comes back to the foreground. It holds at
/// most one loaded ad, walks three unit tiers 0.1 s apart when loads fail, and drops an ad held
/// 3.5 hours or more. It never covers play: a load that finishes mid-level waits for the menus.
public sealed partial class AdOpen : Component
{
    public const string TAG = "ADOPEN ";

    /// Hours a loaded ad stays usable.
    public const double ExpiryHours = 3.5;

    /// Seconds between two tiers of a failing load.
    public const float TierDelay = 0.1f;

    /// <summary>
    /// One wait object serves the retries, so changing tier does not allocate a new one.
    /// </summary>
    private static readonly WaitForSecondsRealtime TierWait = new(TierDelay);

    public AdMediation mediation = AdMediation.APPOPEN;
    public bool useAdmobTestAdUnitId;
    public int idTierIndex;

    private HouseAd? ad;
    private DateTime _loadStarted;

    public static AdOpen? instance;
    /// <summary>
    /// Holds the first tier's unit once DOInit has completed. Load does not read it, but asks
    /// TierId for the unit of each request.
    /// </summary>
    public static string adUnitId = "";
    public static string placementName = "app_open";
    public static bool IsInit;
    /// <summary>
    /// Set when a load succeeds; HeldHours measures the held ad's age from it.
    /// </summary>
    public static DateTime LastTimeLoaded;
    /// <summary>
    /// The last step reached by a request or a showing. Load also reads it, to turn away a fresh
    /// request while another is loading.
    /// </summary>
    public static AdEvent Status = AdEvent.Offer;

    /// An ad is held and can be shown.
    public static bool IsReady => instance?.ad is { IsLoaded: true };

    protected override void Awake()
    {
        // A second copy leaves before it can touch the static state. The first one then resets it,
        // since static fields outlive the component that filled them.
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        idTierIndex = 0;
        adUnitId = "";
        placementName = "app_open";
        IsInit = false;
        Status = AdEvent.Offer;
    }

    protected override void OnDestroy()
    {
        // A second copy that is being removed must not clear the registration of the first.
        if (instance == this) instance = null;
    }

    /// Starts the service, then calls <paramref name="callback"/>.
    public static void DOInit(Action? callback)
    {
        if (instance == null || HouseAdNetwork.Instance == null)
        {
            Log.Error("AdOpen could not find the AdOpen object. Please ensure you have added the AdsManager Prefab to your scene.");
            return;
        }
        try
        {
            HouseAdNetwork.Instance.Initialize(() =>
            {
                Log.Info(TAG + "Initialize: DONE " + "Ready");
                adUnitId = TierId(0);
                Log.Info(TAG + "AppOpenLoad: " + LogRedaction.Redact(adUnitId) + " TestForceBackup: " + AdsManager.TestForceBackup);
                IsInit = true;
                callback?.Invoke();
            });
        }
        catch (Exception e)
        {
            Log.Error(TAG + e.Message);
            AdsManager.LogEvent("ad_init_exception", new Dictionary<string, object> { ["errorDescription"] = e.Message, ["mediation"] = TAG });
        }
    }

    /// Shows a held ad now when pacing allows, else loads one (shown at once only at start-up).
    public static void ShowOpenAdIfAvailable(string placement)
    {
        placementName = placement;
        if (!IsInit)
        {
            Log.Info(TAG + "ShowAdIfAvailable: IsInit: " + "False" + " --> return");
            return;
        }
        if (!AdsManager.IsTimeToShowAdOpen)
        {
            Log.Info(TAG + "ShowAdIfAvailable: IsTimeToShowAdOpen: " + "False" + " --> return");
            return;
        }
        var self = instance!;
        // The test mirrors the one in Load, so an ad held for exactly 3.5 hours counts as expired
        // in both. Dropping it does not end the call: IsReady is false from here on, so the method
        // goes on to load a new ad.
        if (self.ad != null && HeldHours(self) >= ExpiryHours)
        {
            Log.Info(TAG + "ShowAdIfAvailable: OutTime: " + HeldHours(self).ToString("0.0", AdsManager.culture) + " --> return");
            DestroyAd();
        }
        Status = AdEvent.ShowStart;
        AdsManager.SetStatus(AdType.AppOpen, AdEvent.ShowStart, placementName, placementName, AdMediation.APPOPEN);
        if (IsReady)
        {
            AdsManager.SetStatus(AdType.AppOpen, AdEvent.Show, placementName, placementName, AdMediation.APPOPEN);
            Show(placement);
            return;
        }
        Log.Info(TAG + "ShowAdIfAvailable: Status: " + Status + " --> Load");
        Load(true, () => ShowWhenLoaded(placement));
    }

    // Only the start-up's load shows at once, and only where it covers no play.
    private static void ShowWhenLoaded(string placement)
    {
        // An ad loaded for another placement stays in the slot for a later call.
        if (placement != "app_open") return;
        if (!AdsManager.IsMenuOrLoading)
        {
            Log.Info(TAG + "loaded during play (" + GameStateManager.CurrentState + ") --> kept for later");
            return;
        }
        Show(placement);
    }

    /// Shows the held ad; without one, loads a new one.
    public static void Show(string placement)
    {
        if (instance == null) return;
        if (!IsReady)
        {
            Log.Error(string.Format(AdsManager.culture, "{0} Show -> IsReady: {1} -> AdOpen is NULL or not READY", TAG, IsReady));
            // A held ad that is not ready has to go first, or Load would find the slot filled with
            // a fresh ad and return without a request.
            DestroyAd();
            Load(true, null);
            return;
        }
        try
        {
            placementName = placement;
            Status = AdEvent.Show;
            AdsManager.SetStatus(AdType.AppOpen, AdEvent.Show, placementName, placementName, AdMediation.APPOPEN);
            var shown = instance.ad!;
            // The handlers are attached before the ad is shown, so an outcome raised during that
            // call is not missed. They go on here and not at load time, since an ad may be held
            // for hours or dropped unseen.
            shown.Closed += instance.OnClosed;
            shown.ShowFailed += instance.OnShowFailed;
            shown.Opened += OnOpened;
            shown.Impression += OnImpression;
            shown.Paid += OnPaid;
            AdsManager.PauseApp(true);
            AdsManager.WatchFullScreen(instance.OnCardLost);
            shown.Show(placement);
        }
        catch (Exception e)
        {
            Log.Error(TAG + e);
            AdsManager.SetStatus(AdType.AppOpen, AdEvent.Exception, placementName, placementName, AdMediation.APPOPEN);
            DestroyAd();
            Load(true, null);
        }
    }

    /// Forgets the held ad.
    public static void DestroyAd()
    {
        // Does nothing without an instance or a held ad, so callers need not check. Status is left
        // as it was.
        if (instance?.ad == null) return;
        instance.ad.Destroy();
        instance.ad = null;
    }

    /// <summary>
    /// An ad loaded at 10:00 gives 3.5 at 13:30, which is the first moment it counts as expired.
    /// </summary>
    private static double HeldHours(AdOpen self) => (Clock.Now - LastTimeLoaded).TotalHours;

    private static void OnOpened()
    {
        Status = AdEvent.ShowSuccess;
        Log.Info(TAG + "Displayed app open ad Success");
        AdsManager.SetStatus(AdType.AppOpen, AdEvent.ShowSuccess, placementName, placementName, AdMediation.APPOPEN);
    }

    private static void OnImpression() => Log.Info(TAG + "Recorded ad impression");

    /// <summary>
    /// The work is queued for the main thread, so placementName is read when the queue runs it and
    /// not when the event fires.
    /// </summary>
    private static void OnPaid(double value, string currency) => MainThreadQueue.Post(() =>
    {
        Log.Info(string.Format(AdsManager.culture, TAG + "Received paid event. (currency: {0}, value: {1}", currency, value));
        AdsManager.LogImpressionData(AdMediation.APPOPEN, new HouseImpression(value, currency, "house"), placementName);
    });

    private void OnClosed()
    {
        Status = AdEvent.Close;
        AdsManager.PauseApp(false);
        Log.Info(TAG + "Closed app open ad");
        AdsManager.LastTimeShowAd = Clock.Now;
        AdsManager.SetStatus(AdType.AppOpen, AdEvent.Close, placementName, placementName, AdMediation.APPOPEN);
        // The used ad must leave the slot before Load runs, because Load treats a held, unexpired
        // ad as a finished request.
        DestroyAd();
        Load(true, null);
    }

    private void OnShowFailed(HouseAdError error)
    {
        // Follows the same steps as OnClosed but leaves AdsManager.LastTimeShowAd alone, so a
        // failed showing does not move the time of the last ad.
        Status = AdEvent.ShowFailed;
        AdsManager.PauseApp(false);
        Log.Error(TAG + "Failed to present the ad " + error.Message);
        AdsManager.SetStatus(AdType.AppOpen, AdEvent.ShowFailed, placementName, placementName, AdMediation.APPOPEN);
        DestroyAd();
        Load(true, null);
    }

    /// <summary>
    /// Shares the failure path, so the pause made in Show is undone and a new ad is requested.
    /// </summary>
    private void OnCardLost() => OnShowFailed(HouseAdError.CardLost);

    /// <summary>
    /// Any index other than 0 or 1 gives the third tier. Trimming turns a unit made only of spaces
    /// into an empty one, which Load rejects.
    /// </summary>
    private static string TierId(int tier)
    {
        var s = AdsSettings.Instance;
        return (tier switch { 0 => s.openAndroidUnitIdTier1, 1 => s.openAndroidUnitIdTier2, _ => s.openAndroidUnitIdTier3 }).Trim();
    }

    internal static IEnumerator NextTierLater(bool reset, Action? callback)
    {
        // Load checks everything again after the wait, so if another request has filled the slot
        // meanwhile, the retry only runs its callback.
        yield return TierWait;
        Load(reset, callback);
    }
}
