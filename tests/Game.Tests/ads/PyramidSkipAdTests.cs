using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The pyramid level's skip button with the real facade and house network: a watched video skips
/// the level; an early close, a failed load or offline leave it in play.
public sealed class PyramidSkipAdTests
{
    public enum Outcome { Watched, ClosedEarly, NoFill, Offline }

    [Theory]
    [InlineData(Outcome.Watched, true)]
    [InlineData(Outcome.ClosedEarly, false)]
    [InlineData(Outcome.NoFill, false)]
    [InlineData(Outcome.Offline, false)]
    public void Skip_OnlyForAWatchedHouseVideo(Outcome outcome, bool skipped)
    {
        using var game = new PyramidPlayer(0);
        if (outcome == Outcome.NoFill) AdsSettings.Instance.house.rewarded.fillRate = 0f;
        if (outcome == Outcome.Offline) HouseAdNetwork.Offline = true;
        game.Run(3f);
        game.Hud.Ins_SkipLevelPyramid();
        var card = HouseAdNetwork.Instance!.Card;
        Assert.Equal(outcome is Outcome.Watched or Outcome.ClosedEarly, card.IsPresenting);
        game.Run(outcome == Outcome.Watched ? AdsSettings.Instance.house.rewardedSeconds + 0.2f : 1f);
        if (card.IsPresenting) card.Close();
        game.Run(0.5f);
        Assert.Equal(skipped ? 1 : 0, game.Bus.Count(EventID.OnSkipPyramidLevel));
        Assert.Equal(skipped ? 1 : 0, game.Count(GameState.Complete));
    }
}
