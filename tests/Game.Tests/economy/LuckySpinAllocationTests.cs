using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A spin makes no garbage: once warm, from the press to the moment its reward is posted, no frame allocates.
public sealed class LuckySpinAllocationTests : IDisposable
{
    private readonly LuckySpinFixture _game = new();

    public void Dispose() => _game.Dispose();

    // A free spin (its cool-down counting) and a spin for a video, each after a warm-up spin.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Spin_AllocatesNothingFromPressToPayout(bool free)
    {
        // The game's side only: videos answer at once, nothing is recorded.
        RewardAds.Video = (onResult, _, _) => onResult?.Invoke(AdEvent.ShowSuccess, AdType.Reward);
        RewardAds.Notice = _ => { };
        for (int s = 0; s < 3600; s++) SpinTimeText.Of(s);
        SpinAndClose(free: false);
        SpinAndClose(free: false);
        if (free) _game.User.RemainSpinTime = -1;
        var posted = 0;
        EventDispatcher.instance!.RegisterListener(EventID.OnShowRewardPopup, _ => posted++);
        var press = EconomyFixture.PixelOf(EconomyFixture.ButtonAt(_game.Spin.anim!.Transform, free ? "Content/FreeSpin" : "Content/AdsSpin"));
        long before = GC.GetAllocatedBytesForCurrentThread(), measured = 0;
        _game.Input.Down(press);
        _game.Frame(3);
        _game.Input.Up();
        int frames = 0;
        // Up to the frame that posts the reward; the popup's own show starts there.
        while (frames++ < 2000)
        {
            _game.Frame();
            if (posted > 0) break;
            measured = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(1, posted);
        Assert.InRange(frames, (int)((_game.Spin.timeSpin + LuckySpin.PayoutDelay) * 60) - 10, 2000);
        Assert.Equal(0, measured);
    }

    private void SpinAndClose(bool free)
    {
        if (free) _game.PressFreeSpin();
        else _game.PressVideoSpin();
        _game.RunSpin();
        _game.Popup.Ins_BtnCloseClick();
        _game.Run(0.5f);
    }
}
