namespace PosePatrol.Engine.Raylib;

/// There is no display to open a window on (opening one anyway would crash the process).
public sealed class DisplayUnavailableException : Exception
{
    /// The exception with the reason shown to the player.
    public DisplayUnavailableException(string reason) : base(reason) { }
}
