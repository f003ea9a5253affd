using System.Numerics;
using System.Text;

namespace PosePatrol.Engine.Tests.Physics;

/// The stored outline reads back as the traced one (to a tenth of a millimetre), the same outline
/// always gives the same bytes, and a damaged file is refused with its name rather than read.
public sealed class SpriteOutlineFileTests
{
    private static SpriteOutline LShape()
    {
        var rgba = new byte[30 * 30 * 4];
        for (int y = 0; y < 30; y++)
            for (int x = 0; x < 30; x++)
                if (x < 10 || y >= 20) rgba[(y * 30 + x) * 4 + 3] = 255;
        return SpriteOutline.Trace(rgba, 30, 30, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0f), 10f);
    }

    // Written and read back: the same paths, parts and hull flag; written twice: the same bytes.
    [Fact]
    public void WriteThenParse_GivesTheTracedOutline()
    {
        var traced = LShape();
        byte[] bytes = SpriteOutlineFile.Write(traced);
        var read = SpriteOutlineFile.Parse(bytes, "l.png.outline.json");
        Assert.Equal(bytes, SpriteOutlineFile.Write(LShape()));
        Assert.Equal(traced.UsedHull, read.UsedHull);
        foreach (var (a, b) in new[] { (traced.Paths, read.Paths), (traced.Parts, read.Parts) })
        {
            Assert.Equal(a.Count, b.Count);
            for (int i = 0; i < a.Count; i++)
            {
                Assert.Equal(a[i].Length, b[i].Length);
                for (int j = 0; j < a[i].Length; j++) Assert.True(Vector2.Distance(a[i][j], b[i][j]) < 1e-4f);
            }
        }
    }

    // Damaged files name themselves and are never half read.
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"usedHull\": false, \"paths\": [], \"parts\": []}")]
    [InlineData("{\"usedHull\": false, \"paths\": [], \"parts\": [[[0, 0], [1, 0]]]}")]
    [InlineData("{\"usedHull\": false, \"paths\": [], \"parts\": [[[0, 0], [1, 0], [\"x\", 1]]]}")]
    [InlineData("{\"usedHull\": false, \"paths\": [], \"parts\": [[[0,0],[1,0],[2,1],[3,2],[3,3],[2,4],[1,5],[0,5],[-1,4]]]}")]
    public void DamagedFile_Refused(string text)
    {
        var e = Assert.Throws<FormatException>(() => SpriteOutlineFile.Parse(Encoding.UTF8.GetBytes(text), "a.png.outline.json"));
        Assert.StartsWith("a.png.outline.json: not a sprite outline", e.Message);
    }
}
