using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class ControlTests
{
    private static readonly Vector2 Centre = new(540, 960);

    // Dragging along a slider's track sets the value from the pointer's place on it, clamped and rounded when whole.
    [Theory]
    [InlineData(0.75f, 0f, 1f, false, 0.75f)]
    [InlineData(0.25f, 10f, 20f, false, 12.5f)]
    [InlineData(0.26f, 0f, 10f, true, 3f)]
    [InlineData(1.4f, 0f, 1f, false, 1f)]
    [InlineData(-0.3f, 0f, 1f, false, 0f)]
    public void Slider_DragSetsValue(float fraction, float min, float max, bool whole, float expected)
    {
        using var ui = new UiFixture();
        var slider = NewSlider(ui, out _);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        float seen = float.NaN;
        slider.OnValueChanged.AddListener(v => seen = v);
        ui.Drag(Centre, new Vector2(440 + 200 * fraction, 960));
        Assert.Equal(expected, slider.Value, 0.001f);
        Assert.Equal(expected, seen, 0.001f);
    }

    // The fill stretches from the start to the value and the handle sits at the value.
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.3f, 0f, 0.3f)]
    [InlineData(SliderDirection.RightToLeft, 0.3f, 0.7f, 1f)]
    public void Slider_FillAndHandleFollowValue(SliderDirection direction, float value, float fillMin, float fillMax)
    {
        using var ui = new UiFixture();
        var slider = NewSlider(ui, out var handle);
        slider.Direction = direction;
        slider.Value = value;
        Assert.Equal(fillMin, slider.FillRect!.AnchorMin.X, 0.001f);
        Assert.Equal(fillMax, slider.FillRect.AnchorMax.X, 0.001f);
        Assert.Equal(direction == SliderDirection.LeftToRight ? value : 1f - value, handle.AnchorMin.X, 0.001f);
    }

    // Setting a slider's value without notice changes it but tells no listener.
    [Fact]
    public void Slider_SetWithoutNotify_TellsNobody()
    {
        using var ui = new UiFixture();
        var slider = NewSlider(ui, out _);
        int calls = 0;
        slider.OnValueChanged.AddListener(_ => calls++);
        slider.SetValueWithoutNotify(0.4f);
        Assert.Equal(0.4f, slider.Value, 0.001f);
        Assert.Equal(0, calls);
    }

    // A click flips a toggle and shows its graphic only while on.
    [Fact]
    public void Toggle_ClickFlipsAndShowsGraphic()
    {
        using var ui = new UiFixture();
        var toggle = UiFixture.NewImage(ui.NewCanvas(), "toggle", new Vector2(100, 100)).SceneObject.AddComponent<Toggle>();
        var check = UiFixture.NewImage(toggle, "check", new Vector2(50, 50));
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        ui.Click(Centre);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        ui.Click(Centre);
        Assert.False(check.Enabled);
        Assert.Equal(new[] { true, false }, seen);
    }

    // In a group one toggle at a time is on; without switch-off the last one stays on when clicked again.
    [Theory]
    [InlineData(false, new[] { 1, 1 }, 1)]
    [InlineData(false, new[] { 0, 2 }, 2)]
    [InlineData(true, new[] { 1, 1 }, -1)]
    public void ToggleGroup_KeepsOneOn(bool allowSwitchOff, int[] clicks, int expectedOn)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var tabs = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            tabs[i] = UiFixture.NewImage(canvas, "tab" + i, new Vector2(100, 100), new Vector2(-200 + 200 * i, 0)).SceneObject.AddComponent<Toggle>();
            tabs[i].Group = group;
        }
        tabs[0].IsOn = true;
        foreach (int c in clicks) ui.Click(Centre + new Vector2(-200 + 200 * c, 0));
        for (int i = 0; i < 3; i++) Assert.Equal(i == expectedOn, tabs[i].IsOn);
    }

    // The "Highlighted" trigger plays one pulse: larger halfway, back to normal size after it, other triggers do nothing.
    [Theory]
    [InlineData("Highlighted", 0.25f, 1.12f)]
    [InlineData("Highlighted", 0.6f, 1f)]
    [InlineData("Pressed", 0.25f, 1f)]
    public void Animator_HighlightedPulses(string trigger, float after, float scale)
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(100, 100));
        var animator = button.SceneObject.AddComponent<UiAnimator>();
        ui.Host.Step(1f / 60f);
        animator.SetTrigger(trigger);
        ui.Host.Run(after);
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        Assert.Equal(100f * scale, corners[2].X - corners[0].X, 0.5f);
    }

    // A trigger fired by the hash of its name pulses the same as by the name.
    [Fact]
    public void Animator_TriggerByHash_Pulses()
    {
        using var ui = new UiFixture();
        var animator = UiFixture.NewRect(ui.NewCanvas(), "box", new Vector2(100, 100)).SceneObject.AddComponent<UiAnimator>();
        ui.Host.Step(1f / 60f);
        animator.SetTrigger(UiAnimator.StringToHash("Highlighted"));
        Assert.True(animator.IsPlaying);
        animator.SetTrigger(UiAnimator.StringToHash("Normal"));
        ui.Host.Run(1f);
        Assert.False(animator.IsPlaying);
    }

    // A canvas group's alpha multiplies the alpha of every graphic below it, through nested groups.
    [Fact]
    public void CanvasGroup_MultipliesAlpha()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var panel = UiFixture.NewRect(canvas, "panel", new Vector2(300, 300));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.NewRect(panel, "inner", new Vector2(200, 200));
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UiFixture.NewImage(inner, "image", new Vector2(100, 100));
        image.Color = new Color(1, 1, 1, 0.8f);
        ui.Draw();
        Assert.Equal(0.2f, Assert.Single(ui.Backend.Quads).Color.A, 0.001f);
    }

    // The anchored-position tween moves a rectangle on unscaled time even while the game is paused.
    [Fact]
    public void AnchorPosTo_MovesOnUnscaledTime()
    {
        using var ui = new UiFixture();
        var box = UiFixture.NewRect(ui.NewCanvas(), "box", new Vector2(100, 100));
        Time.TimeScale = 0f;
        box.AnchorPosTo(new Vector2(0, 500), 0.25f).SetUpdate(true).SetEase(Ease.Linear);
        ui.Host.Run(0.5f);
        Assert.Equal(500f, box.AnchoredPosition.Y, 0.01f);
    }

    // The safe area fills the whole target on the desktop.
    [Fact]
    public void SafeArea_FillsTarget()
    {
        using var ui = new UiFixture(540, 960);
        var area = UiFixture.NewRect(ui.NewCanvas(), "safe", new Vector2(10, 10));
        area.SceneObject.AddComponent<SafeArea>();
        Assert.Equal(new Vector2(1080, 1920), area.Rect.Size);
    }

    private static Slider NewSlider(UiFixture ui, out RectTransform handle)
    {
        var track = UiFixture.NewImage(ui.NewCanvas(), "slider", new Vector2(200, 40));
        var slider = track.SceneObject.AddComponent<Slider>();
        var fillArea = UiFixture.NewRect(track, "fillArea", Vector2.Zero);
        fillArea.Stretch();
        var fill = UiFixture.NewImage(fillArea, "fill", Vector2.Zero);
        fill.RaycastTarget = false;
        var handleArea = UiFixture.NewRect(track, "handleArea", Vector2.Zero);
        handleArea.Stretch();
        handle = UiFixture.NewImage(handleArea, "handle", new Vector2(30, 0)).RectTransform;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle;
        return slider;
    }
}
