using System.Numerics;
using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// A player's first minute through the plain start on a fresh profile, headless at 60 Hz with a
/// scripted mouse: the first level's tutorial won by dragging and tapping, the next level lost
/// when its countdown runs out, revived by a watched video, won by the fingers, home, and the next level begun.
public sealed class JourneyScene : IDisposable
{
    private const float FrameSeconds = 1f / 60f;

    private readonly ScriptedInputSource _mouse = new();
    private readonly string _dataPath;

    public JourneyScene()
    {
        Log.ToConsole = false;
        _dataPath = Path.Combine(Path.GetTempPath(), "pp-journey-bench-" + Guid.NewGuid().ToString("N"));
        Host = GameRun.NewHost(new HostOptions { Seed = 3, ContentPath = PoseLevelScene.ContentRoot(), DataPath = _dataPath, Input = _mouse });
        // The plain start makes its base scene and screens a piece a frame: those frames count too.
        var start = GameBoot.StartGame();
        while (!start.Done) Frame();
        Ui = start.Ui!;
    }

    public GameHost Host { get; }

    public GameUIManager Ui { get; }

    /// Frames run so far.
    public int Frames { get; private set; }

    /// Whether the last level was won by the fingers (false: its pass was posted).
    public bool WonByFingers { get; private set; }

    public void UntilMainScreen()
        => Expect(RunUntil(() => GameStateManager.CurrentState == GameState.Idle && Ui.mainScreen!.Status == UIAnimStatus.IsShow && Clear()), "main screen");

    /// Presses the main screen's play button and runs until the level plays with nothing over it.
    public void Play()
    {
        Click(Ui.mainScreen!.playButton!);
        UntilPlaying();
    }

    /// Drags every character onto its slot and taps it into its pose; posts the pass if that did not win.
    public void WinByFingers()
    {
        var level = LevelManager.Instance!.levelObj!.GetComponent<Level>()!;
        // A player looks at the scene a moment before the first drag.
        Run(1f);
        for (int i = 0; i < level.characterPoseControllers.Count; i++)
        {
            var c = level.characterPoseControllers[i];
            var slot = level.data.configs[i].reftTf.Position;
            var grip = Grip(c, slot) - c.Transform.Position;
            Drag(c.Transform.Position + grip, slot + grip);
            for (int tap = 0; tap < 4 && c.currentPoseIndex != level.listRightPoseIndex[i]; tap++) Tap(Grip(c, c.Transform.Position));
        }
        WonByFingers = RunUntil(() => GameStateManager.CurrentState == GameState.Complete, 15f);
        if (!WonByFingers) EventDispatcher.instance!.PostEvent(EventID.OnLevelPass, null);
        Expect(RunUntil(() => GameStateManager.CurrentState == GameState.Complete, 20f), "a won level");
    }

    /// Lets the countdown run out, with a tap on a character every second as a puzzled player does.
    public void LoseByTime()
    {
        TapEverySecond(float.PositiveInfinity);
        Expect(RunUntil(() => GameStateManager.CurrentState == GameState.GameOver, 20f), "a lost level");
    }

    /// Taps a character every second for <paramref name="seconds"/> or until the level is no longer played.
    public void TapEverySecond(float seconds)
    {
        var level = LevelManager.Instance!.levelObj!.GetComponent<Level>()!;
        int n = 0;
        for (float t = 0f; t < seconds && GameStateManager.CurrentState == GameState.Play && Frames < 60 * 600; t += 1f)
        {
            var c = level.characterPoseControllers[n++ % level.characterPoseControllers.Count];
            Tap(Grip(c, c.Transform.Position));
            Run(1f - 15 * FrameSeconds);
        }
    }

    /// Waits for the result's buttons, then takes the revive by video and watches it.
    public void Revive()
    {
        Expect(RunUntil(() => Ui.gameOverScreen!.continueButton!.SceneObject.ActiveInHierarchy && Clear()), "the revive offer");
        Click(Ui.gameOverScreen!.continueButton!);
        Expect(RunUntil(() => GameStateManager.CurrentState == GameState.RebornContinue && Clear()), "a revive");
    }

    /// Waits for the won result's buttons, then goes home.
    public void Home()
    {
        Expect(RunUntil(() => GameStateManager.CurrentState == GameState.Complete && Ui.gameOverScreen!.backButton!.SceneObject.ActiveInHierarchy && Clear()), "the won result");
        Click(Ui.gameOverScreen!.backButton!);
        UntilMainScreen();
    }

