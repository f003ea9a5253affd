namespace PosePatrol.Engine;

/// The rows as they come: a picture of the source's own size.
public sealed class RgbaRowCopy : IRgbaRows
{
    private readonly int _width;
    private readonly byte[] _pixels;

    public RgbaRowCopy(int width, int height)
    {
        _width = width;
        _pixels = new byte[(long)width * height * 4];
        Image = new RgbaImage(width, height, _pixels);
    }

    public void Row(int y, ReadOnlySpan<byte> rgba) => rgba.CopyTo(_pixels.AsSpan(y * _width * 4, _width * 4));

    public RgbaImage Image { get; }
}
