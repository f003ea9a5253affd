namespace PosePatrol.Engine;

/// A source where nothing is ever pressed (headless runs).
public sealed class IdleInputSource : IInputSource
{
    /// Fills the frame with nothing pressed.
    public void Poll(RawInput input) => input.Clear();
}
