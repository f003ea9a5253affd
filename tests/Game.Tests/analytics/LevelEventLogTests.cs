/*
 * Plays levels through the game and then reads the analytics file from disk to check which level
 * events were written, in which order and with which parameters. One test lets the loop fixture
 * run until the level is judged as failed; the other solves level 1 by drags and taps, so that it
 * passes before any verdict. Both flush the event queue before reading, because events reach the
 * file later than they are logged.
 */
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
        var events = LevelEvents(_game.DataPath);
        // The filter ignores case, so EventLevelFalse is kept beside the lower-case names.
        Assert.Equal(["level_start", "level_start_3", "EventLevelFalse", "level_false_3"], events.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal((3, "level_start"), Level(events[0]));
        // The third event is named EventLevelFalse, but its level_name parameter reads
        // level_false.
        Assert.Equal((3, "level_false"), Level(events[2]));
        Assert.All(events, e => Assert.True(DateTime.TryParse(e.GetProperty("time").GetString(), out _)));
    }

    // A level won at the last release, before any verdict, logs its end like a judged win.
    [Fact]
    public void InstantPass_LogsTheLevelEnd()
    {
        using var game = new HudLevelPlayer(1);
        var level = game.Level;
        for (int i = 0; i < level.characterPoseControllers.Count; i++)
        {
            var c = level.characterPoseControllers[i];
            var slot = level.data.configs[i].reftTf.Position;
            string who = "character " + i;
            game.Drag(c, game.PickGrip(c, slot) ?? throw new InvalidOperationException(who + ": no grip"), slot, who);
            // The pick point is looked up again before each tap. Eight taps is the limit, so a
            // pose that never matches ends in a failed assertion below instead of an endless loop.
            for (int tap = 0; c.currentPoseIndex != level.listRightPoseIndex[i] && tap < 8; tap++)
                game.Tap(game.PickPoint(c) ?? throw new InvalidOperationException(who + ": no tap point"), c, who);
        }
        Assert.Equal(1, game.Bus.Count(EventID.OnLevelPass));
        // A count of zero shows that the pass did not come through the check that precedes a
        // verdict.
        Assert.Equal(0, game.Bus.Count(EventID.OnReadyToCheckGameComplete));

        Assert.True(AnalyticsBackend.Current!.Events.Flush(TimeSpan.FromSeconds(5)));
        var names = LevelEvents(game.DataPath).Select(e => e.GetProperty("name").GetString()).ToList();
        Assert.Equal(["level_start", "level_start_1", "level_end", "level_end_1"], names);
    }

    /// <summary>
    /// Reads only the live file, not a rotated older one, and keeps the file's order, which the
    /// name comparisons rely on.
    /// </summary>
    private static List<JsonElement> LevelEvents(string dataPath)
        => File.ReadAllLines(Path.Combine(dataPath, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("service").GetString() == "analytics" && e.GetProperty("type").GetString() == "event")
            .Where(e => e.GetProperty("name").GetString()!.Contains("level", StringComparison.OrdinalIgnoreCase))
            .ToList();

    private static (long, string?) Level(JsonElement e)
    {
        var p = e.GetProperty("params");
        return (p.GetProperty("level").GetProperty("int").GetInt64(), p.GetProperty("level_name").GetProperty("string").GetString());
    }
}
