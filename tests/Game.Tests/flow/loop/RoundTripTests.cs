/*
 * Plays 200 rounds on one fixture, winning each level and sampling memory, pools, screen lists,
 * tweens and scenes whenever the main screen is back. Early samples then serve as baselines for
 * the last ten, so growth per trip shows up as a difference. The samples are taken at the same
 * point of each trip, which makes them comparable.
 */
using PosePatrol.Engine;
using Xunit.Abstractions;

namespace PosePatrol.Game.Tests;

/// Many trips main screen → level → result → main screen: nothing piles up.
public sealed class RoundTripTests : IDisposable
{
    private readonly LoopFixture _game = new("trips", seed: 8);
    private readonly ITestOutputHelper _output;

    public RoundTripTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _game.Dispose();

    // 200 round trips: after the first ten the pools, the screen registry and the loaded scenes stay
    // where they were, and the retained heap stays within 5 % (it settles once every one of the 32
    // level templates has been made once, then stays within 64 KB).
    [Fact]
    public void TwoHundredRoundTrips_KeepHeapAndPoolsFlat()
    {
        var game = _game;
        game.UntilMainScreen();
        var samples = new List<(long Heap, int Pooled, int Spawned, int Screens, int Popups, int Tweens, int Objects)>();
        for (int trip = 0; trip < 200; trip++)
        {
            game.Click(game.Main.playButton!);
            game.UntilPlaying();
            game.WinLevel();
            game.UntilResult(GameState.Complete);
            if (game.Result.OfferShown)
            {
                // The decline button can appear later than the offer itself, and the back button
                // is clicked only after the offer was declined.
                Assert.True(game.RunUntil(() => game.Result.noThanksBtn!.SceneObject.ActiveInHierarchy, 5f));
                game.Run(0.5f);
                game.Click(game.Result.noThanksBtn!);
                game.Run(0.5f);
            }
            game.Click(game.Result.backButton!);
            game.UntilMainScreen();
            // Runs before the measurement, so log lines kept by the fixture do not count as heap
            // growth.
            game.ForgetLogged();
            // Passing true makes the runtime collect first, so the figure is close to what is
            // still referenced.
            samples.Add((GC.GetTotalMemory(true), ObjectPool.CountAllPooled(), CountSpawned(), UIManager.listScreen!.Count, UIManager.listPopup!.Count,
                Tweens.TotalPlaying, SceneManager.SceneCount));
        }
        foreach (var (s, i) in samples.Select((s, i) => (s, i)).Where(p => p.i % 20 == 0 || p.i is 9 or 10 or 31 or 32 or 199))
            _output.WriteLine($"trip {i + 1,3}: heap {s.Heap / 1024} KB, pooled {s.Pooled}, spawned {s.Spawned}, screens {s.Screens}, popups {s.Popups}, tweens {s.Tweens}, scenes {s.Objects}");
        Assert.Equal(200, LoopFixture.User.level);
        // Index 10 is the eleventh trip; Skip(190) below leaves trips 191 to 200.
        var early = samples[10];
        var late = samples.Skip(190).ToList();
        // With 32 templates this is index 40, the sample after trip 41.
        long settled = samples[DataManager.LevelAsset!.allLevels.Count + 8].Heap;
        // A twentieth is 5 %: from 40000 KB the limit is 42000 KB.
        Assert.True(late.Max(s => s.Heap) <= early.Heap + early.Heap / 20, $"heap grew from {early.Heap / 1024} KB to {late.Max(s => s.Heap) / 1024} KB");
        Assert.True(late.Max(s => s.Heap) <= settled + 64 * 1024, $"heap grew from {settled / 1024} KB to {late.Max(s => s.Heap) / 1024} KB after every template was made");
        Assert.All(late, s => Assert.Equal((early.Pooled, early.Spawned, early.Screens, early.Popups, 2), (s.Pooled, s.Spawned, s.Screens, s.Popups, s.Objects)));
    }

    private static int CountSpawned() => ObjectPool.instance == null ? 0 : ObjectPool.instance.spawnedObjects.Count;
}
