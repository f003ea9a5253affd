using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The officer's interstitial between levels on the real developer start: from
/// `minLevelToShowInter` on, a house card comes up; below it, nothing.
public sealed class LevelEndInterstitialTests : IDisposable
{
    private PlayFixture? _play;

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void LevelEnd_ShowsACardFromTheMinimumLevelOn(int level, bool shows)
    {
        _play = new PlayFixture(level, new ScriptedInputSource(), new ManualClock(new DateTime(2026, 7, 2)));
        _play.Run(2.5f);
        DataManager.UserData!.TotalWin = 2;
        bool done = false;
        SceneQuery.FindObjectOfType<PoliceCharacter>()!.CheckToShowInterstitialAds("inter_level_end", () => done = true);
        Assert.Equal(shows, HouseAdNetwork.IsPresenting);
        Assert.Equal(shows, done);
        if (shows) Assert.Equal(0f, Time.TimeScale);
    }

    public void Dispose() => _play?.Dispose();
}
