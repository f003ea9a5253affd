namespace PosePatrol.Game;

/// Which addresses the game hands to the system: only web pages and mail drafts. Anything else
/// (files, scripts, program names) could make the desktop opener run a program.
public static class UrlPolicy
{
    /// The absolute form of an allowed address, or null when the address is refused.
    public static string? Normalize(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        bool web = uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;
        if (web && !string.IsNullOrEmpty(uri.Host)) return uri.AbsoluteUri;
        if (uri.Scheme == Uri.UriSchemeMailto) return uri.AbsoluteUri;
        return null;
    }

    /// Whether the address may be opened.
    public static bool IsAllowed(string? url) => Normalize(url) != null;
}
