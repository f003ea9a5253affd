namespace PosePatrol.Engine;

/// Scales a picture down on the CPU (any thread): each target pixel is the average of the source pixels it
/// covers, colours weighted by their alpha so transparent pixels do not darken the edges.
public static class RgbaShrink
{
    /// The image at <paramref name="width"/> × <paramref name="height"/>; the image itself when that is not smaller.
    public static RgbaImage To(RgbaImage source, int width, int height)
    {
        if (width >= source.Width && height >= source.Height) return source;
        var rows = new RgbaShrinkRows(source.Width, source.Height, width, height);
        int stride = source.Width * 4;
        for (int y = 0; y < source.Height; y++) rows.Row(y, source.Pixels.AsSpan(y * stride, stride));
        return rows.Image;
    }
}
