using System.Collections;
using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The one door to advertisements: pacing, the interstitial-to-rewarded ratio rule, the network
/// adapters, the game pause while a full-screen ad is up, counters, analytics and attribution
/// events, the app-open ad and the banner area. It builds its adapters and the house network
/// behind them as children of its own object, which outlives scene loads.
public sealed partial class AdsManager : Component
{
    private const string NoFacade = "[AdsManager] could not find the AdsManager object. Please ensure you have added the AdsManager Prefab to your scene.";
    private static readonly WaitForSeconds NetworkStartWait = new(0.25f);

    public List<AdMediation> adsNetWork = new() { AdMediation.IRON };
    public List<SceneObject> bannerGameObjectList = new();
    public Button? interstitialButton;
    public Button? videoRewarded;
    public Toggle? removeAdsToggle;
    public bool loadBackupOnInitDone;
    public bool testForceBackup;
    public string testDeviceId = "";
    public float bannerHeight = 68f;
    public RectTransform? parentTransform;

    private static UserData? _userData;
    private static GameConfig? _gameConfig;
    private static bool _initRunning;

    /// The live facade.
    public static AdsManager? instance { get; private set; }

    /// Raised on every recorded step of an advertisement.
    public static event AdsDelegate? OnStateChanged;

    public static bool IsInit { get; private set; }
    public static int totalInterSuccess { get; private set; }
    public static int totalRewardSuccess { get; private set; }
    public static int totalSuccess { get; private set; }
    public static DateTime LastTimeShowAd { get; internal set; }
    public static AdEvent LastAdEvent { get; private set; } = AdEvent.Load;
    public static AdType LastAdType { get; private set; } = AdType.Inter;
    public static AdMediation LastMediation { get; private set; } = AdMediation.NONE;
    public static bool interToReward { get; private set; }
    public static bool rewardToInter { get; private set; }

    /// Banner areas currently alive.
    public static readonly List<AdsBannerArea> AdsBannerAreaList = new();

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

    /// Some adapter has an interstitial loaded.
    public static bool InterIsReady => IronHelper.InterIsReady || MaxHelper.InterIsReady || AdmobHelper.InterIsReady;

    /// Some adapter has a rewarded video loaded.
    public static bool RewardIsReady => IronHelper.RewardIsReady || MaxHelper.RewardIsReady || AdmobHelper.RewardIsReady;

    public static bool LoadBackupOnInitDone => instance?.loadBackupOnInitDone ?? false;
    public static bool TestForceBackup => instance?.testForceBackup ?? false;
    public static string TestDeviceId => instance?.testDeviceId ?? "";
    public static BannerPos BannerPos => Settings.bannerPosition;

    /// The developer debug mode.
    public static bool IsDebug => DebugMode.IsDebugMode;

    /// Ads switched off by the developer switch, VIP status or bought ad removal.
    public static bool IsNotShowAds
        => (instance?.removeAdsToggle?.IsOn ?? false) || UserData.isVIP || UserData.isRemovedAds;

    protected override void Awake()
    {
        try
        {
            if (RemoveIfSecondCopyOf(instance)) return;
            instance = this;
            ResetRun();
            adsNetWork = new List<AdMediation>(Settings.adsNetWork);
            if (Transform.Parent == null) SceneObject.DontDestroyOnLoad();
            AdsParts.Build(Transform);
        }
        catch (Exception e)
        {
            Log.Error("[AdsManager] Exception: " + e.Message);
        }
    }

    protected override void Start()
    {
        if (interstitialButton != null) { interstitialButton.OnClick.RemoveAllListeners(); interstitialButton.OnClick.AddListener(TestInterstitial); }
        if (videoRewarded != null) { videoRewarded.OnClick.RemoveAllListeners(); videoRewarded.OnClick.AddListener(TestVideoReward); }
        removeAdsToggle?.OnValueChanged.AddListener(OnRemoveAdsToggle);
        UserData.OnVIPChanged += UserData_OnVIPChanged;
        UserData.OnRemovedAdsChanged += OnRemovedAdsChanged;
    }

