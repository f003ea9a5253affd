using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class EventDeliveryTests
{
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public List<string> Events { get; } = new();
        public Vector2 LastPosition { get; private set; }

        public void OnPointerDown(PointerEventData e) => Add("down", e);
        public void OnPointerUp(PointerEventData e) => Add("up", e);
        public void OnPointerClick(PointerEventData e) => Add("click", e);
        public void OnBeginDrag(PointerEventData e) => Add("begin", e);
        public void OnDrag(PointerEventData e) => Add("drag", e);
        public void OnEndDrag(PointerEventData e) => Add("end", e);
        public void OnScroll(PointerEventData e) => Add("scroll", e);

        private void Add(string name, PointerEventData e)
        {
            if (Events.Count == 0 || Events[^1] != name) Events.Add(name);
            LastPosition = e.Position;
        }
    }

    // A handler sees press, drag and release in order, with positions in render-target pixels; a drag on the same object still clicks.
    [Theory]
    [InlineData(0f, "down,up,click")]
    [InlineData(60f, "down,begin,drag,up,click,end")]
    public void Handler_GetsEventsInOrder(float dragPixels, string expected)
    {
        using var ui = new UiFixture(540, 960);
        var panel = UiFixture.NewImage(ui.NewCanvas(), "panel", new Vector2(400, 400));
        var recorder = panel.SceneObject.AddComponent<Recorder>();
        var start = new Vector2(270, 480);
        ui.Drag(start, start + new Vector2(dragPixels, 0), steps: 4);
        Assert.Equal(expected, string.Join(",", recorder.Events));
        Assert.Equal(start.X + dragPixels, recorder.LastPosition.X, 0.01f);
    }

    // A button destroyed or hidden while it is held neither clicks nor breaks the next press.
    [Theory]
    [InlineData("destroy")]
    [InlineData("hide")]
    public void PressedButtonGone_NoClickNoError(string how)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var button = UiFixture.NewButton(canvas, "button", new Vector2(200, 200));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var centre = new Vector2(540, 960);
        ui.Pointer(centre, true);
        if (how == "destroy") SceneObject.Destroy(button.SceneObject);
        else button.SceneObject.SetActive(false);
        ui.Pointer(centre, true);
        ui.Pointer(centre, false);
        var next = UiFixture.NewButton(canvas, "next", new Vector2(200, 200));
        int nextClicks = 0;
        next.OnClick.AddListener(() => nextClicks++);
        ui.Click(centre);
        Assert.Equal(0, clicks);
        Assert.Equal(1, nextClicks);
    }

    // A click whose listener destroys the button's panel is delivered once and leaves the UI working.
    [Fact]
    public void ClickDestroyingItsPanel_IsDeliveredOnce()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var panel = UiFixture.NewRect(canvas, "panel", new Vector2(400, 400));
        var button = UiFixture.NewButton(panel, "close", new Vector2(200, 200));
        int clicks = 0;
        button.OnClick.AddListener(() => { clicks++; SceneObject.Destroy(panel.SceneObject); });
        ui.Click(new Vector2(540, 960));
        ui.Click(new Vector2(540, 960));
        Assert.Equal(1, clicks);
        Assert.Null(ui.Events.Hovered);
    }

    // The wheel reaches the scroll handler under the pointer.
    [Fact]
    public void Wheel_ReachesScrollHandler()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.NewImage(ui.NewCanvas(), "panel", new Vector2(400, 400));
        var recorder = panel.SceneObject.AddComponent<Recorder>();
        ui.Pointer(new Vector2(540, 960), false, 1f);
        Assert.Equal(new[] { "scroll" }, recorder.Events);
    }

    // A press belongs to where it started: one that starts on the world stays with the world when it passes over a button.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Press_StaysWithWhereItStarted(bool startOnButton, bool uiTakes)
    {
        using var ui = new UiFixture();
        UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 200));
        var onButton = new Vector2(540, 960);
        var start = startOnButton ? onButton : new Vector2(10, 10);
        ui.Events.Process(new PointerState(start, Vector2.Zero, true, true, false, 0f));
        bool took = ui.Events.Process(new PointerState(onButton, onButton - start, true, false, false, 0f));
        Assert.Equal(uiTakes, took);
        Assert.Equal(uiTakes, ui.Events.Process(new PointerState(onButton, Vector2.Zero, false, false, true, 0f)));
    }

    // A press over the UI is taken from the world for the whole press, even off the button, and given back after the release.
    [Fact]
    public void PressOverUi_IsTakenFromWorld()
    {
        using var ui = new UiFixture();
        UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 200));
        Assert.True(ui.Pointer(new Vector2(540, 960), true));
        Assert.True(ui.Pointer(new Vector2(10, 10), true));
        Assert.True(ui.Pointer(new Vector2(10, 10), false));
        Assert.False(ui.Pointer(new Vector2(10, 10), false));
    }
}
