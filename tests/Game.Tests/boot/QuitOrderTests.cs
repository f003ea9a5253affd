using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class QuitOrderTests
{
    // Quitting a running level tears the game down without reaching a service that is already gone.
    [Fact]
    public void QuitDuringPlay_ReachesNoDestroyedService()
    {
        using var play = new PlayFixture(3, new ScriptedInputSource(), new ManualClock(new DateTime(2026, 6, 3)));
        PlayedOutcomeTests.PlayUntilPlaying(play);
        play.Run(1f);
        play.Host.SendQuit();
        play.Host.Dispose();
        Assert.DoesNotContain(play.Logged, e => e.Text.Contains("already destroyed", StringComparison.Ordinal));
    }
}
