using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The full-screen card of a house ad. An interstitial can be closed once its "Close in N"
/// count has run out; a rewarded video counts down to its reward and can be closed at any time
/// (early: no reward); an app-open card offers "Continue to game". Escape works as the close
/// button whenever that button is shown. Built once and reused for every ad.
public sealed class HouseAdCard : Component
{
    /// Longest count the cached countdown texts cover, in seconds.
    public const int MaxCountdown = 60;

    public Image? art;
    public Text? headline;
    public Text? body;
    public Text? status;
    public Text? closeIn;
    public SceneObject? closeInPill;
    public Button? closeButton;
    public SceneObject? continueButton;
    public SceneObject? progressBar;
    public Image? progressFill;

    private readonly string[] _rewardIn = Texts("Watch to the end for your reward: {0} s");
    private readonly string[] _closeInTexts = Texts("Close in {0}");
    private HouseAd? _ad;
    private float _elapsed;
    private float _closeAfter;
    private float _length;
    private bool _rewardGiven;
    private int _shownSecond = -1;
    private int _backKeyFrame = -1;

    /// Earned text of a rewarded video watched to the end.
    public const string RewardEarnedText = "Reward earned! Close the ad to go on.";

    /// The ad on screen, or null.
    public HouseAd? Showing => _ad;

    /// A card is up and alive.
    public bool IsPresenting => _ad != null && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// Seconds the card has been on screen.
    public float Elapsed => _elapsed;

    /// This frame's back key (Escape) went to the card, so screens leave it alone.
    public bool TookBackKeyThisFrame => _backKeyFrame == Time.FrameCount;

    /// The close button is shown.
    public bool CanClose => _ad != null && _elapsed >= _closeAfter;

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(Close);
        continueButton?.GetComponent<Button>()?.OnClick.AddListener(Close);
    }

    /// Puts <paramref name="ad"/> on screen and reports it opened.
    public void Present(HouseAd ad, string placement)
    {
        var settings = HouseAdNetwork.Settings;
        _ad = ad;
        _elapsed = 0f;
        _rewardGiven = false;
        _shownSecond = -1;
        _length = ad.Kind == HouseAdKind.Rewarded ? Math.Max(0f, settings.rewardedSeconds) : 0f;
        _closeAfter = ad.Kind switch
        {
            HouseAdKind.Interstitial => Math.Max(0f, settings.interstitialCloseAfter),
            HouseAdKind.AppOpen => Math.Max(0f, settings.appOpenCloseAfter),
            _ => 0f,
        };
        ShowCreative(ad.Creative!);
        progressBar?.SetActive(ad.Kind == HouseAdKind.Rewarded);
        if (status != null) status.Value = ad.Kind == HouseAdKind.Interstitial ? "Advertisement" : "";
        Refresh();
        SceneObject.SetActive(true);
        // A full-screen ad covers the app: a "please wait" toast left over from before would lie on
        // the card's header. Notices and errors stay, since they may be about the ad itself.
        if (UIToast.Status != UIAnimStatus.IsHide && UIToast.toastType == ToastType.Loading) UIToast.Hide(true);
        ad.RaiseOpened();
        ad.RaiseImpression();
        ad.RaisePaid(0d, "USD");
    }

    /// The player leaves the card; before the close button shows this does nothing.
    public void Close()
    {
        if (!CanClose) return;
        var ad = _ad!;
        _ad = null;
        SceneObject.SetActive(false);
        ad.RaiseClosed();
    }

    // Takes the card down without a word to the ad (the facade already gave up on it).
    internal void Abandon()
    {
        _ad = null;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_ad == null) return;
        _elapsed += Time.UnscaledDeltaTime;
        Refresh();
        if (_ad.Kind == HouseAdKind.Rewarded && !_rewardGiven && _elapsed >= _length)
        {
            _rewardGiven = true;
            _ad.RaiseRewardEarned();
        }
        if (_ad == null || !Keyboard.BackPressed) return;
        _backKeyFrame = Time.FrameCount;
        Close();
    }

    private void ShowCreative(HouseCreative creative)
    {
        if (art != null && _ad?.Network.ArtOf(creative) is { } sprite)
        {
            art.Sprite = sprite;
            art.Color = Color.White;
        }
        if (headline != null) headline.Value = creative.Headline;
        if (body != null) body.Value = creative.Body;
    }

    // Countdown texts change once a second and come from a cache, so a frame builds no string.
    private void Refresh()
    {
        bool canClose = CanClose;
        bool isAppOpen = _ad!.Kind == HouseAdKind.AppOpen;
        closeButton?.SceneObject.SetActive(canClose && !isAppOpen);
        continueButton?.SetActive(canClose && isAppOpen);
        closeInPill?.SetActive(!canClose);
        int second = Math.Clamp((int)MathF.Ceiling((canClose ? _length : _closeAfter) - _elapsed), 0, MaxCountdown);
        if (progressFill != null && _length > 0f) progressFill.FillAmount = Math.Clamp(_elapsed / _length, 0f, 1f);
        if (second == _shownSecond) return;
        _shownSecond = second;
        if (!canClose && closeIn != null) closeIn.Value = _closeInTexts[second];
        if (_ad.Kind == HouseAdKind.Rewarded && status != null)
            status.Value = second > 0 ? _rewardIn[second] : RewardEarnedText;
    }

    private static string[] Texts(string format)
    {
        var texts = new string[MaxCountdown + 1];
        for (int i = 0; i <= MaxCountdown; i++) texts[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, i);
        return texts;
    }
}
