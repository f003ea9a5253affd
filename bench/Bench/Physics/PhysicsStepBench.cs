using BenchmarkDotNet.Attributes;

namespace PosePatrol.Bench.Physics;

/// Eight stacked traced-polygon characters falling and settling for 600 fixed steps (12 s of play);
/// figures are per step (one host frame with one physics step, contact callbacks included).
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private const int Steps = 600;
    private StackScene? _scene;

    /// Aether's swept collision (its only allocations in a step).
    [Params(true, false)]
    public bool ContinuousCollision { get; set; }

    [IterationSetup]
    public void Build() => _scene = new StackScene(ContinuousCollision);

    [IterationCleanup]
    public void TearDown() => _scene?.Dispose();

    [Benchmark(OperationsPerInvoke = Steps)]
    public void StackedCharacters600Steps()
    {
        var scene = _scene!;
        for (int i = 0; i < Steps; i++) scene.Step();
    }
}
