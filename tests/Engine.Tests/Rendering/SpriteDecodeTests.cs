using System.Diagnostics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// A sprite decoded on a worker: the main thread's poll never waits, uploads the picture at its drawn size once
/// the worker has it, and a file that cannot be decoded ends as a failure with one log line.
public sealed class SpriteDecodeTests : HostFixture
{
    private string Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(DataPath);
        string path = Path.Combine(DataPath, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    // Polls once a frame until finished (a bound in real seconds for a busy machine, not a measure).
    private bool PollUntilDone(SpriteDecode decode)
    {
        var watch = Stopwatch.StartNew();
        while (!decode.Poll() && watch.Elapsed.TotalSeconds < 20) Frame();
        return decode.Poll();
    }

    [Fact]
    public void Png_IsUploadedAtItsDrawnSize_KeepingTheFilesSize()
    {
        // Two columns, opaque red and fully transparent: the halved picture is red at half alpha, not darkened.
        var pixels = new byte[4 * 2 * 4];
        for (int y = 0; y < 4; y++) pixels[(y * 2) * 4] = 255;
        for (int y = 0; y < 4; y++) pixels[(y * 2) * 4 + 3] = 255;
        string path = Write("pic.png", PngEncoder.Encode(new RgbaImage(2, 4, pixels)));
        var decode = new SpriteDecode(Host.Render.Backend, path, 0.5f);

        Assert.True(PollUntilDone(decode));
        Assert.False(decode.Failed);
        var sprite = decode.Sprite!;
        Assert.Equal(new Rect(0, 0, 2, 4), sprite.Rect);
        Assert.Equal((1, 2), Host.Render.Backend.GetTextureSize(sprite.Texture));
        var shrunk = RgbaShrink.To(new RgbaImage(2, 4, pixels), 1, 2);
        Assert.Equal(new byte[] { 255, 0, 0, 128, 255, 0, 0, 128 }, shrunk.Pixels);
    }

    [Theory]
    [InlineData("cut.png", true)]
    [InlineData("missing.png", false)]
    public void Unreadable_Fails_WithOneLogLine(string name, bool exists)
    {
        string path = Path.Combine(DataPath, name);
        if (exists) Write(name, PngEncoder.Encode(new RgbaImage(8, 8, new byte[8 * 8 * 4])).AsSpan(0, 40).ToArray());
        var lines = new List<string>();
        Action<LogLevel, string> listen = (level, text) => { if (level == LogLevel.Warning) lines.Add(text); };
        Log.MessageLogged += listen;
        try
        {
            var decode = new SpriteDecode(Host.Render.Backend, path, 1f);
            Assert.True(PollUntilDone(decode));
            Assert.True(decode.Failed);
            Assert.Null(decode.Sprite);
            Assert.True(decode.Poll());
        }
        finally
        {
            Log.MessageLogged -= listen;
        }
        Assert.Single(lines, l => l.Contains(name));
    }
}
