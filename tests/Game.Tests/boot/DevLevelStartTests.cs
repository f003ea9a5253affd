using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class DevLevelStartTests : HostedTest
{
    private readonly GameUIManager _ui;
    private readonly List<(GameState Current, GameState Last)> _changes = new();

    public DevLevelStartTests() : base("dev", 9, new DateTime(2026, 4, 1), Fixtures.ShippedContentRoot)
    {
        _ui = GameBoot.StartDevLevel(3);
        StandInLevel.Register();
        GameStateManager.OnStateChanged += (c, l, _) => _changes.Add((c, l));
    }

    // The developer start goes through the real start-up, skips the main screen and plays the level with the counting HUD.
    [Fact]
    public void Start_ReachesPlayThroughTheRealSequence()
    {
        Run(1f);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Assert.Equal([GameState.LoadMain, GameState.LoadGame, GameState.Init, GameState.Ready, GameState.Play],
            _changes.Select(c => c.Current).Distinct().Take(5).ToList());
        Assert.DoesNotContain(_changes, c => c.Current == GameState.Idle);
        var hud = _ui.inGameScreen!;
        Assert.True(hud.IsShown);
        Assert.False(_ui.mainScreen!.SceneObject.ActiveSelf);
        Assert.Equal(3, DataManager.UserData!.level);
        Run(2f);
        Assert.InRange(hud.currentTime, 17, 18);
    }

    // A finished level shows the result screen with the buttons of a win or a loss; nothing restarts by itself.
    [Theory]
    [InlineData(GameState.Complete)]
    [InlineData(GameState.GameOver)]
    public void LevelEnd_ShowsTheResultScreen(GameState end)
    {
        Run(1f);
        if (end == GameState.Complete) GameStateManager.Complete(); else GameStateManager.GameOver();
        Run(4f);
        var result = _ui.gameOverScreen!;
        Assert.Equal(end, GameStateManager.CurrentState);
        Assert.False(_ui.inGameScreen!.IsShown);
        Assert.Equal(UIAnimStatus.IsShow, result.Status);
        bool win = end == GameState.Complete;
        Assert.Equal(win, result.backButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(win, result.x5Button!.SceneObject.ActiveInHierarchy);
        Assert.Equal(!win, result.restartButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(!win, result.continueButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, StandInLevel.Built);
    }

    // The platform pausing the app mid-level writes the player's progress to disk.
    [Fact]
    public void AppPause_SavesTheProfile()
    {
        Run(1f);
        Assert.False(File.Exists(SavePath));
        Host.SetPaused(true);
        Assert.True(File.Exists(SavePath));
        Assert.True(GameStateManager.isBusy);
    }

    // Pausing shows the pause panel and stops time; resuming hides it and restores time.
    [Fact]
    public void Pause_ShowsPanel_ResumeHidesIt()
    {
        Run(1f);
        var pause = _ui.pauseScreen!;
        _ui.inGameScreen!.pauseButton!.Press();
        Run(0.5f);
        Assert.True(pause.IsShown);
        Assert.Equal(UIAnimStatus.IsShow, pause.anim!.Status);
        Assert.Equal(0f, Time.TimeScale);
        pause.resumeButton!.Press();
        Run(0.5f);
        Assert.False(pause.IsShown);
        Assert.False(pause.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
    }
}
