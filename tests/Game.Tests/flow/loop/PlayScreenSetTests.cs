/*
 * Takes dev level 3 to its result screen, returns to play in one of four ways and checks that the
 * HUD is shown while the coin bar and the result are hidden. The way's name decides the ending:
 * "next" wins the level, the other three lose it. Each case builds its own fixture, which Dispose
 * tears down.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Every way back into play from the result leaves the HUD alone on screen: the coin bar the
/// result put up must go, or it covers the countdown and the HUD's buttons.
public sealed class PlayScreenSetTests : IDisposable
{
    private LoopFixture? _game;

    public void Dispose() => _game?.Dispose();

    public static TheoryData<string> Ways => new() { "revive", "checkpoint", "restart", "next" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void BackInPlay_OnlyTheHudShows(string way)
    {
        var game = _game = new LoopFixture("play-screens-" + way, devLevel: 3);
        game.UntilPlaying();
        var result = game.Result;
        if (way == "next") game.WinLevel(); else game.LoseLevel();
        game.UntilResult(way == "next" ? GameState.Complete : GameState.GameOver);
        // The coin bar must be up here, or finding it hidden at the end would prove nothing.
        Assert.Equal(UIAnimStatus.IsShow, game.Ui.coinScreen!.Status);
        switch (way)
        {
            case "revive":
                Assert.True(result.continueButton!.SceneObject.ActiveInHierarchy, "no revive offered");
                game.Click(result.continueButton);
                break;
            case "restart":
                // An active button may still be growing; the click waits for full scale.
                Assert.True(game.RunUntil(() => result.restartButton!.SceneObject.ActiveInHierarchy && result.restartButton.Transform.LocalScale.X >= 1f, 10f), "no restart");
                game.Click(result.restartButton!);
                break;
            case "next": game.Click(result.nextLevelButton!); break;
            case "checkpoint":
                result.rebornBy = RebornBy.Ads;
                result.ShowContinue();
                // Set after ShowContinue, so Checkpoint is the type in force at the click,
                // whatever that call left there.
                result.rebornType = RebornType.Checkpoint;
                Assert.True(game.RunUntil(() => result.IsContinueOpen && result.Status == UIAnimStatus.IsShow, 3f), "the offer never opened");
                game.Click(result.rebornByAdsButton!);
                break;
        }
        // The Clear() condition applies to all four states. RunUntil closes advertisements on the
        // way, a rewarded one only after its full length.
        Assert.True(game.RunUntil(() => GameStateManager.CurrentState is GameState.Play or GameState.RebornContinue or GameState.Restart or GameState.Next && game.Clear(), 30f), "not back in play; states " + string.Join(",", game.States) + " ad " + LoopFixture.AdShowing + " toast " + UIToast.Status);
        game.Run(1f);
        if (way == "revive") Assert.Equal(GameState.RebornContinue, GameStateManager.CurrentState);
        Assert.Equal(UIAnimStatus.IsShow, game.Ui.inGameScreen!.Status);
        Assert.Equal(UIAnimStatus.IsHide, game.Ui.coinScreen!.Status);
        Assert.Equal(UIAnimStatus.IsHide, result.Status);
    }
}
