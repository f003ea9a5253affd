using SkiaSharp;

namespace PosePatrol.ContentTools.Art;

// The rectangle of a picture whose pixels are all at full alpha, grown from its middle (or, for a
// 9-sliced picture, from its stretched centre, so it still holds once stretched): the game leaves out
// what would be drawn under it. Kept a pixel in from its edge, where a scaled-down texture blends.
public static class OpaqueArea
{
    // Smaller areas hide too little to be worth writing down.
    private const double MinShare = 0.25;

    // [x, y, width, height] in pixels from the top-left, or null.
    public static int[]? Find(SKBitmap bitmap, int[]? border)
    {
        int w = bitmap.Width, h = bitmap.Height;
        // border: left, bottom, right, top.
        var (x0, y0, x1, y1) = border == null
            ? (w / 2, h / 2, w / 2 + 1, h / 2 + 1)
            : (border[0], border[3], w - border[2], h - border[1]);
        if (x1 <= x0 || y1 <= y0 || !Opaque(bitmap, x0, y0, x1, y1)) return null;
        bool grew = true;
        while (grew)
        {
            grew = false;
            if (x0 > 0 && Opaque(bitmap, x0 - 1, y0, x0, y1)) { x0--; grew = true; }
            if (x1 < w && Opaque(bitmap, x1, y0, x1 + 1, y1)) { x1++; grew = true; }
            if (y0 > 0 && Opaque(bitmap, x0, y0 - 1, x1, y0)) { y0--; grew = true; }
            if (y1 < h && Opaque(bitmap, x0, y1, x1, y1 + 1)) { y1++; grew = true; }
        }
        // Edges of the picture are not blended with anything, so only inner edges step in.
        if (x0 > 0) x0++;
        if (y0 > 0) y0++;
        if (x1 < w) x1--;
        if (y1 < h) y1--;
        if (border != null && (x0 > border[0] || y0 > border[3] || w - x1 > border[2] || h - y1 > border[1])) return null;
        if (x1 <= x0 || y1 <= y0 || (double)(x1 - x0) * (y1 - y0) < MinShare * w * h) return null;
        return [x0, y0, x1 - x0, y1 - y0];
    }

    // Whether no pixel of the picture shows.
    public static bool Blank(SKBitmap bitmap)
    {
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha != 0) return false;
        return true;
    }

    private static bool Opaque(SKBitmap bitmap, int x0, int y0, int x1, int y1)
    {
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (bitmap.GetPixel(x, y).Alpha != 255) return false;
        return true;
    }
}
