using System.Globalization;

namespace PosePatrol.Desktop;

/// Parses "WIDTHxHEIGHT" window sizes.
public static class WindowSize
{
    /// Smallest side accepted, in pixels.
    public const int Min = 90;

    /// Largest side accepted, in pixels.
    public const int Max = 8192;

    /// What is allowed when `text` is not a window size, null when it is.
    public static string? Problem(string text)
        => TryParse(text, out _, out _) ? null : $"WIDTHxHEIGHT with each side {Min}..{Max}";

    /// (width, height) from text like "540x960"; false when malformed or out of range.
    public static bool TryParse(string? text, out int width, out int height)
    {
        width = height = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)) return false;
        return width is >= Min and <= Max && height is >= Min and <= Max;
    }
}
