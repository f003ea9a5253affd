using System.Collections;
using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The one door to advertisements: pacing, the interstitial-to-rewarded ratio rule, result
/// callbacks, counters and the game pause. No network adapter is present, so every request that
/// reaches a network answers <see cref="AdEvent.ShowNotAvailable"/>.
public sealed partial class AdsManager : Component
{
    private const string NoFacade = "[AdsManager] could not find the AdsManager object. Please ensure you have added the AdsManager Prefab to your scene.";
    private static readonly WaitForSeconds NetworkStartWait = new(0.25f);

    public List<AdMediation> adsNetWork = new() { AdMediation.IRON };
    public Toggle? removeAdsToggle;
    public bool loadBackupOnInitDone;
    public bool testForceBackup;
    public string testDeviceId = "";
    public float bannerHeight = 68f;

    private static UserData? _userData;
    private static GameConfig? _gameConfig;

    /// The live facade.
    public static AdsManager? instance { get; private set; }

    /// Raised on every recorded step of a non-banner or banner advertisement.
    public static event AdsDelegate? OnStateChanged;

    public static bool IsInit { get; private set; }
    public static int totalInterSuccess { get; private set; }
    public static int totalRewardSuccess { get; private set; }
    public static int totalSuccess { get; private set; }
    public static DateTime LastTimeShowAd { get; private set; }
    public static AdEvent LastAdEvent { get; private set; } = AdEvent.Load;
    public static AdType LastAdType { get; private set; } = AdType.Inter;
    public static AdMediation LastMediation { get; private set; } = AdMediation.NONE;
    public static bool interToReward { get; private set; }
    public static bool rewardToInter { get; private set; }

    /// Number formatting of log lines (the runtime is culture-invariant; its numbers read as en-US).
    public static readonly CultureInfo culture = CultureInfo.InvariantCulture;

    /// The settings.
    public static AdsSettings Settings => AdsSettings.Instance;

    /// The player record: the data manager's, or a fresh one while there is none.
    public static UserData UserData => DataManager.UserData ?? (_userData ??= new UserData());

    /// The configuration: the data manager's, or a fresh one while there is none.
    public static GameConfig GameConfig => DataManager.GameConfig ?? (_gameConfig ??= FreshConfig());

    /// Networks in use; the first is the default.
    public static List<AdMediation> AdsNetwork => instance?.adsNetWork ?? new List<AdMediation>();

    /// The network requests go to; NONE when the list is empty.
    public static AdMediation DefaultMediation => instance is { adsNetWork.Count: > 0 } m ? m.adsNetWork[0] : AdMediation.NONE;

    /// No adapter is present: nothing is ever loaded.
    public static bool InterIsReady => false;

    /// No adapter is present: nothing is ever loaded.
    public static bool RewardIsReady => false;

    public static bool LoadBackupOnInitDone => instance?.loadBackupOnInitDone ?? false;
    public static bool TestForceBackup => instance?.testForceBackup ?? false;
    public static string TestDeviceId => instance?.testDeviceId ?? "";
    public static BannerPos BannerPos => Settings.bannerPosition;

    /// Ads switched off by the developer switch, VIP status or bought ad removal.
    public static bool IsNotShowAds
        => (instance?.removeAdsToggle?.IsOn ?? false) || UserData.isVIP || UserData.isRemovedAds;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        ResetRun();
        if (Transform.Parent == null) SceneObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// Starts the networks once; every request starts it too.
    public static IEnumerator DOInit()
    {
        if (instance == null)
        {
            Log.Error("AdsManager could not find the AdsManager object. Please ensure you have added the Base/Plugins/Resources/AdsManager Prefab to your scene.");
            yield break;
        }
        if (IsInit) yield break;
        yield return WaitForEndOfFrame.Instance;
        var mediation = DefaultMediation;
        if (mediation is AdMediation.IRON or AdMediation.MAX or AdMediation.ADMOD)
        {
            Log.Info("[AdsManager] Init " + mediation);
            yield return NetworkStartWait;
        }
        else Log.Error("[AdsManager] Init " + mediation + " NOT SUPPORT");
        IsInit = true;
    }

    /// Standard player feedback for an advertisement result.
    public static void ShowNotice(AdEvent adEvent)
    {
        switch (adEvent)
        {
            case AdEvent.ShowStart: Log.Info("Time to show ADs!"); break;
            case AdEvent.ShowSuccess: Log.Info("Show Ads success!"); break;
            case AdEvent.ShowNoInternet: ToastSeam.Notice("Please check your internet connection...!"); break;
            case AdEvent.ShowNotAvailable: ToastSeam.Notice("Video not ready, please try again...!"); break;
            case AdEvent.Exception: ToastSeam.Notice("Something wrong, please try again...!"); break;
        }
    }

    // A new run starts with no ads seen and the pacing clock 600 s in the past.
    private static void ResetRun()
    {
        IsInit = false;
        totalInterSuccess = totalRewardSuccess = totalSuccess = 0;
        LastTimeShowAd = Clock.Now.AddSeconds(-600);
        LastAdEvent = AdEvent.Load;
        LastAdType = AdType.Inter;
        LastMediation = AdMediation.NONE;
        isTimeToShowAds = isTimeToShowAdOpen = true;
        _userData = null;
        _gameConfig = null;
        OnStateChanged = null;
    }

    private static GameConfig FreshConfig() => new()
    {
        timeToWaitOpenAd = 5f, timePlayToShowOpenAd = 15, timePlayToShowAd = 15, timePlayToShowAdReduce = 0,
    };

    private static void StartInit()
    {
        if (Alive(instance) && instance!.IsActiveAndEnabled && !IsInit) instance.StartCoroutine(DOInit());
    }
}
