using BenchmarkDotNet.Attributes;

namespace PosePatrol.Bench;

/// One headless frame of the main screen over the room with its dreaming characters, and of the
/// open shop while a finger drags its grid. Bar: at most 0.3 ms and nothing allocated once warm.
[MemoryDiagnoser]
[MedianColumn]
public class DecorFrameBenchmarks
{
    private DecorScene _scene = null!;

    [Params("room", "shop")]
    public string Screen { get; set; } = "room";

    [GlobalSetup]
    public void Setup()
    {
        _scene = new DecorScene();
        if (Screen == "room") _scene.CloseShop();
        for (int i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (Screen == "room") _scene.Frame();
        else _scene.ScrollFrame();
    }
}
