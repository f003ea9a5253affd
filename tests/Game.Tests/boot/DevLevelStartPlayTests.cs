using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class DevLevelStartPlayTests : IDisposable
{
    private readonly PlayFixture _play = new(3, new ScriptedInputSource(), new ManualClock(new DateTime(2026, 8, 1)));

    // Left alone, the real level runs out, the officer fails it, and the developer start plays a fresh copy.
    [Fact]
    public void LeftAlone_GameOver_ThenAFreshLevelCountsAgain()
    {
        _play.Run(1.5f);
        var first = LevelManager.Instance!.levelObj;
        int levelTime = _play.Level.data.levelTime;
        var ticks = new List<int>();
        EventDispatcher.instance!.RegisterListener(EventID.TikTakEvent, _ => ticks.Add(_play.Hud.currentTime));
        _play.Run(levelTime + 3.6f);
        Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
        Assert.Equal([5, 4, 3, 2, 1, 0], ticks);
        _play.Run(DevLevelStart.RestartDelay + 0.5f);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Assert.NotSame(first, LevelManager.Instance!.levelObj);
        Assert.Equal(2, _play.Start.Starts);
        Assert.True(_play.Hud.IsShown);
        Assert.InRange(_play.Hud.currentTime, levelTime - 1, levelTime);
    }

    public void Dispose() => _play.Dispose();
}
