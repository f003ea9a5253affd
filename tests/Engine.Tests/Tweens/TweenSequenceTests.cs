namespace PosePatrol.Engine.Tests.Tweening;

public class TweenSequenceTests : TweenTestBase
{
    // Appended tweens play one after the other, each starting from where the one before ended.
    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 7.5f)]
    [InlineData(3f, 5f)]
    public void Append_PlaysInOrder(float seconds, float expected)
    {
        float field = 0;
        Tween.Sequence()
            .Append(Tween.To(() => field, v => field = v, 10f, 1f).SetEase(Ease.Linear))
            .Append(Tween.To(() => field, v => field = v, 5f, 1f).SetEase(Ease.Linear));
        Advance(seconds);
        Assert.Equal(expected, field, 3);
    }

    // Join runs beside the last one, Insert at its time, intervals and callbacks take their place.
    [Fact]
    public void JoinInsertIntervalCallback()
    {
        float a = 0, b = 0, c = 0;
        var calls = new List<float>();
        var seq = Tween.Sequence()
            .PrependInterval(0.5f)
            .Append(Tween.Float(0, 1, 1f, v => a = v).SetEase(Ease.Linear))
            .Join(Tween.Float(0, 2, 1f, v => b = v).SetEase(Ease.Linear))
            .AppendInterval(1f)
            .AppendCallback(() => calls.Add((float)Time.TimeSinceStart))
            .Insert(0f, Tween.Float(0, 3, 0.5f, v => c = v).SetEase(Ease.Linear));
        Assert.Equal(2.5f, seq.Duration, 4);
        Advance(1f);
        Assert.Equal((0.5f, 1f, 3f), (a, b, c));
        Advance(1.4f);
        Assert.Empty(calls);
        Advance(0.1f);
        Assert.Single(calls);
        Assert.False(seq.IsActive);
    }

    // A restart loop of a sequence plays its children again, firing their callbacks each loop.
    [Fact]
    public void Loops_ReplayChildren()
    {
        int childCompletes = 0, seqCompletes = 0;
        float value = 0;
        Tween.Sequence()
            .Append(Tween.Float(0, 1, 0.5f, v => value = v).SetEase(Ease.Linear).OnComplete(() => childCompletes++))
            .AppendInterval(0.5f)
            .SetLoops(3)
            .OnComplete(() => seqCompletes++);
        Advance(1.2f);
        Assert.Equal(0.4f, value, 3);
        Advance(2f);
        Assert.Equal((3, 1), (childCompletes, seqCompletes));
    }

    // Killing a sequence kills its children; a child joined to a sequence is not run by the manager.
    [Fact]
    public void Kill_TakesTheChildren()
    {
        float value = 0;
        var child = Tween.Float(0, 10, 1f, v => value = v).SetEase(Ease.Linear);
        var seq = Tween.Sequence().AppendInterval(1f).Append(child).SetId("seq");
        Advance(0.5f);
        Assert.Equal(0f, value);
        Assert.Equal(1, Tweens.Kill("seq"));
        Assert.False(child.IsActive);
        Assert.Equal(0, Host.Tweens.ActiveCount);
        Assert.False(seq.IsPlaying);
    }

    // A tween that already runs, or loops forever, cannot join a sequence.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Adopt_RejectsRunningOrEndless(bool running, bool endless)
    {
        var t = Tween.Float(0, 1, 1f, _ => { });
        if (endless) t.SetLoops(-1);
        if (running) Advance(0.1f);
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(t));
    }

    // A sequence nests inside another and runs on the outer one's clock (here unscaled, time scale 0).
    [Fact]
    public void Nested_OnOuterClock()
    {
        float value = 0;
        var inner = Tween.Sequence()
            .Append(Tween.Float(0, 1, 0.5f, v => value = v).SetEase(Ease.Linear))
            .Append(Tween.Float(1, 3, 0.5f, v => value = v).SetEase(Ease.Linear));
        var outer = Tween.Sequence().SetId("outer").SetUpdate(true).AppendInterval(0.5f).Append(inner);
        Time.TimeScale = 0f;
        Advance(1.2f);
        Assert.Equal(1.8f, value, 3);
        Assert.True(Tweens.IsTweening("outer"));
        Advance(0.3f);
        Assert.Equal(3f, value, 3);
        Assert.False(outer.IsActive);
    }
}
