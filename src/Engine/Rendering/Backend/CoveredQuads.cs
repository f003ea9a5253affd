using System.Numerics;

namespace PosePatrol.Engine;

/// Cuts an upright quad into the pieces that lie outside a covered rectangle. A piece is given as the
/// part of the quad it is: fractions along its top edge (x) and its left edge (y), in the quad's own
/// direction, so a mirrored quad's pieces keep its winding and texture direction.
internal static class CoveredQuads
{
    /// Most pieces a quad is cut into: the bands above and below the cover and its two sides.
    public const int MaxPieces = 4;

    /// Whether the quad's edges run along the target's axes (mirrored or not).
    public static bool Upright(in Quad q)
        => q.TopLeft.Y == q.TopRight.Y && q.BottomLeft.Y == q.BottomRight.Y
            && q.TopLeft.X == q.BottomLeft.X && q.TopRight.X == q.BottomRight.X
            && q.TopLeft.X != q.TopRight.X && q.TopLeft.Y != q.BottomLeft.Y;

    /// The pieces of an upright quad outside <paramref name="covered"/>: their count (0 when the quad is
    /// wholly covered), or -1 when the cover misses it and it is drawn whole.
    public static int Pieces(in Quad q, Rect covered, Span<Rect> pieces)
    {
        float xa = q.TopLeft.X, xb = q.TopRight.X, ya = q.TopLeft.Y, yb = q.BottomLeft.Y;
        var box = new Rect(MathF.Min(xa, xb), MathF.Min(ya, yb), MathF.Abs(xb - xa), MathF.Abs(yb - ya));
        if (!box.Overlaps(covered)) return -1;
        var c = Rect.Intersect(box, covered);
        int n = 0;
        if (c.Y > box.Y) pieces[n++] = new Rect(box.X, box.Y, box.Width, c.Y - box.Y);
        if (c.YMax < box.YMax) pieces[n++] = new Rect(box.X, c.YMax, box.Width, box.YMax - c.YMax);
        if (c.X > box.X) pieces[n++] = new Rect(box.X, c.Y, c.X - box.X, c.Height);
        if (c.XMax < box.XMax) pieces[n++] = new Rect(c.XMax, c.Y, box.XMax - c.XMax, c.Height);
        for (int i = 0; i < n; i++) pieces[i] = Fractions(pieces[i], xa, xb, ya, yb);
        return n;
    }

    /// The quad of a piece.
    public static Quad Part(in Quad q, Rect f)
    {
        var origin = q.TopLeft;
        var across = q.TopRight - origin;
        var down = q.BottomLeft - origin;
        return new Quad(At(origin, across, down, f.X, f.Y), At(origin, across, down, f.XMax, f.Y),
            At(origin, across, down, f.XMax, f.YMax), At(origin, across, down, f.X, f.YMax));
    }

    /// The texture coordinates of a piece.
    public static Rect PartUv(Rect uv, Rect f)
        => new(uv.X + f.X * uv.Width, uv.Y + f.Y * uv.Height, f.Width * uv.Width, f.Height * uv.Height);

    private static Vector2 At(Vector2 origin, Vector2 across, Vector2 down, float u, float v) => origin + u * across + v * down;

    // A piece in target pixels as fractions of the quad, lowest first along each edge.
    private static Rect Fractions(Rect piece, float xa, float xb, float ya, float yb)
    {
        float u0 = (piece.X - xa) / (xb - xa), u1 = (piece.XMax - xa) / (xb - xa);
        float v0 = (piece.Y - ya) / (yb - ya), v1 = (piece.YMax - ya) / (yb - ya);
        float u = MathF.Min(u0, u1), v = MathF.Min(v0, v1);
        return new Rect(u, v, MathF.Max(u0, u1) - u, MathF.Max(v0, v1) - v);
    }
}
