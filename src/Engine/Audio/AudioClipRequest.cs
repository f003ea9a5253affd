namespace PosePatrol.Engine;

/// A clip load that finishes on a later frame, on the main thread.
public sealed class AudioClipRequest
{
    private Action<AudioClipRequest>? _completed;

    internal AudioClipRequest(string resourcePath) => ResourcePath = resourcePath;

    /// The resource name asked for.
    public string ResourcePath { get; }

    /// Whether the load has finished (successfully or not).
    public bool IsDone { get; private set; }

    /// The clip, or null when the load failed (or has not finished).
    public AudioClip? Clip { get; private set; }

    /// Called once when the load finishes; called at once when it has finished already.
    public event Action<AudioClipRequest>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Finish(AudioClip? clip)
    {
        Clip = clip;
        IsDone = true;
        var done = _completed;
        _completed = null;
        done?.Invoke(this);
    }
}
