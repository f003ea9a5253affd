using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;

namespace PosePatrol.Desktop.Tests;

/// The texels kept of a picture stored as the part that shows: all that shows, inside a ring of clear
/// texels (or the picture's edge), on steps of four for a mipmapped one.
public sealed class ShownCropTests
{
    // A 40 x 40 RGBA picture, clear but for a square at [from, to) each way.
    private static byte[] Square(int from, int to)
    {
        var rgba = new byte[40 * 40 * 4];
        for (int y = from; y < to; y++)
            for (int x = from; x < to; x++)
                rgba[(y * 40 + x) * 4 + 3] = 255;
        return rgba;
    }

    [Theory]
    [InlineData(10, 30, 8, 24, 40, false, "7,7,26,26")]
    [InlineData(10, 30, 8, 24, 40, true, "4,4,32,32")]
    [InlineData(10, 30, 16, 48, 80, false, "7,7,26,26")]
    [InlineData(10, 30, 12, 16, 40, false, "9,9,22,22")]
    [InlineData(0, 30, 0, 32, 40, false, "0,0,33,33")]
    [InlineData(0, 40, 0, 40, 40, false, "0,0,40,40")]
    public void Crop_HoldsAllThatShows_InAClearRing(int from, int to, int shownFrom, int shownSize, int fileSide, bool mipmaps, string expected)
    {
        var shown = new Rect(shownFrom, shownFrom, shownSize, shownSize);
        var crop = ShownCrop.Of(shown, fileSide, fileSide, Square(from, to), 40, 40, mipmaps);
        Assert.Equal(expected, $"{crop.X},{crop.Y},{crop.Width},{crop.Height}");
    }
}
