/*
 * Checks which draws PixelExact.Is accepts for point sampling. Each row of Draws pairs a quad and
 * a UV rectangle with the expected answer, and the theory supplies the texture size that the row
 * leaves out. The row's name becomes the failure message.
 */
using System.Numerics;
using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;

namespace PosePatrol.Desktop.Tests;

/// Point sampling is taken only for draws where it gives bilinear's pixels: every texel on one
/// pixel, texel edges on pixel edges.
public sealed class PixelExactTests
{
    private static Quad Rect(float x, float y, float w, float h) => Quad.FromRect(new Rect(x, y, w, h));

    public static TheoryData<string, Quad, Rect, bool> Draws => new()
    {
        { "whole texture at its size", Rect(0, 175, 540, 400), new Rect(0, 0, 1, 1), true },
        { "a float's worth off a pixel", Rect(3.0517578E-05f, 175.00002f, 540, 400), new Rect(0, 0, 1, 1), true },
        { "a nine-slice corner", Rect(55, 758, 32, 32), new Rect(0, 2f / 3, 1f / 3, 1f / 3), true },
        { "mirrored", new Quad(new Vector2(640, 20), new Vector2(100, 20), new Vector2(100, 420), new Vector2(640, 420)), new Rect(0, 0, 1, 1), true },
        { "stretched edge", Rect(87, 758, 366, 32), new Rect(1f / 3, 2f / 3, 1f / 3, 1f / 3), false },
        { "scaled down", Rect(0, 0, 270, 200), new Rect(0, 0, 1, 1), false },
        { "half a pixel off", Rect(332.5f, 67, 540, 400), new Rect(0, 0, 1, 1), false },
        { "popping a little", Rect(0, 0, 540.6f, 400), new Rect(0, 0, 1, 1), false },
        { "turned", new Quad(new Vector2(10, 0), new Vector2(550, 5), new Vector2(545, 405), new Vector2(5, 400)), new Rect(0, 0, 1, 1), false },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void OnlyDrawsWithEachTexelOnOnePixel_ArePixelExact(string draw, Quad quad, Rect uv, bool exact)
    {
        // A row with a partial UV width is drawn from a 96 x 96 texture, the others from 540 x
        // 400. So the nine-slice corner takes 96 / 3 = 32 texels onto 32 pixels and is exact,
        // while the stretched edge spreads 32 texels over 366.
        int width = uv.Width < 1 ? 96 : 540, height = uv.Width < 1 ? 96 : 400;
        Assert.True(exact == PixelExact.Is(quad, uv, width, height), draw);
    }
}
