using System.Numerics;
using BenchmarkDotNet.Attributes;
using PosePatrol.Engine;

namespace PosePatrol.Bench;

/// One headless host frame with 500 active sprite objects, each with a running tween and a
/// component Update, seen by one camera. Bars: at most 1 ms and 0 bytes per frame once warm.
[MemoryDiagnoser]
[MedianColumn]
public class TweenFrameBenchmarks
{
    private const int Objects = 500;
    private GameHost _host = null!;
    private string _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _data = Path.Combine(Path.GetTempPath(), "pose-patrol-bench-tweens-" + Environment.ProcessId);
        _host = new GameHost(new HostOptions { Seed = 1, DataPath = _data });
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().OrthographicSize = 10f;
        var pixels = new byte[16 * 16 * 4];
        Array.Fill(pixels, (byte)255);
        var texture = _host.Render.Backend.CreateTexture(16, 16, pixels);
        var sprite = Sprite.Create(texture, 16, 16, new Rect(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 16f);
        for (int i = 0; i < Objects; i++) AddObject(i, sprite);
        // Warm: every tween admitted and started, every Start run, lists at their final size.
        for (int i = 0; i < 120; i++) _host.Step(1f / 60f);
        Verify();
    }

    // The frame must measure what it claims: every tween running, every script updating, every sprite drawn.
    private void Verify()
    {
        int drawn = ((HeadlessRenderBackend)_host.Render.Backend).DrawCalls;
        if (_host.Tweens.PlayingCount != Objects || _host.UpdateCount != Objects || drawn != Objects)
            throw new InvalidOperationException($"Scene not as intended: {_host.Tweens.PlayingCount} tweens, {_host.UpdateCount} updates, {drawn} draws.");
    }

    private static void AddObject(int i, Sprite sprite)
    {
        var obj = new SceneObject("Sprite" + i);
        // A 20 x 25 grid inside the camera's view, so every sprite is drawn.
        obj.Transform.LocalPosition = new Vector3(i % 20 * 0.5f - 4.75f, i / 20 * 0.7f - 9f, 0);
        obj.AddComponent<SpriteRenderer>().Sprite = sprite;
        obj.AddComponent<Bobber>();
        obj.Transform.LocalMoveYTo(obj.Transform.LocalPosition.Y + 1f, 0.5f + i % 7 * 0.1f)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);
}
