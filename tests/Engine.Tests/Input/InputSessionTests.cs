using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class InputSessionTests : HostFixture
{
    // A recorded run's session replays with the recorded seed, clock start and frame length, and
    // finishes after exactly the recorded number of frames.
    [Fact]
    public void RecordThenReplay_GivesTheRecordedRunSettings()
    {
        string path = Path.Combine(DataPath, "run.ppinput");
        var start = new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var live = new ScriptedInputSource();
        var record = InputSession.Record(live, 42, path, 540, 960, start, TimeSpan.FromHours(-5));
        using (var host = new GameHost(new HostOptions { Seed = record.Seed, DataPath = DataPath, Clock = record.Clock, Input = record.Source }))
        {
            live.Tap(new Vector2(3, 4));
            for (int i = 0; i < 30; i++) host.Step(record.FrameSeconds!.Value);
        }
        record.Save();

        var replay = InputSession.Replay(path);
        using var again = new GameHost(new HostOptions { Seed = replay.Seed, DataPath = DataPath, Clock = replay.Clock, Input = replay.Source });
        int frames = 0;
        DateTime firstNow = default;
        while (!replay.Finished)
        {
            again.Step(replay.FrameSeconds!.Value);
            if (frames++ == 0) firstNow = Clock.UtcNow;
        }

        Assert.Equal((42, 1f / 60f, 30), (replay.Seed, replay.FrameSeconds, frames));
        Assert.Equal(start.AddSeconds(1f / 60f), firstNow, TimeSpan.FromMilliseconds(1));
        Assert.Equal(TimeSpan.FromHours(-5), replay.Recording!.LocalOffset);
    }

    // A live session changes nothing: the machine clock, the given seed, no fixed frame, never finished.
    [Fact]
    public void Live_KeepsTheRunAsItIs()
    {
        var session = InputSession.Live(new IdleInputSource(), 9);

        Assert.Equal((9, (IClock?)null, (float?)null, false), (session.Seed, session.Clock, session.FrameSeconds, session.Finished));
    }
}
