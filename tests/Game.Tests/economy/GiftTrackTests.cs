using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class GiftTrackTests
{
    // A track with gifts at 2, 4 and 8 spins.
    private static void Gifts248(GameContent content)
    {
        var gifts = content.luckySpinAsset.giftBoxRewards;
        gifts[0].spinTimeRequiredToGetThisGift = 2;
        gifts[1].spinTimeRequiredToGetThisGift = 4;
        gifts[2].spinTimeRequiredToGetThisGift = 8;
    }

    private static void SpinOnce(LuckySpinFixture game)
    {
        game.PressVideoSpin();
        game.RunSpin();
        game.Popup.Ins_BtnCloseClick();
        game.Run(0.5f);
    }

    // The cells sit along the track at their share of the last gift's spins, each showing its spins.
    [Fact]
    public void Cells_SitAtTheirShareOfTheTrack()
    {
        using var game = new LuckySpinFixture(Gifts248);
        var cells = game.Spin.giftBoxContents;
        Assert.Equal(3, cells.Count);
        float width = game.Spin.giftBoxContainer!.Rect.Width;
        Assert.Equal(new[] { width / 4, width / 2, width }, cells.Select(c => RectTransform.Of(c.SceneObject).AnchoredPosition.X));
        Assert.Equal(new[] { "2", "4", "8" }, cells.Select(c => c.totalSpinRequiredTxt!.Value));
        Assert.All(cells, c => Assert.Same(c.lockIconSpr, c.iconImg!.Sprite));
    }

    // The fourth spin opens the gift at 4: its picture shows; a tap collects it once (popup and
    // tick), a second tap does nothing; the fill and the marker follow the spins.
    [Fact]
    public void FourthSpin_OpensTheGiftAtFour()
    {
        using var game = new LuckySpinFixture(Gifts248);
        game.VideoAnswer = AdEvent.ShowSuccess;
        var cell = game.Spin.giftBoxContents[1];
        for (int i = 0; i < 3; i++) SpinOnce(game);
        Assert.Same(cell.lockIconSpr, cell.iconImg!.Sprite);
        game.Click(cell);
        Assert.Null(game.Popup.Current);
        SpinOnce(game);
        Assert.Equal(4, game.User.TotalSpinTime);
        Assert.Equal(0.5f, game.Spin.giftBoxProgressImg!.FillAmount, 3);
        Assert.Equal(game.Spin.giftBoxContainer!.Rect.Width / 2, game.Spin.currentProgressImg!.AnchoredPosition.X, 1);
        Assert.Same(Sprite.Load(cell.gift!.rewardSpriteIcon!), cell.iconImg.Sprite);
        var received = game.Record(EventID.OnReceiverGift);
        game.Click(cell);
        Assert.Same(cell.gift, Assert.Single(received));
        Assert.Same(cell.tickIconSpr, cell.iconImg.Sprite);
        Assert.True(game.User.GetLuckyWheelOpenedGiftState(cell.gift.index));
        game.Run(0.5f);
        Assert.Same(cell.gift, game.Popup.Current);
        game.Popup.Ins_BtnCloseClick();
        game.Run(0.5f);
        game.Click(cell);
        Assert.Single(received);
        Assert.Null(game.Popup.Current);
    }

    // A track without gifts is built once like the wheel, and spins go on without a fill.
    [Fact]
    public void EmptyTrack_BuildsOnceAndSpins()
    {
        using var game = new LuckySpinFixture(c => c.luckySpinAsset.giftBoxRewards = Array.Empty<GiftBoxReward>());
        game.VideoAnswer = AdEvent.ShowSuccess;
        SpinOnce(game);
        game.PressBack();
        game.Run(0.5f);
        game.Open();
        Assert.Equal(8, game.Spin.contentContainer!.SceneObject.GetComponentsInChildren(new List<SpinContent>()).Count);
        Assert.Empty(game.Spin.giftBoxContents);
        Assert.Equal(0f, game.Spin.giftBoxProgressImg!.FillAmount);
        Assert.Equal(1, game.User.TotalSpinTime);
    }

    // A category with nothing but its free item pays coins instead, and says so on the wheel (coin
    // picture and amount) and on the track; a gift of any item kind gets an item.
    [Fact]
    public void CategoryWithoutItems_PaysCoins()
    {
        using var game = new LuckySpinFixture(c =>
        {
            c.windowAsset.list.RemoveRange(1, c.windowAsset.list.Count - 1);
            c.luckySpinAsset.giftBoxRewards[1].rewardsTypes = LuckyRewardsTypes.Windows;
            c.luckySpinAsset.giftBoxRewards[1].rewardAmount = 120;
            c.luckySpinAsset.giftBoxRewards[2].rewardsTypes = LuckyRewardsTypes.Wall;
        });
        var windows = game.Segments[3];
        Assert.Equal(LuckyRewardsTypes.Coins, windows.rewardsTypes);
        Assert.Equal(LuckySpin.CoinPicture(windows.rewardAmount), windows.rewardSpriteIcon);
        var view = game.Spin.contentContainer!.SceneObject.GetComponentsInChildren(new List<SpinContent>()).Single(v => v.reward == windows);
        Assert.Equal(windows.rewardAmount.ToString(), view.amountTxt!.Value);
        var gifts = game.Spin.spinAsset!.giftBoxRewards;
        Assert.Equal(LuckyRewardsTypes.Coins, gifts[1].rewardsTypes);
        Assert.NotNull(gifts[2].tmpRewardSkin);
        Assert.Equal(gifts[2].tmpRewardSkin!.background, gifts[2].rewardSpriteIcon);
        game.ShowReward(gifts[1]);
        game.Click(game.Popup.claimRewardBtn!);
        Assert.Equal(120, game.User.totalCoin);
    }
}
