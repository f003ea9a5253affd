using System.Numerics;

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
        float[,] field = BuildField(alpha, inside, alphaThreshold);
        var polygons = ContourTracer.Trace(field);
        var paths = new List<Vector2[]>(polygons.Count);
        float minArea = MathF.Max(1f, tolerancePixels * tolerancePixels);
        foreach (var polygon in polygons)
        {
            // Grid point i is the centre of sample block i - 1: back to rect pixels (y down).
            for (int i = 0; i < polygon.Length; i++) polygon[i] = polygon[i] * step - new Vector2(step * 0.5f);
            var simple = PolygonMath.SimplifyClosed(polygon, MathF.Max(tolerancePixels, 1e-4f));
            if (simple.Length < 3 || MathF.Abs(PolygonMath.SignedArea(simple)) < minArea) continue;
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

    // Negative inside, by how far alpha is from the threshold, so soft edges are placed between samples.
    private static float[,] BuildField(byte[,] alpha, bool[,] inside, byte threshold)
    {
        int w = inside.GetLength(0), h = inside.GetLength(1);
        var field = new float[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float v = threshold - 0.5f - alpha[x, y];
                // Filled holes are inside whatever their alpha says.
                field[x, y] = inside[x, y] ? (v < 0 ? v : -128f) : v;
            }
        return field;
    }

    // Pixel y runs down the rect; metres run up from the pivot.
    private static Vector2[] ToMetres(Vector2[] polygon, (int X, int Y, int W, int H) rect, Vector2 pivot, float ppu)
    {
        var pts = new Vector2[polygon.Length];
        for (int i = 0; i < pts.Length; i++)
            pts[i] = new Vector2((polygon[i].X - pivot.X * rect.W) / ppu, (rect.H - polygon[i].Y - pivot.Y * rect.H) / ppu);
        if (PolygonMath.SignedArea(pts) < 0) Array.Reverse(pts);
        return pts;
    }
}
