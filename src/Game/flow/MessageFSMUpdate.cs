namespace PosePatrol.Game;

/// Payload of <see cref="EventID.OnFSMStateUpdate"/>: progress of a timed character state.
public sealed class MessageFSMUpdate
{
    /// The running state object.
    public object? state;

    /// Progress, 0..1.
    public float process;

    /// Seconds spent in the state so far.
    public float elapsed;

    /// Seconds the state lasts.
    public float total;
}
