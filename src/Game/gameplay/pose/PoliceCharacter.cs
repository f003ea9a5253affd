using System.Collections;
using System.Globalization;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The officer: waits off to the right, asks for the verdict when time is up, strolls across
/// on a pass (ending in Complete) or walks up angry on a failure (ending in GameOver).
public sealed class PoliceCharacter : Component
{
    public const string angryAnim = "angry";
    public const string idleAnim = "idle";
    public const string walkAnim = "walk";

    /// Seconds of the walk to the characters.
    public const float timeMoveToCheckPos = 1.5f;

    /// Seconds of anger before GameOver.
    public const float timeDelayPostEventGameResult = 2f;

    /// Where the officer waits.
    public static readonly Vector3 HomePosition = new(10f, -8f, 0f);

    /// In the loss photo his feet stand 2 m above his own position (y = -6 at the fail spot, a third
    /// up the photo's window) and his figure is drawn this much larger.
    public const float PhotoFigureLift = 2f;
    public const float PhotoFigureScale = 1.5f;

    public FrameAnimator? skeleton;
    public SceneObject? boder;

    private readonly StateDelegate _onStateChanged;
    private (Vector3 Position, Vector3 Scale) _walkingFigure = (Vector3.Zero, Vector3.One);
    private readonly Action _noOp = static () => { };
    private WaitForSeconds? _passWalk, _failWalk, _anger, _adGap;
    private readonly BusListeners _bus;

    public PoliceCharacter()
    {
        _bus = new BusListeners()
            .On(EventID.OnReadyToCheckGameComplete, OnCheckGameComplete)
            .On(EventID.OnLevelPass, OnLevelPass)
            .On(EventID.OnFailLevel, OnFailLevel);
        _onStateChanged = OnStateChanged;
    }

    protected override void OnEnable()
    {
        Transform.Position = HomePosition;
        boder?.SetActive(false);
        _bus.Register();
        GameStateManager.OnStateChanged += _onStateChanged;
    }

    protected override void OnDisable()
    {
        GameStateManager.OnStateChanged -= _onStateChanged;
        _bus.Remove();
    }

    protected override void Start()
    {
        skeleton ??= GetComponentInChildren<FrameAnimator>();
        if (skeleton != null) _walkingFigure = (skeleton.Transform.LocalPosition, skeleton.Transform.LocalScale);
        SetAnimationState(idleAnim, true);
    }

    /// Plays a named animation on the figure's one track.
    public void SetAnimationState(string name, bool loop) => skeleton?.Play(name, loop);

    /// From the minimum level on, asks for an interstitial; its answer hides the toast and calls back.
    public void CheckToShowInterstitialAds(string itemId, Action? onDone)
    {
        var user = DataManager.UserData;
        var config = DataManager.GameConfig;
        if (user == null || config == null || user.level < config.minLevelToShowInter) return;
        PoseLevelServices.ShowInterstitial(() =>
        {
            PoseLevelServices.HideToast();
            onDone?.Invoke();
        }, Name, itemId, false);
    }

    /// Time is up: the level is asked for its verdict at once.
    public void OnCheckGameComplete(object? param) => this.PostEvent(EventID.OnCheckGameComplete);

    /// The level passed.
    public void OnLevelPass(object? param) => StartCoroutine(PassRoutine());

    /// The level failed.
    public void OnFailLevel(object? param) => StartCoroutine(FailRoutine());

    private IEnumerator PassRoutine()
    {
        SetAnimationState(walkAnim, true);
        Transform.MoveXTo(-10f, 3f * timeMoveToCheckPos);
        yield return _passWalk ??= new WaitForSeconds(3f * timeMoveToCheckPos);
        int level = DataManager.UserData?.level ?? 0;
        string line = CheckAdsLine(level);
        Log.Info(line);
        if (level > 0)
        {
            Log.Info(line);
            CheckToShowInterstitialAds("inter_level_end", _noOp);
            yield return _adGap ??= new WaitForSeconds(0.5f);
        }
        else Log.Info("Check ads not show");
        GameStateManager.Complete();
        SetAnimationState(idleAnim, true);
    }

    private IEnumerator FailRoutine()
    {
        SetAnimationState(walkAnim, true);
        Transform.MoveXTo(2f, timeMoveToCheckPos);
        yield return _failWalk ??= new WaitForSeconds(timeMoveToCheckPos);
        SetAnimationState(angryAnim, true);
        yield return _anger ??= new WaitForSeconds(timeDelayPostEventGameResult);
        boder?.SetActive(true);
        GameStateManager.GameOver();
    }

    private static string CheckAdsLine(int level)
        => string.Format(CultureInfo.InvariantCulture, "Check ads: {0} {1}", level, DataManager.GameConfig?.minLevelToShowInter ?? 0);

    // Next goes home too: after a pass he stands off the left edge, and every level's
    // officer must come in from the right.
    private void OnStateChanged(GameState current, GameState last, object? data)
    {
        if (current is GameState.RebornContinue or GameState.Restart or GameState.Next)
        {
            StopAllCoroutines();
            Tweens.Kill(Transform);
            SetAnimationState(idleAnim, true);
            Transform.Position = HomePosition;
            PlaceFigure(_walkingFigure.Position, _walkingFigure.Scale);
        }
        else if (current == GameState.GameOver)
        {
            boder?.SetActive(false);
            PlaceFigure(new Vector3(0f, PhotoFigureLift, 0f), new Vector3(PhotoFigureScale, PhotoFigureScale, 1f));
        }
    }

    // The loss photo is taken lower than he walks: his figure moves down to stand in the photo's
    // window and grows to fill it, while he himself keeps the place the level sent him to.
    private void PlaceFigure(Vector3 localPosition, Vector3 localScale)
    {
        if (skeleton == null) return;
        skeleton.Transform.LocalPosition = localPosition;
        skeleton.Transform.LocalScale = localScale;
    }
}
