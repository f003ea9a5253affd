using System.Numerics;

namespace PosePatrol.Engine;

/// Small polygon helpers in any unit; polygons are point lists without a repeated closing point.
internal static class PolygonMath
{
    /// Signed area: positive for counter-clockwise outlines.
    public static float SignedArea(ReadOnlySpan<Vector2> poly)
    {
        float sum = 0f;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }

    /// Whether every turn goes the same way (collinear points allowed).
    public static bool IsConvex(ReadOnlySpan<Vector2> poly)
    {
        if (poly.Length < 3) return false;
        int sign = 0;
        for (int i = 0; i < poly.Length; i++)
        {
            float cross = Cross(poly[(i + 1) % poly.Length] - poly[i], poly[(i + 2) % poly.Length] - poly[(i + 1) % poly.Length]);
            if (MathF.Abs(cross) < 1e-9f) continue;
            int s = cross > 0 ? 1 : -1;
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return sign != 0;
    }

    /// Convex hull, counter-clockwise (monotone chain).
    public static Vector2[] ConvexHull(ReadOnlySpan<Vector2> points)
    {
        var sorted = points.ToArray();
        Array.Sort(sorted, (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        if (sorted.Length < 3) return sorted;
        var hull = new Vector2[sorted.Length * 2];
        int k = 0;
        for (int i = 0; i < sorted.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 1] - hull[k - 2], sorted[i] - hull[k - 2]) <= 0) k--;
            hull[k++] = sorted[i];
        }
        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 1] - hull[k - 2], sorted[i] - hull[k - 2]) <= 0) k--;
            hull[k++] = sorted[i];
        }
        return hull[..(k - 1)];
    }

    /// Cuts a convex, counter-clockwise polygon into fans of at most <paramref name="maxVertices"/> points.
    public static void SplitConvex(ReadOnlySpan<Vector2> poly, int maxVertices, List<Vector2[]> parts)
    {
        if (poly.Length <= maxVertices) { parts.Add(poly.ToArray()); return; }
        int start = 1;
        while (start < poly.Length - 1)
        {
            int count = Math.Min(maxVertices - 1, poly.Length - start);
            var piece = new Vector2[count + 1];
            piece[0] = poly[0];
            poly.Slice(start, count).CopyTo(piece.AsSpan(1));
            parts.Add(piece);
            start += count - 1;
        }
    }

    /// Distance from a point to a convex counter-clockwise polygon; 0 inside.
    public static float DistanceToConvex(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        bool inside = true;
        float best = float.MaxValue;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            if (Cross(b - a, p - a) < 0) inside = false;
            best = MathF.Min(best, DistanceToSegment(a, b, p));
        }
        return inside ? 0f : best;
    }

    /// Distance from a point to a segment.
    public static float DistanceToSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    /// Z of the 2-D cross product.
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// Douglas-Peucker on a closed outline: drops points within <paramref name="tolerance"/> of the simplified
    /// outline. It splits at two far-apart points first, so a list that starts mid-edge cannot skew the result.
    public static Vector2[] SimplifyClosed(ReadOnlySpan<Vector2> poly, float tolerance)
    {
        int n = poly.Length;
        if (n < 4) return poly.ToArray();
        int a = Farthest(poly, 0), b = Farthest(poly, a);
        if (a == b) return poly.ToArray();
        var keep = new bool[n];
        keep[a] = keep[b] = true;
        KeepFar(poly, a, b, tolerance, keep);
        KeepFar(poly, b, a, tolerance, keep);
        var result = new List<Vector2>();
        for (int i = 0; i < n; i++) if (keep[i]) result.Add(poly[i]);
        return result.ToArray();
    }

    private static int Farthest(ReadOnlySpan<Vector2> poly, int from)
    {
        int best = from;
        float bestD = -1f;
        for (int i = 0; i < poly.Length; i++)
        {
            float d = Vector2.DistanceSquared(poly[from], poly[i]);
            if (d > bestD) { bestD = d; best = i; }
        }
        return best;
    }

    // Marks, along the chain first → last (walking forward, wrapping), the points that stay.
    private static void KeepFar(ReadOnlySpan<Vector2> poly, int first, int last, float tolerance, bool[] keep)
    {
        int n = poly.Length;
        var pending = new Stack<(int, int)>();
        pending.Push((first, last));
        while (pending.Count > 0)
        {
            var (s, e) = pending.Pop();
            int farthest = -1;
            float farD = tolerance;
            for (int i = (s + 1) % n; i != e; i = (i + 1) % n)
            {
                float d = DistanceToSegment(poly[s], poly[e], poly[i]);
                if (d > farD) { farD = d; farthest = i; }
            }
            if (farthest < 0) continue;
            keep[farthest] = true;
            pending.Push((s, farthest));
            pending.Push((farthest, e));
        }
    }
}
