namespace PosePatrol.Game;

/// What the remote configuration keeps in `remote-config.json`: the values last fetched and
/// activated, and when they were fetched (the cache expiry counts from there).
internal sealed class RemoteConfigCache
{
    public DateTime FetchTime { get; set; }
    public Dictionary<string, string> Values { get; set; } = new(StringComparer.Ordinal);
}
