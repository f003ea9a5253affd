namespace PosePatrol.Engine;

/// The input side of one run of the executable: live, recorded to a file, or replayed from one.
/// It picks the host's input source, seed, clock and frame length, and saves the recording at the end.
public sealed class InputSession
{
    private readonly string? _recordPath;
    private readonly ReplayInputSource? _replay;

    private InputSession(IInputSource source, int seed, IClock? clock, float? frameSeconds, InputRecording? recording,
                         string? recordPath, ReplayInputSource? replay)
    {
        Source = source;
        Seed = seed;
        Clock = clock;
        FrameSeconds = frameSeconds;
        Recording = recording;
        _recordPath = recordPath;
        _replay = replay;
    }

    /// The host's input source (<see cref="HostOptions.Input"/>).
    public IInputSource Source { get; }

    /// The host's seed (<see cref="HostOptions.Seed"/>): the recording's when replaying.
    public int Seed { get; }

    /// The host's clock (<see cref="HostOptions.Clock"/>); null means the machine clock.
    public IClock? Clock { get; }

    /// Fixed seconds per frame when recording or replaying; null for a live run.
    public float? FrameSeconds { get; }

    /// The recording being written or replayed, if any.
    public InputRecording? Recording { get; }

    /// True once a replay has fed its last frame: stop stepping.
    public bool Finished => _replay?.IsFinished ?? false;

    /// Plays with live input, the machine clock and the given seed.
    public static InputSession Live(IInputSource live, int seed) => new(live, seed, null, null, null, null, null);

    /// Plays with live input and records it; the clock starts at <paramref name="startUtc"/> and follows the frames.
    public static InputSession Record(IInputSource live, int seed, string path, int width, int height,
                                      DateTime startUtc, TimeSpan localOffset, float frameSeconds = 1f / 60f)
    {
        var recording = new InputRecording(seed, startUtc, localOffset, frameSeconds, width, height);
        return new(new RecordingInputSource(live, recording), seed, recording.CreateClock(), frameSeconds, recording, path, null);
    }

    /// Replays a recording file; a bad file throws <see cref="InputRecordingException"/> with a clear message.
    public static InputSession Replay(string path)
    {
        var recording = InputRecording.Load(path);
        var replay = new ReplayInputSource(recording);
        return new(replay, recording.Seed, recording.CreateClock(), recording.FrameSeconds, recording, null, replay);
    }

    /// Writes the recording (when recording); a write failure is logged, not thrown.
    public void Save()
    {
        if (Recording == null || _recordPath == null) return;
        try
        {
            Recording.Save(_recordPath);
            Log.Info($"[Input] recorded {Recording.FrameCount} frames to {_recordPath}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Input] cannot write the recording {_recordPath}: {e.Message}");
        }
    }
}
