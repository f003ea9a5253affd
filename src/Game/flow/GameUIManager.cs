using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The second game manager: runs the start-up (saved data, sounds, ads, remote values, install
/// tracking, the update check) and shows and hides the screens for every game state.
public sealed partial class GameUIManager : GameManagerBase<GameUIManager>
{
    /// Content scene of the main menu and the room.
    public const string IdleScene = "2_Idle";

    public SplashScreen? splashScreen;
    public UIMainScreen? mainScreen;
    public UIInGame? inGameScreen;
    public UIPause? pauseScreen;
    public UIGameOver? gameOverScreen;
    public UIPopupSkin? shopScreen;
    public UIAnimation? coinScreen;
    public UIAnimation? luckyWheelScreen;

    /// The least seconds between app start and leaving the splash.
    public float waitTimeForLoadAd = 1f;

    /// Screens the first frames do without: built one a frame while the splash is up, all before `LoadMain`.
    public readonly List<Action> buildLater = new();

    /// When the manager was created.
    public DateTime startLoadTime;

    /// Real time the splash went up, when that was before this manager was made (the plain start
    /// makes it a few frames later); the splash minimum counts from it. Null: from the manager's creation.
    public double? splashShownAt;

    /// A developer start: the profile is made to reach this pose level and it is played at
    /// once instead of showing the main screen (-1: the normal start).
    public int startLevel = -1;

    /// The developer start's level is a pyramid level; its hand tutorial counts as seen when set
    /// (null: seen from the second pyramid level on).
    public bool startPyramid;
    public bool? startPyramidTutorialSeen;

    // Real time at creation: the splash minimum is measured on it, so a stopped test clock cannot hold the start.
    private double _startRealTime;

    // The frame the start-up began in.
    private int _startFrame;

    public static UIMainScreen? MainScreen => Alive(instance) ? instance!.mainScreen : null;

    public static UIGameOver? GameOverScreen => Alive(instance) ? instance!.gameOverScreen : null;

    /// Whether the start-up routine has handed over to the game.
    public bool StartupDone { get; private set; }

    /// Real seconds the start-up spent in its deliberate waits (the splash minimum, the app-open wait).
    public double DeliberateWaitSeconds { get; private set; }

    /// Raised once, when the main screen is first up and takes input, with the deliberate waits in seconds.
    public static event Action<double>? FirstInteractive;

    private bool _interactiveAnnounced;

    // The first time the main screen has come up.
    private void AnnounceInteractive()
    {
        if (_interactiveAnnounced) return;
        _interactiveAnnounced = true;
        FirstInteractive?.Invoke(DeliberateWaitSeconds);
    }

    protected override void Awake()
    {
        base.Awake();
        _onMainScreenUp = OnMainScreenUp;
        splashScreen?.Show();
        startLoadTime = Clock.Now;
        _startRealTime = splashShownAt ?? Time.UnscaledTimeSinceStart;
    }

    protected override void Start()
    {
        base.Start();
        _startFrame = Time.FrameCount;
        StartCoroutine(LoadGameData());
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        base.OnDestroy();
    }

    private int SecondsSinceStart => (int)(Time.UnscaledTimeSinceStart - _startRealTime);
}
