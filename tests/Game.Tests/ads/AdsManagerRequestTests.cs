using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class AdsManagerRequestTests : AdsFixture
{
    public AdsManagerRequestTests()
    {
        User.TotalWin = 1;
    }

    // A rewarded request, whatever the network in use, answers not-available once and shows the notice toast.
    [Theory]
    [InlineData(AdMediation.IRON)]
    [InlineData(AdMediation.MAX)]
    [InlineData(AdMediation.ADMOD)]
    [InlineData(AdMediation.NONE)]
    public void ShowVideoReward_AnswersNotAvailableWithToast(AdMediation network)
    {
        Facade.adsNetWork = network == AdMediation.NONE ? new() : new() { network };
        AdsManager.ShowVideoReward(Record, "add_bonus_time", "default");
        Assert.Equal([(AdEvent.ShowNotAvailable, AdType.Reward)], Answers);
        Assert.Equal(["Video not ready, please try again...!"], Toasts);
    }

    // An allowed interstitial reaches the network, which has nothing loaded: not-available once, no toast.
    [Theory]
    [InlineData(AdMediation.IRON)]
    [InlineData(AdMediation.MAX)]
    [InlineData(AdMediation.ADMOD)]
    public void ShowInterstitial_Allowed_AnswersNotAvailable(AdMediation network)
    {
        Facade.adsNetWork = new() { network };
        AdsManager.ShowInterstitial(Record, "Pause_Home", "default", false);
        Assert.Equal([(AdEvent.ShowNotAvailable, AdType.Inter)], Answers);
        Assert.Empty(Toasts);
        Assert.Equal(AdEvent.ShowNotAvailable, AdsManager.LastAdEvent);
    }

    // Below the minimum progress an interstitial request never calls back.
    [Fact]
    public void ShowInterstitial_BelowAdShowFromLevel_NeverCallsBack()
    {
        User.totalWin = 0;
        Config.adShowFromLevel = 1;
        AdsManager.ShowInterstitial(Record, "Pause_Home", "default", true);
        Data.Frame();
        Assert.Empty(Answers);
    }

    // The first interstitial of a run is allowed at once; after an ad closes, the pacing time must pass again.
    [Theory]
    [InlineData(10, AdEvent.ShowNotTime)]
    [InlineData(14.9, AdEvent.ShowNotTime)]
    [InlineData(15, AdEvent.ShowNotAvailable)]
    public void ShowInterstitial_PacingAfterClose(double secondsAfterClose, AdEvent expected)
    {
        Config.timePlayToShowAd = 15;
        AdsManager.ShowInterstitial(Record, "Pause_Home", "default", false);
        Assert.Equal(AdEvent.ShowNotAvailable, Answers[0].Event);
        AdsManager.SetStatus(AdType.Inter, AdEvent.Close, "Pause_Home", "default", AdMediation.IRON);
        Advance(secondsAfterClose);
        AdsManager.ShowInterstitial(Record, "Pause_Home", "default", false);
        Assert.Equal((expected, AdType.Inter), Answers[1]);
    }

    // Forcing an interstitial skips the pacing time.
    [Fact]
    public void ShowInterstitial_Forced_IgnoresPacing()
    {
        AdsManager.SetStatus(AdType.Inter, AdEvent.Close, "x", "default", AdMediation.IRON);
        AdsManager.ShowInterstitial(Record, "Pause_Home", "default", true);
        Assert.Equal([(AdEvent.ShowNotAvailable, AdType.Inter)], Answers);
    }

    // The ratio rule turns an interstitial into a rewarded request once interstitials outnumber rewards 3 to 1.
    [Theory]
    [InlineData(2, 0, 3f, AdType.Inter)]
    [InlineData(3, 0, 3f, AdType.Reward)]
    [InlineData(3, 1, 3f, AdType.Inter)]
    [InlineData(6, 1, 3f, AdType.Reward)]
    [InlineData(9, 0, 0f, AdType.Inter)]
    public void ShowInterstitial_RatioRule(int inters, int rewards, float ratio, AdType expected)
    {
        AdsSettings.Instance.ratioInterPerReward = ratio;
        for (int i = 0; i < inters; i++) AdsManager.SetStatus(AdType.Inter, AdEvent.ShowSuccess, "x", "default", AdMediation.IRON);
        for (int i = 0; i < rewards; i++) AdsManager.SetStatus(AdType.Reward, AdEvent.ShowSuccess, "x", "default", AdMediation.IRON);
        Advance(Config.timePlayToShowAd);
        AdsManager.ShowInterstitial(Record, "Pause_Home", "default", false);
        Assert.Equal([(AdEvent.ShowNotAvailable, expected)], Answers);
    }

    // VIP players and removed ads get not-time for interstitials and can still ask for rewarded videos.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NoAdsPlayer_InterNotTime_RewardStillAsked(bool vip, bool removed)
    {
        User.isVIP = vip;
        User.isRemovedAds = removed;
        AdsManager.ShowInterstitial(Record, "Pause_Home", "default", true);
        AdsManager.ShowVideoReward(Record, "rw_get_free_hint", "default");
        Assert.Equal([(AdEvent.ShowNotTime, AdType.Inter), (AdEvent.ShowNotAvailable, AdType.Reward)], Answers);
    }

    // Every request records its steps for listeners: the show request, then the not-available answer.
    [Fact]
    public void Requests_RaiseStatusSteps()
    {
        var steps = new List<(AdType, AdEvent, string, string)>();
        AdsManager.OnStateChanged += (t, e, p, i) => steps.Add((t, e, p, i));
        AdsManager.ShowVideoReward(Record, "", "");
        Assert.Equal([(AdType.Reward, AdEvent.Show, "", ""), (AdType.Reward, AdEvent.ShowNotAvailable, "default", "default")], steps);
    }

    // The developer test buttons wind the pacing clock back and log what the request answered.
    [Theory]
    [InlineData(true, "Test Interstitial: ShowNotAvailable")]
    [InlineData(false, "Test VideoReward: ShowNotAvailable")]
    public void TestButtons_LogTheAnswer(bool interstitial, string line)
    {
        var logged = new List<string>();
        Action<LogLevel, string> listen = (_, text) => logged.Add(text);
        Log.MessageLogged += listen;
        try
        {
            AdsManager.SetStatus(AdType.Inter, AdEvent.Close, "x", "default", AdMediation.IRON);
            if (interstitial) AdsManager.TestInterstitial(); else AdsManager.TestVideoReward();
        }
        finally
        {
            Log.MessageLogged -= listen;
        }
        Assert.Contains(line, logged);
    }

    // A counted success moves the counters and the profile's lifetime count, and saves the profile.
    [Theory]
    [InlineData(AdType.Inter)]
    [InlineData(AdType.Reward)]
    public void SetStatus_Success_CountsAndSaves(AdType type)
    {
        AdsManager.SetStatus(type, AdEvent.ShowSuccess, "x", "default", AdMediation.IRON);
        Assert.Equal(1, AdsManager.totalSuccess);
        Assert.Equal(type == AdType.Inter ? 1 : 0, AdsManager.totalInterSuccess);
        Assert.Equal(type == AdType.Reward ? 1 : 0, AdsManager.totalRewardSuccess);
        Assert.Equal(1, type == AdType.Inter ? User.TotalAdInterstitial : User.TotalAdRewarded);
        Assert.True(File.Exists(Data.SavePath));
    }
}

public sealed class AdsManagerWithoutFacadeTests : IDisposable
{
    private readonly DataHost _data = new();

    // Without a facade every request answers not-available once.
    [Fact]
    public void NoFacade_BothRequestsAnswerNotAvailable()
    {
        var answers = new List<(AdEvent, AdType)>();
        AdsManager.ShowInterstitial((e, t) => answers.Add((e, t)), "Pause_Home", "default", true);
        AdsManager.ShowVideoReward((e, t) => answers.Add((e, t)), "rw_get_free_hint", "default");
        Assert.Equal([(AdEvent.ShowNotAvailable, AdType.Inter), (AdEvent.ShowNotAvailable, AdType.Reward)], answers);
    }

    public void Dispose() => _data.Dispose();
}
