using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class HouseAdFlowTests : HouseAdsFixture
{
    // A rewarded video watched to the end answers ShowSuccess once, at the reward, counts it and saves it.
    [Fact]
    public void Rewarded_WatchedToTheEnd_AnswersOnceAndCounts()
    {
        StartAds();
        AdsManager.ShowVideoReward(Record, "rw_get_free_hint", "default");
        Assert.True(Card.IsPresenting);
        Pass(4.8f);
        Assert.Empty(Answers);
        Pass(0.3f);
        Assert.Equal([(AdEvent.ShowSuccess, AdType.Reward)], Answers);
        Assert.Equal(1, AdsManager.totalRewardSuccess);
        Assert.Equal(1, User.TotalAdRewarded);
        TapClose();
        Assert.False(Card.IsPresenting);
        Assert.Single(Answers);
        Assert.Contains("ad_reward_showsuccess", Events);
        Assert.Contains("ad_success", Events);
        Assert.Contains("af_rewarded_ad_displayed", Attribution);
        Assert.Contains("ad_reward", Attribution);
    }

    // The game stands still and falls silent behind a card; closing early answers Close (no reward,
    // no toast) and fades the volume back over 1 s.
    [Fact]
    public void Rewarded_ClosedEarly_AnswersClose_ResumesWithOneSecondFade()
    {
        StartAds();
        AdsManager.ShowVideoReward(Record, "add_bonus_time", "default");
        Pass(1f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, AudioListener.Volume, 3);
        TapClose();
        Assert.Equal(new[] { (AdEvent.Close, AdType.Reward) }, Answers);
        Assert.Empty(Toasts);
        Assert.Equal(1f, Time.TimeScale);
        Pass(0.5f);
        Assert.InRange(AudioListener.Volume, 0.3f, 0.9f);
        Pass(0.6f);
        Assert.Equal(1f, AudioListener.Volume, 3);
        Assert.Equal(0, AdsManager.totalRewardSuccess);
    }

    // Closing an ad gives back the time scale the game had when it began (a paused level stays paused).
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Close_RestoresTheTimeScaleOfTheStart(float before)
    {
        StartAds();
        Time.TimeScale = before;
        AdsManager.ShowVideoReward(Record, "gameover_continue", "default");
        Assert.Equal(0f, Time.TimeScale);
        TapClose();
        Assert.Equal(before, Time.TimeScale);
    }

    // Nothing filled: the caller hears "not available" with its toast; loads are retried three times 15 s apart.
    [Fact]
    public void NoFill_NotAvailable_ThreeRetries15sApart()
    {
        Settings.house.rewarded.fillRate = 0f;
        StartAds();
        AdsManager.ShowVideoReward(Record, "lucky_spin", "default");
        Assert.Equal([(AdEvent.ShowNotAvailable, AdType.Reward)], Answers);
        Assert.Contains("Video not ready, please try again...!", Toasts);
        Assert.Equal(1, Loads());
        Pass(13.5f);
        Assert.Equal(1, Loads());
        Pass(1f);
        Assert.Equal(2, Loads());
        Pass(60f);
        Assert.Equal(4, Loads());
    }

    // A rewarded show that fails with the network's code 520 answers the caller once: no internet.
    [Fact]
    public void ShowFailing520_AnswersNoInternetOnce()
    {
        StartAds();
        HouseAdNetwork.Offline = true;
        AdsManager.ShowVideoReward(Record, "free_gift", "default");
        Assert.Equal([(AdEvent.ShowNoInternet, AdType.Reward)], Answers);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains("ad_reward_showfailed", Events);
    }

    // Offline from the start nothing loads: the caller hears "not available", and nothing is granted.
    [Fact]
    public void OfflineFromStart_NothingLoads()
    {
        Settings.house.offline = true;
        StartAds();
        AdsManager.ShowVideoReward(Record, "free_gift", "default");
        Assert.Equal([(AdEvent.ShowNotAvailable, AdType.Reward)], Answers);
        Assert.False(Card.IsPresenting);
        Assert.Equal("None", AdsManager.InternetStatus);
    }

    // A card that leaves the screen without a close does not strand the game: it resumes and the caller hears ShowFailed.
    [Fact]
    public void CardGoneWithoutClose_ResumesAndAnswersShowFailed()
    {
        StartAds();
        AdsManager.ShowVideoReward(Record, "win_claim_reward", "default");
        Card.SceneObject.SetActive(false);
        Pass(0.1f);
        Assert.Equal([(AdEvent.ShowFailed, AdType.Reward)], Answers);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AdsManager.IsPausedByAd);
    }

    // Two start-ups asked for before the first finished start the networks once.
    [Fact]
    public void DOInit_Twice_StartsTheNetworksOnce()
    {
        Game.Ads.StartCoroutine(AdsManager.DOInit());
        Game.Ads.StartCoroutine(AdsManager.DOInit());
        Pass(1f);
        Assert.True(AdsManager.IsInit);
        Assert.Single(Logged, l => l.Text == "[AdsManager] Init IRON");
        Assert.Single(Logged, l => l.Text.StartsWith("IRON InitVideoRewarded", StringComparison.Ordinal));
    }

    // An interstitial answers ShowSuccess when displayed; its close button appears after 3 s; pacing runs from its close.
    [Fact]
    public void Interstitial_CloseAfterThreeSeconds_PacingFromClose()
    {
        StartAds();
        AdsManager.ShowInterstitial(Record, "Pause_Home", "default", false);
        Assert.Equal([(AdEvent.ShowSuccess, AdType.Inter)], Answers);
        Assert.Equal(["ad_inter_show", "ad_inter_showstart", "ad_inter_showsuccess"], Events.Where(e => e.StartsWith("ad_inter_show", StringComparison.Ordinal)));
        Assert.Equal(["af_inters_ad_eligible", "af_inters_api_called", "af_inters_displayed", "ad_inter"], Attribution.Where(a => a.Contains("inter", StringComparison.Ordinal)));
        Card.Close();
        Assert.True(Card.IsPresenting);
        Pass(2.9f);
        Assert.False(Card.closeButton!.SceneObject.ActiveSelf);
        Pass(0.2f);
        TapClose();
        Assert.False(Card.IsPresenting);
        Pass(10f);
        AdsManager.ShowInterstitial(Record, "Back", "default", false);
        Assert.Equal((AdEvent.ShowNotTime, AdType.Inter), Answers[^1]);
        Pass(5.5f);
        AdsManager.ShowInterstitial(Record, "Back", "default", false);
        Assert.Equal((AdEvent.ShowSuccess, AdType.Inter), Answers[^1]);
    }

    // Three interstitials in a row turn the fourth request into a rewarded video; the caller sees type Reward.
    [Fact]
    public void RatioRule_FourthInterstitialIsARewardedVideo()
    {
        StartAds();
        for (int i = 0; i < 3; i++)
        {
            AdsManager.ShowInterstitial(Record, "Next", "default", true);
            Pass(3.2f);
            TapClose();
            Pass(1f);
        }
        AdsManager.ShowInterstitial(Record, "Next", "default", true);
        Assert.Equal(HouseAdKind.Rewarded, Card.Showing!.Kind);
        Pass(5.2f);
        Assert.Equal((AdEvent.ShowSuccess, AdType.Reward), Answers[^1]);
    }

    // A VIP player gets ShowNotTime for interstitials but still watches rewarded videos.
    [Fact]
    public void Vip_BlocksInterstitialsOnly()
    {
        StartAds();
        User.isVIP = true;
        AdsManager.ShowInterstitial(Record, "Pause_Home", "default", true);
        AdsManager.ShowVideoReward(Record, "rw_get_free_hint", "default");
        Assert.Equal([(AdEvent.ShowNotTime, AdType.Inter)], Answers);
        Assert.True(Card.IsPresenting);
    }

    // With MAX in use nothing is ever shown and the game is never paused.
    [Fact]
    public void Max_NeverShows()
    {
        Game.Ads.adsNetWork = new() { AdMediation.MAX };
        StartAds();
        AdsManager.ShowVideoReward(Record, "rw_get_free_hint", "default");
        AdsManager.ShowInterstitial(Record, "Pause_Home", "default", true);
        Assert.Equal([(AdEvent.ShowNotAvailable, AdType.Reward), (AdEvent.ShowNotAvailable, AdType.Inter)], Answers);
        Assert.False(Card.IsPresenting);
        Assert.Equal(1f, Time.TimeScale);
    }

    // Escape works as the close button, only once that button is shown.
    [Fact]
    public void Escape_ClosesTheCardWhenItsCloseButtonShows()
    {
        StartAds();
        AdsManager.ShowInterstitial(Record, "Pause_Home", "default", false);
        Fingers.PressKey(Key.Escape);
        Pass(0.1f);
        Assert.True(Card.IsPresenting);
        Pass(3f);
        Fingers.PressKey(Key.Escape);
        Pass(0.1f);
        Assert.False(Card.IsPresenting);
    }

    // App keys and unit ids never reach the log in full.
    [Fact]
    public void Keys_AreRedactedInTheLog()
    {
        StartAds();
        AdsManager.ShowVideoReward(Record, "rw_get_free_hint", "default");
        Assert.DoesNotContain(Logged, l => l.Text.Contains(Settings.ironAndroidAppKey, StringComparison.Ordinal));
        Assert.Contains(Logged, l => l.Text.Contains(LogRedaction.Redact(Settings.ironAndroidAppKey), StringComparison.Ordinal));
    }

    // With the test switch on, AdMob loads from the network's test units whatever the settings hold.
    [Fact]
    public void TestForceBackup_UsesTheTestUnits()
    {
        Game.Ads.testForceBackup = true;
        AdmobHelper.InitInter();
        AdmobHelper.InitReward();
        Assert.Equal(HouseAdNetwork.TestUnit(HouseAdKind.Interstitial), AdmobHelper.interstitial!.UnitId);
        Assert.Equal(HouseAdNetwork.TestUnit(HouseAdKind.Rewarded), AdmobHelper.rewardedAd!.UnitId);
    }

    // Without a facade, the start-up makes one from its template, with its network and adapters.
    [Fact]
    public void DOInit_WithoutAFacade_MakesOne()
    {
        SceneObject.Destroy(Game.Ads.SceneObject);
        Pass(0.1f);
        Assert.Null(AdsManager.instance);
        var runner = new SceneObject("Runner").AddComponent<RoutineRunner>();
        runner.StartCoroutine(AdsManager.DOInit());
        Pass(1f);
        Assert.NotNull(AdsManager.instance);
        Assert.True(AdsManager.IsInit);
    }

    private int Loads() => Logged.Count(l => l.Text == "IRON Reward Load");
}
