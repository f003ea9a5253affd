namespace PosePatrol.Engine;

/// Source of "now" for everything that reads the date or time of day.
public interface IClock
{
    /// Local date and time.
    DateTime Now { get; }

    /// Universal date and time.
    DateTime UtcNow { get; }
}
