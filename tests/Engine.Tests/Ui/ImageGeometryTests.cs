using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class ImageGeometryTests
{
    private static readonly Rect Square = new(0, 0, 100, 100);
    private static readonly Rect FullUv = new(0, 0, 1, 1);

    // A horizontal fill shows the fill amount's share of the width from its origin edge, with the matching texture share.
    [Theory]
    [InlineData(0f, 0, 0f, 0f)]
    [InlineData(0.25f, 0, 0f, 25f)]
    [InlineData(0.5f, 0, 0f, 50f)]
    [InlineData(1f, 0, 0f, 100f)]
    [InlineData(0.25f, 1, 75f, 100f)]
    public void HorizontalFill_CropsFromOrigin(float amount, int origin, float minX, float maxX)
    {
        var (local, uv) = ImageGeometry.Linear(Square, FullUv, FillMethod.Horizontal, origin, amount);
        Assert.Equal(minX, local.X, 0.001f);
        Assert.Equal(maxX, local.XMax, 0.001f);
        Assert.Equal(100f, local.Height, 0.001f);
        Assert.Equal(amount, uv.Width, 0.001f);
    }

    // A radial fill from the bottom, clockwise, covers the fill amount's share of the area, in the expected quadrants.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.25f, 0.25f, 50f, 50f)]
    [InlineData(0.5f, 0.5f, 50f, 100f)]
    [InlineData(1f, 1f, 100f, 100f)]
    public void RadialFill_CoversShareOfArea(float amount, float areaShare, float maxX, float maxY)
    {
        var positions = new Vector2[ImageGeometry.MaxRadialVertices];
        var uvs = new Vector2[ImageGeometry.MaxRadialVertices];
        int n = ImageGeometry.Radial(Square, FullUv, amount, origin: 0, clockwise: true, positions, uvs);
        Assert.Equal(0, n % 3);
        float area = 0;
        for (int i = 0; i < n; i += 3) area += TriangleArea(positions[i], positions[i + 1], positions[i + 2]);
        Assert.Equal(areaShare, area / (Square.Width * Square.Height), 0.001f);
        if (n == 0) return;
        Assert.Equal(maxX, positions.Take(n).Max(p => p.X), 0.01f);
        Assert.Equal(maxY, positions.Take(n).Max(p => p.Y), 0.01f);
    }

    // Texture coordinates of a radial fill follow the positions (v runs down while y runs up).
    [Fact]
    public void RadialFill_UvFollowsPosition()
    {
        var positions = new Vector2[ImageGeometry.MaxRadialVertices];
        var uvs = new Vector2[ImageGeometry.MaxRadialVertices];
        int n = ImageGeometry.Radial(Square, FullUv, 0.6f, 2, false, positions, uvs);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(positions[i].X / 100f, uvs[i].X, 0.001f);
            Assert.Equal(1f - positions[i].Y / 100f, uvs[i].Y, 0.001f);
        }
    }

    // A 9-slice keeps its corners at border size, and shrinks the borders evenly when the rectangle is too small.
    [Theory]
    [InlineData(200f, 100f, 20f, 9, 20f)]
    [InlineData(30f, 100f, 20f, 6, 15f)]
    public void Sliced_KeepsCornerSize(float width, float height, float border, int pieces, float cornerWidth)
    {
        var locals = new Rect[9];
        var uvs = new Rect[9];
        var b = new Vector4(border);
        int n = ImageGeometry.Sliced(new Rect(0, 0, width, height), FullUv, b, new Vector4(0.25f), locals, uvs);
        Assert.Equal(pieces, n);
        Assert.Equal(cornerWidth, locals[0].Width, 0.001f);
        Assert.Equal(0.25f, uvs[0].Width, 0.001f);
        Assert.Equal(0.75f, uvs[0].Y, 0.001f);
    }

    // A 64-pixel picture with a 16-pixel border, opaque at x 4..60, y 2..58 (from the top): simple, the
    // area scales with the rectangle (y up); sliced, its insets keep the border's scale (2 here), and
    // shrink with borders that do not fit. An area that does not hold the stretched centre is none.
    [Theory]
    [InlineData(false, 4f, 2f, 56f, 56f, 640f, 640f, 40f, 60f, 600f, 620f)]
    [InlineData(true, 4f, 2f, 56f, 56f, 640f, 320f, 8f, 12f, 632f, 316f)]
    [InlineData(true, 4f, 2f, 56f, 56f, 32f, 320f, 4f, 12f, 28f, 316f)]
    [InlineData(true, 20f, 2f, 40f, 56f, 640f, 320f, float.NaN, 0f, 0f, 0f)]
    public void OpaqueArea_FollowsTheDrawnPicture(bool sliced, float ox, float oy, float ow, float oh, float width, float height,
        float minX, float minY, float maxX, float maxY)
    {
        var sprite = Sprite.Create(new TextureHandle(1), 64, 64, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 50f,
            new Vector4(16), new Rect(ox, oy, ow, oh));
        var r = new Rect(0, 0, width, height);
        var area = sliced ? ImageGeometry.SlicedOpaque(r, sprite, 2f) : ImageGeometry.SimpleOpaque(r, sprite);
        if (float.IsNaN(minX))
        {
            Assert.Null(area);
            return;
        }
        Assert.Equal(new Rect(minX, minY, maxX - minX, maxY - minY), area);
    }

    // A filled image draws through the backend: radial as triangles, horizontal as one cropped quad.
    [Theory]
    [InlineData(FillMethod.Radial360, 1, 0)]
    [InlineData(FillMethod.Horizontal, 0, 1)]
    public void FilledImage_DrawsTrianglesOrQuad(FillMethod method, int triangleCalls, int quadCalls)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var image = UiFixture.NewImage(canvas, "fill", new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = 0.3f;
        ui.Draw();
        Assert.Equal(triangleCalls, ui.Backend.Triangles.Count);
        Assert.Equal(quadCalls, ui.Backend.Quads.Count);
    }

    // Preserving the aspect fits the sprite's shape inside the rectangle, centred.
    [Theory]
    [InlineData(200f, 100f, 2f, 0f, 200f)]
    [InlineData(200f, 100f, 1f, 50f, 100f)]
    [InlineData(100f, 200f, 0.5f, 0f, 100f)]
    public void PreserveAspect_FitsInside(float width, float height, float aspect, float x, float fittedWidth)
    {
        var r = ImageGeometry.PreserveAspect(new Rect(0, 0, width, height), aspect);
        Assert.Equal(x, r.X, 0.001f);
        Assert.Equal(fittedWidth, r.Width, 0.001f);
        Assert.Equal(aspect, r.Width / r.Height, 0.001f);
    }

    // Native size is the sprite's pixel size scaled by 100 over its pixels per unit.
    [Theory]
    [InlineData(100f, 64f, 32f)]
    [InlineData(200f, 32f, 16f)]
    [InlineData(50f, 128f, 64f)]
    public void SetNativeSize_FollowsPixelsPerUnit(float pixelsPerUnit, float width, float height)
    {
        using var ui = new UiFixture();
        var image = UiFixture.NewImage(ui.NewCanvas(), "picture", new Vector2(10, 10));
        image.Sprite = Sprite.Create(new TextureHandle(1), 128, 128, new Rect(0, 0, 64, 32), new Vector2(0.5f), pixelsPerUnit);
        image.SetNativeSize();
        Assert.Equal(width, image.RectTransform.Rect.Width, 0.001f);
        Assert.Equal(height, image.RectTransform.Rect.Height, 0.001f);
    }

    // A sliced image with a sprite border draws nine textured pieces with the sprite's texture coordinates.
    [Fact]
    public void SlicedImage_DrawsNinePieces()
    {
        using var ui = new UiFixture();
        var image = UiFixture.NewImage(ui.NewCanvas(), "panel", new Vector2(300, 200));
        image.Sprite = Sprite.Create(new TextureHandle(1), 64, 64, new Rect(0, 0, 64, 64), new Vector2(0.5f), 100f, new Vector4(16));
        image.Type = ImageType.Sliced;
        ui.Draw();
        Assert.Equal(9, ui.Backend.Quads.Count);
        Assert.All(ui.Backend.Quads, q => Assert.True(q.Textured));
        var corner = ui.Backend.Quads[0].Quad;
        Assert.Equal(16f, corner.TopRight.X - corner.TopLeft.X, 0.01f);
    }

    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c)
        => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
}
