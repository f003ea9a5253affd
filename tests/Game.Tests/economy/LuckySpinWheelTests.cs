using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class LuckySpinWheelTests : IDisposable
{
    private readonly LuckySpinFixture _game = new();

    public void Dispose() => _game.Dispose();

    // The turn is 11 full turns less 45° per segment to the result, counted by index in wheel order;
    // landing on the same segment turns exactly 3960°.
    [Theory]
    [InlineData(6, 1, 3825)]
    [InlineData(0, 0, 3960)]
    [InlineData(0, 7, 3645)]
    [InlineData(3, 4, 3915)]
    [InlineData(7, 0, 3915)]
    public void Spin_TurnsByElevenTurnsLessTheAdvance(int from, int to, int degrees)
    {
        _game.Spin.currentReward = _game.Segments[from];
        _game.NextDrawOn(to);
        _game.PressFreeSpin();
        Assert.True(_game.Spin.isSpinning);
        Assert.Equal(degrees, _game.Spin.targetAngle);
        Assert.Same(_game.Segments[to], _game.Spin.currentReward);
    }

    // However the wheel was turned, the segment under the pointer when it stops is the one the
    // draw chose, the one the popup then offers a second after the stop.
    [Fact]
    public void SeededSpins_StopWithTheResultUnderThePointer()
    {
        Assert.Same(_game.Segments[0], _game.UnderPointer());
        _game.VideoAnswer = AdEvent.ShowSuccess;
        var done = _game.Record(EventID.OnSpinDone);
        for (int spin = 0; spin < 6; spin++)
        {
            _game.PressVideoSpin();
            var result = _game.Spin.currentReward!;
            _game.Run(_game.Spin.timeSpin - 0.2f);
            Assert.True(_game.Spin.isSpinning);
            _game.Run(0.5f);
            Assert.False(_game.Spin.isSpinning);
            Assert.Same(result, _game.UnderPointer());
            Assert.Same(result, done[^1]);
            Assert.Null(_game.Popup.Current);
            _game.Run(LuckySpin.PayoutDelay);
            Assert.Same(result, _game.Popup.Current);
            _game.Popup.Ins_BtnCloseClick();
            _game.Run(0.5f);
        }
        Assert.Equal(6, _game.User.TotalSpinTime);
    }

    // Over 100,000 seeded draws each segment comes up within one point of its weight; a draw of
    // exactly 1 (above the single-precision sum of the weights) lands on the last segment.
    [Fact]
    public void Draws_FollowTheWeights()
    {
        GameRandom.Reset(2024);
        var counts = new int[8];
        const int n = 100_000;
        for (int i = 0; i < n; i++) counts[_game.Spin.GetRandomGift().index]++;
        for (int i = 0; i < 8; i++) Assert.InRange((double)counts[i] / n, _game.Spin.probabilities[i] - 0.01, _game.Spin.probabilities[i] + 0.01);
        Assert.Equal(7, WheelMath.Pick(1f, _game.Spin.probabilities));
        Assert.Equal(0, WheelMath.Pick(0f, _game.Spin.probabilities));
        _game.Spin.draw = () => 1f;
        Assert.Same(_game.Segments[7], _game.Spin.GetRandomGift());
    }

    // While the wheel turns, and in the second before its reward shows, both spin buttons and the
    // back button only ask the player to wait.
    [Fact]
    public void DuringASpin_EveryButtonSaysWait()
    {
        _game.VideoAnswer = AdEvent.ShowSuccess;
        _game.PressFreeSpin();
        _game.PressFreeSpin();
        _game.PressVideoSpin();
        _game.PressBack();
        Assert.Equal(new[] { LuckySpin.PleaseWait, LuckySpin.PleaseWait, LuckySpin.PleaseWait }, _game.Toasts);
        Assert.Empty(_game.Videos);
        _game.Run(_game.Spin.timeSpin);
        Assert.False(_game.Spin.isSpinning);
        _game.PressBack();
        Assert.Equal(4, _game.Toasts.Count);
        Assert.Equal(GameState.LuckySpin, GameStateManager.CurrentState);
        _game.Run(1.5f);
        Assert.NotNull(_game.Popup.Current);
    }

    // A spin by video happens only when the video was watched; the free-spin timer is untouched.
    [Theory]
    [InlineData(AdEvent.ShowSuccess, true)]
    [InlineData(AdEvent.ShowNotAvailable, false)]
    [InlineData(AdEvent.Cancel, false)]
    public void VideoSpin_OnlyWhenWatched(AdEvent outcome, bool spins)
    {
        _game.VideoAnswer = outcome;
        _game.PressVideoSpin();
        Assert.Equal(new[] { "lucky_spin/default" }, _game.Videos);
        Assert.Equal(spins, _game.Spin.isSpinning);
        Assert.Equal(new[] { outcome }, _game.Notices);
        Assert.Equal(-1, _game.User.RemainSpinTime);
    }

    // The back button returns to Idle and hides the screen; Escape does the same on the desktop,
    // but not while a popup is up.
    [Fact]
    public void Back_ReturnsToIdle()
    {
        _game.ShowReward(EconomyFixture.Segment(LuckyRewardsTypes.Coins, 10));
        _game.Input.PressKey(Key.Escape);
        _game.Run(0.5f);
        Assert.Equal(GameState.LuckySpin, GameStateManager.CurrentState);
        _game.Popup.Ins_BtnCloseClick();
        _game.Run(0.5f);
        _game.Input.PressKey(Key.Escape);
        _game.Run(0.5f);
        Assert.Equal(GameState.Idle, GameStateManager.CurrentState);
        Assert.Equal(UIAnimStatus.IsHide, _game.Spin.anim!.Status);
    }
}
