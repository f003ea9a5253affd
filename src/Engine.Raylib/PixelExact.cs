namespace PosePatrol.Engine.Raylib;

/// Whether a draw puts every texel on exactly one target pixel: an upright quad (mirrored or not)
/// as big as its part of the texture, with texel edges on pixel edges. Then each pixel centre
/// falls on a texel centre, where bilinear filtering reads only that texel, so point sampling
/// gives the very same pixels.
internal static class PixelExact
{
    // A texel centre this close to a pixel centre gives the neighbour a weight that rounds away
    // in 8-bit colour (at most 0.26 of a step).
    private const float Tolerance = 1e-3f;

    public static bool Is(in Quad q, Rect uv, int textureWidth, int textureHeight)
    {
        if (!CoveredQuads.Upright(q)) return false;
        float texelsX = uv.Width * textureWidth, texelsY = uv.Height * textureHeight;
        float width = q.TopRight.X - q.TopLeft.X, height = q.BottomLeft.Y - q.TopLeft.Y;
        if (!Near(MathF.Abs(width), texelsX) || !Near(MathF.Abs(height), texelsY)) return false;
        if (texelsX <= 0 || texelsY <= 0) return false;
        // The quad's edges sit on pixel edges and its uv edges on texel edges.
        return Whole(q.TopLeft.X) && Whole(q.TopLeft.Y) && Whole(uv.X * textureWidth) && Whole(uv.Y * textureHeight)
            && Near(width, MathF.Round(width)) && Near(height, MathF.Round(height));
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance;

    private static bool Whole(float v) => Near(v, MathF.Round(v));
}
