using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class FontLocatorTests
{
    private static readonly string[] Regular = { "/fonts/Regular-A.ttf", "/fonts/Regular-B.otf" };
    private static readonly string[] Bold = { "/fonts/Bold-A.ttf" };

    // fontconfig's pick wins when it is a TrueType/OpenType file that exists; otherwise the well-known
    // paths in order; a bold request falls back to a regular face; nothing found means the built-in font.
    [Theory]
    [InlineData(false, "/fc/Sans.ttf", "/fc/Sans.ttf|/fonts/Regular-A.ttf", "/fc/Sans.ttf", "fontconfig")]
    [InlineData(false, "/fc/Sans.ttc", "/fc/Sans.ttc|/fonts/Regular-B.otf", "/fonts/Regular-B.otf", "well-known path")]
    [InlineData(false, "/fc/Gone.ttf", "/fonts/Regular-A.ttf", "/fonts/Regular-A.ttf", "well-known path")]
    [InlineData(false, null, "/fonts/Regular-A.ttf|/fonts/Regular-B.otf", "/fonts/Regular-A.ttf", "well-known path")]
    [InlineData(true, null, "/fonts/Bold-A.ttf|/fonts/Regular-A.ttf", "/fonts/Bold-A.ttf", "well-known path")]
    [InlineData(true, "", "/fonts/Regular-B.otf", "/fonts/Regular-B.otf", "well-known path (regular)")]
    [InlineData(true, "/fc/Bold.pfb", "", null, "built-in")]
    [InlineData(false, null, "", null, "built-in")]
    public void Find_FallsBackInOrder(bool bold, string? fcAnswer, string existing, string? expectedPath, string expectedSource)
    {
        var files = new HashSet<string>(existing.Split('|', StringSplitOptions.RemoveEmptyEntries));
        string? asked = null;
        var locator = new FontLocator(pattern => { asked = pattern; return fcAnswer; }, files.Contains, Regular, Bold);

        var (path, source) = locator.Find(bold);

        Assert.Equal(expectedPath, path);
        Assert.Equal(expectedSource, source);
        Assert.Equal(bold ? "sans-serif:bold" : "sans-serif", asked);
    }

    // Every platform offers at least one well-known regular and bold face, all loadable by the backend.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WellKnown_AreLoadableFiles(bool bold)
    {
        var paths = FontLocator.WellKnown(bold);
        Assert.NotEmpty(paths);
        Assert.All(paths, p => Assert.True(FontLocator.IsLoadable(p), p));
    }

    // The render system loads each face once through the backend, and uses handle 0 (built-in) when no font is found.
    [Theory]
    [InlineData("/fonts/Regular-A.ttf|/fonts/Bold-A.ttf", 1, 2, 2)]
    [InlineData("/fonts/Regular-A.ttf", 1, 2, 2)]
    [InlineData("", 0, 0, 0)]
    public void RenderSystem_LoadsEachFaceOnce(string existing, int regularId, int boldId, int loads)
    {
        var before = Fonts.Locator;
        try
        {
            var files = new HashSet<string>(existing.Split('|', StringSplitOptions.RemoveEmptyEntries));
            Fonts.Locator = new FontLocator(_ => null, files.Contains, Regular, Bold);
            using var f = new RenderFixture();
            for (int i = 0; i < 2; i++)
            {
                Assert.Equal(regularId, Fonts.Regular.Id);
                Assert.Equal(boldId, Fonts.Bold.Id);
            }
            Assert.Equal(loads, f.Backend.FontLoads.Count);
        }
        finally
        {
            Fonts.Locator = before;
        }
    }
}
