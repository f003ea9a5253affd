using System.Text.Json;
using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;

namespace PosePatrol.Desktop.Tests;

/// Atlases hold ASCII and a few marks; a line with any other character is drawn from the wider
/// atlas that holds Latin-1 too, so it shows rather than turning into '?'.
public sealed class GlyphSetTests
{
    [Theory]
    [InlineData("Level 12 - 3/5", true)]
    [InlineData("Coins × 2 … ★ −5 °", true)]
    [InlineData("Café", false)]
    [InlineData("Größe", false)]
    [InlineData("", true)]
    public void LineOutsideTheBasicSet_AsksForTheWideAtlas(string text, bool basic)
    {
        int[] codepoints = text.EnumerateRunes().Select(r => r.Value).ToArray();
        Assert.Equal(basic, RaylibFonts.AllBasic(codepoints));
        Assert.All(codepoints, c => Assert.Contains(c, RaylibFonts.WideCodepoints));
    }

    // The wide atlas really has the glyph: a Latin-1 letter gets its own advance, not '?''s slot.
    [FontAtlasAheadTests.FontFact]
    public void WideAtlas_HasTheLatin1Glyph()
    {
        byte[] file = File.ReadAllBytes(FontLocator.WellKnown(false).First(File.Exists));
        var wide = FontAtlasImage.Bitmap(file, 20, RaylibFonts.WideCodepoints)!;
        try
        {
            int index = Array.IndexOf(RaylibFonts.WideCodepoints, 'é');
            var glyph = wide.Glyph(index);
            Assert.Equal('é', glyph.Codepoint);
            Assert.True(glyph.AdvanceX > 0);
        }
        finally
        {
            wide.Free();
        }
    }

    // Every text the game ships draws from the small atlases.
    [Fact]
    public void ShippedTexts_AreInTheBasicSet()
    {
        var outside = new List<string>();
        foreach (string path in Directory.EnumerateFiles(HostOptions.DefaultContentPath, "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (string text in Strings(doc.RootElement))
            {
                int[] codepoints = text.EnumerateRunes().Select(r => r.Value).ToArray();
                if (!RaylibFonts.AllBasic(codepoints)) outside.Add(Path.GetFileName(path) + ": " + text);
            }
        }
        Assert.Empty(outside);
    }

    private static IEnumerable<string> Strings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: yield return e.GetString()!; break;
            case JsonValueKind.Array: foreach (var x in e.EnumerateArray()) foreach (var s in Strings(x)) yield return s; break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    yield return p.Name;
                    foreach (var s in Strings(p.Value)) yield return s;
                }
                break;
        }
    }
}
