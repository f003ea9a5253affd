using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class RewardPopUpTests : IDisposable
{
    private readonly EconomyFixture _game = new();

    public void Dispose() => _game.Dispose();

    private RewardPopUp Popup => _game.Popup;

    private void ClickClaim() => _game.Click(Popup.claimRewardBtn!);

    // A wheel's coins are claimed with the "claim_lucky_spin_reward" interstitial; above 200 coins
    // also with "Claim_Coin_{amount}". The claim reaches the save file at once.
    [Theory]
    [InlineData(200, new[] { "claim_lucky_spin_reward/default" })]
    [InlineData(201, new[] { "claim_lucky_spin_reward/default", "Claim_Coin_201/default" })]
    public void WheelCoins_AskForTheClaimInterstitials(int amount, string[] interstitials)
    {
        var claimed = _game.Record(EventID.OnClaimReward);
        var segment = EconomyFixture.Segment(LuckyRewardsTypes.Coins, amount);
        _game.ShowReward(segment);
        Assert.True(_game.PopupShown);
        Assert.True(Popup.x2RewardBtn!.SceneObject.ActiveSelf);
        Assert.Equal(amount.ToString(), Popup.rewardTxtValue!.Value);
        ClickClaim();
        Assert.Equal(interstitials, _game.Interstitials);
        Assert.Equal(amount, _game.User.totalCoin);
        Assert.Same(segment, Assert.Single(claimed));
        _game.Run(0.5f);
        Assert.False(_game.PopupShown);
        _game.Reboot();
        Assert.Equal(amount, _game.User.totalCoin);
    }

    // A hint segment gives three hints whatever its amount says, and hides the coin offer.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void HintSegment_GivesThree(int amount)
    {
        int before = _game.User.totalHint;
        _game.ShowReward(EconomyFixture.Segment(LuckyRewardsTypes.Hint, amount));
        Assert.False(Popup.x2RewardBtn!.SceneObject.ActiveSelf);
        Assert.False(Popup.rewardTxtValue!.SceneObject.ActiveSelf);
        ClickClaim();
        Assert.Equal(before + 3, _game.User.totalHint);
        _game.Reboot();
        Assert.Equal(before + 3, _game.User.totalHint);
    }

    public enum Payload { Segment, Gift, RandomGift }

    // An item reward of any payload is owned and becomes the current item of its category, which
    // the room hears, and the save keeps it; gifts post OnClaimGiftBox.
    [Theory]
    [InlineData(Payload.Segment, EventID.OnClaimReward)]
    [InlineData(Payload.Gift, EventID.OnClaimGiftBox)]
    [InlineData(Payload.RandomGift, EventID.OnClaimGiftBox)]
    public void ItemReward_IsOwnedEquippedAndSaved(Payload kind, EventID posted)
    {
        var lamp = DataManager.LampsAsset!.list[5];
        Assert.False(lamp.isUnlocked);
        var shown = new List<LampData>();
        BaseAsset<LampData>.OnChanged += Shown;
        IRewardRecord reward = kind switch
        {
            Payload.Segment => new LuckySpinReward { rewardsTypes = LuckyRewardsTypes.Lamp, rewardAmount = 1 },
            Payload.Gift => new GiftBoxReward { rewardsTypes = LuckyRewardsTypes.Lamp, rewardAmount = 1 },
            _ => new RandomGift { rewardsTypes = LuckyRewardsTypes.Lamp },
        };
        reward.SetItem(lamp);
        var claims = _game.Record(posted);
        _game.ShowReward(reward);
        Assert.Equal(lamp.name, Popup.rewardCaption!.Value);
        ClickClaim();
        BaseAsset<LampData>.OnChanged -= Shown;
        Assert.Same(reward, Assert.Single(claims));
        Assert.True(lamp.isUnlocked);
        Assert.Same(lamp, DataManager.CurrentLamp);
        Assert.Equal(new[] { lamp }, shown);
        _game.Reboot();
        Assert.Equal(lamp.id, DataManager.CurrentLamp!.id);
        Assert.True(DataManager.CurrentLamp.isUnlocked);

        void Shown(LampData item, List<LampData> _) => shown.Add(item);
    }

    // Each x3 claim of a segment pays three times its authored amount, once, with the coins flying
    // from the picture; the segment keeps its amount for the next time.
    [Fact]
    public void X3_TwiceOnOneSegment_PaysThreeTimesTheAuthoredAmountEachTime()
    {
        _game.VideoAnswer = AdEvent.ShowSuccess;
        var tripled = _game.Record(EventID.OnX2Coin);
        var segment = EconomyFixture.Segment(LuckyRewardsTypes.Coins, 100);
        for (int round = 1; round <= 2; round++)
        {
            _game.ShowReward(segment);
            _game.Click(Popup.x2RewardBtn!);
            Assert.Equal(300 * round, _game.User.totalCoin);
            Assert.Equal(10, _game.Economy.Coins.particle!.particleCount);
            _game.Run(1.5f);
            Assert.False(_game.PopupShown);
        }
        Assert.Equal(new object?[] { 300, 300 }, tripled);
        Assert.Equal(100, segment.rewardAmount);
        Assert.Equal(new[] { "x2_lucky_coin/default", "x2_lucky_coin/default" }, _game.Videos);
        Assert.Equal(new[] { AdEvent.ShowSuccess, AdEvent.ShowSuccess }, _game.Notices);
        _game.Reboot();
        Assert.Equal(600, _game.User.totalCoin);
    }

    // A video that is not watched to the end pays nothing, but the popup comes back with its claim
    // and the base reward can still be taken, whether the answer comes at once or later.
    [Theory]
    [InlineData(AdEvent.ShowNotAvailable, true)]
    [InlineData(AdEvent.Cancel, false)]
    [InlineData(AdEvent.ShowFailed, false)]
    [InlineData(AdEvent.Close, false)]
    public void X3_NotWatched_BringsThePopupBack(AdEvent outcome, bool answersAtOnce)
    {
        _game.VideoAnswer = answersAtOnce ? outcome : null;
        var gift = new GiftBoxReward { index = 0, rewardsTypes = LuckyRewardsTypes.Coins, rewardAmount = 300 };
        _game.ShowReward(gift);
        _game.Click(Popup.x2RewardBtn!);
        if (!answersAtOnce)
        {
            _game.Run(0.5f);
            Assert.False(_game.PopupShown);
            // The player cannot claim behind the video.
            Popup.claimRewardBtn!.OnClick.Invoke();
            Assert.Equal(0, _game.User.totalCoin);
            _game.AnswerVideo(outcome);
        }
        _game.Run(1f);
        Assert.Equal(0, _game.User.totalCoin);
        Assert.Equal(new[] { outcome }, _game.Notices);
        Assert.True(_game.PopupShown);
        Assert.True(Popup.claimRewardBtn!.SceneObject.ActiveInHierarchy);
        ClickClaim();
        Assert.Equal(300, _game.User.totalCoin);
    }

    // Pressing claim twice (or claim and x3) grants once.
    [Fact]
    public void DoubleClick_GrantsOnce()
    {
        _game.VideoAnswer = AdEvent.ShowSuccess;
        _game.ShowReward(EconomyFixture.Segment(LuckyRewardsTypes.Coins, 50));
        Popup.claimRewardBtn!.OnClick.Invoke();
        Popup.claimRewardBtn.OnClick.Invoke();
        Popup.Ins_BtnX2Click();
        Assert.Equal(50, _game.User.totalCoin);
        Assert.Empty(_game.Videos);
    }

    // A reward posted while another is up waits: a gift tapped just before the wheel's popup
    // opens first, the wheel's reward follows once it has closed, and each claim pays its own.
    [Fact]
    public void RewardsPostedTogether_OpenOneAfterTheOther()
    {
        var gift = new GiftBoxReward { index = 1, rewardsTypes = LuckyRewardsTypes.Coins, rewardAmount = 300 };
        var segment = EconomyFixture.Segment(LuckyRewardsTypes.Hint, 1);
        EventDispatcher.instance!.PostEvent(EventID.OnShowRewardPopup, gift);
        EventDispatcher.instance.PostEvent(EventID.OnShowRewardPopup, segment);
        _game.Run(0.5f);
        Assert.Same(gift, Popup.Current);
        Assert.Equal(1, Popup.Waiting);
        int hints = _game.User.totalHint;
        ClickClaim();
        Assert.Equal(300, _game.User.totalCoin);
        _game.Run(1f);
        Assert.Same(segment, Popup.Current);
        Assert.True(_game.PopupShown);
        ClickClaim();
        Assert.Equal(hints + 3, _game.User.totalHint);
        Assert.Equal(300, _game.User.totalCoin);
        _game.Run(1f);
        Assert.Null(Popup.Current);
        Assert.False(_game.PopupShown);
    }

    // The popup is set up when it is asked to show, before any animation step: a claim in the same
    // frame already pays the new reward.
    [Fact]
    public void Configure_RunsWhenAskedToShow()
    {
        EventDispatcher.instance!.PostEvent(EventID.OnShowRewardPopup, EconomyFixture.Segment(LuckyRewardsTypes.Coins, 80));
        Assert.Equal("80", Popup.rewardTxtValue!.Value);
        Popup.claimRewardBtn!.OnClick.Invoke();
        Assert.Equal(80, _game.User.totalCoin);
    }

    // Closing grants nothing, and the next reward then opens.
    [Fact]
    public void Close_GrantsNothing()
    {
        _game.ShowReward(EconomyFixture.Segment(LuckyRewardsTypes.Coins, 80));
        EventDispatcher.instance!.PostEvent(EventID.OnShowRewardPopup, EconomyFixture.Segment(LuckyRewardsTypes.Coins, 90));
        _game.Click(EconomyFixture.ButtonAt(Popup.anim!.Transform, "Card/Close"));
        Assert.Equal(0, _game.User.totalCoin);
        _game.Run(1f);
        Assert.Equal("90", Popup.rewardTxtValue!.Value);
        Assert.True(_game.PopupShown);
    }
}
