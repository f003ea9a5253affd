/*
 * Presses the HUD's hint or add-time handler on the headless base scene and compares the exact
 * reward with the expected one. The outcome goes into the settings before StartAds, because the
 * first loads happen there. The card is then tapped shut in both cases where it came up, so only
 * the time watched tells them apart.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Each rewarded caller on the real base scene grants its reward on a watched video and nothing
/// when the video is closed early, fails to load or the network is offline.
public sealed class RewardedCallerTests : HouseAdsFixture
{
    public enum Outcome { Watched, ClosedEarly, NoFill, Offline }

    public enum Caller { Hint, AddTime }

    [Theory]
    [InlineData(Caller.Hint, Outcome.Watched, true)]
    [InlineData(Caller.Hint, Outcome.ClosedEarly, false)]
    [InlineData(Caller.Hint, Outcome.NoFill, false)]
    [InlineData(Caller.Hint, Outcome.Offline, false)]
    [InlineData(Caller.AddTime, Outcome.Watched, true)]
    [InlineData(Caller.AddTime, Outcome.ClosedEarly, false)]
    [InlineData(Caller.AddTime, Outcome.NoFill, false)]
    [InlineData(Caller.AddTime, Outcome.Offline, false)]
    public void Caller_GrantsOnlyOnAWatchedVideo(Caller caller, Outcome outcome, bool granted)
    {
        if (outcome == Outcome.NoFill) Settings.house.rewarded.fillRate = 0f;
        if (outcome == Outcome.Offline) Settings.house.offline = true;
        StartAds();
        User.totalHint = 0;
        var hud = Game.Hud;
        // A fixed start makes the reward exact: with a bonus of 10 the clock must read 22.
        hud.currentTime = 12;
        if (caller == Caller.Hint) hud.Ins_Hint(); else hud.Ins_BtnAddTime();
        bool carded = Card.IsPresenting;
        Assert.Equal(outcome is Outcome.Watched or Outcome.ClosedEarly, carded);
        if (outcome == Outcome.ClosedEarly) Pass(1f);
        // The fixture's videos last 5 s, so 5.2 s passes the reward point; the card still waits
        // for its close.
        if (outcome == Outcome.Watched) Pass(5.2f);
        if (carded) TapClose();
        Pass(0.5f);
        bool got = caller == Caller.Hint ? User.totalHint == 3 : hud.currentTime == 12 + DataManager.GameConfig!.timeBonusByAds;
        Assert.Equal(granted, got);
        if (outcome is Outcome.NoFill or Outcome.Offline) Assert.Contains("Video not ready, please try again...!", Toasts);
        Assert.Equal(1f, Time.TimeScale);
    }
}
