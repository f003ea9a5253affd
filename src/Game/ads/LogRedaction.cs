namespace PosePatrol.Game;

/// Keys, unit ids and device ids go to the log only in part: the first four characters, then "***".
public static class LogRedaction
{
    /// The redacted form of <paramref name="secret"/>; "" stays "" so a missing value still shows.
    public static string Redact(string? secret)
    {
        if (string.IsNullOrEmpty(secret)) return "";
        return secret.Length <= 4 ? "***" : string.Concat(secret.AsSpan(0, 4), "***");
    }
}
