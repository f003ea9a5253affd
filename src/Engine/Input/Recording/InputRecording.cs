namespace PosePatrol.Engine;

/// A recorded run: the seed, the clock's start, the frame length and the raw input of every frame
/// where it changed. With the same seed, clock and fixed frames, feeding it back replays the run.
public sealed partial class InputRecording
{
    // Room for a long session up front, so recording seldom grows a buffer mid-run.
    private readonly List<RecordedFrame> _frames = new(8192);
    private readonly List<RawTouch> _touches = new();
    private readonly RawInput _last = new();

    /// Starts an empty recording of a run with these settings.
    public InputRecording(int seed, DateTime startUtc, TimeSpan localOffset, float frameSeconds, int width, int height)
    {
        if (!(frameSeconds > 0)) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        Seed = seed;
        StartUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        LocalOffset = localOffset;
        FrameSeconds = frameSeconds;
        Width = width;
        Height = height;
    }

    /// Seed of the run's random source.
    public int Seed { get; }

    /// The clock's universal time at the first frame.
    public DateTime StartUtc { get; }

    /// Local time minus universal time during the run.
    public TimeSpan LocalOffset { get; }

    /// Real seconds per frame (the run used fixed steps).
    public float FrameSeconds { get; }

    /// Render-target width the positions refer to.
    public int Width { get; }

    /// Render-target height the positions refer to.
    public int Height { get; }

    /// Frames recorded; frame numbers run from 1 to this.
    public int FrameCount { get; private set; }

    /// Frames whose input differs from the frame before.
    public int ChangeCount => _frames.Count;

    /// A clock for the run: starts at <see cref="StartUtc"/> and follows the host's unscaled time.
    public FrameClock CreateClock() => new(StartUtc, LocalOffset, () => Time.UnscaledTimeSinceStart);

    /// Adds frame <paramref name="frame"/>'s input; kept only when it differs from the frame before.
    internal void Append(int frame, RawInput input)
    {
        if (frame <= FrameCount) throw new InvalidOperationException($"Frame {frame} is not after frame {FrameCount}.");
        FrameCount = frame;
        // Nothing pressed and the pointer at the origin is where every replay starts.
        if (input.SameAs(_last)) return;
        _last.CopyFrom(input);
        var record = new RecordedFrame
        {
            Frame = frame, Pointer = input.Pointer, PointerDown = input.PointerDown,
            Keys = input.Keys, Unfocused = !input.Focused, Wheel = input.Wheel, TouchStart = _touches.Count, TouchCount = input.TouchCount,
        };
        for (int i = 0; i < input.TouchCount; i++) _touches.Add(input.GetTouch(i));
        _frames.Add(record);
    }

    /// Frame number of a change.
    internal int FrameOf(int change) => _frames[change].Frame;

    /// Writes a change's input into <paramref name="input"/>.
    internal void Apply(int change, RawInput input)
    {
        var r = _frames[change];
        input.Pointer = r.Pointer;
        input.PointerDown = r.PointerDown;
        input.Keys = r.Keys;
        input.Focused = !r.Unfocused;
        input.Wheel = r.Wheel;
        input.ClearTouches();
        for (int i = 0; i < r.TouchCount; i++)
        {
            var t = _touches[r.TouchStart + i];
            input.AddTouch(t.Id, t.Position);
        }
    }

    // Loading restores changes whose frame numbers were checked already.
    private void AddLoaded(RecordedFrame record, List<RawTouch> touches)
    {
        record.TouchStart = _touches.Count;
        record.TouchCount = touches.Count;
        _touches.AddRange(touches);
        _frames.Add(record);
    }

    private void SetLoadedFrameCount(int frames) => FrameCount = frames;
}
