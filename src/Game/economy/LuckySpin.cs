using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The lucky wheel screen: eight segments drawn by fixed weights, a free spin after a cool-down
/// or a spin for a video, and the gift track that opens gifts at totals of spins. Entered in
/// <see cref="GameState.LuckySpin"/>; its back button returns to <see cref="GameState.Idle"/>.
public sealed partial class LuckySpin : Component
{
    public const string PleaseWait = "Please Wait...!!!";
    public const string FreeSpinLater = "Free spin will be availble in: {0} seconds";
    public const string VideoPlacement = "lucky_spin";

    public static LuckySpin? instance;

    public UIAnimation? anim;
    public LuckySpinAsset? spinAsset;
    public Prefab? contentPrefab;
    public Prefab? giftBoxPrefab;
    public Transform? contentContainer;
    public RectTransform? giftBoxContainer;
    public Image? giftBoxProgressImg;
    public RectTransform? currentProgressImg;
    public Text? timerTxt;
    public float timeSpin = 15f;
    public float timeAnimateSliderValue = 0.25f;
    public readonly List<GiftBoxContent> giftBoxContents = new();
    public readonly float[] probabilities = { 0.2f, 0.2f, 0.2f, 0.0875f, 0.0875f, 0.0875f, 0.0875f, 0.05f };
    public LuckySpinReward? currentReward;
    public int targetAngle;
    public bool isSpinning;

    private readonly BusListeners _bus;
    private readonly Action<AdEvent, AdType> _onSpinVideo;
    private bool _built;

    public LuckySpin()
    {
        _bus = new BusListeners()
            .On(EventID.OnSpinDone, OnSpinDone)
            .On(EventID.OnReceiverGift, OnReceiverGift);
        _onSpinVideo = OnSpinVideo;
    }

    private static UserData? User => DataManager.UserData;

    /// Whether a spin, or the wait for its reward, is running.
    public bool IsBusy => isSpinning || _payoutIn > 0f;

    protected override void Awake()
    {
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        if (anim != null) anim.OnStatusChanged += OnAnimStatus;
    }

    protected override void OnDestroy()
    {
        if (anim != null) anim.OnStatusChanged -= OnAnimStatus;
        if (instance == this) instance = null;
    }

    protected override void OnEnable() => _bus.Register();

    // The screen goes however it was hidden: the countdown stops and the time away starts now.
    protected override void OnDisable()
    {
        _bus.Remove();
        if (_counting) MarkLeft();
        StopCountdown();
    }

    protected override void Update()
    {
        CountDown(Time.DeltaTime);
        Turn(Time.DeltaTime);
        AnimateTrack(Time.DeltaTime);
        WaitForPayout(Time.DeltaTime);
        if (Keyboard.BackPressed && anim?.Status == UIAnimStatus.IsShow && !ModalOnTop()) Hide();
    }

    protected override void OnApplicationQuit()
    {
        if (anim?.Status != UIAnimStatus.IsShow || User is not { } user) return;
        user.TimeOnQuitSpinner = Clock.Now;
        // The data manager saved before this hook ran (it was made first).
        DataManager.Save(false);
    }

    /// Opens the screen (the flow does it on <see cref="GameState.LuckySpin"/>).
    public void Show() => anim?.Show();

    /// The back button: back to the main screen, unless the wheel is turning.
    public void Hide()
    {
        if (IsBusy)
        {
            ToastSeam.Notice(PleaseWait);
            return;
        }
        if (anim == null || anim.Status != UIAnimStatus.IsShow) return;
        GameStateManager.Idle();
        anim.Hide();
        StopCountdown();
        MarkLeft();
    }

    private static void MarkLeft()
    {
        if (User is { } user) user.TimeOnQuitSpinner = Clock.Now;
    }

    // Filled each time the screen really starts to show, however it was asked to.
    private void OnAnimStatus(UIAnimStatus status)
    {
        if (status == UIAnimStatus.IsAnimationShow) FillData();
    }

    /// Builds the wheel and track the first time and brings the free-spin timer up to date.
    public void FillData()
    {
        if (!_built)
        {
            _built = true;
            BuildWheel();
            BuildTrack();
            if (User is { RemainSpinTime: 0 } fresh && spinAsset != null) fresh.RemainSpinTime = spinAsset.timeBetweenTwoFreeSpinInSeconds;
        }
        UpdateTimer();
    }

    /// The free-spin button.
    public void Ins_BtnSpinClick()
    {
        if (IsBusy)
        {
            ToastSeam.Notice(PleaseWait);
            return;
        }
        if (User is not { } user || spinAsset == null) return;
        if (user.RemainSpinTime == -1)
        {
            Spin();
            user.RemainSpinTime = spinAsset.timeBetweenTwoFreeSpinInSeconds;
            StartCountdown();
        }
        else ToastSeam.Notice(string.Format(System.Globalization.CultureInfo.InvariantCulture, FreeSpinLater, user.RemainSpinTime));
    }

    /// The spin-by-video button; the free-spin timer is not touched.
    public void Ins_BtnAdsSpinClick()
    {
        if (IsBusy)
        {
            ToastSeam.Notice(PleaseWait);
            return;
        }
        RewardAds.Video(_onSpinVideo, VideoPlacement, "default");
    }

    private void OnSpinVideo(AdEvent result, AdType type)
    {
        if (result == AdEvent.ShowSuccess && !IsBusy) Spin();
        RewardAds.Notice(result);
    }

    // Escape belongs to what is on top: the reward popup, the message box or a full-screen ad.
    private static bool ModalOnTop()
        => RewardPopUp.instance?.anim is { } popup && popup.Status != UIAnimStatus.IsHide
           || PopupMes.Status != UIAnimStatus.IsHide
           || AdsManager.IsFullScreenShowing;
}
