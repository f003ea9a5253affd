using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The game as the plain start makes it, on a headless 540 × 960 host with shipped content, a
/// stopped clock and a scripted mouse: splash, start-up, main screen and everything after it.
/// Helpers click UI where it is drawn, close advertisements as a player does once they let
/// them, and run frames until a condition holds.
public class LoopFixture : HostedTest
{
    public static readonly DateTime ClockStart = new(2026, 9, 1, 10, 0, 0);

    public LoopFixture(string name = "loop", int seed = 5, int? devLevel = null, Action? beforeBoot = null)
        : this(name, seed, new ScriptedInputSource(), devLevel, beforeBoot)
    {
    }

    private LoopFixture(string name, int seed, ScriptedInputSource input, int? devLevel, Action? beforeBoot)
        : base(name, new HostOptions { Seed = seed, Clock = new ManualClock(ClockStart), Input = input, ContentPath = Fixtures.ShippedContentRoot })
    {
        Input = input;
        DevLevel = devLevel;
        beforeBoot?.Invoke();
        Ui = Boot();
        GameStateManager.OnStateChanged += (c, _, _) => States.Add(c);
    }

    public ScriptedInputSource Input { get; }

    public int? DevLevel { get; }

    public GameUIManager Ui { get; private set; }

    public List<GameState> States { get; } = new();

    public UIMainScreen Main => Ui.mainScreen!;

    public UIGameOver Result => Ui.gameOverScreen!;

    public static UserData User => DataManager.UserData!;

    private GameUIManager Boot() => DevLevel is int level ? GameBoot.StartDevLevel(level) : StartPlainGame();

    /// A second process on the same data folder.
    public override void Restart()
    {
        base.Restart();
        Ui = Boot();
        GameStateManager.OnStateChanged += (c, _, _) => States.Add(c);
    }

    /// A second process on the same data folder started on pyramid level <paramref name="n"/> (0 is the first) as `--pyramid` does.
    public void RestartOnPyramid(int n)
    {
        base.Restart();
        Ui = GameBoot.StartDevPyramid(n);
        GameStateManager.OnStateChanged += (c, _, _) => States.Add(c);
    }

    /// Runs 60 Hz frames until <paramref name="done"/> holds (closing advertisements on the way); false after <paramref name="seconds"/>.
    public bool RunUntil(Func<bool> done, float seconds = 30f)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (done()) return true;
            CloseAdWhenAllowed();
            Frame();
        }
        return done();
    }

    /// Runs until the main screen is up and takes clicks.
    public void UntilMainScreen()
        => Assert.True(RunUntil(() => GameStateManager.CurrentState == GameState.Idle && Main.Status == UIAnimStatus.IsShow && Clear()),
            "the main screen never came up; state " + GameStateManager.CurrentState);

    /// Runs until a level plays with nothing over it.
    public void UntilPlaying()
        => Assert.True(RunUntil(() => GameStateManager.CurrentState == GameState.Play && LevelManager.Instance?.levelObj != null && Clear()),
            "the level never started; state " + GameStateManager.CurrentState);

    /// Runs until the result screen shows its buttons for <paramref name="end"/>.
    public void UntilResult(GameState end)
        => Assert.True(RunUntil(() => GameStateManager.CurrentState == end && Result.Status == UIAnimStatus.IsShow && Clear()
            && (end == GameState.Complete ? Result.backButton!.SceneObject.ActiveInHierarchy : Result.restartButton!.SceneObject.ActiveInHierarchy || Result.continueButton!.SceneObject.ActiveInHierarchy)),
            "no result for " + end + "; state " + GameStateManager.CurrentState);

    // Nothing covers the screens: no loading screen, no loading toast, no advertisement.
    public bool Clear() => PlayedOutcomeTests.LoadingScreenGone() && UIToast.Status == UIAnimStatus.IsHide && !AdShowing;

    public static bool AdShowing => SceneQuery.FindObjectOfType<HouseAdCard>() is { IsPresenting: true };

    /// Closes a full-screen advertisement once its close button lets the player; a rewarded one
    /// only once it has been watched to the end, as a player who wants the reward does.
    public void CloseAdWhenAllowed()
    {
        var card = SceneQuery.FindObjectOfType<HouseAdCard>();
        if (card is not { IsPresenting: true, CanClose: true }) return;
        if (card.Showing!.Kind == HouseAdKind.Rewarded && card.Elapsed < HouseAdNetwork.Settings.rewardedSeconds) return;
        var close = card.closeButton!.SceneObject.ActiveInHierarchy ? card.closeButton.SceneObject : card.continueButton!;
        Click(close.GetComponent<RectTransform>()!);
    }

    /// A mouse click at the centre of a UI element (press one frame, release, two frames).
    public void Click(Component target)
    {
        var p = PlayFixture.PixelOf(target);
        Input.Down(p);
        Frame();
        Input.Up();
        Frame(2);
    }

    /// Escape pressed for one frame.
    public void Escape()
    {
        Input.PressKey(Key.Escape);
        Frame(2);
    }

    /// Wins the running pose level at once, as the level does when every character is placed.
    public void WinLevel()
    {
        EventDispatcher.instance!.PostEvent(EventID.OnLevelPass, null);
        Assert.True(RunUntil(() => GameStateManager.CurrentState == GameState.Complete, 20f), "the level never completed");
    }

    /// Loses the running pose level: its countdown runs out and the officer fails it.
    public void LoseLevel()
    {
        var hud = Ui.inGameScreen!;
        hud.currentTime = Math.Min(hud.currentTime, 1);
        Assert.True(RunUntil(() => GameStateManager.CurrentState == GameState.GameOver, 20f), "the level never failed");
    }

    public Vector2 PixelOf(Component c) => PlayFixture.PixelOf(c);
}
