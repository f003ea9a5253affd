using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Devtools;

/// A host whose backend saves real pictures, with the screen manager and the debug panel.
public sealed class ScreenshotTests : HostedTest
{
    private readonly PictureBackend _backend;

    public ScreenshotTests() : this(new PictureBackend(60, 100)) { }

    private ScreenshotTests(PictureBackend backend) : base("shot", new HostOptions
    {
        Renderer = backend, ScreenWidth = 60, ScreenHeight = 100, Clock = new ManualClock(new DateTime(2026, 3, 4, 5, 6, 7)),
    })
    {
        _backend = backend;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIManager>();
        DebugModeView.Build(canvas.Transform);
        Frame();
    }

    // Steps frames while file work finishes on a worker (bounded by wall time, not by sleeping).
    private void RunUntil(Func<bool> done)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(10)) Frame();
    }

    // The delete that the start of a level asks for removes the old screenshot and only it: a
    // screenshot saved right after the request was carried out is still there later.
    [Fact]
    public void DelScreenShot_RemovesOnlyTheFileItMeant()
    {
        string path = UIManager.screenshotPath;
        File.WriteAllText(path, "old");
        UIManager.DelScreenShot();
        MainThreadQueue.Post(() => File.WriteAllText(path, "new"));
        Frame();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromMilliseconds(300)) Frame();
        Assert.True(File.Exists(path));
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Null(UIManager.screenshotTexture);
    }

    // A saved capture lands at the screenshot path as the frame's PNG, reports true and writes its line to the in-app log.
    [Fact]
    public void TakeScreenShot_Save_WritesFileAndReports()
    {
        bool? result = null;
        UIManager.TakeScreenShot(0f, true, ok => result = ok, true);
        RunUntil(() => result != null);
        Assert.True(result);
        var saved = PngDecoder.Decode(UIManager.screenshotPath);
        Assert.Equal((60, 100), (saved.Width, saved.Height));
        Assert.Contains(DebugMode.events, l => l.Contains("DOSaveScreenShot: " + UIManager.screenshotPath, StringComparison.Ordinal));
    }

    // The icon is the centred square of the frame, enlarged by the up-scale factor.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public async Task Icon_IsCentredSquare_Upscaled(int upScale)
    {
        var tool = new SceneObject("Shooter").AddComponent<CameraTakeScreenShot1>();
        tool.UpScale = upScale;
        var saved = tool.SaveScreenshot("");
        Assert.True(await saved.WaitAsync(TimeSpan.FromSeconds(10)));
        var icon = PngDecoder.Decode(Path.Combine(DataPath, "SS-2026.03.04.05.06.07.png"));
        Assert.Equal((60 * upScale, 60 * upScale), (icon.Width, icon.Height));
        var frame = _backend.Frame();
        Assert.Equal(frame.GetPixel(0, 20), icon.GetPixel(0, 0));
        Assert.Equal(frame.GetPixel(59, 79), icon.GetPixel(60 * upScale - 1, 60 * upScale - 1));
    }
}
