using System.Numerics;
using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;

namespace PosePatrol.Desktop.Tests;

/// A texture stored as the box of its picture that shows is drawn by the whole picture's coordinates:
/// each draw is cut to the part on the box (mirrored or turned, it stays so) and reads the same texels.
public sealed class TrimmedAreaTests
{
    // The middle half (columns 25..75) of a 100 x 100 picture.
    private static readonly TrimmedArea Middle = TrimmedArea.Of(new Rect(25, 0, 50, 100), 100, 100);

    private static Quad Box(float x, float y, float w, float h) => Quad.FromRect(new Rect(x, y, w, h));

    private static Vector2 P(float x, float y) => new(x, y);

    public static TheoryData<string, Quad, Rect, Quad, Rect> Cut => new()
    {
        { "the whole picture", Box(0, 0, 100, 100), new Rect(0, 0, 1, 1), Box(25, 0, 50, 100), new Rect(0, 0, 1, 1) },
        { "mirrored", Box(0, 0, 100, 100), new Rect(1, 0, -1, 1), Box(25, 0, 50, 100), new Rect(1, 0, -1, 1) },
        { "partly outside the box", Box(0, 0, 50, 100), new Rect(0.5f, 0, 0.5f, 1), Box(0, 0, 25, 100), new Rect(0.5f, 0, 0.5f, 1) },
        { "inside the box", Box(10, 10, 20, 50), new Rect(0.3f, 0.2f, 0.2f, 0.5f), Box(10, 10, 20, 50), new Rect(0.1f, 0.2f, 0.4f, 0.5f) },
        { "turned a quarter", new Quad(P(100, 0), P(100, 100), P(0, 100), P(0, 0)), new Rect(0, 0, 1, 1),
            new Quad(P(100, 25), P(100, 75), P(0, 75), P(0, 25)), new Rect(0, 0, 1, 1) },
        { "drawn twice as big and moved", Box(40, 60, 200, 200), new Rect(0, 0, 1, 1), Box(90, 60, 100, 200), new Rect(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Cut))]
    public void Draw_IsCutToTheBox_InTheStoredCoordinates(string draw, Quad quad, Rect uv, Quad cutQuad, Rect storedUv)
    {
        Assert.True(Middle.Clip(ref quad, ref uv), draw);
        AssertNear(cutQuad, quad, draw);
        AssertNear(storedUv, uv, draw);
    }

    // A draw of only the clear part (or of a picture whose box is a sliver elsewhere) draws nothing.
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0.75f, 0.25f)]
    [InlineData(1f, -0.2f)]
    public void DrawOfTheClearPart_DrawsNothing(float u, float width)
    {
        var quad = Box(0, 0, 20, 100);
        var uv = new Rect(u, 0, width, 1);
        Assert.False(Middle.Clip(ref quad, ref uv));
    }

    // Each texel on one pixel before the cut, each on one pixel after it: point sampling still applies.
    [Fact]
    public void PixelExactDraw_StaysPixelExact()
    {
        var quad = Box(7, 3, 100, 100);
        var uv = new Rect(0, 0, 1, 1);
        Assert.True(PixelExact.Is(quad, uv, 100, 100));
        Assert.True(Middle.Clip(ref quad, ref uv));
        Assert.True(PixelExact.Is(quad, uv, 50, 100));
    }

    // Triangle lists and mask placements reach the same texels through the stored texture.
    [Fact]
    public void PointsAndPlacements_ReachTheSameTexels()
    {
        Assert.Equal(new Vector2(0.5f, 0.3f), Middle.Map(new Vector2(0.5f, 0.3f)));
        Assert.Equal(new Vector2(0f, 1f), Middle.Map(new Vector2(0.25f, 1f)));
        var pixelToUv = Matrix3x2.CreateScale(0.01f) * Matrix3x2.CreateTranslation(0.1f, 0f);
        var stored = Middle.Map(pixelToUv);
        foreach (var pixel in new[] { P(15, 0), P(40, 50), P(65, 100) })
            AssertNear(Middle.Map(Vector2.Transform(pixel, pixelToUv)), Vector2.Transform(pixel, stored), pixel.ToString());
    }

    private static void AssertNear(Quad expected, Quad actual, string what)
    {
        AssertNear(expected.TopLeft, actual.TopLeft, what);
        AssertNear(expected.TopRight, actual.TopRight, what);
        AssertNear(expected.BottomRight, actual.BottomRight, what);
        AssertNear(expected.BottomLeft, actual.BottomLeft, what);
    }

    private static void AssertNear(Rect expected, Rect actual, string what)
    {
        AssertNear(expected.Min, actual.Min, what);
        AssertNear(expected.Size, actual.Size, what);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, string what)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{what}: {actual} instead of {expected}");
}
