using System.Numerics;

namespace PosePatrol.Engine.Raylib;

/// The target pixels a mask can change, and how an axis-aligned quad splits at their edge. Outside
/// the mask texture's UV square the mask shader reads no cover, so there it draws exactly what the
/// default shader draws (visible outside) or nothing (visible inside): only the part of a quad
/// inside the reach needs the mask shader, whose cost per pixel is several times the default's.
internal static class MaskReach
{
    // The shader's edge width looks at the neighbours of each 2x2 block of pixels: the reach is
    // grown by a block and snapped out to block edges, so no block outside it sees the mask.
    private const float Margin = 2f;

    /// Pixels whose mask UV can fall inside the texture; empty when the placement cannot be inverted.
    public static Rect Of(in Matrix3x2 pixelToUv)
    {
        if (!Matrix3x2.Invert(pixelToUv, out var uvToPixel)) return default;
        var a = Vector2.Transform(Vector2.Zero, uvToPixel);
        var b = Vector2.Transform(Vector2.UnitX, uvToPixel);
        var c = Vector2.Transform(Vector2.UnitY, uvToPixel);
        var d = Vector2.Transform(Vector2.One, uvToPixel);
        float x0 = EvenBelow(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) - Margin);
        float y0 = EvenBelow(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) - Margin);
        float x1 = EvenAbove(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) + Margin);
        float y1 = EvenAbove(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) + Margin);
        if (!float.IsFinite(x0) || !float.IsFinite(y0) || !float.IsFinite(x1) || !float.IsFinite(y1)) return default;
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// Cuts an upright quad's pixel rectangle at the reach: the part inside it (empty when none) and
    /// up to four bands around it that together cover the rest; returns the bands' count.
    public static int Split(Rect quad, Rect reach, Span<Rect> outside, out Rect inside)
    {
        inside = Rect.Intersect(quad, reach);
        if (inside.Width <= 0 || inside.Height <= 0)
        {
            inside = default;
            outside[0] = quad;
            return 1;
        }
        int n = 0;
        if (inside.Y > quad.Y) outside[n++] = new Rect(quad.X, quad.Y, quad.Width, inside.Y - quad.Y);
        if (inside.YMax < quad.YMax) outside[n++] = new Rect(quad.X, inside.YMax, quad.Width, quad.YMax - inside.YMax);
        if (inside.X > quad.X) outside[n++] = new Rect(quad.X, inside.Y, inside.X - quad.X, inside.Height);
        if (inside.XMax < quad.XMax) outside[n++] = new Rect(inside.XMax, inside.Y, quad.XMax - inside.XMax, inside.Height);
        return n;
    }

    /// The part of an upright quad over <paramref name="pixels"/> (a part of its bounds), with the
    /// texture coordinates the whole quad has there. Its edges are those of the pixels themselves,
    /// so pieces of one quad cover exactly the pixels the quad covers.
    public static Quad Piece(in Quad q, Rect uv, Rect pixels, out Rect pieceUv)
    {
        // s runs along the top edge (u), t down the left edge (v); a mirrored quad runs them backwards.
        bool flipX = q.TopLeft.X > q.TopRight.X, flipY = q.TopLeft.Y > q.BottomLeft.Y;
        float left = flipX ? pixels.XMax : pixels.X, right = flipX ? pixels.X : pixels.XMax;
        float top = flipY ? pixels.YMax : pixels.Y, bottom = flipY ? pixels.Y : pixels.YMax;
        float s0 = Along(q.TopLeft.X, q.TopRight.X, left), s1 = Along(q.TopLeft.X, q.TopRight.X, right);
        float t0 = Along(q.TopLeft.Y, q.BottomLeft.Y, top), t1 = Along(q.TopLeft.Y, q.BottomLeft.Y, bottom);
        pieceUv = new Rect(uv.X + s0 * uv.Width, uv.Y + t0 * uv.Height, (s1 - s0) * uv.Width, (t1 - t0) * uv.Height);
        return new Quad(new Vector2(left, top), new Vector2(right, top), new Vector2(right, bottom), new Vector2(left, bottom));
    }

    private static float Along(float from, float to, float x) => to == from ? 0f : Math.Clamp((x - from) / (to - from), 0f, 1f);

    private static float EvenBelow(float v) => MathF.Floor(v / 2f) * 2f;

    private static float EvenAbove(float v) => MathF.Ceiling(v / 2f) * 2f;
}
