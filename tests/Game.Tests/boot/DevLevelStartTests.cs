using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class DevLevelStartTests : HostedTest
{
    private readonly DevLevelStart _start;
    private readonly List<(GameState Current, GameState Last)> _changes = new();

    public DevLevelStartTests() : base("dev", 9, new DateTime(2026, 4, 1), Fixtures.ShippedContentRoot)
    {
        _start = GameBoot.StartDevLevel(3);
        StandInLevel.Register();
        GameStateManager.OnStateChanged += (c, l, _) => _changes.Add((c, l));
    }

    // The developer start goes LoadGame → Init → Ready → Play on the real managers and shows the counting HUD.
    [Fact]
    public void Start_ReachesPlayThroughTheRealSequence()
    {
        Run(1f);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Assert.Equal([(GameState.LoadGame, GameState.None), (GameState.Init, GameState.LoadGame), (GameState.Ready, GameState.Init), (GameState.Play, GameState.Ready)],
            _changes.Take(4).OrderBy(c => c.Current).ToList());
        var hud = _start.hud!;
        Assert.True(hud.IsShown);
        Assert.Equal(3, DataManager.UserData!.level);
        Run(2f);
        Assert.Equal(18, hud.currentTime);
    }

    // After the level ends the developer start plays it again in a freshly built scene.
    [Theory]
    [InlineData(GameState.Complete)]
    [InlineData(GameState.GameOver)]
    public void LevelEnd_StartsTheLevelAgain(GameState end)
    {
        Run(1f);
        if (end == GameState.Complete) GameStateManager.Complete(); else GameStateManager.GameOver();
        Assert.False(_start.hud!.IsShown);
        Run(DevLevelStart.RestartDelay - 0.1f);
        Assert.Equal(end, GameStateManager.CurrentState);
        Run(0.5f);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Assert.Equal(2, _start.Starts);
        Assert.Equal(2, StandInLevel.Built);
        Assert.True(_start.hud.IsShown);
        Assert.Equal(20, _start.hud.currentTime);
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
        _start.hud!.pauseButton!.Press();
        Run(0.5f);
        Assert.True(_start.pause!.IsShown);
        Assert.Equal(UIAnimStatus.IsShow, _start.pause.anim!.Status);
        Assert.Equal(0f, Time.TimeScale);
        _start.pause.resumeButton!.Press();
        Run(0.5f);
        Assert.False(_start.pause.IsShown);
        Assert.False(_start.pause.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
    }
}
