using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class CoinManagerTests : IDisposable
{
    private readonly EconomyFixture _game = new();

    public void Dispose() => _game.Dispose();

    private CoinManager Coins => _game.Economy.Coins;

    // A grant with a source flies clamp(n + 1, 0, 10) coins and the counter counts up to the new
    // balance; a purchase flies none and the counter jumps to it at once.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(9, 10)]
    [InlineData(500, 10)]
    [InlineData(-300, 0)]
    public void Add_FliesCoinsAndCountsTheCounter(int delta, int flying)
    {
        _game.User.totalCoin = 1000;
        CoinManager.Add(0, null, null);
        CoinManager.Add(delta, _game.Popup.rewardImg!.Transform, null);
        Assert.Equal(1000 + delta, _game.User.totalCoin);
        Assert.Equal(flying, Coins.particle!.particleCount);
        if (delta < 0) Assert.Equal((1000 + delta).ToString(), Coins.number!.Value);
        _game.Run(0.1f);
        if (delta > 0) Assert.NotEqual((1000 + delta).ToString(), Coins.number!.Value);
        // The count lasts half a coin's flight; the coins have landed by the end of it.
        _game.Run(Coins.particle.startLifetime);
        Assert.Equal((1000 + delta).ToString(), Coins.number!.Value);
        Assert.Equal(0, Coins.particle.particleCount);
    }

    // Without a source nothing flies, yet the balance and the counter follow.
    [Fact]
    public void Add_WithoutSource_OnlyCounts()
    {
        CoinManager.Add(120, null, null);
        Assert.Equal(0, Coins.particle!.particleCount);
        _game.Run(1f);
        Assert.Equal("120", Coins.number!.Value);
        Assert.Equal(120, CoinManager.totalCoin);
    }

    // The coins-for-video label puts a sized plus before the configured coins.
    [Fact]
    public void CoinByAdsFormat_SizesThePlus()
    {
        Assert.Equal("<size=16>+</size>150", CoinManager.CoinByAdsFormat(16));
        DataManager.GameConfig!.goldByAds = 0;
        Assert.Equal("<size=40>+</size>150", CoinManager.CoinByAdsFormat(40));
    }

    // The bar's "+" asks for a video with its manager's name as placement; only a watched video
    // pays (150 coins, flying, saved), every outcome reaches the notice.
    [Theory]
    [InlineData(AdEvent.ShowSuccess, 150)]
    [InlineData(AdEvent.ShowNotAvailable, 0)]
    [InlineData(AdEvent.Cancel, 0)]
    public void CoinsForVideo_PayOnlyWhenWatched(AdEvent outcome, int paid)
    {
        _game.Economy.CoinScreen.Show();
        _game.Run(0.5f);
        _game.VideoAnswer = outcome;
        _game.Click(EconomyFixture.ButtonAt(Coins.screen!.Transform, "Pill/GetByAds"));
        Assert.Equal(new[] { "CoinBar Canvas/coin" }, _game.Videos);
        Assert.Equal(paid, _game.User.totalCoin);
        Assert.Equal(new[] { outcome }, _game.Notices);
        Assert.Equal(paid > 0, File.Exists(_game.SavePath));
        var heard = new List<AdEvent>();
        CoinManager.GetByAds(null, "shop", heard.Add);
        Assert.Equal(new[] { outcome }, heard);
    }

    // The counter shows the balance of a loaded save at once.
    [Fact]
    public void Counter_ShowsTheLoadedBalance()
    {
        _game.User.totalCoin = 345;
        DataManager.Save(true);
        _game.Reboot();
        Assert.Equal(345, _game.User.totalCoin);
        Assert.Equal("345", Coins.number!.Value);
    }
}
