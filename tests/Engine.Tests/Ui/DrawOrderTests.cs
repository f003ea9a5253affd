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

    private static string Name(Color c) => MathF.Round(c.r * 10) switch
    {
        1 => "a",
        2 => "a-child",
        3 => "a-sibling",
        _ => "b",
    };
}
