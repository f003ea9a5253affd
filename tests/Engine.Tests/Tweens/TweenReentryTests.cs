namespace PosePatrol.Engine.Tests.Tweening;

public class TweenReentryTests : TweenTestBase
{
    // Callbacks may kill or complete tweens (their own or a later one) in the middle of an update:
    // a killed tween stops at once and the rest keep running.
    [Theory]
    [InlineData("kill-self", 1f, 2f)]
    [InlineData("kill-other", 2f, 0f)]
    [InlineData("complete-other", 2f, 10f)]
    [InlineData("kill-all", 1f, 0f)]
    public void CallbacksMayKillDuringUpdate(string action, float expectedA, float expectedB)
    {
        float a = 0, b = 0;
        bool acted = false;
        Tween? first = null, second = null;
        first = Tween.Float(0, 10, 1f, v => a = v).SetEase(Ease.Linear).OnUpdate(() =>
        {
            if (acted) return;
            acted = true;
            switch (action)
            {
                case "kill-self": first!.Kill(); break;
                case "kill-other": second!.Kill(); break;
                case "complete-other": second!.Complete(); break;
                default: Tweens.KillAll(); break;
            }
        });
        second = Tween.Float(0, 10, 1f, v => b = v).SetEase(Ease.Linear);

        Advance(0.2f);

        Assert.Equal(expectedA, a, 3);
        Assert.Equal(expectedB, b, 3);
    }

    // Completing a tween that loops forever lands on the end of its first loop.
    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void CompleteEndlessLoop_EndsOnTarget(LoopType type)
    {
        float value = 0;
        var t = Tween.Float(0, 10, 1f, v => value = v).SetLoops(-1, type);
        Advance(1.5f);
        t.Complete();
        Assert.Equal(10f, value);
        Assert.True(t.IsComplete);
        Assert.False(t.IsActive);
    }

    // Elapsed counts play time after the delay, across loops; TotalDuration adds delay and loops.
    [Fact]
    public void ElapsedAndTotalDuration()
    {
        var t = Tween.Float(0, 1, 0.5f, _ => { }).SetDelay(0.3f).SetLoops(3);
        Assert.Equal(1.8f, t.TotalDuration, 4);
        Advance(1f);
        Assert.Equal(0.7f, t.Elapsed, 3);
    }
}
