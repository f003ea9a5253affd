using System.Numerics;
using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;

namespace PosePatrol.Desktop.Tests;

/// A masked quad goes through the mask shader only where the mask can reach: the reach holds every
/// pixel whose mask UV is inside the texture, and the pieces of a quad cover exactly its pixels
/// with the texture coordinates the whole quad has there.
public sealed class MaskReachTests
{
    // A mask texture placed at (100, 40), 200 x 300 pixels: pixel -> UV.
    private static readonly Matrix3x2 Placement = Matrix3x2.CreateTranslation(-100, -40) * Matrix3x2.CreateScale(1f / 200, 1f / 300);

    [Fact]
    public void Reach_HoldsTheMaskWithABlockOfMargin_OnEvenPixels()
    {
        var reach = MaskReach.Of(Placement);
        Assert.Equal(new Rect(98, 38, 204, 304), reach);
    }

    [Fact]
    public void Reach_OfATurnedMask_HoldsAllItsCorners()
    {
        var turned = Matrix3x2.CreateRotation(0.5f, new Vector2(200, 190)) * Placement;
        var reach = MaskReach.Of(turned);
        Matrix3x2.Invert(turned, out var toPixel);
        foreach (var uv in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
            Assert.True(reach.Contains(Vector2.Transform(uv, toPixel)));
        Assert.Equal(0, reach.X % 2);
        Assert.Equal(0, reach.YMax % 2);
    }

    [Fact]
    public void Reach_OfAFlatPlacement_IsEmpty()
        => Assert.Equal(default, MaskReach.Of(new Matrix3x2(0, 0, 0, 0, 0.5f, 0.5f)));

    public static TheoryData<Rect, int> Quads => new()
    {
        { new Rect(0, 0, 540, 960), 4 },      // over the whole mask: a band on each side
        { new Rect(120, 60, 50, 50), 0 },     // inside it
        { new Rect(400, 0, 100, 100), 1 },    // beside it
        { new Rect(50, 10, 100.5f, 200), 2 }, // over its top-left corner
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void Split_CoversTheQuadOnce_WithOnlyTheInsideInReach(Rect quad, int bands)
    {
        var reach = MaskReach.Of(Placement);
        var outside = new Rect[4];
        int n = MaskReach.Split(quad, reach, outside, out var inside);
        Assert.Equal(bands, n);
        var parts = outside.Take(n).Append(inside).Where(r => r.Width > 0).ToArray();
        // Every pixel centre of the quad is in exactly one part; a band's are out of reach.
        for (float y = MathF.Floor(quad.Y) + 0.5f; y < quad.YMax; y += 1f)
            for (float x = MathF.Floor(quad.X) + 0.5f; x < quad.XMax; x += 1f)
            {
                if (x < quad.X || y < quad.Y) continue;
                var p = new Vector2(x, y);
                Assert.Equal(1, parts.Count(r => Inside(r, p)));
                Assert.Equal(reach.Contains(p), Inside(inside, p));
            }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Piece_HasTheWholeQuadsTextureCoordinates(bool mirrorX, bool mirrorY)
    {
        float l = 20, r = 420, t = 10, b = 810;
        if (mirrorX) (l, r) = (r, l);
        if (mirrorY) (t, b) = (b, t);
        var quad = new Quad(new Vector2(l, t), new Vector2(r, t), new Vector2(r, b), new Vector2(l, b));
        var uv = new Rect(0.25f, 0.5f, 0.5f, 0.25f);
        var pixels = new Rect(100, 200, 60, 40);
        var piece = MaskReach.Piece(quad, uv, pixels, out var pieceUv);
        // The piece sits on the pixels asked for, turned as the quad is.
        Assert.Equal(mirrorX ? pixels.XMax : pixels.X, piece.TopLeft.X);
        Assert.Equal(mirrorY ? pixels.YMax : pixels.Y, piece.TopLeft.Y);
        Assert.Equal(mirrorX ? pixels.X : pixels.XMax, piece.BottomRight.X);
        Assert.Equal(mirrorY ? pixels.Y : pixels.YMax, piece.BottomRight.Y);
        Assert.Equal(piece.TopLeft.Y, piece.TopRight.Y);
        Assert.Equal(piece.TopLeft.X, piece.BottomLeft.X);
        foreach (var corner in new[] { (piece.TopLeft, 0f, 0f), (piece.TopRight, 1f, 0f), (piece.BottomRight, 1f, 1f), (piece.BottomLeft, 0f, 1f) })
        {
            var expected = UvOf(quad, uv, corner.Item1);
            Assert.Equal(expected.X, pieceUv.X + corner.Item2 * pieceUv.Width, 5);
            Assert.Equal(expected.Y, pieceUv.Y + corner.Item3 * pieceUv.Height, 5);
        }
    }

    // Pixel centres on a part's top or left edge belong to it, as the rasteriser decides.
    private static bool Inside(Rect r, Vector2 p) => p.X >= r.X && p.X < r.XMax && p.Y >= r.Y && p.Y < r.YMax;

    private static Vector2 UvOf(in Quad q, Rect uv, Vector2 p)
    {
        float s = (p.X - q.TopLeft.X) / (q.TopRight.X - q.TopLeft.X);
        float t = (p.Y - q.TopLeft.Y) / (q.BottomLeft.Y - q.TopLeft.Y);
        return new Vector2(uv.X + s * uv.Width, uv.Y + t * uv.Height);
    }
}
