using PosePatrol.Engine;
using PosePatrol.Game.Tests.Ui;

namespace PosePatrol.Game.Tests.Screens.Loading;

public sealed class UILoadGameTests : UiFixture
{
    private readonly UILoadGame _view;

    public UILoadGameTests()
    {
        _view = UILoadGameView.Build(Canvas.Transform);
        Frame();
    }

    private void ShowView()
    {
        bool shown = false;
        UILoadGame.Init(true, () => shown = true);
        Run(1f);
        Assert.True(shown);
    }

    // After showing, the view reads 0 % with an empty status line.
    [Fact]
    public void Init_Show_ResetsView()
    {
        UILoadGame.Process(0f, 1f, 0.5f, "half");
        ShowView();
        Assert.Equal(UIAnimStatus.IsShow, _view.anim!.Status);
        Assert.Equal(("0", ""), (_view.percentLabel!.Value, _view.statusLabel!.Value));
        Assert.Equal(0f, _view.processSlider!.Value);
        Assert.Equal(0f, UILoadGame.currentProcess);
    }

    // Each −1 step adds 3 % in single precision (10 steps sum to just under 0.3, 33 just under 0.99); past 100 the label keeps 98.
    [Theory]
    [InlineData(1, "3")]
    [InlineData(10, "29")]
    [InlineData(33, "98")]
    [InlineData(34, "98")]
    [InlineData(40, "98")]
    public void Steps_AddThreePercent_AndNeverShow100(int steps, string label)
    {
        ShowView();
        for (int i = 0; i < steps; i++) UILoadGame.Process(0f, 1f, -1f, "");
        Assert.Equal(label, _view.percentLabel!.Value);
        Assert.Equal("Processing... please wait!", _view.statusLabel!.Value);
        Assert.Equal(steps * 0.03f, UILoadGame.currentProcess, 0.0001f);
    }

    // A given fraction maps onto the start-end range: 0.5 of 0.5..1 is 0.75, shown as 75, with the given status.
    [Fact]
    public void Process_Range()
    {
        ShowView();
        UILoadGame.Process(0.5f, 1f, 0.5f, "Loading level");
        Assert.Equal(0.75f, UILoadGame.currentProcess);
        Assert.Equal(("75", "Loading level"), (_view.percentLabel!.Value, _view.statusLabel!.Value));
        Assert.Equal(0.75f, _view.processSlider!.Value, 0.0001f);
    }

    // A negative progress changes nothing on screen.
    [Fact]
    public void NegativeProgress_Stops()
    {
        ShowView();
        UILoadGame.Process(0f, 1f, 0.2f, "a");
        UILoadGame.Process(0f, -1f, 0.5f, "b");
        Assert.Equal(("20", "a"), (_view.percentLabel!.Value, _view.statusLabel!.Value));
    }

    // Hiding through Init runs the callback once the hide animation completes.
    [Fact]
    public void Init_Hide_CallsBackAfterHide()
    {
        ShowView();
        UIAnimStatus seen = UIAnimStatus.IsShow;
        UILoadGame.Init(false, () => seen = _view.anim!.Status);
        Run(1f);
        Assert.Equal(UIAnimStatus.IsHide, seen);
        Assert.False(_view.anim!.SceneObject.ActiveSelf);
    }

    // Hiding a view that is hidden already reports done at once, so the loading flow goes on.
    [Fact]
    public void Init_HideWhenHidden_CallsBack()
    {
        ShowView();
        UILoadGame.Init(false, null);
        Run(1f);
        Assert.Equal(UIAnimStatus.IsHide, _view.anim!.Status);
        int calls = 0;
        UILoadGame.Init(false, () => calls++);
        Run(1f);
        Assert.Equal(1, calls);
    }

    // Showing a view that is already up still reports done, so the loading flow never waits for ever.
    [Fact]
    public void Init_ShowWhenShown_CallsBack()
    {
        ShowView();
        ShowView();
    }
}