    protected override void OnDestroy()
    {
        UserData.OnVIPChanged -= UserData_OnVIPChanged;
        UserData.OnRemovedAdsChanged -= OnRemovedAdsChanged;
        removeAdsToggle?.OnValueChanged.RemoveListener(OnRemoveAdsToggle);
        if (instance == this) instance = null;
    }

    protected override void Update() => WatchFrame();

    /// Starts the networks once. A second call while one runs waits for it instead of starting them again.
    public static IEnumerator DOInit()
    {
        if (instance == null) FromTemplate();
        if (instance == null)
        {
            Log.Error("AdsManager could not find the AdsManager object. Please ensure you have added the Base/Plugins/Resources/AdsManager Prefab to your scene.");
            yield break;
        }
        if (IsInit) yield break;
        if (_initRunning)
        {
            while (_initRunning && !IsInit) yield return null;
            yield break;
        }
        _initRunning = true;
        yield return WaitForEndOfFrame.Instance;
        yield return ATTHelper.DOCheckATT();
        if (GameConfig.timeToWaitOpenAd > 0) AdOpen.DOInit(OnAdOpenReady);
        yield return StartNetwork(DefaultMediation);
        UpdateBannerArea();
        IsInit = true;
        _initRunning = false;
    }

    // The facade's template: its object with every part (AdsParts), kept across scene loads.
    private static void FromTemplate()
    {
        try
        {
            if (GameHost.Current != null) new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
        }
        catch (Exception e)
        {
            Log.Error("[AdsManager] Exception: " + e.Message);
        }
    }

    private static IEnumerator StartNetwork(AdMediation mediation)
    {
        switch (mediation)
        {
            case AdMediation.MAX:
                Log.Info("[AdsManager] Init " + mediation);
                MaxHelper.Init(IsDebug);
                yield return NetworkStartWait;
                break;
            case AdMediation.IRON:
                Log.Info("[AdsManager] Init " + mediation);
                IronHelper.Init(IsDebug);
                yield return NetworkStartWait;
                break;
            case AdMediation.ADMOD:
                Log.Info("[AdsManager] Init " + mediation);
                yield return AdmobHelper.DOInit(IsDebug, () => Log.Info("AdmobHelper Init DONE --> AUTO LOAD"), true);
                yield return NetworkStartWait;
                break;
            default:
                Log.Error("[AdsManager] Init " + mediation + " NOT SUPPORT");
                break;
        }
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

    private void OnRemoveAdsToggle(bool _) => UpdateBannerArea();

    private void UserData_OnVIPChanged(bool _)
    {
        Log.Info("UserData_OnVIPChanged");
        UpdateBannerArea();
    }

    private void OnRemovedAdsChanged(bool _)
    {
        Log.Info("OnRemovedAdsChanged");
        UpdateBannerArea();
    }

    // A new run starts with no ads seen and the pacing clock 600 s in the past.
    private static void ResetRun()
    {
        IsInit = _initRunning = false;
        totalInterSuccess = totalRewardSuccess = totalSuccess = 0;
        LastTimeShowAd = Clock.Now.AddSeconds(-600);
        LastAdEvent = AdEvent.Load;
        LastAdType = AdType.Inter;
        LastMediation = AdMediation.NONE;
        isTimeToShowAds = isTimeToShowAdOpen = true;
        _userData = null;
        _gameConfig = null;
        OnStateChanged = null;
        AdsBannerAreaList.Clear();
        ResetPause();
        ResetAppState();
    }

    private static GameConfig FreshConfig() => new()
    {
        timeToWaitOpenAd = 5f, timePlayToShowOpenAd = 15, timePlayToShowAd = 15, timePlayToShowAdReduce = 0,
    };

    private static void StartInit()
    {
        if (Alive(instance) && instance!.IsActiveAndEnabled && !IsInit && !_initRunning) instance.StartCoroutine(DOInit());
    }
}
