using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class ButtonTests
{
    private static readonly Vector2 Centre = new(540, 960);

    // A click fires when the press is released over the button (even after leaving and coming back), not when released outside.
    [Theory]
    [InlineData(0f, 0f, false, 1)]
    [InlineData(40f, 30f, false, 1)]
    [InlineData(300f, 0f, false, 0)]
    [InlineData(0f, 0f, true, 1)]
    public void Click_FiresOnReleaseInside(float releaseDx, float releaseDy, bool detourOutside, int clicks)
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 100));
        int count = 0;
        button.OnClick.AddListener(() => count++);
        ui.Pointer(Centre, true);
        if (detourOutside) ui.Pointer(Centre + new Vector2(400, 0), true);
        var release = Centre + new Vector2(releaseDx, releaseDy);
        ui.Pointer(release, true);
        ui.Pointer(release, false);
        Assert.Equal(clicks, count);
    }

    // A button that is not interactable, or sits under a non-interactable canvas group, or is disabled, does not click.
    [Theory]
    [InlineData("none", 1)]
    [InlineData("notInteractable", 0)]
    [InlineData("groupNotInteractable", 0)]
    [InlineData("componentDisabled", 0)]
    public void NotInteractable_DoesNotClick(string mode, int clicks)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var button = UiFixture.NewButton(canvas, "button", new Vector2(200, 100));
        int count = 0;
        button.OnClick.AddListener(() => count++);
        if (mode == "notInteractable") button.Interactable = false;
        if (mode == "groupNotInteractable") canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        if (mode == "componentDisabled") button.Enabled = false;
        ui.Click(Centre);
        Assert.Equal(clicks, count);
    }

    // With the event system off nothing clicks and the pointer goes to the world; switching it off mid-press drops that click.
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void EventSystemOff_StopsClicks(bool offBefore, bool offDuringPress, int clicks)
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 100));
        int count = 0;
        button.OnClick.AddListener(() => count++);
        ui.Events.Enabled = !offBefore;
        ui.Pointer(Centre, true);
        if (offDuringPress) ui.Events.Enabled = false;
        ui.Pointer(Centre, true);
        ui.Events.Enabled = true;
        ui.Pointer(Centre, false);
        Assert.Equal(clicks, count);
    }

    // The click sound hook runs before the listeners, once per click.
    [Fact]
    public void ClickSound_RunsBeforeListeners()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 100));
        var order = new List<string>();
        Button.ClickSound = () => order.Add("sound");
        try
        {
            button.OnClick.AddListener(() => order.Add("click"));
            ui.Click(Centre);
        }
        finally
        {
            Button.ClickSound = null;
        }
        Assert.Equal(new[] { "sound", "click" }, order);
    }

    // Removing all listeners and adding one replaces the button's action.
    [Fact]
    public void RemoveAllListeners_ReplacesAction()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 100));
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("old"));
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => calls.Add("new"));
        ui.Click(Centre);
        Assert.Equal(new[] { "new" }, calls);
    }

    // A listener that replaces the listeners while the click runs affects only the next click.
    [Fact]
    public void ReplacingDuringClick_TakesEffectNextClick()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 100));
        var calls = new List<string>();
        button.OnClick.AddListener(() =>
        {
            calls.Add("first");
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => calls.Add("second"));
        });
        button.OnClick.AddListener(() => calls.Add("also first"));
        ui.Click(Centre);
        ui.Click(Centre);
        Assert.Equal(new[] { "first", "also first", "second" }, calls);
    }

    // While held over it the button takes the pressed tint and shrinks a little; released it returns to full size and the lit tint of a resting mouse.
    [Fact]
    public void Held_LooksPressed()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 100));
        for (int i = 0; i < 10; i++) ui.Pointer(Centre, true);
        var image = (Image)button.TargetGraphic!;
        Assert.Equal(button.PressedColor.R, image.StateTint.R, 0.01f);
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        Assert.Equal(200f * button.PressedScale, corners[2].X - corners[0].X, 0.5f);
        for (int i = 0; i < 10; i++) ui.Pointer(Centre, false);
        Assert.Equal(button.HighlightedColor.R, image.StateTint.R, 0.01f);
        button.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        Assert.Equal(200f, corners[2].X - corners[0].X, 0.5f);
    }

    // The mouse resting on a button lights it; moving off returns it to normal.
    [Theory]
    [InlineData(540f, 960f, 0.93f)]
    [InlineData(10f, 10f, 1f)]
    public void Hover_Highlights(float x, float y, float red)
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 100));
        for (int i = 0; i < 10; i++) ui.Pointer(new Vector2(x, y), false);
        Assert.Equal(red, ((Image)button.TargetGraphic!).StateTint.R, 0.01f);
    }

    // A button with a pressed picture shows it while held (untinted) and its own picture again after the release.
    [Fact]
    public void PressedSprite_ShownWhileHeld()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 100));
        var image = (Image)button.TargetGraphic!;
        var normal = Sprite.Create(new TextureHandle(1), 64, 64, new Rect(0, 0, 64, 64), new Vector2(0.5f));
        var pressed = Sprite.Create(new TextureHandle(2), 64, 64, new Rect(0, 0, 64, 64), new Vector2(0.5f));
        image.Sprite = normal;
        button.PressedSprite = pressed;
        for (int i = 0; i < 10; i++) ui.Pointer(Centre, true);
        Assert.Same(pressed, image.OverrideSprite);
        Assert.Equal(1f, image.StateTint.R, 0.01f);
        ui.Pointer(Centre + new Vector2(500, 0), false);
        ui.Pointer(Centre + new Vector2(500, 0), false);
        Assert.Null(image.OverrideSprite);
        Assert.Same(normal, image.Sprite);
    }

    // A button added before its image still tints that image.
    [Fact]
    public void ButtonBeforeImage_TintsImage()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.NewRect(ui.NewCanvas(), "button", new Vector2(200, 100));
        var button = rt.SceneObject.AddComponent<Button>();
        var image = rt.SceneObject.AddComponent<Image>();
        button.Interactable = false;
        ui.Host.Run(0.5f);
        Assert.Same(image, button.TargetGraphic);
        Assert.Equal(button.DisabledColor.A, image.StateTint.A, 0.01f);
    }

    // A disabled button shows the disabled tint.
    [Fact]
    public void NotInteractable_ShowsDisabledTint()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 100));
        button.Interactable = false;
        ui.Host.Run(0.5f);
        Assert.Equal(button.DisabledColor.A, ((Image)button.TargetGraphic!).StateTint.A, 0.01f);
    }

    // A click on a label inside the button reaches the button (events go up to the first handler).
    [Fact]
    public void ClickOnChildLabel_ReachesButton()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton(ui.NewCanvas(), "button", new Vector2(200, 100));
        var label = UiFixture.NewRect(button, "label", new Vector2(150, 50)).SceneObject.AddComponent<Text>();
        label.Value = "OK";
        int count = 0;
        button.OnClick.AddListener(() => count++);
        ui.Click(Centre);
        Assert.Equal(label, ui.Events.Hovered);
        Assert.Equal(1, count);
    }
}
