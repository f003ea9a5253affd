using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class UiBuilderTests
{
    private static readonly Vector2 Centre = new(540, 960);

    // A built button with a label clicks when its label is pressed, and its label fills it without catching the pointer.
    [Fact]
    public void BuiltButton_ClicksThroughItsLabel()
    {
        using var ui = new UiFixture();
        var canvas = UiBuilder.NewCanvas("UI");
        var button = UiBuilder.AddButton(canvas.Transform, "Play", null, new Vector2(300, 120), label: "PLAY");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Click(Centre);
        var label = button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal(1, clicks);
        Assert.Equal(new Vector2(300, 120), label.RectTransform.Rect.Size);
        Assert.Equal(button.SceneObject, ui.Events.Hovered?.SceneObject);
    }

    // A built vertical scroll view pins its content to the top, catches drags on its empty area and clips.
    [Fact]
    public void BuiltScrollView_ScrollsAndClips()
    {
        using var ui = new UiFixture();
        var canvas = UiBuilder.NewCanvas("UI");
        var scroll = UiBuilder.AddScrollView(canvas.Transform, "List", new Vector2(400, 400));
        scroll.Inertia = false;
        scroll.Content!.SizeDelta = new Vector2(400, 1000);
        ui.Host.Step(1f / 60f);
        Span<Vector2> corners = stackalloc Vector2[4];
        scroll.Content.GetWorldCorners(corners);
        Assert.Equal(760f, corners[1].Y, 0.01f);
        ui.Drag(Centre, Centre - new Vector2(0, 100));
        Assert.Equal(100f, scroll.Content.AnchoredPosition.Y, 0.5f);
        ui.Draw();
        Assert.Single(ui.Backend.Clips);
    }
}
