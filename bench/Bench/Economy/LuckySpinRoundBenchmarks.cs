using BenchmarkDotNet.Attributes;

namespace PosePatrol.Bench;

/// A whole spin per operation (about 1,000 frames): time and bytes per spin.
[MemoryDiagnoser]
public class LuckySpinRoundBenchmarks
{
    private LuckySpinScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new LuckySpinScene();
        _scene.FullSpin();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public int SpinPressToPayout() => _scene.FullSpin();
}
