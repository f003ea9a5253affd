/*
 * Runs a tween that throws from one chosen callback beside a healthy one, and checks through the
 * log, the kill callback and the healthy value that the failure stays contained.
 */
namespace PosePatrol.Engine.Tests.Tweening;

public class TweenFaultTests : TweenTestBase
{
    // A throwing callback is logged with the tween's id, its tween is killed and the others run on.
    [Theory]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("complete")]
    [InlineData("value")]
    public void ThrowingCallback_KillsOnlyItsTween(string where)
    {
        var errors = new List<string>();
        Action<LogLevel, string> listen = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        Log.MessageLogged += listen;
        try
        {
            bool killed = false;
            void Boom() => throw new InvalidOperationException("boom");
            // Lasts one 0.1 s frame, so the complete case also throws well within the 0.5 s
            // advance.
            var bad = Tween.Float(0, 1, 0.1f, _ => { if (where == "value") Boom(); }).SetId("bad-one").OnKill(() => killed = true);
            if (where == "start") bad.OnStart(Boom);
            if (where == "update") bad.OnUpdate(Boom);
            if (where == "complete") bad.OnComplete(Boom);
            float good = 0;
            Tween.Float(0, 1, 1f, v => good = v).SetEase(Ease.Linear);

            Advance(0.5f);

            Assert.False(bad.IsActive);
            Assert.True(killed);
            Assert.Equal(0.5f, good, 3);
            // Exactly one error over five frames shows that the failed tween is not run again.
            var line = Assert.Single(errors);
            Assert.Contains("bad-one", line);
            Assert.Contains("boom", line);
        }
        finally
        {
            // The log event outlives the test, so the listener is removed even when an assertion
            // fails.
            Log.MessageLogged -= listen;
        }
    }
}
