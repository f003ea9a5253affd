namespace PosePatrol.Engine;

/// Where input comes from: the window, a recording, or nothing.
public interface IInputSource
{
    /// Fills the frame's raw input.
    void Poll(RawInput input);
}
