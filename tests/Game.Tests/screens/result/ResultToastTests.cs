/*
 * Wins or loses a level, then checks the toast status after each frame while the result opens.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Nothing lies over the result as it slides in: no toast bar, empty or not.
public sealed class ResultToastTests : IDisposable
{
    private LoopFixture? _game;

    public void Dispose() => _game?.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ResultOpening_ShowsNoToast(bool win)
    {
        var game = _game = new LoopFixture("result-toast", devLevel: 3);
        game.UntilPlaying();
        if (win) game.WinLevel(); else game.LoseLevel();
        bool toast = false;
        for (int i = 0; i < 3 * 60; i++)
        {
            game.CloseAdWhenAllowed();
            game.Frame();
            // One frame with a toast sets the flag for good, however briefly it showed; frames
            // with an ad showing do not count.
            toast |= UIToast.Status != UIAnimStatus.IsHide && !LoopFixture.AdShowing;
        }
        // Without this check the test would also pass if the result had never opened.
        Assert.NotEqual(UIAnimStatus.IsHide, game.Result.Status);
        Assert.False(toast, "a toast showed over the result");
    }
}
