using BenchmarkDotNet.Attributes;
using PosePatrol.Engine;

namespace PosePatrol.Bench.Physics;

/// One physics step of the pyramid level (eight stacked characters and a held one swinging on the hinge,
/// through our layer) side by side with one step of a 210-box Aether pyramid, swept collision on and off.
/// Bar: our step at most 0.05× the pyramid's; our code allocates nothing (Aether's own bytes reported).
[MemoryDiagnoser]
public class PyramidStepBenchmarks
{
    private AetherPyramid _pyramid = null!;
    private PyramidLevelScene _stack = null!;

    [Params(true, false)]
    public bool ContinuousCollision { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _stack = new PyramidLevelScene(ContinuousCollision);
        _pyramid = new AetherPyramid();
        for (int i = 0; i < 100; i++) _pyramid.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _stack.Dispose();

    [Benchmark(Baseline = true)]
    public void AetherPyramid210Step() => _pyramid.Step();

    [Benchmark]
    public void StackedCharactersAndHeldStep() => _stack.PhysicsStep();
}
