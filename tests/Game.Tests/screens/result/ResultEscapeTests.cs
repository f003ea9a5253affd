/*
 * Wins a level in a newly started game and leaves the result by Escape, comparing the shared
 * LoopFixture.User before and after. The fixture is kept in _game so that Dispose ends it even
 * when an assert fails. Values are read with the result open and before the key press, so a
 * difference comes from leaving it.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Escape on the result is its back button: on a win it pays once and goes home, on the
/// fifth-level pyramid offer it declines (back to the win), and it waits for the button to show.
public sealed class ResultEscapeTests : IDisposable
{
    private LoopFixture? _game;

    public void Dispose() => _game?.Dispose();

    [Fact]
    public void Escape_OnAWin_PaysOnceAndGoesHome()
    {
        var game = _game = new LoopFixture("result-escape", devLevel: 2);
        game.UntilPlaying();
        game.WinLevel();
        game.UntilResult(GameState.Complete);
        int coins = LoopFixture.User.totalCoin, level = LoopFixture.User.level;
        game.Escape();
        // Paying on this second press too would put the coins goldEarn above the sum expected
        // below.
        game.Escape();
        game.UntilMainScreen();
        Assert.Equal(coins + GameStatisticsManager.goldEarn, LoopFixture.User.totalCoin);
        Assert.Equal(level + 1, LoopFixture.User.level);
    }

    [Fact]
    public void Escape_OnThePyramidOffer_DeclinesOnlyOnceNoThanksShows()
    {
        // devLevel counts from 0, so 4 is the fifth level, whose win brings the offer.
        var game = _game = new LoopFixture("offer-escape", devLevel: 4);
        game.UntilPlaying();
        game.WinLevel();
        Assert.True(game.RunUntil(() => game.Result.OfferShown && game.Result.Status == UIAnimStatus.IsShow && game.Clear(), 10f), "no offer");
        int pyramid = LoopFixture.User.pyramidLevel;
        // Pressed before the no-thanks button shows, so the pyramid level must keep its value.
        game.Escape();
        game.Run(0.2f);
        Assert.Equal(GameState.Complete, GameStateManager.CurrentState);
        Assert.Equal(pyramid, LoopFixture.User.pyramidLevel);
        Assert.True(game.RunUntil(() => game.Result.noThanksBtn!.SceneObject.ActiveInHierarchy, 10f), "no thanks never showed");
        game.Escape();
        Assert.True(game.RunUntil(() => game.Result.animOffer!.Status == UIAnimStatus.IsHide, 3f), "the offer stayed");
        Assert.Equal(GameState.Complete, GameStateManager.CurrentState);
        Assert.Equal(pyramid + 1, LoopFixture.User.pyramidLevel);
        // With the offer hidden, Escape leaves the win itself and must not raise the pyramid level
        // again.
        game.Escape();
        game.UntilMainScreen();
        Assert.Equal(pyramid + 1, LoopFixture.User.pyramidLevel);
    }
}
