using BenchmarkDotNet.Attributes;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// What one analytics event costs the main thread: sanitising, a pooled record, the queue. The
/// writer formats and appends on its own thread; each iteration ends by letting it catch up, so
/// the records go back to the pool as they do at the game's event rate. The long warm-up lets
/// the runtime finish optimising the call (its first second runs up to ten times slower).
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(512)]
[WarmupCount(60)]
public class LogEventBenchmarks
{
    private AnalyticsHost _scene = null!;

    // The ad events' parameters: nine texts, as the advertising facade sends them.
    private readonly Dictionary<string, object> _adParams = new()
    {
        ["internet"] = "Wifi", ["in_session"] = "3", ["session"] = "12", ["ad_interstitial"] = "40", ["ad_rewarded"] = "17",
        ["ad_platform"] = "IRON", ["placement"] = "lucky_spin", ["item"] = "spin", ["total"] = "57",
    };

    private readonly Dictionary<string, object> _numbers = new() { ["level"] = 12, ["time"] = 31.5f, ["coins"] = 5_000_000_000L };

    [GlobalSetup]
    public void Setup()
    {
        _scene = new AnalyticsHost();
        for (int i = 0; i < 2000; i++)
        {
            FirebaseManager.LogEvent("ad_reward_showsuccess", _adParams);
            FirebaseManager.LogEvent("Level.Complete", _numbers);
        }
        _scene.Flush();
    }

    [IterationCleanup]
    public void CatchUp() => _scene.Flush();

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark(Baseline = true)]
    public void NoParameters() => FirebaseManager.LogEvent("shop_open");

    [Benchmark]
    public void AdEvent() => FirebaseManager.LogEvent("ad_reward_showsuccess", _adParams);

    [Benchmark]
    public void NumbersAndRename() => FirebaseManager.LogEvent("Level.Complete", _numbers);

    [Benchmark]
    public void LevelStart() => FirebaseManager.LogLevelStart(12, "level_start");
}
