namespace PosePatrol.Engine;

/// A clock that moves only when told to (tests).
public sealed class ManualClock : IClock
{
    private DateTime _utc;
    private readonly TimeSpan _offset;

    /// Starts at the given universal time; local time is that plus a fixed offset.
    public ManualClock(DateTime utcStart, TimeSpan? localOffset = null)
    {
        _utc = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        _offset = localOffset ?? TimeSpan.Zero;
    }

    /// Local date and time.
    public DateTime Now => DateTime.SpecifyKind(_utc + _offset, DateTimeKind.Local);

    /// Universal date and time.
    public DateTime UtcNow => _utc;

    /// Moves the clock forward (or back, for a negative span).
    public void Advance(TimeSpan span) => _utc += span;

    /// Sets the universal time.
    public void Set(DateTime utc) => _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