    /// Waits for the won result's buttons, then plays the next level.
    public void Next()
    {
        Expect(RunUntil(() => GameStateManager.CurrentState == GameState.Complete && Ui.gameOverScreen!.nextLevelButton!.SceneObject.ActiveInHierarchy && Clear()), "the won result");
        Click(Ui.gameOverScreen!.nextLevelButton!);
        UntilPlaying();
    }

    public void Run(float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++) Frame();
    }

    public void Dispose()
    {
        Host.Dispose();
        GameRun.ResetProcessState();
        try { Directory.Delete(_dataPath, true); } catch (IOException) { }
    }

    private void Frame()
    {
        Host.Step(FrameSeconds);
        Frames++;
    }

    private void UntilPlaying()
        => Expect(RunUntil(() => GameStateManager.CurrentState == GameState.Play
                         && LevelManager.Instance?.levelObj?.GetComponent<Level>() is { characterPoseControllers.Count: > 0 } && Clear()), "a level in play");

    private bool RunUntil(Func<bool> done, float seconds = 30f)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (done()) return true;
            CloseAdWhenAllowed();
            Frame();
        }
        return done();
    }

    private static void Expect(bool reached, string what)
    {
        if (!reached) throw new InvalidOperationException("the journey never reached " + what + "; state " + GameStateManager.CurrentState);
    }

    // No loading screen, no loading toast, no advertisement over the screens.
    private static bool Clear()
        => (UILoadGame.instance?.anim is not { } anim || anim.Status == UIAnimStatus.IsHide) && UIToast.Status == UIAnimStatus.IsHide && AdCard() is not { IsPresenting: true };

    private static HouseAdCard? AdCard() => SceneQuery.FindObjectOfType<HouseAdCard>();

    // A full-screen advertisement is closed as soon as it lets the player; a rewarded one once watched to the end.
    private void CloseAdWhenAllowed()
    {
        var card = AdCard();
        if (card is not { IsPresenting: true, CanClose: true }) return;
        if (card.Showing!.Kind == HouseAdKind.Rewarded && card.Elapsed < HouseAdNetwork.Settings.rewardedSeconds) return;
        Click(card.closeButton!.SceneObject.ActiveInHierarchy ? card.closeButton : card.continueButton!.GetComponent<Button>()!);
    }

    private void Click(Component target)
    {
        Canvas.ForceUpdateCanvases();
        var rt = RectTransform.Of(target.SceneObject);
        _mouse.Down(rt.LocalToScreenPoint(rt.Rect.Center));
        Frame();
        _mouse.Up();
        Frame();
        Frame();
    }

    // A point of the character's figure that a press resolves to it, searched upwards from its feet, clear of
    // the HUD both where it is and where it ends when the feet are put on <paramref name="to"/>.
    private static Vector3 Grip(CharacterPoseController c, Vector3 to)
    {
        var feet = c.Transform.Position;
        for (float y = 0.8f; y < 2.5f; y += 0.1f)
            for (float x = 0f; x < 0.6f; x += 0.1f)
                foreach (float side in new[] { x, -x })
                {
                    var p = feet + new Vector3(side, y, 0f);
                    var end = to + (p - feet);
                    if (c.HitTest(Screen(p)) && !EventSystem.Current.IsPointerOverUiAt(Screen(p)) && !EventSystem.Current.IsPointerOverUiAt(Screen(end))) return p;
                }
        return feet + Vector3.UnitY;
    }

    private static Vector2 Screen(Vector3 world) => LevelManager.GameCam!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    private void Drag(Vector3 from, Vector3 to)
    {
        _mouse.Down(Screen(from));
        for (int i = 0; i < 3; i++) Frame();
        for (int step = 1; step <= 20; step++)
        {
            _mouse.Move(Screen(Vector3.Lerp(from, to, step / 20f)));
            Frame();
        }
        _mouse.Up();
        for (int i = 0; i < 3; i++) Frame();
    }

    private void Tap(Vector3 at)
    {
        _mouse.Down(Screen(at));
        for (int i = 0; i < 5; i++) Frame();
        _mouse.Up();
        for (int i = 0; i < 10; i++) Frame();
    }
}
