namespace PosePatrol.Engine.Tests.Tweening;

public class TweenTimeTests : TweenTestBase
{
    // A linear float reaches the value matching the time played, and its end exactly.
    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 10f)]
    public void Float_FollowsTime(float seconds, float expected)
    {
        float value = -1;
        Tween.Float(0, 10, 1f, v => value = v).SetEase(Ease.Linear);
        Advance(seconds);
        Assert.Equal(expected, value, 3);
    }

    // With time scale 0 a scaled tween stands still while an unscaled one runs on.
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 6f)]
    public void TimeScaleZero_StopsOnlyScaled(bool unscaled, float expected)
    {
        float value = 0;
        Tween.Float(0, 10, 1f, v => value = v).SetEase(Ease.Linear).SetUpdate(unscaled);
        Time.TimeScale = 0f;
        Advance(0.6f);
        Assert.Equal(expected, value, 3);
    }

    // The delay runs on the tween's own clock: a scaled delay waits through time scale 0.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Delay_CountsOnTheTweensTime(bool unscaled, bool fired)
    {
        bool called = false;
        Tween.DelayedCall(0.5f, () => called = true, unscaled);
        Time.TimeScale = 0f;
        Advance(1f);
        Assert.Equal(fired, called);
    }

    // OnStart fires once, at the end of the delay, not before; the value holds still until then.
    [Fact]
    public void Delay_ThenStartCallback()
    {
        int starts = 0;
        float value = -1;
        Tween.Float(0, 10, 1f, v => value = v).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);
        Advance(0.4f);
        Assert.Equal((0, -1f), (starts, value));
        Advance(0.6f);
        Assert.Equal(1, starts);
        Assert.Equal(5f, value, 3);
        Advance(1f);
        Assert.Equal(1, starts);
    }

    // Loops: restart jumps back to the start, yoyo plays backwards; the end value of the last loop stays.
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 2, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 2, 1.2f, 8f)]
    [InlineData(LoopType.Restart, 2, 1.2f, 2f)]
    [InlineData(LoopType.Restart, 2, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 3f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 5f, 10f)]
    public void Loops_RestartAndYoyo(LoopType type, int loops, float seconds, float expected)
    {
        float value = -1;
        Tween.Float(0, 10, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type);
        Advance(seconds);
        Assert.Equal(expected, value, 3);
    }

    // A tween with -1 loops never completes.
    [Fact]
    public void Loops_MinusOneRunsForever()
    {
        int completes = 0;
        var t = Tween.Float(0, 1, 0.3f, _ => { }).SetLoops(-1).OnComplete(() => completes++);
        Advance(30f);
        Assert.True(t.IsActive);
        Assert.Equal(0, completes);
    }

    // Callbacks: start once, update each step, complete once after the last loop, then kill once.
    [Fact]
    public void Callbacks_OrderAndCounts()
    {
        var log = new List<string>();
        Tween.Float(0, 1, 0.2f, _ => { }).SetLoops(2)
            .OnStart(() => log.Add("start")).OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Advance(1f);
        Assert.Equal(new[] { "start", "update", "update", "update", "update", "complete", "kill" }, log);
    }

    // A tween made inside a tween callback starts at the next update, not in the same one.
    [Fact]
    public void TweenMadeDuringUpdate_StartsNextUpdate()
    {
        float inner = -1;
        Tween.DelayedCall(0.1f, () => Tween.Float(0, 10, 1f, v => inner = v).SetEase(Ease.Linear));
        Host.Step(0.1f);
        Assert.Equal(-1f, inner);
        Host.Step(0.1f);
        Assert.Equal(1f, inner, 3);
    }

    // Pause holds the value; Play resumes from there.
    [Fact]
    public void PauseAndPlay()
    {
        float value = 0;
        var t = Tween.Float(0, 10, 1f, v => value = v).SetEase(Ease.Linear);
        Advance(0.3f);
        t.Pause();
        Advance(0.5f);
        Assert.Equal(3f, value, 3);
        Assert.False(t.IsPlaying);
        t.Play();
        Advance(0.2f);
        Assert.Equal(5f, value, 3);
    }

    // A counting number reports each whole number once and ends on the end value.
    [Fact]
    public void Int_ReportsChangesOnly()
    {
        var seen = new List<int>();
        Tween.Int(0, 4, 0.4f, seen.Add).SetEase(Ease.Linear);
        Advance(1f, 0.05f);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, seen);
    }

    // To reads its start value when the delay ends, not when it is made.
    [Fact]
    public void To_ReadsStartAfterDelay()
    {
        float field = 0;
        Tween.To(() => field, v => field = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        field = 4;
        Advance(1f);
        Assert.Equal(7f, field, 3);
    }
}
