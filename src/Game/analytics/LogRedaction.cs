namespace PosePatrol.Game;

/// Ids, tokens and remote values go to the log shortened: enough to tell two apart, not enough to use.
public static class LogRedaction
{
    /// The first four characters and "***"; "***" alone for shorter texts; "" stays "".
    public static string Redact(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        return text.Length <= 4 ? "***" : string.Concat(text.AsSpan(0, 4), "***");
    }
}
