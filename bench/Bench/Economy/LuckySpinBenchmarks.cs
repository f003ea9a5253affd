using BenchmarkDotNet.Attributes;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// The lucky wheel screen headless. Bars: a wheel-screen frame (idle or turning) costs at most
/// 0.3 ms, and a spin from press to payout allocates nothing per frame once warm (the whole spin's
/// figure below includes the reward popup's own show and hide).
[MemoryDiagnoser]
[MedianColumn]
public class LuckySpinBenchmarks
{
    private LuckySpinScene _scene = null!;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void Setup()
    {
        _scene = new LuckySpinScene();
        _scene.FullSpin();
    }

    [GlobalSetup(Target = nameof(TurningFrame))]
    public void SetupTurning()
    {
        Setup();
        // A turn long enough that every measured frame is mid-turn.
        _scene.Spin.timeSpin = 1_000_000f;
        _scene.Spin.Ins_BtnAdsSpinClick();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark(Baseline = true)]
    public void IdleFrame() => _scene.Frame();

    [Benchmark]
    public void TurningFrame() => _scene.Frame();
}
