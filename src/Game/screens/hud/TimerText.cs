namespace PosePatrol.Game;

/// The countdown's "mm : ss" text. Whole hours are dropped; each text is made once and reused,
/// so a running countdown builds no strings.
public static class TimerText
{
    /// Shown at zero and below.
    public const string Zero = "00 : 00";

    /// Shown while a countdown waits for its start.
    public const string Waiting = "-- : --";

    private static readonly string[] Cache = new string[3600];

    /// Makes the texts of 0..<paramref name="seconds"/> now (a level's build, under the loading
    /// screen), so the running countdown never makes one.
    public static void Prepare(int seconds)
    {
        for (int s = Math.Min(seconds, Cache.Length - 1); s > 0; s--) Format(s);
    }

    /// The text of <paramref name="seconds"/> left.
    public static string Format(int seconds)
    {
        if (seconds <= 0) return Zero;
        int rest = seconds % 3600;
        return Cache[rest] ??= $"{rest / 60:00} : {rest % 60:00}";
    }
}
