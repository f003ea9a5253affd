using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.PolygonManipulation;
using nkast.Aether.Physics2D.Common.TextureTools;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace PosePatrol.Engine;

/// Traces the opaque parts of a pixel rectangle into simplified outlines in metres around a pivot.
internal static class AlphaTracer
{
    /// Outlines (counter-clockwise, metres, y up, origin at the pivot) of the pixels whose alpha reaches the threshold.
    /// Holes are filled: a touch or collision shape has none.
    public static List<Vector2[]> Trace(ReadOnlySpan<byte> rgba, int width, int height, (int X, int Y, int W, int H) rect,
        Vector2 pivot, float pixelsPerUnit, byte alphaThreshold, float tolerancePixels)
    {
        bool[,] inside = Classify(rgba, width, rect, alphaThreshold);
        FillHoles(inside);
        sbyte[,] field = BuildField(rgba, width, rect, inside, alphaThreshold);
        var bounds = new AABB(new AVector2(0, 0), new AVector2(rect.W + 1, rect.H + 1));
        var polygons = MarchingSquares.DetectSquares(bounds, 1f, 1f, field, 0, true);
        var paths = new List<Vector2[]>(polygons.Count);
        float minArea = MathF.Max(1f, tolerancePixels * tolerancePixels);
        foreach (var polygon in polygons)
        {
            var simple = Simplify(polygon, tolerancePixels);
            if (simple.Count < 3 || MathF.Abs(simple.GetSignedArea()) < minArea) continue;
            paths.Add(ToMetres(simple, rect, pivot, pixelsPerUnit));
        }
        return paths;
    }

    // Grid with a one-cell empty border, so every outline closes; [x, y] with y from the top.
    private static bool[,] Classify(ReadOnlySpan<byte> rgba, int width, (int X, int Y, int W, int H) rect, byte threshold)
    {
        var inside = new bool[rect.W + 2, rect.H + 2];
        for (int y = 0; y < rect.H; y++)
            for (int x = 0; x < rect.W; x++)
                inside[x + 1, y + 1] = rgba[((rect.Y + y) * width + rect.X + x) * 4 + 3] >= threshold;
        return inside;
    }

    // Empty cells that the border cannot reach are holes: mark them inside.
    private static void FillHoles(bool[,] inside)
    {
        int w = inside.GetLength(0), h = inside.GetLength(1);
        var outside = new bool[w, h];
        var stack = new Stack<(int, int)>();
        stack.Push((0, 0));
        outside[0, 0] = true;
        while (stack.Count > 0)
        {
            var (x, y) = stack.Pop();
            Visit(x + 1, y); Visit(x - 1, y); Visit(x, y + 1); Visit(x, y - 1);
        }
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (!outside[x, y]) inside[x, y] = true;

        void Visit(int x, int y)
        {
            if (x < 0 || y < 0 || x >= w || y >= h || outside[x, y] || inside[x, y]) return;
            outside[x, y] = true;
            stack.Push((x, y));
        }
    }

    // Negative inside; the size follows alpha so soft edges are placed between pixels.
    private static sbyte[,] BuildField(ReadOnlySpan<byte> rgba, int width, (int X, int Y, int W, int H) rect, bool[,] inside, byte threshold)
    {
        int w = inside.GetLength(0), h = inside.GetLength(1);
        var field = new sbyte[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool inRect = x >= 1 && y >= 1 && x <= rect.W && y <= rect.H;
                int alpha = inRect ? rgba[((rect.Y + y - 1) * width + rect.X + x - 1) * 4 + 3] : 0;
                int v = Math.Clamp((int)MathF.Round(threshold - 0.5f - alpha), -127, 127);
                field[x, y] = (sbyte)(inside[x, y] ? (alpha >= threshold ? Math.Min(v, -1) : -127) : Math.Max(v, 1));
            }
        return field;
    }

    private static Vertices Simplify(Vertices polygon, float tolerancePixels)
    {
        var v = SimplifyTools.CollinearSimplify(polygon, 0f);
        return tolerancePixels > 0 ? SimplifyTools.DouglasPeuckerSimplify(v, tolerancePixels) : v;
    }

    // Grid point i is the centre of rect pixel i - 1; y turns from rows-down to metres-up.
    private static Vector2[] ToMetres(Vertices polygon, (int X, int Y, int W, int H) rect, Vector2 pivot, float ppu)
    {
        var pts = new Vector2[polygon.Count];
        for (int i = 0; i < pts.Length; i++)
        {
            float px = polygon[i].X - 0.5f;
            float py = polygon[i].Y - 0.5f;
            pts[i] = new Vector2((px - pivot.X * rect.W) / ppu, (rect.H - py - pivot.Y * rect.H) / ppu);
        }
        if (PolygonMath.SignedArea(pts) < 0) Array.Reverse(pts);
        return pts;
    }
}
