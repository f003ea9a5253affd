namespace PosePatrol.Engine;

/// The machine's clock.
public sealed class SystemClock : IClock
{
    /// Local date and time.
    public DateTime Now => DateTime.Now;

    /// Universal date and time.
    public DateTime UtcNow => DateTime.UtcNow;
}
