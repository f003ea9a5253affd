namespace PosePatrol.Engine;

/// Clips, sources and the master volume. (Filled in by the audio work.)
public sealed class AudioSystem : IDisposable
{
    internal AudioSystem(IAudioBackend? backend) => Backend = backend;

    /// The audio backend, or null for silence.
    public IAudioBackend? Backend { get; }

    internal void Update(float unscaledDelta) { }

    /// Releases the backend.
    public void Dispose() => Backend?.Dispose();
}
