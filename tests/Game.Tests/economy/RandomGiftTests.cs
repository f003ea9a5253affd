using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class RandomGiftTests : IDisposable
{
    private readonly EconomyFixture _game = new();

    public void Dispose() => _game.Dispose();

    private GetRandomGift Gift => _game.Economy.RandomGift;

    // Over 100,000 seeded draws each of the nine kinds comes up within one point of 1/9; coin gifts
    // are 50 × 1..9 with the coin picture, item gifts carry an offered item of their own kind.
    [Fact]
    public void Draws_AreUniformOverNineKinds()
    {
        GameRandom.Reset(99);
        var counts = new Dictionary<LuckyRewardsTypes, int>();
        var amounts = new HashSet<int>();
        const int n = 100_000;
        for (int i = 0; i < n; i++)
        {
            var gift = Gift.Draw();
            counts[gift.rewardsTypes] = counts.GetValueOrDefault(gift.rewardsTypes) + 1;
            if (gift.rewardsTypes == LuckyRewardsTypes.Coins)
            {
                amounts.Add(gift.rewardAmount);
                Assert.Equal(Gift.coinIcons, gift.rewardSpriteIcon);
            }
            else
            {
                Assert.NotNull(gift.Item);
                Assert.NotEqual(0, gift.Item!.index);
                Assert.Equal(gift.Item.background, gift.rewardSpriteIcon);
            }
        }
        Assert.Equal(9, counts.Count);
        Assert.DoesNotContain(LuckyRewardsTypes.Hint, counts.Keys);
        Assert.All(counts.Values, c => Assert.InRange((double)c / n, 1.0 / 9 - 0.01, 1.0 / 9 + 0.01));
        Assert.Equal(Enumerable.Range(1, 9).Select(k => 50 * k).ToHashSet(), amounts);
    }

    // The main screen's gift button asks for a "free_gift" video; only a watched one brings a gift.
    [Theory]
    [InlineData(AdEvent.ShowSuccess, true)]
    [InlineData(AdEvent.Cancel, false)]
    [InlineData(AdEvent.ShowNotAvailable, false)]
    public void GiftButton_GivesAGiftOnlyForAWatchedVideo(AdEvent outcome, bool gives)
    {
        _game.VideoAnswer = outcome;
        EventDispatcher.instance!.PostEvent(EventID.OnGetRandomGift);
        _game.Run(0.5f);
        Assert.Equal(new[] { "free_gift/default" }, _game.Videos);
        Assert.Equal(gives, _game.Popup.Current is RandomGift);
        Assert.Equal(gives ? Array.Empty<AdEvent>() : new[] { outcome }, _game.Notices);
    }

    // A coin gift offers x3 and is claimed without any interstitial.
    [Fact]
    public void CoinGift_ClaimsWithoutInterstitial()
    {
        var gift = new RandomGift { rewardsTypes = LuckyRewardsTypes.Coins, rewardAmount = 250, rewardSpriteIcon = Gift.coinIcons };
        _game.ShowReward(gift);
        Assert.True(_game.Popup.x2RewardBtn!.SceneObject.ActiveSelf);
        _game.Click(_game.Popup.claimRewardBtn!);
        Assert.Equal(250, _game.User.totalCoin);
        Assert.Empty(_game.Interstitials);
    }

    // A category with nothing to offer gives the coin gift instead, so a watched video always pays.
    [Fact]
    public void EmptyCategory_GivesCoins()
    {
        foreach (var list in new System.Collections.IList[]
                 {
                     DataManager.SkinsAsset!.list, DataManager.FloorAsset!.list, DataManager.WindowAsset!.list, DataManager.CeillingAsset!.list,
                     DataManager.CarpetsAsset!.list, DataManager.ChairsAsset!.list, DataManager.TableAssets!.list, DataManager.LampsAsset!.list,
                 })
            while (list.Count > 1) list.RemoveAt(list.Count - 1);
        for (int i = 0; i < 50; i++)
        {
            var gift = Gift.Draw();
            Assert.Equal(LuckyRewardsTypes.Coins, gift.rewardsTypes);
            Assert.InRange(gift.rewardAmount, 50, 450);
        }
    }
}
