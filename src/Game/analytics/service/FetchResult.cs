namespace PosePatrol.Game;

/// The answer to one fetch: the values (on success, not yet activated), when they were fetched,
/// until when the server asked us to wait (throttled), and a word on what went wrong.
internal sealed record FetchResult(FetchOutcome Outcome, IReadOnlyDictionary<string, string>? Values, DateTime FetchTime, DateTime ThrottledUntil, string Detail)
{
    public static FetchResult Failed(FetchOutcome outcome, string detail) => new(outcome, null, default, default, detail);
}
