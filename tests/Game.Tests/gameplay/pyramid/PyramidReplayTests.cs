/*
 * Checks that a pyramid run is deterministic by comparing the Outcome of two games. Record must
 * run first, because it fills the InputRecording that Replay then reads to its end. Both games
 * take their seed and clock from that recording.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class PyramidReplayTests
{
    private static readonly DateTime StartUtc = new(2026, 7, 1, 9, 0, 0, DateTimeKind.Utc);

    // A pyramid level played by a finger while recording, then replayed from the recording alone, goes through
    // the same states to the same win on the same frame, with every character where it was.
    [Fact]
    public void RecordedPile_ReplaysToTheSameWin()
    {
        var recording = new InputRecording(17, StartUtc, TimeSpan.Zero, HostedTest.FrameSeconds, 540, 960);
        var recorded = Record(recording);
        var replayed = Replay(recording);
        // Without this, two runs that both failed to win would still match, each with a WinFrame
        // of -1.
        Assert.Contains(GameState.Complete, recorded.States);
        Assert.Equal(recorded.States, replayed.States);
        Assert.Equal(recorded.WinFrame, replayed.WinFrame);
        Assert.Equal(recorded.Positions, replayed.Positions);
    }

    private sealed record Outcome(List<GameState> States, long WinFrame, List<Vector2> Positions);

    private static Outcome Record(InputRecording recording)
    {
        var fingers = new ScriptedInputSource();
        // The same fingers object is wrapped by the recorder and moved by the player, so scripted
        // touches reach the game through the recording.
        using var game = new PyramidPlayer(2, new RecordingInputSource(fingers, recording), fingers, recording.CreateClock(), recording.Seed);
        game.BuildPile();
        while (recording.FrameCount < 60 * 30) game.Frame();
        return Finish(game);
    }

    private static Outcome Replay(InputRecording recording)
    {
        var source = new ReplayInputSource(recording);
        // The host reads only the replay source; this scripted finger just fills the parameter and
        // is never moved.
        using var game = new PyramidPlayer(2, source, new ScriptedInputSource(), recording.CreateClock(), recording.Seed);
        while (!source.IsFinished) game.Frame();
        return Finish(game);
    }

    /// <summary>
    /// Runs before the caller's using disposes the game, while the bodies can still be read.
    /// </summary>
    private static Outcome Finish(PyramidPlayer game)
        => new(new List<GameState>(game.States), game.WinFrame, game.Characters.Select(c => c.rigidbody2D!.Position).ToList());
}
