namespace PosePatrol.Engine;

// The settings again, returning the sequence, so a chain can go on with Append after them.
public sealed partial class TweenSequence
{
    /// Sets the id (see <see cref="Tween.SetId"/>).
    public new TweenSequence SetId(object? id) { base.SetId(id); return this; }

    /// Sets the target (see <see cref="Tween.SetTarget"/>).
    public new TweenSequence SetTarget(object? target) { base.SetTarget(target); return this; }

    /// Sets the ease of the whole timeline.
    public new TweenSequence SetEase(Ease ease) { base.SetEase(ease); return this; }

    /// Sets the seconds to wait before starting.
    public new TweenSequence SetDelay(float seconds) { base.SetDelay(seconds); return this; }

    /// Sets the loops of the whole timeline.
    public new TweenSequence SetLoops(int loops, LoopType type = LoopType.Restart) { base.SetLoops(loops, type); return this; }

    /// Runs on unscaled time (true) or scaled time (false).
    public new TweenSequence SetUpdate(bool unscaledTime) { base.SetUpdate(unscaledTime); return this; }

    /// Sets the callback run once when the delay is over.
    public new TweenSequence OnStart(Action? action) { base.OnStart(action); return this; }

    /// Sets the callback run after every step.
    public new TweenSequence OnUpdate(Action? action) { base.OnUpdate(action); return this; }

    /// Sets the callback run once after the last loop.
    public new TweenSequence OnComplete(Action? action) { base.OnComplete(action); return this; }

    /// Sets the callback run when the sequence is removed.
    public new TweenSequence OnKill(Action? action) { base.OnKill(action); return this; }
}
