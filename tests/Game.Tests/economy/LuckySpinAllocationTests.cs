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
        // The start-up's worker results reach the main thread whenever the worker is done, which
        // on a busy machine can be in the middle of the spin: they are the start-up's, not the spin's.
        _game.SettleStartup();
        if (free) _game.User.RemainSpinTime = -1;
        var posted = 0;
        EventDispatcher.instance!.RegisterListener(EventID.OnShowRewardPopup, _ => posted++);
        var press = EconomyFixture.PixelOf(EconomyFixture.ButtonAt(_game.Spin.anim!.Transform, free ? "Content/FreeSpin" : "Content/AdsSpin"));
        var meter = new FrameBytes(_game);
        _game.Input.Down(press);
        for (int i = 0; i < 3; i++) meter.Frame();
        _game.Input.Up();
        // Up to the frame that posts the reward; the popup's own show starts there.
        while (meter.Frames < 2000)
        {
            long bytes = meter.Frame();
            if (posted > 0)
            {
                meter.Discount(bytes);
                break;
            }
        }
        Assert.Equal(1, posted);
        Assert.InRange(meter.Frames - 3, (int)((_game.Spin.timeSpin + LuckySpin.PayoutDelay) * 60) - 10, 2000);
        Assert.True(meter.Total == 0, $"{meter.Total} B from the press to the payout, the first {meter.FirstBytes} B in frame {meter.FirstFrame} after the press began");
    }

    private void SpinAndClose(bool free)
    {
        if (free) _game.PressFreeSpin();
        else _game.PressVideoSpin();
        _game.RunSpin();
        _game.Popup.Ins_BtnCloseClick();
        _game.Run(0.5f);
    }

    // Bytes the main thread allocates inside the game's frames only, so nothing the test does in
    // between is counted.
    private sealed class FrameBytes(LuckySpinFixture game)
    {
        public int Frames { get; private set; }

        public long Total { get; private set; }

        public int FirstFrame { get; private set; } = -1;

        public long FirstBytes { get; private set; }

        public long Frame()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Frames++;
            Total += bytes;
            if (bytes != 0 && FirstFrame < 0)
            {
                FirstFrame = Frames;
                FirstBytes = bytes;
            }
            return bytes;
        }

        // The last frame is left out (the popup's show starts in it).
        public void Discount(long bytes)
        {
            Total -= bytes;
            if (FirstFrame == Frames) FirstFrame = -1;
        }
    }
}
