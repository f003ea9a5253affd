namespace PosePatrol.Engine;

/// An input recording file could not be read: foreign, from a newer version, incomplete or damaged.
public sealed class InputRecordingException : Exception
{
    /// Makes the exception with a message that names the file and the fault.
    public InputRecordingException(string message) : base(message) { }
}
