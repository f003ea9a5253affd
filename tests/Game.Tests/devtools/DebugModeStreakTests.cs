/*
 * Loads a profile through DataHost, sets streaks on the shared DataManager.UserData, then builds a
 * debug panel on a bare canvas and checks the text that UpdateWinLose writes from them.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Devtools;

public sealed class DebugModeStreakTests : IDisposable
{
    private readonly DataHost _data = new();

    // The streak readout shows the profile's win and lose streaks.
    [Fact]
    public void UpdateWinLose_ShowsStreaks()
    {
        _data.Load();
        DataManager.UserData!.WinStreak = 4;
        DataManager.UserData.LoseStreak = 2;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = DebugModeView.Build(canvas.Transform);
        panel.UpdateWinLose();
        Assert.Equal("WS:4  LS:2", panel.textWinLose!.Value);
    }

    public void Dispose() => _data.Dispose();
}
