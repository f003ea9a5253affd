using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// The main screen over the room as the plain start leaves it (splash gone, coin bar, badges and
/// the play highlight running) on a headless 540 × 960 host.
public sealed class MainScreenScene : IDisposable
{
    public MainScreenScene()
    {
        Log.ToConsole = false;
        Host = GameRun.NewHost(new HostOptions { Seed = 1, ContentPath = PoseLevelScene.ContentRoot(), ScreenWidth = 540, ScreenHeight = 960 });
        var start = GameBoot.StartGame();
        while (!start.Done) Frame();
        Ui = start.Ui!;
        for (int i = 0; i < 60 * 30 && !Ready(); i++) Frame();
        if (!Ready()) throw new InvalidOperationException("the main screen did not come up");
        Host.Run(2f);
    }

    public GameHost Host { get; }

    public GameUIManager Ui { get; }

    private bool Ready() => GameStateManager.CurrentState == GameState.Idle && Ui.mainScreen!.Status == UIAnimStatus.IsShow && !Ui.splashScreen!.IsShown;

    public void Frame() => Host.Step(1f / 60f);

    public void Dispose() => Host.Dispose();
}
