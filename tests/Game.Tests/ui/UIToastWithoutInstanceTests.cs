using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class UIToastWithoutInstanceTests : UiFixture
{
    // Without a toast component every operation warns and drops the message.
    [Fact]
    public void NoInstance_Warns()
    {
        UIToast.ShowNotice("x");
        UIToast.Hide(true);
        Assert.Equal(2, Logged.Count(l => l.Level == LogLevel.Warning && l.Text == "[UIToast]  instance NULL"));
        Assert.Equal(UIAnimStatus.IsHide, UIToast.Status);
    }

    // Without a popup component the popup logs its error and runs neither action.
    [Fact]
    public void NoPopup_LogsError()
    {
        bool ran = false;
        PopupMes.Show("t", "m", "OK", () => ran = true, "No", () => ran = true, true);
        Run(1f);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text == "PopupMes NULL");
        Assert.False(ran);
    }
}
