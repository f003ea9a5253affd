using System.Numerics;

namespace PosePatrol.Engine;

/// Sprites drawn in code (white shapes with soft edges, gradients), for tints, particles and
/// placeholders. Each call uploads a new texture: make them once, at load time. The `...Picture`
/// twins only make the pixels (any thread, e.g. while a window opens); <see cref="Upload"/> makes the sprite.
public static class SpriteShapes
{
    /// A filled circle, <paramref name="size"/> pixels across, anti-aliased.
    public static Sprite Circle(int size = 64, float pixelsPerUnit = 100f) => Upload(CirclePicture(size, pixelsPerUnit));

    /// The pixels of <see cref="Circle"/>.
    public static ShapePicture CirclePicture(int size = 64, float pixelsPerUnit = 100f)
        => Make(size, size, pixelsPerUnit, (x, y) => Cover(MathF.Sqrt(x * x + y * y) - size * 0.5f + 0.5f), "circle");

    /// A dot whose alpha fades from the centre to the rim.
    public static Sprite SoftDot(int size = 64, float pixelsPerUnit = 100f) => Upload(SoftDotPicture(size, pixelsPerUnit));

    /// The pixels of <see cref="SoftDot"/>.
    public static ShapePicture SoftDotPicture(int size = 64, float pixelsPerUnit = 100f)
        => Make(size, size, pixelsPerUnit, (x, y) =>
        {
            float d = Math.Clamp(MathF.Sqrt(x * x + y * y) / (size * 0.5f), 0f, 1f);
            return (1f - d) * (1f - d);
        }, "soft-dot");

    /// A rounded rectangle with a 9-slice border the size of its corners.
    public static Sprite RoundedRect(int width, int height, int radius, float pixelsPerUnit = 100f)
        => Upload(RoundedRectPicture(width, height, radius, pixelsPerUnit));

    /// The pixels of <see cref="RoundedRect"/>.
    public static ShapePicture RoundedRectPicture(int width, int height, int radius, float pixelsPerUnit = 100f)
    {
        float hw = width * 0.5f, hh = height * 0.5f;
        return Make(width, height, pixelsPerUnit, (x, y) =>
        {
            float qx = MathF.Abs(x) - (hw - radius), qy = MathF.Abs(y) - (hh - radius);
            float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length() + MathF.Min(MathF.Max(qx, qy), 0f);
            return Cover(outside - radius + 0.5f);
        }, "rounded-rect", new Vector4(radius + 1, radius + 1, radius + 1, radius + 1));
    }

    /// A star with <paramref name="points"/> tips; <paramref name="inner"/> is the inner radius as a fraction of the outer.
    public static Sprite Star(int size = 128, int points = 5, float inner = 0.45f, float pixelsPerUnit = 100f)
        => Upload(StarPicture(size, points, inner, pixelsPerUnit));

    /// The pixels of <see cref="Star"/>.
    public static ShapePicture StarPicture(int size = 128, int points = 5, float inner = 0.45f, float pixelsPerUnit = 100f)
    {
        var outline = new Vector2[points * 2];
        float outer = size * 0.5f - 1f;
        for (int i = 0; i < outline.Length; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : outer * inner;
            outline[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return Make(size, size, pixelsPerUnit, (x, y) => Cover(PolygonDistance(outline, new Vector2(x, y)) + 0.5f), "star");
    }

    /// A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, 4 pixels wide.
    public static Sprite VerticalGradient(Color top, Color bottom, int height = 256, float pixelsPerUnit = 100f)
        => Upload(VerticalGradientPicture(top, bottom, height, pixelsPerUnit));

    /// The pixels of <see cref="VerticalGradient"/>.
    public static ShapePicture VerticalGradientPicture(Color top, Color bottom, int height = 256, float pixelsPerUnit = 100f)
    {
        var rgba = new byte[4 * 4 * height];
        for (int row = 0; row < height; row++)
        {
            var (r, g, b, a) = Color.Lerp(top, bottom, row / (float)(height - 1)).ToBytes();
            for (int col = 0; col < 4; col++)
            {
                int i = (row * 4 + col) * 4;
                rgba[i] = r; rgba[i + 1] = g; rgba[i + 2] = b; rgba[i + 3] = a;
            }
        }
        return new ShapePicture(4, height, rgba, pixelsPerUnit, default, "gradient");
    }

    /// A plain white square, <paramref name="size"/> pixels across.
    public static Sprite Square(int size = 4, float pixelsPerUnit = 100f)
        => Upload(Make(size, size, pixelsPerUnit, (_, _) => 1f, "square"));

    /// The sprite of a shape's pixels, uploaded to the running host's backend (main thread).
    public static Sprite Upload(ShapePicture picture)
    {
        var (w, h) = (picture.Width, picture.Height);
        var texture = GameHost.Require().Render.Backend.CreateTexture(w, h, picture.Rgba);
        var s = Sprite.Create(texture, w, h, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), picture.PixelsPerUnit, picture.Border);
        s.Name = picture.Name;
        return s;
    }

    // Coverage of a pixel whose centre is at a signed distance d (negative inside) from the edge.
    private static float Cover(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    private static ShapePicture Make(int w, int h, float ppu, Func<float, float, float> alpha, string name, Vector4 border = default)
    {
        var rgba = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
        {
            for (int col = 0; col < w; col++)
            {
                // Pixel centre relative to the image centre, y up.
                float x = col + 0.5f - w * 0.5f, y = h * 0.5f - (row + 0.5f);
                int i = (row * w + col) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)Math.Clamp((int)MathF.Round(alpha(x, y) * 255f), 0, 255);
            }
        }
        return new ShapePicture(w, h, rgba, ppu, border, name);
    }

    // Signed distance to a closed polygon (negative inside).
    private static float PolygonDistance(Vector2[] poly, Vector2 p)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[j]; var b = poly[i];
            var e = b - a; var w = p - a;
            var proj = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, proj.Length());
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -d : d;
    }
}
