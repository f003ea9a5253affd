using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The result screen of a level, for a win and a loss alike: the level number, the coins
/// earned, the x5 video, the pyramid offer after every fifth level, the revive after a loss;
/// its buttons pay out, advance the player's level and choose what comes next.
public sealed partial class UIGameOver : Component
{
    /// Seconds before the offer's decline button shows.
    public const float timeDelayNoThanks = 3f;

    /// Seconds (real time) between the result and its buttons.
    public const float ButtonsDelay = 0.25f;

    /// Seconds (real time) the restart button waits while a revive is offered.
    public const float RestartDelay = 3f;

    public const string highLightTrigger = UiAnimator.HighlightedTrigger;

    public static UIGameOver? instance;

    public UIAnimation? anim;
    public UIAnimation? animWin, animLose, animOffer, animContinue;
    public Button? backButton, restartButton, x5Button, continueButton, homeButton, nextButton, noThanksBtn, shopButton;
    /// The win's next-level button (the Parts' `HandleNextBtn`, which also advances the level here).
    public Button? nextLevelButton;
    public Text? txtLevel, txtCoin, txtX5Coin;
    /// The loss panel's title: caught by the officer, or out of time on a pyramid.
    public Text? txtLoseTitle;

    public const string LoseTitlePose = "CAUGHT!";
    public const string LoseTitlePyramid = "TIME'S UP!";
    public ParticleEmitter? confettiParticle;
    public SceneObject? winAnim, winPanelGradient, losePanelGradient, imgCover;

    public int rebornCount;
    public RebornType rebornType;
    public RebornBy rebornBy = RebornBy.Ads;
    public int bonusAds = 5;
    public bool checkPassLevel;

    private UIAnimStatus _status = UIAnimStatus.IsHide;
    // The flag as it was when this result was opened: the result clears it while it shows.
    private bool _specialAtShow;
    // Whether this result is a pyramid level's (a restarted pyramid no longer has the flag).
    private bool _pyramidAtShow;
    // One payout and one way out per result: a second press while leaving does nothing.
    private bool _leaving;
    private GameState _shownFor;

    public UIAnimStatus Status
    {
        get => _status;
        set => _status = value;
    }

    /// Whether a revive may still be offered.
    public bool IsShowContinue => rebornCount < Config.maxRebornTime;

    /// The state the screen was last opened for (Complete or GameOver).
    public GameState ShownFor => _shownFor;

    /// Whether the pyramid offer was opened for this result.
    public bool OfferShown { get; private set; }

    private static UserData User => DataManager.UserData!;

    private static GameConfig Config => DataManager.GameConfig!;

    protected override void Awake()
    {
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        animWin?.SceneObject.SetActive(true);
        animLose?.SceneObject.SetActive(true);
        animOffer?.SceneObject.SetActive(true);
        animContinue?.SceneObject.SetActive(true);
        shopButton?.SceneObject.SetActive(false);
        backButton?.OnClick.AddListener(Btn_Back_Handle);
        restartButton?.OnClick.AddListener(Btn_Restart_Handle);
        continueButton?.OnClick.AddListener(Btn_Continue_Handle);
        homeButton?.OnClick.AddListener(Btn_Home_handle);
        nextButton?.OnClick.AddListener(Btn_PlaySpecialLevel);
        nextLevelButton?.OnClick.AddListener(HandleNextBtn);
        shopButton?.OnClick.AddListener(GoToShop);
        BindReviveButtons();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
