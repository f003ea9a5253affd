namespace PosePatrol.Engine;

/// A decoded picture: 8-bit RGBA pixels, rows from top to bottom, 4 bytes per pixel.
public sealed class RgbaImage
{
    /// Wraps a pixel buffer of <paramref name="width"/> × <paramref name="height"/> × 4 bytes.
    public RgbaImage(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != (long)width * height * 4)
            throw new ArgumentException($"Expected {(long)width * height * 4} bytes for {width}x{height} RGBA, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// Width in pixels.
    public int Width { get; }

    /// Height in pixels.
    public int Height { get; }

    /// RGBA bytes, row by row from the top.
    public byte[] Pixels { get; }

    /// The four channels of one pixel (x from the left, y from the top).
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
