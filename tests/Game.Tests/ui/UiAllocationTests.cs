using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class UiAllocationTests : UiFixture
{
    // Once warm, whole frames with a shown toast, popup, loading view and debug panel allocate nothing.
    [Fact]
    public void IdleFrames_DoNotAllocate()
    {
        UIToastView.Build(Canvas.Transform);
        PopupMesView.Build(Canvas.Transform);
        UILoadGameView.Build(Canvas.Transform);
        DebugModeView.Build(Canvas.Transform);
        Frame();
        UIToast.ShowLoading("Waiting", 100f, null);
        PopupMes.Show("T", "M", "OK", null, "No", null, true);
        UILoadGame.Init(true, null);
        Run(1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
