using System.Numerics;

namespace PosePatrol.Engine.Raylib;

/// A texture stored as only the box of its picture that shows: the rest of the game keeps drawing it by
/// the whole picture's texture coordinates, and this maps them onto the box. Draws are clipped to the box
/// (outside it every texel is clear), so the stored texels are the picture's own and nothing drawn changes.
internal readonly struct TrimmedArea
{
    /// The box in the whole picture's UV (0..1, v down); whole pictures have none.
    public readonly Rect Box;

    /// The whole picture's size in pixels, as uploaded (scaled).
    public readonly int Width, Height;

    public TrimmedArea(Rect box, int width, int height)
    {
        Box = box;
        Width = width;
        Height = height;
    }

    /// The box of <paramref name="crop"/> texels out of a <paramref name="width"/> x <paramref name="height"/> picture.
    public static TrimmedArea Of(Rect crop, int width, int height)
        => new(new Rect(crop.X / width, crop.Y / height, crop.Width / width, crop.Height / height), width, height);

    /// Whether the texture holds only a part of its picture.
    public bool IsTrimmed => Box.Width > 0;

    /// Cuts a draw to the part of it that falls on the box and gives it the stored texture's
    /// coordinates (a mirrored draw stays mirrored); false when none of it does.
    public bool Clip(ref Quad quad, ref Rect uv)
    {
        if (!Along(uv.X, uv.Width, Box.X, Box.XMax, out float s0, out float s1)) return false;
        if (!Along(uv.Y, uv.Height, Box.Y, Box.YMax, out float t0, out float t1)) return false;
        if (s0 > 0f || s1 < 1f || t0 > 0f || t1 < 1f)
        {
            var q = quad;
            quad = new Quad(At(q, s0, t0), At(q, s1, t0), At(q, s1, t1), At(q, s0, t1));
            uv = new Rect(uv.X + s0 * uv.Width, uv.Y + t0 * uv.Height, (s1 - s0) * uv.Width, (t1 - t0) * uv.Height);
        }
        uv = new Rect((uv.X - Box.X) / Box.Width, (uv.Y - Box.Y) / Box.Height, uv.Width / Box.Width, uv.Height / Box.Height);
        return true;
    }

    /// A point of the whole picture's UV in the stored texture's (clear outside its 0..1).
    public Vector2 Map(Vector2 uv) => new((uv.X - Box.X) / Box.Width, (uv.Y - Box.Y) / Box.Height);

    /// A placement onto the whole picture's UV turned into one onto the stored texture's.
    public Matrix3x2 Map(in Matrix3x2 toUv)
        => toUv * Matrix3x2.CreateTranslation(-Box.X, -Box.Y) * Matrix3x2.CreateScale(1f / Box.Width, 1f / Box.Height);

    // The fractions [from, to] of a run from start (size long, negative when mirrored) that lie inside [lo, hi].
    private static bool Along(float start, float size, float lo, float hi, out float from, out float to)
    {
        float a = MathF.Min(start, start + size), b = MathF.Max(start, start + size);
        float c0 = MathF.Max(a, lo), c1 = MathF.Min(b, hi);
        from = 0f;
        to = 1f;
        if (size == 0f) return a >= lo && a <= hi;
        if (c1 <= c0) return false;
        float f0 = (c0 - start) / size, f1 = (c1 - start) / size;
        from = MathF.Max(0f, MathF.Min(f0, f1));
        to = MathF.Min(1f, MathF.Max(f0, f1));
        return true;
    }

    // The quad's point at fractions (s along its top edge, t down its left edge).
    private static Vector2 At(in Quad q, float s, float t)
    {
        var top = Vector2.Lerp(q.TopLeft, q.TopRight, s);
        var bottom = Vector2.Lerp(q.BottomLeft, q.BottomRight, s);
        return Vector2.Lerp(top, bottom, t);
    }
}
