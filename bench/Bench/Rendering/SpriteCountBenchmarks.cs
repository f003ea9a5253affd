using System.Numerics;
using BenchmarkDotNet.Attributes;
using PosePatrol.Engine;

namespace PosePatrol.Bench;

/// One headless frame of a settled world of N sprites in mixed orders. Bar: the cost per sprite
/// at 8,000 at most 1.3 × that at 500 (the mean divided by N).
[MemoryDiagnoser]
public class SpriteCountBenchmarks
{
    private GameHost _host = null!;

    [Params(500, 8000)]
    public int Sprites;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _host = new GameHost(new HostOptions { Seed = 3, Renderer = new HeadlessRenderBackend(540, 960) });
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 4.8f;
        var square = SpriteShapes.RoundedRect(64, 64, 16);
        for (int i = 0; i < Sprites; i++)
        {
            var obj = new SceneObject("s" + i);
            obj.Transform.LocalPosition = new Vector3(GameRandom.Range(-3.5f, 3.5f), GameRandom.Range(-5.5f, 5.5f), 0);
            obj.Transform.LocalEulerAngles = new Vector3(0, 0, GameRandom.Range(0f, 360f));
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = square;
            r.SortingOrder = GameRandom.Range(-20, 20);
        }
        for (int i = 0; i < 10; i++) _host.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
