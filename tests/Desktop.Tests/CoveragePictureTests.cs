/*
 * Builds tiny raylib images by hand, passes them to CoveragePicture.AlphaOf and checks the format,
 * size and bytes of what comes back, or the exception for a format without alpha.
 */
using PosePatrol.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Desktop.Tests;

/// Pictures kept at one byte a texel keep each texel's alpha, from RGBA and grey-and-alpha alike; a
/// picture without alpha is refused.
public sealed unsafe class CoveragePictureTests
{
    // Texels as RRGGBBAA (or GGAA).
    [Theory]
    [InlineData(PixelFormat.UncompressedR8G8B8A8, "FFFFFF00", "FFFFFF7F", "000000FF", "10203001")]
    [InlineData(PixelFormat.UncompressedGrayAlpha, "FF00", "FF7F", "00FF", "1001")]
    public void AlphaOf_KeepsEachTexelsAlpha_OneByteEach(PixelFormat format, params string[] texels)
    {
        byte[] bytes = Bytes(texels);
        var image = new Raylib_cs.Image { Width = 2, Height = 2, Mipmaps = 1, Format = format };
        // The image borrows this managed array, so the array stays pinned while in use and is not
        // unloaded through raylib, which did not allocate it.
        fixed (byte* data = bytes)
        {
            image.Data = data;
            var alpha = CoveragePicture.AlphaOf(image);
            try
            {
                Assert.Equal(PixelFormat.UncompressedGrayscale, alpha.Format);
                Assert.Equal(4, RL.GetPixelDataSize(alpha.Width, alpha.Height, alpha.Format));
                // The last byte of each texel is what survives: 10203001 and 1001 both give 01.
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
        // Data stays null, so the format alone has to bring the refusal.
        var image = new Raylib_cs.Image { Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 };
        Assert.Throws<ArgumentException>(() => CoveragePicture.AlphaOf(image));
    }

    private static byte[] Bytes(string[] texels) => Convert.FromHexString(string.Concat(texels));
}
