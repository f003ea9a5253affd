namespace PosePatrol.Engine;

/// Plays sound: raylib's device, or silence.
public interface IAudioBackend : IDisposable
{
    /// Whether a device is playing sound.
    bool IsReady { get; }
}
