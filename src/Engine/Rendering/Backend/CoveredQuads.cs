using System.Numerics;

namespace PosePatrol.Engine;

/// Cuts an upright quad into the pieces that lie outside covered rectangles. A piece is the part of
/// the quad it is: fractions along its top edge (x) and its left edge (y), in the quad's own direction,
/// so a mirrored quad's pieces keep its winding and texture direction. Pieces that share an edge get
/// it from the same fraction, so they meet without a gap.
internal sealed class CoveredQuads
{
    /// Most pieces one quad is cut into; a piece that would need more is drawn as it is.
    public const int MaxPieces = 256;

    private Rect[] _pieces = new Rect[MaxPieces];
    private Rect[] _next = new Rect[MaxPieces];

    /// A piece of the last <see cref="Cut"/>.
    public Rect this[int i] => _pieces[i];

    /// Whether the quad's edges run along the target's axes (mirrored or not).
    public static bool Upright(in Quad q)
        => q.TopLeft.Y == q.TopRight.Y && q.BottomLeft.Y == q.BottomRight.Y
            && q.TopLeft.X == q.BottomLeft.X && q.TopRight.X == q.BottomRight.X
            && q.TopLeft.X != q.TopRight.X && q.TopLeft.Y != q.BottomLeft.Y;

    /// The pixel box around a quad.
    public static Rect Box(in Quad q)
    {
        var min = Vector2.Min(Vector2.Min(q.TopLeft, q.TopRight), Vector2.Min(q.BottomLeft, q.BottomRight));
        var max = Vector2.Max(Vector2.Max(q.TopLeft, q.TopRight), Vector2.Max(q.BottomLeft, q.BottomRight));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// Cuts an upright quad around the active covers: the number of pieces (0 when it is wholly
    /// covered), or -1 when no cover touches it and it is drawn whole.
    public int Cut(in Quad q, Rect[] covers, bool[] active, int coverCount)
    {
        float xa = q.TopLeft.X, xb = q.TopRight.X, ya = q.TopLeft.Y, yb = q.BottomLeft.Y;
        var box = new Rect(MathF.Min(xa, xb), MathF.Min(ya, yb), MathF.Abs(xb - xa), MathF.Abs(yb - ya));
        int n = -1;
        for (int c = 0; c < coverCount; c++)
        {
            if (!active[c] || !box.Overlaps(covers[c])) continue;
            if (n < 0) { _pieces[0] = new Rect(0, 0, 1, 1); n = 1; }
            n = CutAll(n, Fractions(covers[c], xa, xb, ya, yb));
            if (n == 0) return 0;
        }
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

    // Every piece less the cover (both in fractions of the quad); a piece that finds no room stays whole.
    private int CutAll(int count, Rect cover)
    {
        int m = 0;
        for (int i = 0; i < count; i++)
        {
            var p = _pieces[i];
            if (!p.Overlaps(cover)) { _next[m++] = p; continue; }
            if (m + 4 > MaxPieces) { _next[m++] = p; continue; }
            var c = Rect.Intersect(p, cover);
            if (c.Y > p.Y) _next[m++] = new Rect(p.X, p.Y, p.Width, c.Y - p.Y);
            if (c.YMax < p.YMax) _next[m++] = new Rect(p.X, c.YMax, p.Width, p.YMax - c.YMax);
            if (c.X > p.X) _next[m++] = new Rect(p.X, c.Y, c.X - p.X, c.Height);
            if (c.XMax < p.XMax) _next[m++] = new Rect(c.XMax, c.Y, p.XMax - c.XMax, c.Height);
        }
        (_pieces, _next) = (_next, _pieces);
        return m;
    }

    private static Vector2 At(Vector2 origin, Vector2 across, Vector2 down, float u, float v) => origin + u * across + v * down;

    // A rectangle in target pixels as fractions of the quad, lowest first along each edge.
    private static Rect Fractions(Rect r, float xa, float xb, float ya, float yb)
    {
        float u0 = (r.X - xa) / (xb - xa), u1 = (r.XMax - xa) / (xb - xa);
        float v0 = (r.Y - ya) / (yb - ya), v1 = (r.YMax - ya) / (yb - ya);
        float u = MathF.Min(u0, u1), v = MathF.Min(v0, v1);
        return new Rect(u, v, MathF.Max(u0, u1) - u, MathF.Max(v0, v1) - v);
    }
}
