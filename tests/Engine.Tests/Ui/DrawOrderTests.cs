using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class DrawOrderTests
{
    // Canvases draw by sorting order (ties by the order they were enabled), and inside a canvas parents before children, siblings in order.
    [Theory]
    [InlineData(0, 0, "a,a-child,a-sibling,b")]
    [InlineData(3, 1, "b,a,a-child,a-sibling")]
    [InlineData(-1, 0, "a,a-child,a-sibling,b")]
    public void Graphics_DrawInCanvasThenHierarchyOrder(int orderA, int orderB, string expected)
    {
        using var ui = new UiFixture();
        var canvasA = ui.NewCanvas(orderA, "A");
        var a = UiFixture.NewImage(canvasA, "a", new Vector2(100, 100));
        a.Color = Tag(1);
        UiFixture.NewImage(a, "a-child", new Vector2(50, 50)).Color = Tag(2);
        UiFixture.NewImage(canvasA, "a-sibling", new Vector2(100, 100)).Color = Tag(3);
        UiFixture.NewImage(ui.NewCanvas(orderB, "B"), "b", new Vector2(100, 100)).Color = Tag(4);
        ui.Draw();
        var names = ui.Backend.Quads.Select(q => Name(q.Color));
        Assert.Equal(expected, string.Join(",", names));
    }

    // A canvas inside another one draws with its parent, unless it overrides the sorting: then it sorts by its own order,
    // keeping its place, its parent's group alpha and clip.
    [Theory]
    [InlineData(false, "inner,other")]
    [InlineData(true, "other,inner")]
    public void InnerCanvas_SortsOnlyWhenOverriding(bool overrideSorting, string expected)
    {
        using var ui = new UiFixture();
        var outer = ui.NewCanvas(0, "outer");
        var panel = UiFixture.NewRect(outer, "panel", new Vector2(300, 300), new Vector2(100, 0));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.SceneObject.AddComponent<RectMask2D>();
        var inner = UiFixture.NewRect(panel, "innerCanvas", new Vector2(200, 200));
        var innerCanvas = inner.SceneObject.AddComponent<Canvas>();
        innerCanvas.SortingOrder = 5;
        innerCanvas.OverrideSorting = overrideSorting;
        UiFixture.NewImage(inner, "inner", new Vector2(200, 200)).Color = Tag(1);
        UiFixture.NewImage(ui.NewCanvas(1, "B"), "other", new Vector2(200, 200)).Color = Tag(4);
        ui.Draw();
        Assert.Equal(expected, string.Join(",", ui.Backend.Quads.Select(q => q.Color.R < 0.2f ? "inner" : "other")));
        var drawn = ui.Backend.Quads.First(q => q.Color.R < 0.2f);
        Assert.Equal(0.5f, drawn.Color.A, 0.001f);
        Assert.Equal(540f, drawn.Quad.TopLeft.X, 0.01f);
        Assert.NotEmpty(ui.Backend.Clips);
        Assert.All(ui.Backend.Clips, c => Assert.Equal(new Rect(490, 810, 300, 300), c));
        ui.Pointer(new Vector2(640, 960), false);
        Assert.Equal(overrideSorting ? "inner" : "other", ui.Events.Hovered?.Name);
    }

    // A disabled canvas draws nothing and takes no pointer.
    [Fact]
    public void DisabledCanvas_DrawsNothing()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        UiFixture.NewImage(canvas, "a", new Vector2(100, 100));
        canvas.Enabled = false;
        ui.Draw();
        Assert.Empty(ui.Backend.Quads);
        Assert.False(ui.Pointer(new Vector2(540, 960), false));
    }

    // Each image is told apart by its red channel.
    private static Color Tag(int i) => new(i / 10f, 0, 0, 1);

    private static string Name(Color c) => MathF.Round(c.R * 10) switch
    {
        1 => "a",
        2 => "a-child",
        3 => "a-sibling",
        _ => "b",
    };
}
