using SkiaSharp;

namespace PosePatrol.ContentTools.Art;

public static class SpriteMetrics
{
    // Height in world units from the bottom edge to the highest row that is at least
    // half opaque: how tall the figure stands when its feet are on the pivot.
    public static double OpaqueHeight(SKBitmap bitmap, double pixelsPerUnit)
    {
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha >= 128) return (bitmap.Height - y) / pixelsPerUnit;
            }
        }
        return 0;
    }

    // Width in world units between the outermost columns that are at least half opaque.
    public static double OpaqueWidth(SKBitmap bitmap, double pixelsPerUnit)
    {
        int left = bitmap.Width, right = -1;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha < 128) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        }
        return right < left ? 0 : (right - left + 1) / pixelsPerUnit;
    }
}
