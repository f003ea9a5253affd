using BenchmarkDotNet.Attributes;

namespace PosePatrol.Bench;

/// One headless frame of a running six-character pose level with a tap and a pose change every
/// second and the HUD's real countdown.
/// Bar: median at most 0.5 ms and nothing allocated once warm.
[MemoryDiagnoser]
[MedianColumn]
public class PoseLevelFrameBenchmarks
{
    private PoseLevelScene _scene = null!;

    [GlobalSetup]
    public void Setup() => _scene = new PoseLevelScene();

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void PoseLevelFrame() => _scene.Frame();
}
