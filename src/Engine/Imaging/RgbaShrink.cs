namespace PosePatrol.Engine;

/// Scales a picture down on the CPU (any thread): each target pixel is the average of the source pixels it
/// covers, colours weighted by their alpha so transparent pixels do not darken the edges.
public static class RgbaShrink
{
    /// The image at <paramref name="width"/> × <paramref name="height"/>; the image itself when that is not smaller.
    public static RgbaImage To(RgbaImage source, int width, int height)
    {
        if (width >= source.Width && height >= source.Height) return source;
        width = Math.Clamp(width, 1, source.Width);
        height = Math.Clamp(height, 1, source.Height);
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int y0 = y * source.Height / height, y1 = Math.Max(y0 + 1, (y + 1) * source.Height / height);
            for (int x = 0; x < width; x++)
            {
                int x0 = x * source.Width / width, x1 = Math.Max(x0 + 1, (x + 1) * source.Width / width);
                Average(source, x0, x1, y0, y1, pixels.AsSpan((y * width + x) * 4, 4));
            }
        }
        return new RgbaImage(width, height, pixels);
    }

    private static void Average(RgbaImage source, int x0, int x1, int y0, int y1, Span<byte> into)
    {
        long r = 0, g = 0, b = 0, a = 0;
        var src = source.Pixels;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * source.Width + x) * 4;
                int alpha = src[i + 3];
                r += src[i] * alpha;
                g += src[i + 1] * alpha;
                b += src[i + 2] * alpha;
                a += alpha;
            }
        int count = (x1 - x0) * (y1 - y0);
        into[3] = (byte)((a + count / 2) / count);
        if (a == 0) return;
        into[0] = (byte)((r + a / 2) / a);
        into[1] = (byte)((g + a / 2) / a);
        into[2] = (byte)((b + a / 2) / a);
    }
}
