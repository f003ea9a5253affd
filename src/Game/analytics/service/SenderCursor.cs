namespace PosePatrol.Game;

/// Where the batch sender stands in the event log, kept in `analytics-sent.json`: the file
/// (the live one or the older one), the first byte not yet delivered, and the batch on its way
/// (its id and end), so a retry after a restart sends the same lines under the same id.
internal sealed class SenderCursor
{
    public bool InOlderFile { get; set; }
    public long Offset { get; set; }
    public long BatchNumber { get; set; }
    public long PendingEnd { get; set; } = -1;
}
