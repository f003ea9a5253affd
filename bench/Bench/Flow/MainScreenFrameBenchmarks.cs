using BenchmarkDotNet.Attributes;

namespace PosePatrol.Bench;

/// One headless frame of the main screen over the room with the coin bar and its badges.
/// Bar: at most 0.3 ms and nothing allocated.
[MemoryDiagnoser]
[MedianColumn]
public class MainScreenFrameBenchmarks
{
    private MainScreenScene _scene = null!;

    [GlobalSetup]
    public void Setup() => _scene = new MainScreenScene();

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void MainScreenFrame() => _scene.Frame();
}
