using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class TimerTextTests
{
    // The countdown text drops whole hours and shows minutes and seconds as two digits each.
    [Theory]
    [InlineData(0, "00 : 00")]
    [InlineData(-4, "00 : 00")]
    [InlineData(5, "00 : 05")]
    [InlineData(20, "00 : 20")]
    [InlineData(75, "01 : 15")]
    [InlineData(600, "10 : 00")]
    [InlineData(3725, "02 : 05")]
    public void Format_Table(int seconds, string expected) => Assert.Equal(expected, UIInGame.FormatTime(seconds));

    // The same second gives the same text object: a running countdown builds no new strings.
    [Fact]
    public void Format_SameSecond_SameString() => Assert.Same(UIInGame.FormatTime(75), UIInGame.FormatTime(75));
}

public sealed class UIInGameCountdownTests : HudFixture
{
    // Warning from warningTimePercent of the level time, highlight from half time, ticks at 5..0 and the officer called once at 0.
    [Theory]
    [InlineData(20, 30f, 6, 10)]
    [InlineData(25, 30f, 7, 12)]
    [InlineData(20, 50f, 10, 10)]
    public void Countdown_Thresholds(int levelTime, float percent, int warningAt, int highlightAt)
    {
        DataManager.GameConfig!.warningTimePercent = percent;
        int warnedAt = -1, highlightedAt = -1;
        var ticks = Record(EventID.TikTakEvent, () => Hud.currentTime);
        var calls = Record(EventID.OnReadyToCheckGameComplete, () => Hud.currentTime);
        StartLevel(levelTime);
        for (int frame = 0; frame < (levelTime + 1) * 60; frame++)
        {
            Frame();
            if (warnedAt < 0 && Hud.readyWarning) warnedAt = Hud.currentTime;
            if (highlightedAt < 0 && Hud.animateHint) highlightedAt = Hud.currentTime;
        }
        Assert.Equal(warningAt, warnedAt);
        Assert.Equal(highlightAt, highlightedAt);
        Assert.Equal([5, 4, 3, 2, 1, 0], ticks);
        Assert.Equal([0], calls);
    }

    // The text shows the seconds left and "00 : 00" at the end, when the warning and the hint button go.
    [Fact]
    public void Countdown_TextAndTimeUpLook()
    {
        StartLevel(20);
        Frame();
        Assert.Equal("00 : 20", Hud.levelTime!.Value);
        Run(3f);
        Assert.Equal("00 : 17", Hud.levelTime.Value);
        Run(17.1f);
        Assert.Equal("00 : 00", Hud.levelTime.Value);
        Assert.False(Hud.warningObj!.ActiveSelf);
        Assert.False(Hud.hintButtonAnimator!.SceneObject.ActiveSelf);
        Assert.False(Hud.readyWarning || Hud.animateHint);
    }

    // The warning blinks while the warning is on: shown part of the time, hidden part of the time.
    [Fact]
    public void WarningBlink_AlternatesWhileWarning()
    {
        StartLevel(20);
        Run(14.2f);
        int shown = 0, hidden = 0;
        for (int i = 0; i < 90; i++)
        {
            Frame();
            if (Hud.warningObj!.ActiveSelf) shown++; else hidden++;
        }
        Assert.True(Hud.readyWarning);
        Assert.InRange(shown, 20, 70);
        Assert.InRange(hidden, 20, 70);
    }

    // A revive restarts the countdown with the bonus seconds, and time-up calls the officer again.
    [Fact]
    public void Revive_RestartsWithBonusSeconds()
    {
        var calls = Record(EventID.OnReadyToCheckGameComplete, () => Hud.currentTime);
        StartLevel(20);
        Run(20.1f);
        EventDispatcher.instance!.PostEvent(EventID.OnFailLevel);
        EventDispatcher.instance!.PostEvent(EventID.OnWatchAdsToContinue, DataManager.GameConfig!.timeBonusByAds);
        Assert.Equal(10, Hud.currentTime);
        Assert.Equal(10, Hud.levelTimeValue);
        Run(9.5f);
        Assert.Single(calls);
        Run(0.6f);
        Assert.Equal(2, calls.Count);
    }

    // A pass or a fail stops the countdown and shows the matching stamp.
    [Theory]
    [InlineData(EventID.OnLevelPass, "right")]
    [InlineData(EventID.OnFailLevel, "wrong")]
    public void Verdict_StopsCountdownAndStamps(EventID verdict, string stamp)
    {
        StartLevel(20);
        Run(3.1f);
        EventDispatcher.instance!.PostEvent(verdict);
        int left = Hud.currentTime;
        Run(3f);
        Assert.Equal(left, Hud.currentTime);
        Assert.True(Hud.resultImg!.SceneObject.ActiveSelf);
        Assert.Equal(stamp, Path.GetFileNameWithoutExtension(Hud.resultImg.Sprite!.Path));
        Assert.Equal(1f, Hud.resultImg.Transform.LocalScale.X, 2);
    }

    // The pause button stops the countdown and the time scale; the resume button restores both.
    [Fact]
    public void PauseAndResume_StopAndRestoreCountdownAndTimeScale()
    {
        StartLevel(20);
        Run(2.5f);
        Hud.pauseButton!.Press();
        Assert.Equal(GameState.Pause, GameStateManager.CurrentState);
        Assert.Equal(0f, Time.TimeScale);
        int left = Hud.currentTime;
        Run(4f);
        Assert.Equal(left, Hud.currentTime);
        Assert.True(Hud.resumeButton!.SceneObject.ActiveSelf);
        Hud.resumeButton.Press();
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Assert.Equal(1f, Time.TimeScale);
        Run(2f);
        Assert.Equal(left - 2, Hud.currentTime);
    }
}
