using BenchmarkDotNet.Attributes;

namespace PosePatrol.Bench;

/// One headless frame of a running pyramid level with the HUD counting down: eight characters on the pile,
/// a ninth swung on the hinge by the finger. Bar: median at most 0.5 ms, nothing allocated by our code
/// (with swept collision off, Aether's own sweep allocations are out of the figure too).
[MemoryDiagnoser]
[MedianColumn]
public class PyramidLevelFrameBenchmarks
{
    private PyramidLevelScene _scene = null!;

    [Params(true, false)]
    public bool ContinuousCollision { get; set; }

    [GlobalSetup]
    public void Setup() => _scene = new PyramidLevelScene(ContinuousCollision);

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void PyramidLevelFrame() => _scene.Frame();
}
