namespace PosePatrol.Game;

/// How one remote-configuration fetch ended.
internal enum FetchOutcome
{
    Success,
    Throttled,
    Error,
    DeadlineExceeded,
    Pending,
}
