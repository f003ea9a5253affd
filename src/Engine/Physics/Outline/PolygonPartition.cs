using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace PosePatrol.Engine;

/// Splits outlines into the convex pieces of at most 8 vertices that the physics shapes need.
public static class PolygonPartition
{
    /// Most vertices one physics polygon may have.
    public const int MaxVertices = 8;

    // Share of the outline's area the pieces may miss before the hull is used instead.
    private const float AreaTolerance = 0.005f;

    /// Appends counter-clockwise convex pieces of <paramref name="outline"/> (any winding, metres) to
    /// <paramref name="parts"/>; returns false when the split lost area and the convex hull was used instead.
    public static bool Split(ReadOnlySpan<Vector2> outline, List<Vector2[]> parts)
    {
        var clean = Clean(outline);
        if (clean.Length < 3) return true;
        if (!IsSimple(clean))
        {
            LogHull("the outline crosses itself", clean.Length);
            PolygonMath.SplitConvex(PolygonMath.ConvexHull(clean), MaxVertices, parts);
            return false;
        }
        float signed = PolygonMath.SignedArea(clean);
        if (MathF.Abs(signed) < 1e-9f) return true;
        if (signed < 0) Array.Reverse(clean);
        if (PolygonMath.IsConvex(clean))
        {
            PolygonMath.SplitConvex(clean, MaxVertices, parts);
            return true;
        }
        var pieces = TryBayazit(clean);
        if (pieces != null) { parts.AddRange(pieces); return true; }
        PolygonMath.SplitConvex(PolygonMath.ConvexHull(clean), MaxVertices, parts);
        return false;
    }

    // Bayazit's split, or null when it failed or dropped pieces (it can do so silently).
    private static List<Vector2[]>? TryBayazit(Vector2[] outline)
    {
        float area = PolygonMath.SignedArea(outline);
        var vertices = new Vertices(outline.Length);
        foreach (var p in outline) vertices.Add(p.ToAether());
        List<Vertices> raw;
        try
        {
            raw = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            return LogHull(e.Message, outline.Length);
        }
        var result = new List<Vector2[]>(raw.Count);
        float sum = 0f;
        foreach (var piece in raw)
        {
            var pts = new Vector2[piece.Count];
            for (int i = 0; i < pts.Length; i++) pts[i] = piece[i].ToNumerics();
            float a = PolygonMath.SignedArea(pts);
            if (a < 0) { Array.Reverse(pts); a = -a; }
            sum += a;
            PolygonMath.SplitConvex(pts, MaxVertices, result);
        }
        if (MathF.Abs(sum - area) > area * AreaTolerance)
            return LogHull($"the pieces cover {sum / area:P1} of its area", outline.Length);
        return result;
    }

    private static bool IsSimple(Vector2[] outline)
    {
        var vertices = new Vertices(outline.Length);
        foreach (var p in outline) vertices.Add(p.ToAether());
        return vertices.IsSimple();
    }

    private static List<Vector2[]>? LogHull(string why, int vertexCount)
    {
        Log.Warning($"[Physics] convex split of a {vertexCount}-point outline failed ({why}); using its convex hull.");
        return null;
    }

    // Drops repeated points (including a closing copy of the first).
    private static Vector2[] Clean(ReadOnlySpan<Vector2> outline)
    {
        var list = new List<Vector2>(outline.Length);
        foreach (var p in outline)
            if (list.Count == 0 || Vector2.DistanceSquared(list[^1], p) > 1e-12f) list.Add(p);
        while (list.Count > 1 && Vector2.DistanceSquared(list[0], list[^1]) <= 1e-12f) list.RemoveAt(list.Count - 1);
        return list.ToArray();
    }
}
