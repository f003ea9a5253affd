/*
 * Sends four reward buttons through four ad outcomes in one theory. Each case sets up the house
 * network, starts the ads, opens the popup if the button lives on one, presses the button, waits
 * on the ad card and closes it. The payout is then read from game state: a running spin, a posted
 * reward event or a coin difference.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The economy's rewarded callers on the real base scene with the real facade and house network:
/// the spin by video, the random gift, the reward popup's x2 and the coins by video pay out on a
/// watched video, and not on an early close, a failed load or offline.
public sealed class EconomyAdCallerTests : HouseAdsFixture
{
    /// <summary>
    /// Watched and ClosedEarly both bring up the ad card and differ only in how long it runs before
    /// the close tap; NoFill and Offline must bring up none.
    /// </summary>
    public enum Outcome { Watched, ClosedEarly, NoFill, Offline }

    public enum Caller { SpinByVideo, RandomGift, RewardX2, CoinsByVideo }

    [Theory]
    [InlineData(Caller.SpinByVideo, Outcome.Watched, true)]
    [InlineData(Caller.SpinByVideo, Outcome.ClosedEarly, false)]
    [InlineData(Caller.SpinByVideo, Outcome.NoFill, false)]
    [InlineData(Caller.SpinByVideo, Outcome.Offline, false)]
    [InlineData(Caller.RandomGift, Outcome.Watched, true)]
    [InlineData(Caller.RandomGift, Outcome.ClosedEarly, false)]
    [InlineData(Caller.RandomGift, Outcome.NoFill, false)]
    [InlineData(Caller.RandomGift, Outcome.Offline, false)]
    [InlineData(Caller.RewardX2, Outcome.Watched, true)]
    [InlineData(Caller.RewardX2, Outcome.ClosedEarly, false)]
    [InlineData(Caller.RewardX2, Outcome.NoFill, false)]
    [InlineData(Caller.RewardX2, Outcome.Offline, false)]
    [InlineData(Caller.CoinsByVideo, Outcome.Watched, true)]
    [InlineData(Caller.CoinsByVideo, Outcome.ClosedEarly, false)]
    [InlineData(Caller.CoinsByVideo, Outcome.NoFill, false)]
    [InlineData(Caller.CoinsByVideo, Outcome.Offline, false)]
    public void Caller_PaysOnlyOnAWatchedVideo(Caller caller, Outcome outcome, bool granted)
    {
        // Both switches are set before StartAds so that the network starts under them.
        if (outcome == Outcome.NoFill) Settings.house.rewarded.fillRate = 0f;
        if (outcome == Outcome.Offline) Settings.house.offline = true;
        StartAds();
        var economy = Game.Economy;
        var gifts = new List<object?>();
        EventDispatcher.instance!.RegisterListener(EventID.OnShowRewardPopup, p => gifts.Add(p));
        if (caller == Caller.SpinByVideo)
        {
            GameStateManager.LuckyWheel();
            economy.LuckySpin.Show();
            Pass(0.5f);
        }
        if (caller == Caller.RewardX2)
        {
            // This post also lands in gifts, which does no harm because only the RandomGift case
            // reads that list.
            EventDispatcher.instance.PostEvent(EventID.OnShowRewardPopup, new LuckySpinReward { rewardsTypes = LuckyRewardsTypes.Coins, rewardAmount = 40, rewardSpriteIcon = "sprites/spin/coins_small.png" });
            Pass(0.6f);
        }
        // Counted after the popup is open and before the press, so only coins added from here on
        // count as payment: the 40-coin reward must add exactly 120.
        int coins = User.totalCoin;
        bool spinning = false;
        switch (caller)
        {
            case Caller.SpinByVideo: economy.LuckySpin.Ins_BtnAdsSpinClick(); break;
            case Caller.RandomGift: economy.RandomGift.Ins_BtnRandomGift(); break;
            case Caller.RewardX2: economy.RewardPopUp.Ins_BtnX2Click(); break;
            default: CoinManager.GetByAds(null, "shop", null); break;
        }
        bool carded = Card.IsPresenting;
        Assert.Equal(outcome is Outcome.Watched or Outcome.ClosedEarly, carded);
        // A watched video gets its full length plus 0.2 s; the other outcomes get 1 s, so
        // ClosedEarly relies on rewardedSeconds being longer than that.
        Pass(outcome == Outcome.Watched ? Settings.house.rewardedSeconds + 0.2f : 1f);
        // Read before the close tap, so a watched video must have the wheel busy while its card is
        // still waiting to be closed.
        if (caller == Caller.SpinByVideo) spinning = economy.LuckySpin.IsBusy;
        if (carded) TapClose();
        Pass(0.3f);
        bool paid = caller switch
        {
            Caller.SpinByVideo => spinning,
            Caller.RandomGift => gifts.Count > 0,
            Caller.RewardX2 => User.totalCoin - coins == 120,
            _ => User.totalCoin - coins == CoinManager.CoinByAds,
        };
        Assert.Equal(granted, paid);
        // Game time must run at normal speed again after every outcome, paid or not.
        Assert.Equal(1f, Time.TimeScale);
    }
}
