using System.Runtime.CompilerServices;

namespace PosePatrol.Game;

/// Where the remote configuration is fetched from and where events are sent on: the command
/// line's address when given, else the one in content/config.json. Only absolute http and https
/// addresses count; anything else (and an empty text) means "none".
public static class AnalyticsAddresses
{
    /// `--remote-config URL`, or null.
    public static string? RemoteConfigOverride { get; set; }

    /// `--analytics-url URL`, or null.
    public static string? EventsOverride { get; set; }

    /// The remote-configuration address in use, or null.
    public static string? RemoteConfig => Normalize(RemoteConfigOverride ?? DataManager.GameConfig?.remoteConfigUrl);

    /// The address events are sent on to, or null.
    public static string? Events => Normalize(EventsOverride ?? DataManager.GameConfig?.analyticsUrl);

    /// The absolute form of an http or https address with a host, or null.
    public static string? Normalize(string? url) => string.IsNullOrWhiteSpace(url) ? null : Absolute(url.Trim());

    // Apart from the empty case, so a start without addresses never loads the address parser.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string? Absolute(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri.AbsoluteUri;
    }

    /// The address as a log line may show it: no user name, password or query, which may hold a key.
    public static string ForLog(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri)
            ? uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
            : "(not an address)";

    internal static void Forget()
    {
        RemoteConfigOverride = null;
        EventsOverride = null;
    }
}
