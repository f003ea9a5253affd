using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class LuckySpinTimerTests : IDisposable
{
    private readonly LuckySpinFixture _game = new();

    public void Dispose() => _game.Dispose();

    private const int Interval = 10800;

    // The timer shows minutes and seconds of what is left, whole hours dropped.
    [Theory]
    [InlineData(3725, "2m : 5s")]
    [InlineData(59, "0m : 59s")]
    [InlineData(0, "0m : 0s")]
    [InlineData(10799, "59m : 59s")]
    public void TimerText_DropsWholeHours(int seconds, string shown)
    {
        Assert.Equal(shown, SpinTimeText.Of(seconds));
        Assert.Same(SpinTimeText.Of(seconds), SpinTimeText.Of(seconds));
    }

    // The first visit ever offers a free spin; using it starts the cool-down, during which the
    // button tells how many seconds are left.
    [Fact]
    public void FirstVisit_OffersAFreeSpin()
    {
        Assert.Equal("Spin Now", _game.TimerText);
        Assert.False(_game.TimerIconShown);
        Assert.Equal(-1, _game.User.RemainSpinTime);
        _game.PressFreeSpin();
        Assert.True(_game.Spin.isSpinning);
        Assert.Equal(Interval, _game.User.RemainSpinTime);
        _game.Frame();
        Assert.True(_game.TimerIconShown);
        Assert.Equal(SpinTimeText.Of(Interval), _game.TimerText);
        _game.RunSpin();
        _game.Popup.Ins_BtnCloseClick();
        _game.Run(0.5f);
        int left = _game.User.RemainSpinTime;
        _game.PressFreeSpin();
        Assert.Equal($"Free spin will be availble in: {left} seconds", Assert.Single(_game.Toasts));
        Assert.False(_game.Spin.isSpinning);
    }

    // Away from the screen the cool-down goes on in whole seconds: back before it ends, the
    // countdown resumes with what was left less the time away; back after, a free spin waits.
    [Theory]
    [InlineData(1000.7, false)]
    [InlineData(Interval + 50, true)]
    public void LeavingAndComingBack_CountsTheTimeAway(double away, bool ready)
    {
        _game.PressFreeSpin();
        _game.RunSpin();
        _game.Popup.Ins_BtnCloseClick();
        _game.Run(0.5f);
        _game.PressBack();
        Assert.Equal(GameState.Idle, GameStateManager.CurrentState);
        int left = _game.User.RemainSpinTime;
        _game.Run(3f);
        Assert.Equal(left, _game.User.RemainSpinTime);
        _game.Calendar.Advance(TimeSpan.FromSeconds(away));
        _game.Open();
        if (ready)
        {
            Assert.Equal(-1, _game.User.RemainSpinTime);
            Assert.Equal("Spin Now", _game.TimerText);
            return;
        }
        int expected = left - (int)away;
        Assert.InRange(_game.User.RemainSpinTime, expected - 1, expected);
        Assert.Equal(SpinTimeText.Of(_game.User.RemainSpinTime), _game.TimerText);
        Assert.True(_game.TimerIconShown);
    }

    // The leave time reaches the save, so the cool-down also goes on while the game is closed.
    [Fact]
    public void CoolDown_SurvivesARestart()
    {
        _game.PressFreeSpin();
        _game.RunSpin();
        _game.Popup.Ins_BtnCloseClick();
        _game.Run(0.5f);
        _game.PressBack();
        DataManager.Save(true);
        int left = _game.User.RemainSpinTime;
        _game.Reboot();
        _game.Calendar.Advance(TimeSpan.FromSeconds(600));
        GameStateManager.Idle();
        _game.Open();
        Assert.InRange(_game.User.RemainSpinTime, left - 601, left - 600);
    }

    // However often the screen is filled, one countdown runs: ten seconds take ten off.
    [Fact]
    public void OneCountdown_WhateverTheFills()
    {
        _game.PressFreeSpin();
        _game.RunSpin();
        _game.Popup.Ins_BtnCloseClick();
        _game.Run(0.5f);
        _game.PressBack();
        _game.Open();
        _game.Spin.FillData();
        _game.Spin.FillData();
        int left = _game.User.RemainSpinTime;
        _game.Run(10f);
        Assert.InRange(left - _game.User.RemainSpinTime, 9, 10);
    }

    // The countdown shows 0m : 0s for its last second, then "Spin Now".
    [Fact]
    public void Countdown_EndsInSpinNow()
    {
        _game.PressFreeSpin();
        _game.RunSpin();
        _game.Popup.Ins_BtnCloseClick();
        _game.Run(0.5f);
        _game.PressBack();
        _game.User.RemainSpinTime = 2;
        _game.Open();
        Assert.Equal("0m : 2s", _game.TimerText);
        _game.Run(2f);
        Assert.Equal("0m : 0s", _game.TimerText);
        _game.Run(1f);
        Assert.Equal("Spin Now", _game.TimerText);
        Assert.Equal(-1, _game.User.RemainSpinTime);
        Assert.False(_game.TimerIconShown);
    }
}
