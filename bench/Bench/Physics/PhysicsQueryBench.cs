/*
 * Times static Physics2D queries against the world of one StackScene, which has to stay alive
 * until the last query has run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PosePatrol.Engine;

namespace PosePatrol.Bench.Physics;

/// The touch probes of the game against the settled stack: a circle probe by layer and a ray.
[MemoryDiagnoser]
public class PhysicsQueryBench
{
    private readonly List<Collider2D> _found = new(16);
    private readonly List<RaycastHit2D> _hits = new(16);
    private StackScene? _scene;

    [GlobalSetup]
    public void Build()
    {
        _scene = new StackScene();
        // Runs the fall and settling before timing, as no benchmark here steps the world: each
        // query meets the same still bodies.
        for (int i = 0; i < 600; i++) _scene.Step();
    }

    [GlobalCleanup]
    public void TearDown() => _scene?.Dispose();

    [Benchmark]
    public int OverlapCircleAll() => Physics2D.OverlapCircleAll(new Vector2(0, 1.5f), 0.25f, _found);

    /// <summary>
    /// Starts above the highest spawn (figure tops near 23) and reaches down to y = -60, past the
    /// floor.
    /// </summary>
    [Benchmark]
    public bool RaycastDown() => Physics2D.Raycast(new Vector2(0, 40), -Vector2.UnitY, 100f);

    [Benchmark]
    public int RaycastAllDown() => Physics2D.RaycastAll(new Vector2(0, 40), -Vector2.UnitY, _hits, 100f);

    [Benchmark]
    public bool PointProbe() => Physics2D.Raycast(new Vector2(0, 1.5f), Vector2.Zero);
}
