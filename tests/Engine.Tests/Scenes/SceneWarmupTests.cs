using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// A scene with a registered warm-up has its sprites loaded a few per frame before its build, so
/// the build finds them uploaded; what the warm-up loaded belongs to the scene and goes with it.
public sealed class SceneWarmupTests : HostFixture
{
    private HeadlessRenderBackend Backend => (HeadlessRenderBackend)Host.Render.Backend;

    // Per frame at most two textures and half a million pixels, one bigger texture alone; the
    // build comes on the frame after the last upload, with every sprite already uploaded.
    [Theory]
    [InlineData(new[] { 100, 100, 100, 100, 100 }, new[] { 2, 2, 1 })]
    [InlineData(new[] { 900, 100, 100, 100 }, new[] { 1, 2, 1 })]
    [InlineData(new[] { 600, 600, 100 }, new[] { 1, 2 })]
    [InlineData(new int[0], new int[0])]
    public void Warmup_SpreadsUploadsOverFrames_BeforeTheBuild(int[] sides, int[] uploadsPerFrame)
    {
        var paths = sides.Select((side, i) => WritePng($"w{i}.png", side, side)).ToList();
        bool allUploadedAtBuild = false;
        int builtAtFrame = -1, frame = 0;
        SceneManager.Register("Warm", _ =>
        {
            builtAtFrame = frame;
            allUploadedAtBuild = paths.All(p => Host.Render.Sprites.IsUploaded(p));
        });
        SceneManager.RegisterWarmup("Warm", () => paths);
        var op = SceneManager.LoadSceneAsync("Warm");
        Frame();
        var seen = new List<int>();
        for (frame = 1; !op.IsDone && frame < 20; frame++)
        {
            int before = Backend.LiveTextures;
            Frame();
            if (!op.IsDone) seen.Add(Backend.LiveTextures - before);
        }
        Assert.True(op.IsDone);
        Assert.Equal(uploadsPerFrame, seen);
        Assert.True(allUploadedAtBuild);
        Assert.Equal(uploadsPerFrame.Length + 1, builtAtFrame);
    }

    // The warmed textures are the scene's: unloading it frees them (after the next scene's build).
    [Fact]
    public void WarmedTextures_GoWithTheirScene()
    {
        var paths = new[] { WritePng("a.png", 64, 64), WritePng("b.png", 64, 64), WritePng("c.png", 64, 64) };
        SceneManager.Register("Warm", _ => { });
        SceneManager.RegisterWarmup("Warm", () => paths);
        SceneManager.Register("Other", _ => { });
        int live = Backend.LiveTextures;
        var load = SceneManager.LoadSceneAsync("Warm");
        while (!load.IsDone) Frame();
        Assert.Equal(live + 3, Backend.LiveTextures);
        var unload = SceneManager.UnloadSceneAsync("Warm");
        while (!unload.IsDone) Frame();
        var other = SceneManager.LoadSceneAsync("Other");
        while (!other.IsDone) Frame();
        Assert.Equal(live, Backend.LiveTextures);
    }

    private string WritePng(string name, int w, int h)
    {
        string path = Path.Combine(DataPath, name);
        Directory.CreateDirectory(DataPath);
        SpriteLoadingTests.WritePngAt(path, w, h);
        return path;
    }
}
