using BenchmarkDotNet.Attributes;

namespace PosePatrol.Bench;

/// Opening the shop again: the fill routine refills the 64 cells of the eight tabs, one per
/// frame. Measured with those frames, beside the same number of frames with nothing to fill;
/// the difference is what the opening costs. Bar: at most 5 ms, and no new cell.
[MemoryDiagnoser]
[MedianColumn]
public class ShopOpenBenchmarks
{
    private DecorScene _scene = null!;
    private int _frames;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new DecorScene();
        _frames = _scene.FillAgain();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public int ReopenAndFill() => _scene.FillAgain();

    [Benchmark(Baseline = true)]
    public void SameFramesWithoutFilling()
    {
        for (int i = 0; i < _frames; i++) _scene.Frame();
    }
}
