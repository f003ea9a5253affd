namespace PosePatrol.Engine;

/// How a looping tween starts its next loop.
public enum LoopType
{
    /// Jump back to the start value.
    Restart,
    /// Play the next loop backwards, then forwards again.
    Yoyo,
}
