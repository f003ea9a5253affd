using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Desktop.Tests;

/// A font atlas keeps one byte a texel, and that byte is the glyph coverage (or distance) of the
/// white grey-and-alpha atlas raylib lays out: nothing of what text looks like is lost.
public sealed unsafe class FontAtlasImageTests
{
    [FontAtlasAheadTests.FontFact]
    public void BitmapAtlas_IsTheAlphaOfRaylibsOwn() => AssertAlphaOfRaylibs(distanceField: false);

    [FontAtlasAheadTests.FontFact]
    public void DistanceFieldAtlas_IsTheAlphaOfRaylibsOwn() => AssertAlphaOfRaylibs(distanceField: true);

    private static void AssertAlphaOfRaylibs(bool distanceField)
    {
        byte[] file = File.ReadAllBytes(FontLocator.WellKnown(false).First(File.Exists));
        int[] codepoints = RaylibFonts.BasicCodepoints;
        int size = distanceField ? RaylibFonts.SdfBaseSize : 27;
        var ours = distanceField ? FontAtlasImage.DistanceFieldOf(file, codepoints, 1)! : FontAtlasImage.Bitmap(file, size, codepoints)!;
        var (width, height, bytes) = ours.Picture();
        ours.Free();

        var raylibs = RaylibAtlas(file, codepoints, size, distanceField);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, raylibs.Format);
            Assert.Equal((raylibs.Width, raylibs.Height), (width, height));
            Assert.Equal(width * height, bytes.Length);
            var greyAlpha = new ReadOnlySpan<byte>(raylibs.Data, width * height * 2);
            for (int i = 0; i < bytes.Length; i++)
            {
                Assert.Equal(255, greyAlpha[2 * i]);
                if (greyAlpha[2 * i + 1] != bytes[i]) Assert.Fail($"texel {i}: {bytes[i]}, raylib's alpha {greyAlpha[2 * i + 1]}");
            }
            Assert.Contains(bytes, b => b > 0);
        }
        finally
        {
            RL.UnloadImage(raylibs);
        }
    }

    // raylib's own atlas of the same glyphs, laid out the same way (padding 4 for bitmaps, none for distances).
    private static Raylib_cs.Image RaylibAtlas(byte[] file, int[] codepoints, int size, bool distanceField)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = RL.LoadFontData(data, file.Length, size, cps, codepoints.Length, distanceField ? FontType.Sdf : FontType.Default);
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, distanceField ? 0 : 4, distanceField ? 1 : 0);
        RL.MemFree(recs);
        RL.UnloadFontData(glyphs, codepoints.Length);
        return atlas;
    }
}
