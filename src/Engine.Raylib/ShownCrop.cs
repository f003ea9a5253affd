namespace PosePatrol.Engine.Raylib;

/// The texels of a scaled picture to keep, given the box of it that shows in file pixels: the box
/// scaled out to whole texels, then grown until a ring of clear texels holds it (or it meets the
/// picture's edge), so bilinear reads at its edge blend with clear texels as in the whole picture.
/// A mipmapped one keeps four clear texels more and starts and ends on multiples of four, so its
/// first two mip levels are the whole picture's texels, clear at the crop's edge too.
internal static class ShownCrop
{
    private const int MipStep = 4;

    /// The crop in texels of a <paramref name="width"/> x <paramref name="height"/> RGBA8 picture scaled
    /// from <paramref name="fileWidth"/> x <paramref name="fileHeight"/>; the whole picture when the box
    /// saves nothing.
    public static (int X, int Y, int Width, int Height) Of(Rect shown, int fileWidth, int fileHeight, ReadOnlySpan<byte> rgba, int width, int height, bool mipmaps)
    {
        float sx = (float)width / fileWidth, sy = (float)height / fileHeight;
        int step = mipmaps ? MipStep : 1;
        int x0 = (int)MathF.Floor(shown.X * sx) - step, y0 = (int)MathF.Floor(shown.Y * sy) - step;
        int x1 = (int)MathF.Ceiling(shown.XMax * sx) + step, y1 = (int)MathF.Ceiling(shown.YMax * sy) + step;
        while (true)
        {
            x0 = Math.Max(0, x0 / step * step);
            y0 = Math.Max(0, y0 / step * step);
            x1 = Math.Min(width, (x1 + step - 1) / step * step);
            y1 = Math.Min(height, (y1 + step - 1) / step * step);
            if (x1 <= x0 || y1 <= y0) return (0, 0, width, height);
            bool grew = false;
            if (x0 > 0 && !Clear(rgba, width, x0, y0, x0 + 1, y1)) { x0--; grew = true; }
            if (x1 < width && !Clear(rgba, width, x1 - 1, y0, x1, y1)) { x1++; grew = true; }
            if (y0 > 0 && !Clear(rgba, width, x0, y0, x1, y0 + 1)) { y0--; grew = true; }
            if (y1 < height && !Clear(rgba, width, x0, y1 - 1, x1, y1)) { y1++; grew = true; }
            // A grown side is snapped out to the next step at the top of the loop.
            if (!grew) return (x0, y0, x1 - x0, y1 - y0);
        }
    }

    // Whether every texel of [x0, x1) x [y0, y1) has alpha 0.
    private static bool Clear(ReadOnlySpan<byte> rgba, int width, int x0, int y0, int x1, int y1)
    {
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (rgba[(y * width + x) * 4 + 3] != 0) return false;
        return true;
    }
}
