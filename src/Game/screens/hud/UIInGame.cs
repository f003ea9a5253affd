using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The screen over a level while it is played: the countdown (which calls the officer or ends a
/// pyramid level), the warning blink, the pass or fail stamp, and the hint, extra-time, skip,
/// pause, resume and back buttons.
public sealed partial class UIInGame : Component
{
    /// Player level index from which hints work.
    public const int levelToUnlockHint = 2;

    /// The animator trigger that pulses a button.
    public const string highLightTrigger = UiAnimator.HighlightedTrigger;

    public UIAnimation? anim;
    public SceneObject? touchPanel;
    public Button? pauseButton, resumeButton, playButton, backButton;
    public UiAnimator? skipButtonAnimator, hintButtonAnimator;
    public Text? levelTime;
    public Image? hintIcon;
    public SceneObject? unlockAtLvTxt;
    public Text? hintCountTxt;
    /// The badge behind the hint count; shown and hidden with it.
    public SceneObject? hintCountBadge;
    public SceneObject? hintAdsIcon;
    /// The extra-time button's caption: the seconds a video adds.
    public Text? addTimeCaption;
    /// The score and combo counters.
    public UIScore? score;
    public Button? completeBtn;
    public ParticleEmitter? confettiBlastParticles;
    public Image? resultImg;
    public Sprite? right, wrong;
    public SceneObject? warningObj;
    public SceneObject? hintCoverImg, handTutHint;
    public Transform? pyramidTutText;

    public int levelTimeValue;
    public int currentTime;
    public bool readyWarning, animateHint, isHintShowing;

    private readonly Action _showStart, _showCompleted;
    private int _captionSeconds = int.MinValue;
    private readonly BusListeners _bus;

    public UIInGame()
    {
        _bus = new BusListeners()
            .On(EventID.OnLevelLoaded, OnLevelLoaded)
            .On(EventID.OnPyramidLevelLoaded, OnLevelLoaded)
            .On(EventID.OnFailLevel, OnLevelFail)
            .On(EventID.OnLevelPass, OnLevelPass)
            .On(EventID.OnWatchAdsToContinue, OnReborn)
            .On(EventID.OnTutorialDone, OnTutorialDone)
            .On(EventID.OnHintStage, OnHintStage)
            .On(EventID.OnSelectPyramidCharacter, OnSelectPyramidCharacter);
        _showStart = ShowStart;
        _showCompleted = ShowCompleted;
    }

    /// The screen's animation status.
    public UIAnimStatus Status => anim?.Status ?? (SceneObject.ActiveSelf ? UIAnimStatus.IsShow : UIAnimStatus.IsHide);

    /// Whether the screen is shown or on its way in.
    public bool IsShown => Status is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow;

    private static UserData User => DataManager.UserData!;

    private static GameConfig Config => DataManager.GameConfig!;

    /// Shows the screen: buttons and hint look are set up first, the play button comes last.
    public void Show()
    {
        if (anim != null)
        {
            anim.Show(_showStart, _showCompleted, false);
            return;
        }
        SceneObject.SetActive(true);
        ShowStart();
        ShowCompleted();
    }

    /// Hides the screen.
    public void Hide()
    {
        if (anim != null) anim.Hide();
        else SceneObject.SetActive(false);
    }

    // Wired on creation, so a screen built hidden answers its buttons the moment it shows.
    protected override void Awake()
    {
        pauseButton?.OnClick.AddListener(() => GameStateManager.Pause());
        resumeButton?.OnClick.AddListener(() => GameStateManager.Play());
        backButton?.OnClick.AddListener(Ins_BtnBack);
    }

    protected override void OnEnable()
    {
        resultImg?.SceneObject.SetActive(false);
        warningObj?.SetActive(false);
        _bus.Register();
        GameStateManager.OnStateChanged += OnGameStateChanged;
        if (completeBtn != null)
        {
            completeBtn.Transform.LocalScale = System.Numerics.Vector3.One;
            completeBtn.Interactable = true;
        }
        pyramidTutText?.SceneObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        GameStateManager.OnStateChanged -= OnGameStateChanged;
        _bus.Remove();
    }

    private void ShowStart()
    {
        SetActive(resumeButton, false);
        SetActive(backButton, false);
        SetActive(playButton, false);
        SetActive(pauseButton, true);
        touchPanel?.SetActive(false);
        ApplyStateButtons(GameStateManager.CurrentState);
        bool pyramid = User.isSpecialLevel;
        RefreshHintLook();
        ShowTimeBonus(Config.timeBonusByAds);
        if (!User.isHintTutShowed && User.level == levelToUnlockHint)
        {
            hintCoverImg?.SetActive(true);
            handTutHint?.SetActive(true);
            StartHighlight(hintButtonAnimator);
        }
        hintButtonAnimator?.SceneObject.SetActive(!pyramid);
        skipButtonAnimator?.SceneObject.SetActive(pyramid);
        if (pyramid) ShowPyramidTutText();
    }

    // The play button is for a level waiting to start; once play runs it would only cover the scene.
    private void ShowCompleted()
    {
        var state = GameStateManager.CurrentState;
        SetActive(playButton, state is not (GameState.Play or GameState.Restart or GameState.RebornContinue));
        touchPanel?.SetActive(false);
    }

    private void OnGameStateChanged(GameState current, GameState last, object? data) => ApplyStateButtons(current);

    // The buttons a state shows. Also applied when the screen shows: a hidden screen hears no
    // state changes, and coming back from home it would keep the pause set's buttons.
    private void ApplyStateButtons(GameState state)
    {
        switch (state)
        {
            case GameState.Play:
                SetActive(playButton, false);
                SetActive(resumeButton, false);
                SetActive(backButton, false);
                SetActive(pauseButton, true);
                touchPanel?.SetActive(false);
                break;
            case GameState.Pause:
                SetActive(playButton, false);
                SetActive(pauseButton, false);
                SetActive(resumeButton, true);
                SetActive(backButton, true);
                break;
            case GameState.GameOver:
                SetActive(resumeButton, false);
                SetActive(backButton, false);
                StopCountdown();
                break;
            case GameState.Complete:
                StopCountdown();
                break;
        }
    }

    /// Refreshes the hint button: locked below the unlock level, a count or a video icon otherwise.
    public void RefreshHintLook()
    {
        bool locked = User.level < levelToUnlockHint;
        if (hintIcon != null) hintIcon.Color = locked ? HudColors.LockedIcon : Color.White;
        unlockAtLvTxt?.SetActive(locked);
        if (hintCountTxt != null)
        {
            hintCountTxt.Value = HintCountText(User.totalHint);
            ShowHintCount(!locked && User.totalHint > 0);
        }
        hintAdsIcon?.SetActive(!locked && User.totalHint <= 0);
    }

    private void ShowTimeBonus(int seconds)
    {
        if (addTimeCaption == null || seconds == _captionSeconds) return;
        _captionSeconds = seconds;
        addTimeCaption.Value = "+" + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // Escape is the back key: during play it pauses, on the pause panel it resumes. The message
    // popup and a full-screen ad keep their own Escape (it closes them), so nothing happens while one is up.
    protected override void Update()
    {
        if (!Keyboard.BackPressed || PopupMes.Status != UIAnimStatus.IsHide || AdsManager.IsFullScreenShowing) return;
        var state = GameStateManager.CurrentState;
        if (state == GameState.Pause) GameStateManager.Play();
        else if (CharacterPoseController.IsPlayingState(state)) GameStateManager.Pause();
    }

    private void ShowPyramidTutText()
    {
        if (pyramidTutText == null) return;
        if (User.isPyramidTutShowed)
        {
            pyramidTutText.SceneObject.SetActive(false);
            return;
        }
        pyramidTutText.SceneObject.SetActive(true);
        pyramidTutText.LocalScale = System.Numerics.Vector3.Zero;
        pyramidTutText.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }

    private void ShowHintCount(bool on)
    {
        hintCountTxt?.SceneObject.SetActive(on);
        hintCountBadge?.SetActive(on);
    }

    private static void SetActive(Component? c, bool on) => c?.SceneObject.SetActive(on);
}
