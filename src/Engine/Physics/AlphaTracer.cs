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
    /// Holes are filled: a touch or collision shape has none. The alpha is sampled in blocks of
    /// floor(tolerance) pixels, so a looser outline also traces faster.
    public static List<Vector2[]> Trace(ReadOnlySpan<byte> rgba, int width, int height, (int X, int Y, int W, int H) rect,
        Vector2 pivot, float pixelsPerUnit, byte alphaThreshold, float tolerancePixels)
    {
        int step = Math.Max(1, (int)tolerancePixels);
        byte[,] alpha = SampleAlpha(rgba, width, rect, step);
        bool[,] inside = Classify(alpha, alphaThreshold);
        FillHoles(inside);
        sbyte[,] field = BuildField(alpha, inside, alphaThreshold);
        var bounds = new AABB(new AVector2(0, 0), new AVector2(inside.GetLength(0) - 1, inside.GetLength(1) - 1));
        var polygons = MarchingSquares.DetectSquares(bounds, 1f, 1f, field, 0, true);
        var paths = new List<Vector2[]>(polygons.Count);
        float minArea = MathF.Max(1f, tolerancePixels * tolerancePixels);
        foreach (var polygon in polygons)
        {
            var pixels = ToPixels(polygon, step);
            var simple = Simplify(pixels, tolerancePixels);
            if (simple.Count < 3 || MathF.Abs(simple.GetSignedArea()) < minArea) continue;
            paths.Add(ToMetres(simple, rect, pivot, pixelsPerUnit));
        }
        return paths;
    }

    // Mean alpha of each step × step block, with a one-cell empty border so every outline closes; [x, y], y from the top.
    private static byte[,] SampleAlpha(ReadOnlySpan<byte> rgba, int width, (int X, int Y, int W, int H) rect, int step)
    {
        int cw = (rect.W + step - 1) / step, ch = (rect.H + step - 1) / step;
        var alpha = new byte[cw + 2, ch + 2];
        for (int by = 0; by < ch; by++)
            for (int bx = 0; bx < cw; bx++)
            {
                int sum = 0, count = 0;
                for (int y = by * step; y < Math.Min(rect.H, (by + 1) * step); y++)
                    for (int x = bx * step; x < Math.Min(rect.W, (bx + 1) * step); x++, count++)
                        sum += rgba[((rect.Y + y) * width + rect.X + x) * 4 + 3];
                alpha[bx + 1, by + 1] = (byte)(sum / count);
            }
        return alpha;
    }

    private static bool[,] Classify(byte[,] alpha, byte threshold)
    {
        int w = alpha.GetLength(0), h = alpha.GetLength(1);
        var inside = new bool[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                inside[x, y] = alpha[x, y] >= threshold;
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

    // Negative inside; the size follows alpha so soft edges are placed between samples.
    private static sbyte[,] BuildField(byte[,] alpha, bool[,] inside, byte threshold)
    {
        int w = inside.GetLength(0), h = inside.GetLength(1);
        var field = new sbyte[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int a = alpha[x, y];
                int v = Math.Clamp((int)MathF.Round(threshold - 0.5f - a), -127, 127);
                field[x, y] = (sbyte)(inside[x, y] ? (a >= threshold ? Math.Min(v, -1) : -127) : Math.Max(v, 1));
            }
        return field;
    }

    // Grid point i is the centre of sample block i - 1; returns rect pixel coordinates (y from the top).
    private static Vertices ToPixels(Vertices polygon, int step)
    {
        var pixels = new Vertices(polygon.Count);
        foreach (var p in polygon) pixels.Add(new AVector2(p.X * step - step * 0.5f, p.Y * step - step * 0.5f));
        return pixels;
    }

    private static Vertices Simplify(Vertices polygon, float tolerancePixels)
    {
        var v = SimplifyTools.CollinearSimplify(polygon, 0f);
        return tolerancePixels > 0 ? SimplifyTools.DouglasPeuckerSimplify(v, tolerancePixels) : v;
    }

    // Pixel y runs down the rect; metres run up from the pivot.
    private static Vector2[] ToMetres(Vertices polygon, (int X, int Y, int W, int H) rect, Vector2 pivot, float ppu)
    {
        var pts = new Vector2[polygon.Count];
        for (int i = 0; i < pts.Length; i++)
            pts[i] = new Vector2((polygon[i].X - pivot.X * rect.W) / ppu, (rect.H - polygon[i].Y - pivot.Y * rect.H) / ppu);
        if (PolygonMath.SignedArea(pts) < 0) Array.Reverse(pts);
        return pts;
    }
}
