using PosePatrol.Engine;
using PosePatrol.Game.Tests.Ui;

namespace PosePatrol.Game.Tests.Devtools;

public sealed class DebugModeTests : UiFixture
{
    private const string Time = "07:05:09 PM";

    private DebugMode Panel()
    {
        var panel = DebugModeView.Build(Canvas.Transform);
        Frame();
        return panel;
    }

    // Switching debug mode stores it under the panel's object name, shows its parts and tells every listener.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SetDebugMode_StoresShowsAndAnnounces(bool on, int stored)
    {
        var panel = Panel();
        var heard = new List<bool>();
        DebugMode.OnDebugModeChanged += heard.Add;
        try { DebugMode.IsDebugMode = on; }
        finally { DebugMode.OnDebugModeChanged -= heard.Add; }
        Assert.Equal(new[] { on }, heard);
        Assert.Equal(stored, PlayerPrefs.GetInt("DebugMode", -1));
        Assert.Equal(on, panel.debugGroup[0].ActiveSelf);
        Assert.Equal(on, panel.debugModeToggle!.SceneObject.ActiveSelf);
        Assert.Equal(on, panel.debugModeToggle.IsOn);
    }

    // With the switch stored on, a new panel starts in debug mode with its group visible.
    [Fact]
    public void StoredSwitch_RestoresAtCreation()
    {
        PlayerPrefs.SetInt("DebugMode", 1);
        var panel = Panel();
        Assert.True(DebugMode.IsDebugMode);
        Assert.True(panel.debugGroup[0].ActiveInHierarchy);
    }

    // The hidden button reveals debug mode only once its taps pass the configured number.
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void HiddenButton_RevealsAfterTaps(int taps, bool revealed)
    {
        var panel = Panel();
        for (int i = 0; i < taps; i++) panel.buttonDebugModeButton!.Press();
        Assert.Equal(revealed, DebugMode.IsDebugMode);
    }

    // F3 reveals the panel on the desktop.
    [Fact]
    public void F3_Reveals()
    {
        Panel();
        var input = new ScriptedInputSource();
        Host.Input.Source = input;
        input.KeyDown(Key.F3);
        Frame();
        Assert.True(DebugMode.IsDebugMode);
    }

    // A message is one timed line on top; an error is three lines (rule, "[ERROR]" line, rule); both reach the engine log.
    [Fact]
    public void Log_LineRules()
    {
        Panel();
        DebugMode.Log("first", false);
        DebugMode.LogError("broken");
        Assert.Equal(new[]
        {
            "--------------------\n", Time + " - [ERROR] - broken\n", "--------------------\n", Time + " - first\n",
        }, DebugMode.events);
        Assert.Contains(Logged, l => l.Level == LogLevel.Info && l.Text == "first");
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text == "broken");
    }

    // At the size limit each message removes one oldest line, so messages keep the count and errors grow it by two.
    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 22)]
    public void Log_SizeLimit_RemovesOneLinePerMessage(bool error, int count)
    {
        Panel();
        for (int i = 0; i < 20; i++) DebugMode.Log("m" + i, false);
        DebugMode.Log("last", error);
        Assert.Equal(count, DebugMode.events.Count);
        Assert.DoesNotContain(Time + " - m0\n", DebugMode.events);
        Assert.Contains(Time + " - m1\n", DebugMode.events);
    }

    // Without a panel the log only writes the engine log.
    [Fact]
    public void Log_WithoutPanel_EngineOnly()
    {
        DebugMode.Log("alone", false);
        Assert.Empty(DebugMode.events);
        Assert.Contains(Logged, l => l.Text == "alone");
    }

    // Hiding the log panel empties the log and its view; showing it lists the lines.
    [Fact]
    public void HidingLogPanel_ClearsLog()
    {
        var panel = Panel();
        DebugMode.Log("kept", false);
        panel.ShowLogPanel(true);
        Assert.Equal(Time + " - kept\n", panel.textLog!.Value);
        panel.ShowLogPanel(false);
        Assert.Empty(DebugMode.events);
        Assert.Equal("", panel.textLog.Value);
        Assert.False(panel.logPanel!.ActiveSelf);
    }

    // The auto-play switch flips and tells the player.
    [Fact]
    public void SwitchAutoPlay_Flips()
    {
        var panel = Panel();
        UIToastView.Build(Canvas.Transform);
        DebugMode.IsAuto = false;
        panel.SwitchAutoPlay();
        Assert.True(DebugMode.IsAuto);
        panel.SwitchAutoPlay();
        Assert.False(DebugMode.IsAuto);
    }

    // Turning debug mode on shows the screen manager's screenshot button; turning it off hides nothing.
    [Fact]
    public void DebugMode_ShowsScreenshotButton()
    {
        var (button, _) = UiKit.Button(Canvas.Transform, "Shot", "blue", "Shot", default, new System.Numerics.Vector2(200, 100));
        Manager!.takeScreenshot = button;
        Frame();
        Assert.False(button.SceneObject.ActiveSelf);
        DebugMode.IsDebugMode = true;
        Assert.True(button.SceneObject.ActiveSelf);
        DebugMode.IsDebugMode = false;
        Assert.True(button.SceneObject.ActiveSelf);
    }

    // Sending the log goes to the share stub, which only notes that sharing is not set up.
    [Fact]
    public void SendDebugMode_UsesShare()
    {
        var panel = Panel();
        panel.SendDebugMode();
        Assert.Contains(Logged, l => l.Text == "No sharing set up for this platform.");
    }
}
