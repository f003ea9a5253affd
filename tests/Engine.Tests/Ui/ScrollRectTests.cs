using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class ScrollRectTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// A 400 × 400 viewport at the screen centre with a 400 × 1000 content anchored to its top and a button on the content.
    private sealed class ScrollScene : IDisposable
    {
        public ScrollScene(int width = 1080, int height = 1920)
        {
            Ui = new UiFixture(width, height);
            var canvas = Ui.NewCanvas();
            var view = UiFixture.NewImage(canvas, "view", new Vector2(400, 400));
            Scroll = view.SceneObject.AddComponent<ScrollRect>();
            Content = UiFixture.NewRect(view, "content", new Vector2(400, 1000));
            Content.AnchorMin = Content.AnchorMax = new Vector2(0.5f, 1f);
            Content.Pivot = new Vector2(0.5f, 1f);
            Scroll.Content = Content;
            Scroll.Horizontal = false;
            Button = UiFixture.NewButton(Content, "button", new Vector2(400, 1000));
            Button.OnClick.AddListener(() => Clicks++);
            Ui.Host.Step(1f / 60f);
        }

        public UiFixture Ui { get; }
        public ScrollRect Scroll { get; }
        public RectTransform Content { get; }
        public Button Button { get; }
        public int Clicks { get; private set; }

        public void Dispose() => Ui.Dispose();
    }

    // A drag that starts on a button inside the scroll view moves the content and cancels the click.
    [Fact]
    public void Drag_MovesContentAndCancelsClick()
    {
        using var s = new ScrollScene();
        s.Scroll.Inertia = false;
        s.Ui.Drag(Centre, Centre - new Vector2(0, 150));
        Assert.Equal(0, s.Clicks);
        Assert.Equal(150f, s.Content.AnchoredPosition.Y, 0.5f);
    }

    // A move below the drag threshold still clicks.
    [Fact]
    public void SmallMove_StillClicks()
    {
        using var s = new ScrollScene();
        s.Ui.Drag(Centre, Centre - new Vector2(0, 4), steps: 2);
        Assert.Equal(1, s.Clicks);
        Assert.Equal(0f, s.Content.AnchoredPosition.Y, 0.01f);
    }

    // Dragging is clamped: the content never leaves the viewport empty at the top or the bottom.
    [Theory]
    [InlineData(-300f, 0f, 1f)]
    [InlineData(150f, 150f, 0.75f)]
    [InlineData(600f, 600f, 0f)]
    [InlineData(1500f, 600f, 0f)]
    public void Drag_IsClamped(float pixelsUp, float contentY, float normalized)
    {
        using var s = new ScrollScene();
        s.Scroll.Inertia = false;
        s.Ui.Drag(Centre, Centre - new Vector2(0, pixelsUp), steps: 20);
        s.Ui.Host.Step(1f / 60f);
        Assert.Equal(contentY, s.Content.AnchoredPosition.Y, 0.5f);
        Assert.Equal(normalized, s.Scroll.VerticalNormalizedPosition, 0.01f);
    }

    // At half canvas scale a pixel of drag moves the content two canvas units.
    [Fact]
    public void Drag_AtHalfScale_MovesInCanvasUnits()
    {
        using var s = new ScrollScene(540, 960);
        s.Scroll.Inertia = false;
        var centre = new Vector2(270, 480);
        s.Ui.Drag(centre, centre - new Vector2(0, 100));
        Assert.Equal(200f, s.Content.AnchoredPosition.Y, 0.5f);
    }

    // With inertia the content keeps moving after a quick flick, slows down, and stops inside the limits.
    [Fact]
    public void Flick_CoastsAndStopsInsideLimits()
    {
        using var s = new ScrollScene();
        s.Ui.Drag(Centre, Centre - new Vector2(0, 100), steps: 4);
        float atRelease = s.Content.AnchoredPosition.Y;
        s.Ui.Host.Run(0.2f);
        float later = s.Content.AnchoredPosition.Y;
        Assert.True(later > atRelease + 1f);
        s.Ui.Host.Run(5f);
        Assert.Equal(Vector2.Zero, s.Scroll.Velocity);
        Assert.InRange(s.Content.AnchoredPosition.Y, 0f, 600.01f);
    }

    // The wheel moves the content by the sensitivity per step, clamped at the ends.
    [Theory]
    [InlineData(-1f, 60f)]
    [InlineData(-3f, 180f)]
    [InlineData(2f, 0f)]
    [InlineData(-20f, 600f)]
    public void Wheel_ScrollsAndClamps(float wheel, float contentY)
    {
        using var s = new ScrollScene();
        s.Ui.Pointer(Centre, false, wheel);
        Assert.Equal(contentY, s.Content.AnchoredPosition.Y, 0.5f);
    }

    // Setting the vertical normalized position puts the matching part of the content in view.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 300f)]
    [InlineData(0f, 600f)]
    public void NormalizedPosition_Sets(float normalized, float contentY)
    {
        using var s = new ScrollScene();
        s.Scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(contentY, s.Content.AnchoredPosition.Y, 0.5f);
        Assert.Equal(normalized, s.Scroll.VerticalNormalizedPosition, 0.01f);
    }

    // A grid content sized by its fitter scrolls exactly as far as its rows reach, and grows when cells are added.
    [Theory]
    [InlineData(10, 200f)]
    [InlineData(12, 200f)]
    [InlineData(13, 300f)]
    [InlineData(4, 0f)]
    public void FittedGrid_ScrollsToItsLastRow(int cells, float maxY)
    {
        using var ui = new UiFixture();
        var view = UiFixture.NewImage(ui.NewCanvas(), "view", new Vector2(300, 200));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Inertia = false;
        var content = UiFixture.NewRect(view, "content", new Vector2(300, 10));
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (int i = 0; i < cells; i++) UiFixture.NewImage(content, "cell" + i, Vector2.Zero);
        ui.Host.Step(1f / 60f);
        ui.Drag(Centre, Centre - new Vector2(0, 800), steps: 16);
        ui.Host.Step(1f / 60f);
        Assert.Equal(maxY, content.AnchoredPosition.Y, 0.5f);
    }

    // The viewport clips its content: the frame pushes the viewport's pixel rectangle as a clip.
    [Fact]
    public void Viewport_ClipsDrawing()
    {
        using var s = new ScrollScene();
        s.Ui.Draw();
        var clip = Assert.Single(s.Ui.Backend.Clips);
        Assert.Equal(new Rect(340, 760, 400, 400), clip);
    }
}
