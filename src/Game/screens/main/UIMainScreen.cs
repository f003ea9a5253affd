using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The hub between levels, over the decorated room: the next level's number, play, shop,
/// lucky spin, random gift, pyramid, level list and how-to-play buttons. Badges and locks are
/// recomputed on every show; the state-changing buttons act only in Idle.
public sealed partial class UIMainScreen : Component
{
    /// Shop and pyramid unlock thresholds (player level index).
    public const int ShopFromLevel = 4, PyramidFromLevel = 5;

    public static UIMainScreen? Instance;

    public UIAnimation? anim;
    public UIAnimation? tutorialAnim;
    public Text? levelText;
    public Text? pyramidModeTxt;
    public Image? pyramidModeImg;
    public Button? pyramidButton;
    public Button? shopDecorBtn;
    public List<Image> shopDecorBtnImgs = new();
    public UiAnimator? playBtnAnimator;
    public UiAnimator? iconNoticeLuckyAnimator;
    public UiAnimator? iconNoticeShop;
    public SceneObject? handTut;
    public Button? playButton, luckySpinButton, randomGiftButton, levelsButton, howToPlayButton;
    public UILevelSelection? levelSelection;
    public TutorialScreen? tutorialScreen;

    public const string highLightTrigger = UiAnimator.HighlightedTrigger;

    private RoutineHandle? _playHighlight, _shopHighlight, _luckyHighlight;
    private readonly BusListeners _bus;
    private readonly Action _refresh;

    public UIMainScreen()
    {
        _bus = new BusListeners().On(EventID.OnUnlockedAllLevel, _ => CheckShopButton());
        _refresh = Refresh;
    }

    /// The screen's animation status.
    public UIAnimStatus Status => anim?.Status ?? (SceneObject.ActiveSelf ? UIAnimStatus.IsShow : UIAnimStatus.IsHide);

    private static UserData User => DataManager.UserData!;

    protected override void Awake()
    {
        Instance = this;
        playButton?.OnClick.AddListener(Ins_BtnPlayClick);
        shopDecorBtn?.OnClick.AddListener(Ins_BtnShopClick);
        luckySpinButton?.OnClick.AddListener(Ins_BtnLuckySpinClick);
        randomGiftButton?.OnClick.AddListener(Ins_BtnRandomGift);
        pyramidButton?.OnClick.AddListener(Ins_BtnPyramidClick);
        levelsButton?.OnClick.AddListener(Ins_BtnLevelsClick);
        howToPlayButton?.OnClick.AddListener(ShowTut);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        _bus.Register();
        _playHighlight = StartCoroutine(YeildHightLight(playBtnAnimator, 2f));
    }

    protected override void OnDisable()
    {
        _bus.Remove();
    }

    /// Shows the screen; it is refreshed when its animation starts, after <paramref name="onStart"/>.
    public void Show(Action? onStart, Action? onCompleted)
    {
        if (anim == null)
        {
            SceneObject.SetActive(true);
            onStart?.Invoke();
            Refresh();
            onCompleted?.Invoke();
            return;
        }
        anim.Show(onStart == null ? _refresh : () => { onStart(); Refresh(); }, onCompleted, false);
    }

    /// Hides the screen and the pointing hand.
    public void Hide()
    {
        if (anim != null) anim.Hide();
        else SceneObject.SetActive(false);
        handTut?.SetActive(false);
    }

    /// Recomputes the level text, badges, the hand and the shop and pyramid locks.
    public void Refresh()
    {
        var user = User;
        if (levelText != null) levelText.Value = string.Format("Level {0}", user.level + 1);
        RefreshShopBadge(user);
        RefreshLuckyBadge(user);
        handTut?.SetActive(!user.isShopTutShowed && user.level == ShopFromLevel);
        CheckShopButton();
        CheckPyramidButton();
    }

    private void RefreshShopBadge(UserData user)
    {
        int cheapest = DataManager.MinItemCoinValue();
        bool show = cheapest != 0 && user.totalCoin >= cheapest;
        iconNoticeShop?.SceneObject.SetActive(show);
        StopCoroutine(_shopHighlight);
        _shopHighlight = show ? StartCoroutine(YeildHightLight(iconNoticeShop, 1f)) : null;
    }

    private void RefreshLuckyBadge(UserData user)
    {
        bool ready = IsFreeSpinReady(user, Clock.Now);
        iconNoticeLuckyAnimator?.SceneObject.SetActive(ready);
        StopCoroutine(_luckyHighlight);
        _luckyHighlight = ready ? StartCoroutine(YeildHightLight(iconNoticeLuckyAnimator, 1f)) : null;
    }

    /// A free spin is ready when the spin screen was never left, or its cool-down has run out.
    public static bool IsFreeSpinReady(UserData user, DateTime now)
    {
        if (user.TimeOnQuitSpinner == DateTime.MinValue) return true;
        long since = (long)(now - user.TimeOnQuitSpinner).TotalSeconds;
        return user.RemainSpinTime - since < 0;
    }

    /// The shop button works from the fifth level on.
    public void CheckShopButton()
    {
        bool on = User.level > ShopFromLevel - 1;
        if (shopDecorBtn != null) shopDecorBtn.Interactable = on;
        for (int i = 0; i < shopDecorBtnImgs.Count; i++) shopDecorBtnImgs[i].Color = on ? Color.White : Color.Gray;
    }

    /// The pyramid button works once five levels are done.
    public void CheckPyramidButton()
    {
        bool on = User.level > PyramidFromLevel - 1;
        if (pyramidModeTxt != null) pyramidModeTxt.Value = User.level < PyramidFromLevel ? "Complete level 5" : "Pyramid Level";
        if (pyramidButton != null) pyramidButton.Interactable = on;
        if (pyramidModeImg != null) pyramidModeImg.Color = on ? Color.White : Color.Gray;
    }

    /// Fires the highlight trigger on <paramref name="animator"/> every <paramref name="delay"/> seconds.
    public IEnumerator YeildHightLight(UiAnimator? animator, float delay)
    {
        var wait = new WaitForSeconds(delay);
        while (true)
        {
            animator?.SetTrigger(highLightTrigger);
            yield return wait;
        }
    }
}
