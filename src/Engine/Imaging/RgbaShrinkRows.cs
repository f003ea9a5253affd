namespace PosePatrol.Engine;

/// Scales rows down as they come (see <see cref="RgbaShrink"/>): each target row sums the source rows it
/// covers per target column, so only one target row of sums is held besides the result.
public sealed class RgbaShrinkRows : IRgbaRows
{
    private readonly int _sourceWidth, _sourceHeight, _width, _height;
    private readonly byte[] _pixels;
    // Per target column: red, green and blue each times alpha, and alpha, over the current band of rows.
    private readonly long[] _sums;
    private int _target;

    /// Source of <paramref name="sourceWidth"/> × <paramref name="sourceHeight"/> to at most
    /// <paramref name="width"/> × <paramref name="height"/> (a side not smaller keeps the source's).
    public RgbaShrinkRows(int sourceWidth, int sourceHeight, int width, int height)
    {
        _sourceWidth = sourceWidth;
        _sourceHeight = sourceHeight;
        _width = Math.Clamp(width, 1, sourceWidth);
        _height = Math.Clamp(height, 1, sourceHeight);
        _pixels = new byte[_width * _height * 4];
        _sums = new long[_width * 4];
        Image = new RgbaImage(_width, _height, _pixels);
    }

    public RgbaImage Image { get; }

    public void Row(int y, ReadOnlySpan<byte> rgba)
    {
        for (int x = 0; x < _width; x++)
        {
            int x0 = X0(x), x1 = X0(x + 1);
            long r = 0, g = 0, b = 0, a = 0;
            for (int i = x0 * 4; i < x1 * 4; i += 4)
            {
                int alpha = rgba[i + 3];
                r += rgba[i] * alpha;
                g += rgba[i + 1] * alpha;
                b += rgba[i + 2] * alpha;
                a += alpha;
            }
            _sums[x * 4] += r;
            _sums[x * 4 + 1] += g;
            _sums[x * 4 + 2] += b;
            _sums[x * 4 + 3] += a;
        }
        if (y + 1 == Y0(_target + 1)) EndBand();
    }

    // First source column (row) of a target column (row); the bands are contiguous as the target is not larger.
    private int X0(int x) => x * _sourceWidth / _width;

    private int Y0(int y) => y * _sourceHeight / _height;

    private void EndBand()
    {
        int rows = Y0(_target + 1) - Y0(_target);
        var into = _pixels.AsSpan(_target * _width * 4, _width * 4);
        for (int x = 0; x < _width; x++)
        {
            long count = (long)(X0(x + 1) - X0(x)) * rows;
            long a = _sums[x * 4 + 3];
            into[x * 4 + 3] = (byte)((a + count / 2) / count);
            if (a != 0)
            {
                into[x * 4] = (byte)((_sums[x * 4] + a / 2) / a);
                into[x * 4 + 1] = (byte)((_sums[x * 4 + 1] + a / 2) / a);
                into[x * 4 + 2] = (byte)((_sums[x * 4 + 2] + a / 2) / a);
            }
        }
        Array.Clear(_sums);
        _target++;
    }
}
