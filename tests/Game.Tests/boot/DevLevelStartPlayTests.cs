/*
 * Lets a level run out in-process with no input, then presses restart on the result screen and
 * checks that play begins again. The scripted source is never given a touch, so only the passing
 * of frames moves the game on until the button is pressed.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class DevLevelStartPlayTests : IDisposable
{
    private readonly PlayFixture _play = new(3, new ScriptedInputSource(), new ManualClock(new DateTime(2026, 8, 1)));

    // Left alone, the real level runs out and the officer fails it; the result's restart plays a fresh copy.
    [Fact]
    public void LeftAlone_GameOver_RestartPlaysAFreshLevel()
    {
        _play.Run(1.5f);
        var first = LevelManager.Instance!.levelObj;
        int levelTime = _play.Level.data.levelTime;
        var ticks = new List<int>();
        // Records the HUD's number at each tick event. The list must match exactly, so an extra,
        // missing or reordered tick fails as well as a wrong number.
        EventDispatcher.instance!.RegisterListener(EventID.TikTakEvent, _ => ticks.Add(_play.Hud.currentTime));
        _play.Run(levelTime + 3.6f);
        Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
        Assert.Equal([5, 4, 3, 2, 1, 0], ticks);
        var result = _play.Start.gameOverScreen!;
        _play.Run(UIGameOver.RestartDelay + 1f);
        Assert.True(result.restartButton!.SceneObject.ActiveInHierarchy);
        result.restartButton.Press();
        _play.Run(1f);
        Assert.Equal(GameState.Restart, GameStateManager.CurrentState);
        Assert.NotSame(first, LevelManager.Instance!.levelObj);
        Assert.True(_play.Hud.IsShown);
        Assert.False(result.SceneObject.ActiveSelf);
        // One second has run since the press, so the new countdown may have dropped by at most
        // one.
        Assert.InRange(_play.Hud.currentTime, levelTime - 1, levelTime);
    }

    public void Dispose() => _play.Dispose();
}
