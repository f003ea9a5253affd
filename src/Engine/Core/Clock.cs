namespace PosePatrol.Engine;

/// The injected clock: game code reads "now" here, never from DateTime directly.
public static class Clock
{
    private static IClock _source = new SystemClock();

    /// The clock in use.
    public static IClock Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// Local date and time.
    public static DateTime Now => _source.Now;

    /// Universal date and time.
    public static DateTime UtcNow => _source.UtcNow;
}
