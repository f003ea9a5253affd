using System.Numerics;

namespace PosePatrol.Engine;

/// Marching squares over a grid of values (negative inside), giving closed outlines with points placed where
/// the values cross zero. The grid's border must be outside, so every outline closes.
internal static class ContourTracer
{
    /// Closed outlines in grid coordinates ([x, y] index = point), any winding.
    public static List<Vector2[]> Trace(float[,] field)
    {
        int w = field.GetLength(0), h = field.GetLength(1);
        var next = new int[2 * w * h];
        Array.Fill(next, -1);
        for (int y = 0; y < h - 1; y++)
            for (int x = 0; x < w - 1; x++)
                LinkCell(field, x, y, w, next);
        return Assemble(field, w, next);
    }

    // Edge ids: 2·(y·w + x) is the edge from (x, y) to (x + 1, y); + 1 the edge from (x, y) to (x, y + 1).
    private static int Horizontal(int x, int y, int w) => 2 * (y * w + x);

    private static int Vertical(int x, int y, int w) => 2 * (y * w + x) + 1;

    // Walks the cell's border (top, right, bottom, left). A crossing is "in" when the walk goes from outside to
    // inside; each segment runs from an "in" crossing to an "out" one, so next[] links cells consistently.
    private static void LinkCell(float[,] f, int x, int y, int w, int[] next)
    {
        Span<bool> inside = [f[x, y] < 0, f[x + 1, y] < 0, f[x + 1, y + 1] < 0, f[x, y + 1] < 0];
        if (inside[0] == inside[1] && inside[1] == inside[2] && inside[2] == inside[3]) return;
        Span<int> edges = [Horizontal(x, y, w), Vertical(x + 1, y, w), Horizontal(x, y + 1, w), Vertical(x, y, w)];
        Span<int> ins = stackalloc int[2], outs = stackalloc int[2];
        int ni = 0, no = 0;
        for (int k = 0; k < 4; k++)
        {
            bool a = inside[k], b = inside[(k + 1) % 4];
            if (a == b) continue;
            if (b) ins[ni++] = k; else outs[no++] = k;
        }
        if (ni == 1) { next[edges[ins[0]]] = edges[outs[0]]; return; }
        // Saddle: the mean decides whether the two inside corners join (cut off the outside corners) or not.
        bool joined = f[x, y] + f[x + 1, y] + f[x + 1, y + 1] + f[x, y + 1] < 0;
        for (int i = 0; i < 2; i++)
        {
            int start = ins[i];
            int end = joined ? PreviousOut(start, outs) : NextOut(start, outs);
            next[edges[start]] = edges[end];
        }
    }

    // The "out" crossing that follows (or precedes) crossing k in walk order.
    private static int NextOut(int k, ReadOnlySpan<int> outs)
    {
        for (int step = 1; step < 4; step++)
            if (outs.Contains((k + step) % 4)) return (k + step) % 4;
        return outs[0];
    }

    private static int PreviousOut(int k, ReadOnlySpan<int> outs)
    {
        for (int step = 1; step < 4; step++)
            if (outs.Contains((k + 4 - step) % 4)) return (k + 4 - step) % 4;
        return outs[0];
    }

    private static List<Vector2[]> Assemble(float[,] f, int w, int[] next)
    {
        var loops = new List<Vector2[]>();
        var loop = new List<Vector2>();
        var seen = new bool[next.Length];
        for (int start = 0; start < next.Length; start++)
        {
            if (next[start] < 0 || seen[start]) continue;
            loop.Clear();
            for (int e = start; e >= 0 && !seen[e]; e = next[e])
            {
                seen[e] = true;
                loop.Add(Crossing(f, e, w));
            }
            if (loop.Count >= 3) loops.Add(loop.ToArray());
        }
        return loops;
    }

    // Where the values cross zero along an edge (linear in between).
    private static Vector2 Crossing(float[,] f, int edge, int w)
    {
        int cell = edge >> 1, x = cell % w, y = cell / w;
        bool vertical = (edge & 1) == 1;
        float a = f[x, y], b = vertical ? f[x, y + 1] : f[x + 1, y];
        float t = a == b ? 0.5f : Math.Clamp(a / (a - b), 0f, 1f);
        return vertical ? new Vector2(x, y + t) : new Vector2(x + t, y);
    }
}
