using PosePatrol.Engine;
using Xunit.Abstractions;

namespace PosePatrol.Game.Tests;

/// A seeded random player through every screen of the real game for 30 simulated minutes.
public sealed class MonkeyTests : IDisposable
{
    private readonly LoopFixture _game = new("monkey", seed: 42);
    private readonly ITestOutputHelper _output;

    public MonkeyTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _game.Dispose();

    // Clicks, drags, Escape and focus loss for 30 minutes: no exception, no unexpected error line,
    // a save that loads afterwards, and a heap and pools that stay flat.
    [Fact]
    public void ThirtyMinutes_NoFaults_FlatHeap_LoadableSave()
    {
        var monkey = new Monkey(_game.Host, _game.Input, 42);
        try
        {
            monkey.Run(30 * 60, 60, _game.ForgetLogged);
        }
        finally
        {
            monkey.Detach();
        }
        _output.WriteLine($"{monkey.Frames} frames, {monkey.Actions} actions; states: " + string.Join(", ", monkey.StatesSeen.OrderBy(p => p.Key).Select(p => p.Key + " " + p.Value)));
        foreach (var s in monkey.Samples.Where((_, i) => i % 5 == 0)) _output.WriteLine($"{s.Second,6:0} s  heap {s.Heap / 1024,8} KB  pooled {s.Pooled}");
        Assert.True(monkey.Exceptions.Count == 0, string.Join("\n\n", monkey.Exceptions.Take(3)));
        Assert.True(monkey.UnexpectedErrorCount == 0, string.Join("\n", monkey.UnexpectedErrors));
        Assert.True(monkey.StatesSeen.ContainsKey(GameState.Play) && monkey.StatesSeen.ContainsKey(GameState.Idle), "the monkey never played");
        DataManager.Save(true);
        Assert.NotNull(FileExtend.LoadData<GameData>("GameData"));
        var settled = monkey.Samples.Skip(10).ToList();
        long early = settled.Take(5).Max(s => s.Heap), late = settled.TakeLast(5).Max(s => s.Heap);
        Assert.True(late <= early + early / 20, $"heap grew from {early / 1024} KB to {late / 1024} KB");
        Assert.True(settled.TakeLast(5).Max(s => s.Pooled) <= settled.Take(5).Max(s => s.Pooled) + 8, "the pools grew");
    }
}
