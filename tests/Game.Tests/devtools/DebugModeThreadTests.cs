using PosePatrol.Engine;
using PosePatrol.Game.Tests.Ui;

namespace PosePatrol.Game.Tests.Devtools;

public sealed class DebugModeThreadTests : UiFixture
{
    // A line logged from a worker thread reaches the in-app log on the main thread's next frame.
    [Fact]
    public void Log_FromWorker_IsHandedToMainThread()
    {
        DebugModeView.Build(Canvas.Transform);
        Frame();
        var worker = new Thread(() => DebugMode.Log("from worker", false));
        worker.Start();
        worker.Join();
        Assert.Empty(DebugMode.events);
        Frame();
        Assert.Equal(new[] { "07:05:09 PM - from worker\n" }, DebugMode.events);
    }
}
