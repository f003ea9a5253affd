namespace PosePatrol.Game;

/// The clock and chance source of the data layer. The desktop points these at the engine's
/// injected clock and seeded random; tests set them directly.
public static class DataClock
{
    /// Local time used for profile dates, sessions and play time.
    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// Source of the A/B group draw.
    public static Random Random { get; set; } = new(0);
}
