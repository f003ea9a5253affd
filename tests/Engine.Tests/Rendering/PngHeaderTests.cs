namespace PosePatrol.Engine.Tests;

/// A picture's size read from its file: right for a PNG, null for anything else, and cheap enough to
/// ask for every picture a scene warms up (no stream, no buffer).
public sealed class PngHeaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pp-header-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("png", 5, 3)]
    [InlineData("cut", 0, 0)]
    [InlineData("text", 0, 0)]
    [InlineData("missing", 0, 0)]
    public void Size_FromTheFile(string kind, int width, int height)
    {
        string path = Path.Combine(_folder, kind + ".png");
        var png = PngEncoder.Encode(new RgbaImage(5, 3, new byte[5 * 3 * 4]));
        if (kind == "png") File.WriteAllBytes(path, png);
        if (kind == "cut") File.WriteAllBytes(path, png.AsSpan(0, 20).ToArray());
        if (kind == "text") File.WriteAllText(path, "not a picture, but long enough to have a header");
        var size = PngHeader.TryReadSize(path);
        Assert.Equal(width == 0 ? null : (width, height), size);
    }

    [Fact]
    public void Size_AllocatesNoBuffer()
    {
        string path = Path.Combine(_folder, "pic.png");
        File.WriteAllBytes(path, PngEncoder.Encode(new RgbaImage(64, 64, new byte[64 * 64 * 4])));
        PngHeader.TryReadSize(path);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) PngHeader.TryReadSize(path);
        long each = (GC.GetAllocatedBytesForCurrentThread() - before) / 10;
        Assert.True(each < 1024, $"{each} B a read");
    }
}
