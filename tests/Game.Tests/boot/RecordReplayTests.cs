/*
 * Plays levels in-process with scripted fingers while a recording source stores the input, then
 * plays them again from the recording alone. Both runs take their seed and clock from the
 * recording, and the replay steps frames until its source is finished. Outcomes are compared
 * through the list of game states and the dumped profile, or through the pose indexes in the click
 * test. A recorded game is disposed before its replay starts, because both use the same static
 * game managers.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class RecordReplayTests
{
    private static readonly DateTime StartUtc = new(2026, 7, 1, 9, 0, 0, DateTimeKind.Utc);

    // A pose level played with fingers while recording, then replayed from the recording alone,
    // ends the same way with the same saved profile.
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    public void RecordedLevel_ReplaysToTheSameOutcomeAndProfile(int level, bool play)
    {
        // The size matches the 540 × 960 host of the fixture, and the frame length is the
        // fixture's own.
        var recording = new InputRecording(13, StartUtc, TimeSpan.Zero, PlayFixture.FrameSeconds, 540, 960);
        var (recordedStates, recordedProfile) = Record(level, play, recording);
        var (replayedStates, replayedProfile) = Replay(level, recording);
        // Equal runs alone would not show that the level ended as intended, so the recorded run
        // must also have reached the expected result.
        Assert.Contains(play ? GameState.Complete : GameState.GameOver, recordedStates);
        Assert.Contains("\"level\": " + level, recordedProfile);
        Assert.Equal(recordedStates, replayedStates);
        Assert.Equal(recordedProfile, replayedProfile);
    }

    // A click of one frame and a mouse click of 0.2 s, recorded to a file and replayed from it,
    // each change a pose in the recorded run and in the replay.
    [Fact]
    public void RecordedClicks_OfOneFrameAndOfAFifthOfASecond_ChangePoses()
    {
        var recording = new InputRecording(17, StartUtc, TimeSpan.Zero, PlayFixture.FrameSeconds, 540, 960);
        var fingers = new ScriptedInputSource();
        int[] recorded;
        // The block ends this game before the replay is created, so the pose indexes have to be
        // copied out inside it.
        using (var game = new PlayFixture(3, new RecordingInputSource(fingers, recording), recording.CreateClock(), recording.Seed))
        {
            PlayedOutcomeTests.PlayUntilPlaying(game);
            fingers.Tap(game.ScreenOf(game.Grip(0)));
            game.Frame(3);
            fingers.Down(game.ScreenOf(game.Grip(1)));
            // Twelve frames at 60 Hz make the 0.2 s click.
            game.Frame(12);
            fingers.Up();
            game.Frame(3);
            recorded = [game.Character(0).currentPoseIndex, game.Character(1).currentPoseIndex];
        }
        string file = Path.Combine(Path.GetTempPath(), "pp-clicks-" + Guid.NewGuid().ToString("N") + ".rec");
        try
        {
            recording.Save(file);
            // The replay uses the loaded copy for its input, clock and seed, so whatever the file
            // failed to keep would show up as a difference.
            var loaded = InputRecording.Load(file);
            var source = new ReplayInputSource(loaded);
            using var replay = new PlayFixture(3, source, loaded.CreateClock(), loaded.Seed);
            while (!source.IsFinished) replay.Frame();
            Assert.Equal(new[] { 1, 1 }, recorded);
            Assert.Equal(recorded, new[] { replay.Character(0).currentPoseIndex, replay.Character(1).currentPoseIndex });
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static (List<GameState>, string) Record(int level, bool play, InputRecording recording)
    {
        var fingers = new ScriptedInputSource();
        // The game reads the fingers through the recording source, so what it sees is also what
        // gets stored.
        using var game = new PlayFixture(level, new RecordingInputSource(fingers, recording), recording.CreateClock(), recording.Seed);
        game.Run(1.5f);
        if (play) Solve(game, fingers);
        while (recording.FrameCount < 60 * 32) game.Frame();
        return Finish(game);
    }

    private static (List<GameState>, string) Replay(int level, InputRecording recording)
    {
        var source = new ReplayInputSource(recording);
        using var game = new PlayFixture(level, source, recording.CreateClock(), recording.Seed);
        while (!source.IsFinished) game.Frame();
        return Finish(game);
    }

    private static (List<GameState>, string) Finish(PlayFixture game)
    {
        // Quitting comes before the dump, so the profile is read as the shutdown leaves it, and
        // the same way in both runs.
        game.Host.SendQuit();
        var dump = new StringWriter();
        SaveExaminer.Dump(game.SavePath, dump);
        return (new List<GameState>(game.States), dump.ToString());
    }

    // Every character is tapped into its pose and dragged onto its slot.
    private static void Solve(PlayFixture game, ScriptedInputSource fingers)
    {
        var level = game.Level;
        for (int i = 0; i < level.characterPoseControllers.Count; i++)
        {
            int poses = game.Character(i).data!.poseDatas.Count;
            // Counts the taps forward to the right pose, wrapping past the last one. With 4 poses,
            // current 3 and right 1, (1 - 3 + 4) % 4 gives 2 taps. Adding the pose count keeps the
            // remainder from going negative, and a pose that is already right gives 0.
            int taps = (level.listRightPoseIndex[i] - game.Character(i).currentPoseIndex + poses) % poses;
            for (int t = 0; t < taps; t++) Tap(game, fingers, game.Grip(i));
            // The target is raised by the same 1 m as the grip, so the feet, not the finger, end
            // on the slot.
            Drag(game, fingers, game.Grip(i), level.data.configs[i].reftTf.Position + new Vector3(0f, 1f, 0f));
        }
    }

    private static void Tap(PlayFixture game, ScriptedInputSource fingers, Vector3 world)
    {
        fingers.Down(game.ScreenOf(world));
        game.Frame(2);
        fingers.Up();
        // Frames after the lift let the game see the release before the next press; otherwise two
        // taps could merge into one.
        game.Frame(2);
    }

    private static void Drag(PlayFixture game, ScriptedInputSource fingers, Vector3 from, Vector3 to)
    {
        var a = game.ScreenOf(from);
        var b = game.ScreenOf(to);
        fingers.Down(a);
        game.Frame();
        for (int s = 1; s <= 12; s++)
        {
            // Moves in twelfths, one per frame, so the game sees a continuous drag; s = 3 is a
            // quarter of the way and s = 12 lands exactly on the target.
            fingers.Move(Vector2.Lerp(a, b, s / 12f));
            game.Frame();
        }
        // Holds still at the target before lifting, so that a character trailing the finger has
        // time to arrive.
        game.Frame(10);
        fingers.Up();
        game.Frame(2);
    }
}
