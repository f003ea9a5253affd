namespace PosePatrol.Engine;

/// A clock that starts at a recorded moment and advances with the host's unscaled time,
/// so a replayed session sees exactly the dates it saw when it was recorded.
public sealed class FrameClock : IClock
{
    private readonly DateTime _startUtc;
    private readonly TimeSpan _offset;
    private readonly Func<double> _elapsedSeconds;

    /// Starts at <paramref name="startUtc"/> and advances by <paramref name="elapsedSeconds"/>.
    public FrameClock(DateTime startUtc, TimeSpan localOffset, Func<double> elapsedSeconds)
    {
        _startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        _offset = localOffset;
        _elapsedSeconds = elapsedSeconds;
    }

    /// Universal date and time.
    public DateTime UtcNow => _startUtc.AddSeconds(_elapsedSeconds());

    /// Local date and time.
    public DateTime Now => DateTime.SpecifyKind(UtcNow + _offset, DateTimeKind.Local);
}
