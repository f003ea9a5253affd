using PosePatrol.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Desktop.Tests;

/// Pictures kept at one byte a texel: only a picture white wherever it shows qualifies (a colour seen
/// anywhere keeps it RGBA), and the byte kept is the texel's alpha, from RGBA and grey-and-alpha alike.
public sealed unsafe class CoveragePictureTests
{
    // Texels as RRGGBBAA.
    [Theory]
    [InlineData(true, "FFFFFFFF", "FFFFFF80", "FFFFFF01")]
    [InlineData(true, "FFFFFFFF", "00000000")]               // a mask: white, cut out by transparent black
    [InlineData(true, "FF000000", "12345600")]               // colour nobody sees
    [InlineData(false, "FFFFFFFF", "C8C8C880")]              // grey at half alpha shows
    [InlineData(false, "FF0000FF", "FFFFFFFF")]
    [InlineData(false, "FFFFFFFF", "FFFFFEFF")]
    public void OnlyPicturesWhiteWhereTheyShow_AreCoverage(bool coverage, params string[] texels)
        => Assert.Equal(coverage, CoveragePicture.IsWhite(Bytes(texels)));

    [Theory]
    [InlineData(PixelFormat.UncompressedR8G8B8A8, "FFFFFF00", "FFFFFF7F", "000000FF", "10203001")]
    [InlineData(PixelFormat.UncompressedGrayAlpha, "FF00", "FF7F", "00FF", "1001")]
    public void AlphaOf_KeepsEachTexelsAlpha_OneByteEach(PixelFormat format, params string[] texels)
    {
        byte[] bytes = Bytes(texels);
        var image = new Raylib_cs.Image { Width = 2, Height = 2, Mipmaps = 1, Format = format };
        fixed (byte* data = bytes)
        {
            image.Data = data;
            var alpha = CoveragePicture.AlphaOf(image);
            try
            {
                Assert.Equal(PixelFormat.UncompressedGrayscale, alpha.Format);
                Assert.Equal(4, RL.GetPixelDataSize(alpha.Width, alpha.Height, alpha.Format));
                Assert.Equal(new byte[] { 0x00, 0x7F, 0xFF, 0x01 }, new ReadOnlySpan<byte>(alpha.Data, 4).ToArray());
            }
            finally
            {
                RL.UnloadImage(alpha);
            }
        }
    }

    [Fact]
    public void AlphaOf_RefusesAPictureWithoutAlpha()
    {
        var image = new Raylib_cs.Image { Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 };
        Assert.Throws<ArgumentException>(() => CoveragePicture.AlphaOf(image));
    }

    private static byte[] Bytes(string[] texels) => Convert.FromHexString(string.Concat(texels));
}
