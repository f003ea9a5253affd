namespace PosePatrol.Engine;

/// Where input comes from: the window, a recording, a replay or a test script.
public interface IInputSource
{
    /// Fills the frame's raw input; called once per host frame.
    void Poll(RawInput input);
}
