/*
 * Drives a started level to its result state, calls a result button's handler directly and reads
 * from the game's own data whether it paid. The outcome is set up before the frames that lead into
 * the level, and the card is then left to run or closed after 1 s. Clock and play fixture move
 * together in Pass, so `_play` must be built before the first call; Dispose releases it after each
 * case.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The result screen's rewarded buttons on the real developer start: the revive and the x5 coins
/// pay out on a watched video and not on an early close, a failed load or offline.
public sealed class ResultScreenCallerTests : IDisposable
{
    private readonly ManualClock _clock = new(new DateTime(2026, 7, 4, 12, 0, 0));
    private PlayFixture? _play;

    public enum Outcome { Watched, ClosedEarly, NoFill, Offline }

    public enum Caller { Revive, X5 }

    [Theory]
    [InlineData(Caller.Revive, Outcome.Watched, true)]
    [InlineData(Caller.Revive, Outcome.ClosedEarly, false)]
    [InlineData(Caller.Revive, Outcome.NoFill, false)]
    [InlineData(Caller.Revive, Outcome.Offline, false)]
    [InlineData(Caller.X5, Outcome.Watched, true)]
    [InlineData(Caller.X5, Outcome.ClosedEarly, false)]
    [InlineData(Caller.X5, Outcome.NoFill, false)]
    [InlineData(Caller.X5, Outcome.Offline, false)]
    public void ResultButton_PaysOnlyOnAWatchedVideo(Caller caller, Outcome outcome, bool granted)
    {
        _play = new PlayFixture(2, new ScriptedInputSource(), _clock);
        if (outcome == Outcome.NoFill) AdsSettings.Instance.house.rewarded.fillRate = 0f;
        if (outcome == Outcome.Offline) HouseAdNetwork.Offline = true;
        Pass(3f);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        if (caller == Caller.Revive) GameStateManager.GameOver(); else GameStateManager.Complete();
        Pass(2f);
        var result = UIGameOver.instance!;
        // Read only once the result has been up for 2 s, so coins the level itself paid by then
        // are not taken for the video's.
        int coins = DataManager.UserData!.totalCoin;
        if (caller == Caller.Revive) result.Btn_Continue_Handle(); else result.Btn_X5_Handle();
        var card = HouseAdNetwork.Instance!.Card;
        Assert.Equal(outcome is Outcome.Watched or Outcome.ClosedEarly, card.IsPresenting);
        Pass(outcome == Outcome.Watched ? AdsSettings.Instance.house.rewardedSeconds + 0.5f : 1f);
        if (card.IsPresenting) card.Close();
        Pass(0.5f);
        // A revive may already have moved on to the next state, hence the look at LastState too.
        // The x5 needs a gain of at least bonusAds times goldEarn: 5 and 20 would ask for 100
        // coins.
        bool paid = caller == Caller.Revive
            ? GameStateManager.CurrentState == GameState.RebornContinue || GameStateManager.LastState == GameState.RebornContinue
            : DataManager.UserData.totalCoin - coins >= result.bonusAds * GameStatisticsManager.goldEarn;
        Assert.Equal(granted, paid);
    }

    private void Pass(float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++)
        {
            _clock.Advance(TimeSpan.FromSeconds(1d / 60d));
            _play!.Frame();
        }
    }

    public void Dispose() => _play?.Dispose();
}
