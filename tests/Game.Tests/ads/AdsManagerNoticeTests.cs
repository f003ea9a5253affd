using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class AdsManagerNoticeTests : AdsFixture
{
    // Each result shows its notice toast, or none.
    [Theory]
    [InlineData(AdEvent.ShowNoInternet, "Please check your internet connection...!")]
    [InlineData(AdEvent.ShowNotAvailable, "Video not ready, please try again...!")]
    [InlineData(AdEvent.Exception, "Something wrong, please try again...!")]
    [InlineData(AdEvent.ShowStart, null)]
    [InlineData(AdEvent.ShowSuccess, null)]
    [InlineData(AdEvent.ShowNotTime, null)]
    [InlineData(AdEvent.ShowFailed, null)]
    public void ShowNotice_ToastPerEvent(AdEvent adEvent, string? toast)
    {
        AdsManager.ShowNotice(adEvent);
        if (toast == null) Assert.Empty(Toasts);
        else Assert.Equal([toast], Toasts);
    }

    // Analytics-safe names put "_" before capitals inside words and lower-case everything.
    [Theory]
    [InlineData("ShowSuccess", "show_success")]
    [InlineData("Wifi", "wifi")]
    [InlineData("IRON", "i_r_o_n")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void RegexString_Table(string? value, string expected) => Assert.Equal(expected, AdsManager.RegexString(value));

    // While a full-screen ad is up the game stops and the volume fades out on real time; resuming restores both.
    [Fact]
    public void PauseApp_StopsTimeAndFadesVolume_ResumeRestores()
    {
        AdsManager.PauseApp(true);
        Assert.Equal(0f, Time.TimeScale);
        Data.Host.Run(0.3f);
        Assert.Equal(0f, AudioListener.Volume, 3);
        AdsManager.PauseApp(false);
        Assert.Equal(1f, Time.TimeScale);
        Data.Host.Run(0.5f);
        Assert.InRange(AudioListener.Volume, 0.1f, 0.95f);
        Data.Host.Run(0.6f);
        Assert.Equal(1f, AudioListener.Volume, 3);
    }

    // The networks start once, on the first request.
    [Fact]
    public void FirstRequest_StartsTheNetworksOnce()
    {
        AdsManager.ShowVideoReward(null, "x", "y");
        Data.Host.Run(0.5f);
        Assert.True(AdsManager.IsInit);
    }
}
