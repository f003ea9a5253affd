namespace PosePatrol.Engine;

/// One named animation: sprites shown in turn at a fixed rate.
public sealed class FrameClip
{
    /// A clip of <paramref name="frames"/> at <paramref name="fps"/> frames per second.
    public FrameClip(string name, IReadOnlyList<Sprite> frames, float fps, bool loop)
    {
        if (frames.Count == 0) throw new ArgumentException($"Animation '{name}' has no frames.", nameof(frames));
        if (!(fps > 0f)) throw new ArgumentException($"Animation '{name}' needs a positive frame rate.", nameof(fps));
        Name = name;
        Frames = frames;
        Fps = fps;
        Loop = loop;
    }

    /// The animation's name ("idle", "walk", ...).
    public string Name { get; }

    /// The frames in order.
    public IReadOnlyList<Sprite> Frames { get; }

    /// Frames per second.
    public float Fps { get; }

    /// Whether the authored clip loops by default.
    public bool Loop { get; }

    /// Seconds of one pass.
    public float Duration => Frames.Count / Fps;

    /// Frame index at a time into the clip.
    public int FrameAt(float seconds, bool loop)
    {
        int i = (int)MathF.Floor(seconds * Fps);
        if (i < 0) return 0;
        return loop ? i % Frames.Count : Math.Min(i, Frames.Count - 1);
    }
}
