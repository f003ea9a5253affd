using PosePatrol.Engine;

namespace PosePatrol.Desktop;

/// Where a run's input, seed and clock come from: live, live and recorded to a file, or
/// replayed from a file (with the recorded seed, clock and frame length).
public sealed class InputPlan
{
    private readonly string? _recordPath;
    private readonly RecordingInputSource? _recorder;
    private readonly ReplayInputSource? _replay;

    private InputPlan(IInputSource? source, IClock? clock, string? recordPath, RecordingInputSource? recorder, ReplayInputSource? replay)
    {
        Source = source;
        Clock = clock;
        _recordPath = recordPath;
        _recorder = recorder;
        _replay = replay;
    }

    /// The host's input source (null: none).
    public IInputSource? Source { get; }

    /// The host's clock (null: the machine's).
    public IClock? Clock { get; }

    /// True once a replay has fed its last recorded frame.
    public bool ReplayFinished => _replay?.IsFinished ?? false;

    /// Reads the replay file named by the options; null when none is asked for. Throws InputRecordingException.
    public static InputRecording? LoadReplay(DesktopOptions options)
        => options.Replay == null ? null : InputRecording.Load(options.Replay);

    /// The options a replay must run with: the recorded seed and picture size.
    public static DesktopOptions ForReplay(DesktopOptions options, InputRecording? replay)
        => replay == null ? options : options with { Seed = replay.Seed, Width = replay.Width, Height = replay.Height };

    /// The plan for a run; <paramref name="live"/> is the window's input (null when headless).
    public static InputPlan Create(DesktopOptions options, InputRecording? replay, IInputSource? live)
    {
        if (replay != null)
        {
            Log.Info($"[Desktop] replaying {options.Replay}: {replay.FrameCount} frames, seed {replay.Seed}, {replay.Width}x{replay.Height}");
            var source = new ReplayInputSource(replay);
            return new InputPlan(source, replay.CreateClock(), null, null, source);
        }
        if (options.Record != null)
        {
            var start = new SystemClock().UtcNow;
            var recording = new InputRecording(options.Seed, start, TimeZoneInfo.Local.GetUtcOffset(start), 1f / 60f, options.Width, options.Height);
            var recorder = new RecordingInputSource(live ?? new ScriptedInputSource(), recording);
            Log.Info($"[Desktop] recording input to {options.Record}");
            return new InputPlan(recorder, recording.CreateClock(), options.Record, recorder, null);
        }
        return new InputPlan(live, null, null, null, null);
    }

    /// Writes the recording, when there is one; false (logged) when it cannot be written.
    public bool Finish()
    {
        if (_recorder == null || _recordPath == null) return true;
        try
        {
            _recorder.Recording.Save(_recordPath);
            Log.Info($"[Desktop] recorded {_recorder.Recording.FrameCount} frames to {_recordPath}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Desktop] cannot write the recording {_recordPath}: {e.Message}");
            return false;
        }
    }
}
