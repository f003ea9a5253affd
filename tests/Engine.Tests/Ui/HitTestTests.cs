using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class HitTestTests
{
    private static readonly Vector2 Centre = new(540, 960);

    // The later sibling is drawn on top and takes the pointer; moving it first hands the pointer to the other.
    [Theory]
    [InlineData(false, "top")]
    [InlineData(true, "bottom")]
    public void LaterSibling_WinsHit(bool moveTopFirst, string expected)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        UiFixture.NewImage(canvas, "bottom", new Vector2(200, 200));
        var top = UiFixture.NewImage(canvas, "top", new Vector2(200, 200));
        if (moveTopFirst) top.Transform.SetAsFirstSibling();
        ui.Pointer(Centre, false);
        Assert.Equal(expected, ui.Events.Hovered?.Name);
    }

    // A canvas with a higher sorting order takes the pointer, whichever canvas was made first.
    [Theory]
    [InlineData(0, 1, "b")]
    [InlineData(5, 1, "a")]
    [InlineData(2, 2, "b")]
    public void HigherCanvasOrder_WinsHit(int orderA, int orderB, string expected)
    {
        using var ui = new UiFixture();
        UiFixture.NewImage(ui.NewCanvas(orderA, "A"), "a", new Vector2(200, 200));
        UiFixture.NewImage(ui.NewCanvas(orderB, "B"), "b", new Vector2(200, 200));
        ui.Pointer(Centre, false);
        Assert.Equal(expected, ui.Events.Hovered?.Name);
    }

    // A graphic that is not a raycast target, sits under a non-blocking canvas group, is inactive or clipped away lets the pointer through.
    [Theory]
    [InlineData("none", "top")]
    [InlineData("raycastTargetOff", "bottom")]
    [InlineData("groupDoesNotBlock", "bottom")]
    [InlineData("parentGroupDoesNotBlock", "bottom")]
    [InlineData("inactive", "bottom")]
    [InlineData("clippedByMask", "bottom")]
    public void TransparentToPointer_FallsThrough(string mode, string expected)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        UiFixture.NewImage(canvas, "bottom", new Vector2(200, 200));
        var holder = UiFixture.NewRect(canvas, "holder", new Vector2(200, 200));
        var top = UiFixture.NewImage(holder, "top", new Vector2(200, 200));
        switch (mode)
        {
            case "raycastTargetOff": top.RaycastTarget = false; break;
            case "groupDoesNotBlock": top.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "parentGroupDoesNotBlock": holder.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "inactive": top.SceneObject.SetActive(false); break;
            case "clippedByMask":
                holder.SizeDelta = new Vector2(50, 50);
                holder.AnchoredPosition = new Vector2(300, 0);
                holder.SceneObject.AddComponent<RectMask2D>();
                top.Transform.SetParent(holder.Transform, false);
                top.RectTransform.AnchoredPosition = new Vector2(-300, 0);
                break;
        }
        ui.Pointer(Centre, false);
        Assert.Equal(expected, ui.Events.Hovered?.Name);
    }

    // Outside every graphic nothing is hit, and the world is told the pointer is not over the UI.
    [Theory]
    [InlineData(540f, 960f, true)]
    [InlineData(10f, 10f, false)]
    public void PointerOverUi_AnswersFromHit(float x, float y, bool over)
    {
        using var ui = new UiFixture();
        UiFixture.NewImage(ui.NewCanvas(), "box", new Vector2(200, 200));
        bool took = ui.Pointer(new Vector2(x, y), false);
        Assert.Equal(over, ui.Events.IsPointerOverUi);
        Assert.Equal(over, ui.Events.IsPointerOverUiAt(new Vector2(x, y)));
        Assert.Equal(over, took);
    }

    // A hit follows a rotated rectangle's true shape, not its bounding box.
    [Theory]
    [InlineData(540f, 960f + 65f, true)]
    [InlineData(540f + 45f, 960f + 45f, false)]
    public void RotatedRect_HitsItsShape(float x, float y, bool hit)
    {
        using var ui = new UiFixture();
        var box = UiFixture.NewImage(ui.NewCanvas(), "box", new Vector2(100, 100));
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        ui.Pointer(new Vector2(x, y), false);
        Assert.Equal(hit, ui.Events.Hovered == box);
    }
}
