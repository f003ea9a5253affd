namespace PosePatrol.Game;

/// The free-spin timer's texts. Whole hours are not shown, so there are only 3600 of them; each
/// is made the first time it is needed and kept, and a running countdown builds no strings.
public static class SpinTimeText
{
    /// Shown when a free spin is ready.
    public const string Ready = "Spin Now";

    private static readonly string?[] Texts = new string?[3600];

    /// "{m}m : {s}s" for <paramref name="seconds"/> left, hours dropped (3725 shows "2m : 5s").
    public static string Of(int seconds)
    {
        int t = seconds - 3600 * (int)Math.Floor(seconds / 3600.0);
        int m = t / 60;
        int s = t - 60 * m;
        return Texts[t] ??= $"{m}m : {s}s";
    }
}
