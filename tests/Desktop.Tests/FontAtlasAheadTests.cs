using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;

namespace PosePatrol.Desktop.Tests;

/// Glyph atlases made on workers before the window: the distance field made in parallel parts is
/// the one made in one go, and an atlas started ahead is handed over once, to the first asker.
public sealed class FontAtlasAheadTests
{
    /// A fact skipped on machines without any of the well-known TrueType files.
    public sealed class FontFactAttribute : FactAttribute
    {
        public FontFactAttribute()
        {
            if (FontFile() == null) Skip = "no TrueType font on this machine";
        }
    }

    // Same code points in the same order, same offsets and advances, byte-for-byte the same atlas.
    [FontFact]
    public void DistanceFieldInParts_IsTheOneMadeInOneGo()
    {
        byte[] file = File.ReadAllBytes(FontFile()!);
        var whole = FontAtlasImage.DistanceFieldOf(file, RaylibFonts.BasicCodepoints, 1)!;
        var parts = FontAtlasImage.DistanceFieldOf(file, RaylibFonts.BasicCodepoints, 4)!;
        try
        {
            for (int i = 0; i < RaylibFonts.BasicCodepoints.Length; i++)
            {
                Assert.Equal(RaylibFonts.BasicCodepoints[i], parts.Glyph(i).Codepoint);
                Assert.Equal(whole.Glyph(i), parts.Glyph(i));
            }
            var (w, h, bytes) = whole.Picture();
            var (pw, ph, partBytes) = parts.Picture();
            Assert.Equal((w, h), (pw, ph));
            Assert.True(bytes.AsSpan().SequenceEqual(partBytes), "the atlas pictures differ");
        }
        finally
        {
            whole.Free();
            parts.Free();
        }
    }

    // Text sizes map to their atlas (bitmap steps, the distance field for big text); each is taken once.
    [FontFact]
    public void StartedAtlas_IsTakenOnceByItsSize()
    {
        string path = FontFile()!;
        FontAtlasAhead.Start(path, 27f);
        FontAtlasAhead.Start(path, 80f);
        int bitmap = RaylibFonts.AtlasSize(27f);
        var small = FontAtlasAhead.Take(path, bitmap);
        var big = FontAtlasAhead.Take(path, 0);
        try
        {
            Assert.NotNull(small);
            Assert.False(small.DistanceField);
            Assert.Equal(bitmap, small.BaseSize);
            Assert.NotNull(big);
            Assert.True(big.DistanceField);
            Assert.Null(FontAtlasAhead.Take(path, bitmap));
            Assert.Null(FontAtlasAhead.Take(path, RaylibFonts.AtlasSize(40f)));
        }
        finally
        {
            small?.Free();
            big?.Free();
        }
    }

    // A file that cannot be read leaves nothing to take: the backend reads it itself and says why.
    [Fact]
    public void MissingFile_LeavesNothingToTake()
    {
        string path = Path.Combine(Path.GetTempPath(), "pp-no-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        FontAtlasAhead.Start(path, 20f);
        Assert.Null(FontAtlasAhead.Take(path, RaylibFonts.AtlasSize(20f)));
    }

    private static string? FontFile() => FontLocator.WellKnown(false).FirstOrDefault(File.Exists);
}
