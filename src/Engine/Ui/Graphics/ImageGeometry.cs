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
        if (aspect <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    /// A linear fill: the shown part of the rectangle and of the texture coordinates.
    public static (Rect Local, Rect Uv) Linear(Rect r, Rect uv, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            float w = r.Width * amount, uw = uv.Width * amount;
            return origin == 1
                ? (new Rect(r.XMax - w, r.Y, w, r.Height), new Rect(uv.XMax - uw, uv.Y, uw, uv.Height))
                : (new Rect(r.X, r.Y, w, r.Height), new Rect(uv.X, uv.Y, uw, uv.Height));
        }
        float h = r.Height * amount, vh = uv.Height * amount;
        // v runs down, so the bottom of the rectangle is the end of the v range.
        return origin == 1
            ? (new Rect(r.X, r.YMax - h, r.Width, h), new Rect(uv.X, uv.Y, uv.Width, vh))
            : (new Rect(r.X, r.Y, r.Width, h), new Rect(uv.X, uv.YMax - vh, uv.Width, vh));
    }

    /// A full-turn fill around the centre as a triangle list; returns the vertex count.
    public static int Radial(Rect r, Rect uv, float amount, int origin, bool clockwise, Span<Vector2> positions, Span<Vector2> uvs)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || r.Width <= 0 || r.Height <= 0) return 0;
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
        var center = r.Center;
        var centerUv = uv.Center;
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
        position = new Vector2(r.X + (px + 1f) * 0.5f * r.Width, r.Y + (py + 1f) * 0.5f * r.Height);
        texCoord = new Vector2(uv.X + (px + 1f) * 0.5f * uv.Width, uv.Y + (1f - (py + 1f) * 0.5f) * uv.Height);
    }

    /// 9-slice pieces (local rectangle and texture rectangle); returns how many are not empty.
    /// Borders are in local units (left, bottom, right, top) and shrink together when they do not fit.
    public static int Sliced(Rect r, Rect uv, Vector4 border, Vector4 uvBorder, Span<Rect> locals, Span<Rect> uvRects)
    {
        float sx = border.X + border.Z > r.Width && border.X + border.Z > 0 ? r.Width / (border.X + border.Z) : 1f;
        float sy = border.Y + border.W > r.Height && border.Y + border.W > 0 ? r.Height / (border.Y + border.W) : 1f;
        Span<float> xs = stackalloc float[] { r.X, r.X + border.X * sx, r.XMax - border.Z * sx, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + border.Y * sy, r.YMax - border.W * sy, r.YMax };
        Span<float> us = stackalloc float[] { uv.X, uv.X + uvBorder.X, uv.XMax - uvBorder.Z, uv.XMax };
        // v runs down: the bottom row of the rectangle is the end of the v range.
        Span<float> vs = stackalloc float[] { uv.YMax, uv.YMax - uvBorder.Y, uv.Y + uvBorder.W, uv.Y };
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

    /// The local rectangle (y up) a simple image of <paramref name="sprite"/> over <paramref name="r"/>
    /// covers with its opaque pixels; null when the sprite has none.
    public static Rect? SimpleOpaque(Rect r, Sprite sprite)
    {
        var o = sprite.Opaque;
        float w = sprite.Rect.Width, h = sprite.Rect.Height;
        if (o.Width <= 0 || o.Height <= 0 || w <= 0 || h <= 0) return null;
        float x0 = r.X + o.X / w * r.Width, x1 = r.X + o.XMax / w * r.Width;
        // The sprite's rows run down, the rectangle's y up.
        float top = r.YMax - o.Y / h * r.Height, bottom = r.YMax - o.YMax / h * r.Height;
        return new Rect(x0, bottom, x1 - x0, top - bottom);
    }

    /// The same for a 9-sliced image with the border drawn <paramref name="borderScale"/> local units a
    /// sprite pixel: only an opaque rectangle that holds the stretched centre stays one when stretched.
    public static Rect? SlicedOpaque(Rect r, Sprite sprite, float borderScale)
    {
        var o = sprite.Opaque;
        var b = sprite.Border;
        float w = sprite.Rect.Width, h = sprite.Rect.Height;
        if (o.Width <= 0 || o.Height <= 0) return null;
        float left = o.X, top = o.Y, right = w - o.XMax, bottom = h - o.YMax;
        if (left > b.X || bottom > b.Y || right > b.Z || top > b.W) return null;
        var border = b * borderScale;
        // Borders that do not fit shrink together (as Sliced draws them).
        float sx = border.X + border.Z > r.Width && border.X + border.Z > 0 ? r.Width / (border.X + border.Z) : 1f;
        float sy = border.Y + border.W > r.Height && border.Y + border.W > 0 ? r.Height / (border.Y + border.W) : 1f;
        float kx = borderScale * sx, ky = borderScale * sy;
        return new Rect(r.X + left * kx, r.Y + bottom * ky, r.Width - (left + right) * kx, r.Height - (top + bottom) * ky);
    }
}
