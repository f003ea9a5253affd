/*
 * Steps a host whose world Setup fills once, so each measured frame updates and draws the same set
 * of objects. The host is created before any scene object, and nothing is spawned or destroyed
 * between frames.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PosePatrol.Engine;

namespace PosePatrol.Bench;

/// One headless frame of a busy world: 500 sprites in mixed orders (some sliced, some masked,
/// some off screen), world text and a particle cloud. Drawing must not allocate once warm.
[MemoryDiagnoser]
public class DrawBenchmarks
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _host = new GameHost(new HostOptions { Seed = 3, Renderer = new HeadlessRenderBackend(540, 960) });
        // Half the view height is 4.8, so at 540 × 960 the view spans about ±2.7 by ±4.8;
        // positions drawn from ±3.5 by ±5.5 put some sprites outside.
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 4.8f;
        var square = SpriteShapes.RoundedRect(64, 64, 16);
        var mask = new SceneObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = SpriteShapes.Circle(128);
        for (int i = 0; i < 500; i++)
        {
            var obj = new SceneObject("s" + i);
            obj.Transform.LocalPosition = new Vector3(GameRandom.Range(-3.5f, 3.5f), GameRandom.Range(-5.5f, 5.5f), 0);
            obj.Transform.LocalEulerAngles = new Vector3(0, 0, GameRandom.Range(0f, 360f));
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = square;
            r.SortingOrder = GameRandom.Range(-20, 20);
            // Gives 50 sliced and 20 masked sprites; multiples of 50, such as 0 and 50, are both.
            if (i % 10 == 0) { r.DrawMode = SpriteDrawMode.Sliced; r.Size = new Vector2(1.2f, 0.5f); }
            if (i % 25 == 0) r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
        for (int i = 0; i < 10; i++)
        {
            var t = new SceneObject("t" + i).AddComponent<TextRenderer>();
            t.Text = "Score " + i;
            t.Transform.LocalPosition = new Vector3(0, i * 0.5f - 2.5f, 0);
        }
        var fx = new SceneObject("fx").AddComponent<ParticleEmitter>();
        // With a lifetime of a million seconds and almost no speed, the 100 particles neither
        // expire nor drift far, which keeps the load constant.
        fx.Lifetime = new Vector2(1e6f, 1e6f);
        fx.Gravity = Vector2.Zero;
        fx.Speed = new Vector2(0.001f, 0.002f);
        fx.Emit(100);
        // Lets first-frame work happen before measuring starts.
        for (int i = 0; i < 10; i++) _host.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
