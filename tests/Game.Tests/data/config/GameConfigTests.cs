namespace PosePatrol.Game.Tests;

/// The read guards of the tunables repair out-of-range authored values and store the repair.
public class GameConfigTests
{
    // Each guarded field: the authored value, what it reads as, and what is stored after the read.
    [Theory]
    [InlineData(nameof(GameConfig.goldByAds), "_goldByAds", 0, 150)]
    [InlineData(nameof(GameConfig.goldByAds), "_goldByAds", -4, 150)]
    [InlineData(nameof(GameConfig.goldByAds), "_goldByAds", 20, 20)]
    [InlineData(nameof(GameConfig.adShowFromLevel), "_adShowFromLevel", -3, 0)]
    [InlineData(nameof(GameConfig.adShowFromLevel), "_adShowFromLevel", 4, 4)]
    [InlineData(nameof(GameConfig.reviceCountDown), "_reviceCountDown", -1, 5)]
    [InlineData(nameof(GameConfig.reviceCountMax), "_reviceCountMax", -1, 0)]
    [InlineData(nameof(GameConfig.reviceNoThankCountDown), "_reviceNoThankCountDown", -7, 2)]
    [InlineData(nameof(GameConfig.reviceNoThankCountDown), "_reviceNoThankCountDown", 0, 0)]
    public void GuardedRead_RepairsAndStores(string property, string field, int authored, int expected)
    {
        var config = new GameConfig();
        var backing = GraphMirror.Fields(typeof(GameConfig))[field];
        backing.SetValue(config, authored);
        Assert.Equal(expected, typeof(GameConfig).GetProperty(property)!.GetValue(config));
        Assert.Equal(expected, backing.GetValue(config));
    }

    // The constructor defaults of the fields the game reads.
    [Fact]
    public void Defaults()
    {
        var c = new GameConfig();
        Assert.Equal((15, -5, 5.0f, 5), (c.timePlayToShowAd, c.timePlayToShowAdReduce, c.timeToWaitOpenAd, c.timePlayToShowOpenAd));
        Assert.Equal((RebornType.Continue, RebornBy.Ads, GameState.None), (c.rebornType, c.rebornBy, c.reviceType));
        Assert.Equal((150, 1, 30.0f, 0.25f, 10, 1), (c.goldByAds, c.minLevelToShowInter, c.warningTimePercent, c.detectColliderRadius, c.timeBonusByAds, c.maxRebornTime));
        Assert.Equal([2000, 5000], c.BankCoinStage);
    }
}
