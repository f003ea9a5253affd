using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Turns a screen picture into a square icon: the square as wide as the picture, centred
/// vertically, enlarged by a whole factor (bilinear).
public static class IconCrop
{
    /// The centred square of <paramref name="frame"/>, <paramref name="upScale"/> times larger.
    public static RgbaImage SquareIcon(RgbaImage frame, int upScale)
    {
        int side = Math.Min(frame.Width, frame.Height);
        int top = (frame.Height - side) / 2;
        int left = (frame.Width - side) / 2;
        int scale = Math.Max(1, upScale);
        int size = side * scale;
        var pixels = new byte[(long)size * size * 4];
        for (int y = 0; y < size; y++)
        {
            float sy = Math.Clamp((y + 0.5f) / scale - 0.5f, 0f, side - 1);
            for (int x = 0; x < size; x++)
            {
                float sx = Math.Clamp((x + 0.5f) / scale - 0.5f, 0f, side - 1);
                Sample(frame, left + sx, top + sy, pixels, (y * size + x) * 4);
            }
        }
        return new RgbaImage(size, size, pixels);
    }

    private static void Sample(RgbaImage img, float x, float y, byte[] dst, int at)
    {
        int x0 = (int)x, y0 = (int)y;
        int x1 = Math.Min(x0 + 1, img.Width - 1), y1 = Math.Min(y0 + 1, img.Height - 1);
        float fx = x - x0, fy = y - y0;
        var src = img.Pixels;
        int w = img.Width;
        for (int c = 0; c < 4; c++)
        {
            float top = src[(y0 * w + x0) * 4 + c] * (1 - fx) + src[(y0 * w + x1) * 4 + c] * fx;
            float bottom = src[(y1 * w + x0) * 4 + c] * (1 - fx) + src[(y1 * w + x1) * 4 + c] * fx;
            dst[at + c] = (byte)MathF.Round(top * (1 - fy) + bottom * fy);
        }
    }
}
