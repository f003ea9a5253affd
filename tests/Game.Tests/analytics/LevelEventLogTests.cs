using System.Text.Json;

namespace PosePatrol.Game.Tests;

/// What the event log holds after a pose level is played through the real start-up and left to
/// the officer's verdict.
public sealed class LevelEventLogTests : IDisposable
{
    private readonly LoopFixture _game = new("levellog", devLevel: 3);

    public void Dispose() => _game.Dispose();

    // Level start and the failed end, each with the level and its name, then their numbered events.
    [Fact]
    public void JudgedLevel_LogsStartAndEndWithTheirParameters()
    {
        _game.UntilPlaying();
        Assert.True(_game.RunUntil(() => GameStateManager.CurrentState == GameState.GameOver, 120f));
        Assert.True(AnalyticsBackend.Current!.Events.Flush(TimeSpan.FromSeconds(5)));
        var events = File.ReadAllLines(Path.Combine(_game.DataPath, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("service").GetString() == "analytics" && e.GetProperty("type").GetString() == "event")
            .Where(e => e.GetProperty("name").GetString()!.Contains("level", StringComparison.OrdinalIgnoreCase))
            .ToList();
        Assert.Equal(["level_start", "level_start_3", "EventLevelFalse", "level_false_3"], events.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal((3, "level_start"), Level(events[0]));
        Assert.Equal((3, "level_false"), Level(events[2]));
        Assert.All(events, e => Assert.True(DateTime.TryParse(e.GetProperty("time").GetString(), out _)));
    }

    private static (long, string?) Level(JsonElement e)
    {
        var p = e.GetProperty("params");
        return (p.GetProperty("level").GetProperty("int").GetInt64(), p.GetProperty("level_name").GetProperty("string").GetString());
    }
}
