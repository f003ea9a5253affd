using BenchmarkDotNet.Attributes;

namespace PosePatrol.Bench;

/// One headless frame with a rewarded house-ad card on screen, counting down.
/// Bar: at most 0.3 ms and nothing allocated.
[MemoryDiagnoser]
[MedianColumn]
public class AdCardFrameBenchmarks
{
    private AdCardScene _scene = null!;
    private int _frames;

    [GlobalSetup]
    public void Setup() => _scene = new AdCardScene();

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void AdCardFrame()
    {
        // A 60 s video: well before its end a fresh card goes up, so every measured frame has one.
        if (++_frames % 3000 == 0)
        {
            _scene.Card.Close();
            _scene.Frame();
            _scene.ShowCard();
        }
        _scene.Frame();
    }
}
