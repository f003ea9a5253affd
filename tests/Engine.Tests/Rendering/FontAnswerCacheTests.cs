namespace PosePatrol.Engine.Tests;

/// fontconfig is asked once per pattern and data folder; a kept answer whose file is gone, or a
/// damaged cache, asks again; without a data folder nothing is kept.
public sealed class FontAnswerCacheTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pp-fonts-").FullName;
    private readonly HashSet<string> _files = new() { "/f/Sans.ttf", "/f/Bold.ttf" };
    private readonly List<string> _asked = new();

    private string? Ask(string pattern)
    {
        _asked.Add(pattern);
        return pattern.EndsWith(":bold", StringComparison.Ordinal) ? "/f/Bold.ttf" : "/f/Sans.ttf";
    }

    private string? Answer(string pattern, string? folder = null) => FontAnswerCache.Answer(pattern, folder ?? _folder, Ask, _files.Contains);

    // Two starts: the second asks nothing and gets the same files.
    [Fact]
    public void SecondStart_AsksNothing()
    {
        Assert.Equal("/f/Sans.ttf", Answer("sans-serif"));
        Assert.Equal("/f/Bold.ttf", Answer("sans-serif:bold"));
        Assert.Equal("/f/Sans.ttf", Answer("sans-serif"));
        Assert.Equal("/f/Bold.ttf", Answer("sans-serif:bold"));
        Assert.Equal(["sans-serif", "sans-serif:bold"], _asked);
    }

    // A kept file that is gone, or a cache that is not one, is asked again.
    [Theory]
    [InlineData("sans-serif\t/f/Gone.ttf\n")]
    [InlineData("\0\0garbage")]
    [InlineData("sans-serif\t\n")]
    public void StaleOrDamaged_AsksAgain(string cache)
    {
        File.WriteAllText(Path.Combine(_folder, FontAnswerCache.FileName), cache);
        Assert.Equal("/f/Sans.ttf", Answer("sans-serif"));
        Assert.Equal(["sans-serif"], _asked);
        Assert.Equal("/f/Sans.ttf", Answer("sans-serif"));
        Assert.Single(_asked);
    }

    // No data folder: every call asks.
    [Fact]
    public void NoFolder_AlwaysAsks()
    {
        Answer("sans-serif", "");
        Answer("sans-serif", "");
        Assert.Equal(2, _asked.Count);
    }

    public void Dispose() => Directory.Delete(_folder, true);
}
