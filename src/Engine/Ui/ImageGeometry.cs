using System.Numerics;

namespace PosePatrol.Engine;

/// Shapes of images in local space (y up) with their texture coordinates (v down).
internal static class ImageGeometry
{
    /// Most vertices a radial fill needs: five triangles (start, four corners, end).
    public const int MaxRadialVertices = 15;

    /// The sprite's aspect fitted inside a rectangle, centred.
    public static Rect PreserveAspect(Rect r, float aspect)
    {
        if (aspect <= 0 || r.width <= 0 || r.height <= 0) return r;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }

    /// A linear fill: the shown part of the rectangle and of the texture coordinates.
    public static (Rect Local, Rect Uv) Linear(Rect r, Rect uv, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            float w = r.width * amount, uw = uv.width * amount;
            return origin == 1
                ? (new Rect(r.xMax - w, r.y, w, r.height), new Rect(uv.xMax - uw, uv.y, uw, uv.height))
                : (new Rect(r.x, r.y, w, r.height), new Rect(uv.x, uv.y, uw, uv.height));
        }
        float h = r.height * amount, vh = uv.height * amount;
        // v runs down, so the bottom of the rectangle is the end of the v range.
        return origin == 1
            ? (new Rect(r.x, r.yMax - h, r.width, h), new Rect(uv.x, uv.y, uv.width, vh))
            : (new Rect(r.x, r.y, r.width, h), new Rect(uv.x, uv.yMax - vh, uv.width, vh));
    }

    /// A full-turn fill around the centre as a triangle list; returns the vertex count.
    public static int Radial(Rect r, Rect uv, float amount, int origin, bool clockwise, Span<Vector2> positions, Span<Vector2> uvs)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || r.width <= 0 || r.height <= 0) return 0;
        const float Quarter = MathF.PI * 0.5f;
        float start = (origin & 3) switch { 0 => -Quarter, 1 => 0f, 2 => Quarter, _ => MathF.PI };
        float sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);
        float end = start + sweep;
        int n = 0;
        Span<float> angles = stackalloc float[6];
        angles[n++] = start;
        float step = clockwise ? -Quarter : Quarter;
        float corner = clockwise
            ? MathF.Floor((start - Quarter * 0.5f) / Quarter) * Quarter + Quarter * 0.5f
            : MathF.Ceiling((start - Quarter * 0.5f) / Quarter) * Quarter + Quarter * 0.5f;
        if (MathF.Abs(corner - start) < 1e-5f) corner += step;
        while (n < 5 && (clockwise ? corner > end + 1e-5f : corner < end - 1e-5f))
        {
            angles[n++] = corner;
            corner += step;
        }
        angles[n++] = end;
        var center = r.center;
        var centerUv = uv.center;
        int v = 0;
        for (int i = 0; i + 1 < n; i++)
        {
            positions[v] = center; uvs[v] = centerUv; v++;
            Edge(r, uv, angles[i], out positions[v], out uvs[v]); v++;
            Edge(r, uv, angles[i + 1], out positions[v], out uvs[v]); v++;
        }
        return v;
    }

    // The point where a ray from the centre at an angle leaves the rectangle.
    private static void Edge(Rect r, Rect uv, float angle, out Vector2 position, out Vector2 texCoord)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        float k = MathF.Max(MathF.Abs(c), MathF.Abs(s));
        float px = c / k, py = s / k; // on the square [-1, 1]^2
        position = new Vector2(r.x + (px + 1f) * 0.5f * r.width, r.y + (py + 1f) * 0.5f * r.height);
        texCoord = new Vector2(uv.x + (px + 1f) * 0.5f * uv.width, uv.y + (1f - (py + 1f) * 0.5f) * uv.height);
    }

    /// 9-slice pieces (local rectangle and texture rectangle); returns how many are not empty.
    /// Borders are in local units (left, bottom, right, top) and shrink together when they do not fit.
    public static int Sliced(Rect r, Rect uv, Vector4 border, Vector4 uvBorder, Span<Rect> locals, Span<Rect> uvRects)
    {
        float sx = border.X + border.Z > r.width && border.X + border.Z > 0 ? r.width / (border.X + border.Z) : 1f;
        float sy = border.Y + border.W > r.height && border.Y + border.W > 0 ? r.height / (border.Y + border.W) : 1f;
        Span<float> xs = stackalloc float[] { r.x, r.x + border.X * sx, r.xMax - border.Z * sx, r.xMax };
        Span<float> ys = stackalloc float[] { r.y, r.y + border.Y * sy, r.yMax - border.W * sy, r.yMax };
        Span<float> us = stackalloc float[] { uv.x, uv.x + uvBorder.X, uv.xMax - uvBorder.Z, uv.xMax };
        // v runs down: the bottom row of the rectangle is the end of the v range.
        Span<float> vs = stackalloc float[] { uv.yMax, uv.yMax - uvBorder.Y, uv.y + uvBorder.W, uv.y };
        int n = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float w = xs[col + 1] - xs[col], h = ys[row + 1] - ys[row];
                if (w <= 1e-5f || h <= 1e-5f) continue;
                locals[n] = new Rect(xs[col], ys[row], w, h);
                uvRects[n] = new Rect(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                n++;
            }
        }
        return n;
    }
}
