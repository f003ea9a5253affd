using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

public sealed class SpriteOutlineTests : PhysicsFixture
{
    // An image with opaque pixels where <paramref name="inside"/> is true (x from the left, y from the top).
    private static byte[] Image(int w, int h, Func<int, int, bool> inside)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                rgba[(y * w + x) * 4 + 3] = inside(x, y) ? (byte)255 : (byte)0;
        return rgba;
    }

    private static (float MinX, float MinY, float MaxX, float MaxY) Bounds(SpriteOutline o)
    {
        var all = o.Paths.SelectMany(p => p).ToArray();
        return (all.Min(p => p.X), all.Min(p => p.Y), all.Max(p => p.X), all.Max(p => p.Y));
    }

    // A 20 × 10 px opaque block in a 40 × 40 image, traced at 10 px per metre, spans 2 × 1 m placed by the pivot.
    [Theory]
    [InlineData(0.5f, 0.5f, -0.5f, 0f, 1.5f, 1f)]
    [InlineData(0f, 0f, 1.5f, 2f, 3.5f, 3f)]
    [InlineData(0.5f, 0f, -0.5f, 2f, 1.5f, 3f)]
    public void Trace_GivesOutlineOfTheRightExtent(float px, float py, float minX, float minY, float maxX, float maxY)
    {
        // Block: x 15..34, y (from the top) 10..19, i.e. rows 20..29 counted from the bottom.
        var rgba = Image(40, 40, (x, y) => x >= 15 && x < 35 && y >= 10 && y < 20);
        var outline = SpriteOutline.Trace(rgba, 40, 40, new Rect(0, 0, 40, 40), new Vector2(px, py), 10f, tolerance: 0f);
        var b = Bounds(outline);
        Assert.Single(outline.Paths);
        Assert.Equal(minX, b.MinX, 0.06f);
        Assert.Equal(minY, b.MinY, 0.06f);
        Assert.Equal(maxX, b.MaxX, 0.06f);
        Assert.Equal(maxY, b.MaxY, 0.06f);
        Assert.Equal(2f, outline.Parts.Sum(p => PolygonMath.SignedArea(p)), 0.05f);
    }

    // An L-shaped sprite keeps its notch after tracing and simplifying; its pieces cover the L's area.
    [Fact]
    public void Trace_LShape_KeepsConcavity()
    {
        var rgba = Image(30, 30, (x, y) => (x < 10 && y < 30) || (y >= 20 && x < 30));
        var outline = SpriteOutline.Trace(rgba, 30, 30, new Rect(0, 0, 30, 30), Vector2.Zero, 10f, tolerance: 0f);
        var obj = new SceneObject("Sprite");
        var collider = PolygonCollider2D.AddTo(obj, outline);
        Assert.False(outline.UsedHull);
        Assert.Equal(5f, outline.Parts.Sum(p => PolygonMath.SignedArea(p)), 0.1f);
        Assert.True(collider.OverlapPoint(new Vector2(0.5f, 2.5f)));
        Assert.False(collider.OverlapPoint(new Vector2(2f, 2f)));
    }

    // Simplifying cuts the points of a round sprite but moves its outline by no more than the tolerance.
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Trace_Tolerance_SimplifiesWithinBound(float tolerance)
    {
        var rgba = Image(40, 40, (x, y) => (x - 19.5f) * (x - 19.5f) + (y - 19.5f) * (y - 19.5f) <= 15 * 15);
        var exact = SpriteOutline.Trace(rgba, 40, 40, new Rect(0, 0, 40, 40), new Vector2(0.5f, 0.5f), 1f, tolerance: 0f);
        var simple = SpriteOutline.Trace(rgba, 40, 40, new Rect(0, 0, 40, 40), new Vector2(0.5f, 0.5f), 1f, tolerance: tolerance);
        Assert.True(simple.Paths[0].Length < exact.Paths[0].Length / 2);
        Assert.All(simple.Paths[0], p => Assert.Equal(15f, p.Length(), tolerance + 0.75f));
        float perimeter = 2 * MathF.PI * 15;
        Assert.Equal(exact.Parts.Sum(p => PolygonMath.SignedArea(p)), simple.Parts.Sum(p => PolygonMath.SignedArea(p)), perimeter * tolerance);
    }

    // Blocks touching only at a corner (a saddle for marching squares) trace into simple outlines of the right area.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Trace_DiagonalTouch_GivesSimpleOutlines(bool mainDiagonal)
    {
        var rgba = Image(10, 10, (x, y) => mainDiagonal
            ? (x >= 2 && x < 5 && y >= 2 && y < 5) || (x >= 5 && x < 8 && y >= 5 && y < 8)
            : (x >= 5 && x < 8 && y >= 2 && y < 5) || (x >= 2 && x < 5 && y >= 5 && y < 8));
        var outline = SpriteOutline.Trace(rgba, 10, 10, new Rect(0, 0, 10, 10), Vector2.Zero, 1f, tolerance: 0f);
        Assert.False(outline.UsedHull);
        Assert.Equal(18f, outline.Parts.Sum(p => PolygonMath.SignedArea(p)), 1.1f);
    }

    // A ring traces as one filled shape: touch shapes have no holes.
    [Fact]
    public void Trace_FillsHoles()
    {
        var rgba = Image(20, 20, (x, y) => x >= 2 && x < 18 && y >= 2 && y < 18 && !(x >= 7 && x < 13 && y >= 7 && y < 13));
        var outline = SpriteOutline.Trace(rgba, 20, 20, new Rect(0, 0, 20, 20), new Vector2(0.5f, 0.5f), 10f, tolerance: 0f);
        Assert.Single(outline.Paths);
        Assert.Equal(2.56f, outline.Parts.Sum(p => PolygonMath.SignedArea(p)), 0.05f);
    }

    // Only the pixels of the sprite's rect are traced (one sprite of an atlas).
    [Fact]
    public void Trace_UsesOnlyTheRect()
    {
        var rgba = Image(40, 20, (x, y) => true);
        var outline = SpriteOutline.Trace(rgba, 40, 20, new Rect(20, 0, 20, 20), new Vector2(0.5f, 0.5f), 10f);
        var b = Bounds(outline);
        Assert.Equal(-1f, b.MinX, 0.06f);
        Assert.Equal(1f, b.MaxX, 0.06f);
    }

    // The same sprite key returns the cached outline without tracing again.
    [Fact]
    public void GetOrTrace_CachesPerKey()
    {
        SpriteOutline.ClearCache();
        var full = Image(8, 8, (x, y) => true);
        var empty = Image(8, 8, (x, y) => false);
        var first = SpriteOutline.GetOrTrace("test/sprite", full, 8, 8, new Rect(0, 0, 8, 8), Vector2.Zero, 8f);
        var second = SpriteOutline.GetOrTrace("test/sprite", empty, 8, 8, new Rect(0, 0, 8, 8), Vector2.Zero, 8f);
        Assert.Same(first, second);
        Assert.NotEmpty(second.Parts);
    }

    // A PNG file traces like its pixels.
    [Fact]
    public void FromPng_TracesTheFile()
    {
        var rgba = Image(16, 16, (x, y) => x >= 4 && x < 12);
        string path = Path.Combine(DataPath, "sprite.png");
        File.WriteAllBytes(path, Imaging.PngWriter.Encode(16, 16, 6, rgba, filter: 4));
        var outline = SpriteOutline.FromPng(path, new Vector2(0.5f, 0f), 16f);
        var b = Bounds(outline);
        Assert.Equal(-0.25f, b.MinX, 0.04f);
        Assert.Equal(0.25f, b.MaxX, 0.04f);
        Assert.Equal(1f, b.MaxY, 0.04f);
    }

    // A sprite loaded from a PNG traces with its own pivot and pixels per unit (from its settings file).
    [Fact]
    public void FromSprite_UsesTheSpritesPivotAndScale()
    {
        var rgba = Image(16, 16, (x, y) => x >= 4 && x < 12);
        string path = Path.Combine(DataPath, "figure.png");
        File.WriteAllBytes(path, Imaging.PngWriter.Encode(16, 16, 6, rgba));
        File.WriteAllText(path + ".json", """{ "pivot": [0.5, 0], "pixelsPerUnit": 8 }""");
        var sprite = Sprite.Load(path)!;
        var b = Bounds(SpriteOutline.FromSprite(sprite));
        Assert.Equal((-0.5f, 0f, 0.5f, 2f), (b.MinX, b.MinY, b.MaxX, b.MaxY), new ToleranceComparer(0.07f));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance &&
            MathF.Abs(a.Item3 - b.Item3) <= tolerance && MathF.Abs(a.Item4 - b.Item4) <= tolerance;

        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
