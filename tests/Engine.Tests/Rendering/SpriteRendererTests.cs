using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class SpriteRendererTests
{
    // Renderers draw by layer order, then sorting order, then the order they were enabled in.
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 5, -1, 2 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 1, 0, 0 }, new[] { -10, 3, 3 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 0, 2, 1 }, new[] { 0, 0, 9 }, new[] { 0, 2, 1 })]
    public void DrawOrder_LayerThenOrderThenEnableOrder(int[] layers, int[] orders, int[] expected)
    {
        using var f = new RenderFixture();
        var ids = new int[layers.Length];
        for (int i = 0; i < layers.Length; i++)
        {
            var r = f.Renderer(f.Square(), order: orders[i]);
            r.SortingLayerOrder = layers[i];
            ids[i] = r.Sprite!.Texture.Id;
        }
        f.Frame();
        Assert.Equal(expected.Select(i => ids[i]).ToArray(), f.Backend.TextureOrder());
    }

    // Re-enabling a renderer moves it behind its equal-order peers' later enables (enable order, not creation order).
    [Fact]
    public void DrawOrder_ReenabledRendererGoesLast()
    {
        using var f = new RenderFixture();
        var a = f.Renderer(f.Square());
        var b = f.Renderer(f.Square());
        a.Enabled = false;
        a.Enabled = true;
        f.Frame();
        Assert.Equal(new[] { b.Sprite!.Texture.Id, a.Sprite!.Texture.Id }, f.Backend.TextureOrder());
    }

    // Renderers outside every camera's view, disabled, fully transparent or without a sprite are not drawn.
    [Theory]
    [InlineData(0f, 0f, true, 1f, true)]
    [InlineData(3.1f, 0f, true, 1f, false)]
    [InlineData(2.9f, 0f, true, 1f, true)]
    [InlineData(0f, -5.0f, true, 1f, true)]
    [InlineData(0f, -5.2f, true, 1f, false)]
    [InlineData(0f, 0f, false, 1f, false)]
    [InlineData(0f, 0f, true, 0f, false)]
    public void Culling_SkipsWhatCannotShow(float x, float y, bool enabled, float alpha, bool drawn)
    {
        using var f = new RenderFixture();
        var r = f.Renderer(f.Square(), x, y);
        r.Enabled = enabled;
        r.Color = Color.White.WithAlpha(alpha);
        f.Frame();
        Assert.Equal(drawn ? 1 : 0, f.Backend.Draws.Count);
    }

    // A simple sprite covers its pixel size around the pivot; tint and flips reach the backend.
    [Theory]
    [InlineData(0.5f, 0.5f, false, false, 238f, 448f, 302f, 512f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, false, false, 270f, 416f, 334f, 480f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, true, false, 206f, 416f, 270f, 480f, 1f, 0f, -1f, 1f)]
    [InlineData(0f, 0f, false, true, 270f, 480f, 334f, 544f, 0f, 1f, 1f, -1f)]
    public void Simple_QuadFollowsPivotAndFlips(float px, float py, bool flipX, bool flipY,
        float left, float top, float right, float bottom, float u, float v, float du, float dv)
    {
        using var f = new RenderFixture();
        var r = f.Renderer(f.Square(pivot: new Vector2(px, py)));
        r.FlipX = flipX;
        r.FlipY = flipY;
        r.Color = new Color(1, 0.5f, 0.25f, 0.5f);
        f.Frame();

        var d = Assert.Single(f.Backend.Draws);
        Assert.Equal(new Vector2(left, top), d.Quad.TopLeft);
        Assert.Equal(new Vector2(right, bottom), d.Quad.BottomRight);
        Assert.Equal(new Rect(u, v, du, dv), d.Uv);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.5f), d.Tint);
    }

    // The world bounds follow position, scale and rotation of the object.
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, -0.32f, -0.32f, 0.64f, 0.64f)]
    [InlineData(1f, 2f, 2f, 0f, 0.36f, 1.36f, 1.28f, 1.28f)]
    [InlineData(0f, 0f, 1f, 45f, -0.45255f, -0.45255f, 0.9051f, 0.9051f)]
    public void Bounds_FollowTransform(float x, float y, float scale, float angle, float bx, float by, float bw, float bh)
    {
        using var f = new RenderFixture();
        var r = f.Renderer(f.Square(), x, y);
        r.Transform.LocalScale = new Vector3(scale, scale, 1);
        r.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        var b = r.Bounds;
        Assert.Equal(bx, b.X, 3);
        Assert.Equal(by, b.Y, 3);
        Assert.Equal(bw, b.Width, 3);
        Assert.Equal(bh, b.Height, 3);
    }

    // A sliced sprite keeps its corners at their pixel size and stretches the middle to the renderer's size;
    // when the size is smaller than the borders, the borders shrink together and the middle disappears.
    [Theory]
    [InlineData(2f, 1f, new[] { 16f, 168f, 16f }, new[] { 16f, 68f, 16f })]
    [InlineData(0.64f, 0.64f, new[] { 16f, 32f, 16f }, new[] { 16f, 32f, 16f })]
    [InlineData(0.2f, 1f, new[] { 10f, 10f }, new[] { 16f, 68f, 16f })]
    [InlineData(3f, 0.32f, new[] { 16f, 268f, 16f }, new[] { 16f, 16f })]
    public void Sliced_CornersKeepTheirSize(float width, float height, float[] columns, float[] rows)
    {
        using var f = new RenderFixture();
        var r = f.Renderer(f.Square(border: new Vector4(16)));
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(width, height);
        f.Frame();

        var draws = f.Backend.Draws;
        Assert.Equal(columns.Length * rows.Length, draws.Count);
        var xs = draws.Select(d => MathF.Round(d.Quad.TopRight.X - d.Quad.TopLeft.X, 2)).Distinct().ToArray();
        var ys = draws.Select(d => MathF.Round(d.Quad.BottomLeft.Y - d.Quad.TopLeft.Y, 2)).Distinct().ToArray();
        Assert.Equal(columns.Distinct().OrderBy(v => v), xs.OrderBy(v => v));
        Assert.Equal(rows.Distinct().OrderBy(v => v), ys.OrderBy(v => v));
        Assert.Equal(width, r.Bounds.Width, 3);
        Assert.Equal(height, r.Bounds.Height, 3);
    }

    // The corner patches of a sliced sprite read exactly the border part of the texture.
    [Fact]
    public void Sliced_CornerUvIsTheBorder()
    {
        using var f = new RenderFixture();
        var r = f.Renderer(f.Square(border: new Vector4(16)));
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(2, 1);
        f.Frame();
        var topLeft = f.Backend.Draws.OrderBy(d => d.Quad.TopLeft.Y).ThenBy(d => d.Quad.TopLeft.X).First();
        Assert.Equal(0f, topLeft.Uv.X, 4);
        Assert.Equal(0f, topLeft.Uv.Y, 4);
        Assert.Equal(0.25f, topLeft.Uv.Width, 4);
        Assert.Equal(0.25f, topLeft.Uv.Height, 4);
    }

    // A fade tween drives a renderer's alpha through its colour, and a faded-out renderer stops drawing.
    [Fact]
    public void FadeTween_DrivesColourAlpha()
    {
        using var f = new RenderFixture();
        var r = f.Renderer(f.Square());
        r.Color = new Color(1f, 0.5f, 0.25f, 1f);
        r.FadeTo(0f, 0.5f);
        f.Frame(15);
        Assert.InRange(r.Color.A, 0.05f, 0.95f);
        Assert.Single(f.Backend.Draws);
        f.Frame(20);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), r.Color);
        Assert.Empty(f.Backend.Draws);
    }
}
