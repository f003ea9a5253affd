using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class RectLayoutTests
{
    private const float Tolerance = 0.01f;

    // parent size, anchor min, anchor max, pivot, anchored position, size delta → child rectangle in canvas units (min x, min y, max x, max y)
    public static readonly object[][] Cases =
    {
        new object[] { 400f, 200f, 0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 30f, -190f, -80f, -140f, -50f },
        new object[] { 400f, 200f, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, -190f, -90f, 190f, 90f },
        new object[] { 400f, 200f, 1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 100f, 40f, 95f, 55f, 195f, 95f },
        new object[] { 400f, 200f, 0.5f, 0f, 0.5f, 0f, 0.5f, 1f, 0f, 0f, 60f, 60f, -30f, -160f, 30f, -100f },
        new object[] { 400f, 200f, 0f, 0.5f, 1f, 0.5f, 0f, 0.5f, 0f, 10f, 0f, 50f, -200f, -15f, 200f, 35f },
        new object[] { 300f, 600f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 100f, -50f, -50f, 50f, 50f },
        new object[] { 300f, 600f, 0f, 0f, 1f, 1f, 0f, 0f, 30f, 40f, -60f, -80f, -120f, -260f, 120f, 260f },
        new object[] { 300f, 600f, 0.25f, 0.75f, 0.75f, 0.75f, 0.5f, 0f, 0f, 0f, 0f, 80f, -75f, 150f, 75f, 230f },
    };

    public static IEnumerable<object[]> CasesAtTwoScales()
    {
        foreach (var c in Cases)
        {
            yield return c.Prepend(1080).Prepend(1920).ToArray();
            yield return c.Prepend(540).Prepend(960).ToArray();
        }
    }

    // A child's rectangle follows anchors, pivot, position and size inside its parent, and its corners land on the matching pixels at either canvas scale.
    [Theory]
    [MemberData(nameof(CasesAtTwoScales))]
    public void Child_RectAndCorners_FollowAnchorsPivotAndSize(int screenH, int screenW, float parentW, float parentH,
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivX, float pivY, float posX, float posY,
        float sdX, float sdY, float minX, float minY, float maxX, float maxY)
    {
        using var ui = new UiFixture(screenW, screenH);
        var canvas = ui.NewCanvas();
        var parent = UiFixture.NewRect(canvas, "parent", new Vector2(parentW, parentH));
        var child = UiFixture.NewRect(parent, "child", new Vector2(sdX, sdY));
        child.AnchorMin = new Vector2(aMinX, aMinY);
        child.AnchorMax = new Vector2(aMaxX, aMaxY);
        child.Pivot = new Vector2(pivX, pivY);
        child.AnchoredPosition = new Vector2(posX, posY);

        Assert.Equal(maxX - minX, child.Rect.Width, Tolerance);
        Assert.Equal(maxY - minY, child.Rect.Height, Tolerance);
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        AssertNear(ui.ToScreen(new Vector2(minX, minY)), corners[0]);
        AssertNear(ui.ToScreen(new Vector2(maxX, maxY)), corners[2]);
    }

    // The canvas scale matches the width, the height, or their log-space blend.
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 2340, 0f, 1f)]
    [InlineData(1080, 2340, 1f, 1.21875f)]
    [InlineData(1080, 2340, 0.5f, 1.10397f)]
    [InlineData(720, 1920, 0.5f, 0.81650f)]
    public void Canvas_Scale_MatchesWidthOrHeight(int width, int height, float match, float expected)
    {
        Assert.Equal(expected, Canvas.ComputeScale(width, height, new Vector2(1080, 1920), match), 0.0001f);
    }

    // The canvas area is the target in canvas units, so a full-stretch child covers the whole target.
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void StretchedChild_CoversWholeTarget(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        var canvas = ui.NewCanvas();
        var full = UiFixture.NewRect(canvas, "full", Vector2.Zero);
        full.Stretch();
        Span<Vector2> corners = stackalloc Vector2[4];
        full.GetWorldCorners(corners);
        AssertNear(new Vector2(0, height), corners[0]);
        AssertNear(new Vector2(width, 0), corners[2]);
    }

    // The Transform's scale and Z angle turn and scale the rectangle's drawing around its pivot.
    [Theory]
    [InlineData(2f, 0f, 440f, 1060f, 640f, 860f)]
    [InlineData(1f, 90f, 590f, 1010f, 490f, 910f)]
    public void TransformScaleAndRotation_ApplyAroundPivot(float scale, float angle, float blX, float blY, float trX, float trY)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var box = UiFixture.NewRect(canvas, "box", new Vector2(100, 100));
        box.Transform.LocalScale = new Vector3(scale, scale, 1);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        Span<Vector2> corners = stackalloc Vector2[4];
        box.GetWorldCorners(corners);
        AssertNear(new Vector2(blX, blY), corners[0]);
        AssertNear(new Vector2(trX, trY), corners[2]);
    }

    // Moving the Transform directly (a tween, a shake) moves the anchored position by the same amount.
    [Fact]
    public void TransformMove_FoldsIntoAnchoredPosition()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var box = UiFixture.NewRect(canvas, "box", new Vector2(100, 100), new Vector2(10, 20));
        _ = box.Rect;
        box.Transform.LocalPosition += new Vector3(5, -7, 3);
        Assert.Equal(new Vector2(15, 13), box.AnchoredPosition);
        Assert.Equal(3f, box.Transform.LocalPosition.Z);
    }

    // Setting a size along an axis keeps stretched anchors and yields exactly that size.
    [Theory]
    [InlineData(0f, 1f, 250f)]
    [InlineData(0.5f, 0.5f, 80f)]
    public void SetSizeWithCurrentAnchors_GivesThatSize(float aMin, float aMax, float size)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var parent = UiFixture.NewRect(canvas, "parent", new Vector2(400, 300));
        var child = UiFixture.NewRect(parent, "child", Vector2.Zero);
        child.AnchorMin = new Vector2(aMin, 0);
        child.AnchorMax = new Vector2(aMax, 1);
        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, size);
        Assert.Equal(size, child.Rect.Width, Tolerance);
        Assert.Equal(new Vector2(aMin, 0), child.AnchorMin);
    }

    // A parent's size change reaches its child's rectangle without any explicit refresh.
    [Fact]
    public void ParentResize_UpdatesChildLazily()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var parent = UiFixture.NewRect(canvas, "parent", new Vector2(400, 300));
        var child = UiFixture.NewRect(parent, "child", Vector2.Zero);
        child.Stretch();
        Assert.Equal(400f, child.Rect.Width, Tolerance);
        parent.SizeDelta = new Vector2(120, 300);
        Assert.Equal(120f, child.Rect.Width, Tolerance);
    }

    // A rectangle's canvas position is its pivot from the canvas centre, agrees with the Transform's world position,
    // and setting it moves the rectangle there under a scaled parent.
    [Theory]
    [InlineData(1f, 100f, -50f)]
    [InlineData(2f, -30f, 240f)]
    public void CanvasPosition_RoundTrips(float parentScale, float x, float y)
    {
        using var ui = new UiFixture(540, 960);
        var parent = UiFixture.NewRect(ui.NewCanvas(), "parent", new Vector2(400, 400), new Vector2(50, 60));
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
        var child = UiFixture.NewRect(parent, "child", new Vector2(20, 20), new Vector2(10, 10));
        Assert.Equal(new Vector2(50 + 10 * parentScale, 60 + 10 * parentScale), child.CanvasPosition);
        child.CanvasPosition = new Vector2(x, y);
        Assert.Equal(x, child.CanvasPosition.X, 0.01f);
        Assert.Equal(y, child.CanvasPosition.Y, 0.01f);
        Assert.Equal(x, child.Transform.Position.X, 0.01f);
        AssertNear(ui.ToScreen(new Vector2(x, y)), child.ScreenPosition);
    }

    // Moving a rectangle to another parent keeps its place on screen by default, or its anchored position when asked.
    [Theory]
    [InlineData(true, 200f, 0f)]
    [InlineData(false, -100f, -50f)]
    public void Reparent_KeepsScreenPlaceOrAnchoredPosition(bool keepWorld, float canvasX, float canvasY)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var left = UiFixture.NewRect(canvas, "left", new Vector2(200, 200), new Vector2(-300, 0));
        var right = UiFixture.NewRect(canvas, "right", new Vector2(200, 200), new Vector2(200, 100));
        var box = UiFixture.NewRect(left, "box", new Vector2(50, 50));
        box.AnchoredPosition = new Vector2(500, 0);
        Assert.Equal(new Vector2(200, 0), box.CanvasPosition);
        box.Transform.SetParent(right.Transform, keepWorld);
        if (!keepWorld) box.AnchoredPosition = new Vector2(-300, -150);
        Assert.Equal(canvasX, box.CanvasPosition.X, 0.01f);
        Assert.Equal(canvasY, box.CanvasPosition.Y, 0.01f);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.05f);
        Assert.Equal(expected.Y, actual.Y, 0.05f);
    }
}
