/*
 * Creates RGBA bitmaps to paint on and encodes finished ones as PNG bytes, throwing when there are
 * no pixels or the encoder fails.
 */
using SkiaSharp;

namespace PosePatrol.ContentTools.Art;

public static class Png
{
    // Best zlib level and all filters: slow to write, small to ship.
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels() ?? throw new InvalidOperationException("bitmap has no pixels");
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Starts from full transparency, so areas no painter touches stay see-through in the PNG.
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }
}
