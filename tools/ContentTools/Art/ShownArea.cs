using SkiaSharp;

namespace PosePatrol.ContentTools.Art;

// The box of a picture's pixels that show (alpha above 0), grown by a clear margin so a scaled-down
// texture's blended edge and its mip levels stay inside: the game uploads only that box. Written only
// when it leaves out enough of the picture to be worth the mapping.
public static class ShownArea
{
    private const int Margin = 2;

    // Boxes of more than this share of the picture, or saving fewer pixels, are not written.
    private const double MaxShare = 0.8;
    private const int MinSaved = 128 * 128;

    // [x, y, width, height] in pixels from the top-left, or null (nearly all of it shows, or none).
    public static int[]? Find(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height;
        int x0 = w, y0 = h, x1 = 0, y1 = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha == 0) continue;
                x0 = Math.Min(x0, x); x1 = Math.Max(x1, x + 1);
                y0 = Math.Min(y0, y); y1 = Math.Max(y1, y + 1);
            }
        if (x1 <= x0 || y1 <= y0) return null;
        x0 = Math.Max(0, x0 - Margin); y0 = Math.Max(0, y0 - Margin);
        x1 = Math.Min(w, x1 + Margin); y1 = Math.Min(h, y1 + Margin);
        long box = (long)(x1 - x0) * (y1 - y0);
        if (box > MaxShare * w * h || (long)w * h - box < MinSaved) return null;
        return [x0, y0, x1 - x0, y1 - y0];
    }
}
